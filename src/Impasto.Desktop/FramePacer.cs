namespace Impasto.Desktop;

/// <summary>Holds the window to the display's rate when the driver refuses v-sync, so frames are not drawn faster than
/// they can be shown (a busy core, a hot laptop) and each frame's interval stays even.</summary>
/// <remarks>
/// It watches the frames thirty at a time: while they come at the display's rate (or slower), v-sync
/// or the work itself paces the loop and the pacer keeps out of its way. Once a batch comes much
/// faster, it steps in for the rest of the run: each frame ends at a
/// deadline one period after the last one, slept up to a short margin and spun for the rest, so
/// sleep's coarse wake-ups never make a frame late. Deadlines follow one another, so the rate does
/// not drift; a frame that overruns by more than a period (a hitch, a scene load) starts the
/// schedule afresh instead of racing to catch up.
/// </remarks>
public sealed class FramePacer
{
    /// <summary>Frames in each batch whose median interval tells whether anything paces the loop.</summary>
    public const int WatchedFrames = 30;

    /// <summary>Frames faster than this share of the period mean nothing is pacing them.</summary>
    public const double UnpacedShare = 0.8;

    /// <summary>Sleep no closer to the deadline than this; the rest is spun.</summary>
    public const double SpinSeconds = 0.002;

    private readonly Func<double> clock;
    private readonly Action<double> sleep;
    private readonly double[] watched = new double[WatchedFrames];
    private int seen;
    private double last = double.NaN;
    private double deadline;

    /// <summary>A pacer for a display of <paramref name="hertz"/> reading time from <paramref name="clock"/> (seconds) and
    /// sleeping with <paramref name="sleep"/> (seconds).</summary>
    public FramePacer(double hertz, Func<double> clock, Action<double> sleep)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(hertz, 0);
        Period = 1.0 / hertz;
        this.clock = clock;
        this.sleep = sleep;
    }

    /// <summary>Seconds between frames the pacer holds to.</summary>
    public double Period { get; }

    /// <summary>True once a batch of frames showed that nothing else paces the loop.</summary>
    public bool Pacing { get; private set; }

    /// <summary>Raised once, when the pacer finds v-sync refused and starts pacing.</summary>
    public event Action? Engaged;

    /// <summary>Call once a frame, right after it is shown: waits out the rest of the period when pacing.</summary>
    public void FrameShown()
    {
        var now = clock();
        if (!Pacing)
        {
            Watch(now);
            return;
        }
        deadline += Period;
        if (now > deadline + Period)
        {
            deadline = now;
            return;
        }
        var left = deadline - now;
        if (left > SpinSeconds) sleep(left - SpinSeconds);
        while (clock() < deadline) Thread.SpinWait(64);
    }

    private void Watch(double now)
    {
        if (!double.IsNaN(last)) watched[seen++] = now - last;
        last = now;
        if (seen < WatchedFrames) return;
        seen = 0;
        Array.Sort(watched);
        if (watched[WatchedFrames / 2] >= UnpacedShare * Period) return;
        Pacing = true;
        deadline = now;
        Engaged?.Invoke();
    }
}
