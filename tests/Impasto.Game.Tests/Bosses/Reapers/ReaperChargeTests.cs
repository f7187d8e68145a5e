using Impasto.Engine.Physics;
using M = Impasto.Game.Bosses.Reapers.ReaperStateMachine;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>The charge: where it ends, and what a blocked charge does on normal and on hard.</summary>
public class ReaperChargeTests : ModeReset
{
    [Theory]
    [InlineData(13f, true, 23f, 23.5f)]     // the stage's right limit comes before the stop point at 25
    [InlineData(-2f, false, -12.5f, -12f)]  // the left limit before −14
    [InlineData(0f, true, 11.9f, 12.1f)]    // room enough: it stops at its stop point
    [InlineData(8f, false, -4.1f, -3.9f)]
    public void A_charge_runs_to_its_stop_point_or_the_stage_limit_and_halts_there(float start, bool faceRight, float min, float max)
    {
        var rig = new ReaperArenaRig().UntilControl();
        // The painter stands well out of the way; the Reaper is still asleep, so only the charge moves it.
        rig.PlacePainter(faceRight ? start - 6f : start + 6f);
        rig.PlaceReaper(start, faceRight);
        rig.Ticks(2);
        rig.Reaper.Charge();
        Assert.True(rig.Reaper.IsCharging);
        Assert.Equal(start + (faceRight ? 12f : -12f), rig.Reaper.ChargeStopPoint, 3);

        Assert.True(rig.Until(() => !rig.Reaper.IsCharging, 2), $"still charging at x {rig.Reaper.Transform.Position.X}");
        var end = rig.Reaper.Transform.Position.X;
        Assert.InRange(end, min, max);
        Assert.True(rig.Machine.IsTriggerSet(M.ChargeEndTrigger));
        Assert.False(rig.Reaper.ChargeEffect!.Area!.Enabled);
        rig.Ticks(10);
        Assert.Equal(end, rig.Reaper.Transform.Position.X, 3);
    }

    [Fact]
    public void A_charge_ends_even_when_a_step_jumps_over_the_window_around_its_stop_point()
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.PlacePainter(-10f);
        rig.PlaceReaper(-2f, faceRight: true);
        // 35 units a second moves 0.58 a step: 11.67 and 12.25 from the start, neither within 0.1 of 12.
        rig.Reaper.ChargeSpeed = 35f;
        rig.Ticks(2);
        rig.Reaper.Charge();
        Assert.True(rig.Until(() => !rig.Reaper.IsCharging, 1));
        Assert.InRange(rig.Reaper.Transform.Position.X, 9.9f, 10.4f);
    }

    /// <summary>The painter shields itself at x 0 facing right; the Reaper charges at it from x 7.</summary>
    private static ReaperArenaRig BlockedCharge(bool hard, out float painterX)
    {
        var rig = new ReaperArenaRig(hard: hard).UntilControl();
        rig.PlacePainter(0f);
        rig.Input.Press("<Keyboard>/k");
        rig.Ticks(3);
        Assert.Equal(Game.Players.CharacterState.Defending, rig.Player.State);
        Assert.Equal(1, rig.Player.Facing);
        painterX = rig.Player.Transform.Position.X;
        rig.PlaceReaper(7f, faceRight: false);
        rig.Machine.Play(M.ChargeState);
        Assert.True(rig.Until(() => rig.State == M.StunState, 2), $"the charge ended in {rig.State}");
        return rig;
    }

    [Fact]
    public void Blocking_the_charge_on_normal_stuns_the_Reaper_and_leaves_the_painter_where_it_stands()
    {
        var rig = BlockedCharge(hard: false, out var painterX);
        Assert.False(rig.Reaper.IsCharging);
        Assert.Equal(0f, rig.Reaper.SceneObject.Require<Body2D>().Velocity.X, 3);
        Assert.False(rig.Reaper.ChargeEffect!.Area!.Enabled);
        Assert.Equal(50 - 2, rig.Player.CurrentHealth);

        rig.Seconds(1);
        Assert.Equal(painterX, rig.Player.Transform.Position.X, 2);
        Assert.Equal(0, rig.CountLive("ReaperScythe"));
        Assert.True(rig.Until(() => rig.State == M.IdleState, 2), "the stun never gave way to idle");
    }

    [Fact]
    public void Blocking_the_charge_on_hard_throws_the_painter_back_and_four_scythes_fly_0_3_s_later()
    {
        var rig = BlockedCharge(hard: true, out var painterX);
        var stunnedAt = rig.World.Time.Time;
        rig.Ticks(2);
        Assert.True(rig.Player.Transform.Position.X < painterX - 1f, $"the painter only went from {painterX} to {rig.Player.Transform.Position.X}");
        Assert.Equal(50 - 2, rig.Player.CurrentHealth);

        Assert.True(rig.Until(() => rig.World.Time.Time - stunnedAt >= 0.28, 1));
        Assert.Equal(0, rig.CountLive("ReaperScythe"));
        Assert.True(rig.Until(() => rig.CountLive("ReaperScythe") > 0, 0.1));
        Assert.InRange(rig.World.Time.Time - stunnedAt, 0.29, 0.32);
        Assert.Equal(4, rig.CountLive("ReaperScythe"));

        // They fly out both ways from where the Reaper stands, come down, and go three seconds after landing.
        var from = rig.Reaper.Transform.Position.X;
        rig.Seconds(2);
        var xs = rig.Scene.Objects.Where(o => o.Name == "ReaperScythe" && o.ActiveInHierarchy).Select(o => o.Transform.Position.X - from).ToArray();
        Assert.Equal(2, xs.Count(x => x < -1f));
        Assert.Equal(2, xs.Count(x => x > 1f));
        Assert.True(rig.Until(() => rig.CountLive("ReaperScythe") == 0, 4));
    }
}
