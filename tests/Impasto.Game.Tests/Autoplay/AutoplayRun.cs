using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Autoplay;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Autoplay;

/// <summary>The game's own catalog run headless from one scene with the bots at the keys.</summary>
/// <remarks>Sets the mode flags, in the test's own set (<see cref="OwnGameStateAttribute"/>).</remarks>
internal sealed class AutoplayRun
{
    public AutoplayRun(int scene, ulong seed, bool hard = false, PlayMode mode = PlayMode.Normal)
    {
        Player = new AutoPlayer { Mode = mode };
        OwnGameStateAttribute.Ensure();
        GameState.IsHardMode = hard;
        GameState.IsEasyMode = false;
        GameState.ShouldSkipIntro = false;
        World = new GameWorld(GameSetup.CreateCatalog(), seed, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        World.Log.AddSink(line => Log.Add(line));
        World.AddService<IPersistentStore>(Store);
        // Before the input system, so the bots' keys reach the same tick's poll.
        World.AddService(Player);
        GameSetup.Configure(World);
        InputSystem.Install(World);
        World.LoadSceneNow(scene);
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public MemoryStore Store { get; } = new();

    public AutoPlayer Player { get; }

    /// <summary>Every line the world logged.</summary>
    public List<string> Log { get; } = new();

    /// <summary>Runs until autoplay has written <paramref name="lines"/> lines or stopped, or the time is up.</summary>
    public AutoplayRun RunUntilLines(int lines, double maxSeconds)
    {
        Host.RunUntil(() => Player.Lines.Count >= lines || Player.Finished, maxSeconds);
        return this;
    }
}
