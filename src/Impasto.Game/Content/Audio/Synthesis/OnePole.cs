namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>A one-pole filter: a gentle 6 dB per octave low-pass, with its high-pass complement.</summary>
public struct OnePole
{
    private float a;
    private float state;

    /// <summary>A filter with its corner at <paramref name="cutoff"/> Hz.</summary>
    public OnePole(float cutoff, int sampleRate)
    {
        state = 0f;
        a = 0f;
        SetCutoff(cutoff, sampleRate);
    }

    /// <summary>Moves the corner frequency.</summary>
    public void SetCutoff(float cutoff, int sampleRate)
    {
        var c = Math.Clamp(cutoff, 1f, sampleRate * 0.49f);
        a = 1f - MathF.Exp(-2f * MathF.PI * c / sampleRate);
    }

    /// <summary>The low-passed next sample.</summary>
    public float Low(float x)
    {
        state += a * (x - state);
        return state;
    }

    /// <summary>The high-passed next sample (the input less its low-passed part).</summary>
    public float High(float x) => x - Low(x);
}
