/*
 * Calls the boss's Summon or StandKick2 directly on a headless House stage, so no test has to wait
 * for the fight to reach that move. Each test then runs the stage on and either watches the horse
 * it finds in the scene or counts live objects by name.
 */
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>The summoned horses: where they come from, their one leap, and the heads they drop only in hard mode from phase 2.</summary>
public class HorseTests : ModeReset
{
    private const string Horse = "EcorcheHorse", Dropped = "HorseHead";

    [Theory]
    [InlineData(false, false, 1, 0)]
    [InlineData(false, false, 2, 0)]
    [InlineData(false, false, 3, 0)]
    [InlineData(true, false, 2, 0)]
    [InlineData(false, true, 1, 0)]
    [InlineData(false, true, 2, 3)]
    [InlineData(false, true, 3, 3)]
    public void Horses_drop_three_heads_per_jump_only_in_hard_mode_from_phase_2(bool easy, bool hard, int phase, int heads)
    {
        var rig = new HouseStageRig(easy: easy, hard: hard);
        rig.Boss.phaseNo = phase;
        rig.Boss.Summon(true);
        rig.Ticks(1);
        var horse = rig.Scene.FindObjectOfType<Horse>()!;
        Assert.True(rig.Until(() => horse.alreadyJump, 5), "the horse never jumped");
        // The count comes 1.2 s after the jump is seen, so all three heads must be out by then and
        // none gone.
        rig.Seconds(1.2);
        Assert.Equal(heads, rig.CountLive(Dropped));
    }

    /// <summary>
    /// The turn is the Y part of the rotation quaternion: 0 when unturned, 1 for half a turn. Its
    /// sign is dropped because a quaternion and its negative are the same rotation.
    /// </summary>
    [Theory]
    [InlineData(true, 35f, 0f, 3f, 16f)]
    [InlineData(false, -15f, 1f, 0f, 13f)]
    public void A_horse_enters_from_the_edge_it_is_pointed_from_and_jumps_once_in_its_range(bool toLeft, float startX, float turn, float min, float max)
    {
        var rig = new HouseStageRig();
        rig.Boss.Summon(toLeft);
        rig.Ticks(1);
        var horse = rig.Scene.FindObjectOfType<Horse>()!;
        // Compared to the nearest whole unit, since the horse may have moved during the first
        // tick: 34.7 still passes for 35.
        Assert.Equal(startX, horse.Transform.Position.X, 0);
        // Running right, it is turned half a turn about the vertical axis.
        Assert.Equal(turn, MathF.Abs(horse.Transform.Rotation.Y), 2);
        Assert.InRange(horse.jumpPoint, min, max);
        var jumps = 0;
        var wasUp = false;
        // The condition never holds, so the run goes on to its limit while each change from
        // grounded to airborne is counted; a long leap still counts once.
        rig.Until(() =>
        {
            var up = !horse.isGrounded;
            if (up && !wasUp) jumps++;
            wasUp = up;
            return false;
        }, 4);
        Assert.Equal(1, jumps);
        Assert.True(horse.alreadyJump);
    }

    [Fact]
    public void A_horse_leaves_the_scene_after_12_s()
    {
        var rig = new HouseStageRig();
        rig.Boss.Summon(true);
        // 11.9 s and then 0.2 s more put the two counts just either side of 12 s.
        rig.Seconds(11.9);
        Assert.Equal(1, rig.CountLive(Horse));
        rig.Seconds(0.2);
        Assert.Equal(0, rig.CountLive(Horse));
    }

    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 5)]
    public void The_second_stamp_fans_six_heads_or_after_a_side_run_sends_five_across(bool side, int count)
    {
        var rig = new HouseStageRig();
        rig.Boss.IsSide = side;
        rig.Boss.StandKick2();
        rig.Ticks(1);
        Assert.Equal(count, rig.CountLive("EcorcheHead"));
        // All come out of the ground under the boss.
        var heads = rig.Scene.Objects.Where(o => o.Name == "EcorcheHead" && o.ActiveInHierarchy).Select(o => o.Transform.Position).ToList();
        // The count above has ruled out an empty list, on which these checks would pass without
        // testing anything.
        Assert.All(heads, p => Assert.InRange(p.X, rig.Boss.Transform.Position.X - 0.5f, rig.Boss.Transform.Position.X + 0.5f));
        Assert.All(heads, p => Assert.InRange(p.Y, -3.5f, -2.5f));
    }
}
