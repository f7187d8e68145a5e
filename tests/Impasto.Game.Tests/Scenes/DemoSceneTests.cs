/*
 * Runs the Demo scene headless for eight seconds from a chosen seed, then checks that its end
 * state repeats and its dropped bodies land.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game.Scenes.Demo;

namespace Impasto.Game.Tests.Scenes;

public class DemoSceneTests
{
    private static HeadlessHost Run(ulong seed, double seconds)
    {
        var host = new GameRun(GameSetup.CreateCatalog().IndexOf("Demo"), seed).Host;
        host.RunSeconds(seconds);
        return host;
    }

    [Fact]
    public void Two_runs_with_one_seed_end_in_the_same_state_and_another_seed_differs()
    {
        var a = Run(11, 8);
        var b = Run(11, 8);
        var c = Run(12, 8);
        Assert.Equal(a.StateHash(), b.StateHash());
        Assert.NotEqual(a.StateHash(), c.StateHash());
    }

    [Fact]
    public void Dropped_bodies_come_to_rest_on_the_floor_and_the_trigger_counts_them()
    {
        var host = Run(3, 8);
        var scene = host.World.CurrentScene;
        var counter = scene.FindObjectOfType<TriggerCounter>()!;
        Assert.True(counter.Entries > 0);

        // The "or" belongs to the name pattern, so crates and balls alike must be active.
        var fallen = scene.Objects.Where(o => o.ActiveInHierarchy && o.Name is "Crate" or "Ball").ToList();
        // Assert.All passes on an empty list, so this check keeps the next one meaningful; that
        // one allows 0.1 of sinking.
        Assert.NotEmpty(fallen);
        // Nothing fell through: the floor's top is at y = -2.5.
        Assert.All(fallen, o => Assert.True(o.Transform.Position.Y > -2.6f, $"{o.Name} at {o.Transform.Position}"));
    }
}
