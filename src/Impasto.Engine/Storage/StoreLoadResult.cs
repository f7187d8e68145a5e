namespace Impasto.Engine.Storage;

/// <summary>Where a <see cref="FileStore"/> found its values when it was opened.</summary>
public enum StoreLoadResult
{
    /// <summary>Neither the file nor a backup existed: a first run, starting empty.</summary>
    NoFile,

    /// <summary>The main file was read as it is.</summary>
    MainFile,

    /// <summary>The main file was missing or damaged and the backup was read instead.</summary>
    Backup,

    /// <summary>The main file and the backup were both unusable, so the store started empty.</summary>
    Reset,

    /// <summary>The main file may not be read; the store runs in memory on the backup's values (or defaults) and saves nothing over it.</summary>
    Unreadable,
}
