using Impasto.Desktop;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Autoplay;
using Impasto.Game.Replays;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Replays;

/// <summary>A run of the game's own catalog, headless on the loop's own clock: recorded (with the bots at the keys) or
/// replaying a recording, as the desktop runs them.</summary>
/// <remarks>Sets the mode flags, in the test's own set (<see cref="OwnGameStateAttribute"/>).</remarks>
internal sealed class ReplayRun
{
    private ReplayRun(GameWorld world) => World = world;

    public GameWorld World { get; }

    public LoopDriver Driver { get; private set; } = null!;

    public AttemptRecorder? Recorder { get; private set; }

    public AutoPlayer? Bots { get; private set; }

    public ReplayCheck? Check { get; private set; }

    public List<ReplayFile> Ended { get; } = new();

    /// <summary>A recorded run from <paramref name="scene"/>, the bots playing, over a store holding <paramref name="saved"/>.</summary>
    public static ReplayRun Recorded(int scene, ulong seed, Action<MemoryStore>? saved = null, bool hard = false)
    {
        Modes(hard);
        var run = new ReplayRun(NewWorld(seed));
        var store = new MemoryStore();
        saved?.Invoke(store);
        var reads = new StoreReadLog(store);
        run.World.AddService<IPersistentStore>(reads);
        run.Recorder = new AttemptRecorder(new RunStart(seed, hard ? "hard" : "normal", scene), reads);
        run.Recorder.AttemptEnded += run.Ended.Add;
        run.World.AddService(run.Recorder);
        run.Bots = new AutoPlayer();
        run.World.AddService(run.Bots);
        return run.Open(scene, null);
    }

    /// <summary>A replay of <paramref name="replay"/> from the world's first tick.</summary>
    public static ReplayRun Replaying(ReplayFile replay, IReadOnlyList<HostDrop>? drops = null)
    {
        Modes(replay.Mode == "hard");
        var run = new ReplayRun(NewWorld(replay.Seed));
        run.World.AddService<IPersistentStore>(StoreReadLog.Restore(replay.Store));
        run.Check = new ReplayCheck(replay);
        run.World.AddService(run.Check);
        run.World.AddService(new ScriptFeeder(InputScript.Parse(string.Join('\n', replay.Events), "replay")));
        return run.Open(replay.StartScene, drops ?? replay.Drops);
    }

    /// <summary>Runs until <paramref name="done"/> or <paramref name="maxSeconds"/> of game time.</summary>
    public bool RunUntil(Func<bool> done, double maxSeconds)
    {
        var limit = World.Time.FrameCount + (long)(maxSeconds * GameTime.TickRate);
        while (!done())
        {
            if (World.Time.FrameCount >= limit) return false;
            Driver.Step();
        }
        return true;
    }

    /// <summary>Replays to the recording's end; true when the state hash is the one recorded.</summary>
    public bool ReplayToEnd()
    {
        RunUntil(() => Check!.Done, (Check!.Replay.EndFrame + 10) / (double)GameTime.TickRate);
        return Check.Matches;
    }

    private ReplayRun Open(int scene, IReadOnlyList<HostDrop>? drops)
    {
        GameSetup.Configure(World);
        InputSystem.Install(World);
        World.LoadSceneNow(scene);
        Driver = new LoopDriver(new GameLoop(World), drops);
        return this;
    }

    private static GameWorld NewWorld(ulong seed) => new(GameSetup.CreateCatalog(), seed, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));

    private static void Modes(bool hard)
    {
        OwnGameStateAttribute.Ensure();
        GameState.IsHardMode = hard;
        GameState.IsEasyMode = false;
        GameState.ShouldSkipIntro = false;
    }
}
