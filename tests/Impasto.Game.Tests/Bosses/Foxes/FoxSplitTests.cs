/*
 * Drives the fox into its split and checks what the six small foxes do there, until they merge or
 * the fox dies. Split brings a hovering fox down to a given health and waits for the small foxes
 * to come out, by default silencing the machine's own split state. Orders then makes a second
 * split state over the same foxes, through which a test gives volleys and dives itself. Most dive
 * tests first wait until the foxes are ready.
 */
using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;
using S = Impasto.Game.Bosses.Foxes.SmallFoxStateMachine;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>The split phases: the row of small foxes, passed damage, volleys and dive patterns, and the merge.</summary>
public class FoxSplitTests : ModeReset
{
    /// <summary>The fox hovering in its decisions at <paramref name="health"/>, then split: the small foxes spread out.</summary>
    /// <param name="health">The fox's health when it splits.</param>
    /// <param name="hard">Hard mode.</param>
    /// <param name="hold">Keeps the split state's own orders out of the way, so the test gives them.</param>
    private static CafeRig Split(int health, bool hard = false, bool hold = true)
    {
        // The health is lowered only once the fight runs, so the fox splits by its own check in
        // the idle state; 250, for example, is under the first threshold of 256.
        var rig = new CafeRig(hard: hard).PlaceFox(9f, 6.8f).Fight();
        rig.HealthTo(health);
        Assert.True(rig.Until(() => rig.SmallFoxes.All(s => s.SceneObject.ActiveSelf), 2), "the small foxes never came out");
        // A merge under way is the one state in which the split state orders nothing.
        if (hold) rig.Machine.GetStateBehaviour<FoxSplitState>(M.SplitState)!.isMerging = true;
        return rig;
    }

    /// <summary>A split state of its own over the rig's small foxes, so a test gives the orders.</summary>
    private static FoxSplitState Orders(CafeRig rig) => new() { Foxes = rig.Fox.SmallFoxes, boss = rig.Fox };

    [Fact]
    public void The_fox_vanishes_and_the_small_foxes_spread_to_their_places_and_get_ready_two_seconds_later()
    {
        var rig = Split(250);
        // The big fox's collider stays off while it is split; the merge and death tests check that
        // it comes back on.
        Assert.False(rig.Fox.SceneObject.Require<Impasto.Engine.Physics.BoxCollider2D>().Enabled);
        Assert.True(rig.Until(() => rig.SmallFoxes.All(s => s.SetUpDone), 2.2), "the small foxes never reached their places");
        // The positions are compared exactly, so a mover that stops just short of its target fails
        // here.
        Assert.All(rig.SmallFoxes, s => Assert.Equal(s.SetUpX, s.Transform.Position.X));
        // Arriving is not yet being ready: a fox in its place still has to wait before it counts
        // as ready.
        Assert.All(rig.SmallFoxes, s => Assert.False(s.IsReady));
        Assert.True(rig.Until(() => rig.SmallFoxes.All(s => s.IsReady), 2.2));
    }

