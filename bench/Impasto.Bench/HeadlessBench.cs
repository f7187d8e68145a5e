using System.Diagnostics;
using System.Globalization;
using Impasto.Desktop;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;
using Impasto.Game;
using Impasto.Game.Autoplay;

namespace Impasto.Bench;

/// <summary>Headless speed of a scene played from its start, tick and drawing timed apart, and the bytes it allocates per tick.</summary>
/// <remarks>
/// A throw-away run of the same scene first plays until the JIT has nothing left to compile
/// (<see cref="JitWarmUp"/>), so the measured runs time final code, not tiering. Each measured
/// run then plays the scene from its first tick with the same seed and script as the desktop's
/// headless command, so its final hash can be compared with that command's.
/// </remarks>
internal static class HeadlessBench
{
    /// <summary>Runs: headless [scene] [simulated seconds] [runs] [--script FILE] [--seed N] [--skip SECONDS] [--no-draw] [--alloc-types] [--autoplay] [--alloc-trace N] [--fights-for SECONDS].</summary>
    /// <remarks>With --autoplay the bots play and a run ends when the fight is decided; what they allocate is left out.
    /// --alloc-trace prints the first N ticks after the skip that allocated. --fights-for makes a run a series of
    /// fights (see <see cref="FightSeries"/>) that together give at least that many measured seconds.</remarks>
    public static void Run(string[] args)
    {
        var options = HeadlessBenchOptions.Parse(args);
        var catalog = GameSetup.CreateCatalog();
        var scene = ResolveScene(catalog, options.Scene);
        // A script is read once and parsed again for every run: playing it moves through its steps.
        var script = options.ScriptPath is null ? null : File.ReadAllText(options.ScriptPath);

        var warmUp = JitWarmUp.Run(() => NewRun(catalog, scene, options, script), options.Draw);
        Console.WriteLine($"warm-up: {warmUp.Seconds:F0} simulated s until the JIT was idle for {JitWarmUp.QuietSeconds:F0} s ({warmUp.Methods} methods compiled in all)");

        using var sampler = options.AllocationTypes ? new AllocationSampler() : null;
        var results = new List<HeadlessRunResult>();
        ulong? hash = null;
        for (var run = 0; run < options.Runs; run++)
        {
            var result = options.FightsFor > 0
                ? FightSeries.Play(catalog, scene, options, sampler)
                : Measure(NewRun(catalog, scene, options, script), options, sampler);
            results.Add(result);
            if (hash is { } previous && previous != result.Hash) Console.WriteLine($"warning: run {run} ended with another state hash");
            hash = result.Hash;
        }

        var c = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(c, "scene {0} ({1}), seed {2}, {3}, {4} simulated s per run, {5} runs, one thread, drawing {6}",
            scene, catalog.NameOf(scene), options.Seed, options.Autoplay ? "bots playing" : "script " + (options.ScriptPath ?? "none"), options.Seconds, options.Runs, options.Draw ? "into a null renderer" : "off"));
        HeadlessRunResult.Print(results);
        Console.WriteLine($"final state hash 0x{hash:X16}");
        foreach (var line in results.Select(x => x.BotLine).Distinct()) Console.WriteLine($"bots: {line ?? "the fight was not decided in the run's time"}");
        if (sampler is null) return;
        Console.WriteLine("allocation samples after the skip, by type:");
        sampler.Print(15);
    }

