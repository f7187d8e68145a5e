/*
 * Tests the pacing between a game that produces sound in ticks and a card that consumes it in
 * fixed buffers. Frames numbers the samples so that a lost, repeated or reordered frame shows in
 * the output, and FakePort records the buffers StreamPacer hands over. Setting Processed on the
 * port plays the part of the card asking for more. The last two tests exercise FrameQueue alone.
 */
using Impasto.Desktop.Audio;

namespace Impasto.Game.Tests.Audio;

public class StreamPacerTests
{
    private const int Buffer = 1024;
    /// <summary>
    /// Not a divisor of the buffer size, so buffers begin and end in the middle of ticks.
    /// </summary>
    private const int Tick = 533;

    [Fact]
    public void The_stream_starts_once_both_buffers_are_full_and_one_more_waits()
    {
        var port = new FakePort();
        var pacer = new StreamPacer(port, Buffer);

        var ticks = 0;
        while (!pacer.Started)
        {
            pacer.Submit(Frames(Tick, ticks));
            ticks++;
        }

        // Six ticks bring 3198 frames: two buffers take 2048 and 1150 wait, enough for one more
        // buffer. After five ticks only 617 would be waiting, so the stream may not start yet.
        Assert.Equal(6, ticks);
        Assert.Equal(2, port.Buffers.Count);
        Assert.True(pacer.QueuedFrames >= Buffer * StreamPacer.ReserveBuffers);
        Assert.Equal(1, port.Plays);
    }

    [Fact]
    public void Frames_reach_the_stream_whole_and_in_order_as_the_card_asks()
    {
        var port = new FakePort();
        var pacer = new StreamPacer(port, Buffer);
        for (var t = 0; t < 200; t++)
        {
            // The card asks on every second tick, so 1066 frames arrive for each 1024 taken. The
            // surplus of 42 a round grows slowly enough that nothing has to be dropped in 200
            // ticks.
            if (t % 2 == 0) port.Processed = true;
            pacer.Submit(Frames(Tick, t));
        }

        var played = port.Buffers.SelectMany(b => b).ToArray();
        Assert.All(port.Buffers, b => Assert.Equal(Buffer * 2, b.Length));
        // The left sample of frame i holds i itself, so this catches gaps and repeats across
        // buffer borders.
        for (var i = 0; i < played.Length / 2; i++) Assert.Equal(i, played[i * 2]);
        Assert.Equal(0, pacer.DroppedFrames);
    }

    [Fact]
    public void When_the_game_runs_far_ahead_of_the_card_the_oldest_sound_is_dropped_to_keep_latency_low()
    {
        var port = new FakePort();
        var pacer = new StreamPacer(port, Buffer);
        for (var t = 0; t < 6; t++) pacer.Submit(Frames(Tick, t));

        // The card never asks again after the start, so these 34 ticks add 18122 frames with no
        // way out, and the queue has to discard to stay under its limit.
        for (var t = 6; t < 40; t++) pacer.Submit(Frames(Tick, t));

        Assert.True(pacer.DroppedFrames > 0);
        Assert.True(pacer.QueuedFrames <= Buffer * StreamPacer.MaxQueuedBuffers);
    }

    [Fact]
    public void The_queue_wraps_around_without_losing_or_reordering_frames()
    {
        var queue = new FrameQueue(10);
        var read = new float[6 * 2];
        for (var round = 0; round < 20; round++)
        {
            // Shifts the numbering by six per round, so the left samples of round 3 are 18 to 23.
            // Six frames in a ring of ten start at 0, 6, 2, 8, 4, and so cross the end at
            // different points.
            queue.Write(Frames(6, 0).Select(v => v + round * 6 * MathF.Sign(v + 0.5f)).ToArray());
            queue.Read(read);
            for (var i = 0; i < 6; i++) Assert.Equal(round * 6 + i, read[i * 2]);
        }
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void A_full_queue_keeps_the_newest_frames()
    {
        var queue = new FrameQueue(4);
        queue.Write(Frames(6, 0));
        var read = new float[4 * 2];
        queue.Read(read);
        // Six frames go into room for four: 0 and 1 are lost and 2 to 5 remain. The filter keeps
        // the left samples.
        Assert.Equal([2f, 3f, 4f, 5f], read.Where((_, i) => i % 2 == 0));
    }

    /// <summary>
    /// Makes stereo frames whose left sample is the running frame number and whose right is its
    /// negative. Numbering starts at tick * 533, whatever the count, so successive ticks join up
    /// only when count equals Tick: tick 2 begins at 1066.
    /// </summary>
    private static float[] Frames(int count, int tick)
    {
        var start = tick * Tick;
        var frames = new float[count * 2];
        for (var i = 0; i < count; i++)
        {
            frames[i * 2] = start + i;
            frames[i * 2 + 1] = -(start + i);
        }
        return frames;
    }

    private sealed class FakePort : IAudioStreamPort
    {
        public List<float[]> Buffers { get; } = new();

        public int Plays { get; private set; }

        public bool Processed { get; set; }

        public bool IsProcessed => Processed;

        public void Update(ReadOnlySpan<float> frames)
        {
            // The span is valid only during the call, so its contents are copied.
            Buffers.Add(frames.ToArray());
            // One request is met by one buffer; left set, the port would seem to ask again at
            // once.
            Processed = false;
        }

        public void Play() => Plays++;
    }
}
