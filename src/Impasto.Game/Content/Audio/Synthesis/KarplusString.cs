using Impasto.Engine.Core;

namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>A plucked string: a burst of noise circulating in a tuned, slowly damped delay line.</summary>
public sealed class KarplusString
{
    private const int MaxDelay = 4096;
    private readonly float[] line = new float[MaxDelay];

    /// <summary>Renders one pluck into <paramref name="output"/> (added), returns frames written.</summary>
    /// <param name="output">Where to add the note.</param>
    /// <param name="frequency">Pitch in Hz.</param>
    /// <param name="brightness">0 mellow to 1 bright: how bright the pick and how slowly highs die.</param>
    /// <param name="ring">Seconds for the string to fall 60 dB.</param>
    /// <param name="holdFrames">Frames before the string is damped by the hand.</param>
    /// <param name="velocity">Loudness 0 to 1.</param>
    /// <param name="random">The recipe's generator.</param>
    /// <param name="sampleRate">Frames per second.</param>
    public int Pluck(Span<float> output, float frequency, float brightness, float ring, int holdFrames, float velocity, GameRandom random, int sampleRate)
    {
        var period = Math.Clamp(sampleRate / Math.Max(frequency, 1f), 4f, MaxDelay - 2);
        var blend = 0.5f - 0.35f * brightness;
        // The loop's averaging filter delays by about `blend`; an all-pass supplies the fraction left,
        // so the string is in tune even high up, where whole-sample delays are far apart.
        var total = period - blend;
        var length = (int)MathF.Floor(total - 0.1f);
        var fraction = total - length;
        var allPass = (1f - fraction) / (1f + fraction);
        var noise = new Noise(random);
        var pick = new OnePole(800f + 9000f * brightness * (0.5f + 0.5f * velocity), sampleRate);
        for (var i = 0; i < length; i++) line[i] = pick.Low(noise.White());
        var loss = MathF.Pow(10f, -3f / (Math.Max(ring, 0.05f) * frequency));
        var damp = Dsp.DecayFactor(0.06f, sampleRate);
        var attack = Math.Min(48, output.Length);
        var index = 0;
        float previous = 0f, apIn = 0f, apOut = 0f;
        var gain = velocity;
        var n = output.Length;
        for (var i = 0; i < n; i++)
        {
            var current = line[index];
            var filtered = ((1f - blend) * current + blend * previous) * loss;
            previous = current;
            apOut = allPass * filtered + apIn - allPass * apOut;
            apIn = filtered;
            line[index] = apOut;
            if (++index == length) index = 0;
            if (i >= holdFrames) gain *= damp;
            var shaped = i < attack ? current * i / attack : current;
            output[i] += shaped * gain;
            if (gain < 1e-4f) return i + 1;
        }
        return n;
    }
}
