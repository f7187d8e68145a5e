using System.Diagnostics;
using System.Globalization;
using Impasto.Engine.Rendering;
using Impasto.Game;

namespace Impasto.Bench;

/// <summary>The cost of drawing one frame of a scene into a null renderer, whole and by kind of drawable.</summary>
/// <remarks>The scene is played to a moment (with the script, if any) and then that same frame is drawn again and again, so only drawing is timed.</remarks>
internal static class DrawBench
{
    private const int Frames = 3000;

    /// <summary>Runs: draw [scene] [at simulated seconds] [runs] [--script FILE] [--seed N].</summary>
    public static void Run(string[] args)
    {
        var options = HeadlessBenchOptions.Parse(args);
        var catalog = GameSetup.CreateCatalog();
        var scene = HeadlessBench.ResolveScene(catalog, options.Scene);
        var script = options.ScriptPath is null ? null : File.ReadAllText(options.ScriptPath);
        var (world, host, renderer) = HeadlessBench.NewRun(catalog, scene, options, script);
        host.RunSeconds(options.Seconds);
        var draw = world.CurrentScene.GetSystem<DrawSystem>();
        var order = new List<Drawable>();
        draw.GetDrawOrder(order);

        // Drawing the same frame until the JIT goes idle leaves final code to time.
        var compiled = -1L;
        while (compiled != System.Runtime.JitInfo.GetCompiledMethodCount())
        {
            compiled = System.Runtime.JitInfo.GetCompiledMethodCount();
            for (var i = 0; i < 500; i++) draw.Draw(renderer, 0.5f);
            Thread.Sleep(50);
        }

        var c = CultureInfo.InvariantCulture;
        var wholes = new List<double>();
        var byKind = new Dictionary<string, List<double>>();
        for (var run = 0; run < options.Runs; run++)
        {
            renderer.Reset();
            var t0 = Stopwatch.GetTimestamp();
            for (var f = 0; f < Frames; f++) draw.Draw(renderer, 0.5f);
            wholes.Add(Us(Stopwatch.GetTimestamp() - t0) / Frames);
            var kinds = new Dictionary<string, long>();
            foreach (var d in order)
            {
                if (!d.IsActiveAndEnabled) continue;
                var k0 = Stopwatch.GetTimestamp();
                for (var f = 0; f < Frames; f++) d.Draw(renderer, 0.5f);
                var kind = d.GetType().Name;
                kinds[kind] = kinds.GetValueOrDefault(kind) + Stopwatch.GetTimestamp() - k0;
            }
            foreach (var (kind, time) in kinds)
            {
                if (!byKind.TryGetValue(kind, out var list)) byKind[kind] = list = new List<double>();
                list.Add(Us(time) / Frames);
            }
        }
        Console.WriteLine(string.Format(c, "scene {0} ({1}) at {2} s, {3} drawables listed, {4} frames per run, {5} runs", scene, catalog.NameOf(scene), options.Seconds, order.Count, Frames, options.Runs));
        renderer.Reset();
        draw.Draw(renderer, 0.5f);
        Console.WriteLine($"one frame: {renderer.DrawCalls} calls, {renderer.Triangles} triangles, {renderer.Circles} circles, {renderer.Lines} lines, {renderer.TextureDraws} textured quads, {renderer.TextDraws} texts");
        Console.WriteLine(Line("whole frame", wholes));
        foreach (var (kind, list) in byKind.OrderByDescending(p => p.Value.Sum())) Console.WriteLine(Line("  " + kind, list));
    }

    private static double Us(long stopwatchTicks) => stopwatchTicks * 1e6 / Stopwatch.Frequency;

    private static string Line(string what, List<double> values)
    {
        values.Sort();
        var c = CultureInfo.InvariantCulture;
        return string.Format(c, "{0}: median {1:F2} us (min {2:F2}, max {3:F2})", what, values[values.Count / 2], values[0], values[^1]);
    }
}
