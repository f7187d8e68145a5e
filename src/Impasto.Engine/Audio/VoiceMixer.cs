namespace Impasto.Engine.Audio;

/// <summary>Advances one voice by a block of output frames, adding it into the mix when there is one.</summary>
/// <remarks>
/// Gain moves linearly from the last block's value to the new one across the block, so volume
/// fades and sudden volume changes never step. A stopped voice fades out over
/// <see cref="ReleaseFrames"/>; a voice first heard part-way into its clip (a layer started in
/// step with others, samples that arrived late) fades in over one block.
/// </remarks>
internal static class VoiceMixer
{
    /// <summary>Frames over which a stopped voice fades to silence (4 ms): long enough not to click.</summary>
    public const int ReleaseFrames = 128;

    private const long One = 1L << AudioVoice.FractionBits;
    private const float FractionScale = 1f / One;

    /// <summary>Plays <paramref name="frames"/> frames of the voice; false once it has ended.</summary>
    /// <param name="voice">The voice.</param>
    /// <param name="loop">Whether the voice wraps at the clip's end.</param>
    /// <param name="targetGain">Gain to reach by the end of the block.</param>
    /// <param name="mix">Interleaved stereo output to add into, or empty to only advance.</param>
    /// <param name="frames">Frames in the block.</param>
    /// <param name="outputRate">Frames per second of the output.</param>
    public static bool Run(ref AudioVoice voice, bool loop, float targetGain, Span<float> mix, int frames, int outputRate)
    {
        var clip = voice.Clip!;
        if (mix.IsEmpty)
        {
            if (voice.Releasing) return End(ref voice);
            return Advance(ref voice, loop, frames, outputRate);
        }
        var data = clip.Samples;
        if (data is null)
        {
            clip.RequestFromMixer();
            voice.Gain = float.NaN;
            if (voice.Releasing) return End(ref voice);
            return Advance(ref voice, loop, frames, outputRate);
        }
        var startGain = float.IsNaN(voice.Gain) ? (voice.Position == 0 ? targetGain : 0f) : voice.Gain;
        var count = frames;
        if (voice.Releasing)
        {
            targetGain = 0f;
            count = Math.Min(frames, ReleaseFrames);
        }
        var alive = Mix(ref voice, data, loop, startGain, targetGain, mix, count, Step(clip, outputRate));
        voice.Gain = targetGain;
        if (voice.Releasing) return End(ref voice);
        if (!alive) return End(ref voice);
        return true;
    }

    /// <summary>Moves the voice on without sound; false once it has ended.</summary>
    public static bool Advance(ref AudioVoice voice, bool loop, int frames, int outputRate)
    {
        var clip = voice.Clip!;
        var end = clip.FrameCount << AudioVoice.FractionBits;
        if (end == 0) return End(ref voice);
        voice.Position += frames * Step(clip, outputRate);
        if (voice.Position < end) return true;
        if (!loop) return End(ref voice);
        voice.Position %= end;
        return true;
    }

    private static long Step(AudioClip clip, int outputRate) => ((long)clip.SampleRate << AudioVoice.FractionBits) / outputRate;

    private static bool End(ref AudioVoice voice)
    {
        voice = default;
        return false;
    }

    private static bool Mix(ref AudioVoice voice, float[] data, bool loop, float g0, float g1, Span<float> mix, int count, long step)
    {
        var clip = voice.Clip!;
        var frames = clip.FrameCount;
        var end = frames << AudioVoice.FractionBits;
        if (end == 0) return false;
        var stereo = clip.Channels == 2;
        var gain = g0;
        var dg = (g1 - g0) / count;
        var pos = voice.Position;
        for (var i = 0; i < count; i++)
        {
            gain += dg;
            var index = pos >> AudioVoice.FractionBits;
            var frac = (pos & (One - 1)) * FractionScale;
            var next = index + 1 < frames ? index + 1 : (loop ? 0 : index);
            float left, right;
            if (stereo)
            {
                left = Lerp(data[index * 2], data[next * 2], frac);
                right = Lerp(data[index * 2 + 1], data[next * 2 + 1], frac);
            }
            else
            {
                left = right = Lerp(data[index], data[next], frac);
            }
            mix[i * 2] += left * gain;
            mix[i * 2 + 1] += right * gain;
            pos += step;
            if (pos >= end)
            {
                if (!loop)
                {
                    voice.Position = pos;
                    return false;
                }
                pos -= end;
                if (pos >= end) pos %= end;
            }
        }
        voice.Position = pos;
        return true;
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
