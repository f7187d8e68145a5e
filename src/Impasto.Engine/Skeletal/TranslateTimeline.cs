using System.Numerics;

namespace Impasto.Engine.Skeletal;

/// <summary>Keys a bone's position, as an offset from its setup position in the parent's space.</summary>
public sealed class TranslateTimeline : Timeline
{
    private readonly Vector2[] offsets;

    internal TranslateTimeline(int boneIndex, float[] times, Vector2[] offsets, Easing[] easings) : base(times, easings)
    {
        BoneIndex = boneIndex;
        this.offsets = offsets;
    }

    /// <summary>The keyed bone's index.</summary>
    public int BoneIndex { get; }

    /// <summary>The offset at <paramref name="time"/>.</summary>
    public Vector2 Evaluate(float time)
    {
        var t = Progress(time, out var i);
        return t == 0f ? offsets[i] : Vector2.Lerp(offsets[i], offsets[i + 1], t);
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        var offset = Evaluate(time);
        bone.PoseTranslation(bone.Data.X + offset.X, bone.Data.Y + offset.Y);
    }
}
