namespace Impasto.Engine.Audio;

/// <summary>The one output format of the game's mixer.</summary>
/// <remarks>
/// 32 kHz keeps everything the game makes (boss roars, cymbals, plucked strings) clear
/// while whole music loops of a stage stay a few tens of MB; the device resamples to
/// whatever the sound card runs at.
/// </remarks>
public static class AudioFormat
{
    /// <summary>Frames per second the mixer renders, and the rate the game's clips are made at.</summary>
    public const int SampleRate = 32000;

    /// <summary>The mixer's output is interleaved stereo.</summary>
    public const int OutputChannels = 2;

    /// <summary>Frames of output in tick number <paramref name="tick"/> (counted from 1).</summary>
    /// <remarks>533 or 534 frames a tick, so that every 60 ticks make exactly one second.</remarks>
    public static int FramesInTick(long tick, int tickRate) =>
        (int)(tick * SampleRate / tickRate - (tick - 1) * SampleRate / tickRate);

    /// <summary>The most frames one tick can hold.</summary>
    public static int MaxFramesPerTick(int tickRate) => (SampleRate + tickRate - 1) / tickRate;
}
