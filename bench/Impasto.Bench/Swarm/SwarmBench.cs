using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Physics;
using Impasto.Engine.Storage;
using Impasto.Game;
using Impasto.Game.Scenes;
using Impasto.Game.Scenes.Stages.CrowStage;

namespace Impasto.Bench.Swarm;

/// <summary>How the cost of a tick grows with the crow swarm: the Crow stage's swarm once, four and sixteen times over a ground.</summary>
/// <remarks>No painter: the crows lap, rise and dive at the middle of the field, their hit areas and bodies all live.
/// Physics is timed apart by systems on either side of the physics world.</remarks>
internal static class SwarmBench
{
    private const double WarmUpSeconds = 20;

    /// <summary>Runs: swarm [simulated seconds] [runs] [multiples, comma-separated].</summary>
    public static void Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        var seconds = args.Length > 0 ? double.Parse(args[0], c) : 30;
        var runs = args.Length > 1 ? int.Parse(args[1], c) : 5;
        var multiples = (args.Length > 2 ? args[2] : "1,4,16").Split(',').Select(s => int.Parse(s, c)).ToArray();
        Console.WriteLine($"crow swarm ({CrowStageFlocks.SwarmSize} crows and {CrowStageFlocks.FarCrows} far crows a swarm), {seconds} simulated s per run, {runs} runs, one thread, no drawing");
        // The first pass warms the JIT on every size and is not reported.
        foreach (var n in multiples) Measure(n, 5);
        var ticks = multiples.Select(_ => new List<double>()).ToArray();
        var physics = multiples.Select(_ => new List<double>()).ToArray();
        var bytes = multiples.Select(_ => new List<double>()).ToArray();
        // The sizes take turns within each run, so each is compared with the others on the same machine: a shared
        // machine's speed drifts by half between one minute and the next.
        for (var run = 0; run < runs; run++)
        {
            for (var i = 0; i < multiples.Length; i++)
            {
                var (tick, phys, allocated) = Measure(multiples[i], seconds);
                ticks[i].Add(tick);
                physics[i].Add(phys);
                bytes[i].Add(allocated);
            }
        }
        for (var i = 0; i < multiples.Length; i++)
        {
            Console.WriteLine($"x{multiples[i],-3} tick us {Summary(ticks[i])}; physics us {Summary(physics[i])}; bytes per tick {Summary(bytes[i])}");
        }
        // Growth from one size to the next, taken run by run from measurements made side by side.
        for (var i = 1; i < multiples.Length; i++)
        {
            var ratios = physics[i].Zip(physics[i - 1], (larger, smaller) => larger / smaller).ToList();
            Console.WriteLine($"physics x{multiples[i]} / x{multiples[i - 1]}, run by run: {Summary(ratios)}");
        }
    }

    private static (double TickUs, double PhysicsUs, double BytesPerTick) Measure(int swarms, double seconds)
    {
        var catalog = new SceneCatalog();
        catalog.Add("swarm", scene => Build(scene, swarms));
        var world = GameSetup.CreateWorld(new WorldSetup { Catalog = catalog, Seed = 3 });
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.RunSeconds(Math.Min(WarmUpSeconds, seconds));
        var clock = world.CurrentScene.GetSystem<PhysicsClockStop>();
        clock.Total = 0;
        var ticks = (int)Math.Round(seconds * GameTime.TickRate);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        host.RunTicks(ticks);
        var wall = Stopwatch.GetTimestamp() - t0;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        return (Us(wall) / ticks, Us(clock.Total) / ticks, allocated / (double)ticks);
    }

    private static void Build(Scene scene, int swarms)
    {
        scene.GetSystem<PhysicsClockStart>();
        scene.GetSystem<PhysicsWorld2D>();
        scene.GetSystem<PhysicsClockStop>();
        var ground = scene.Create("Ground");
        ground.Layer = GameLayers.Ground;
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add<BoxCollider2D>().Size = new Vector2(60f, 1f);
        for (var i = 0; i < swarms; i++)
        {
            var swarm = CrowStageFlocks.CreateSwarm(scene, 0f);
            swarm.Transform.Position = new Vector3((i % 4 - 1.5f) * 2f, i / 4 * 0.5f, 0f);
            swarm.SetActive(true);
        }
    }

    private static double Us(long stopwatchTicks) => stopwatchTicks * 1e6 / Stopwatch.Frequency;

    private static string Summary(List<double> values) => Spread.Describe(values, "F1");
}
