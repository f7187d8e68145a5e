using System.Diagnostics;
using Impasto.Engine.Core;

namespace Impasto.Bench;

/// <summary>One measured headless run: every tick's and every draw's time, bytes allocated in the ticks after the skip (and how many ticks allocated, the most one did), methods compiled during it.</summary>
internal sealed record HeadlessRunResult(long[] TickTimes, long[] DrawTimes, long Bytes, int MeasuredTicks, int TicksAllocating, long WorstTickBytes, long MethodsCompiled, ulong Hash, string? BotLine)
{
    /// <summary>Bytes per measured tick, or NaN when the run ended before its skip.</summary>
    public double BytesPerTick => MeasuredTicks > 0 ? Bytes / (double)MeasuredTicks : double.NaN;

    /// <summary>Prints medians over the runs, each with its min and max.</summary>
    public static void Print(List<HeadlessRunResult> runs)
    {
        static double Us(long stopwatchTicks) => stopwatchTicks * 1e6 / Stopwatch.Frequency;
        // Share of the frames drawn: all of them, or one a game second as the desktop's headless command draws.
        double Speed(HeadlessRunResult r, double drawn)
        {
            var wall = r.TickTimes.Sum() + r.DrawTimes.Sum() * drawn;
            return r.TickTimes.Length * GameTime.TickSeconds / (wall / (double)Stopwatch.Frequency);
        }
        Line("simulated s per wall s, tick and draw", runs.Select(r => Speed(r, 1)), "F0");
        Line("simulated s per wall s, a frame drawn a game second (the headless command)", runs.Select(r => Speed(r, 1.0 / Impasto.Desktop.HeadlessRunner.DrawEveryTicks)), "F0");
        Line("simulated s per wall s, tick alone", runs.Select(r => Speed(r, 0)), "F0");
        Line("tick us, mean", runs.Select(r => Us(r.TickTimes.Sum()) / r.TickTimes.Length), "F1");
        Line("tick us, 99th percentile", runs.Select(r => Us(Percentile(r.TickTimes, 0.99))), "F1");
        Line("tick us, worst", runs.Select(r => Us(r.TickTimes.Max())), "F0");
        Line("draw us, mean", runs.Select(r => Us(r.DrawTimes.Sum()) / r.DrawTimes.Length), "F1");
        Line("draw us, 99th percentile", runs.Select(r => Us(Percentile(r.DrawTimes, 0.99))), "F1");
        Line("ticks measured for allocation (after the skip)", runs.Select(r => (double)r.MeasuredTicks), "F0");
        Line("bytes allocated per tick after the skip", runs.Select(r => r.BytesPerTick), "F1");
        Line("ticks that allocated", runs.Select(r => (double)r.TicksAllocating), "F0");
        Line("bytes in the worst tick", runs.Select(r => (double)r.WorstTickBytes), "F0");
        Line("methods compiled during the run", runs.Select(r => (double)r.MethodsCompiled), "F0");
    }

    private static long Percentile(long[] values, double q)
    {
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
    }

    private static void Line(string what, IEnumerable<double> values, string format)
    {
        Console.WriteLine($"{what}: {Spread.Describe(values.ToList(), format)}");
    }
}
