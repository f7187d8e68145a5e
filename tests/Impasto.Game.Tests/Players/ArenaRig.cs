using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Scenes.Stages.Common;

namespace Impasto.Game.Tests.Players;

/// <summary>The practice arena run headless, with scripted keys and pad.</summary>
internal sealed class ArenaRig
{
    public ArenaRig(ulong seed = 1)
    {
        var catalog = new SceneCatalog();
        catalog.Add("Arena", ArenaScene.Build);
        var run = new GameRun(0, seed, catalog);
        World = run.World;
        Input = run.Input!;
        Host = run.Host;
        Player = World.CurrentScene.FindObjectOfType<Game.Players.Player>()!;
        // One tick so that every behaviour has started and the painter has control.
        Host.RunTicks(1);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; }

    public Game.Players.Player Player { get; }

    public Vector3 Position => Player.Transform.Position;

    public void Seconds(double s) => Host.RunSeconds(s);

    public void Ticks(int n) => Host.RunTicks(n);

    /// <summary>Runs until the painter stands on the ground; fails the test after <paramref name="limit"/> seconds.</summary>
    public void UntilGrounded(double limit = 3)
    {
        Assert.True(Host.RunUntil(() => Player.Grounded, limit), $"the painter never landed; at {Position}");
    }
}
