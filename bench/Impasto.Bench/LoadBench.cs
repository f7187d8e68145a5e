using System.Diagnostics;
using System.Globalization;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game;

namespace Impasto.Bench;

/// <summary>How long a scene takes to load after another, headless: the builder and the wake-up of its objects.</summary>
/// <remarks>
/// Three figures per scene: the process's very first load of it (JIT and every per-process cache
/// cold), the first load in a fresh world, and the same load again in that world. Each is given
/// with the bytes it allocated on every thread (sounds are made on workers), since a load that allocates megabytes also pays for the
/// collections that follow it.
/// </remarks>
internal static class LoadBench
{
    /// <summary>Runs: load [from scene] [to scene] [runs], or load stages [runs] for scenes 1 to 6 after the title.</summary>
    public static void Run(string[] args)
    {
        var catalog = GameSetup.CreateCatalog();
        if (args.Length > 0 && args[0] == "stages")
        {
            var stageRuns = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 7;
            for (var scene = 1; scene <= 6; scene++) Measure(catalog, 0, scene, stageRuns);
            return;
        }
        var from = args.Length > 0 ? Resolve(catalog, args[0]) : 0;
        var to = args.Length > 1 ? Resolve(catalog, args[1]) : 2;
        var runs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 7;
        Measure(catalog, from, to, runs);
    }

    private static void Measure(SceneCatalog catalog, int from, int to, int runs)
    {
        var firsts = new List<Sample>();
        var agains = new List<Sample>();
        for (var run = 0; run < runs; run++)
        {
            var world = GameSetup.CreateWorld(new WorldSetup { Catalog = catalog });
            world.LoadSceneNow(from);
            new HeadlessHost(world).RunTicks(10);
            firsts.Add(Time(() => world.LoadSceneNow(to)));
            world.LoadSceneNow(from);
            agains.Add(Time(() => world.LoadSceneNow(to)));
        }
        Console.WriteLine($"{catalog.NameOf(from)} -> {catalog.NameOf(to)}, {runs} runs");
        Console.WriteLine($"  first load in the process: {firsts[0].Milliseconds:F1} ms, {firsts[0].Megabytes:F2} MB");
        Console.WriteLine($"  first load in a world: {Summary(firsts)}");
        Console.WriteLine($"  same load again (caches warm): {Summary(agains)}");
    }

    private static string Summary(List<Sample> samples)
    {
        var ms = samples.Select(s => s.Milliseconds).Order().ToArray();
        var mb = samples.Select(s => s.Megabytes).Order().ToArray();
        return string.Create(CultureInfo.InvariantCulture,
            $"median {ms[ms.Length / 2]:F1} ms (min {ms[0]:F1}, max {ms[^1]:F1}), median {mb[mb.Length / 2]:F2} MB");
    }

    private static Sample Time(Action load)
    {
        var bytes = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        load();
        var elapsed = clock.Elapsed.TotalMilliseconds;
        return new Sample(elapsed, (GC.GetTotalAllocatedBytes(precise: true) - bytes) / (1024.0 * 1024.0));
    }

    private static int Resolve(SceneCatalog catalog, string text) =>
        int.TryParse(text, out var index) ? index : catalog.IndexOf(text) is var i and >= 0 ? i : throw new ArgumentException($"no scene '{text}'");

    private readonly record struct Sample(double Milliseconds, double Megabytes);
}
