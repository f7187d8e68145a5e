/*
 * Covers how a skeleton turns local bone poses into world transforms, and how skins, animations
 * and direct calls decide which attachment a slot shows. The tests work on the small rig from
 * TestRigs without a world or host. World positions are read after UpdateWorldTransform, because
 * setting a bone's local values is only the first half of a pose change. Animation tests use Run,
 * which advances, applies and updates in tick order.
 */
using System.Numerics;
using Impasto.Engine.Skeletal;
using static Impasto.Engine.Tests.Skeletal.TestRigs;

namespace Impasto.Engine.Tests.Skeletal;

public sealed class SkeletonTests
{
    /// <summary>
    /// The arm sits at (1, 0) and the hand 1 unit along it, so 90 degrees puts the hand at (1, 1)
    /// and 180 folds it back onto the root at (0, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f)]
    [InlineData(90f, 1f, 1f)]
    [InlineData(180f, 0f, 0f)]
    public void A_bone_world_position_follows_its_parent_chain(float armRotation, float handX, float handY)
    {
        var skeleton = new Skeleton(Tester());
        skeleton.FindBone("arm")!.Rotation = armRotation;

        skeleton.UpdateWorldTransform();

        var hand = skeleton.FindBone("hand")!;
        Assert.Equal(handX, hand.WorldPosition.X, 4);
        Assert.Equal(handY, hand.WorldPosition.Y, 4);
        // Whole turns are removed before comparing, so a hand reported at -180 for an arm at 180
        // gives -360, then 0.
        var turn = hand.WorldRotation - armRotation;
        Assert.Equal(0f, turn - 360f * MathF.Round(turn / 360f), 3);
    }

    [Fact]
    public void World_transforms_updated_again_match_a_fresh_skeleton_whichever_bone_moved_or_held()
    {
        var live = new Skeleton(Tester());
        live.UpdateWorldTransform();
        // Each step moves one bone (or none); bones below and beside it hold their last local pose.
        (string Bone, float Rotation, float X)[] steps =
        [
            ("arm", 30f, 0f), ("arm", 30f, 0f), ("hand", 45f, 0f), ("arm", 60f, 0.5f), ("hand", 45f, 0f), ("hand", -0f, 0f), ("hand", 0f, 0f),
        ];
        // The steps run on one live skeleton so that stale results can build up. They include a
        // repeated pose, a parent moving under a still child, and -0 followed by 0.
        foreach (var (name, rotation, x) in steps)
        {
            var bone = live.FindBone(name)!;
            bone.Rotation = rotation;
            // Zero means leave X alone, so the arm keeps its 0.5 from the fourth step on and the
            // hand keeps its built-in offset.
            if (x != 0f) bone.X = x;
            live.UpdateWorldTransform();

            // The reference has no earlier update to reuse: it takes the same local pose, bone by
            // bone in the same order, and computes everything once.
            var fresh = new Skeleton(Tester());
            for (var i = 0; i < live.Bones.Count; i++)
            {
                var (from, to) = (live.Bones[i], fresh.Bones[i]);
                (to.X, to.Y, to.Rotation, to.ScaleX, to.ScaleY) = (from.X, from.Y, from.Rotation, from.ScaleX, from.ScaleY);
            }
            fresh.UpdateWorldTransform();
            for (var i = 0; i < live.Bones.Count; i++)
            {
                // Compared without a tolerance, so a matrix that is only nearly up to date fails.
                Assert.Equal(fresh.Bones[i].WorldMatrix, live.Bones[i].WorldMatrix);
            }
        }
    }

    [Fact]
    public void A_parent_scale_stretches_the_child_offset_and_its_shapes()
    {
        var skeleton = new Skeleton(Tester());
        var arm = skeleton.FindBone("arm")!;
        arm.ScaleX = 2f;
        arm.Rotation = 90f;

        skeleton.UpdateWorldTransform();

        var hand = skeleton.FindBone("hand")!;
        // The arm's doubled X axis points up, so the hand's offset of 1 becomes 2 above (1, 0). A
        // point 0.25 along the hand gains 0.5 more and lands at 2.5.
        Assert.Equal(new Vector2(1f, 2f), Round(hand.WorldPosition));
        Assert.Equal(new Vector2(1f, 2.5f), Round(hand.LocalToWorld(new Vector2(0.25f, 0f))));
    }

    [Fact]
    public void Switching_skin_swaps_the_attachment_a_slot_shows_and_back()
    {
        var skeleton = new Skeleton(Tester());
        var hand = skeleton.FindSlot("hand")!;
        var body = skeleton.FindSlot("body")!;
        var defaultFist = hand.Attachment;

        skeleton.SetSkin("AfterCut");

        var cutFist = Assert.IsType<CircleAttachment>(hand.Attachment);
        Assert.Equal(0.1f, cutFist.Radius);
        Assert.Equal("body", body.Attachment!.Name); // not in AfterCut: the default skin's
        skeleton.SetSkin("default");
        Assert.Same(defaultFist, hand.Attachment);
    }

    [Fact]
    public void An_animation_switches_to_the_active_skin_version_of_an_attachment()
    {
        var data = Tester();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        skeleton.SetSkin("AfterCut");

        state.SetAnimation(0, "Grab", loop: false);
        // Grab keys the slot at 0.5 s. The first run stops at 0.25 s, before the key, and the
        // second ends at 0.75 s, after it.
        Run(state, skeleton, 0.25f);
        var before = skeleton.FindSlot("hand")!.Attachment;
        Run(state, skeleton, 0.5f);

        Assert.Equal(0.1f, Assert.IsType<CircleAttachment>(before).Radius);
        // AfterCut defines a fist but no open hand, so this name must still resolve while that
        // skin is active.
        Assert.Equal("open", skeleton.FindSlot("hand")!.AttachmentName);
    }

    [Fact]
    public void A_resting_attachment_set_by_the_game_holds_until_an_animation_keys_the_slot()
    {
        var data = Tester();
        var skeleton = new Skeleton(data);
        var state = new AnimationState(data);
        // Null empties the slot. B keys only the arm's rotation, so applying it must not bring the
        // fist back.
        skeleton.SetAttachment("hand", null);

        state.SetAnimation(0, "B", loop: true);
        Run(state, skeleton, 0.1f);

        Assert.Null(skeleton.FindSlot("hand")!.Attachment);
    }

    [Fact]
    public void Unknown_skin_slot_and_attachment_names_throw_errors_that_name_them()
    {
        var skeleton = new Skeleton(Tester());

        Assert.Contains("'AfterCat'", Assert.Throws<KeyNotFoundException>(() => skeleton.SetSkin("AfterCat")).Message, StringComparison.Ordinal);
        Assert.Contains("'hnad'", Assert.Throws<KeyNotFoundException>(() => skeleton.SetAttachment("hnad", "fist")).Message, StringComparison.Ordinal);
        // The slot is valid here, so the error must name the attachment and not the slot.
        Assert.Contains("'palm'", Assert.Throws<KeyNotFoundException>(() => skeleton.SetAttachment("hand", "palm")).Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Rounding to four decimals absorbs the small error of a 90 degree rotation, so whole vectors
    /// can be compared for equality.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4));
}
