/*
 * Renders single notes by oscillator, filter and envelope, mixing them into whatever the buffer
 * already holds. Span gives the most frames a note may need, the caller cuts a slice of that size,
 * and Note picks the voice and returns how many frames it used. The held voices stop early once
 * their release is inaudible; the bell ignores the hold and simply decays. Plucks go to a string
 * model kept for the life of the instance. That model, the pad and the choir share one random
 * generator, so the order of notes affects the result.
 */
using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Content.Audio.Music;

/// <summary>The pitched instruments: each renders one note, added into a mono buffer from its start.</summary>
/// <remarks>
/// Every voice ramps in over at least a millisecond and fades to silence on release, so notes never
/// click, wherever they fall against the loop's seam.
/// </remarks>
public sealed class MusicVoices
{
    private const int Rate = SfxSynth.Rate;
    private const int RetuneEvery = 32;
    /// <summary>
    /// An amplitude of 0.0001 is 80 dB below full scale; a tail under it is cut.
    /// </summary>
    private const float Silent = 1e-4f;
    /// <summary>
    /// Offsets in cents. The array's length also sets the number of saws and the gain divisor, so
    /// adding a value keeps the level in proportion.
    /// </summary>
    private static readonly float[] PadDetunes = [-8f, 0f, 8f];
    private static readonly float[] ChoirDetunes = [-12f, 0f, 11f];

    private readonly GameRandom random;
    private readonly KarplusString strings = new();

    /// <summary>Voices whose noise and phases come from <paramref name="random"/>.</summary>
    public MusicVoices(GameRandom random) => this.random = random;

    /// <summary>Frames a note held for <paramref name="holdFrames"/> may ring in all.</summary>
    public static int Span(Instrument instrument, int holdFrames) => instrument switch
    {
        Instrument.Pluck => holdFrames + Rate / 2,
        Instrument.Pad => holdFrames + Rate,
        Instrument.Bass => holdFrames + Rate / 8,
        Instrument.Lead => holdFrames + Rate / 4,
        Instrument.Bell => Math.Max(holdFrames, Rate * 2),
        _ => holdFrames + Rate,
    };

    /// <summary>Adds one note into <paramref name="output"/>; returns the frames it used.</summary>
    public int Note(Instrument instrument, Span<float> output, float hz, int holdFrames, float velocity, float tone) => instrument switch
    {
        Instrument.Pluck => strings.Pluck(output, hz, tone, 1.2f + 1.2f * (1f - tone), holdFrames, velocity, random, Rate),
        Instrument.Pad => Pad(output, hz, holdFrames, velocity, tone),
        Instrument.Bass => Bass(output, hz, holdFrames, velocity, tone),
        Instrument.Lead => Lead(output, hz, holdFrames, velocity, tone),
        Instrument.Bell => Bell(output, hz, velocity, tone),
        Instrument.Choir => Choir(output, hz, holdFrames, velocity, tone),
        _ => 0,
    };

    private int Pad(Span<float> output, float hz, int hold, float velocity, float tone)
    {
        var env = new Adsr(0.35f, 0.8f, 0.8f, 0.9f, Rate);
        // Oscillators are value types that advance when read. Call them through the span's
        // element, as below; a local copy would advance alone and leave the stored phase behind.
        Span<Oscillator> saws = stackalloc Oscillator[PadDetunes.Length];
        Span<float> increments = stackalloc float[PadDetunes.Length];
        for (var k = 0; k < saws.Length; k++)
        {
            // Random phases keep the saws from starting aligned, which would give each note the
            // same sharp peak.
            saws[k] = new Oscillator(random.Value());
            increments[k] = hz * Dsp.Cents(PadDetunes[k]) / Rate;
        }
        var filter = new StateVariableFilter(hz, 0.7f, Rate);
        var lfo = new Oscillator(random.Value());
        // At 220 Hz and tone 0.5 this is 220 * 4 = 880 Hz. The clamp comes before the slow sweep,
        // which can still move the cutoff 20% past either limit.
        var baseCut = Math.Clamp(hz * (1.5f + 5f * tone), 150f, 8000f);
        var gain = velocity * 0.6f / saws.Length;
        for (var i = 0; i < output.Length; i++)
        {
            // The sweep oscillator advances once per 32 frames, so its step is multiplied by 32 to
            // stay at 0.25 Hz. Frame 0 retunes too, replacing the cutoff given to the constructor
            // before any sound passes.
            if (i % RetuneEvery == 0) filter.Tune(baseCut * (1f + 0.2f * lfo.Sine(0.25f * RetuneEvery / Rate)), 0.7f, Rate);
            var sum = 0f;
            for (var k = 0; k < saws.Length; k++) sum += saws[k].Saw(increments[k]);
            var level = env.Next(i < hold);
            output[i] += filter.LowPass(sum) * level * gain;
            // The hold test is needed because the level is also near zero as the attack begins;
            // without it the note could end at once.
            if (i > hold && level < Silent) return i + 1;
        }
        return output.Length;
    }

    private int Bass(Span<float> output, float hz, int hold, float velocity, float tone)
    {
        var env = new Adsr(0.004f, 0.3f, 0.65f, 0.08f, Rate);
        var saw = new Oscillator(0f);
        var square = new Oscillator(0.5f);
        var sub = new Oscillator(0f);
        var filter = new StateVariableFilter(hz, 1.2f, Rate);
        var open = hz * (2f + 12f * tone);
        for (var i = 0; i < output.Length; i++)
        {
            // The cutoff falls from a bright start towards 1.2 times the pitch. At tone 0.5, open
            // is 8 * hz, so it starts at 9.2 * hz and is near 4.1 * hz after 0.12 s.
            if (i % RetuneEvery == 0) filter.Tune(hz * 1.2f + open * MathF.Exp(-i / (0.12f * Rate)), 1.2f, Rate);
            var body = 0.6f * saw.Saw(hz / Rate) + 0.4f * square.Pulse(hz / Rate, 0.5f);
            // The sine joins after the filter, so the fundamental stays firm while the cutoff
            // closes.
            var x = filter.LowPass(body) + 0.5f * sub.Sine(hz / Rate);
            var level = env.Next(i < hold);
            output[i] += x * level * velocity * 0.7f;
            if (i > hold && level < Silent) return i + 1;
        }
        return output.Length;
    }

