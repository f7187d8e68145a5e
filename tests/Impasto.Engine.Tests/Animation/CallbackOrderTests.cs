/*
 * Pins the order of work within one machine step: transition, exit, clip start, enter, update,
 * then events. Each test builds an asset, hands it to a MachineFixture, ticks it and compares the
 * lines that states, rig and event target write into one shared journal. Where only the transition
 * matters, the journal is cleared after the first tick.
 */
using Impasto.Engine.Animation;
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Animation;

public class CallbackOrderTests
{
    /// <summary>
    /// With a clip name the declared duration is 0, because the builder rejects a state that has
    /// both; the rig then supplies the length. The event at 0 s is due in the entering step itself.
    /// </summary>
    private static StateMachineAsset Machine(string? clip = null) => new StateMachineBuilder("order")
        .Trigger("Attack")
        .State("idle", loop: true, duration: 1f).With<JournalState>(s => s.Label = "idle").With<JournalState>(s => s.Label = "idle2")
        .State("attack", anim: clip, duration: clip is null ? 0.5f : 0f).With<JournalState>(s => s.Label = "attack").Event(0f, "Swing").Then("idle")
        .From("idle").On("Attack").To("attack", mix: 0.1f)
        .Build();

    [Fact]
    public void The_default_state_is_current_at_once_and_entered_in_the_first_step()
    {
        var f = new MachineFixture(Machine());
        Assert.Equal("idle", f.Machine.CurrentStateName);
        Assert.Empty(f.Entries);
        f.Ticks(1);
        Assert.Equal(new[] { "idle:enter", "idle2:enter", "idle:update", "idle2:update" }, f.Entries);
    }

    [Fact]
    public void A_transition_runs_exit_then_enter_then_update_then_events_in_one_tick()
    {
        var f = new MachineFixture(Machine());
        f.Ticks(1);
        f.Entries.Clear();

        f.Machine.SetTrigger("Attack");
        f.Ticks(1);

        // The first tick was frame 1, so an event fired in the entering step carries frame 2.
        Assert.Equal(new[] { "idle:exit", "idle2:exit", "attack:enter", "attack:update", "Swing@2" }, f.Entries);
    }

    [Fact]
    public void A_skeletal_state_starts_its_clip_with_the_mix_before_its_enter_callbacks()
    {
        var f = new MachineFixture(Machine(clip: "attack"), before: o => o.Add<FakeRig>());
        f.Ticks(1);
        f.Entries.Clear();

        f.Machine.SetTrigger("Attack");
        f.Ticks(1);

        Assert.Equal(new[] { "idle:exit", "idle2:exit", "play:attack:once:0.1:1", "attack:enter", "attack:update", "Swing@2" }, f.Entries);
    }

    [Fact]
    public void Parameters_set_by_a_state_behaviour_act_at_the_next_step()
    {
        var asset = new StateMachineBuilder()
            .Trigger("Go")
            .State("a").With<SetsTriggerOnEnter>()
            .State("b").With<JournalState>(s => s.Label = "b")
            .From("a").On("Go").To("b")
            .Build();
        var f = new MachineFixture(asset);
        // Transitions have already been checked when OnStateEnter sets the trigger, so "a" stays
        // current with "Go" pending until the second tick.
        f.Ticks(1);
        Assert.Equal("a", f.Machine.CurrentStateName);
        Assert.True(f.Machine.IsTriggerSet("Go"));
        f.Ticks(1);
        Assert.Equal(new[] { "b:enter", "b:update" }, f.Entries);
    }

    private sealed class SetsTriggerOnEnter : StateBehaviour
    {
        public override void OnStateEnter(StateMachine machine, SceneObject owner) => machine.SetTrigger("Go");
    }
}
