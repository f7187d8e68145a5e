using Impasto.Engine.Audio;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>Turns a rendered effect into a clip: no offset, level by its loudness, silent ends.</summary>
public static class ClipFinisher
{
    /// <summary>Highest peak of any effect: 1 dB under full scale, leaving room when several layer.</summary>
    public const float MaxPeak = 0.89f;

    private const float DcCutoffHz = 15f;
    private const int FadeInFrames = 32;
    private const float FadeOutSeconds = 0.008f;

    /// <summary>The gated RMS, in dBFS, each loudness is made to.</summary>
    public static float TargetDecibels(Loudness loudness) => loudness switch
    {
        Loudness.Soft => -26f,
        Loudness.Medium => -20f,
        _ => -16f,
    };

    /// <summary>Finishes <paramref name="samples"/> in place and wraps them as a mono clip.</summary>
    public static AudioClip Finish(string name, float[] samples, Loudness loudness)
    {
        Pcm.RemoveDc(samples, DcCutoffHz, SfxSynth.Rate);
        Pcm.Normalize(samples, SfxSynth.Rate, Dsp.DbToGain(TargetDecibels(loudness)), MaxPeak);
        Pcm.FadeEdges(samples, FadeInFrames, SfxSynth.Frames(FadeOutSeconds));
        return AudioClip.FromSamples(name, samples);
    }
}
