/*
 * Places the fox with CafeRig and calls its attack steps directly, so each is tested without
 * waiting for the state machine to choose it. Results are read from the scene (live fires, their
 * directions, the shadow) or from the painter's health and speed. Any phase is set before the step
 * is called, and a test that needs an untouched fox or painter builds a second rig.
 */
using System.Numerics;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>The fox's attack steps: the fans by phase, the landing blows, the ground waves, the dive's box and the hard-mode shadow.</summary>
public class FoxAttackTests : ModeReset
{
    private const string Fire = "FoxFire";

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void A_fan_has_three_fires_four_from_phase_3_and_five_in_phase_5(int phase, int fires)
    {
        var rig = new CafeRig().PlaceFox(9f, 6.8f, faceRight: false);
        rig.Fox.phaseNo = phase;
        rig.Fox.Wave();
        // Counted with no tick in between, so the fires must exist as soon as Wave returns.
        Assert.Equal(fires, rig.CountLive(Fire));
        var shots = new List<ThresherFire>();
        rig.Scene.FindObjectsOfType(shots);
        // Every fire heads down and toward the side the fox is turned to.
        Assert.All(shots, s => Assert.True(s.Direction.X < 0f && s.Direction.Y < 0f, $"a fire went {s.Direction}"));
    }

    [Theory]
    [InlineData(5, 4)]
    [InlineData(3, 3)]
    [InlineData(1, 2)]
    public void The_hard_mode_shadow_fires_four_fans_of_two_to_four_fires_and_is_gone_after_five_seconds(int phase, int perFan)
    {
        var rig = new CafeRig(hard: true).PlaceFox(9f, 6.8f, faceRight: true);
        rig.Fox.phaseNo = phase;
        // In hard mode the dive also brings out the shadow, which must be there as soon as the
        // call returns.
        rig.Fox.StrikeDown();
        var shadow = rig.Fox.CurrentShadow!;
        Assert.Equal(0.7f, shadow.Transform.LocalScale.X, 3);
        // The first fan's fires come 0.7 s after its wind-up at 1 s.
        rig.Seconds(1.75);
        Assert.Equal(perFan, rig.CountLive(Fire));
        // This brings the total to 1.75 + 3.4 = 5.15 s, just past the shadow's five seconds.
        rig.Seconds(3.4);
        Assert.True(shadow.IsDestroyed);
    }

    [Fact]
    public void A_shadow_already_gone_is_not_destroyed_again_at_death_and_a_living_one_goes()
    {
        var rig = new CafeRig(hard: true).PlaceFox(9f, 6.8f);
        rig.Fox.StrikeDown();
        rig.Seconds(5.2);
        // The fox still holds its reference to the destroyed shadow here; Die has to cope with
        // that and clear it.
        Assert.True(rig.Fox.CurrentShadow!.IsDestroyed);
        rig.Fox.Die();
        rig.Ticks(1);
        Assert.Null(rig.Fox.CurrentShadow);

        var second = new CafeRig(hard: true).PlaceFox(9f, 6.8f);
        second.Fox.StrikeDown();
        var living = second.Fox.CurrentShadow!;
        // One second is well within the shadow's life, so it is the death that must destroy it.
        second.Seconds(1);
        second.Fox.Die();
        second.Ticks(1);
        Assert.True(living.IsDestroyed);
    }

    /// <summary>
    /// Each circle that reaches the painter costs 2 health and gives one push: both make 4 and two
    /// pushes, one makes 2 and a single push.
    /// </summary>
    [Theory]
    [InlineData(0f, 4, 2)] // under the fox: inside both circles
    [InlineData(1.9f, 2, 1)] // ahead of it: inside one
    public void Each_landing_blow_that_reaches_hits_and_pushes(float offset, int damage, int pushes)
    {
        var rig = new CafeRig().PlaceFox(9f, 1f, faceRight: true).PlacePainter(9f + offset);
        var before = rig.Player.CurrentHealth;
        var x = rig.Player.Body.Velocity.X;
        rig.Fox.Attack();
        rig.Ticks(1);
        Assert.Equal(damage, before - rig.Player.CurrentHealth);
        // The expected speed is measured, not calculated: the same placing in a fresh stage takes
        // one plain push. The difference keeps its sign, so a push the wrong way fails too.
        var single = SinglePush(offset);
        Assert.Equal(pushes * single, rig.Player.Body.Velocity.X - x, 1);
    }

    /// <summary>The painter's change of speed from one blow's push of 2000, as the physics gives it.</summary>
    private static float SinglePush(float offset)
    {
        var rig = new CafeRig().PlaceFox(9f, 1f, faceRight: true).PlacePainter(9f + offset);
        var x = rig.Player.Body.Velocity.X;
        rig.Player.KnockBack(-1, 2000f);
        rig.Ticks(1);
        return rig.Player.Body.Velocity.X - x;
    }

    [Fact]
    public void Ground_waves_run_out_both_ways_along_the_street()
    {
        var rig = new CafeRig().PlaceFox(9f, 1f);
        rig.Fox.GroundWave();
        var waves = new List<ThresherFire>();
        rig.Scene.FindObjectsOfType(waves);
        Assert.Equal(2, waves.Count);
        // The fox stands at x = 9, so each wave must start more than one unit out on the side it
        // runs toward.
        Assert.Contains(waves, w => w.Direction == Vector3.UnitX && w.Transform.Position.X > 10f);
        Assert.Contains(waves, w => w.Direction == -Vector3.UnitX && w.Transform.Position.X < 8f);
        Assert.All(waves, w => Assert.Equal(-1f, w.Transform.Position.Y, 3));
    }

    [Fact]
    public void The_dive_box_is_open_for_0_7_seconds_and_strikes_from_no_side()
    {
        // The painter stands seven units away, out of the dive's path, so this half tests only the
        // box's timing.
        var rig = new CafeRig().PlaceFox(9f, 6.8f).PlacePainter(2f);
        var strike = rig.Fox.Strike!;
        Assert.False(strike.IsOpen);
        rig.Fox.StrikeDown();
        Assert.True(strike.IsOpen);
        // 0.65 s and then 0.1 s more look at the box just before and just after its 0.7 s are up;
        // by the first look the fox has already come down from 6.8 to 1.
        rig.Seconds(0.65);
        Assert.True(strike.IsOpen);
        Assert.Equal(1f, rig.Fox.Transform.Position.Y, 3);
        rig.Seconds(0.1);
        Assert.False(strike.IsOpen);

        var hit = new CafeRig().PlaceFox(9f, 6.8f).PlacePainter(9f);
        // The painter is shielding right under the dive and must still lose 10 health, which shows
        // that a strike from no side is not blocked.
        hit.Player.State = Game.Players.CharacterState.Defending;
        var before = hit.Player.CurrentHealth;
        hit.Fox.StrikeDown();
        hit.Seconds(0.6);
        Assert.Equal(10, before - hit.Player.CurrentHealth);
    }
}
