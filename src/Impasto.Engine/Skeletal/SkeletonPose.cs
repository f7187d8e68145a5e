using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>A saved local pose of a skeleton (bones, slot colours and attachments), for cross-fades and layered tracks.</summary>
internal sealed class SkeletonPose
{
    private const int FloatsPerBone = 5;
    private readonly float[] bones;
    private readonly Color[] colors;
    private readonly string?[] attachments;

    public SkeletonPose(SkeletonData data)
    {
        bones = new float[data.Bones.Count * FloatsPerBone];
        colors = new Color[data.Slots.Count];
        attachments = new string?[data.Slots.Count];
    }

    public void Capture(Skeleton skeleton)
    {
        var list = skeleton.BoneArray;
        for (int i = 0, k = 0; i < list.Length; i++, k += FloatsPerBone)
        {
            var b = list[i];
            bones[k] = b.X;
            bones[k + 1] = b.Y;
            bones[k + 2] = b.Rotation;
            bones[k + 3] = b.ScaleX;
            bones[k + 4] = b.ScaleY;
        }
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            colors[i] = slots[i].Color;
            attachments[i] = slots[i].AttachmentName;
        }
    }

    public void Restore(Skeleton skeleton)
    {
        var list = skeleton.BoneArray;
        for (int i = 0, k = 0; i < list.Length; i++, k += FloatsPerBone)
        {
            var b = list[i];
            b.X = bones[k];
            b.Y = bones[k + 1];
            b.Rotation = bones[k + 2];
            b.ScaleX = bones[k + 3];
            b.ScaleY = bones[k + 4];
        }
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].Color = colors[i];
            slots[i].ShowAttachment(attachments[i]);
        }
    }

    /// <summary>Moves the skeleton's pose from this saved one towards its current one by <paramref name="alpha"/>.</summary>
    /// <remarks>Attachments are not blended: the skeleton's current ones (the newer entry's) show at once.
    /// Rotations take the short way round, so a spin fading into a stand does not unwind.</remarks>
    public void BlendInto(Skeleton skeleton, float alpha)
    {
        if (alpha >= 1f) return;
        var list = skeleton.BoneArray;
        for (int i = 0, k = 0; i < list.Length; i++, k += FloatsPerBone)
        {
            var b = list[i];
            b.X = bones[k] + (b.X - bones[k]) * alpha;
            b.Y = bones[k + 1] + (b.Y - bones[k + 1]) * alpha;
            var turn = b.Rotation - bones[k + 2];
            turn -= 360f * MathF.Round(turn / 360f);
            b.Rotation = bones[k + 2] + turn * alpha;
            b.ScaleX = bones[k + 3] + (b.ScaleX - bones[k + 3]) * alpha;
            b.ScaleY = bones[k + 4] + (b.ScaleY - bones[k + 4]) * alpha;
        }
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slots.Length; i++) slots[i].Color = Color.Lerp(colors[i], slots[i].Color, alpha);
    }
}
