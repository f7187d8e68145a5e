/*
 * Tests how the Sculpture's walk chooses its next move. Most tests call Decide directly with a
 * given distance and draw, so that no chance is involved, and read the machine's triggers, the
 * walk's flags and the boss's kick chance afterwards. The others run the stage on to see the
 * chosen move, or the stop at the painter's death, actually happen.
 */
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>The walk's draws: kick or point by distance and the unbounded kick chance, and the facing it leaves with.</summary>
public class EcorcheDecisionTests : ModeReset
{
    /// <summary>
    /// Up to a distance of 4, a draw below the kick chance kicks and lowers the chance by 0.05: 0.5
    /// against 0.7 leaves 0.65. A draw of 0.75 misses the kick, points and raises it by 0.1 to 0.8,
    /// while 0.85 does neither. The kick is looked at first, so 0.82 still kicks when the chance is
    /// 0.85. Beyond 4 there is no kick, and a point leaves the chance alone.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.5f, 0.7f, M.KickTrigger, 0.65f)]
    [InlineData(4f, 0.69f, 0.7f, M.KickTrigger, 0.65f)]
    [InlineData(3f, 0.75f, 0.7f, M.PointTrigger, 0.8f)]
    [InlineData(3f, 0.85f, 0.7f, null, 0.7f)]
    [InlineData(3f, 0.82f, 0.85f, M.KickTrigger, 0.8f)]
    [InlineData(3f, 0.3f, 0.1f, M.PointTrigger, 0.2f)]
    [InlineData(4.01f, 0.39f, 0.7f, M.PointTrigger, 0.7f)]
    [InlineData(9f, 0.5f, 0.7f, null, 0.7f)]
    public void A_draw_kicks_points_or_waits_by_distance_and_kick_chance(float distance, float r, float kickChance, string? trigger, float chanceAfter)
    {
        var (rig, walk) = Walking();
        rig.Boss.P_kick = kickChance;

        walk.Decide(rig.Machine, distance, r);

        Assert.Equal(trigger == M.KickTrigger, rig.Machine.IsTriggerSet(M.KickTrigger));
        Assert.Equal(trigger == M.PointTrigger, rig.Machine.IsTriggerSet(M.PointTrigger));
        Assert.Equal(trigger is not null, walk.isGoingToAttack);
        Assert.Equal(chanceAfter, rig.Boss.P_kick, 4);
    }

    [Theory]
    [InlineData(1, M.KickTrigger, false)]
    [InlineData(2, M.KickTrigger, true)]
    [InlineData(1, M.PointTrigger, true)]
    public void A_kick_in_phase_2_and_every_point_leave_facing_a_random_way(int phase, string trigger, bool random)
    {
        var (rig, walk) = Walking();
        rig.Boss.phaseNo = phase;
        // At distance 3 a draw of 0.1 falls under the starting kick chance and 0.75 above it, so
        // the draw picks the trigger under test.
        walk.Decide(rig.Machine, 3f, trigger == M.KickTrigger ? 0.1f : 0.75f);
        Assert.Equal(random, walk.randomFacing);
    }

    [Fact]
    public void A_chosen_move_waits_for_the_walk_cycle_and_no_second_draw_is_made_meanwhile()
    {
        var (rig, walk) = Walking();
        rig.PlaceBoss(10f, faceRight: false);
        rig.PlacePainter(8f);
        walk.Decide(rig.Machine, 2f, 0.1f);
        // Taken after the choice, since the choice itself changes it. A second kick or near point
        // during the next half second would move it again.
        var chance = rig.Boss.P_kick;
        rig.Seconds(0.5);
        Assert.Equal(M.Walk1State, rig.State);
        Assert.Equal(chance, rig.Boss.P_kick);
        Assert.True(rig.Until(() => rig.State == M.Kick1State, 2), $"the kick never came, state {rig.State}");
    }

    [Fact]
    public void A_dead_painter_stops_the_walk()
    {
        var (rig, _) = Walking();
        rig.Player.TakeDamage(rig.Player.CurrentHealth, rig.Player.CurrentHealth, 0);
        Assert.True(rig.Until(() => rig.State == M.StayState, 1), $"state {rig.State}");
    }

    /// <summary>The Sculpture in its first walk, with the draw it made on entering undone.</summary>
    private static (HouseStageRig Rig, EcrocheWalkState Walk) Walking()
    {
        var rig = new HouseStageRig();
        rig.Machine.Play(M.Walk1State);
        rig.Ticks(1);
        var walk = rig.Machine.GetStateBehaviour<EcrocheWalkState>(M.Walk1State)!;
        // Entering the state may already have set a trigger, a flag and a new kick chance. All of
        // them are put back, or a leftover trigger would be taken for the result of the test's own
        // draw.
        walk.isGoingToAttack = false;
        walk.randomFacing = false;
        rig.Machine.ResetTrigger(M.KickTrigger);
        rig.Machine.ResetTrigger(M.PointTrigger);
        rig.Boss.P_kick = Ecorche.StartKickChance;
        return (rig, walk);
    }
}
