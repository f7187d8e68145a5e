using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>Musical effects: orchestral-style chord hits and risers for a boss's entrance and second phase.</summary>
public static class SfxMusic
{
    private const int Rate = SfxSynth.Rate;
    private const int RetuneEvery = 32;
    private static readonly float[] Detunes = [-9f, 0f, 7f];

    /// <summary>A brassy chord hit of MIDI <paramref name="notes"/>, its filter closing as it rings.</summary>
    public static void Stab(Span<float> buffer, float start, ReadOnlySpan<int> notes, float ring, float brightness, float amplitude)
    {
        var first = SfxSynth.Frames(start);
        var n = Math.Min(buffer.Length - first, SfxSynth.Frames(ring));
        var attack = SfxSynth.Frames(0.004f);
        var filter = new StateVariableFilter(400f, 0.8f, Rate);
        Span<Oscillator> oscillators = stackalloc Oscillator[notes.Length * Detunes.Length];
        Span<float> increments = stackalloc float[oscillators.Length];
        for (var o = 0; o < oscillators.Length; o++)
        {
            oscillators[o] = new Oscillator(o * 0.37f);
            increments[o] = Dsp.MidiToHz(notes[o / Detunes.Length]) * Dsp.Cents(Detunes[o % Detunes.Length]) / Rate;
        }
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            if (i % RetuneEvery == 0) filter.Tune(300f + 5000f * brightness * MathF.Exp(-t * 5f), 0.9f, Rate);
            var sum = 0f;
            for (var o = 0; o < oscillators.Length; o++) sum += oscillators[o].Saw(increments[o]);
            var env = i < attack ? i / (float)attack : MathF.Exp(-t * 4f);
            buffer[first + i] += filter.LowPass(sum / oscillators.Length) * env * amplitude;
        }
    }

    /// <summary>A swelling riser: noise whose band climbs over <paramref name="duration"/> s, ending at its loudest.</summary>
    public static void Riser(Span<float> buffer, GameRandom random, float start, float duration, float fromHz, float toHz, float amplitude)
    {
        var noise = new Noise(random);
        var filter = new StateVariableFilter(fromHz, 3f, Rate);
        var first = SfxSynth.Frames(start);
        var n = Math.Min(buffer.Length - first, SfxSynth.Frames(duration));
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            if (i % RetuneEvery == 0) filter.Tune(fromHz * MathF.Pow(toHz / fromHz, t * t), 3f, Rate);
            // Swells in, and closes over the last few milliseconds so the hit after it lands clean.
            var close = Math.Min(1f, (n - i) / (float)SfxSynth.Frames(0.01f));
            buffer[first + i] += filter.BandPass(noise.White()) * t * t * close * amplitude;
        }
    }

    /// <summary>A washy cymbal: bright noise with a long fall.</summary>
    public static void Cymbal(Span<float> buffer, GameRandom random, float start, float ring, float amplitude) =>
        SfxSynth.Burst(buffer, random, start, 0.002f, ring, 9000f, 5000f, 0.7f, FilterShape.HighPass, amplitude);
}
