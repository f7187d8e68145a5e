/*
 * Builds a synthetic scene of looping particle effects, steps and draws it frame by frame, and
 * reports the cost per frame. Each run creates its own catalog, world, host and renderer, so no
 * live particles carry over from one run to the next. After a warm-up, a run sums its timings,
 * allocations and particle counts, divides them by the frame count and adds one value to each
 * list. The spread printed at the end is therefore between runs, not between frames.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;
using Impasto.Game;

namespace Impasto.Bench.Particles;

/// <summary>Cost of a scene full of particle effects: update (one tick) and draw (into a null renderer) per frame, and bytes allocated.</summary>
internal static class ParticleBench
{
    private const int Effects = 8;
    private const double WarmUpSeconds = 3;

    /// <summary>Runs: particles [live particles] [frames] [runs].</summary>
    public static void Run(string[] args)
    {
        var target = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 2000;
        var frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 600;
        var runs = args.Length > 2 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 5;

        var updates = new List<double>();
        var draws = new List<double>();
        var bytes = new List<double>();
        var live = new List<double>();
        var textures = new List<double>();
        // Run −1 is thrown away: it pays for tiered compilation, which the warm-up ticks alone do not finish.
        for (var run = -1; run < runs; run++)
        {
            var catalog = new SceneCatalog();
            // The builder captures the target, since the catalog hands it only the scene to fill.
            catalog.Add("particles", scene => Build(scene, target));
            var world = GameSetup.CreateWorld(new WorldSetup { Catalog = catalog });
            world.LoadSceneNow(0);
            var host = new HeadlessHost(world);
            var renderer = new NullRenderer();
            var drawing = world.CurrentScene.GetSystem<DrawSystem>();
            var particles = world.CurrentScene.GetSystem<ParticleSystem2D>();
            // Effects start empty and particles live up to 1.2 s, so these 3 simulated seconds let
            // births and deaths balance before timing. Drawing here also runs the draw path before
            // it is measured.
            for (var i = 0; i < WarmUpSeconds * GameTime.TickRate; i++)
            {
                host.RunTicks(1);
                drawing.Draw(renderer, 0.5f);
            }
            // The draw count is later divided by the measured frames alone, so warm-up draws must
            // not remain in it.
            renderer.Reset();

            long updateTicks = 0, drawTicks = 0, count = 0;
            // Counts this thread's allocations only, across both the ticks and the draws of the
            // loop.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var f = 0; f < frames; f++)
            {
                // Three timestamps split the frame: t0 to t1 is the tick, t1 to t2 the draw. Raw
                // timestamps are summed and converted once after the loop.
                var t0 = Stopwatch.GetTimestamp();
                host.RunTicks(1);
                var t1 = Stopwatch.GetTimestamp();
                drawing.Draw(renderer, 0.5f);
                var t2 = Stopwatch.GetTimestamp();
                updateTicks += t1 - t0;
                drawTicks += t2 - t1;
                count += particles.ParticleCount;
            }
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (run < 0) continue;

            updates.Add(Microseconds(updateTicks) / frames);
            draws.Add(Microseconds(drawTicks) / frames);
            bytes.Add(allocated / (double)frames);
            live.Add(count / (double)frames);
            textures.Add(renderer.TextureDraws / (double)frames);
        }

        Console.WriteLine($"particles: {Effects} effects aiming at {target} live particles, {frames} frames per run, {runs} runs, one thread, null renderer");
        Report("live particles per frame", live, "F0");
        Report("dabs drawn per frame", textures, "F0");
        Report("update (one tick) µs per frame", updates, "F1");
        Report("draw µs per frame", draws, "F1");
        Report("bytes allocated per frame", bytes, "F1");
    }

    /// <summary>A fight's worth of effects: trails, splashes, dust, sparks; each a share of the target count.</summary>
    private static void Build(Scene scene, int target)
    {
        scene.Create("camera").Add<Camera2D>();
        var wind = scene.Create("wind").Add<ParticleForceField>();
        wind.Area = ParticleFieldArea.Circle;
        wind.Radius = 4f;
        wind.Direction = new Vector2(1f, 0.3f);
        wind.Strength = 3f;
        // Integer division: a target of 2000 gives 250 per effect, and so does 2007.
        var share = target / Effects;
        for (var i = 0; i < Effects; i++)
        {
            var e = scene.Create($"effect {i}").Add<ParticleEffect>();
            // Spaces the effects two units apart, from x = -7 for the first to x = 7 for the
            // eighth.
            e.Transform.Position = new Vector3(-7f + 2f * i, 0f, 0f);
            e.Transform.LocalScale = new Vector3(i % 2 == 0 ? 1f : -1f, 1f, 1f);
            e.Loop = true;
            // Twice the expected steady count, so the cap leaves room above the emission rate: 500
            // for a share of 250.
            e.MaxParticles = share * 2;
            e.StartLifetime = new FloatRange(0.8f, 1.2f);
            // A steady state of about `share` particles: rate × mean lifetime.
            e.RateOverTime = share;
            e.StartSpeed = new FloatRange(1f, 4f);
            e.StartSize = new FloatRange(0.15f, 0.4f);
            e.Spin = new FloatRange(-90f, 90f);
            e.GravityModifier = 0.2f * (i % 3);
            e.Drag = 0.4f;
            e.SimulationSpace = i % 2 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            // The remainders vary the load: shape values 0 to 3 each serve two effects, effects 3
            // and 7 stretch with velocity, and effects 1 and 5 get a trigger box.
            e.Shape.Kind = (ParticleShapeKind)(i % 4);
            e.Shape.Spread = 60f;
            e.VelocityStretch = i % 4 == 3 ? 0.15f : 0f;
            e.StartColor = new Color(230, 120, 40);
            e.StartColorVariation = new Color(120, 30, 160);
            e.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
            e.ColorOverLifetime = ColorGradient.FadeOut;
            if (i % 4 == 1) e.Triggers.Add(ParticleTrigger.Box(new Vector2(0f, -3f), new Vector2(20f, 1f)));
        }
    }

    /// <summary>
    /// Frequency is timestamps per second, so at 10,000,000 a difference of 50 gives 5 µs.
    /// </summary>
    private static double Microseconds(long timestamps) => timestamps * 1e6 / Stopwatch.Frequency;

    private static void Report(string what, List<double> values, string format)
    {
        Console.WriteLine($"{what}: {Spread.Describe(values, format)}");
    }
}
