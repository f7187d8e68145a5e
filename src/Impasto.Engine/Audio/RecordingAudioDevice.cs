namespace Impasto.Engine.Audio;

/// <summary>A device that keeps what the mixer renders, for tests, benchmarks and offline listening.</summary>
/// <remarks>It keeps at most <see cref="CapacityFrames"/> frames and then only counts, so a long run cannot eat memory.</remarks>
public sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly float[] buffer;
    private int written;

    /// <summary>Creates a recorder that keeps up to <paramref name="seconds"/> of sound.</summary>
    public RecordingAudioDevice(double seconds = 60)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        CapacityFrames = (int)Math.Ceiling(seconds * AudioFormat.SampleRate);
        buffer = new float[CapacityFrames * AudioFormat.OutputChannels];
    }

    /// <inheritdoc/>
    public string Name => "recording";

    /// <inheritdoc/>
    public bool AcceptsSamples => true;

    /// <summary>Most frames kept.</summary>
    public int CapacityFrames { get; }

    /// <summary>Frames submitted so far, kept or not.</summary>
    public long SubmittedFrames { get; private set; }

    /// <summary>The frames kept so far, interleaved stereo.</summary>
    public ReadOnlySpan<float> Recorded => buffer.AsSpan(0, written);

    /// <inheritdoc/>
    public void Submit(ReadOnlySpan<float> frames)
    {
        SubmittedFrames += frames.Length / AudioFormat.OutputChannels;
        var room = Math.Min(frames.Length, buffer.Length - written);
        frames[..room].CopyTo(buffer.AsSpan(written));
        written += room;
    }

    /// <summary>Forgets what was kept.</summary>
    public void Clear()
    {
        written = 0;
        SubmittedFrames = 0;
    }

    /// <inheritdoc/>
    public void Dispose() { }
}
