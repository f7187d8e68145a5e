/*
 * Checks what the Reaper's blows cost a painter who starts with 50 health, so each expected value
 * is written as 50 less the damage. The tests bring a ReaperArenaRig to the point of player
 * control, set the two fighters by hand, and mostly call the blow or spawn the scythe directly, so
 * that no draw of the Reaper's decides the outcome. Ticks then carry movement, hits and timers
 * forward. The last test instead lets the state machine run, to see what it does once its target
 * is dead.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Reapers;
using M = Impasto.Game.Bosses.Reapers.ReaperStateMachine;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>What each blow does to the painter: the close strike, an unblocked charge, a thrown scythe.</summary>
public class ReaperBlowTests : ModeReset
{
    [Theory]
    [InlineData(true, 50 - 2)]    // facing the Reaper behind the shield: blocked
    [InlineData(false, 50 - 7)]   // shield up but back turned: the full blow
    public void The_close_strike_is_blocked_only_by_a_shield_facing_the_Reaper(bool faceReaper, int health)
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.PlacePainter(0f);
        // A short tap sets the facing before the shield goes up. The Reaper will stand to the
        // right at x 2.5, so d faces it and a turns the back to it.
        rig.Input.Press(faceReaper ? "<Keyboard>/d" : "<Keyboard>/a");
        rig.Ticks(2);
        rig.Input.Release(faceReaper ? "<Keyboard>/d" : "<Keyboard>/a");
        rig.Input.Press("<Keyboard>/k");
        rig.Ticks(3);
        rig.PlaceReaper(2.5f, faceRight: false);
        rig.Ticks(1);
        rig.Reaper.Attack();
        Assert.Equal(health, rig.Player.CurrentHealth);
    }

    [Fact]
    public void The_close_strike_misses_a_painter_beyond_its_circle()
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.PlacePainter(0f);
        // The strike lands from 2.5 units away in the shield test, so this distance of 4.3 pins
        // the outer bound of its reach.
        rig.PlaceReaper(4.3f, faceRight: false);
        rig.Ticks(1);
        rig.Reaper.Attack();
        Assert.Equal(50, rig.Player.CurrentHealth);
    }

    [Fact]
    public void An_unblocked_charge_hits_for_8_throws_the_painter_away_and_runs_on()
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.PlacePainter(0f);
        rig.PlaceReaper(-6f, faceRight: true);
        rig.Ticks(2);
        var before = rig.Player.Transform.Position.X;
        rig.Reaper.Charge();
        // The wait ends on the first tick that costs health, so the next check reads the damage of
        // a single hit.
        Assert.True(rig.Until(() => rig.Player.CurrentHealth < 50, 1), "the charge never reached the painter");
        Assert.Equal(50 - 8, rig.Player.CurrentHealth);
        rig.Ticks(2);
        Assert.True(rig.Player.Transform.Position.X > before, "thrown toward the Reaper instead of away");
        Assert.True(rig.Reaper.IsCharging);
        Assert.True(rig.Until(() => !rig.Reaper.IsCharging, 1));
        // A charge aims 12 units ahead, so from -6 it ends near 6, and hitting the painter on the
        // way does not shorten it.
        Assert.InRange(rig.Reaper.Transform.Position.X, 5.9f, 6.1f);
        Assert.Equal(50 - 8, rig.Player.CurrentHealth);
    }

    [Fact]
    public void A_thrown_scythe_is_harmless_for_half_a_second_then_cuts_through_any_shield_and_lies_until_it_goes()
    {
        var rig = new ReaperArenaRig(hard: true).UntilControl();
        rig.PlacePainter(0f);
        rig.Input.Press("<Keyboard>/k");
        rig.Ticks(3);
        var scythe = rig.Scene.Spawn(rig.Reaper.Weapon!, new Vector3(0f, 1f, 0f), Quaternion.Identity);
        scythe.SetActive(true);
        var weapon = scythe.Require<ReaperWeapon>();
        // The two waits straddle the half second: 0.45 s is still harmless, and 0.55 s in total is
        // past the limit. The shield key stays down throughout.
        rig.Seconds(0.45);
        Assert.Equal(50, rig.Player.CurrentHealth);
        Assert.NotEqual(Quaternion.Identity, scythe.Transform.LocalRotation);
        rig.Seconds(0.1);
        Assert.Equal(50 - 2, rig.Player.CurrentHealth);

        Assert.True(rig.Until(() => weapon.IsLanded, 1));
        Assert.Equal(BodyType2D.Kinematic, scythe.Require<Body2D>().Type);
        var landedAt = rig.World.Time.Time;
        rig.Seconds(1);
        Assert.InRange(scythe.Transform.Position.Y, -0.55f, -0.45f);
        // One second of lying has already passed, so this wait covers the rest of the three
        // seconds measured from landedAt.
        Assert.True(rig.Until(() => scythe.IsDestroyed, 3));
        Assert.InRange(rig.World.Time.Time - landedAt, 2.95, 3.05);
        Assert.Equal(50 - 2, rig.Player.CurrentHealth);
    }

    [Fact]
    public void On_hard_a_charge_that_runs_its_course_ends_in_a_burst_of_four_scythes()
    {
        var rig = new ReaperArenaRig(hard: true).UntilControl();
        rig.PlacePainter(-10f);
        rig.PlaceReaper(0f, faceRight: true);
        rig.Ticks(2);
        rig.Reaper.Charge();
        // With the painter behind at -10, nothing interrupts the run, and the scythes must already
        // exist when charging is first seen to be over.
        Assert.True(rig.Until(() => !rig.Reaper.IsCharging, 1));
        Assert.Equal(4, rig.CountLive("ReaperScythe"));
    }

    [Fact]
    public void Once_the_painter_is_dead_the_idle_Reaper_walks_away_from_it()
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.Reaper.RetrySetup();
        Assert.True(rig.Until(() => rig.State == M.IdleState, 2));
        rig.Player.TakeDamage(100, 100, 0);
        Assert.True(rig.Until(() => rig.State == M.WalkAwayState, 5), $"still in {rig.State}");
        var x = rig.Reaper.Transform.Position.X;
        rig.Seconds(2);
        Assert.True(rig.Reaper.Transform.Position.X > x + 2f, "the Reaper did not walk away");
    }
}
