/*
 * Runs the skeleton component inside a headless game world and checks how it behaves from tick to
 * tick. Most tests build a scene through SkeletonScene, whose callback sets the animations, then
 * let the host run ticks and read the state or the skeleton. A tick is 1/60 s, so expected track
 * times are tick counts divided by 60. Together they cover time scales, re-posing after outside
 * writes, event handlers, enabling, copying, scene changes and drawing.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Tests.Skeletal;

public sealed class SkeletonAnimationTests
{
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0.5f, 1f, 0.25f)]
    [InlineData(2f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f)]
    public void Each_tick_advances_by_the_scaled_delta_times_the_component_time_scale(float componentScale, float worldScale, float expected)
    {
        var s = SkeletonScene.Create((_, a) =>
        {
            a.TimeScale = componentScale;
            a.AnimationState.SetAnimation(0, "Swing", loop: true);
        });
        s.World.Time.TimeScale = worldScale;

        // Thirty ticks are 0.5 s before scaling: with scales 2 and 0.5 that stays 0.5 s, and
        // Swing's 90 degrees per second gives 45.
        s.Host.RunTicks(30);

        Assert.Equal(expected, s.State.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal(expected * 90f, TestRigs.Rotation(s.Skeleton, "arm"), 2);
    }

    [Theory]
    [InlineData("bone")]
    [InlineData("slot colour")]
    [InlineData("resting attachment")]
    [InlineData("skin")]
    public void A_held_last_frame_is_posed_again_once_anything_writes_to_the_skeleton(string write)
    {
        var s = SkeletonScene.Create((_, a) =>
        {
            a.AnimationState.SetAnimation(0, "Swing", loop: false);
            a.AnimationState.SetAnimation(1, "Grab", loop: false);
        });
        s.Host.RunTicks(90); // both have ended: their last frames hold, tick after tick
        var hand = s.Skeleton.FindSlot("hand")!;
        var shown = hand.Attachment;

        // Each case overwrites something while the animations stand still, so a pose skipped
        // because time changes nothing would leave the write visible.
        switch (write)
        {
            case "bone": s.Skeleton.FindBone("arm")!.Rotation = 5f; break;
            case "slot colour": hand.Color = TestRigs.Red; break;
            case "resting attachment": s.Skeleton.SetAttachment("hand", "fist"); break;
            default: s.Skeleton.SetSkin("AfterCut"); break;
        }
        s.Host.RunTicks(1);

        Assert.Equal(90f, TestRigs.Rotation(s.Skeleton, "arm"));
        Assert.Equal(Color.White, hand.Color);
        Assert.Equal("open", hand.AttachmentName);
        // A skin can supply a different attachment under the same name, so after a skin change the
        // name alone is compared.
        if (write != "skin") Assert.Same(shown, hand.Attachment);
    }

    [Fact]
    public void A_handler_sees_the_pose_of_its_tick_and_an_animation_it_sets_is_posed_before_drawing()
    {
        float? seen = null;
        var s = SkeletonScene.Create((_, a) =>
        {
            a.AnimationState.SetAnimation(0, "Swing", loop: true);
            a.AnimationState.SetAnimation(1, "Beat", loop: true);
            a.AnimationState.Event += (_, _) =>
            {
                // Keeps the first event's reading only. Beat's first event comes at 0.25 s, where
                // Swing has the arm at 0.25 × 90 = 22.5; a later or earlier pose would give
                // another number.
                seen ??= a.Skeleton.FindBone("arm")!.Rotation;
                a.AnimationState.SetAnimation(0, "B", loop: true);
            };
        });

        Assert.True(s.Host.RunUntil(() => seen is not null, maxSeconds: 1));

        Assert.Equal(22.5f, seen!.Value, 2);
        // RunUntil stops once the event has been seen, so B's 90 must have been posed without
        // waiting for a further run.
        Assert.Equal(90f, TestRigs.Rotation(s.Skeleton, "arm"));
    }

    [Fact]
    public void A_disabled_skeleton_holds_and_carries_on_when_enabled()
    {
        var s = SkeletonScene.Create((_, a) => a.AnimationState.SetAnimation(0, "Swing", loop: true));
        s.Host.RunTicks(6);

        s.Animation.Enabled = false;
        s.Host.RunTicks(30);
        s.Animation.Enabled = true;
        s.Host.RunTicks(6);

        // Six ticks before and six after make 0.2 s; the 30 disabled ticks must add nothing, not
        // even as a jump on enabling.
        Assert.Equal(0.2f, s.State.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void A_spawned_copy_has_its_own_skeleton_and_state()
    {
        var s = SkeletonScene.Create((_, a) => a.AnimationState.SetAnimation(0, "Swing", loop: true));
        s.Host.RunTicks(6);

        // The copy is made 0.1 s into Swing and is expected at 0.2 s after six more ticks, so it
        // carries on from the source's time instead of restarting.
        var copy = s.Object.Scene.Spawn(s.Object, default, System.Numerics.Quaternion.Identity).Require<SkeletonAnimation>();
        copy.SetSkin("AfterCut");
        s.Host.RunTicks(6);

        Assert.NotSame(s.Skeleton, copy.Skeleton);
        Assert.NotSame(s.State, copy.AnimationState);
        // The skin was changed on the copy alone; the source keeping its own shows that the two
        // skeletons share no skin setting.
        Assert.Equal("default", s.Skeleton.Skin.Name);
        Assert.Equal(0.2f, s.State.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal(0.2f, copy.AnimationState.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal(2, s.Object.Scene.GetSystem<SkeletalSystem>().Count);
    }

    [Fact]
    public void A_skeleton_kept_through_a_scene_load_keeps_animating()
    {
        // Filled in by the first scene's builder, so it can be used only once that scene has been
        // loaded.
        SkeletonAnimation animation = null!;
        var catalog = new SceneCatalog();
        catalog.Add("first", scene =>
        {
            var o = scene.Create("Painter");
            animation = o.Add<SkeletonAnimation>();
            animation.SkeletonData = TestRigs.Tester();
            animation.AnimationState.SetAnimation(0, "Swing", loop: true);
            Scene.KeepOnLoad(o);
        });
        catalog.Add("second", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.RunTicks(6);

        world.LoadScene(1);
        host.RunTicks(7);

        Assert.Equal(1, world.CurrentScene.Index);
        // Six ticks before the load and seven after make 13, so changing scenes may neither lose a
        // tick nor restart the animation.
        Assert.Equal(13 / 60f, animation.AnimationState.GetCurrent(0)!.TrackTime, 4);
    }

    [Fact]
    public void It_draws_through_the_scene_draw_list()
    {
        var s = SkeletonScene.Create();
        var renderer = new NullRenderer();
        s.Host.RunTicks(1);

        // Goes through the scene's draw system and not the component, so the counts also prove
        // that the skeleton registered itself for drawing.
        s.Object.Scene.GetSystem<DrawSystem>().Draw(renderer, 1f);

        Assert.Equal(2, renderer.Triangles);
        Assert.Equal(1, renderer.Circles);
    }

    [Fact]
    public void Using_the_skeleton_before_its_data_is_set_says_what_is_missing()
    {
        var s = SkeletonScene.Create();
        var bare = s.Object.Scene.Create("Bare").Add<SkeletonAnimation>();

        // Reading the property is enough to throw, and the message must name both the object and
        // the property left unset.
        var error = Assert.Throws<InvalidOperationException>(() => bare.AnimationState);

        Assert.Contains("'Bare'", error.Message, StringComparison.Ordinal);
        Assert.Contains("SkeletonData", error.Message, StringComparison.Ordinal);
    }
}