    /// <summary>Plays one world from its first tick and measures every tick after the skip.</summary>
    internal static HeadlessRunResult Measure((GameWorld World, HeadlessHost Host, NullRenderer Renderer) r, HeadlessBenchOptions options, AllocationSampler? sampler)
    {
        var ticks = (int)Math.Round(options.Seconds * GameTime.TickRate);
        var skip = (int)Math.Round(options.SkipSeconds * GameTime.TickRate);
        var tickTimes = new long[ticks];
        var drawTimes = new long[ticks];
        var draw = r.World.CurrentScene.GetSystem<DrawSystem>();
        var bots = r.World.GetService<BotMeter>();
        var ticksAllocating = 0;
        long allocated = 0, worst = 0;
        var traced = 0;
        var jitBefore = System.Runtime.JitInfo.GetCompiledMethodCount();
        var ran = 0;
        // With the bots, a run is the fight: it ends once they have a stage's result, before its outro.
        for (; ran < ticks && !r.World.QuitRequested && bots?.Player.Lines.Count is null or 0; ran++)
        {
            if (ran == skip && sampler is not null) sampler.On = true;
            var bytes0 = GC.GetAllocatedBytesForCurrentThread();
            var bots0 = bots?.Bytes ?? 0;
            var t0 = Stopwatch.GetTimestamp();
            r.Host.RunTicks(1);
            var t1 = Stopwatch.GetTimestamp();
            // The scene may change (a won fight's outro), so the drawing system is looked up again then.
            if (!ReferenceEquals(draw.Scene, r.World.CurrentScene)) draw = r.World.CurrentScene.GetSystem<DrawSystem>();
            if (options.Draw) draw.Draw(r.Renderer, r.Host.Loop.Alpha);
            var t2 = Stopwatch.GetTimestamp();
            tickTimes[ran] = t1 - t0;
            drawTimes[ran] = t2 - t1;
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0 - ((bots?.Bytes ?? 0) - bots0);
            if (ran < skip || bytes == 0) continue;
            allocated += bytes;
            ticksAllocating++;
            worst = Math.Max(worst, bytes);
            if (traced++ < options.TraceAllocations)
            {
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  tick {ran} ({ran * GameTime.TickSeconds:F2} s, scene {r.World.CurrentScene.Index}, seed {options.Seed}): {bytes} B"));
            }
        }
        if (sampler is not null) sampler.On = false;
        return new HeadlessRunResult(
            tickTimes.AsSpan(0, ran).ToArray(), drawTimes.AsSpan(0, ran).ToArray(),
            allocated, Math.Max(0, ran - skip), ticksAllocating, worst,
            System.Runtime.JitInfo.GetCompiledMethodCount() - jitBefore,
            r.Host.StateHash(), bots?.Player.Lines.Count > 0 ? bots.Player.Lines[0] : null);
    }

    /// <summary>A world set up as the desktop's headless command sets it up.</summary>
    internal static (GameWorld, HeadlessHost, NullRenderer) NewRun(SceneCatalog catalog, int scene, HeadlessBenchOptions options, string? script)
    {
        var renderer = new NullRenderer();
        var (world, host) = NewWorld(catalog, scene, options, script, renderer);
        return (world, host, renderer);
    }

    /// <summary>A world set up as the desktop's headless command sets it up, drawing through <paramref name="renderer"/>.</summary>
    internal static (GameWorld, HeadlessHost) NewWorld(SceneCatalog catalog, int scene, HeadlessBenchOptions options, string? script, IRenderer renderer)
    {
        RunModes.StartFrom(scene);
        // Made as the headless command makes its world, so the final state hash is the command's.
        var world = GameSetup.CreateWorld(new WorldSetup
        {
            Catalog = catalog,
            Seed = options.Seed,
            HostServices = w =>
            {
                if (script is not null) w.AddService(new ScriptFeeder(InputScript.Parse(script, options.ScriptPath!)));
                if (options.Autoplay) w.AddService(new BotMeter());
            },
            Audio = new NullAudioDevice(),
            Renderer = renderer,
        });
        world.LoadSceneNow(scene);
        return (world, new HeadlessHost(world));
    }

    internal static int ResolveScene(SceneCatalog catalog, string text) =>
        int.TryParse(text, out var index) ? index : catalog.IndexOf(text) is var i and >= 0 ? i : throw new ArgumentException($"no scene '{text}'");
}
