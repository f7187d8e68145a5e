using System.Numerics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Content.Rigs;

namespace Impasto.Game.Tests.Content;

/// <summary>The painter's rig posed at a moment of an animation, without a scene, and measures of the pose.</summary>
internal static class PainterPoses
{
    public static readonly SkeletonData Rig = PainterRig.Build();

    /// <summary>A skeleton showing <paramref name="name"/> at <paramref name="time"/> seconds of the clip's own time.</summary>
    public static Skeleton Posed(string name, float time)
    {
        var skeleton = new Skeleton(Rig);
        var state = new AnimationState(Rig);
        state.SetAnimation(0, name, loop: false);
        state.Update(time);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        return skeleton;
    }

    /// <summary>The middle of the bristles at a swing's hit frame, in the painter's space.</summary>
    public static Vector2 BrushHeadAtHit(string name)
    {
        const float bristlesAlong = 0.75f;
        return Posed(name, PainterRig.AttackHitTime).FindBone("brush")!.LocalToWorld(new Vector2(bristlesAlong, 0f));
    }

    /// <summary>Every bone's local x, y and rotation.</summary>
    public static Vector3[] LocalPose(Skeleton skeleton) => skeleton.Bones.Select(b => new Vector3(b.X, b.Y, b.Rotation)).ToArray();

    /// <summary>The box around every shape shown, leaving out the brush and palette when <paramref name="includeProps"/> is false.</summary>
    public static (Vector2 Min, Vector2 Max) Bounds(Skeleton skeleton, bool includeProps)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var slot in skeleton.Slots)
        {
            if (slot.Attachment is not { } attachment || (!includeProps && IsProp(slot.Bone))) continue;
            foreach (var p in Outline(attachment))
            {
                var w = slot.Bone.LocalToWorld(p);
                min = Vector2.Min(min, w);
                max = Vector2.Max(max, w);
            }
        }
        return (min, max);
    }

    /// <summary>Points of the shape a skin gives a slot (a circle counts one); every shape of this rig is named after its slot's setup attachment.</summary>
    public static int CountPoints(Skin skin, SlotData slot, ref int shapes)
    {
        if (slot.AttachmentName is not { } name || skin.GetAttachment(slot.Index, name) is not { } attachment) return 0;
        shapes++;
        return attachment switch
        {
            PolygonAttachment p => p.Points.Count,
            StrokeAttachment s => s.Points.Count,
            _ => 1,
        };
    }

    private static bool IsProp(Bone bone)
    {
        for (var b = bone; b is not null; b = b.Parent)
        {
            if (b.Name is "brush" or "handBack") return true;
        }
        return false;
    }

    private static IEnumerable<Vector2> Outline(Attachment attachment) => attachment switch
    {
        PolygonAttachment p => p.Points,
        StrokeAttachment s => s.Points,
        CircleAttachment c => [c.Center + new Vector2(0f, c.Radius), c.Center - new Vector2(0f, c.Radius), c.Center + new Vector2(c.Radius, 0f), c.Center - new Vector2(c.Radius, 0f)],
        _ => [],
    };
}
