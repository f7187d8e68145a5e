namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>A resonant two-pole filter (trapezoidal state-variable form) that stays stable when swept.</summary>
public struct StateVariableFilter
{
    private float g, k, a1, a2, a3;
    private float ic1, ic2;

    /// <summary>A filter at <paramref name="cutoff"/> Hz with quality <paramref name="q"/> (0.7 is flat, higher rings).</summary>
    public StateVariableFilter(float cutoff, float q, int sampleRate)
    {
        g = k = a1 = a2 = a3 = ic1 = ic2 = 0f;
        Tune(cutoff, q, sampleRate);
    }

    /// <summary>Sets cutoff and quality; cheap enough to call every few dozen samples while sweeping.</summary>
    public void Tune(float cutoff, float q, int sampleRate)
    {
        var c = Math.Clamp(cutoff, 10f, sampleRate * 0.45f);
        g = MathF.Tan(MathF.PI * c / sampleRate);
        k = 1f / Math.Max(0.05f, q);
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Low-pass output of the next sample.</summary>
    public float LowPass(float x)
    {
        Step(x, out _, out var low);
        return low;
    }

    /// <summary>Band-pass output of the next sample (peak gain 1 at the cutoff for q = 1).</summary>
    public float BandPass(float x)
    {
        Step(x, out var band, out _);
        return band * k;
    }

    /// <summary>High-pass output of the next sample.</summary>
    public float HighPass(float x)
    {
        Step(x, out var band, out var low);
        return x - k * band - low;
    }

    private void Step(float x, out float band, out float low)
    {
        var v3 = x - ic2;
        band = a1 * ic1 + a2 * v3;
        low = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * band - ic1;
        ic2 = 2f * low - ic2;
    }
}
