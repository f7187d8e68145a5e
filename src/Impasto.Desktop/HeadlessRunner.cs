using System.Diagnostics;
using System.Globalization;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;

namespace Impasto.Desktop;

/// <summary>Runs a scene with no window for a stretch of game time, then prints its state hash and timings.</summary>
/// <remarks>
/// Every tick is also drawn into a <see cref="NullRenderer"/>, so drawing code runs (and can
/// fail) headless as it would in a window; its cost is reported apart from the ticks', and the
/// speed is given both ways: ticks and drawing, and ticks alone (what a run that drew only when
/// something reads the picture would reach).
/// </remarks>
public static class HeadlessRunner
{
    /// <summary>Runs scene <paramref name="sceneIndex"/> of <paramref name="world"/>; returns the exit code.</summary>
    public static int Run(GameWorld world, int sceneIndex, DesktopOptions options, TextWriter output)
    {
        var renderer = new NullRenderer();
        world.AddService<IRenderer>(renderer);
        world.LoadSceneNow(sceneIndex);
        var host = new HeadlessHost(world);
        var seconds = options.QuitAfter ?? DesktopOptions.DefaultHeadlessSeconds;
        var ticks = (long)Math.Round(seconds * GameTime.TickRate);

        long tickTotal = 0, tickMax = 0, drawTotal = 0;
        var wall = Stopwatch.StartNew();
        for (long i = 0; i < ticks && !world.QuitRequested; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            host.RunTicks(1);
            var t1 = Stopwatch.GetTimestamp();
            world.CurrentScene.GetSystem<DrawSystem>().Draw(renderer, host.Loop.Alpha);
            var t2 = Stopwatch.GetTimestamp();
            tickTotal += t1 - t0;
            tickMax = Math.Max(tickMax, t1 - t0);
            drawTotal += t2 - t1;
        }
        wall.Stop();

        var ran = Math.Max(1, host.Ticks);
        var simulated = host.Seconds;
        var wallSeconds = wall.Elapsed.TotalSeconds;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "state hash 0x{0:X16}", host.StateHash()));
        output.WriteLine(string.Format(c,
            "ticks {0}, simulated {1:F3} s, wall {2:F3} s, {3:F0} simulated s per wall s ({8:F0} counting ticks alone); tick ms mean {4:F4} max {5:F4}; draw ms mean {6:F4}; {7} draw calls",
            host.Ticks, simulated, wallSeconds, wallSeconds > 0 ? simulated / wallSeconds : double.PositiveInfinity,
            Milliseconds(tickTotal) / ran, Milliseconds(tickMax), Milliseconds(drawTotal) / ran, renderer.DrawCalls,
            tickTotal > 0 ? simulated / (Milliseconds(tickTotal) / 1000) : double.PositiveInfinity));
        return 0;
    }

    private static double Milliseconds(long stopwatchTicks) => stopwatchTicks * 1000.0 / Stopwatch.Frequency;
}
