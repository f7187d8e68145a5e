namespace Impasto.Desktop.Audio;

/// <summary>Feeds the mixer's ticks into a two-buffer stream at the pace the sound card plays them.</summary>
/// <remarks>
/// <para>The game makes one tick of sound per logic tick, which on average is exactly real time;
/// the card drains whole buffers at its own steady pace. The queue between them absorbs the
/// jitter: the stream starts once both buffers are filled and one more buffer waits in the
/// queue, so a buffer is always ready when the card asks (about 100 ms of latency).</para>
/// <para>When the game falls behind (a hitch), the card plays silence for a moment; when it has
/// run ahead by more than <see cref="MaxQueuedBuffers"/> buffers, the oldest sound is dropped
/// back to the reserve, so latency never grows.</para>
/// </remarks>
internal sealed class StreamPacer
{
    /// <summary>Buffers waiting in the queue, besides the two in the stream, before the stream starts.</summary>
    public const int ReserveBuffers = 1;

    /// <summary>Buffers the queue may hold before the oldest sound is dropped.</summary>
    public const int MaxQueuedBuffers = 6;

    private readonly IAudioStreamPort port;
    private readonly FrameQueue queue;
    private readonly float[] chunk;
    private int filledBeforeStart;

    /// <summary>Creates a pacer for a stream whose buffers hold <paramref name="bufferFrames"/> frames.</summary>
    public StreamPacer(IAudioStreamPort port, int bufferFrames)
    {
        this.port = port;
        BufferFrames = bufferFrames;
        queue = new FrameQueue(bufferFrames * (MaxQueuedBuffers + 2));
        chunk = new float[bufferFrames * 2];
    }

    /// <summary>Frames in one stream buffer.</summary>
    public int BufferFrames { get; }

    /// <summary>True once the stream plays.</summary>
    public bool Started { get; private set; }

    /// <summary>Frames waiting in the queue.</summary>
    public int QueuedFrames => queue.Count;

    /// <summary>Frames dropped because the game ran ahead of the card.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>Queues one tick of frames and hands the stream every buffer it can take.</summary>
    public void Submit(ReadOnlySpan<float> frames)
    {
        queue.Write(frames);
        if (!Started)
        {
            while (filledBeforeStart < 2 && queue.Count >= BufferFrames)
            {
                Push();
                filledBeforeStart++;
            }
            if (filledBeforeStart < 2 || queue.Count < BufferFrames * ReserveBuffers) return;
            port.Play();
            Started = true;
            return;
        }
        while (queue.Count >= BufferFrames && port.IsProcessed) Push();
        var limit = BufferFrames * MaxQueuedBuffers;
        if (queue.Count > limit)
        {
            var drop = queue.Count - BufferFrames * ReserveBuffers;
            queue.Drop(drop);
            DroppedFrames += drop;
        }
    }

    private void Push()
    {
        queue.Read(chunk);
        port.Update(chunk);
    }
}
