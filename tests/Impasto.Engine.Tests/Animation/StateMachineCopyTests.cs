/*
 * Shows that machines built from one asset keep their run-time data apart, whether one is spawned
 * as a copy of another or both are set up separately. The asset's With callback configures a
 * Patrol for every machine, and its event writes to the journal on the machine's own object. The
 * tests drive one machine into "walk" and check that the other still behaves as if new.
 */
using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Animation;

public class StateMachineCopyTests
{
    private sealed class Patrol : StateBehaviour
    {
        public float GroundY;
        public int Updates;

        public override void OnStateUpdate(StateMachine machine, SceneObject owner) => Updates++;
    }

    private static readonly StateMachineAsset Asset = new StateMachineBuilder("minion")
        .Trigger("Go")
        .State("idle", loop: true, duration: 1f).With<Patrol>(p => p.GroundY = 0.5f).Event(0f, "Step")
        .State("walk", duration: 1f)
        .From("idle").On("Go").To("walk")
        .Build();

    [Fact]
    public void A_spawned_copy_runs_its_own_state_behaviours_and_events_from_the_default_state()
    {
        StateMachine? template = null;
        var t = new TestWorld(scene =>
        {
            var o = scene.Create("minion");
            o.Add<Journal>();
            template = o.Add<StateMachine>();
            template.Asset = Asset;
        });
        // Five ticks in idle give the template five Patrol updates. The sixth tick moves it to
        // "walk", so its count stays at 5 from then on.
        t.Ticks(5);
        template!.SetTrigger("Go");
        t.Ticks(1);
        // Removes the template's own "Step" entry, so anything found there later would have come
        // from the copy.
        template.SceneObject.Require<Journal>().Entries.Clear();

        var copy = t.Scene.Spawn(template.SceneObject, Vector3.Zero, Quaternion.Identity).Require<StateMachine>();
        Assert.Equal("idle", copy.CurrentStateName);
        Assert.False(copy.IsTriggerSet("Go"));
        t.Ticks(3);

        var mine = template.GetStateBehaviour<Patrol>("idle")!;
        var theirs = copy.GetStateBehaviour<Patrol>("idle")!;
        Assert.NotSame(mine, theirs);
        Assert.Equal(0.5f, theirs.GroundY);
        Assert.Equal(5, mine.Updates);
        Assert.Equal(3, theirs.Updates);
        Assert.Equal("walk", template.CurrentStateName);
        Assert.Equal("idle", copy.CurrentStateName);
        Assert.Empty(template.SceneObject.Require<Journal>().Entries);
        // Six ticks ran before the spawn, so the copy's first step is frame 7, and its event at 0
        // s fires in that step.
        Assert.Equal(new[] { "Step@7" }, copy.SceneObject.Require<Journal>().Entries);
    }

    [Fact]
    public void Two_machines_on_one_asset_share_no_state()
    {
        var a = new MachineFixture(Asset);
        var b = new MachineFixture(Asset);
        a.Ticks(1);
        b.Ticks(1);
        a.Machine.SetTrigger("Go");
        a.Ticks(1);
        b.Ticks(1);
        Assert.Equal("walk", a.Machine.CurrentStateName);
        Assert.Equal("idle", b.Machine.CurrentStateName);
        Assert.NotSame(a.Machine.GetStateBehaviour<Patrol>(), b.Machine.GetStateBehaviour<Patrol>());
    }
}
