using System.Diagnostics;
using System.Globalization;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Game;
using Impasto.Game.Scenes;

namespace Impasto.Bench.Soak;

/// <summary>Each built stage played for a long stretch by random keys: exceptions (none expected), the managed heap after a
/// full collection at the start and the end, and whether two runs with one seed end in the same state.</summary>
internal static class SoakBench
{
    private static readonly string[] Keys = ["<Keyboard>/a", "<Keyboard>/d", "<Keyboard>/space", "<Keyboard>/j", "<Keyboard>/k", "<Keyboard>/l", "<Keyboard>/escape"];

    /// <summary>Runs: soak [simulated minutes per scene] [scene ...] (default 30 minutes, every built stage and its hard copy).</summary>
    public static void Run(string[] args)
    {
        var minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 30;
        var scenes = args.Length > 1
            ? args.Skip(1).Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToList()
            : StageTable.All.Where(s => s.IsBuilt).SelectMany(s => new[] { s.Index, s.HardIndex }).ToList();
        Console.WriteLine($"soak: {minutes} simulated minutes per scene, random keys, two runs each");
        foreach (var scene in scenes)
        {
            var first = Soak(scene, minutes);
            var second = Soak(scene, minutes);
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "scene {0,2}: exceptions {1}, heap after GC {2:F1} MB at start, {3:F1} MB at the end, {4:F1} s wall, hashes {5}",
                scene, first.Exceptions + second.Exceptions, first.HeapStart / 1e6, first.HeapEnd / 1e6, first.Wall,
                first.Hash == second.Hash ? $"the same ({first.Hash:X16})" : $"DIFFER ({first.Hash:X16} / {second.Hash:X16})"));
        }
    }

    private static (int Exceptions, long HeapStart, long HeapEnd, double Wall, ulong Hash) Soak(int scene, double minutes)
    {
        RunModes.StartFrom(scene);
        var world = GameSetup.CreateWorld(new WorldSetup { Seed = 7 });
        var input = (ScriptedInput)world.RequireService<IScriptableInput>();
        var keys = new GameRandom(99);
        var held = new bool[Keys.Length];
        world.LoadSceneNow(scene);
        var host = new HeadlessHost(world);
        host.RunSeconds(1);
        var heapStart = Heap();
        var exceptions = 0;
        var ticks = (long)(minutes * 60 * GameTime.TickRate);
        var clock = Stopwatch.StartNew();
        for (long t = 0; t < ticks; t++)
        {
            // A key changes every few ticks; Escape only rarely, so the fight goes on between pauses.
            if (t % 4 == 0)
            {
                var k = keys.RangeInclusive(0, Keys.Length - 1);
                if (k != Keys.Length - 1 || keys.RangeInclusive(0, 19) == 0)
                {
                    held[k] = !held[k];
                    if (held[k]) input.Press(Keys[k]);
                    else input.Release(Keys[k]);
                }
            }
            try
            {
                host.RunTicks(1);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                exceptions++;
                if (exceptions <= 3) Console.WriteLine($"scene {scene}: {e.GetType().Name} at tick {t}: {e.Message}");
            }
        }
        clock.Stop();
        return (exceptions, heapStart, Heap(), clock.Elapsed.TotalSeconds, host.StateHash());
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
