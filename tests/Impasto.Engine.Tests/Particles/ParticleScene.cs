/*
 * Builds the small world that the particle tests share and offers helpers to run it and read it
 * back. The constructor creates one effect with quiet defaults, then lets the caller adjust it and
 * add further objects. Nothing is emitted until a test calls Play and runs ticks, unless its setup
 * turns PlayOnAwake on.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Particles;

/// <summary>A one-effect scene: still particles that live long, so each test turns on only what it checks.</summary>
internal sealed class ParticleScene
{
    public ParticleScene(Action<ParticleEffect>? setup = null, ulong seed = 1, Action<Scene>? more = null)
    {
        World = new TestWorld(scene =>
        {
            var o = scene.Create("effect");
            Effect = o.Add<ParticleEffect>();
            Effect.PlayOnAwake = false;
            Effect.StartLifetime = 10f;
            Effect.StartSpeed = 0f;
            Effect.Duration = 5f;
            Effect.MaxParticles = 1000;
            // Runs after the defaults so that a test can override them; more follows, when the
            // main effect is complete.
            setup?.Invoke(Effect);
            more?.Invoke(scene);
        }, seed);
    }

    public TestWorld World { get; }

    /// <summary>
    /// Filled in by the scene callback, hence the null placeholder until then.
    /// </summary>
    public ParticleEffect Effect { get; private set; } = null!;

    public void Seconds(double s) => World.Host.RunSeconds(s);

    public List<ParticleSnapshot> Snapshots(ParticleEffect? effect = null)
    {
        effect ??= Effect;
        var list = new List<ParticleSnapshot>();
        for (var i = 0; i < effect.ParticleCount; i++) list.Add(effect.GetParticle(i));
        return list;
    }

    /// <summary>Particles that leave the origin along +x at <paramref name="speed"/>, all in one burst.</summary>
    public static void RightwardBurst(ParticleEffect e, int count, float speed)
    {
        e.Shape.Kind = ParticleShapeKind.Point;
        e.Shape.Direction = 0f;
        e.Shape.Spread = 0f;
        e.StartSpeed = speed;
        // Adds to the effect's bursts and does not replace those already there.
        e.Bursts.Add(new ParticleBurst(0f, count));
    }

    public static Vector2 Mean(IEnumerable<ParticleSnapshot> ps, Func<ParticleSnapshot, Vector2> pick)
    {
        var sum = Vector2.Zero;
        var n = 0;
        foreach (var p in ps)
        {
            sum += pick(p);
            n++;
        }
        // An empty sequence gives zero, since dividing by a count of 0 would give NaN.
        return n == 0 ? Vector2.Zero : sum / n;
    }
}
