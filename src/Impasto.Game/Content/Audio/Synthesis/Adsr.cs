namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>An attack / decay / sustain / release envelope, advanced one sample at a time.</summary>
/// <remarks>The attack is a straight ramp (never a step, so no note clicks); decay and release are exponential.</remarks>
public struct Adsr
{
    private readonly float attackStep;
    private readonly float decayFactor;
    private readonly float sustain;
    private readonly float releaseFactor;
    private float level;
    private bool decaying;

    /// <summary>An envelope with times in seconds and a sustain level in [0, 1].</summary>
    public Adsr(float attack, float decay, float sustain, float release, int sampleRate)
    {
        attackStep = 1f / Math.Max(1f, attack * sampleRate);
        decayFactor = Dsp.DecayFactor(Math.Max(decay, 0.001f), sampleRate);
        this.sustain = Math.Clamp(sustain, 0f, 1f);
        releaseFactor = Dsp.DecayFactor(Math.Max(release, 0.002f), sampleRate);
        level = 0f;
        decaying = false;
    }

    /// <summary>The level now.</summary>
    public readonly float Level => level;

    /// <summary>The next level, with the note held while <paramref name="gate"/> is true.</summary>
    public float Next(bool gate)
    {
        if (!gate)
        {
            level *= releaseFactor;
            return level;
        }
        if (!decaying)
        {
            level += attackStep;
            if (level >= 1f)
            {
                level = 1f;
                decaying = true;
            }
            return level;
        }
        level = sustain + (level - sustain) * decayFactor;
        return level;
    }
}
