/*
 * Checks when the Reaper's Fire method produces shots, how they fly, and how the whole jump plays
 * out. The first two tests force a state with Play, tick once and call Fire themselves, which
 * separates the state check from the animation's timing. The last one only starts the jump and
 * lets the machine call the fire, then follows the shots to the ground and the Reaper back to
 * idle.
 */
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Attacks;
using M = Impasto.Game.Bosses.Reapers.ReaperStateMachine;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>The fire of the jump back: only in the state named "jump", two shots or seven, forward and down.</summary>
public class ReaperFireTests : ModeReset
{
    [Theory]
    [InlineData(M.SleepState)]
    [InlineData(M.IdleState)]
    [InlineData(M.JumpInState)]
    [InlineData(M.AttackState)]
    public void Fire_outside_the_jump_throws_nothing(string state)
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.Machine.Play(state);
        rig.Ticks(1);
        // Guards the check below: if the machine had moved on during the tick, a count of zero
        // would say nothing about this state.
        Assert.Equal(state, rig.State);
        rig.Reaper.Fire();
        Assert.Equal(0, rig.CountLive("ReaperFire"));
    }

    [Theory]
    [InlineData(false, true, 2)]
    [InlineData(false, false, 2)]
    [InlineData(true, true, 7)]
    public void Fire_in_the_jump_throws_its_shots_forward_and_down(bool hard, bool faceRight, int count)
    {
        var rig = new ReaperArenaRig(hard: hard).UntilControl();
        rig.PlaceReaper(8f, faceRight);
        rig.Machine.Play(M.JumpState);
        rig.Ticks(1);
        rig.Reaper.Fire();
        // No tick runs between firing and reading, so the positions checked below are still the
        // starting ones, 1 unit above the Reaper's own.
        var shots = Shots(rig);
        Assert.Equal(count, shots.Length);
        foreach (var shot in shots)
        {
            Assert.Equal(faceRight ? 1f : -1f, MathF.Sign(shot.Direction.X));
            Assert.True(shot.Direction.Y < 0f);
            Assert.Equal(1f, shot.Direction.Length(), 4);
            Assert.Equal(rig.Reaper.Transform.Position.Y + 1f, shot.Transform.Position.Y, 3);
        }
    }

    [Fact]
    public void The_jump_itself_leaps_away_from_the_painter_fires_in_the_air_and_lands_back_in_idle()
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.PlacePainter(5f);
        rig.PlaceReaper(8f, faceRight: false);
        rig.Ticks(2);
        rig.Machine.Play(M.JumpState);
        Assert.True(rig.Until(() => rig.CountLive("ReaperFire") > 0, 1.5), "no shot was fired");
        Assert.False(rig.Reaper.IsGrounded);
        Assert.Equal(2, rig.CountLive("ReaperFire"));
        // The shots fly clear of the Reaper they start inside, and go out on the ground.
        rig.Ticks(3);
        // Held as an array so that the same two shots are followed to the end, since Shots lists
        // only those active at the moment of the call.
        var shots = Shots(rig);
        Assert.All(shots, s => Assert.False(s.IsOut));
        Assert.True(rig.Until(() => shots.All(s => s.IsOut), 2), "a shot flew on through the ground");
        Assert.All(shots, s => Assert.InRange(s.Transform.Position.Y, -1.6f, -0.4f));
        // Falling, it gains 1.4 times the world's gravity: the extra 0.4 makes the drop quicker than the rise.
        var body = rig.Reaper.SceneObject.Require<Body2D>();
        // Waiting for a clear downward speed makes sure the measured tick lies wholly in the fall.
        // It should change the speed by -9.81 * 1.4 / 60, about -0.229, against -0.164 under plain
        // gravity.
        Assert.True(rig.Until(() => body.Velocity.Y < -1f, 2));
        var v0 = body.Velocity.Y;
        rig.Ticks(1);
        Assert.Equal(-9.81f * 1.4f / 60f, body.Velocity.Y - v0, 3);
        Assert.True(rig.Until(() => rig.State == M.IdleState, 3), $"never landed, in {rig.State}");
        Assert.InRange(rig.Reaper.Transform.Position.X, 12f, 17f);
        Assert.True(rig.Reaper.IsGrounded);
    }

    private static ThresherFire[] Shots(ReaperArenaRig rig) =>
        rig.Scene.Objects.Where(o => o.Name == "ReaperFire" && o.ActiveInHierarchy).Select(o => o.Require<ThresherFire>()).ToArray();
}
