using System.Diagnostics;
using System.Globalization;
using Impasto.Desktop.Diagnostics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Storage;
using Impasto.Game;

namespace Impasto.Desktop;

/// <summary>The game's entry point: reads the command line, builds the world and hands it to a host.</summary>
public static partial class Program
{
    /// <summary>Exit code when the game itself failed.</summary>
    public const int FailureExitCode = 1;

    /// <summary>Exit code when there is no screen to open the window on.</summary>
    public const int NoDisplayExitCode = 3;

    /// <summary>Starts the game.</summary>
    public static int Main(string[] args)
    {
        JitProfile.Start(args);
        return Run(args, Console.Out, Console.Error);
    }

    /// <summary>Runs with the given arguments and streams; returns the exit code.</summary>
    internal static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter errors)
    {
        if (!CommandLine.TryParse(args, out var options, out var error))
        {
            errors.WriteLine($"Impasto: {error}");
            errors.WriteLine("Run with --help to see the options.");
            return CommandLine.UsageExitCode;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine(VersionLine());
            return 0;
        }
        foreach (var warning in options.Warnings) errors.WriteLine($"Impasto: warning: {warning}");
        if (!DesktopRun.TryReadReplay(ref options, out var replay, out error))
        {
            errors.WriteLine($"Impasto: {error}");
            return CommandLine.UsageExitCode;
        }

        if (!options.Headless && !ScreenshotFolders.Prepare(options.Screenshots, out error))
        {
            errors.WriteLine($"Impasto: {error}");
            return CommandLine.UsageExitCode;
        }

        if (!options.Headless && DisplayCheck.Problem(Environment.GetEnvironmentVariable) is { } noDisplay)
        {
            errors.WriteLine($"Impasto: {noDisplay}");
            return NoDisplayExitCode;
        }

        var log = new Log();
        log.AddSink(errors.WriteLine);
        using var logFile = LogFile.Open(Environment.GetEnvironmentVariable, out var logProblem);
        if (logFile is not null)
        {
            // The file starts with what a crash report needs first; the terminal is not cluttered with it.
            logFile.Write(LogLevel.Info, VersionLine());
            log.AddSink(logFile.Write);
        }
        else
        {
            errors.WriteLine($"Impasto: no log file ({logProblem}); logging to the terminal only.");
        }
        WatchUnhandled(log);
        try
        {
            var testCard = options.TestCardShapes is not null;
            var catalog = testCard ? TestCard.CreateCatalog(options.TestCardShapes!.Value) : GameSetup.CreateCatalog();
            if (!TryFindScene(catalog, options.Scene, out var sceneIndex, out error) || !TryLoadScript(options.ScriptPath, out var script, out error))
            {
                errors.WriteLine($"Impasto: {error}");
                return CommandLine.UsageExitCode;
            }
            var seed = options.Seed ?? (ulong)Stopwatch.GetTimestamp();
            if (options.Seed is null) log.Write($"Seed {seed} (pass --seed {seed} to repeat this run).");

            DesktopRun? run = null;
            var world = GameSetup.CreateWorld(new WorldSetup
            {
                Catalog = catalog,
                Seed = seed,
                StartDate = DateTime.Now,
                Log = log,
                // The script joins the tick before any device, so its events reach this tick's poll.
                HostServices = w =>
                {
                    if (script is not null) w.AddService(new ScriptFeeder(script));
                    AddAudioDevice(w, options.Headless);
                    TouchWiring.AddTo(w, options);
                },
                // Headless runs are for checking and measuring: they never touch the player's saved values.
                Store = options.Headless ? new MemoryStore() : new FileStore(log: log.Write, autoSave: true),
                // Autoplay, replays, and the recorder behind F9 and the crash replay, around the store.
                AfterStore = w => run = DesktopRun.Attach(w, options, sceneIndex, replay, Path.GetDirectoryName(logFile?.Path), output),
                // Headless input, and a replay's in the window, is scripted; a window's devices are installed once it opens.
                InputInstalledByHost = !options.Headless && replay is null,
                AdNetwork = options.HasAdNetwork || DesktopRun.HadAdNetwork(replay) ? w => new Game.Ads.HouseAdNetwork(w) { IsServing = options.HasAds } : null,
            });
            Game.Stage.GameState.IsEasyMode = options.Difficulty == Difficulty.Easy;
            Game.Stage.GameState.IsHardMode = options.Difficulty == Difficulty.Hard;

            if (options.Headless) return run!.RunHeadless(world, sceneIndex, options, output) ?? HeadlessRunner.Run(world, sceneIndex, options, output);
            var host = new DesktopHost(world, options, sceneIndex, output);
            if (run!.TakesPlayerInput) AddInputDevices(world, host);
            host.WindowOpened += _ => DisplayCheck.NoteLostDisplay(log.Write);
            try
            {
                return host.Run();
            }
            finally
            {
                // The sound card is let go before the process ends, so no buffer is left playing.
                world.GetService<Engine.Audio.AudioSystem>()?.Dispose();
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Write($"FATAL: {e}");
            return FailureExitCode;
        }
    }

    /// <summary>The game's version, the system and the .NET runtime: the first line of every log.</summary>
    internal static string VersionLine() =>
        $"Impasto {Game.Replays.GameVersion.Current} on {System.Runtime.InteropServices.RuntimeInformation.OSDescription} ({System.Runtime.InteropServices.RuntimeInformation.OSArchitecture}), .NET {Environment.Version}";


    // Exceptions on threads other than the game's (the audio stream, a background load) end the process too: one FATAL line first.
    private static void WatchUnhandled(Log log)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Write(LogLevel.Fatal, $"FATAL: unhandled on a background thread: {e.ExceptionObject}");
        TaskScheduler.UnobservedTaskException += (_, e) =>
        {
            log.Write(LogLevel.Error, $"ERROR: a background task failed unobserved: {e.Exception}");
            e.SetObserved();
        };
    }

    /// <summary>Registers the audio device; implemented in the audio layer's own file of this partial class.</summary>
    static partial void AddAudioDevice(GameWorld world, bool headless);

    /// <summary>Registers the window's input devices; implemented in the input layer's own file.</summary>
    /// <remarks>Raylib devices need the window: subscribe to <see cref="DesktopHost.WindowOpened"/>.</remarks>
    static partial void AddInputDevices(GameWorld world, DesktopHost host);

    private static bool TryFindScene(SceneCatalog catalog, string? scene, out int index, out string error)
    {
        error = string.Empty;
        index = 0;
        if (catalog.Count == 0)
        {
            error = "The game has no scenes.";
            return false;
        }
        if (scene is null) return true;
        if (int.TryParse(scene, NumberStyles.None, CultureInfo.InvariantCulture, out index) && index < catalog.Count) return true;
        index = catalog.IndexOf(scene);
        if (index >= 0) return true;
        var names = string.Join(", ", Enumerable.Range(0, catalog.Count).Select(i => $"{i} {catalog.NameOf(i)}"));
        error = $"There is no scene '{Engine.Hosting.InputScript.Excerpt(scene)}'; the scenes are: {names}.";
        return false;
    }

    private static bool TryLoadScript(string? path, out InputScript? script, out string error)
    {
        script = null;
        error = string.Empty;
        if (path is null) return true;
        try
        {
            script = InputScript.Load(path);
            return true;
        }
        catch (FormatException e)
        {
            error = e.Message;
        }
        catch (IOException e)
        {
            error = $"Cannot read the input script {path}: {e.Message}";
        }
        catch (UnauthorizedAccessException e)
        {
            error = $"Cannot read the input script {path}: {e.Message}";
        }
        return false;
    }
}
