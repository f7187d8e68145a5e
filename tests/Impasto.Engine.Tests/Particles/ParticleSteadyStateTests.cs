/*
 * Checks properties that must hold for a whole running scene and not for one feature: no
 * allocation once warm, repeatable results for a seed, and no effect on the world's own random
 * sequence. BusyScene switches on many features together so that the first two checks pass through
 * as many code paths as possible. Its effects are never played explicitly and rely on starting by
 * themselves.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Particles;

/// <summary>
/// xUnit does not run tests of the same collection in parallel with each other.
/// </summary>
[Collection(AllocationMeasured.Name)]
public class ParticleSteadyStateTests
{
    /// <summary>A busy scene: a looping world-space stream with triggers and stretch, a local burst loop with children, a force field.</summary>
    private static void BusyScene(Scene scene)
    {
        scene.Create("camera").Add<Camera2D>();
        var field = scene.Create("field").Add<ParticleForceField>();
        field.Area = ParticleFieldArea.Circle;
        field.Radius = 3f;
        field.Direction = new Vector2(0f, 1f);
        field.Strength = 4f;

        var trail = scene.Create("trail").Add<ParticleEffect>();
        trail.Loop = true;
        trail.RateOverTime = 240f;
        // Room enough for the stream: 240 a second × the longest life of 1.5 s is at most about
        // 360 alive.
        trail.MaxParticles = 400;
        trail.SimulationSpace = ParticleSimulationSpace.World;
        trail.StartLifetime = new FloatRange(0.5f, 1.5f);
        trail.StartSpeed = new FloatRange(1f, 3f);
        trail.Shape.Kind = ParticleShapeKind.Cone;
        trail.GravityModifier = 0.3f;
        trail.Drag = 0.5f;
        trail.VelocityStretch = 0.2f;
        trail.StartColorVariation = new Color(200, 40, 40);
        trail.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        trail.ColorOverLifetime = ColorGradient.FadeOut;
        // Spans y from -2.5 to -1.5, so falling particles are killed early and their slots reused
        // while the stream runs.
        trail.Triggers.Add(ParticleTrigger.Box(new Vector2(0f, -2f), new Vector2(10f, 1f)));

        var splash = scene.Create("splash").Add<ParticleEffect>();
        splash.Loop = true;
        splash.Duration = 0.5f;
        splash.Bursts.Add(new ParticleBurst(0f, 40));
        splash.Shape.Kind = ParticleShapeKind.Circle;
        splash.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var child = splash.SceneObject.CreateChild("drops").Add<ParticleEffect>();
        child.Loop = true;
        child.RateOverTime = 60f;
        child.Shape.Kind = ParticleShapeKind.Box;
    }

    [Fact]
    public void Playing_effects_allocate_nothing_per_tick_once_warm()
    {
        var w = new TestWorld(BusyScene);
        var renderer = new NullRenderer();
        var draw = w.Scene.GetSystem<DrawSystem>();
        var trail = w.Scene.Find("trail")!;
        void Tick(int i)
        {
            // Sways the emitter between x = -3 and 3, so emission along a moving path is measured
            // too.
            trail.Transform.Position = new Vector3(MathF.Sin(i * 0.05f) * 3f, 0f, 0f);
            w.Host.RunTicks(1);
            draw.Draw(renderer, 0.5f);
        }
        // Three seconds of warm-up, twice the trail's longest life, so that buffers have grown and
        // the atlas exists before measuring starts.
        for (var i = 0; i < 180; i++) Tick(i);
        Assert.True(w.Scene.GetSystem<ParticleSystem2D>().ParticleCount > 200);

        // Counts only this thread's allocations, so other threads cannot disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 180; i < 280; i++) Tick(i);
        // Taken before the assertions, which may allocate themselves.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Zero allocation would mean little if nothing had been drawn, so this proves that the
        // draws took place.
        Assert.True(renderer.TextureDraws > 0);
        Assert.Equal(1, renderer.TexturesCreated);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_another_seed_other_ones()
    {
        static List<ParticleSnapshot> Run(ulong seed)
        {
            var w = new TestWorld(BusyScene, seed);
            w.Host.RunSeconds(2);
            var all = new List<ParticleSnapshot>();
            foreach (var name in new[] { "trail", "splash", "drops" })
            {
                var e = w.Scene.Find(name)!.Require<ParticleEffect>();
                for (var i = 0; i < e.ParticleCount; i++) all.Add(e.GetParticle(i));
            }
            return all;
        }

        var first = Run(7);
        // Two empty lists would also be equal, so this keeps the comparison below meaningful.
        Assert.NotEmpty(first);
        // Lists are compared element by element, so the order of the particles must repeat as well
        // as their values.
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void Effects_do_not_disturb_the_worlds_own_random_sequence()
    {
        // A boss drawing from World.Random sees the same numbers however busy the effects are.
        static uint NextAfter(int bursts)
        {
            var w = new TestWorld(scene =>
            {
                var e = scene.Create("e").Add<ParticleEffect>();
                e.Bursts.Add(new ParticleBurst(0f, bursts));
            });
            w.Host.RunSeconds(0.5);
            return w.World.Random.NextUInt();
        }

        // If particles drew from World.Random, 100 of them would advance it further than one, and
        // the next number would differ.
        Assert.Equal(NextAfter(1), NextAfter(100));
    }
}
