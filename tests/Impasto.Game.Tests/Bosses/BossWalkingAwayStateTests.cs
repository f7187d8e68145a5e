/*
 * Puts a boss on the flat stage with a machine whose only state is the looping walk-away, runs it
 * for one second and compares where it ends with where it began. The cases vary only the offset
 * from the painter, and from that follow the expected direction, the turn and the distance
 * covered.
 */
using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Game.Bosses;

namespace Impasto.Game.Tests.Bosses;

public class BossWalkingAwayStateTests
{
    private const float GroundY = 0.5f;

    /// <summary>
    /// With an offset of -4 the boss stands left of the painter, so side is -1, the walk covers
    /// about -1.5 and the turn sign is negative.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, false)] // level with the painter: toward +100
    [InlineData(4f, 1, false)]
    [InlineData(-4f, -1, true)]
    public void A_boss_walks_away_from_the_painter_at_ground_height_facing_its_way(float offset, int side, bool turned)
    {
        TestBoss boss = null!;
        var stage = new BossStage((scene, s) =>
        {
            boss = s.AddBoss(scene, BossStage.PainterStart.X + offset);
            // Starts well above GroundY, so the height check shows the boss being brought down to
            // the ground.
            boss.Transform.Position = boss.Transform.Position with { Y = 3f };
            // The walk-away state as the machine's first state, so it is entered at once.
            boss.SceneObject.Add<StateMachine>().Asset = new StateMachineBuilder("walk away")
                .State("walkaway", duration: 1f, loop: true).With<BossWalkingAwayState>(w => w.GroundY = GroundY)
                .Build();
        });
        var startX = boss.Transform.Position.X;

        stage.Seconds(1);
        var walked = boss.Transform.Position.X - startX;
        Assert.Equal(GroundY, boss.Transform.Position.Y, 3);
        Assert.Equal(side * 1.5f, walked, 1); // 1.5 units a second
        Assert.Equal(turned, Boss.TurnSign(boss.Transform.LocalRotation) < 0);
    }
}