    [Fact]
    public void A_split_at_or_below_the_merge_threshold_gives_no_order_and_merges_about_four_seconds_later()
    {
        // At 190 the fox is under the split threshold of 256 and also under the merge threshold of
        // 192, so the merge is due as soon as the split begins. The split state is left free here,
        // since its own choice is what is tested.
        var rig = Split(190, hold: false);
        var start = rig.Host.Seconds;
        var ordered = false;
        Assert.True(rig.Until(() =>
        {
            // Gathered at every check, so an order that came and went before the merge is still
            // caught.
            ordered |= rig.SmallFoxes.Any(s => s.StateName is S.ShotState or S.StrikeState);
            // The split moves the fox from phase 1 to 2 and the merge from 2 to 3, so phase 3
            // marks the merge.
            return rig.Fox.phaseNo == 3;
        }, 6), "the merge never came");
        Assert.False(ordered, "a small fox was given an order");
        Assert.InRange(rig.Host.Seconds - start, 3.4, 4.3);
        Assert.True(rig.Until(() => rig.State == M.IdleState, 3), "the fox never came back");
        Assert.True(rig.Fox.SceneObject.Require<Impasto.Engine.Physics.BoxCollider2D>().Enabled);
        Assert.All(rig.SmallFoxes, s => Assert.False(s.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// A blow of 10 gives 20 / 3 = 6.67, passed on as 6; a blow of 1 gives 0.67, so the fox loses
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(10, 6)]
    [InlineData(15, 10)]
    public void A_small_fox_passes_two_thirds_of_a_blow_rounded_down(int blow, int passed)
    {
        var rig = Split(250);
        var small = rig.SmallFoxes.First();
        Assert.True(small.TakeDamage(blow, 1, 0));
        Assert.Equal(250 - passed, rig.Fox.Health);
    }

    /// <summary>
    /// With order 1 fox i waits i seconds, and with order 0 it waits 5 - i, so the volley runs
    /// along the row from the other end.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 1f, 2f, 3f, 4f, 5f })]
    [InlineData(0, new[] { 5f, 4f, 3f, 2f, 1f, 0f })]
    public void A_volley_of_six_foxes_goes_one_second_apart(int order, float[] delays)
    {
        var rig = Split(250);
        Orders(rig).Volley(order);
        Assert.Equal(delays, rig.SmallFoxes.Select(s => s.LastWaitTime));
        Assert.All(rig.SmallFoxes, s => Assert.False(s.IsReady));
    }

    [Fact]
    public void Row_0_of_the_first_table_dives_foxes_0_2_and_4_at_once_and_1_3_and_5_a_second_later()
    {
        var rig = Split(250);
        Assert.True(rig.Until(() => rig.SmallFoxes.All(s => s.IsReady), 5));
        var orders = Orders(rig);
        orders.StrikeDown(orders.StrikeSequences[0]);
        // Three ticks let the undelayed foxes enter their dive and are far too short for the
        // one-second delay to run out.
        rig.Ticks(3);
        Assert.Equal([true, false, true, false, true, false], rig.SmallFoxes.Select(s => s.StateName == S.StrikeState));
        // The late foxes have now started while the early ones are still in their strike state, so
        // all six match at once.
        rig.Seconds(1);
        Assert.All(rig.SmallFoxes, s => Assert.Equal(S.StrikeState, s.StateName));
    }

    /// <summary>
    /// In normal mode the coin matters only in phase 4; phase 2 gives the first table for either
    /// side.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0, "StrikeSequences")]
    [InlineData(false, 2, 1, "StrikeSequences")]
    [InlineData(false, 4, 0, "StrikeSequences")]
    [InlineData(false, 4, 1, "StrikeSequences2")]
    [InlineData(true, 2, 1, "StrikeSequencesHard")]
    [InlineData(true, 4, 0, "StrikeSequences2Hard")]
    public void The_dive_table_follows_the_mode_and_the_phase(bool hard, int phase, int coin, string table)
    {
        var rig = new CafeRig(hard: hard);
        rig.Fox.phaseNo = phase;
        var orders = Orders(rig);
        // Attribute arguments must be constants, so the cases name a table and this map turns the
        // name into the list.
        var tables = new Dictionary<string, List<float[]>>
        {
            ["StrikeSequences"] = orders.StrikeSequences,
            ["StrikeSequences2"] = orders.StrikeSequences2,
            ["StrikeSequencesHard"] = orders.StrikeSequencesHard,
            ["StrikeSequences2Hard"] = orders.StrikeSequences2Hard,
        };
        // Compared by reference, so another table with equal rows would not pass.
        Assert.Same(tables[table], orders.PickTable(coin));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    public void Hard_rows_2_and_3_of_the_second_split_dive_one_fox_a_second_late_and_five_at_once(int row, int late)
    {
        var rig = Split(100, hard: true);
        // The split from phase 1 left the fox in phase 2, but the second hard table belongs to
        // phase 4.
        rig.Fox.phaseNo = 4;
        Assert.True(rig.Until(() => rig.SmallFoxes.All(s => s.IsReady), 5));
        var orders = Orders(rig);
        orders.StrikeDown(orders.PickTable(0)[row]);
        rig.Ticks(3);
        // Copied into an array now, because a lazy query would read the states again after later
        // ticks.
        var diving = rig.SmallFoxes.Select(s => s.StateName == S.StrikeState).ToArray();
        for (var i = 0; i < diving.Length; i++) Assert.Equal(i != late, diving[i]);
        rig.Seconds(1);
        Assert.All(rig.SmallFoxes, s => Assert.Equal(S.StrikeState, s.StateName));
    }

    [Fact]
    public void A_small_fox_s_dive_lands_for_eight_from_no_side_and_it_is_ready_two_seconds_after_its_rise()
    {
        var rig = Split(250);
        Assert.True(rig.Until(() => rig.SmallFoxes.All(s => s.IsReady), 5));
        var small = rig.SmallFoxes.ElementAt(2);
        rig.PlacePainter(small.SetUpX);
        // The painter shields, which shows that neither hit of the dive is blocked.
        rig.Player.State = Game.Players.CharacterState.Defending;
        var before = rig.Player.CurrentHealth;
        small.StrikeDown(0f);
        Assert.True(rig.Until(() => small.Transform.Position.Y <= 0.5f, 2));
        rig.Seconds(0.2);
        // The dive's box (10) and the landing (8) both strike a painter standing under it, shield or not.
        Assert.Equal(18, before - rig.Player.CurrentHealth);
        // Hovering again is not enough: the fox becomes ready only after a further wait, counted
        // from here.
        Assert.True(rig.Until(() => small.StateName == S.HoverState, 5));
        Assert.False(small.IsReady);
        Assert.True(rig.Until(() => small.IsReady, 2.1));
    }

    [Fact]
    public void A_fox_killed_while_split_comes_back_whole_and_dies()
    {
        var rig = Split(250);
        // Two thirds of 400 is 266, more than the 250 left, so this one blow through a small fox
        // kills the big one.
        rig.SmallFoxes.First().TakeDamage(400, 1, 0);
        Assert.True(rig.Fox.Dead);
        // No tick has run since the blow, so the small foxes must be put away within the same
        // call.
        Assert.All(rig.SmallFoxes, s => Assert.False(s.SceneObject.ActiveSelf));
        Assert.True(rig.Until(() => rig.State == M.DieState, 3), $"the fox never died (state {rig.State})");
        Assert.True(rig.Fox.SceneObject.Require<Impasto.Engine.Physics.BoxCollider2D>().Enabled);
    }
}
