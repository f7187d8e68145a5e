using System.Numerics;

namespace Impasto.Engine.Skeletal;

/// <summary>Keys a bone's scale, as factors of its setup scale.</summary>
public sealed class ScaleTimeline : Timeline
{
    private readonly Vector2[] factors;

    internal ScaleTimeline(int boneIndex, float[] times, Vector2[] factors, Easing[] easings) : base(times, easings)
    {
        BoneIndex = boneIndex;
        this.factors = factors;
    }

    /// <summary>The keyed bone's index.</summary>
    public int BoneIndex { get; }

    /// <summary>The scale factors at <paramref name="time"/>.</summary>
    public Vector2 Evaluate(float time)
    {
        var t = Progress(time, out var i);
        return t == 0f ? factors[i] : Vector2.Lerp(factors[i], factors[i + 1], t);
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        var f = Evaluate(time);
        bone.PoseScale(bone.Data.ScaleX * f.X, bone.Data.ScaleY * f.Y);
    }
}
