/*
 * Tests how StateMachineSystem looks after its machines: one kept through a scene load moves to
 * the next scene's system, a destroyed one drops out, and steady stepping allocates no memory. The
 * first two tests run whole ticks through a host or fixture. The allocation test calls Animate on
 * the system directly, so that only the machine's own step is measured.
 */
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Tests.Animation;

/// <summary>
/// xUnit runs the classes of one collection one after another, never in parallel.
/// </summary>
[Collection(AllocationMeasured.Name)]
public class StateMachineSystemTests
{
    private static readonly StateMachineAsset Walker = new StateMachineBuilder("walker")
        .Trigger("Stop")
        .State("walk", loop: true, duration: 0.5f).With<JournalState>(s => s.Label = "walk").Event(0.25f, "Step")
        .State("stop", duration: 0.1f).Then("walk")
        .From("walk").On("Stop").To("stop")
        .Build();

    [Fact]
    public void A_machine_kept_through_a_scene_load_goes_on_in_the_next_scene()
    {
        StateMachine? kept = null;
        var catalog = new SceneCatalog();
        catalog.Add("first", scene =>
        {
            var o = scene.Create("camera rig");
            o.Add<Journal>();
            kept = o.Add<StateMachine>();
            kept.Asset = Walker;
            Scene.KeepOnLoad(o);
        });
        catalog.Add("second", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.RunTicks(5);

        world.LoadScene(1);
        host.RunTicks(1);
        host.RunTicks(20);

        // State time and frame count both run on across the load: 0.25 s is 15 ticks, 5 before the
        // load and 10 after it was requested. Single also proves that the event fired only once.
        Assert.Equal("Step@15", kept!.SceneObject.Require<Journal>().Entries.Single(e => e.StartsWith("Step", StringComparison.Ordinal)));
        // All 26 ticks count, including the one after LoadScene. That is 0.433 s, still inside the
        // first 0.5 s pass.
        Assert.Equal(26.0 / 60, kept.StateTime, 5);
        Assert.Equal(1, world.CurrentScene.FindSystem<StateMachineSystem>()!.Count);
    }

    [Fact]
    public void A_destroyed_machine_leaves_the_system()
    {
        var f = new MachineFixture(Walker);
        f.Ticks(1);
        var system = f.World.Scene.FindSystem<StateMachineSystem>()!;
        Assert.Equal(1, system.Count);
        f.Machine.Destroy(f.Owner);
        f.Ticks(1);
        Assert.Equal(0, system.Count);
    }

    /// <summary>
    /// Only increments a number. Journal would build a string for each event and spoil the
    /// allocation count.
    /// </summary>
    private sealed class Tally : Behaviour
    {
        public int Beats;

        public void Beat() => Beats++;
    }

    private sealed class CountingState : StateBehaviour
    {
        public int Enters;
        public int Updates;
        public int Exits;

        public override void OnStateEnter(StateMachine machine, SceneObject owner) => Enters++;

        public override void OnStateUpdate(StateMachine machine, SceneObject owner) => Updates++;

        public override void OnStateExit(StateMachine machine, SceneObject owner) => Exits++;
    }

    [Fact]
    public void Steady_stepping_through_triggers_transitions_callbacks_and_events_allocates_nothing()
    {
        // "Tired" is never set, so the any-state transition is tested in each step but never
        // taken.
        var asset = new StateMachineBuilder("quiet")
            .Trigger("Stop").Bool("Tired")
            .State("walk", loop: true, duration: 0.5f).With<CountingState>().Event(0.25f, "Beat").Event(0.5f, "Beat")
            .State("stop", duration: 0.1f).With<CountingState>().Then("walk")
            .From("walk").On("Stop").To("stop")
            .FromAny().When("Tired").To("stop")
            .Build();
        var f = new MachineFixture(asset, before: o => o.Add<Tally>());
        var system = f.World.Scene.GetSystem<StateMachineSystem>();
        f.Ticks(1);
        for (var i = 0; i < 120; i++) Cycle(f.Machine, system, i); // every path runs once before measuring

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) Cycle(f.Machine, system, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a zero that comes from nothing happening. The 720 steps hold 18 rounds of
        // 40, each leaving "stop" once.
        Assert.True(f.Owner.Require<Tally>().Beats > 10);
        Assert.True(f.Machine.GetStateBehaviour<CountingState>("stop")!.Exits > 10);
    }

    private static void Cycle(StateMachine machine, StateMachineSystem system, int i)
    {
        // Forty steps give room for a full round: 6 in "stop", then 34 in "walk", enough to pass
        // both events at 15 and 30 steps.
        if (i % 40 == 0) machine.SetTrigger("Stop");
        system.Animate(1f / 60);
    }
}
