using System.Diagnostics;

namespace Impasto.Game.Tests.Desktop;

/// <summary>Runs the built desktop game under a virtual X server and collects what it printed.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>The game's assembly, copied next to the tests by the project reference.</summary>
    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "Impasto.dll");

    /// <summary>Runs a shell command line under xvfb-run; <c>$GAME</c> in it starts the game.</summary>
    /// <remarks><paramref name="prepareConfig"/> may write saved values into the run's own config folder first.</remarks>
    public static (int Code, string Output, string Errors) RunUnderXvfb(string screen, string shellCommand, Action<string>? prepareConfig = null)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The game's saved values and log go to a folder of the test's own, never the user's.
        var home = TempFolder();
        start.Environment["IMPASTO_CONFIG_DIR"] = Path.Combine(home, "config");
        prepareConfig?.Invoke(Path.Combine(home, "config"));
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        var command = shellCommand.Replace("$GAME", $"{Quote(dotnet)} {Quote(GameAssembly)}", StringComparison.Ordinal);
        foreach (var a in new[] { "-a", "-s", $"-screen 0 {screen}x24", "sh", "-c", command }) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xvfb-run did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {Limit.TotalSeconds} s: {shellCommand}");
        }
        Directory.Delete(home, recursive: true);
        return (process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Runs the game under xvfb-run with <paramref name="arguments"/> and the input script <paramref name="script"/> (one
    /// timed event a line, in game time), written into <paramref name="folder"/>; the run's keys reach the game exactly when the
    /// script says, whatever the machine's load.</summary>
    public static (int Code, string Output, string Errors) RunScripted(string folder, string script, string arguments, Action<string>? prepareConfig = null)
    {
        var path = Path.Combine(folder, "input.script");
        File.WriteAllText(path, script);
        return RunUnderXvfb("1280x720", $"$GAME --script {Quote(path)} {arguments}", prepareConfig);
    }

    /// <summary>The full path of a program on PATH, or null.</summary>
    public static string? FindOnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>A fresh temporary folder for a test's files.</summary>
    public static string TempFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), $"impasto-desktop-{Guid.NewGuid():N}");
        Directory.CreateDirectory(path);
        return path;
    }

    private static string Quote(string s) => "'" + s.Replace("'", "'\\''", StringComparison.Ordinal) + "'";
}
