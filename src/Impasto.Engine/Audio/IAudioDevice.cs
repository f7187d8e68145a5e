namespace Impasto.Engine.Audio;

/// <summary>Where the mixed sound goes: the sound card on the desktop, nowhere in tests and headless runs.</summary>
/// <remarks>
/// The audio system renders one tick of interleaved stereo at <see cref="AudioFormat.SampleRate"/>
/// at the end of every tick and hands it over; the device buffers and paces it. A device that
/// wants no samples is never given any, and the mixer then only moves playback on.
/// </remarks>
public interface IAudioDevice : IDisposable
{
    /// <summary>A name for logs ("null", "raylib").</summary>
    string Name { get; }

    /// <summary>False for a device that discards sound, so the mix need not be rendered.</summary>
    bool AcceptsSamples { get; }

    /// <summary>Takes one tick of interleaved stereo frames; called on the main thread.</summary>
    void Submit(ReadOnlySpan<float> frames);
}
