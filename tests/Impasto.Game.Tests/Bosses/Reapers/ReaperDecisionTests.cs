using Impasto.Game.Bosses.Reapers;
using M = Impasto.Game.Bosses.Reapers.ReaperStateMachine;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>The idle state's weighted draws: how the weights drift, and the moves that replace a jump or a charge with no room for it.</summary>
public class ReaperDecisionTests : ModeReset
{
    private static readonly string[] Moves = [M.AttackTrigger, M.JumpTrigger, M.ChargeTrigger, M.WalkTrigger];

    /// <summary>A fight in progress with the Reaper idle, its own draws and triggers cleared, so a test draws for it.</summary>
    private static (ReaperArenaRig Rig, ReaperIdleState Idle) Idle()
    {
        var rig = new ReaperArenaRig().UntilControl();
        rig.Reaper.RetrySetup();
        Assert.True(rig.Until(() => rig.State == M.IdleState, 2), $"still in {rig.State}");
        var idle = rig.Machine.GetStateBehaviour<ReaperIdleState>(M.IdleState)!;
        Clear(rig);
        return (rig, idle);
    }

    private static void Clear(ReaperArenaRig rig)
    {
        foreach (var t in Moves) rig.Machine.ResetTrigger(t);
        rig.Reaper.P_atk1 = 0.4f;
        rig.Reaper.P_jump1 = 0.3f;
        rig.Reaper.P_charge2 = 0.4f;
    }

    private static string[] Set(ReaperArenaRig rig) => Moves.Where(rig.Machine.IsTriggerSet).ToArray();

    [Fact]
    public void The_weights_start_over_at_the_start_whatever_the_scene_set()
    {
        var rig = new ReaperArenaRig();
        rig.Reaper.P_atk1 = 0.9f;
        rig.Reaper.P_jump1 = 0f;
        rig.Ticks(1);
        Assert.Equal((0.4f, 0.3f, 0.4f), (rig.Reaper.P_atk1, rig.Reaper.P_jump1, rig.Reaper.P_charge2));
    }

    [Fact]
    public void Three_close_strikes_in_a_row_lower_the_strike_weight_to_a_tenth_and_raise_the_jump_weight()
    {
        var (rig, idle) = Idle();
        for (var i = 0; i < 3; i++)
        {
            idle.Decide(rig.Machine, distance: 3f, r: 0f);
            Assert.Equal([M.AttackTrigger], Set(rig));
            rig.Machine.ResetTrigger(M.AttackTrigger);
        }
        Assert.Equal(0.1f, rig.Reaper.P_atk1, 5);
        Assert.Equal(0.45f, rig.Reaper.P_jump1, 5);
        Assert.Equal(0.4f, rig.Reaper.P_charge2, 5);
    }

    [Theory]
    [InlineData(0f, true, 3f, 0.55f, M.JumpTrigger)]        // room behind: the jump stands
    [InlineData(15f, true, 3f, 0.75f, M.JumpTrigger)]       // close-range charge into the right edge
    [InlineData(15f, true, 6f, 0.1f, M.JumpTrigger)]        // middle-range charge into the right edge
    [InlineData(-4f, false, 6f, 0.1f, M.JumpTrigger)]       // middle-range charge into the left edge
    [InlineData(0f, true, 6f, 0.1f, M.ChargeTrigger)]       // room ahead: the charge stands
    [InlineData(3f, true, 12f, 0.6f, M.WalkTrigger)]        // far: walk
    [InlineData(3f, true, 12f, 0.75f, null)]                // far: nothing
    [InlineData(3f, true, 3f, 0.95f, null)]                 // close: nothing
    public void A_draw_sets_its_move_or_the_move_that_replaces_it(float x, bool faceRight, float distance, float r, string? expected)
    {
        var (rig, idle) = Idle();
        rig.PlaceReaper(x, faceRight);
        idle.Decide(rig.Machine, distance, r);
        Assert.Equal(expected is null ? [] : new[] { expected }, Set(rig));
    }

    [Theory]
    [InlineData(-6f, true)]
    [InlineData(17f, false)]
    public void With_no_room_behind_a_drawn_jump_becomes_a_charge_or_a_strike_evenly(float x, bool faceRight)
    {
        var (rig, idle) = Idle();
        int charges = 0, strikes = 0;
        const int draws = 400;
        for (var i = 0; i < draws; i++)
        {
            Clear(rig);
            rig.PlaceReaper(x, faceRight);
            idle.Decide(rig.Machine, distance: 3f, r: 0.55f);
            var set = Assert.Single(Set(rig));
            if (set == M.ChargeTrigger) charges++;
            else if (set == M.AttackTrigger) strikes++;
            // The jump's branch still shifts the weights.
            Assert.Equal(0.45f, rig.Reaper.P_atk1, 5);
            Assert.Equal(0.2f, rig.Reaper.P_jump1, 5);
        }
        Assert.Equal(draws, charges + strikes);
        Assert.InRange(charges, draws * 0.4, draws * 0.6);
    }

    [Fact]
    public void A_pending_move_blocks_new_draws_until_the_machine_leaves_idle()
    {
        var (rig, idle) = Idle();
        rig.PlacePainter(rig.Reaper.Transform.Position.X - 3f);
        idle.Decide(rig.Machine, distance: 3f, r: 0f);
        Assert.True(idle.IsChangingState);
        rig.Ticks(1);
        Assert.Equal(M.AttackState, rig.State);
        Assert.False(idle.IsChangingState);
        Assert.Empty(Set(rig));
    }
}
