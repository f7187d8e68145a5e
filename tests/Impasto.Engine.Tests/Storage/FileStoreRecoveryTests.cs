/*
 * Damages, blocks or interrupts the files behind a store and checks which values survive. A store
 * keeps a main file, a backup holding the previous save, and a temp file that is written before it
 * replaces the main one. Most tests call SaveTwice first, leaving 2 in the main file and 1 in the
 * backup, so the number read back tells which file was loaded. Open then creates a store that
 * reports to the shared log, where the tests count and inspect the messages.
 */
using System.Text;
using Impasto.Engine.Storage;

namespace Impasto.Engine.Tests.Storage;

public sealed class FileStoreRecoveryTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The first value is a label for the failure message, the second the exact bytes put in the
    /// main file. Some cases are not JSON at all, while others parse but break the layout, the
    /// version or an entry's type.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not json", Encoding.UTF8.GetBytes("Progress=3") },
        { "empty", Array.Empty<byte>() },
        { "array at the top", Encoding.UTF8.GetBytes("[1, 2, 3]") },
        { "another format", Encoding.UTF8.GetBytes("""{"format":"other","version":1,"entries":{}}""") },
        { "newer version", Encoding.UTF8.GetBytes("""{"format":"impasto-store","version":2,"entries":{}}""") },
        { "no entries", Encoding.UTF8.GetBytes("""{"format":"impasto-store","version":1}""") },
        { "untyped entry", Encoding.UTF8.GetBytes("""{"format":"impasto-store","version":1,"entries":{"a":3}}""") },
        { "value of the wrong type", Encoding.UTF8.GetBytes("""{"format":"impasto-store","version":1,"entries":{"a":{"type":"int","value":"3"}}}""") },
        { "int out of range", Encoding.UTF8.GetBytes("""{"format":"impasto-store","version":1,"entries":{"a":{"type":"int","value":4294967296}}}""") },
        { "unknown type", Encoding.UTF8.GetBytes("""{"format":"impasto-store","version":1,"entries":{"a":{"type":"bool","value":true}}}""") },
        { "lone surrogate escape", Encoding.UTF8.GetBytes("""{"format":"impasto-store","version":1,"entries":{"a":{"type":"string","value":"\uD800"}}}""") },
        { "invalid utf-8", [(byte)'{', 0xC3, 0x28, (byte)'}'] },
        { "trailing garbage", Encoding.UTF8.GetBytes("""{"format":"impasto-store","version":1,"entries":{}} x""") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_main_file_falls_back_to_the_backup_with_one_log_line(string damage, byte[] contents)
    {
        SaveTwice(first: 1, second: 2);
        File.WriteAllBytes(folder.File("store.json"), contents);

        var store = Open();

        // Written as a condition so that the label can be passed as the message and name the
        // failing case.
        Assert.True(StoreLoadResult.Backup == store.LoadResult, damage);
        Assert.Equal(1, store.GetInt("Progress", 0));
        var line = Assert.Single(log);
        Assert.Contains("damaged", line);
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void A_truncated_main_file_falls_back_to_the_backup()
    {
        SaveTwice(first: 1, second: 2);
        var main = folder.File("store.json");
        var whole = File.ReadAllBytes(main);
        // Half the bytes cannot hold the closing braces, so the JSON is incomplete.
        File.WriteAllBytes(main, whole[..(whole.Length / 2)]);

        var store = Open();

        Assert.Equal(1, store.GetInt("Progress", 0));
        Assert.Single(log);
    }

    [Fact]
    public void A_main_file_over_the_size_limit_counts_as_damaged()
    {
        SaveTwice(first: 1, second: 2);
        using (var main = File.OpenWrite(folder.File("store.json")))
        {
            // One byte over the limit. The valid JSON is still at the front, so the log must give
            // the size as the reason.
            main.SetLength(FileStore.MaxFileBytes + 1);
        }

        var store = Open();

        Assert.Equal(StoreLoadResult.Backup, store.LoadResult);
        Assert.Equal(1, store.GetInt("Progress", 0));
        Assert.Contains("limit", Assert.Single(log));
    }

    [Fact]
    public void A_main_file_that_cannot_be_opened_runs_on_the_backup_and_is_never_saved_over()
    {
        SaveTwice(first: 1, second: 2);
        // FileShare.None makes the store's own attempt to open the file fail while this handle is
        // held. The content is intact, which is why this counts as unreadable and not as damaged.
        using (var held = new FileStream(folder.File("store.json"), FileMode.Open, FileAccess.ReadWrite, FileShare.None))
        {
            var store = Open();

            Assert.Equal(StoreLoadResult.Unreadable, store.LoadResult);
            Assert.Equal(1, store.GetInt("Progress", 0));
            Assert.Contains("could not be read", Assert.Single(log));
            store.SetInt("Progress", 5);
            // Saving 5 here would replace a good file the store never saw, based on older backup
            // values.
            Assert.False(store.Save());
        }
        // With the handle released, the main file still loads with its own 2.
        Assert.Equal(2, Open().GetInt("Progress", 0));
    }

    [Fact]
    public void Damaged_main_and_backup_start_from_defaults_with_one_log_line()
    {
        File.WriteAllText(folder.File("store.json"), "{ broken");
        File.WriteAllText(folder.File("store.json.bak"), "also broken");

        var store = Open();

        // Reset, unlike NoFile, says that files were present but none could be used.
        Assert.Equal(StoreLoadResult.Reset, store.LoadResult);
        Assert.False(store.HasKey("Progress"));
        Assert.Contains("defaults", Assert.Single(log));
    }

    [Fact]
    public void A_first_run_with_no_files_logs_nothing()
    {
        var store = Open();

        Assert.Equal(StoreLoadResult.NoFile, store.LoadResult);
        Assert.Empty(log);
    }

    [Fact]
    public void Saving_after_a_fallback_keeps_the_good_backup_and_the_damaged_file()
    {
        SaveTwice(first: 1, second: 2);
        // Taken before the main file is broken, so the comparison below shows that the backup was
        // not touched byte for byte.
        var goodBackup = File.ReadAllBytes(folder.File("store.json.bak"));
        File.WriteAllText(folder.File("store.json"), "{ broken");

        var store = Open();
        store.SetInt("Progress", 3);
        Assert.True(store.Save());

        // Rotating the broken main file into the backup would destroy the last good copy; it goes
        // to DamagedCopyPath instead.
        Assert.Equal(goodBackup, File.ReadAllBytes(folder.File("store.json.bak")));
        Assert.Equal("{ broken", File.ReadAllText(store.DamagedCopyPath));
        Assert.Equal(3, Open().GetInt("Progress", 0));

        // Once the main file is good again, the next save rotates it into the backup as usual.
        store.SetInt("Progress", 4);
        store.Save();
        // Removing the main file, which holds 4, forces a load from the backup, which should now
        // hold the 3 from the save before.
        File.Delete(store.FilePath);
        Assert.Equal(3, Open().GetInt("Progress", 0));
    }

    [Fact]
    public void A_crash_before_the_rename_leaves_the_old_file_loading_with_the_old_values()
    {
        SaveTwice(first: 1, second: 2);
        var store = Open();
        store.SetInt("Progress", 3);
        store.SetString("rebinds", "new");
        // The hook runs once the temp file is written but before it takes the main file's place,
        // so throwing here imitates a crash between the two.
        store.BeforeCommit = () => throw new IOException("power cut");

        Assert.False(store.Save());
        Assert.Contains("power cut", Assert.Single(log));
        Assert.True(File.Exists(store.TempPath));
        Assert.True(store.HasUnsavedChanges);

        // Drops the expected failure line, so the empty check below covers only the reopening.
        log.Clear();
        var afterCrash = Open();
        Assert.Equal(StoreLoadResult.MainFile, afterCrash.LoadResult);
        Assert.Equal(2, afterCrash.GetInt("Progress", 0));
        Assert.False(afterCrash.HasKey("rebinds"));
        Assert.Empty(log);

        // The changes were kept in memory, so the next save still delivers them.
        store.BeforeCommit = null;
        Assert.True(store.Save());
        Assert.Equal(3, Open().GetInt("Progress", 0));
    }

    [Fact]
    public void A_stale_half_written_temp_file_is_ignored_and_replaced()
    {
        SaveTwice(first: 1, second: 2);
        // Cut off in the middle of a property name. Opening must take 2 from the main file without
        // even logging this leftover.
        File.WriteAllText(folder.File("store.json.tmp"), """{"format":"impasto-store","vers""");

        var store = Open();
        Assert.Equal(2, store.GetInt("Progress", 0));
        Assert.Empty(log);

        store.SetInt("Progress", 3);
        Assert.True(store.Save());
        Assert.Equal(3, Open().GetInt("Progress", 0));
        Assert.False(File.Exists(store.TempPath));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_not_thrown()
    {
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "a file where the folder should be");
        // A file stands where the store wants its folder, so the folder cannot be created. The
        // single log line expected below means that opening stays silent and only the save
        // reports.
        var store = new FileStore(blocker, log.Add);
        store.SetInt("Progress", 1);

        Assert.False(store.Save());
        Assert.Contains("could not save", Assert.Single(log));
        Assert.True(store.HasUnsavedChanges);
    }

    /// <summary>
    /// Stores opened here share one list, so a test that opens several counts their messages
    /// together.
    /// </summary>
    private FileStore Open() => new(folder.Path, log.Add);

    /// <summary>
    /// Both saves are needed: the first creates the main file, the second moves it to the backup.
    /// No logger is passed, so the setup adds nothing to the log.
    /// </summary>
    private void SaveTwice(int first, int second)
    {
        var store = new FileStore(folder.Path);
        store.SetInt("Progress", first);
        store.Save();
        store.SetInt("Progress", second);
        store.Save();
    }
}
