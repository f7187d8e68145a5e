using Impasto.Game.Tests.Bosses.Reapers;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>The fox's sideways targets, its movers and the rule that a target of 0 means none.</summary>
public class FoxMoveTests : ModeReset
{
    [Theory]
    [InlineData(9f, 7.5f, 0, 16.5f)] // both limits crossed: the left rule wins, beyond maxX
    [InlineData(9f, 7.5f, 1, 16.5f)]
    [InlineData(3f, 4f, 1, 7f)] // only the left limit: always right
    [InlineData(14f, 4f, 0, 10f)] // only the right limit: always left
    [InlineData(8f, 5f, 0, 13f)] // neither: the coin decides
    [InlineData(8f, 5f, 1, 3f)]
    public void A_sideways_target_keeps_to_the_limits_with_the_left_rule_first(float x, float d, int coin, float expected)
    {
        var fox = new CafeRig().Fox;
        Assert.Equal(expected, fox.SidewaysTarget(x, d, coin), 4);
        Assert.Equal(d, fox.moveDistance);
    }

    [Fact]
    public void A_sideways_move_ends_exactly_on_its_target_facing_its_way_and_calls_idle()
    {
        var rig = new CafeRig().PlaceFox(12f, 6.8f, faceRight: true);
        rig.Fox.targetX = 9f;
        rig.Seconds(0.5);
        Assert.Equal(-1, rig.Fox.GetFacing());
        Assert.True(rig.Until(() => rig.Fox.targetX == 0f, 1));
        rig.Ticks(2);
        Assert.Equal(9f, rig.Fox.Transform.Position.X);
        Assert.True(rig.Machine.IsTriggerSet(M.IdleTrigger));
    }

    [Fact]
    public void Targets_of_zero_are_none_and_move_nothing()
    {
        var rig = new CafeRig().PlaceFox(5f, 4f);
        rig.Fox.targetX = 0f;
        rig.Fox.targetY = 0f;
        rig.Fox.strikeDownY = 0f;
        rig.Seconds(1);
        Assert.Equal(5f, rig.Fox.Transform.Position.X);
        Assert.Equal(4f, rig.Fox.Transform.Position.Y);
        Assert.False(rig.Machine.IsTriggerSet(M.IdleTrigger));
    }

    [Fact]
    public void A_rise_asked_for_at_the_height_already_reached_arrives_at_once()
    {
        // A fox killed while hovering must still hear its rise end, or its death would never come.
        var rig = new CafeRig().PlaceFox(8f, 6.8f);
        rig.Fox.MoveBack();
        rig.Ticks(1);
        Assert.Equal(0f, rig.Fox.targetY);
        Assert.True(rig.Machine.IsTriggerSet(M.IdleTrigger));
    }

    [Fact]
    public void The_fly_in_passes_its_three_points_grows_to_full_size_and_starts_the_fight_two_seconds_later()
    {
        var rig = new CafeRig();
        rig.Fox.FlyIn();
        Assert.True(rig.Until(() => rig.Fox.checkPointIndex == 4, 20), "the fly-in never ended");
        var ended = rig.Host.Seconds;
        Assert.Equal(15f, rig.Fox.Transform.Position.X, 1);
        Assert.Equal(0.8f, rig.Fox.Transform.LocalScale.X, 3);
        Assert.True(rig.Until(() => rig.State == M.IdleState, 3));
        Assert.InRange(rig.Host.Seconds - ended, 1.9, 2.3);
    }
}
