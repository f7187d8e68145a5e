using System.Diagnostics;
using System.Globalization;
using Impasto.Desktop.Rendering;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game;
using Raylib_cs;

namespace Impasto.Bench.Window;

/// <summary>The cost of showing one frame of a scene in a real window (software GL under Xvfb on these machines): the game's
/// renderer against <see cref="RawRaylibRenderer"/>, the same primitives drawn the plain Raylib-cs way.</summary>
/// <remarks>
/// Two worlds play the scene to the same moment, one drawing through each renderer (each bakes its own textures), and then
/// the same frame is drawn again and again, in turns, so both see the same machine. A frame is timed from its start to the
/// return of the buffer swap (the rasteriser has finished it then); "our CPU" stops before the swap, as the game's own
/// frame statistics do. Process CPU per frame counts the rasteriser's threads as well, which a loaded machine does not
/// inflate as it does the wall clock. Run under a display: <c>xvfb-run -a -s "-screen 0 1280x720x24"</c>, with
/// <c>LP_NUM_THREADS</c> set to hold the rasteriser to a number of threads.
/// </remarks>
internal static class WindowDrawBench
{
    private const int Width = 1280, Height = 720;
    private const int Frames = 300, WarmUpFrames = 120;

    /// <summary>Runs: window [scene] [at simulated seconds] [runs] [--script FILE] [--seed N].</summary>
    public static void Run(string[] args)
    {
        var options = HeadlessBenchOptions.Parse(args);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Impasto bench");
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("no window could be opened (run under xvfb-run)");
        var ours = new RaylibRenderer(new Log());
        var raw = new RawRaylibRenderer();
        try
        {
            var catalog = GameSetup.CreateCatalog();
            var scene = HeadlessBench.ResolveScene(catalog, options.Scene);
            var script = options.ScriptPath is null ? null : File.ReadAllText(options.ScriptPath);
            var oursDraw = PlayTo(catalog, scene, options, script, ours);
            var rawDraw = PlayTo(catalog, scene, options, script, raw);
            var sides = new[]
            {
                new Side("ours", oursDraw, ours, () => ours.BeginFrame(Width, Height), ours.EndFrame),
                new Side("raw Raylib-cs", rawDraw, raw, () => raw.BeginFrame(Width, Height), () => { }),
            };
            foreach (var side in sides) Measure(side, WarmUpFrames, keep: false);
            for (var run = 0; run < options.Runs; run++)
            {
                foreach (var side in sides) Measure(side, Frames, keep: true);
            }
            var c = CultureInfo.InvariantCulture;
            Console.WriteLine(string.Format(c, "scene {0} ({1}) at {2} s, {3}x{4}, {5} frames x {6} runs per renderer, in turns; LP_NUM_THREADS={7}",
                scene, catalog.NameOf(scene), options.Seconds, Width, Height, Frames, options.Runs, Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset"));
            foreach (var side in sides) Console.WriteLine(side.Summary());
            Console.WriteLine(string.Format(c, "ours / raw: frame median {0:F2}, p99 {1:F2}; process CPU per frame {2:F2}",
                sides[0].FrameMs(0.5) / sides[1].FrameMs(0.5), sides[0].FrameMs(0.99) / sides[1].FrameMs(0.99), sides[0].ProcessCpuMs / sides[1].ProcessCpuMs));
        }
        finally
        {
            ours.Dispose();
            raw.Unload();
            Raylib.CloseWindow();
        }
    }

    private static DrawSystem PlayTo(SceneCatalog catalog, int scene, HeadlessBenchOptions options, string? script, IRenderer renderer)
    {
        var (world, host) = HeadlessBench.NewWorld(catalog, scene, options, script, renderer);
        host.RunSeconds(options.Seconds);
        return world.CurrentScene.GetSystem<DrawSystem>();
    }

    private static void Measure(Side side, int frames, bool keep)
    {
        var cpuBefore = Process.GetCurrentProcess().TotalProcessorTime;
        for (var f = 0; f < frames; f++)
        {
            var t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            side.Begin();
            side.Draw.Draw(side.Renderer, 0.5f);
            side.End();
            var t1 = Stopwatch.GetTimestamp();
            Raylib.EndDrawing();
            var t2 = Stopwatch.GetTimestamp();
            if (!keep) continue;
            side.Frame.Add(Ms(t2 - t0));
            side.Own.Add(Ms(t1 - t0));
        }
        if (!keep) return;
        side.ProcessCpu += (Process.GetCurrentProcess().TotalProcessorTime - cpuBefore).TotalMilliseconds;
        side.Counted += frames;
    }

    private static double Ms(long stopwatchTicks) => stopwatchTicks * 1000.0 / Stopwatch.Frequency;

    private sealed record Side(string Name, DrawSystem Draw, IRenderer Renderer, Action Begin, Action End)
    {
        public List<double> Frame { get; } = new();

        public List<double> Own { get; } = new();

        public double ProcessCpu { get; set; }

        public int Counted { get; set; }

        public double ProcessCpuMs => ProcessCpu / Math.Max(1, Counted);

        public double FrameMs(double p) => Percentile(Frame, p);

        public string Summary() => string.Format(CultureInfo.InvariantCulture,
            "{0,-14} frame ms median {1:F2} p99 {2:F2}; our CPU ms median {3:F2} p99 {4:F2}; process CPU ms per frame {5:F2}",
            Name, FrameMs(0.5), FrameMs(0.99), Percentile(Own, 0.5), Percentile(Own, 0.99), ProcessCpuMs);

        private static double Percentile(List<double> values, double p)
        {
            var sorted = values.ToArray();
            Array.Sort(sorted);
            return sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
        }
    }
}
