using System.Diagnostics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game;

namespace Impasto.Bench;

/// <summary>Headless speed of a scene and the bytes it allocates per tick once warmed up.</summary>
internal static class HeadlessBench
{
    /// <summary>Runs: headless [scene index or name] [simulated seconds] [runs].</summary>
    public static void Run(string[] args)
    {
        var catalog = GameSetup.CreateCatalog();
        var scene = args.Length > 0 ? ResolveScene(catalog, args[0]) : 0;
        var seconds = args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 60;
        var runs = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 5;

        var speeds = new List<double>();
        var allocations = new List<double>();
        ulong? hash = null;
        for (var run = 0; run < runs; run++)
        {
            var world = new GameWorld(catalog, 1, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            GameSetup.Configure(world);
            world.LoadSceneNow(scene);
            var host = new HeadlessHost(world);
            host.RunSeconds(2); // warm-up: first-use caches, pools and JIT

            var ticks = (int)Math.Round(seconds * GameTime.TickRate);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            host.RunTicks(ticks);
            clock.Stop();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            speeds.Add(seconds / clock.Elapsed.TotalSeconds);
            allocations.Add(allocated / (double)ticks);
            var h = host.StateHash();
            if (hash is { } previous && previous != h) Console.WriteLine($"warning: run {run} ended with another state hash");
            hash = h;
        }

        speeds.Sort();
        allocations.Sort();
        Console.WriteLine($"scene {scene} ({catalog.NameOf(scene)}), {seconds} simulated s per run, {runs} runs, one thread");
        Console.WriteLine($"simulated seconds per wall second: median {Median(speeds):F0} (min {speeds[0]:F0}, max {speeds[^1]:F0})");
        Console.WriteLine($"bytes allocated per tick after warm-up: median {Median(allocations):F1} (min {allocations[0]:F1}, max {allocations[^1]:F1})");
        Console.WriteLine($"final state hash {hash:X16}");
    }

    private static int ResolveScene(SceneCatalog catalog, string text) =>
        int.TryParse(text, out var index) ? index : catalog.IndexOf(text) is var i and >= 0 ? i : throw new ArgumentException($"no scene '{text}'");

    private static double Median(List<double> sorted) =>
        sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
}
