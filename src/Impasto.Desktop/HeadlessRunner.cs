using System.Diagnostics;
using System.Globalization;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;

namespace Impasto.Desktop;

/// <summary>Runs a scene with no window for a stretch of game time, then prints its state hash and timings.</summary>
/// <remarks>
/// Nothing reads the picture of a headless run (the state hash covers the scene, not what was
/// drawn), so drawing every tick would only slow the run. One tick in <see cref="DrawEveryTicks"/>
/// and the last tick are still drawn into a <see cref="NullRenderer"/>, so drawing code runs (and
/// can fail) headless as it would in a window; its cost per drawn frame is reported apart from the
/// ticks'.
/// </remarks>
public static class HeadlessRunner
{
    /// <summary>A frame is drawn once in this many ticks (once a second of game time).</summary>
    public const int DrawEveryTicks = GameTime.TickRate;

    /// <summary>Runs scene <paramref name="sceneIndex"/> of <paramref name="world"/>; returns the exit code.</summary>
    public static int Run(GameWorld world, int sceneIndex, DesktopOptions options, TextWriter output)
    {
        var renderer = new NullRenderer();
        world.AddService<IRenderer>(renderer);
        world.LoadSceneNow(sceneIndex);
        var host = new HeadlessHost(world);
        var seconds = options.QuitAfter ?? DesktopOptions.DefaultHeadlessSeconds;
        var ticks = (long)Math.Round(seconds * GameTime.TickRate);

        long tickTotal = 0, tickMax = 0, settledMax = 0, drawTotal = 0, drawn = 0;
        var compiledBefore = Compiled();
        var wall = Stopwatch.StartNew();
        for (long i = 0; i < ticks && !world.QuitRequested; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            host.RunTicks(1);
            var t1 = Stopwatch.GetTimestamp();
            tickTotal += t1 - t0;
            tickMax = Math.Max(tickMax, t1 - t0);
            // The first second builds the scene and warms the JIT; the worst tick after it is what play feels.
            if (i >= GameTime.TickRate) settledMax = Math.Max(settledMax, t1 - t0);
            if (i % DrawEveryTicks != DrawEveryTicks - 1 && i != ticks - 1 && !world.QuitRequested) continue;
            world.CurrentScene.GetSystem<DrawSystem>().Draw(renderer, host.Loop.Alpha);
            drawTotal += Stopwatch.GetTimestamp() - t1;
            drawn++;
        }
        wall.Stop();
        var compiled = Compiled();

        var ran = Math.Max(1, host.Ticks);
        var simulated = host.Seconds;
        var wallSeconds = wall.Elapsed.TotalSeconds;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Format(c, "state hash 0x{0:X16}", host.StateHash()));
        output.WriteLine(string.Format(c,
            "ticks {0}, simulated {1:F3} s, wall {2:F3} s, {3:F0} simulated s per wall s ({4:F0} counting ticks alone); " +
            "tick ms mean {5:F4} max {6:F4} (after the first second {7:F4}); {8} frames drawn, draw ms mean {9:F4}; {10} draw calls",
            host.Ticks, simulated, wallSeconds, wallSeconds > 0 ? simulated / wallSeconds : double.PositiveInfinity,
            tickTotal > 0 ? simulated / (Milliseconds(tickTotal) / 1000) : double.PositiveInfinity,
            Milliseconds(tickTotal) / ran, Milliseconds(tickMax), Milliseconds(settledMax),
            drawn, drawn > 0 ? Milliseconds(drawTotal) / drawn : 0, renderer.DrawCalls));
        // Compiling is most of a short run's cost: say how much of it happened while the ticks ran, and how much on this thread.
        output.WriteLine(string.Format(c, "compiled during the run: {0} methods in {1:F1} ms, {2} of them ({3:F1} ms) on the game's thread",
            compiled.Methods - compiledBefore.Methods, (compiled.Time - compiledBefore.Time).TotalMilliseconds,
            compiled.OwnMethods - compiledBefore.OwnMethods, (compiled.OwnTime - compiledBefore.OwnTime).TotalMilliseconds));
        return 0;
    }

    // Methods compiled so far and the time it took, in the whole process and on this thread.
    private static (long Methods, TimeSpan Time, long OwnMethods, TimeSpan OwnTime) Compiled() =>
        (System.Runtime.JitInfo.GetCompiledMethodCount(), System.Runtime.JitInfo.GetCompilationTime(),
         System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true), System.Runtime.JitInfo.GetCompilationTime(currentThread: true));

    private static double Milliseconds(long stopwatchTicks) => stopwatchTicks * 1000.0 / Stopwatch.Frequency;
}
