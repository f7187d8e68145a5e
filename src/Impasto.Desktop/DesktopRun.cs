using System.Globalization;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Storage;
using Impasto.Game.Autoplay;
using Impasto.Game.Replays;

namespace Impasto.Desktop;

/// <summary>What a run adds beside the game: the bots (--autoplay), the replay it plays (--replay), or the recorder that
/// keeps every attempt, and the replay a failure leaves beside the log.</summary>
/// <remarks>Registered as a world service, so the host finds it. Its services join the tick before the input devices,
/// so whatever they press reaches that tick's poll.</remarks>
public sealed class DesktopRun
{
    private readonly Log log;
    private readonly string? stateFolder;
    private bool savingCrash;

    private DesktopRun(Log log, string? stateFolder)
    {
        this.log = log;
        this.stateFolder = stateFolder;
    }

    /// <summary>The bots, with --autoplay.</summary>
    public AutoPlayer? Autoplay { get; private init; }

    /// <summary>The replay played, with --replay.</summary>
    public ReplayFile? Replay { get; private init; }

    /// <summary>The check of the replay played.</summary>
    public ReplayCheck? Check { get; private init; }

    /// <summary>The recorder of attempts, in every run that plays no replay.</summary>
    public AttemptRecorder? Recorder { get; private init; }

    /// <summary>The player's devices drive the game (not while a replay plays).</summary>
    public bool TakesPlayerInput => Replay is null;

    /// <summary>Where attempts are saved, in a window run with a state folder.</summary>
    internal ReplayFolder? Folder { get; private set; }

    /// <summary>Reads --replay's file and makes the run start as the recording did; false with one line when it cannot be played.</summary>
    public static bool TryReadReplay(ref DesktopOptions options, out ReplayFile? replay, out string error)
    {
        ArgumentNullException.ThrowIfNull(options);
        replay = null;
        error = string.Empty;
        if (options.ReplayPath is not { } path) return true;
        try
        {
            replay = ReplayFile.Parse(File.ReadAllText(path), Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            error = e is FormatException ? e.Message : $"Cannot read the replay {path}: {e.Message}";
            return false;
        }
        if (replay.Version != GameVersion.Current)
        {
            error = $"The replay {Path.GetFileName(path)} was recorded by Impasto {replay.Version}; this is Impasto {GameVersion.Current}, which plays only its own replays.";
            replay = null;
            return false;
        }
        options = options with
        {
            Seed = replay.Seed,
            Scene = replay.StartScene.ToString(CultureInfo.InvariantCulture),
            Difficulty = replay.Mode switch { "easy" => Difficulty.Easy, "hard" => Difficulty.Hard, _ => Difficulty.Normal },
        };
        return true;
    }

    /// <summary>True when <paramref name="replay"/> was recorded with an ad network: only then did its run read the ad unit setting.</summary>
    public static bool HadAdNetwork(ReplayFile? replay) => replay is not null && replay.Store.Any(v => v.Key == Game.Ads.VantraManager.AdUnitIdKey);

    /// <summary>Adds the run's services to <paramref name="world"/>, whose store is already registered; call before the input devices.</summary>
    /// <param name="world">The world, its store registered.</param>
    /// <param name="options">The command line.</param>
    /// <param name="sceneIndex">The scene the world opens with.</param>
    /// <param name="replay">The replay to play, or null.</param>
    /// <param name="stateFolder">The folder of the log (and of replays/), or null when there is none.</param>
    /// <param name="output">Where the bots' lines go.</param>
    public static DesktopRun Attach(GameWorld world, DesktopOptions options, int sceneIndex, ReplayFile? replay, string? stateFolder, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        DesktopRun run;
        if (replay is not null)
        {
            // The saved values the recording read, in memory: a replay never touches the player's file.
            world.AddService<IPersistentStore>(StoreReadLog.Restore(replay.Store));
            var check = new ReplayCheck(replay);
            world.AddService(check);
            world.AddService(new ScriptFeeder(InputScript.Parse(string.Join('\n', replay.Events), "replay")));
            world.AddService<IWindowFocus>(new FocusTimeline(replay.Focus, () => world.Time.FrameCount));
            run = new DesktopRun(world.Log, stateFolder) { Replay = replay, Check = check };
        }
        else
        {
            var store = world.GetService<IPersistentStore>();
            var reads = store is null ? null : new StoreReadLog(store);
            if (reads is not null) world.AddService<IPersistentStore>(reads);
            var mode = options.Difficulty switch { Difficulty.Easy => "easy", Difficulty.Hard => "hard", _ => "normal" };
            var recorder = new AttemptRecorder(new RunStart(world.Random.Seed, mode, sceneIndex), reads);
            world.AddService(recorder);
            AutoPlayer? bots = null;
            if (options.Autoplay)
            {
                bots = new AutoPlayer();
                bots.LineWritten += line => output.WriteLine(line);
                world.AddService(bots);
            }
            run = new DesktopRun(world.Log, stateFolder) { Recorder = recorder, Autoplay = bots };
            if (!options.Headless && stateFolder is not null) run.KeepAttempts(recorder, new ReplayFolder(stateFolder));
            world.Log.AddSink(line => run.OnLogLine(world, line));
        }
        world.AddService(run);
        return run;
    }

    /// <summary>Runs a headless --autoplay or --replay; null for any other run, which the plain headless runner takes.</summary>
    public int? RunHeadless(GameWorld world, int sceneIndex, DesktopOptions options, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (Replay is not null) return AttemptRunner.RunReplay(world, sceneIndex, this, output);
        if (Autoplay is not null) return AttemptRunner.RunAutoplay(world, sceneIndex, this, options, output);
        return null;
    }

    private void KeepAttempts(AttemptRecorder recorder, ReplayFolder folder)
    {
        Folder = folder;
        recorder.AttemptEnded += replay =>
        {
            try
            {
                folder.SaveAttempt(replay, DateTime.Now);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Write($"REPLAY: could not keep the attempt in {folder.Path}: {e.Message}");
            }
        };
    }

    private void OnLogLine(GameWorld world, string line)
    {
        // The run so far goes beside the log, and one more line says where; that line must not start another save.
        if (savingCrash || Recorder is null || !line.StartsWith("FATAL", StringComparison.Ordinal)) return;
        savingCrash = true;
        try
        {
            var folder = stateFolder ?? Path.GetTempPath();
            var path = ReplayFolder.SaveCrash(folder, Recorder.CrashReplay(world), DateTime.Now);
            log.Write($"FATAL: the run up to the failure is saved as {path}; replay it with --replay {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"FATAL: the run up to the failure could not be saved: {e.Message}");
        }
        finally
        {
            savingCrash = false;
        }
    }
}
