/*
 * Checks the painter's rig as data, with no scene: its clips, its skins, its size against the
 * collider and its cost to draw. PainterPoses supplies the shared rig and poses a new skeleton for
 * a clip and time, so a skin set in one test does not reach another. The limits come partly from
 * PainterRig's own constants, so the drawing and the collider have to be changed together.
 */
using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Content.Rigs;
using static Impasto.Game.Tests.Content.PainterPoses;

namespace Impasto.Game.Tests.Content;

public sealed class PainterRigTests
{
    // The names and loop flags the player plays them with; a clip the game loops (hurt loops at 5 as the stun) must join end to start.
    [Theory]
    [InlineData("idle", true)]
    [InlineData("walk1", true)]
    [InlineData("walk", true)]
    [InlineData("jump", false)]
    [InlineData("die", false)]
    [InlineData("def", false)]
    [InlineData("attack", false)]
    [InlineData("attack1", false)]
    [InlineData("jumpAttack", false)]
    [InlineData("jumpAttack2", false)]
    [InlineData("hurt", true)]
    public void Every_animation_the_game_plays_exists_and_a_looped_one_ends_in_the_pose_it_starts_in(string name, bool looped)
    {
        var animation = Rig.GetAnimation(name);
        Assert.True(animation.Duration > 0f);
        if (!looped) return;

        var start = LocalPose(Posed(name, 0f));
        // Sampled 0.0001 s short of the end, which is the pose shown just before the clip wraps to
        // its start.
        var end = LocalPose(Posed(name, animation.Duration - 1e-4f));
        // The root is left out: its travel is what root motion takes out of the pose.
        for (var i = 1; i < start.Length; i++)
        {
            // Position may differ by 0.01 and rotation by 1. The rotations are subtracted as they
            // stand, so an end at 360 against a start at 0 counts as a jump even though it looks
            // the same.
            var gap = Vector3.Abs(start[i] - end[i]);
            Assert.True(gap.X < 0.01f && gap.Y < 0.01f && gap.Z < 1f, $"{name}: bone {Rig.Bones[i].Name} jumps from {end[i]} to {start[i]} at the loop");
        }
    }

    [Fact]
    public void The_after_cut_skin_swaps_the_ear_for_a_bandage_that_only_it_shows()
    {
        var skeleton = new Skeleton(Rig);
        var ear = skeleton.FindSlot("ear")!;
        var strap = skeleton.FindSlot("bandage")!;
        var earBefore = ear.Attachment;
        Assert.NotNull(earBefore);
        // The slot is there in the default skin but empty, so the bandage can only come from the
        // skin set below.
        Assert.Null(strap.Attachment);

        skeleton.SetSkin(PainterRig.AfterCutSkin);

        Assert.NotNull(ear.Attachment);
        // The ear slot is not emptied: it must hold a different attachment from before, so
        // comparing with null alone would not show the swap.
        Assert.NotSame(earBefore, ear.Attachment);
        Assert.NotNull(strap.Attachment);
    }

    [Fact]
    public void Standing_the_painter_fills_its_collider_feet_on_its_floor_and_head_at_its_top()
    {
        // The brush and palette are left out because they reach beyond the body and would widen
        // the box.
        var (min, max) = Bounds(Posed("idle", 0f), includeProps: false);
        var size = PainterRig.ColliderSize;
        Assert.Equal(PainterRig.FeetY, min.Y, 0.02f);
        // The head may end up to 0.05 below the collider's top, and the hat may rise to its own
        // height plus 0.02.
        Assert.InRange(max.Y, size.Y / 2f - 0.05f, PainterRig.HatTopY + 0.02f);
        Assert.InRange(max.X - min.X, size.X * 0.6f, size.X * 1.1f);
    }

    [Fact]
    public void The_painter_is_cheap_to_keep_and_to_draw()
    {
        const int maxPoints = 1500;
        const long maxDrawCalls = 120;
        // The points add up over all the skins, while the shape count starts again for each.
        var points = 0;
        foreach (var skin in Rig.Skins.Append(Rig.DefaultSkin))
        {
            var shapes = 0;
            foreach (var slot in Rig.Slots) points += CountPoints(skin, slot, ref shapes);
            // CountPoints finds a shape only under its slot's setup attachment name. One named
            // otherwise would be left out of the total, and this comparison shows it.
            Assert.Equal(skin.Count, shapes); // every shape was counted
        }
        Assert.InRange(points, 1, maxPoints);

        foreach (var skinName in new[] { "default", PainterRig.AfterCutSkin })
        {
            var skeleton = Posed("walk1", 0.3f);
            skeleton.SetSkin(skinName);
            var renderer = new NullRenderer();
            // The null renderer only has to count the calls, so the cost can be checked without a
            // graphics device.
            new SkeletonDrawer(Rig).Draw(renderer, skeleton, Matrix4x4.Identity, Color.White);
            Assert.InRange(renderer.DrawCalls, 1, maxDrawCalls);
        }
    }
}
