namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>Finishing touches on rendered samples: loudness, peaks, click-free ends.</summary>
public static class Pcm
{
    /// <summary>Highest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = Math.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>RMS over the parts that sound: 10 ms windows within 30 dB of the loudest window.</summary>
    /// <remarks>Gating keeps a short hit followed by a long quiet tail from reading as quiet.</remarks>
    public static float GatedRms(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = Math.Max(1, sampleRate / 100);
        var count = (samples.Length + window - 1) / window;
        if (count == 0) return 0f;
        var loudest = 0.0;
        Span<double> energies = count <= 4096 ? stackalloc double[count] : new double[count];
        for (var w = 0; w < count; w++)
        {
            var part = samples.Slice(w * window, Math.Min(window, samples.Length - w * window));
            var sum = 0.0;
            foreach (var s in part) sum += s * s;
            energies[w] = sum / part.Length;
            loudest = Math.Max(loudest, energies[w]);
        }
        var gate = loudest * 1e-3;
        double total = 0;
        var kept = 0;
        foreach (var e in energies)
        {
            if (e < gate) continue;
            total += e;
            kept++;
        }
        return kept == 0 ? 0f : (float)Math.Sqrt(total / kept);
    }

    /// <summary>Scales to <paramref name="targetRms"/> of gated RMS, but never past <paramref name="maxPeak"/>.</summary>
    public static void Normalize(Span<float> samples, int sampleRate, float targetRms, float maxPeak)
    {
        var rms = GatedRms(samples, sampleRate);
        var peak = Peak(samples);
        if (rms <= 0f || peak <= 0f) return;
        var gain = Math.Min(targetRms / rms, maxPeak / peak);
        foreach (ref var s in samples) s *= gain;
    }

    /// <summary>Scales so that the peak is <paramref name="targetPeak"/>.</summary>
    public static void NormalizePeak(Span<float> samples, float targetPeak)
    {
        var peak = Peak(samples);
        if (peak <= 0f) return;
        var gain = targetPeak / peak;
        foreach (ref var s in samples) s *= gain;
    }

    /// <summary>Bends samples above <paramref name="knee"/> smoothly towards <paramref name="ceiling"/>, never past it.</summary>
    /// <remarks>Tames the odd drum transient so a layer can sit at its loudness without its peaks setting the level.</remarks>
    public static void SoftLimit(Span<float> samples, float knee, float ceiling)
    {
        var room = ceiling - knee;
        foreach (ref var s in samples)
        {
            var a = MathF.Abs(s);
            if (a <= knee) continue;
            var over = Math.Min((a - knee) / room, 1e6f);
            s = MathF.CopySign(knee + room * (over / (1f + over)), s);
        }
    }

    /// <summary>Short linear fades at both ends, so a clip starts and stops on silence.</summary>
    public static void FadeEdges(Span<float> samples, int fadeInFrames, int fadeOutFrames)
    {
        var n = samples.Length;
        fadeInFrames = Math.Min(fadeInFrames, n / 2);
        fadeOutFrames = Math.Min(fadeOutFrames, n / 2);
        for (var i = 0; i < fadeInFrames; i++) samples[i] *= i / (float)fadeInFrames;
        for (var i = 0; i < fadeOutFrames; i++) samples[n - 1 - i] *= i / (float)fadeOutFrames;
    }

    /// <summary>Removes slow offset with a gentle high-pass at <paramref name="cutoff"/> Hz.</summary>
    public static void RemoveDc(Span<float> samples, float cutoff, int sampleRate)
    {
        var filter = new OnePole(cutoff, sampleRate);
        foreach (ref var s in samples) s = filter.High(s);
    }

    /// <summary>Largest step between neighbouring samples of one channel.</summary>
    public static float MaxStep(ReadOnlySpan<float> samples, int channels, int channel)
    {
        var max = 0f;
        for (var i = channel + channels; i < samples.Length; i += channels)
        {
            max = Math.Max(max, MathF.Abs(samples[i] - samples[i - channels]));
        }
        return max;
    }
}
