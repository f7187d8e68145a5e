using System.Globalization;

namespace Impasto.Desktop;

/// <summary>Frame timings of a windowed run: intervals, our own CPU time, and allocation after warm-up.</summary>
/// <remarks>Samples go into buffers made up front, so keeping statistics allocates nothing per frame.</remarks>
public sealed class FrameStats
{
    /// <summary>Frames kept for the percentiles (about nine minutes at 60 fps); older frames roll off.</summary>
    public const int Capacity = 1 << 15;

    /// <summary>Frames ignored for allocation figures while the JIT and caches settle.</summary>
    public const int WarmUpFrames = 120;

    private readonly double[] intervals = new double[Capacity];
    private readonly double[] work = new double[Capacity];
    private long frames;
    private double settledWorst;

    /// <summary>Frames recorded.</summary>
    public long Frames => frames;

    /// <summary>Ticks run.</summary>
    public long Ticks { get; private set; }

    /// <summary>Bytes allocated by ticks after warm-up.</summary>
    public long TickAllocatedBytes { get; private set; }

    /// <summary>Bytes allocated by drawing after warm-up.</summary>
    public long DrawAllocatedBytes { get; private set; }

    /// <summary>Seconds from process start to the first frame shown.</summary>
    public double FirstFrameSeconds { get; set; } = double.NaN;

    /// <summary>Frames of start-up (a second at 60 fps) left out of <see cref="SettledWorstCpu"/>.</summary>
    public const int StartUpFrames = 60;

    /// <summary>The most CPU seconds one frame took after the first second: the stall a player would feel.</summary>
    public double SettledWorstCpu => settledWorst;

    /// <summary>Seconds of host time the game loop dropped.</summary>
    public double DroppedSeconds { get; set; }

    /// <summary>Records one frame.</summary>
    /// <param name="interval">Seconds since the previous frame began.</param>
    /// <param name="cpu">Seconds of our own work: ticks plus building the frame's draw calls.</param>
    /// <param name="ticks">Ticks run in the frame.</param>
    /// <param name="tickBytes">Bytes allocated by the ticks.</param>
    /// <param name="drawBytes">Bytes allocated while drawing.</param>
    public void Record(double interval, double cpu, int ticks, long tickBytes, long drawBytes)
    {
        var slot = (int)(frames % Capacity);
        intervals[slot] = interval;
        work[slot] = cpu;
        Ticks += ticks;
        if (frames >= StartUpFrames) settledWorst = Math.Max(settledWorst, cpu);
        if (frames >= WarmUpFrames)
        {
            TickAllocatedBytes += tickBytes;
            DrawAllocatedBytes += drawBytes;
        }
        frames++;
    }

    /// <summary>A percentile of the kept frame intervals, in seconds (p from 0 to 1).</summary>
    public double IntervalPercentile(double p) => Percentile(intervals, p);

    /// <summary>A percentile of the kept CPU times, in seconds.</summary>
    public double CpuPercentile(double p) => Percentile(work, p);

    /// <summary>The summary printed at the end of a windowed run.</summary>
    public string Summary()
    {
        var measured = Math.Max(0, frames - WarmUpFrames);
        var c = CultureInfo.InvariantCulture;
        return string.Format(c,
            "frames {0}, ticks {1}, dropped {2:F3} s; frame ms median {3:F2} p99 {4:F2}; our CPU ms median {5:F2} p99 {6:F2} worst after the first second {10:F2}; " +
            "allocated per frame after warm-up: ticks {7:F1} B, drawing {8:F1} B; first frame {9:F0} ms after process start",
            frames, Ticks, DroppedSeconds,
            IntervalPercentile(0.5) * 1000, IntervalPercentile(0.99) * 1000,
            CpuPercentile(0.5) * 1000, CpuPercentile(0.99) * 1000,
            measured == 0 ? 0 : TickAllocatedBytes / (double)measured,
            measured == 0 ? 0 : DrawAllocatedBytes / (double)measured,
            FirstFrameSeconds * 1000, settledWorst * 1000);
    }

    private double Percentile(double[] samples, double p)
    {
        // The first frame's interval spans start-up, so it is left out when there are others.
        var kept = (int)Math.Min(frames, Capacity);
        var from = frames > 1 && frames <= Capacity ? 1 : 0;
        var n = kept - from;
        if (n <= 0) return double.NaN;
        var sorted = samples.AsSpan(from, n).ToArray();
        Array.Sort(sorted);
        var rank = Math.Clamp((int)Math.Ceiling(p * n) - 1, 0, n - 1);
        return sorted[rank];
    }
}