    private int Lead(Span<float> output, float hz, int hold, float velocity, float tone)
    {
        var env = new Adsr(0.012f, 0.3f, 0.75f, 0.18f, Rate);
        var a = new Oscillator(0f);
        var b = new Oscillator(0.3f);
        var vibrato = new Oscillator(0f);
        var filter = new StateVariableFilter(hz * (2f + 8f * tone), 1f, Rate);
        // Continuous at the threshold: 1 at tone 0.6, rising to 3.4 at tone 1.
        var drive = tone > 0.6f ? 1f + 6f * (tone - 0.6f) : 1f;
        var vibratoDelay = (int)(0.2f * Rate);
        var low = Dsp.Cents(-5f) / Rate;
        var high = Dsp.Cents(5f) / Rate;
        for (var i = 0; i < output.Length; i++)
        {
            // No vibrato for 0.2 s, then it deepens over 0.3 s to 1.45%, about 25 cents, so short
            // notes stay steady.
            var depth = i < vibratoDelay ? 0f : Math.Min(1f, (i - vibratoDelay) / (0.3f * Rate)) * 0.0145f;
            var f = hz * (1f + depth * vibrato.Sine(5.5f / Rate));
            var x = 0.5f * (a.Pulse(f * low, 0.35f) + b.Pulse(f * high, 0.35f));
            var y = filter.LowPass(x);
            // Dividing by the saturated drive maps an input of 1 back to 1, so more drive adds
            // edge without raising the peak.
            if (drive > 1f) y = Dsp.Saturate(y * drive) / Dsp.Saturate(drive);
            var level = env.Next(i < hold);
            output[i] += y * level * velocity * 0.6f;
            if (i > hold && level < Silent) return i + 1;
        }
        return output.Length;
    }

    private static int Bell(Span<float> output, float hz, float velocity, float tone)
    {
        // Low tone: a music box (harmonic, ratio 2); high tone: a church bell's inharmonic ring.
        var ratio = tone < 0.5f ? 2f : 3.5f;
        var carrier = new Oscillator(0f);
        var modulator = new Oscillator(0f);
        var fall = Dsp.DecayFactor(1.6f, Rate);
        // The modulation decays faster than the amplitude, so the strike is bright and the tail
        // nears a plain sine.
        var indexFall = Dsp.DecayFactor(0.6f, Rate);
        var index = 1.5f + 3f * tone;
        var amp = velocity * 0.5f;
        var attack = Rate / 500;
        for (var i = 0; i < output.Length; i++)
        {
            var mod = modulator.Sine(hz * ratio / Rate) * index;
            var ramp = i < attack ? i / (float)attack : 1f;
            // The modulator bends the carrier's frequency by up to a tenth of index: 15% at tone 0
            // and 45% at tone 1, at the strike.
            output[i] += carrier.Sine(hz * (1f + mod * 0.1f) / Rate) * amp * ramp;
            amp *= fall;
            index *= indexFall;
            // No hold test here: amp starts at its peak and only falls, and the attack ramp is
            // kept apart from it. Zero velocity therefore ends after one frame.
            if (amp < Silent) return i + 1;
        }
        return output.Length;
    }

    private int Choir(Span<float> output, float hz, int hold, float velocity, float tone)
    {
        var env = new Adsr(0.45f, 0.5f, 0.85f, 1f, Rate);
        Span<Oscillator> saws = stackalloc Oscillator[ChoirDetunes.Length];
        Span<float> ratios = stackalloc float[ChoirDetunes.Length];
        for (var k = 0; k < saws.Length; k++)
        {
            saws[k] = new Oscillator(random.Value());
            // Already divided by the rate, so multiplying by the vibrato's changing frequency
            // gives each saw's step directly.
            ratios[k] = Dsp.Cents(ChoirDetunes[k]) / Rate;
        }
        var vibrato = new Oscillator(random.Value());
        var noise = new Noise(random);
        // Tone slides each formant between the two vowels: at 0.5 the first sits at 540 Hz and the
        // second at 975 Hz.
        var f1 = new StateVariableFilter(Dsp.Lerp(Vowel.Oo.F1, Vowel.Ah.F1, tone), 5f, Rate);
        var f2 = new StateVariableFilter(Dsp.Lerp(Vowel.Oo.F2, Vowel.Ah.F2, tone), 5f, Rate);
        var gain = velocity * 0.9f / saws.Length;
        for (var i = 0; i < output.Length; i++)
        {
            var f = hz * (1f + 0.009f * vibrato.Sine(5f / Rate));
            // Noise enters before the formant filters, so the breath takes on the same vowel as
            // the saws.
            var sum = noise.White() * 0.15f;
            for (var k = 0; k < saws.Length; k++) sum += saws[k].Saw(f * ratios[k]);
            var voiced = f1.BandPass(sum) + 0.5f * f2.BandPass(sum);
            var level = env.Next(i < hold);
            output[i] += voiced * level * gain;
            if (i > hold && level < Silent) return i + 1;
        }
        return output.Length;
    }
}
