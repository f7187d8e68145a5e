namespace Impasto.Desktop;

/// <summary>The game's log file in the user's state folder; the last run's file is kept beside it.</summary>
internal sealed class LogFile : IDisposable
{
    private readonly StreamWriter writer;

    private LogFile(StreamWriter writer, string path)
    {
        this.writer = writer;
        Path = path;
    }

    /// <summary>Where the lines go.</summary>
    public string Path { get; }

    /// <summary>Opens the log file, or returns null (with the reason in <paramref name="problem"/>) when it cannot be written.</summary>
    public static LogFile? Open(Func<string, string?> getEnv, out string? problem)
    {
        problem = null;
        try
        {
            var folder = StateFolder(getEnv);
            Directory.CreateDirectory(folder);
            var path = System.IO.Path.Combine(folder, "impasto.log");
            if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            return new LogFile(writer, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>The per-user state folder: XDG_STATE_HOME on Linux, LocalAppData on Windows, Library/Logs on macOS.</summary>
    public static string StateFolder(Func<string, string?> getEnv)
    {
        if (OperatingSystem.IsWindows())
        {
            return System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Impasto", "Logs");
        }
        var home = getEnv("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return System.IO.Path.Combine(home, "Library", "Logs", "Impasto");
        var state = getEnv("XDG_STATE_HOME");
        var root = state is { Length: > 0 } && System.IO.Path.IsPathRooted(state) ? state : System.IO.Path.Combine(home, ".local", "state");
        return System.IO.Path.Combine(root, "impasto");
    }

    /// <summary>Writes one line.</summary>
    public void Write(string line) => writer.WriteLine(line);

    /// <inheritdoc/>
    public void Dispose() => writer.Dispose();
}
