using Impasto.Engine.Core;

namespace Impasto.Desktop;

/// <summary>The game's log file in the user's state folder; the files of the last runs are kept beside it.</summary>
/// <remarks>Each line carries the seconds since the game started and its level, so a crash report reads in order at a glance.</remarks>
internal sealed class LogFile : IDisposable
{
    /// <summary>How many runs' logs are kept: this run's and four before it (impasto.log.1 … .4).</summary>
    public const int KeptLogs = 5;

    // Times count from the process's start, so the first lines show how long start-up took.
    private static readonly long Started = System.Diagnostics.Stopwatch.GetTimestamp();
    private static readonly TimeSpan BeforeStarted = StartUpSoFar();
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
            for (var i = KeptLogs - 1; i >= 1; i--)
            {
                var older = i == 1 ? path : $"{path}.{i - 1}";
                if (File.Exists(older)) File.Move(older, $"{path}.{i}", overwrite: true);
            }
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

    /// <summary>Writes one line with the time since start and its level.</summary>
    public void Write(LogLevel level, string line) => writer.WriteLine(Format(BeforeStarted + System.Diagnostics.Stopwatch.GetElapsedTime(Started), level, line));

    /// <summary>A line as the file holds it: "   12.345 WARN  the line".</summary>
    public static string Format(TimeSpan sinceStart, LogLevel level, string line)
    {
        var mark = level switch
        {
            LogLevel.Warning => "WARN ",
            LogLevel.Error => "ERROR",
            LogLevel.Fatal => "FATAL",
            _ => "INFO ",
        };
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{sinceStart.TotalSeconds,9:F3} {mark} {line}");
    }

    /// <inheritdoc/>
    public void Dispose() => writer.Dispose();

    private static TimeSpan StartUpSoFar()
    {
        try
        {
            using var self = System.Diagnostics.Process.GetCurrentProcess();
            var elapsed = DateTime.Now - self.StartTime;
            return elapsed > TimeSpan.Zero ? elapsed : TimeSpan.Zero;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return TimeSpan.Zero;
        }
    }
}
