/*
 * Checks that a skeleton rig destroyed and spawned again from the same template carries nothing
 * over from its earlier use. RigTemplate builds a world with one inactive, fully configured
 * template, and Spawn makes an active copy of it. Each test changes a first copy, destroys it,
 * runs one tick and spawns a second, which should match the template again.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Skeletal;

public class SkeletonReuseTests
{
    private static (TestWorld World, SceneObject Template) RigTemplate()
    {
        // Filled in by the scene callback, so the null-forgiving return relies on the world having
        // run that callback during construction.
        SceneObject? template = null;
        var world = new TestWorld(scene =>
        {
            template = scene.Create("Ghost");
            template.SetActive(false);
            var rig = template.Add<SkeletonAnimation>();
            rig.SkeletonData = TestRigs.Tester();
            rig.Tint = new Color(10, 20, 30);
            rig.TimeScale = 0.5f;
            rig.SortingLayer = 4;
            rig.AnimationState.SetMix("A", "Swing", 0.2f);
            rig.AnimationState.SetAnimation(0, "A", loop: true);
        });
        return (world, template!);
    }

    private static SkeletonAnimation Spawn(TestWorld t, SceneObject template)
    {
        var copy = t.Scene.Spawn(template, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(true);
        return copy.Require<SkeletonAnimation>();
    }

    [Fact]
    public void A_pooled_rig_comes_back_with_the_templates_look_and_clip_and_none_of_its_last_life()
    {
        var (t, template) = RigTemplate();
        Assert.True(t.Scene.IsPooled(template));
        var first = Spawn(t, template);
        var heard = 0;
        first.AnimationState.Complete += _ => heard++;
        first.AnimationState.Event += (_, _) => heard++;
        first.Tint = TestRigs.Red;
        first.TimeScale = 2f;
        first.SortingLayer = 9;
        first.SetSkin("AfterCut");
        first.AnimationState.SetAnimation(0, "Swing", loop: false);
        first.AnimationState.SetAnimation(1, "Wave", loop: true);
        t.Ticks(3);
        t.Scene.Destroy(first.SceneObject);
        t.Ticks(1);

        var second = Spawn(t, template);
        // Reuse has to be proved first: on a brand-new copy the checks below would pass without
        // testing any reset.
        Assert.Same(first, second);
        Assert.Equal(new Color(10, 20, 30), second.Tint);
        Assert.Equal(0.5f, second.TimeScale);
        Assert.Equal(4, second.SortingLayer);
        Assert.Equal("default", second.Skeleton.Skin.Name);
        Assert.Equal("A", second.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Null(second.AnimationState.GetCurrent(1));
        // A leftover MixingFrom would show the reset clip still blending out of the old Swing.
        Assert.Null(second.AnimationState.GetCurrent(0)!.MixingFrom);
        Assert.Equal(0.2f, second.AnimationState.GetMix(second.SkeletonData.GetAnimation("A"), second.SkeletonData.GetAnimation("Swing")));

        // The last life's handlers are gone: a clip that completes and one with events stay unheard.
        second.AnimationState.SetAnimation(0, "Beat", loop: false);
        // At half speed, its second of clip takes two.
        t.Ticks(2 * 60 + 10);
        // 130 ticks at half speed play about 1.08 s of the 1 s clip, past its events at 0.25 and
        // 0.75 and its end, so zero cannot mean that nothing was raised.
        Assert.Equal(0, heard);
        Assert.True(second.AnimationState.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void A_pooled_rig_plays_its_clip_again_from_the_start_in_each_life()
    {
        var (t, template) = RigTemplate();
        var first = Spawn(t, template);
        first.AnimationState.SetAnimation(0, "B", loop: false);
        t.Ticks(30);
        // Confirms the first life really left the arm turned, so the 0 below shows a reset.
        Assert.Equal(90f, TestRigs.Rotation(first.Skeleton, "arm"), 3);
        t.Scene.Destroy(first.SceneObject);
        t.Ticks(1);

        var second = Spawn(t, template);
        t.Ticks(1);
        Assert.Equal(0f, TestRigs.Rotation(second.Skeleton, "arm"), 3);
        // One tick at half speed is about 0.008 s, while time kept from the 30 earlier ticks would
        // be about 0.25 s.
        Assert.True(second.AnimationState.GetCurrent(0)!.TrackTime < 0.05f);
    }
}
