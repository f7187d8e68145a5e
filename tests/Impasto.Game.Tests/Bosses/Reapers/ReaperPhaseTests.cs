/*
 * Applies damage straight to the Reaper and reads the controller's phase counters at once, without
 * ticking in between. Ticks are needed only where the state machine has to reach its death state
 * or a halted body has to prove that it stays put.
 */
namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>The second phase at half health, and the death.</summary>
public class ReaperPhaseTests : ModeReset
{
    [Fact]
    public void Damage_that_brings_health_to_exactly_half_starts_the_second_phase_once()
    {
        var rig = new ReaperArenaRig().UntilControl();
        var half = rig.Reaper.MaxHealth / 2;
        // Leaves health one point above half, so the next single point lands exactly on the
        // threshold. With a maximum of 100, 49 damage leaves 51 and one more leaves 50.
        Assert.True(rig.Reaper.TakeDamage(rig.Reaper.MaxHealth - half - 1, 1, 0));
        Assert.Equal(0, rig.Controller.SecondPhaseCount);
        Assert.True(rig.Reaper.TakeDamage(1, 1, 0));
        Assert.Equal(half, rig.Reaper.Health);
        Assert.Equal(1, rig.Controller.SecondPhaseCount);
        Assert.True(rig.Reaper.isSecondPhase);
        rig.Reaper.TakeDamage(10, 1, 0);
        rig.Reaper.TakeDamage(10, -1, 1);
        Assert.Equal(1, rig.Controller.SecondPhaseCount);
    }

    [Fact]
    public void A_killing_blow_from_above_half_goes_to_the_dead_phase_without_a_second_phase()
    {
        var rig = new ReaperArenaRig().UntilControl();
        // One blow crosses half and zero together, and death must win, leaving the phase count at
        // 0.
        Assert.True(rig.Reaper.TakeDamage(rig.Reaper.MaxHealth, 1, 1));
        Assert.True(rig.Reaper.Dead);
        Assert.Equal(1, rig.Reaper.KilledBy);
        Assert.True(rig.Controller.DeadPhaseStarted);
        Assert.Equal(0, rig.Controller.SecondPhaseCount);
        Assert.False(rig.Reaper.TakeDamage(10, 1, 0));
        rig.Ticks(2);
        Assert.Equal("die", rig.State);
    }

    [Fact]
    public void Dying_mid_charge_stops_the_charge_and_its_hit_area()
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.PlacePainter(-10f);
        rig.PlaceReaper(0f, faceRight: true);
        rig.Ticks(2);
        rig.Reaper.Charge();
        rig.Ticks(5);
        rig.Reaper.TakeDamage(rig.Reaper.MaxHealth, 1, 0);
        // Read right after the killing blow, so any drift in the ten ticks below would show.
        var x = rig.Reaper.Transform.Position.X;
        Assert.False(rig.Reaper.IsCharging);
        Assert.False(rig.Reaper.ChargeEffect!.Area!.Enabled);
        rig.Ticks(10);
        Assert.Equal(x, rig.Reaper.Transform.Position.X, 2);
    }
}
