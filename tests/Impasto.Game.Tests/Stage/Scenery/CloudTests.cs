/*
 * Checks the sky scenery on a boss stage: a Cloud's easing, wrapping, flying away and facing, and
 * a Flower's two animations. Sky builds one cloud at a given place and speed and runs a tick so
 * that it has started; the tests then step time and read its speed, position or scale. A positive
 * speed carries a cloud to the left.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Skeletal;
using Impasto.Game.Scenes.Stages.GreenStage;
using Impasto.Game.Stage.Scenery;
using Impasto.Game.Tests.Bosses;

namespace Impasto.Game.Tests.Stage.Scenery;

/// <summary>The drifting cloud and the swaying flower: easing toward a speed, wrapping across the sky, flying away, facing; idle and wind.</summary>
public class CloudTests
{
    private static (BossStage Stage, Cloud Cloud) Sky(float x, float speed)
    {
        Cloud? cloud = null;
        var stage = new BossStage((scene, _) =>
        {
            var o = scene.Create("Cloud");
            o.Transform.LocalPosition = new Vector3(x, 5f, 0f);
            // A width of 2 lets the facing test tell a mirrored cloud (-2) from one whose size was
            // overwritten by 1 or -1.
            o.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            o.Add<SkeletonAnimation>().SkeletonData = GreenCloudRig.Fair;
            cloud = o.Add<Cloud>();
            cloud.Speed = speed;
        });
        stage.Ticks(1);
        return (stage, cloud!);
    }

    [Fact]
    public void A_cloud_eases_from_0_5_toward_3_reaching_about_2_1_in_a_second_and_stops_within_0_01()
    {
        // The gap to the target shrinks to about 0.37 of itself each second: 2.5 becomes roughly
        // 0.9, which leaves the speed near 2.1.
        var (stage, cloud) = Sky(0f, 0.5f);
        cloud.SetSpeed(3f);
        stage.Seconds(1);
        Assert.InRange(cloud.Speed, 2.05f, 2.15f);
        stage.Seconds(10);
        Assert.InRange(cloud.Speed, 2.99f, 3f);
        // Easing alone would creep on for ever, so exact equality a second later shows that it has
        // stopped short of 3.
        var settled = cloud.Speed;
        stage.Seconds(1);
        Assert.Equal(settled, cloud.Speed);
    }

    [Theory]
    [InlineData(-11.99f, 0.5f, 9.9f)]     // leaving at the left bound: back in at the right
    [InlineData(9.99f, -0.5f, -11.9f)]    // leaving at the right bound: back in at the left
    public void A_wrapping_cloud_reappears_just_inside_the_other_bound(float x, float speed, float reappears)
    {
        var (stage, cloud) = Sky(x, speed);
        stage.Ticks(2);
        // The lower margin leaves room for the little the cloud drifts on after wrapping.
        Assert.InRange(cloud.Transform.LocalPosition.X, reappears - 0.05f, reappears + 0.01f);
        Assert.False(cloud.IsDestroyed);
    }

    [Fact]
    public void A_cloud_flying_away_is_gone_at_the_bound_instead()
    {
        // Same start as the first wrapping row, so FlyAway alone makes the difference between
        // coming back and being destroyed.
        var (stage, cloud) = Sky(-11.99f, 0.5f);
        cloud.FlyAway();
        stage.Ticks(3);
        Assert.True(cloud.IsDestroyed);
    }

    [Theory]
    [InlineData(0.5f, 2f)]
    [InlineData(-0.5f, -2f)]
    public void A_cloud_faces_the_way_it_travels(float speed, float width)
    {
        var (stage, cloud) = Sky(0f, speed);
        stage.Ticks(1);
        // The sign follows the direction of travel, while the size set in Sky is kept.
        Assert.Equal(width, cloud.Transform.LocalScale.X);
    }

    [Fact]
    public void The_animation_rate_is_the_cloud_s_billowing_speed()
    {
        var (_, cloud) = Sky(0f, 0.5f);
        cloud.SetAnimationRate(0.5f);
        Assert.Equal(0.5f, cloud.SceneObject.Require<SkeletonAnimation>().TimeScale);
    }

    [Fact]
    public void A_flower_plays_its_idle_or_its_wind_animation_looping_at_time_scale_1()
    {
        Flower? flower = null;
        var stage = new BossStage((scene, _) =>
        {
            var o = scene.Create("Poppy");
            o.Add<SkeletonAnimation>().SkeletonData = GreenFlowerRig.Build();
            flower = o.Add<Flower>();
            flower.IdleAnimation = GreenFlowerRig.Idle;
            flower.WindAnimation = GreenFlowerRig.Wind;
        });
        stage.Ticks(1);
        // Wind comes first, so the idle check proves a real switch back and cannot pass on an
        // animation that was already playing from the start.
        foreach (var (play, name) in new (Action, string)[] { (flower!.PlayWind, GreenFlowerRig.Wind), (flower.PlayIdle, GreenFlowerRig.Idle) })
        {
            play();
            var entry = flower.Animation!.AnimationState.GetCurrent(0)!;
            Assert.Equal((name, true, 1f), (entry.Animation.Name, entry.Loop, entry.TimeScale));
        }
    }
}
