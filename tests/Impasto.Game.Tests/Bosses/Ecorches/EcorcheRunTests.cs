/*
 * Covers the third phase, where the Sculpture runs at the painter, kicks when near and, in hard
 * mode, breaks off to run to one end of the stage. Each test sets the phase by hand, places the
 * figures and plays the state directly, so no earlier phases have to be fought through. KickCount
 * links the two runs: it grows with each kick chosen and is reset when the side run takes over.
 */
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>Phase 3: the run that stands still near the painter while deciding, and the hard-mode side runs.</summary>
public class EcorcheRunTests : ModeReset
{
    [Fact]
    public void A_painter_04_away_keeps_the_running_boss_still_while_it_decides_to_kick()
    {
        var rig = new HouseStageRig();
        rig.Boss.phaseNo = 3;
        rig.PlaceBoss(10f, faceRight: false);
        rig.PlacePainter(9.6f);
        rig.Machine.Play(M.Run3State);
        rig.Ticks(3);
        // Three ticks in, the kick is already counted but the body has not moved from 10.
        Assert.Equal(10f, rig.Boss.SceneObject.Require<Engine.Physics.Body2D>().Position.X, 2);
        Assert.Equal(1, rig.Boss.KickCount);
        Assert.True(rig.Until(() => rig.State == M.Smash3State, 1), $"state {rig.State}");
    }

    [Fact]
    public void A_far_painter_is_run_at()
    {
        var rig = new HouseStageRig();
        rig.Boss.phaseNo = 3;
        rig.PlaceBoss(15f, faceRight: false);
        rig.PlacePainter(0f);
        rig.Machine.Play(M.Run3State);
        rig.Seconds(1);
        var x = rig.Boss.SceneObject.Require<Engine.Physics.Body2D>().Position.X;
        // One second of running from 15 should cover RunSpeed; a tenth either way allows for the
        // start of the run.
        Assert.InRange(x, 15f - EcorcheStateMachine.RunSpeed * 1.1f, 15f - EcorcheStateMachine.RunSpeed * 0.9f);
        Assert.Equal(0, rig.Boss.KickCount);
    }

    /// <summary>
    /// 7 is the midpoint of the two ends, (-7 + 21) / 2, so the further end is always chosen.
    /// Exactly 7 goes right to 21, and 7.01 already goes left to -7.
    /// </summary>
    [Theory]
    [InlineData(7f, 21f, 1)]
    [InlineData(7.01f, -7f, -1)]
    [InlineData(-3f, 21f, 1)]
    [InlineData(20f, -7f, -1)]
    public void A_side_run_goes_to_the_far_end_from_the_split_at_7(float from, float target, int facing)
    {
        var rig = new HouseStageRig(hard: true);
        rig.Boss.phaseNo = 3;
        // Faces away from the target at first, so the facing checked below proves that the state
        // turned the boss.
        rig.PlaceBoss(from, faceRight: facing < 0);
        rig.Machine.Play(M.RunSideState);
        rig.Ticks(1);
        var side = rig.Machine.GetStateBehaviour<EcrocheRunSideState>(M.RunSideState)!;
        Assert.Equal(target, side.targetX);
        Assert.Equal(facing, rig.Boss.GetFacing());
        Assert.True(rig.Boss.IsSide);
        Assert.True(rig.Until(() => rig.State == M.StampSideState, 6), $"the run never ended, state {rig.State}");
        Assert.InRange(rig.Boss.MaxKickCount, 2, 4);
    }

    /// <summary>
    /// The side run needs both hard mode and enough kicks: 3 kicks lead to it in hard mode, but 2
    /// in hard mode or 3 in normal mode still end in the smash.
    /// </summary>
    [Theory]
    [InlineData(false, 3, M.Smash3State)]
    [InlineData(true, 2, M.Smash3State)]
    [InlineData(true, 3, M.RunSideState)]
    public void Only_hard_mode_runs_to_the_side_after_enough_kicks(bool hard, int kicks, string next)
    {
        var rig = new HouseStageRig(hard: hard);
        rig.Boss.phaseNo = 3;
        rig.Boss.KickCount = kicks;
        rig.PlaceBoss(10f, faceRight: false);
        rig.PlacePainter(8f);
        rig.Machine.Play(M.Run3State);
        Assert.True(rig.Until(() => rig.State == next, 1), $"state {rig.State}");
        // The count starts afresh, so the boss must kick its way up again before the next side
        // run.
        if (next == M.RunSideState) Assert.Equal(0, rig.Boss.KickCount);
    }
}
