namespace Impasto.Engine.Storage;

/// <summary>The store kept in a file in the user's config folder, saved atomically with a backup.</summary>
/// <remarks>
/// A save writes the new contents to a temporary file beside the store and flushes it to disk,
/// refreshes the backup with the previous good contents, then renames the temporary file over
/// the store. A crash at any point leaves the old store or the new one, never a mix.
/// Opening never throws: a damaged store falls back to the backup, then to an empty store,
/// with one line in the log saying so. Meant for use from the game thread only.
/// </remarks>
public sealed class FileStore : IPersistentStore
{
    /// <summary>Files larger than this are not the game's and are treated as damaged.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    private readonly StoreEntries entries;
    private readonly Action<string> log;
    private readonly bool autoSave;

    // The main file's bytes as last known good, read or written by us; they become the backup on
    // the next save. Null when the main file was missing or damaged: the backup is then the only
    // good copy and must not be replaced until a good main file exists again.
    private byte[]? lastGoodContents;
    private bool mainFileDamaged;

    // The main file is there but may not be read (permissions, a device or pipe at the path): the
    // game runs on values in memory and never writes over what it could not read.
    private string? unreadable;

    /// <summary>Opens the store in <paramref name="directory"/>, or in <see cref="StorePaths.ConfigDirectory()"/> when null.</summary>
    /// <param name="directory">Folder from the game's settings; overrides the environment and the platform default.</param>
    /// <param name="log">Receives one line for each fallback and failed save.</param>
    /// <param name="autoSave">Save after every change, for callers that set values and expect them kept.</param>
    public FileStore(string? directory = null, Action<string>? log = null, bool autoSave = false)
    {
        Directory = Path.GetFullPath(string.IsNullOrEmpty(directory) ? StorePaths.ConfigDirectory() : directory);
        FilePath = Path.Combine(Directory, StorePaths.DefaultFileName);
        var sink = log ?? (_ => { });
        // The store's own lines must never be why a save fails: a log that throws is ignored.
        this.log = line =>
        {
            try
            {
                sink(line);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // Nothing left to tell; the store's promise is not to throw.
            }
        };
        this.autoSave = autoSave;
        entries = Load();
    }

    /// <summary>The folder holding the store and its backup.</summary>
    public string Directory { get; }

    /// <summary>The store's main file.</summary>
    public string FilePath { get; }

    /// <summary>The previous good contents of the main file.</summary>
    public string BackupPath => FilePath + ".bak";

    /// <summary>Where a damaged main file is copied before it is replaced, so it can still be inspected.</summary>
    public string DamagedCopyPath => FilePath + ".damaged";

    internal string TempPath => FilePath + ".tmp";

    /// <summary>Where the values came from when the store was opened.</summary>
    public StoreLoadResult LoadResult { get; private set; }

    /// <summary>True when the main file could not be read, so nothing is saved over it.</summary>
    public bool IsReadOnly => unreadable is not null;

