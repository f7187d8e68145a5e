namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>A phase accumulator with band-limited saw and pulse shapes (polyBLEP), plus sine and triangle.</summary>
/// <remarks>Band-limiting keeps bright notes free of the aliasing hiss that naive saws make at 32 kHz.</remarks>
public struct Oscillator
{
    private float phase;

    /// <summary>An oscillator starting at <paramref name="phase"/> (0 to 1).</summary>
    public Oscillator(float phase) => this.phase = phase - MathF.Floor(phase);

    /// <summary>The current phase, 0 to 1.</summary>
    public readonly float Phase => phase;

    /// <summary>Next sample of a sine; <paramref name="increment"/> is frequency over sample rate.</summary>
    public float Sine(float increment)
    {
        var v = MathF.Sin(2f * MathF.PI * phase);
        Advance(increment);
        return v;
    }

    /// <summary>Next sample of a band-limited rising saw.</summary>
    public float Saw(float increment)
    {
        var v = 2f * phase - 1f - Blep(phase, increment);
        Advance(increment);
        return v;
    }

    /// <summary>Next sample of a band-limited pulse with duty <paramref name="width"/>.</summary>
    public float Pulse(float increment, float width)
    {
        var v = phase < width ? 1f : -1f;
        v += Blep(phase, increment);
        var shifted = phase - width;
        if (shifted < 0f) shifted += 1f;
        v -= Blep(shifted, increment);
        Advance(increment);
        return v;
    }

    /// <summary>Next sample of a triangle (soft enough to need no band-limiting here).</summary>
    public float Triangle(float increment)
    {
        var v = 1f - 4f * MathF.Abs(phase - 0.5f);
        Advance(increment);
        return v;
    }

    private void Advance(float increment)
    {
        phase += increment;
        if (phase >= 1f) phase -= MathF.Floor(phase);
    }

    private static float Blep(float t, float dt)
    {
        if (dt <= 0f) return 0f;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
