namespace Impasto.Engine.Skeletal;

/// <summary>How a keyframe moves towards the next one.</summary>
public enum Easing
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Holds the key's value until the next key, then jumps.</summary>
    Stepped,

    /// <summary>Starts slow, ends fast (a wind-up).</summary>
    EaseIn,

    /// <summary>Starts fast, ends slow (a follow-through).</summary>
    EaseOut,

    /// <summary>Slow at both ends, faster in the middle than <see cref="Smooth"/>.</summary>
    EaseInOut,

    /// <summary>Smoothstep: slow at both ends, gentle.</summary>
    Smooth,
}
