/*
 * Opens and saves stores whose path is blocked, unreadable, oversized or not a regular file, and
 * checks what the store reports and what is left on disk. Each test prepares the path first, by
 * hand or through Make, then opens a FileStore on the temporary folder. Most pass log.Add as the
 * logger, so the shared list shows how often the store complained. Cases that depend on Unix file
 * types or permissions return early on Windows.
 */
using System.Diagnostics;
using Impasto.Engine.Storage;

namespace Impasto.Engine.Tests.Storage;

/// <summary>What a player's machine can put at the store's path, and a log that fails: the store never throws, hangs or writes over what it could not read.</summary>
public sealed class FileStoreHostileTests : IDisposable
{
    private readonly TempDirectory folder = new();
    private readonly List<string> log = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File(StorePaths.DefaultFileName);

    [Fact]
    public void A_save_that_fails_with_a_log_that_throws_returns_false_and_keeps_the_changes()
    {
        // The logger fails too, so Save must return false even when reporting the first failure
        // throws.
        var store = new FileStore(folder.Path, log: _ => throw new IOException("disk full"));
        store.SetInt("Progress", 4);
        // A file where the folder should be: every write of the save fails.
        folder.Dispose();
        File.WriteAllText(folder.Path, "in the way");
        try
        {
            Assert.False(store.Save());
            Assert.True(store.HasUnsavedChanges);
        }
        finally
        {
            // The folder is already gone and a plain file sits at its path, so the test deletes
            // that file itself.
            File.Delete(folder.Path);
        }
    }

    public static TheoryData<string> NotRegularFiles => new() { "folder", "device", "pipe" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public async Task Something_other_than_a_regular_file_is_refused_without_reading_and_never_replaced(string kind)
    {
        if (OperatingSystem.IsWindows()) return;
        Make(kind);

        // A pipe would wait for a writer for ever: the store must answer at once.
        var opening = Task.Run(() => new FileStore(folder.Path, log: log.Add));
        // WhenAny returns whichever task ends first, so a blocked open fails after 10 seconds and
        // does not stall the test run.
        Assert.True(await Task.WhenAny(opening, Task.Delay(TimeSpan.FromSeconds(10))) == opening, $"opening a store at a {kind} hung");
        var store = await opening;

        Assert.Equal(StoreLoadResult.Unreadable, store.LoadResult);
        Assert.True(store.IsReadOnly);
        store.SetInt("Progress", 2);
        // Read-only applies to the disk: values set in memory can still be read back.
        Assert.Equal(2, store.GetInt("Progress"));
        Assert.False(store.Save());
        // Opening and the failed save together must produce one line, not one each.
        Assert.Contains("saving nothing over it", Assert.Single(log), StringComparison.Ordinal);
        Assert.False(File.Exists(store.DamagedCopyPath));
        Assert.False(File.Exists(store.TempPath));
        // The folder must still be there; for the device and the pipe, no directory may have
        // appeared in their place.
        Assert.Equal(kind == "folder", Directory.Exists(StorePath));
    }

    [Fact]
    public void A_file_the_player_may_not_read_is_left_as_it_is()
    {
        if (OperatingSystem.IsWindows() || Environment.IsPrivilegedProcess) return; // root reads any file: nothing to refuse
        File.WriteAllText(StorePath, "secret");
        File.SetUnixFileMode(StorePath, UnixFileMode.None);
        try
        {
            // With autoSave, SetInt itself tries to save, so this also shows that a refused
            // automatic save neither throws nor adds a second log line.
            var store = new FileStore(folder.Path, log: log.Add, autoSave: true);
            store.SetInt("Progress", 2);

            Assert.True(store.IsReadOnly);
            Assert.Single(log);
        }
        finally
        {
            // Restores access even after a failed assertion; the read below needs it.
            File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        Assert.Equal("secret", File.ReadAllText(StorePath));
    }

    [Fact]
    public void A_huge_damaged_file_is_kept_as_a_copy_no_larger_than_a_store_may_be()
    {
        // 4096 bytes over the limit, so a full copy and a capped one differ in length.
        using (var huge = File.Create(StorePath)) huge.SetLength(FileStore.MaxFileBytes + 4096);

        var store = new FileStore(folder.Path, log: log.Add);
        store.SetInt("Progress", 1);

        Assert.True(store.Save());
        Assert.Equal(FileStore.MaxFileBytes, new FileInfo(store.DamagedCopyPath).Length);
        Assert.Equal(1, new FileStore(folder.Path).GetInt("Progress"));
    }

    private void Make(string kind)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(StorePath);
                break;
            case "device":
                // This device yields bytes without end, so reading it to the end would never
                // finish.
                File.CreateSymbolicLink(StorePath, "/dev/zero");
                break;
            default:
                // The wait makes sure the pipe exists before the store is opened.
                using (var mkfifo = Process.Start("mkfifo", StorePath)) mkfifo.WaitForExit();
                break;
        }
    }
}
