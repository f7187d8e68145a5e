/*
 * Specifies how a machine chooses and times its transitions. A step first carries out a pending
 * Play, otherwise it takes at most one transition, with any-state ones ahead of the state's own
 * and those in declaration order; only then does state time advance. Triggers are consumed by the
 * transition that uses them and otherwise stay set. The tests set parameters between ticks and
 * read state, state time and triggers afterwards, so the exact tick counts depend on this order.
 */
using Impasto.Engine.Animation;

namespace Impasto.Engine.Tests.Animation;

public class TransitionTests
{
    /// <summary>
    /// State time added by one tick at speed 1. The entering step counts too, so a state just
    /// entered stands at one Tick, not at zero.
    /// </summary>
    private const double Tick = 1.0 / 60;

    // idle ⇄ attack on "Attack", back by exit time; "Die" from anywhere; "Hit" from anywhere into hurt.
    private static StateMachineAsset Boss(bool hitCanReenter = false) => new StateMachineBuilder("boss")
        .Trigger("Attack").Trigger("Die").Trigger("Hit").Trigger("Jump")
        .State("idle", loop: true, duration: 1f)
        .State("attack", duration: 0.5f).Then("idle")
        .State("jump", duration: 0.5f).Then("idle")
        .State("hurt", duration: 0.5f).With<JournalState>(s => s.Label = "hurt").Then("idle")
        .State("die")
        .From("idle").On("Attack").To("attack")
        .From("idle").On("Jump").To("jump")
        .From("attack").On("Jump").To("jump")
        .FromAny().On("Die").To("die")
        .FromAny().On("Hit").To("hurt", canTransitionToSelf: hitCanReenter)
        .Build();

    [Fact]
    public void A_trigger_moves_the_machine_and_is_consumed_by_the_transition()
    {
        var f = new MachineFixture(Boss());
        f.Ticks(1);
        Assert.Equal("idle", f.Machine.CurrentStateName);

        f.Machine.SetTrigger("Attack");
        f.Ticks(1);
        Assert.True(f.Machine.IsInState("attack"));
        Assert.False(f.Machine.IsTriggerSet("Attack"));
    }

    [Fact]
    public void A_trigger_no_transition_wants_stays_set_until_one_does()
    {
        var f = new MachineFixture(Boss());
        f.Ticks(1);
        f.Machine.SetTrigger("Attack");
        f.Ticks(1);
        f.Machine.SetTrigger("Attack"); // attack has no way out on "Attack"
        f.Ticks(10);
        Assert.True(f.Machine.IsTriggerSet("Attack"));

        // Attack lasts 30 ticks from entry and 10 have gone by, which leaves 20.
        Assert.Equal(20, f.TicksUntil("idle"));
        f.Ticks(1);
        Assert.Equal("attack", f.Machine.CurrentStateName); // the kept trigger fires as soon as idle can use it
        Assert.False(f.Machine.IsTriggerSet("Attack"));
    }

    [Fact]
    public void Reset_trigger_clears_a_pending_trigger()
    {
        var f = new MachineFixture(Boss());
        f.Ticks(1);
        f.Machine.SetTrigger("Attack");
        // Both calls come between two ticks, so no step ever sees the trigger set.
        f.Machine.ResetTrigger("Attack");
        f.Ticks(5);
        Assert.Equal("idle", f.Machine.CurrentStateName);
        Assert.False(f.Machine.IsTriggerSet("Attack"));
    }

