using System.Diagnostics;
using Impasto.Game;
using Impasto.Game.Content.Painting;

namespace Impasto.Bench;

/// <summary>How long a stage's painted layers take to bake into images, the work a window does at a stage's first drawn frame.</summary>
/// <remarks>The first bake of the process is timed on its own: it carries the start-up of the rasteriser's code and threads.</remarks>
internal static class BakeBench
{
    /// <summary>Runs: bake [scene] [runs]; prints the first bake, each layer's median and a hash of its bytes to compare builds.</summary>
    public static void Run(string[] args)
    {
        var scene = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 4;
        var runs = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 7;
        RunModes.StartFrom(scene);
        var world = GameSetup.CreateWorld(new WorldSetup { Catalog = GameSetup.CreateCatalog() });
        world.LoadSceneNow(scene);
        var layers = new List<BakedPainting>();
        world.CurrentScene.FindObjectsOfType(layers, includeInactive: true);
        Console.WriteLine($"scene {scene}: {layers.Count} layers, {runs} runs, {Environment.ProcessorCount} cores");
        var totals = new List<double>();
        var times = layers.Select(_ => new List<double>()).ToArray();
        var hashes = new ulong[layers.Count];
        for (var run = 0; run < runs; run++)
        {
            var total = 0.0;
            for (var i = 0; i < layers.Count; i++)
            {
                var layer = layers[i];
                var clock = Stopwatch.StartNew();
                var bytes = layer.Painting!.Rasterize(layer.Min, layer.Max, layer.PixelsPerUnit, layer.Background, out _, out _);
                var ms = clock.Elapsed.TotalMilliseconds;
                if (run == 0 && i == 0) Console.WriteLine($"first bake of the process ({layer.Key}): {ms:F1} ms");
                times[i].Add(ms);
                total += ms;
                hashes[i] = Hash(bytes);
            }
            totals.Add(total);
        }
        for (var i = 0; i < layers.Count; i++)
        {
            times[i].Sort();
            Console.WriteLine($"  {layers[i].Key,-26} median {times[i][runs / 2],6:F1} ms  hash {hashes[i]:X16}");
        }
        var first = totals[0];
        totals.Sort();
        Console.WriteLine($"stage total: first run {first:F1} ms, then median {totals[runs / 2]:F1} ms (min {totals[0]:F1}, max {totals[^1]:F1}); {GC.CollectionCount(0)} / {GC.CollectionCount(2)} collections of gen 0 / 2, {GC.GetTotalAllocatedBytes() / 1048576} MB allocated");
    }

    private static ulong Hash(byte[] bytes)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in bytes) hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
