/*
 * Drives FramePacer against a simulated machine, so that seconds of frames run without waiting and
 * give the same numbers on each run. The nested Machine owns a clock, Now, which the pacer moves
 * by reading it and by sleeping, and which Frames moves by the work of a frame. Each test first
 * shows enough frames, counted in FramePacer.WatchedFrames, for the pacer to judge the frame rate,
 * then checks Pacing and the measured intervals.
 */
using Impasto.Desktop;

namespace Impasto.Game.Tests.Desktop;

public class FramePacerTests
{
    private const double Period = 1.0 / 60;

    /// <summary>A machine whose frames take <see cref="Work"/> seconds each, with a clock that moves on as it is read,
    /// and a sleep that oversleeps by <see cref="Oversleep"/> as real sleeps do.</summary>
    private sealed class Machine
    {
        public double Now;
        public double Work;
        public double Oversleep;

        /// <summary>
        /// The pacer's sleep only moves Now: with an Oversleep of 0.0015, a request for 0.010 s
        /// costs 0.0115 s.
        /// </summary>
        public FramePacer Pacer(double hertz = 60) => new(hertz, Read, s => Now += s + Oversleep);

        /// <summary>Shows <paramref name="count"/> frames; returns the interval of each.</summary>
        public List<double> Frames(FramePacer pacer, int count)
        {
            var intervals = new List<double>();
            for (var i = 0; i < count; i++)
            {
                var start = Now;
                Now += Work;
                pacer.FrameShown();
                // The next frame starts where this one ends, so the intervals add up to the whole
                // time that passed.
                intervals.Add(Now - start);
            }
            return intervals;
        }

        private double Read()
        {
            // Each reading costs 10 µs. A wait that polls the clock therefore reaches its
            // deadline, where a clock that stood still would hold it forever.
            Now += 1e-5;
            return Now;
        }
    }

    [Theory]
    [InlineData(0.001, 0.0)]
    [InlineData(0.004, 0.0015)]
    [InlineData(0.012, 0.0019)]
    public void Unpaced_frames_are_held_to_the_display_rate_without_drift_once_seen(double work, double oversleep)
    {
        var machine = new Machine { Work = work, Oversleep = oversleep };
        var pacer = machine.Pacer();
        var engaged = 0;
        pacer.Engaged += () => engaged++;

        machine.Frames(pacer, FramePacer.WatchedFrames + 1);
        Assert.True(pacer.Pacing);
        var start = machine.Now;
        var paced = machine.Frames(pacer, 600);

        Assert.Equal(1, engaged);
        // At 60 Hz this allows 16.57 to 17.67 ms, so frames of 1, 4 or 12 ms that were not held
        // back would fail.
        Assert.All(paced, interval => Assert.InRange(interval, Period - 1e-4, Period + 1e-3));
        // Ten seconds of frames take ten seconds: each deadline follows the last, so nothing adds up.
        Assert.InRange(machine.Now - start, 600 * Period - 1e-3, 600 * Period + 1e-3);
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(0.025)]
    public void Frames_already_at_the_display_rate_or_slower_are_left_alone(double frame)
    {
        var machine = new Machine { Work = frame };
        var pacer = machine.Pacer();

        var intervals = machine.Frames(pacer, 10 * FramePacer.WatchedFrames);

        Assert.False(pacer.Pacing);
        // The margin of 0.1 ms leaves room for about ten clock readings and none for a real sleep.
        Assert.All(intervals, interval => Assert.InRange(interval, frame, frame + 1e-4));
    }

    [Fact]
    public void A_slow_start_does_not_hide_a_refused_v_sync_found_later()
    {
        var machine = new Machine { Work = 0.03 };
        var pacer = machine.Pacer();
        machine.Frames(pacer, 3 * FramePacer.WatchedFrames);
        Assert.False(pacer.Pacing);

        machine.Work = 0.002;
        machine.Frames(pacer, 2 * FramePacer.WatchedFrames);

        Assert.True(pacer.Pacing);
    }

    [Fact]
    public void A_hitch_starts_the_schedule_afresh_instead_of_rushing_frames_to_catch_up()
    {
        var machine = new Machine { Work = 0.002 };
        var pacer = machine.Pacer(144);
        machine.Frames(pacer, 2 * FramePacer.WatchedFrames);
        Assert.True(pacer.Pacing);

        // A frame of 0.25 s spans 36 periods at 144 Hz. Frames rushed to make up for them would
        // last about 2 ms, well under the lower bound of about 6.8 ms.
        machine.Work = 0.25;
        machine.Frames(pacer, 1);
        machine.Work = 0.002;
        var after = machine.Frames(pacer, 20);

        Assert.All(after, interval => Assert.InRange(interval, 1.0 / 144 - 1e-4, 1.0 / 144 + 1e-3));
    }
}