    [Fact]
    public void An_any_state_transition_leaves_whatever_state_is_current_and_wins_over_the_states_own()
    {
        var f = new MachineFixture(Boss());
        f.Ticks(1);
        f.Machine.SetTrigger("Attack");
        // The first of these ticks enters "attack", which has its own way out on "Jump". Both
        // triggers set next could therefore be used, and the any-state one must win although it is
        // declared later.
        f.Ticks(3);
        f.Machine.SetTrigger("Jump");
        f.Machine.SetTrigger("Die");
        f.Ticks(1);
        Assert.Equal("die", f.Machine.CurrentStateName);
        Assert.True(f.Machine.IsTriggerSet("Jump")); // not taken, so not consumed
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_any_state_transition_into_the_current_state_needs_its_self_flag(bool canReenter, int expectedEnters)
    {
        var f = new MachineFixture(Boss(canReenter));
        f.Ticks(1);
        f.Machine.SetTrigger("Hit");
        f.Ticks(10);
        f.Machine.SetTrigger("Hit");
        f.Ticks(1);

        Assert.Equal("hurt", f.Machine.CurrentStateName);
        Assert.Equal(expectedEnters, f.Entries.Count(e => e == "hurt:enter"));
        // With the flag, the second "Hit" restarts the state and its clock. Without it, the state
        // simply goes on: 10 ticks from the first "Hit" and one more make 11, well short of the 30
        // at which it would leave.
        Assert.Equal(canReenter ? Tick : 11 * Tick, f.Machine.StateTime, 5);
        Assert.Equal(!canReenter, f.Machine.IsTriggerSet("Hit")); // skipped, so kept for later
    }

    [Fact]
    public void At_most_one_transition_is_taken_per_step()
    {
        var f = new MachineFixture(Boss());
        f.Ticks(1);
        f.Machine.SetTrigger("Attack");
        f.Machine.SetTrigger("Jump"); // idle→jump is also possible, but "Attack" is declared first
        f.Ticks(1);
        Assert.Equal("attack", f.Machine.CurrentStateName);
        Assert.True(f.Machine.IsTriggerSet("Jump"));
        // "Jump" was left set by the step before, and "attack" also leads to "jump", so the second
        // transition follows one tick later.
        f.Ticks(1);
        Assert.Equal("jump", f.Machine.CurrentStateName);
    }

    /// <summary>
    /// Ticks are duration × 60 / (state speed × machine speed): 0.5 s at state speed 2 gives 15,
    /// and at machine speed 0.5 gives 60.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, 30)]
    [InlineData(0.5f, 2f, 1f, 15)]
    [InlineData(0.5f, 1f, 0.5f, 60)]
    [InlineData(0.1f, 1f, 1f, 6)]
    public void Exit_time_returns_to_idle_after_the_state_has_played_through(float duration, float stateSpeed, float machineSpeed, int expectedTicks)
    {
        var asset = new StateMachineBuilder()
            .Trigger("Attack")
            .State("idle", loop: true, duration: 1f)
            .State("attack", duration: duration, speed: stateSpeed).Then("idle")
            .From("idle").On("Attack").To("attack")
            .Build();
        var f = new MachineFixture(asset);
        f.Ticks(1);
        f.Machine.Speed = machineSpeed;
        f.Machine.SetTrigger("Attack");
        f.Ticks(1);
        Assert.Equal("attack", f.Machine.CurrentStateName);
        // Counted from the tick after entry. For 0.1 s, the entering step and 5 more bring state
        // time to 6 ticks, and the sixth sees it at the start of its step and leaves.
        Assert.Equal(expectedTicks, f.TicksUntil("idle"));
    }

    [Fact]
    public void Exit_time_in_seconds_ends_a_looping_state_after_that_long()
    {
        var asset = new StateMachineBuilder()
            .Trigger("Walk")
            .State("idle", loop: true, duration: 1f)
            .State("walk", loop: true, duration: 0.2f).ThenAfter(0.75f, "idle")
            .From("idle").On("Walk").To("walk")
            .Build();
        var f = new MachineFixture(asset);
        f.Ticks(1);
        f.Machine.SetTrigger("Walk");
        f.Ticks(1);
        // 0.75 s is 45 ticks, nearly four passes of the 0.2 s loop, so the exit time is measured
        // over the whole stay and not within a pass.
        Assert.Equal(45, f.TicksUntil("idle"));
    }

    [Fact]
    public void Bool_conditions_follow_the_value()
    {
        var asset = new StateMachineBuilder()
            .Bool("Grounded", true)
            .State("stand")
            .State("fall")
            .From("stand").When("Grounded", false).To("fall")
            .From("fall").When("Grounded").To("stand")
            .Build();
        var f = new MachineFixture(asset);
        // The declared start value is true, so the way out on false must stay shut from the very
        // first step.
        f.Ticks(3);
        Assert.Equal("stand", f.Machine.CurrentStateName);

        f.Machine.SetBool("Grounded", false);
        f.Ticks(1);
        Assert.Equal("fall", f.Machine.CurrentStateName);
        f.Ticks(3);
        Assert.Equal("fall", f.Machine.CurrentStateName); // a bool is not consumed, but fall only leaves on true
        Assert.False(f.Machine.GetBool("Grounded"));

        f.Machine.SetBool("Grounded", true);
        f.Ticks(1);
        Assert.Equal("stand", f.Machine.CurrentStateName);
    }

    /// <summary>
    /// Conditions on one transition must all hold. Pace 0.6 with 2 lives stays in "rest": 2 is not
    /// equal to 3, which bars "run", and not less than 2, which bars "hop".
    /// </summary>
    [Theory]
    [InlineData(0.4f, 3, "rest")]
    [InlineData(0.6f, 3, "run")]
    [InlineData(0.6f, 2, "rest")]
    [InlineData(0.4f, 1, "hop")]
    public void Number_conditions_compare_floats_and_ints(float pace, int lives, string expected)
    {
        var asset = new StateMachineBuilder()
            .Float("Pace").Int("Lives", 3)
            .State("rest").State("run").State("hop")
            .From("rest").WhenGreater("Pace", 0.5f).WhenEqual("Lives", 3).To("run")
            .From("rest").WhenLess("Lives", 2).To("hop")
            .Build();
        var f = new MachineFixture(asset);
        // Runs one step on the declared values, which must open neither way out, before the row's
        // values are set.
        f.Ticks(1);
        f.Machine.SetFloat("Pace", pace);
        f.Machine.SetInteger("Lives", lives);
        f.Ticks(1);
        Assert.Equal(expected, f.Machine.CurrentStateName);
    }

    [Fact]
    public void Play_jumps_at_the_next_step_ahead_of_transitions_and_reenters_the_current_state()
    {
        var f = new MachineFixture(Boss());
        f.Ticks(20);
        // Trigger and jump compete for the same step. Play wins and uses it up, so "Attack" stays
        // pending.
        f.Machine.SetTrigger("Attack");
        f.Machine.Play("idle");
        Assert.Equal(20 * Tick, f.Machine.StateTime, 5); // nothing happens outside the animation phase
        f.Ticks(1);
        Assert.Equal("idle", f.Machine.CurrentStateName);
        // Re-entering idle sets its clock back from 20 ticks to the one just run.
        Assert.Equal(Tick, f.Machine.StateTime, 5);
        f.Ticks(1);
        Assert.Equal("attack", f.Machine.CurrentStateName);
    }
}
