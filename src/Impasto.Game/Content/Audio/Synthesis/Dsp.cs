namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>Small conversions and curves shared by the sound and music recipes.</summary>
public static class Dsp
{
    /// <summary>Frequency in Hz of a MIDI note number (69 is A 440).</summary>
    public static float MidiToHz(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>Linear gain of a level in decibels.</summary>
    public static float DbToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>Frequency ratio of a detune in cents.</summary>
    public static float Cents(float cents) => MathF.Pow(2f, cents / 1200f);

    /// <summary>A smooth saturation that keeps small signals as they are and bends big ones below 1.</summary>
    public static float Saturate(float x)
    {
        // Padé approximation of tanh, exact enough for a drive stage and far cheaper.
        if (x > 3f) return 1f;
        if (x < -3f) return -1f;
        var x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Per-sample multiplier that makes an exponential decay lose 60 dB in <paramref name="seconds"/>.</summary>
    public static float DecayFactor(float seconds, int sampleRate) =>
        seconds <= 0f ? 0f : MathF.Pow(10f, -3f / (seconds * sampleRate));

    /// <summary>Interpolates from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
