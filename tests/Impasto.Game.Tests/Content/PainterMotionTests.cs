/*
 * Runs the painter on a PainterStage and checks that root motion carries the body at the speed the
 * game expects, evenly and without sliding feet. A test lets the painter settle, plays a walk,
 * then measures the body or the front ankle as the host ticks. The last test needs no stage: it
 * looks in the rig itself for movement keyed on the root.
 */
using Impasto.Game.Content.Rigs;
using static Impasto.Game.Tests.Content.PainterPoses;

namespace Impasto.Game.Tests.Content;

public sealed class PainterMotionTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void Walk1_at_time_scale_4_carries_the_body_at_move_speed_steadily_the_way_it_faces(float facing)
    {
        const float moveSpeed = 5f;
        var stage = PainterStage.Create(facing);
        stage.Host.RunSeconds(0.5); // settle on the floor
        stage.Play("walk1", loop: true, timeScale: 4f);
        // Lets the walk take hold before the start is noted, so the measured distance is all
        // walking.
        stage.Host.RunTicks(1);
        var startX = stage.Body.Position.X;
        var perTick = new List<float>();
        // Collects the root motion step tick by tick; the distance covered alone would hide a
        // surge made up for by a pause.
        stage.Host.BeforeTick(_ => perTick.Add(stage.RootMotion.LastDelta.X));

        stage.Host.RunSeconds(2.0);

        var speed = (stage.Body.Position.X - startX) / 2f;
        // Multiplying by the facing makes a walk to the left positive, so both rows are held to
        // 4.25 to 5.75 units a second.
        Assert.InRange(speed * facing, moveSpeed * 0.85f, moveSpeed * 1.15f);
        var mean = perTick.Average();
        // Dividing by the mean also cancels the sign, so steps to the left compare as positive
        // ratios near 1.
        Assert.All(perTick, d => Assert.InRange(d / mean, 0.9f, 1.1f)); // no surges, not at the loop either
        // The floor's top is at 0, so a body at -FeetY has its feet on it; the walk must neither
        // lift nor sink it.
        Assert.InRange(stage.Body.Position.Y, -PainterRig.FeetY - 0.02f, -PainterRig.FeetY + 0.02f);
    }

    [Fact]
    public void The_scripted_walk_at_1_2_steps_at_the_one_unit_a_second_the_game_moves_the_painter()
    {
        var stage = PainterStage.Create();
        stage.Host.RunSeconds(0.5);
        stage.Play("walk", loop: true, timeScale: 1.2f);
        stage.Host.RunTicks(1);
        var startX = stage.Body.Position.X;

        stage.Host.RunSeconds(3.0);

        // Averaged over three seconds, so the uneven pace within a single step hardly counts.
        Assert.InRange((stage.Body.Position.X - startX) / 3f, 0.9f, 1.1f);
    }

    [Theory]
    [InlineData("walk1", 4f)]
    [InlineData("walk1", 2f)]
    [InlineData("walk", 1.2f)]
    public void A_planted_foot_stays_put_while_root_motion_carries_the_painter(string name, float timeScale)
    {
        const float slideAllowed = 0.05f;
        // The ankle sits above the sole, so a foot counts as planted while its ankle is at most
        // 0.015 over its standing height.
        const float plantedBelow = PainterRig.AnkleHeight + 0.015f;
        var stage = PainterStage.Create();
        stage.Host.RunSeconds(0.5);
        stage.Play(name, loop: true, timeScale: timeScale);
        stage.Host.RunSeconds(0.3);
        var planted = new List<float>();
        var worstSlide = 0f;
        stage.Host.BeforeTick(_ =>
        {
            var ankle = stage.WorldPoint("footFront");
            if (ankle.Y > plantedBelow)
            {
                // A lifted foot ends the stretch. Without the reset, the distance between two
                // footfalls would be counted as a slide.
                planted.Clear();
                return;
            }
            planted.Add(ankle.X);
            // The spread between the furthest points of one stretch also catches a foot that
            // slides out and back.
            worstSlide = MathF.Max(worstSlide, planted.Max() - planted.Min());
        });

        stage.Host.RunSeconds(2.0);

        Assert.InRange(worstSlide, 0f, slideAllowed);
    }

    [Theory]
    [InlineData("idle")]
    [InlineData("jump")]
    [InlineData("die")]
    [InlineData("def")]
    [InlineData("attack")]
    [InlineData("attack1")]
    [InlineData("jumpAttack")]
    [InlineData("jumpAttack2")]
    [InlineData("hurt")]
    public void Only_the_walks_move_the_root_so_nothing_else_drags_the_body_along(string name)
    {
        // Null means the clip has no translation keyed on the root bone, so root motion finds no
        // travel to hand to the body.
        Assert.Null(Rig.GetAnimation(name).FindTranslate(Rig.RootBone.Index));
    }
}
