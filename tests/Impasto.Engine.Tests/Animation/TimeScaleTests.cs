/*
 * Separates three ways of slowing a machine. World time scale 0 holds everything, including
 * transitions and pending requests; UseUnscaledTime exempts a machine from that; and the machine's
 * own Speed of 0 stops only its state time. Every test uses the same two-state asset, with a
 * "Step" event at 0.25 s, tick 15, as the sign that time is moving.
 */
using Impasto.Engine.Animation;

namespace Impasto.Engine.Tests.Animation;

public class TimeScaleTests
{
    private static StateMachineAsset Asset() => new StateMachineBuilder()
        .Trigger("Attack")
        .State("idle", loop: true, duration: 0.5f).With<JournalState>(s => s.Label = "idle").Event(0.25f, "Step")
        .State("attack", duration: 0.5f).With<JournalState>(s => s.Label = "attack").Then("idle")
        .From("idle").On("Attack").To("attack")
        .Build();

    [Fact]
    public void Time_scale_zero_holds_state_time_transitions_callbacks_and_events()
    {
        var f = new MachineFixture(Asset());
        f.Ticks(10);
        f.Entries.Clear();
        var timeBefore = f.Machine.StateTime;

        f.World.World.Time.TimeScale = 0f;
        // Both requests are made while time is held, and neither may be lost or acted on until the
        // scale returns to 1.
        f.Machine.SetTrigger("Attack");
        f.Machine.Play("attack");
        f.Ticks(60);

        Assert.Empty(f.Entries);
        Assert.Equal("idle", f.Machine.CurrentStateName);
        Assert.Equal(timeBefore, f.Machine.StateTime);
        Assert.True(f.Machine.IsTriggerSet("Attack"));

        f.World.World.Time.TimeScale = 1f;
        f.Ticks(1);
        Assert.Equal(new[] { "idle:exit", "attack:enter", "attack:update" }, f.Entries);
    }

    [Fact]
    public void A_machine_on_unscaled_time_keeps_running_while_the_game_is_paused()
    {
        var f = new MachineFixture(Asset());
        f.Machine.UseUnscaledTime = true;
        f.World.World.Time.TimeScale = 0f;
        f.Ticks(15);
        // Events come after the update in a step, so the event is the last entry of tick 15.
        Assert.Equal("Step@15", f.Entries[^1]);

        f.Machine.SetTrigger("Attack");
        f.Ticks(1);
        Assert.Equal("attack", f.Machine.CurrentStateName);
    }

    [Fact]
    public void Machine_speed_zero_freezes_time_but_not_transitions()
    {
        var f = new MachineFixture(Asset());
        f.Ticks(1);
        f.Machine.Speed = 0f;
        f.Ticks(30);
        // Only the first tick, run at speed 1, has added time; the 30 that follow add none and
        // never reach the event.
        Assert.Equal(1.0 / 60, f.Machine.StateTime, 5);
        Assert.DoesNotContain(f.Entries, e => e.StartsWith("Step", StringComparison.Ordinal));

        f.Machine.SetTrigger("Attack");
        f.Ticks(1);
        Assert.Equal("attack", f.Machine.CurrentStateName);
    }
}
