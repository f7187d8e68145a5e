/*
 * Checks that values written by one FileStore are read back unchanged by another on the same
 * folder, and when writes reach the disk. A test sets values on one store, saves, then opens a
 * second store, which can know only what the files contain. Other tests load a hand-written file,
 * compare manual saving with autoSave, and delete files to see whether a save writes or which file
 * a load falls back on.
 */
using Impasto.Engine.Storage;

namespace Impasto.Engine.Tests.Storage;

public sealed class FileStoreRoundTripTests : IDisposable
{
    private readonly TempDirectory folder = new();

    public void Dispose() => folder.Dispose();

    // Cases are kept out of test discovery: discovery serializes them, and that would quietly
    // turn -0 into 0 and a lone surrogate into U+FFFD before the store ever saw them.
    public static TheoryData<float> Floats => new()
    {
        0f, -0f, 1f, -10f, 0.1f, 1f / 3f, 16777217f, float.Epsilon, -float.Epsilon,
        1.17549435E-38f, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity,
        BitConverter.Int32BitsToSingle(0x3F800001), // the float just above 1
    };

    /// <summary>
    /// Covers text that a JSON writer must escape, and lone surrogates, which have no valid UTF-8
    /// form and so need separate handling.
    /// </summary>
    public static TheoryData<string> Strings => new()
    {
        "",
        " ",
        "plain",
        "quotes \" and 'single' and \\backslash\\",
        "line one\nline two\r\nline three\ttab",
        "caf\u00e9 \u65e5\u672c\u8a9e \u0928\u092e\u0938\u094d\u0924\u0947 \U0001F3A8",
        "control \u0000\u0001\u001f and html <script>&amp;</script>",
        "{\"looks\": [\"like\", \"json\"]}",
        "lone \uD800 surrogate and reversed \uDC00\uD800 pair",
    };

    [Theory]
    [MemberData(nameof(Floats), DisableDiscoveryEnumeration = true)]
    public void Floats_come_back_bit_for_bit(float value)
    {
        var store = new FileStore(folder.Path);
        store.SetFloat("Volume", value);
        Assert.True(store.Save());

        // The fallback is not among the cases, so a lost key cannot pass for a stored value.
        var reopened = new FileStore(folder.Path).GetFloat("Volume", 12345f);

        // Compares bits because 0 and -0 are equal as floats, and a lost sign would go unnoticed.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened));
    }

    [Theory]
    [MemberData(nameof(Strings), DisableDiscoveryEnumeration = true)]
    public void Strings_come_back_unchanged(string value)
    {
        var store = new FileStore(folder.Path);
        store.SetString("rebinds", value);
        store.Save();

        Assert.Equal(value, new FileStore(folder.Path).GetString("rebinds", "missing"));
    }

    [Fact]
    public void Ints_and_mixed_keys_survive_a_reopen_with_their_types()
    {
        var store = new FileStore(folder.Path);
        // The two ends of the int range show that nothing is narrowed or passed through a float on
        // the way.
        store.SetInt("Progress", int.MaxValue);
        store.SetInt("Lowest", int.MinValue);
        store.SetFloat("Volume", -10f);
        store.SetString("Name with spaces and \u00e9", "x");
        store.Save();

        var reopened = new FileStore(folder.Path);

        Assert.Equal(StoreLoadResult.MainFile, reopened.LoadResult);
        Assert.Equal(int.MaxValue, reopened.GetInt("Progress", 0));
        Assert.Equal(int.MinValue, reopened.GetInt("Lowest", 0));
        Assert.Equal(-10f, reopened.GetFloat("Volume", 0f));
        // Volume is stored as a float, so asking for an int gives the fallback 0 and not a
        // converted -10.
        Assert.Equal(0, reopened.GetInt("Volume", 0));
        Assert.Equal("x", reopened.GetString("Name with spaces and \u00e9", ""));
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void A_hand_written_file_in_the_documented_layout_loads()
    {
        File.WriteAllText(folder.File(StorePaths.DefaultFileName), """
            {
              "format": "impasto-store",
              "version": 1,
              "entries": {
                "Progress": { "type": "int", "value": 3 },
                "Volume": { "type": "float", "value": -10.5 },
                "Tiny": { "type": "float", "value": 1E-45 },
                "Off": { "type": "float", "value": "-Infinity" },
                "rebinds": { "type": "string", "value": "jump=\u0020Space\n" },
                "Odd": { "type": "string", "utf16": [97, 55296] }
              }
            }
            """);

        var store = new FileStore(folder.Path);

        Assert.Equal(StoreLoadResult.MainFile, store.LoadResult);
        Assert.Equal(3, store.GetInt("Progress", 0));
        Assert.Equal(-10.5f, store.GetFloat("Volume", 0f));
        // 1E-45 is not exactly a float; the nearest one is the smallest positive value,
        // float.Epsilon.
        Assert.Equal(float.Epsilon, store.GetFloat("Tiny", 0f));
        Assert.Equal(float.NegativeInfinity, store.GetFloat("Off", 0f));
        Assert.Equal("jump= Space\n", store.GetString("rebinds", ""));
        // Code unit 97 is the letter a, and 55296 is 0xD800, a high surrogate with no partner.
        Assert.Equal("a\uD800", store.GetString("Odd", ""));
    }

    [Fact]
    public void Without_autoSave_nothing_reaches_the_file_until_Save()
    {
        var store = new FileStore(folder.Path);
        store.SetInt("Progress", 4);

        // A second store sees only the disk, so the 4 held in memory by the first must be missing
        // here.
        Assert.False(new FileStore(folder.Path).HasKey("Progress"));
        store.Save();
        Assert.Equal(4, new FileStore(folder.Path).GetInt("Progress", 0));
    }

    [Fact]
    public void With_autoSave_every_set_and_delete_reaches_the_file()
    {
        var store = new FileStore(folder.Path, autoSave: true);

        store.SetInt("Progress", 5);
        // Read back through a new store with no call to Save, so the set alone must have written
        // the file.
        Assert.Equal(5, new FileStore(folder.Path).GetInt("Progress", 0));

        store.DeleteKey("Progress");
        Assert.False(new FileStore(folder.Path).HasKey("Progress"));
        Assert.False(store.HasUnsavedChanges);
    }

    [Fact]
    public void Save_without_changes_does_not_write()
    {
        var store = new FileStore(folder.Path);
        store.SetInt("Progress", 1);
        store.Save();
        // With the file gone, any write by the next Save would bring it back and show up below.
        File.Delete(store.FilePath);

        // Having nothing to save counts as success, not failure.
        Assert.True(store.Save());
        Assert.False(File.Exists(store.FilePath));
    }

    [Fact]
    public void Save_creates_a_missing_folder_and_keeps_the_previous_file_as_backup()
    {
        // Two folder levels are missing, so creating just the last one would not be enough.
        var nested = Path.Combine(folder.Path, "not", "yet");
        var store = new FileStore(nested);
        store.SetInt("Progress", 1);
        store.Save();
        store.SetInt("Progress", 2);
        store.Save();

        Assert.Equal(Path.Combine(nested, StorePaths.DefaultFileName), store.FilePath);
        // Leaves only the backup, which must hold the 1 from the first save.
        File.Delete(store.FilePath);
        var fromBackup = new FileStore(nested);
        Assert.Equal(StoreLoadResult.Backup, fromBackup.LoadResult);
        Assert.Equal(1, fromBackup.GetInt("Progress", 0));
    }
}
