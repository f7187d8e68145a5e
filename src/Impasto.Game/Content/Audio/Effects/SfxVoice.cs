/*
 * Synthesises one voice and mixes it into the caller's buffer. A saw, torn by a half-pitch sine
 * and blended with noise, feeds parallel formant filters; the sum is saturated, enveloped and
 * added to what is already there. Pitch and Fade depend only on progress t, which runs from 0 to
 * just below 1.
 */
using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>Vocal sounds for effects: a buzzing source shaped by three formant filters (roars, grunts, moans).</summary>
public static class SfxVoice
{
    private const int Rate = SfxSynth.Rate;
    private const int RetuneEvery = 32;
    private const float PeakAt = 0.33f;
    private const float FormantQ = 6f;

    /// <summary>Adds one vocal sound to <paramref name="buffer"/>.</summary>
    public static void Add(Span<float> buffer, GameRandom random, in VoiceShape shape)
    {
        var first = SfxSynth.Frames(shape.Start);
        // Clipping n also rescales t, so a sound that overruns the buffer is squeezed to finish at
        // its end, not cut off mid-fade.
        var n = Math.Min(buffer.Length - first, SfxSynth.Frames(shape.Duration));
        if (n <= 0) return;
        var glottis = new Oscillator(0f);
        var rattle = new Oscillator(0.5f);
        var noise = new Noise(random);
        var jitter = new OnePole(12f, Rate);
        var f1 = new StateVariableFilter(shape.Vowel.F1, FormantQ, Rate);
        var f2 = new StateVariableFilter(shape.Vowel.F2, FormantQ, Rate);
        var f3 = new StateVariableFilter(shape.Vowel.F3, FormantQ, Rate);
        var chest = new OnePole(shape.Vowel.F1 * 0.8f, Rate);
        var attack = Math.Max(SfxSynth.Frames(0.002f), SfxSynth.Frames(shape.Attack));
        var drift = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            if (i % RetuneEvery == 0) drift = jitter.Low(noise.White() * 8f);
            var hz = Pitch(shape, t) * (1f + drift * 0.04f * (0.3f + shape.Growl));
            var buzz = glottis.Saw(hz / Rate);
            // Rattle at half the pitch: the torn, sub-harmonic edge of a growl.
            var torn = 1f - shape.Growl * 0.5f * (1f + rattle.Sine(hz * 0.5f / Rate));
            var source = buzz * torn * (1f - shape.Breath * 0.6f) + noise.White() * shape.Breath;
            var voiced = f1.BandPass(source) + 0.6f * f2.BandPass(source) + 0.3f * f3.BandPass(source) + 0.25f * chest.Low(source);
            var env = i < attack ? i / (float)attack : Fade(t);
            // The envelope comes after saturation, so fading lowers the loudness without changing
            // the distortion.
            buffer[first + i] += Dsp.Saturate(voiced * (1f + shape.Growl * 2f)) * env * shape.Amplitude;
        }
    }

    /// <summary>
    /// Glides by equal ratios, so both frequencies being divided by must be above zero. From 100 to
    /// 200 Hz, halfway to the peak gives about 141 Hz.
    /// </summary>
    private static float Pitch(in VoiceShape shape, float t) => t < PeakAt
        ? shape.FromHz * MathF.Pow(shape.PeakHz / shape.FromHz, t / PeakAt)
        : shape.PeakHz * MathF.Pow(shape.ToHz / shape.PeakHz, (t - PeakAt) / (1f - PeakAt));

    /// <summary>
    /// Full level until 0.6, then a curve to zero: t = 0.8 gives 0.5^1.5, about 0.35.
    /// </summary>
    private static float Fade(float t) => t < 0.6f ? 1f : MathF.Pow((1f - t) / 0.4f, 1.5f);
}
