namespace Impasto.Engine.Skeletal;

/// <summary>Keys a bone's rotation, in degrees added to its setup rotation.</summary>
/// <remarks>Keys interpolate as written, so 0 → 360 is a full turn, not a standstill.</remarks>
public sealed class RotateTimeline : Timeline
{
    private readonly float[] degrees;

    internal RotateTimeline(int boneIndex, float[] times, float[] degrees, Easing[] easings) : base(times, easings)
    {
        BoneIndex = boneIndex;
        this.degrees = degrees;
    }

    /// <summary>The keyed bone's index.</summary>
    public int BoneIndex { get; }

    /// <summary>The rotation offset at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        var t = Progress(time, out var i);
        return t == 0f ? degrees[i] : degrees[i] + (degrees[i + 1] - degrees[i]) * t;
    }

    internal override void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.BoneArray[BoneIndex];
        bone.PoseRotation(bone.Data.Rotation + Evaluate(time));
    }
}
