using System.Numerics;
using Impasto.Game.Content.Rigs;
using static Impasto.Game.Tests.Content.PainterPoses;

namespace Impasto.Game.Tests.Content;

public sealed class PainterSwingTests
{
    // Game time: a swing ends the attacking state when it completes, a recoil the hurt state.
    [Theory]
    [InlineData("attack", 1.5f, 0.15f, 0.5f)]
    [InlineData("attack1", 1.5f, 0.15f, 0.5f)]
    [InlineData("jumpAttack", 1.5f, 0.15f, 0.5f)]
    [InlineData("jumpAttack2", 1.5f, 0.15f, 0.5f)]
    [InlineData("hurt", 1f, 0.3f, 0.5f)]
    public void A_move_played_at_the_games_speed_lasts_long_enough_to_read_and_short_enough_to_feel_sharp(string name, float timeScale, float shortest, float longest)
    {
        Assert.InRange(Rig.GetAnimation(name).Duration / timeScale, shortest, longest);
    }

    // The player tests for the hit 0.15 s after it starts a swing at 1.5.
    [Theory]
    [InlineData("attack")]
    [InlineData("attack1")]
    [InlineData("jumpAttack")]
    [InlineData("jumpAttack2")]
    public void A_swing_at_1_5_strikes_when_the_game_tests_for_the_hit(string name)
    {
        var hit = Assert.Single(Rig.GetAnimation(name).Events, e => e.Name == PainterRig.HitEvent);
        Assert.Equal(0.15f, hit.Time / PainterRig.AttackTimeScale, 0.01f);
    }

    // At that moment the brush head must be inside the shape the game looks in: without the jump-attack
    // upgrade an air swing is tested with the normal circle, with it with the jump attack's circle.
    [Theory]
    [InlineData("attack", false)]
    [InlineData("jumpAttack", false)]
    [InlineData("jumpAttack", true)]
    [InlineData("jumpAttack2", true)]
    public void At_the_hit_the_brush_head_is_inside_the_hit_circle(string name, bool upgradedJumpAttack)
    {
        var centre = upgradedJumpAttack ? PainterRig.JumpAttackPoint : PainterRig.AttackPoint;
        var head = BrushHeadAtHit(name);
        Assert.True(Vector2.Distance(head, centre) <= PainterRig.AttackRange, $"{name}: brush head at {head}, circle at {centre}");
    }

    [Fact]
    public void At_the_hit_of_the_lunge_the_brush_head_is_inside_the_long_reach_box()
    {
        var head = BrushHeadAtHit("attack1");
        var min = Vector2.Min(PainterRig.LongReachCorner1, PainterRig.LongReachCorner2);
        var max = Vector2.Max(PainterRig.LongReachCorner1, PainterRig.LongReachCorner2);
        Assert.InRange(head.X, min.X, max.X);
        Assert.InRange(head.Y, min.Y, max.Y);
    }
}
