/*
 * Calls the walk state's Decide with a chosen distance and draw, then reads the outcome from the
 * machine's triggers, the Thresher's chances and AttackCount. GreenArena.Walk comes first: it
 * enters the walk state, clears the move triggers and resets chances and count, so the expected
 * numbers are exact. Tests that decide more than once clear the triggers in between, or an earlier
 * move would be read again as a new one. The last test builds its own run, since it needs the
 * Thresher before its first tick.
 */
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;

namespace Impasto.Game.Tests.Bosses.Threshers;

/// <summary>The walk state's draws: the bands by distance, the hard first life's constant attacks, and the count of attacks that leads to the mirror trick.</summary>
public class ThresherDecisionTests : Reapers.ModeReset
{
    /// <summary>
    /// The draw is passed in rather than rolled, so each row lands at a known point of its band; a
    /// null move means that no trigger is set.
    /// </summary>
    [Theory]
    [InlineData(3f, 0.1f, M.KickTrigger)]          // near: below P_kick1 (0.35)
    [InlineData(3f, 0.45f, M.AttackHighTrigger)]   // near: below P_kick1 + P_high1 (0.5)
    [InlineData(3f, 0.55f, M.AttackLowTrigger)]    // near: below 0.6
    [InlineData(3f, 0.7f, null)]                   // near: nothing
    [InlineData(5f, 0.3f, M.AttackHighTrigger)]    // middle: below P_high2 (0.4)
    [InlineData(5f, 0.5f, M.AttackLowTrigger)]     // middle: below 0.6
    [InlineData(5f, 0.65f, null)]
    [InlineData(8f, 0f, M.AttackLowTrigger)]       // far: only low swings, below 0.4
    [InlineData(8f, 0.39f, M.AttackLowTrigger)]
    [InlineData(8f, 0.41f, null)]
    [InlineData(30f, 0.2f, M.AttackLowTrigger)]
    public void On_normal_the_band_and_the_draw_choose_the_move(float distance, float r, string? move)
    {
        var arena = new GreenArena();
        var walk = arena.Walk();
        var count = arena.Thresher.AttackCount;
        walk.Decide(arena.Machine, distance, r);
        Assert.Equal(move is null ? [] : [move], arena.SetMoves());
        // A draw that picks nothing must leave the count alone, since the count is what leads to
        // the mirror trick.
        Assert.Equal(count + (move is null ? 0 : 1), arena.Thresher.AttackCount);
        Assert.Equal(move is not null, walk.isGoingToAttack);
    }

    [Fact]
    public void Far_away_the_second_life_on_normal_also_only_swings_low()
    {
        var arena = new GreenArena();
        var walk = arena.Walk(secondLife: true);
        var moves = new List<string>();
        for (var i = 0; i < 20; i++)
        {
            walk.Decide(arena.Machine, 12f, i / 20f);
            moves.AddRange(arena.SetMoves());
            arena.ClearMoves();
        }
        Assert.All(moves, m => Assert.Equal(M.AttackLowTrigger, m));
        // The draws run from 0 to 0.95 in steps of 0.05, and the eight from 0 to 0.35 lie below
        // the far limit of 0.4; the ninth, 0.4 itself, does not.
        Assert.Equal(8, moves.Count);
    }

    [Fact]
    public void Close_kicks_shift_the_chances_toward_the_high_swing_without_bounds()
    {
        var arena = new GreenArena();
        var walk = arena.Walk();
        for (var i = 0; i < 7; i++)
        {
            // A draw of -1 still kicks once the chance has gone negative: seven kicks take P_kick1
            // from 0.35 to -0.07 and P_high1 from 0.15 to 0.43.
            walk.Decide(arena.Machine, 2f, -1f);
            arena.ClearMoves();
        }
        Assert.Equal(0.35f - 7 * 0.06f, arena.Thresher.P_kick1, 4);
        Assert.Equal(0.15f + 7 * 0.04f, arena.Thresher.P_high1, 4);
    }

    /// <summary>
    /// Both chances start at 0.35. A kick or high swing lowers its own by 0.10 and raises the other
    /// by 0.05; a low swing raises both by 0.05.
    /// </summary>
    [Theory]
    [InlineData(0.1f, M.KickTrigger, 0.25f, 0.40f)]
    [InlineData(0.5f, M.AttackHighTrigger, 0.40f, 0.25f)]
    [InlineData(0.9f, M.AttackLowTrigger, 0.40f, 0.40f)]
    public void The_hard_first_life_always_attacks_whatever_the_distance(float r, string move, float kick, float high)
    {
        var arena = new GreenArena(hard: true);
        var walk = arena.Walk();
        walk.Decide(arena.Machine, 40f, r);
        Assert.Equal([move], arena.SetMoves());
        // Rounding removes float drift, because the tuples are compared exactly.
        Assert.Equal((kick, high), (MathF.Round(arena.Thresher.P_H_kick, 3), MathF.Round(arena.Thresher.P_H_high, 3)));
    }

    [Theory]
    [InlineData(true, 2, true)]
    [InlineData(true, 1, false)]
    [InlineData(false, 2, false)]
    [InlineData(false, 7, false)]
    public void Two_attacks_lead_to_the_mirror_trick_only_in_the_hard_second_life(bool hard, int attacks, bool mirror)
    {
        var arena = new GreenArena(hard);
        var walk = arena.Walk(secondLife: true);
        arena.Thresher.AttackCount = attacks;
        walk.Decide(arena.Machine, 3f, 0.1f);
        Assert.Equal(mirror, arena.Machine.IsTriggerSet(M.MirrorTrigger));
        // The mirror trick uses up the count; otherwise the ordinary attack adds one, so 7 on
        // normal becomes 8.
        Assert.Equal(mirror ? 0 : attacks + 1, arena.Thresher.AttackCount);
        Assert.True(walk.isGoingToAttack);
    }

    [Fact]
    public void Kicks_and_swings_are_counted_in_every_mode_and_the_second_life_starts_the_count_again()
    {
        var arena = new GreenArena();
        var walk = arena.Walk();
        walk.Decide(arena.Machine, 3f, 0.1f);
        arena.ClearMoves();
        walk.Decide(arena.Machine, 8f, 0.1f);
        Assert.Equal(2, arena.Thresher.AttackCount);
        arena.Thresher.Start2ndPhase();
        Assert.Equal(0, arena.Thresher.AttackCount);
    }

    [Fact]
    public void The_chances_start_over_when_the_Thresher_starts_whatever_the_scene_set()
    {
        // GreenArena would already have run the first tick, so the run is built directly and the
        // chances are spoiled before the Thresher starts.
        var run = new GameRun(4, 1, hard: false, easy: false, skipIntro: false);
        var thresher = run.Find<Game.Bosses.Threshers.Thresher>();
        thresher.P_kick1 = 0.9f;
        thresher.P_H_high_far = 0f;
        run.Ticks(1);
        Assert.Equal((0.35f, 0.5f), (thresher.P_kick1, thresher.P_H_high_far));
    }
}
