namespace Impasto.Desktop;

/// <summary>Makes sure every screenshot asked for can be written before the run starts, rather than failing half-way through it.</summary>
/// <remarks>A missing folder is made only when the folder above it exists: a mistyped path never grows a whole tree of folders.</remarks>
internal static class ScreenshotFolders
{
    /// <summary>Makes each screenshot's folder if only its last level is missing; false with the reason in <paramref name="error"/> otherwise.</summary>
    public static bool Prepare(IEnumerable<ScreenshotRequest> screenshots, out string error)
    {
        ArgumentNullException.ThrowIfNull(screenshots);
        error = string.Empty;
        foreach (var shot in screenshots)
        {
            if (!TryMakeFolder(shot.Path, out error)) return false;
        }
        return true;
    }

    /// <summary>Makes the folder of <paramref name="path"/> when only its last level is missing; never throws.</summary>
    public static bool TryMakeFolder(string path, out string error)
    {
        error = string.Empty;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (string.IsNullOrEmpty(folder) || Directory.Exists(folder)) return true;
            if (File.Exists(folder))
            {
                error = $"cannot save the screenshot {path}: {folder} is a file, not a folder.";
                return false;
            }
            var parent = Path.GetDirectoryName(folder);
            if (parent is null || !Directory.Exists(parent))
            {
                error = $"cannot save the screenshot {path}: the folder {parent} does not exist (only the last folder of a path is made).";
                return false;
            }
            Directory.CreateDirectory(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"cannot save the screenshot {path}: {e.Message}";
            return false;
        }
    }
}
