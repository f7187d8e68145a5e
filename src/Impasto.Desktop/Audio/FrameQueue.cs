namespace Impasto.Desktop.Audio;

/// <summary>A fixed-size queue of interleaved stereo frames between the mixer's ticks and the stream's buffers.</summary>
internal sealed class FrameQueue
{
    private const int Channels = 2;
    private readonly float[] samples;
    private int head;

    /// <summary>Creates a queue that holds up to <paramref name="capacityFrames"/> frames.</summary>
    public FrameQueue(int capacityFrames)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(capacityFrames);
        CapacityFrames = capacityFrames;
        samples = new float[capacityFrames * Channels];
    }

    /// <summary>Most frames held.</summary>
    public int CapacityFrames { get; }

    /// <summary>Frames held now.</summary>
    public int Count { get; private set; }

    /// <summary>Adds frames at the back; when full, the oldest frames make room.</summary>
    public void Write(ReadOnlySpan<float> frames)
    {
        var n = frames.Length / Channels;
        if (n > CapacityFrames)
        {
            frames = frames[((n - CapacityFrames) * Channels)..];
            n = CapacityFrames;
        }
        if (Count + n > CapacityFrames) Drop(Count + n - CapacityFrames);
        var tail = (head + Count) % CapacityFrames;
        var first = Math.Min(n, CapacityFrames - tail);
        frames[..(first * Channels)].CopyTo(samples.AsSpan(tail * Channels));
        frames[(first * Channels)..(n * Channels)].CopyTo(samples);
        Count += n;
    }

    /// <summary>Takes exactly <paramref name="destination"/>'s length of frames from the front.</summary>
    public void Read(Span<float> destination)
    {
        var n = destination.Length / Channels;
        if (n > Count) throw new InvalidOperationException($"Only {Count} frames are queued, {n} were asked for.");
        var first = Math.Min(n, CapacityFrames - head);
        samples.AsSpan(head * Channels, first * Channels).CopyTo(destination);
        samples.AsSpan(0, (n - first) * Channels).CopyTo(destination[(first * Channels)..]);
        head = (head + n) % CapacityFrames;
        Count -= n;
    }

    /// <summary>Forgets the oldest <paramref name="frames"/> frames.</summary>
    public void Drop(int frames)
    {
        frames = Math.Clamp(frames, 0, Count);
        head = (head + frames) % CapacityFrames;
        Count -= frames;
    }
}