    /// <summary>Whether memory holds changes that are not yet in the file.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>Called after the temporary file is on disk and before it replaces the store; tests throw here to stand in for a crash.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => entries.GetInt(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Changed(entries.Set(key, StoreValue.FromInt(value)));

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => entries.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Changed(entries.Set(key, StoreValue.FromFloat(value)));

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => entries.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Changed(entries.Set(key, StoreValue.FromString(value)));
    }

    /// <inheritdoc />
    public bool HasKey(string key) => entries.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => Changed(entries.Delete(key));

    /// <inheritdoc />
    public void DeleteAll() => Changed(entries.Clear());

    /// <inheritdoc />
    /// <remarks>A failed write is logged, not thrown: losing a save must not crash the game.</remarks>
    public bool Save()
    {
        if (!HasUnsavedChanges)
        {
            return true;
        }

        if (unreadable is not null)
        {
            return false;
        }

        var contents = StoreFileFormat.Write(entries.Values);
        if (contents.Length > MaxFileBytes)
        {
            // Writing it would produce a file the next start rejects as damaged.
            log($"Storage: not saving {FilePath}: {contents.Length} bytes is over the {MaxFileBytes}-byte limit.");
            return false;
        }

        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            // A temporary file left by a save that failed half-way is replaced, whatever its mode.
            File.Delete(TempPath);
            WriteDurably(TempPath, contents);
            if (lastGoodContents is not null)
            {
                var backupTemp = BackupPath + ".tmp";
                File.Delete(backupTemp);
                WriteDurably(backupTemp, lastGoodContents);
                File.Move(backupTemp, BackupPath, overwrite: true);
            }
            else if (mainFileDamaged)
            {
                KeepDamagedCopy();
            }

            BeforeCommit?.Invoke();
            File.Move(TempPath, FilePath, overwrite: true);
            // The rename lives in the folder: flushing it too keeps the new file through a power cut.
            DirectorySync.Flush(Directory);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log($"Storage: could not save {FilePath} ({OneLine(e.Message)}); the changes are kept for the next save.");
            return false;
        }

        lastGoodContents = contents;
        mainFileDamaged = false;
        HasUnsavedChanges = false;
        return true;
    }

    private StoreEntries Load()
    {
        var main = StoreFileRead.From(FilePath, MaxFileBytes);
        if (main.Values is not null)
        {
            lastGoodContents = main.Contents;
            LoadResult = StoreLoadResult.MainFile;
            return new StoreEntries(main.Values);
        }

        if (main.IsUnreadable)
        {
            // Another copy of the game may hold it, or the player's rights changed: what is there stays as it is.
            unreadable = main.Problem;
            LoadResult = StoreLoadResult.Unreadable;
            var fallback = StoreFileRead.From(BackupPath, MaxFileBytes);
            var from = fallback.Values is not null ? $"the values of the backup {BackupPath}" : "defaults";
            log($"Storage: cannot read {FilePath} ({main.Problem}); running on {from} and saving nothing over it.");
            return fallback.Values is not null ? new StoreEntries(fallback.Values) : new StoreEntries();
        }

        mainFileDamaged = main.IsDamaged;
        var backup = StoreFileRead.From(BackupPath, MaxFileBytes);
        if (main.IsMissing && backup.IsMissing)
        {
            LoadResult = StoreLoadResult.NoFile;
            return new StoreEntries();
        }

        // Memory now differs from the main file, so the next save repairs it.
        HasUnsavedChanges = true;
        var mainState = main.IsMissing ? $"{FilePath} is missing" : $"{FilePath} is damaged ({main.Problem})";
        if (backup.Values is not null)
        {
            log($"Storage: {mainState}; loaded the backup {BackupPath}.");
            LoadResult = StoreLoadResult.Backup;
            return new StoreEntries(backup.Values);
        }

        var backupState = backup.IsMissing ? "there is no backup" : $"the backup is damaged too ({backup.Problem})";
        log($"Storage: {mainState} and {backupState}; starting from defaults.");
        LoadResult = StoreLoadResult.Reset;
        return new StoreEntries();
    }

    private void KeepDamagedCopy()
    {
        try
        {
            // At most as much as a store may hold: a huge damaged file is not copied whole.
            using var from = new FileStream(FilePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            using var to = new FileStream(DamagedCopyPath, FileMode.Create, FileAccess.Write, FileShare.None);
            var buffer = new byte[81920];
            long left = MaxFileBytes;
            int read;
            while (left > 0 && (read = from.Read(buffer, 0, (int)Math.Min(buffer.Length, left))) > 0)
            {
                to.Write(buffer, 0, read);
                left -= read;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable damaged file is worth less than a working save; replace it anyway.
            log($"Storage: could not keep a copy of the damaged {FilePath} ({OneLine(e.Message)}).");
        }
    }

    private void Changed(bool changed)
    {
        if (!changed)
        {
            return;
        }

        HasUnsavedChanges = true;
        if (autoSave)
        {
            Save();
        }
    }

    private static void WriteDurably(string path, byte[] contents)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(contents);
        // Flush through the OS cache, so that after the rename the new name never points at
        // data still waiting to reach the disk.
        stream.Flush(flushToDisk: true);
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();
}
