using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Content.Audio.Effects;

/// <summary>The layers sound effects are built from; each adds into a mono buffer at a start time.</summary>
/// <remarks>Every layer starts with a ramp of at least a millisecond, so no layer ever clicks in.</remarks>
public static class SfxSynth
{
    /// <summary>Frames per second of every effect.</summary>
    public const int Rate = AudioFormat.SampleRate;

    private const int RetuneEvery = 16;
    private const float MinAttack = 0.001f;

    /// <summary>Frames in <paramref name="seconds"/>.</summary>
    public static int Frames(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>A body thump: a sine falling from <paramref name="fromHz"/> to <paramref name="toHz"/>, dying over <paramref name="decay"/> s.</summary>
    public static void Thud(Span<float> buffer, float start, float fromHz, float toHz, float pitchTime, float decay, float amplitude)
    {
        var osc = new Oscillator(0f);
        var first = Frames(start);
        var n = Math.Min(buffer.Length - first, Frames(decay * 1.2f));
        var attack = Frames(MinAttack * 2f);
        var fall = Dsp.DecayFactor(decay, Rate);
        var amp = amplitude;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var hz = toHz + (fromHz - toHz) * MathF.Exp(-t / Math.Max(pitchTime, 1e-3f));
            var ramp = i < attack ? i / (float)attack : 1f;
            buffer[first + i] += osc.Sine(hz / Rate) * amp * ramp;
            amp *= fall;
        }
    }

    /// <summary>Noise through a swept filter, with a ramp up over <paramref name="attack"/> and a fall over <paramref name="decay"/> s.</summary>
    public static void Burst(Span<float> buffer, GameRandom random, float start, float attack, float decay, float fromHz, float toHz, float q, FilterShape shape, float amplitude)
    {
        var noise = new Noise(random);
        var filter = new StateVariableFilter(fromHz, q, Rate);
        var first = Frames(start);
        var a = Math.Max(1, Frames(Math.Max(attack, MinAttack)));
        var n = Math.Min(buffer.Length - first, a + Frames(decay * 1.2f));
        var fall = Dsp.DecayFactor(decay, Rate);
        var amp = amplitude;
        for (var i = 0; i < n; i++)
        {
            if (i % RetuneEvery == 0)
            {
                var k = Math.Min(1f, i / (float)n);
                filter.Tune(fromHz * MathF.Pow(toHz / fromHz, k), q, Rate);
            }
            var x = noise.White();
            var y = shape switch
            {
                FilterShape.LowPass => filter.LowPass(x),
                FilterShape.HighPass => filter.HighPass(x),
                _ => filter.BandPass(x),
            };
            float env;
            if (i < a)
            {
                env = i / (float)a;
            }
            else
            {
                env = 1f;
                amp *= fall;
            }
            buffer[first + i] += y * amp * env;
        }
    }

    /// <summary>Air pushed aside: band-passed noise whose pitch rises to a peak and falls, swelling and fading.</summary>
    public static void Whoosh(Span<float> buffer, GameRandom random, float start, float duration, float fromHz, float peakHz, float toHz, float q, float amplitude)
    {
        var noise = new Noise(random);
        var filter = new StateVariableFilter(fromHz, q, Rate);
        var body = new OnePole(peakHz * 0.5f, Rate);
        var first = Frames(start);
        var n = Math.Min(buffer.Length - first, Frames(duration));
        const float PeakAt = 0.4f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            if (i % RetuneEvery == 0)
            {
                var hz = t < PeakAt
                    ? fromHz * MathF.Pow(peakHz / fromHz, t / PeakAt)
                    : peakHz * MathF.Pow(toHz / peakHz, (t - PeakAt) / (1f - PeakAt));
                filter.Tune(hz, q, Rate);
            }
            // A skewed bell: quick to swell, slower to fade, like a blade passing the ear.
            var env = t < PeakAt ? MathF.Sin(t / PeakAt * MathF.PI * 0.5f) : MathF.Pow(1f - (t - PeakAt) / (1f - PeakAt), 1.6f);
            var x = noise.Pink();
            buffer[first + i] += (filter.BandPass(x) * 0.85f + body.Low(x) * 0.25f) * env * env * amplitude;
        }
    }

    /// <summary>A struck metal body: inharmonic partials, the higher ones dying faster.</summary>
    public static void Ring(Span<float> buffer, float start, float fundamental, ReadOnlySpan<float> ratios, float decay, float amplitude)
    {
        var first = Frames(start);
        var n = Math.Min(buffer.Length - first, Frames(decay * 1.3f));
        var attack = Frames(MinAttack);
        for (var p = 0; p < ratios.Length; p++)
        {
            var hz = fundamental * ratios[p];
            if (hz >= Rate * 0.45f) continue;
            var osc = new Oscillator(p * 0.13f);
            var fall = Dsp.DecayFactor(decay / (1f + p * 0.6f), Rate);
            var amp = amplitude / (1f + p * 0.5f);
            for (var i = 0; i < n; i++)
            {
                var ramp = i < attack ? i / (float)attack : 1f;
                buffer[first + i] += osc.Sine(hz / Rate) * amp * ramp;
                amp *= fall;
            }
        }
    }

    /// <summary>Low, slowly shifting noise: the ground or a body shaking.</summary>
    public static void Rumble(Span<float> buffer, GameRandom random, float start, float duration, float cutoff, float amplitude)
    {
        var noise = new Noise(random);
        var filter = new StateVariableFilter(cutoff, 0.9f, Rate);
        var first = Frames(start);
        var n = Math.Min(buffer.Length - first, Frames(duration));
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var env = MathF.Sin(MathF.PI * MathF.Min(1f, t * 4f) * 0.5f) * (1f - t) * (1f - t);
            buffer[first + i] += filter.LowPass(noise.White()) * env * amplitude * 2f;
        }
    }

    /// <summary>Scattered tiny impacts: debris, gravel, sparks.</summary>
    public static void Crackle(Span<float> buffer, GameRandom random, float start, float duration, float perSecond, float brightness, float amplitude)
    {
        var count = (int)(duration * perSecond);
        for (var c = 0; c < count; c++)
        {
            var at = start + random.Range(0f, duration);
            var fade = 1f - (at - start) / duration;
            var hz = 1500f + 6000f * brightness * random.Range(0.5f, 1f);
            Burst(buffer, random, at, 0.001f, random.Range(0.004f, 0.015f), hz, hz * 0.7f, 1.5f, FilterShape.BandPass, amplitude * fade * random.Range(0.3f, 1f));
        }
    }

    /// <summary>A rising or falling tone with vibrato and a touch of FM: magic, whistles, sighs.</summary>
    public static void Tone(Span<float> buffer, float start, float duration, float fromHz, float toHz, float fmRatio, float fmDepth, float vibrato, float amplitude)
    {
        var carrier = new Oscillator(0f);
        var modulator = new Oscillator(0.25f);
        var wobble = new Oscillator(0f);
        var first = Frames(start);
        var n = Math.Min(buffer.Length - first, Frames(duration));
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t) * (1f + vibrato * wobble.Sine(6f / Rate));
            var mod = modulator.Sine(hz * fmRatio / Rate) * fmDepth * (1f - t);
            var env = MathF.Sin(MathF.PI * MathF.Min(1f, t * 5f) * 0.5f) * (1f - t * t);
            buffer[first + i] += carrier.Sine(hz * (1f + mod) / Rate) * env * amplitude;
        }
    }
}
