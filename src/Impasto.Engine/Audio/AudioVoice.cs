namespace Impasto.Engine.Audio;

/// <summary>One clip sounding on a source: the main clip or a one-shot layered on top.</summary>
internal struct AudioVoice
{
    /// <summary>Fraction bits of <see cref="Position"/>.</summary>
    public const int FractionBits = 16;

    /// <summary>The clip, or null for a free slot.</summary>
    public AudioClip? Clip;

    /// <summary>Clip frames played, in fixed point with <see cref="FractionBits"/> fraction bits.</summary>
    public long Position;

    /// <summary>The one-shot's own volume, multiplied by the source's.</summary>
    public float Scale;

    /// <summary>Gain used at the end of the last mixed block; NaN until the voice was first heard.</summary>
    public float Gain;

    /// <summary>True while the voice fades out over a few milliseconds after a stop.</summary>
    public bool Releasing;

    /// <summary>Order in which one-shots were started, to replace the oldest when a source is full.</summary>
    public long Started;

    public readonly bool IsActive => Clip is not null;

    /// <summary>True when the voice counts as playing (a fading tail does not).</summary>
    public readonly bool IsSounding => Clip is not null && !Releasing;

    public static AudioVoice Start(AudioClip clip, float scale, long order) =>
        new() { Clip = clip, Position = 0, Scale = scale, Gain = float.NaN, Releasing = false, Started = order };
}
