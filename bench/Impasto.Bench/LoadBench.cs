using System.Diagnostics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game;

namespace Impasto.Bench;

/// <summary>How long a scene takes to load after another, headless: the builder and the wake-up of its objects.</summary>
internal static class LoadBench
{
    /// <summary>Runs: load [from scene] [to scene] [runs].</summary>
    public static void Run(string[] args)
    {
        var catalog = GameSetup.CreateCatalog();
        var from = args.Length > 0 ? Resolve(catalog, args[0]) : 0;
        var to = args.Length > 1 ? Resolve(catalog, args[1]) : 2;
        var runs = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 7;
        var firsts = new List<double>();
        var agains = new List<double>();
        for (var run = 0; run < runs; run++)
        {
            var world = GameSetup.CreateWorld(new WorldSetup { Catalog = catalog });
            world.LoadSceneNow(from);
            new HeadlessHost(world).RunTicks(10);
            firsts.Add(Time(() => world.LoadSceneNow(to)));
            world.LoadSceneNow(from);
            agains.Add(Time(() => world.LoadSceneNow(to)));
        }
        firsts.Sort();
        agains.Sort();
        Console.WriteLine($"{catalog.NameOf(from)} -> {catalog.NameOf(to)}, {runs} runs");
        Console.WriteLine($"first load in a run: median {firsts[runs / 2]:F1} ms (min {firsts[0]:F1}, max {firsts[^1]:F1})");
        Console.WriteLine($"same load again (caches warm): median {agains[runs / 2]:F1} ms (min {agains[0]:F1}, max {agains[^1]:F1})");
    }

    private static double Time(Action load)
    {
        var clock = Stopwatch.StartNew();
        load();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static int Resolve(SceneCatalog catalog, string text) =>
        int.TryParse(text, out var index) ? index : catalog.IndexOf(text) is var i and >= 0 ? i : throw new ArgumentException($"no scene '{text}'");
}
