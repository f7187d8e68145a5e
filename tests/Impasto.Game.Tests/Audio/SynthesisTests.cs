/*
 * Tests the building blocks of the synthesiser on bare sample buffers: the plucked string, the
 * soft limiter and the envelope. Random input comes from seeded generators, so results repeat
 * exactly. Tuning is measured by Pitch, which finds the lag at which the signal best matches
 * itself.
 */
using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Tests.Audio;

public class SynthesisTests
{
    private const int Rate = SongRenderer.Rate;

    [Theory]
    [InlineData(110f)]
    [InlineData(440f)]
    [InlineData(1760f)]
    public void A_plucked_string_is_in_tune(float hz)
    {
        var buffer = new float[Rate / 2];
        new KarplusString().Pluck(buffer, hz, 0.5f, 2f, buffer.Length, 0.8f, new GameRandom(3), Rate);

        var measured = Pitch(buffer, hz);

        // The error in cents, hundredths of a semitone. Five cents is about 0.29 %, or 1.3 Hz at
        // 440 Hz.
        Assert.InRange(1200 * Math.Log2(measured / hz), -5, 5);
    }

    [Fact]
    public void The_same_seed_gives_the_same_pluck_and_another_seed_another()
    {
        float[] Pluck(ulong seed)
        {
            var b = new float[4000];
            new KarplusString().Pluck(b, 300f, 0.5f, 1f, 4000, 0.8f, new GameRandom(seed), Rate);
            return b;
        }
        Assert.Equal(Pluck(5), Pluck(5));
        Assert.NotEqual(Pluck(5), Pluck(6));
    }

    [Fact]
    public void The_soft_limit_bends_towards_its_ceiling_and_never_past_it()
    {
        // One value below the knee of 0.6, which must pass unchanged, one between knee and
        // ceiling, and the rest far beyond, up to the largest float, where the curve must not
        // overflow.
        float[] s = [0.5f, -0.7f, 2f, -50f, float.MaxValue];
        Pcm.SoftLimit(s, 0.6f, 0.85f);
        Assert.Equal(0.5f, s[0]);
        Assert.InRange(s[1], -0.85f, -0.6f);
        Assert.All(s, x => Assert.True(MathF.Abs(x) <= 0.85f));
        Assert.True(s[3] < -0.8f);
    }

    [Fact]
    public void An_envelope_ramps_in_without_a_step_and_releases_to_silence()
    {
        var env = new Adsr(0.01f, 0.1f, 0.5f, 0.05f, Rate);
        var last = 0f;
        for (var i = 0; i < Rate / 10; i++)
        {
            var v = env.Next(true);
            // The first sample is compared with 0, so an envelope that jumps in at once fails too.
            Assert.True(MathF.Abs(v - last) < 0.01f);
            last = v;
        }
        Assert.Equal(0.5f, last, 2);
        // Released for 0.1 s, twice the 0.05 s release time.
        for (var i = 0; i < Rate / 10; i++) last = env.Next(false);
        Assert.True(last < 1e-3f);
    }

    /// <summary>
    /// Sums 8000 products per lag, beginning at sample 2000 to leave out the attack. The buffer
    /// must reach at least 10001 + hi samples, since the neighbour beyond the highest lag is read
    /// too.
    /// </summary>
    private static double Pitch(float[] s, float near)
    {
        double Correlate(int lag)
        {
            double sum = 0;
            for (var i = 2000; i < 10000; i++) sum += s[i] * s[i + lag];
            return sum;
        }
        // Searches within a factor of 1.2 around the expected pitch, 367 to 528 Hz for 440, so
        // that a lag of two periods, which matches just as well, is out of reach.
        int lo = (int)(Rate / (near * 1.2)), hi = (int)(Rate / (near / 1.2));
        var best = lo;
        for (var lag = lo; lag <= hi; lag++) if (Correlate(lag) > Correlate(best)) best = lag;
        double a = Correlate(best - 1), b = Correlate(best), c = Correlate(best + 1);
        // Fits a parabola through the best lag and its neighbours to place the peak between whole
        // samples; short lags at high pitches would otherwise be too coarse for five cents. With a
        // = 8, b = 10, c = 9 the peak moves 0.17 towards c.
        return Rate / (best + 0.5 * (a - c) / (a - 2 * b + c));
    }
}
