/*
 * Checks that a machine taken from the pool begins its next life like a fresh copy: default state,
 * default parameters, events bound once and new state behaviours. Template builds a world with an
 * inactive object, and Spawn copies it and switches the copy on. Each test lives one life,
 * destroys the copy, runs a tick and spawns again, then compares the second life with the first.
 */
using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Animation;

public class StateMachineReuseTests
{
    /// <summary>Counts the steps the idle state's event calls.</summary>
    private sealed class Walker : Behaviour, IReusable
    {
        public int Steps;

        public void Step() => Steps++;

        /// <summary>
        /// The instance outlives its destruction, so the count has to be cleared here or a second
        /// life would start with the steps of the first.
        /// </summary>
        public void OnReused(Behaviour template) => Steps = 0;
    }

    private sealed class Patrol : StateBehaviour
    {
        public int Updates;

        public override void OnStateUpdate(StateMachine machine, SceneObject owner) => Updates++;
    }

    private static readonly StateMachineAsset Plain = new StateMachineBuilder("walker")
        .Trigger("Go").Float("pace", 1f)
        .State("idle", loop: true, duration: 1f).Event(0.5f, "Step")
        .State("walk", duration: 1f)
        .From("idle").On("Go").To("walk")
        .Build();

    private static readonly StateMachineAsset WithBehaviours = new StateMachineBuilder("patrol")
        .State("idle", loop: true, duration: 1f).With<Patrol>()
        .Build();

    private static (TestWorld World, SceneObject Template) Template(StateMachineAsset asset)
    {
        SceneObject? template = null;
        var world = new TestWorld(scene =>
        {
            template = scene.Create("walker");
            // The template stays inactive and serves only as the source of copies, which is why
            // Spawn has to activate what it returns.
            template.SetActive(false);
            template.Add<Walker>();
            template.Add<StateMachine>().Asset = asset;
        });
        return (world, template!);
    }

    private static StateMachine Spawn(TestWorld t, SceneObject template)
    {
        var copy = t.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(true);
        return copy.Require<StateMachine>();
    }

    [Fact]
    public void A_pooled_machine_starts_its_next_life_in_the_default_state_with_default_parameters_and_its_events_bound_once()
    {
        var (t, template) = Template(Plain);
        // A precondition for the rest: the test is about reuse, and the two spawns can be the same
        // object only if this template is pooled.
        Assert.True(t.Scene.IsPooled(template));
        var first = Spawn(t, template);
        t.Ticks(2);
        first.SetTrigger("Go");
        first.SetFloat("pace", 3f);
        // The first tick takes the transition and the second runs in "walk", so the life ends away
        // from its default state and with a changed "pace".
        t.Ticks(2);
        Assert.Equal("walk", first.CurrentStateName);
        t.Scene.Destroy(first.SceneObject);
        t.Ticks(1);

        var second = Spawn(t, template);
        Assert.Same(first, second);
        Assert.Equal("idle", second.CurrentStateName);
        Assert.Equal(0, second.StateTime);
        Assert.False(second.IsTriggerSet("Go"));
        Assert.Equal(1f, second.GetFloat("pace"));

        // Two passes of the looping idle: its event fires once a pass, not once per life lived.
        t.Ticks(2 * 60 + 2);
        // At 122 ticks idle has passed 0.5 s twice, at ticks 30 and 90, and is next due at 150. An
        // event bound again on reuse would give 4 steps.
        Assert.Equal("idle", second.CurrentStateName);
        Assert.Equal(2, second.SceneObject.Require<Walker>().Steps);
    }

    [Fact]
    public void A_pooled_machine_gets_new_state_behaviours_as_a_fresh_copy_does()
    {
        var (t, template) = Template(WithBehaviours);
        var first = Spawn(t, template);
        t.Ticks(5);
        var old = first.GetStateBehaviour<Patrol>("idle")!;
        Assert.True(old.Updates > 0);
        t.Scene.Destroy(first.SceneObject);
        t.Ticks(1);

        var second = Spawn(t, template);
        t.Ticks(1);
        var fresh = second.GetStateBehaviour<Patrol>("idle")!;
        Assert.NotSame(old, fresh);
        // One tick has run in the new life, so a count above 1 would mean updates carried over
        // from the old one.
        Assert.Equal(1, fresh.Updates);
    }
}
