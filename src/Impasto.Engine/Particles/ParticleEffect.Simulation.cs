/*
 * Drives an effect's emission and motion through Simulate, which settles any pending awake play
 * and the emitter's start point, steps the pool, then turns elapsed cycle time into new particles.
 * Local particles stay in the object's space, while world ones take on its transform at birth, so
 * forces, trigger tests and start values are converted to suit. The steps share the pool, the
 * cycle clock with its fractional carry, and a buffer of trigger areas refilled before particles
 * are tested against it.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

// One tick of an effect: age and move the live particles, then emit this tick's new ones.
public sealed partial class ParticleEffect
{
    // Rounding slack for the continuous rate, so 30 per second gives 30 in a second, not 29.
    private const double RateSlack = 1e-4;

    /// <summary>Trigger areas an effect has room for before it grows; a copy given its triggers after it spawns needs no more.</summary>
    private const int TriggerRoom = 2;

    /// <summary>
    /// Scratch space reused between ticks; only the first entries, as many as GatherTriggers
    /// returns, are current.
    /// </summary>
    private ParticleArea[] triggerAreas = new ParticleArea[TriggerRoom];
    private Vector2 lastOrigin;
    private bool snapEmitter = true;
    /// <summary>
    /// Play and Stop both clear this, so an explicit call before the first tick overrides
    /// PlayOnAwake.
    /// </summary>
    private bool awakePending = true;

    internal void Simulate(float dt, ParticleSystem2D system)
    {
        if (awakePending)
        {
            awakePending = false;
            if (PlayOnAwake) Play(withChildren: false);
        }
        var world = DrawMath.To2D(Transform.WorldMatrix);
        var origin = world.Translation;
        // Must follow the awake play, which raises this flag; otherwise a new stream's first tick
        // would be spread from a stale origin.
        if (snapEmitter)
        {
            lastOrigin = origin;
            snapEmitter = false;
        }
        // Stepping before emitting means new particles are not aged or moved in the tick that
        // creates them.
        StepParticles(dt, system, world);
        if (emitting && dt > 0f) Emit(dt, system.Random, world, origin);
        lastOrigin = origin;
    }

    private void StepParticles(float dt, ParticleSystem2D system, in Matrix3x2 world)
    {
        if (pool.Count == 0) return;
        var local = SimulationSpace == ParticleSimulationSpace.Local;
        var linear = world with { M31 = 0f, M32 = 0f };
        // Forces act in the world; a local effect feels them through its inverted transform.
        var toLocal = Matrix3x2.Identity;
        // A transform flattened to zero scale has no inverse; the zero matrix then drops the
        // forces instead of passing NaN into velocities.
        if (local && !Matrix3x2.Invert(linear, out toLocal)) toLocal = default;
        var uniform = new Vector2(0f, ParticleSystem2D.WorldGravity * GravityModifier) + system.UniformPush * ForceFieldMultiplier;
        var areaFields = ForceFieldMultiplier != 0f ? system.AreaFieldCount : 0;
        var triggers = GatherTriggers();
        var needWorld = local && (areaFields > 0 || triggers > 0);
        // Size is a width, hence the half; a local particle's radius is also scaled to world
        // units, since trigger areas are in world space.
        var radiusScale = TriggerRadiusScale * 0.5f * (local ? AxisScale(linear) : 1f);
        // Exponential decay makes the loss independent of tick length: Drag 3 leaves about 5% of
        // the speed after one second, however it is divided.
        var keep = Drag > 0f ? MathF.Exp(-Drag * dt) : 1f;
        var uniformStep = (local ? Vector2.TransformNormal(uniform, toLocal) : uniform) * dt;

        // Runs backwards because RemoveAt fills the gap with the last particle, which has then
        // already been stepped.
        for (var i = pool.Count - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // After this, p refers to whatever now occupies the slot, so the loop must move on
                // without touching it.
                pool.RemoveAt(i);
                continue;
            }
            p.Previous = p.Position;
            var step = uniformStep;
            if (areaFields > 0)
            {
                var at = needWorld ? Vector2.Transform(p.Position, world) : p.Position;
                var push = Vector2.Zero;
                for (var f = 0; f < areaFields; f++) push += system.AreaPush(f, at);
                push *= ForceFieldMultiplier * dt;
                step += local ? Vector2.TransformNormal(push, toLocal) : push;
            }
            p.Velocity = (p.Velocity + step) * keep;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            if (triggers > 0 && TouchesTrigger(p, triggers, needWorld, world, radiusScale)) pool.RemoveAt(i);
        }
    }

    private int GatherTriggers()
    {
        var n = 0;
        for (var i = 0; i < Triggers.Count; i++)
        {
            var t = Triggers[i];
            if (t is null || !t.Enabled) continue;
            if (n == triggerAreas.Length) Array.Resize(ref triggerAreas, n * 2);
            triggerAreas[n++] = t.Area;
        }
        return n;
    }

    private bool TouchesTrigger(in Particle p, int triggers, bool toWorld, in Matrix3x2 world, float radiusScale)
    {
        var at = toWorld ? Vector2.Transform(p.Position, world) : p.Position;
        var life = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
        // Clamped because a negative radius would shrink the trigger area in Touches.
        var radius = MathF.Max(0f, p.Size * SizeOverLifetime.Evaluate(life) * radiusScale);
        for (var t = 0; t < triggers; t++)
        {
            if (triggerAreas[t].Touches(at, radius)) return true;
        }
        return false;
    }

    private void Emit(float dt, GameRandom random, in Matrix3x2 world, Vector2 origin)
    {
        var from = cycleTime;
        var to = from + dt;
        var bursts = 0;
        double rated = 0;
        // Splits the tick at cycle ends. With duration 1, cycleTime 0.9 and dt 0.25, a loop covers
        // 0.9 to 1 and then 0 to 0.15; a single cycle counts only the first 0.1 seconds.
        while (to >= duration)
        {
            bursts += BurstsBetween(from, duration);
            rated += duration - from;
            if (!Loop)
            {
                emitting = false;
                break;
            }
            to -= duration;
            from = 0f;
        }
        if (emitting)
        {
            bursts += BurstsBetween(from, to);
            rated += to - from;
            cycleTime = to;
        }
        else
        {
            cycleTime = duration;
        }

        // Bursts go first, so they claim free slots ahead of the stream, and all start at the
        // current origin.
        if (bursts > 0) EmitMany(bursts, random, world, origin, origin);
        rateCarry += RateOverTime * rated;
        var streamed = (int)(rateCarry + RateSlack);
        if (streamed <= 0) return;
        // Keeps the fraction for later ticks: 30 per second at 60 ticks per second adds 0.5 each
        // tick, so one particle appears every second tick.
        rateCarry -= streamed;
        // A stream from a moving object is spread along the path it took this tick, not clumped at its end.
        EmitMany(streamed, random, world, lastOrigin, origin);
    }

    private int BurstsBetween(float from, float to)
    {
        var n = 0;
        for (var i = 0; i < Bursts.Count; i++)
        {
            var b = Bursts[i];
            // The start is inclusive and the end exclusive, so a burst on a boundary between two
            // ticks fires once.
            if (b.Time >= from && b.Time < to && b.Time < duration) n += Math.Max(0, b.Count);
        }
        return n;
    }

    private void EmitMany(int count, GameRandom random, in Matrix3x2 world, Vector2 from, Vector2 to)
    {
        var inWorld = SimulationSpace == ParticleSimulationSpace.World;
        var linear = world with { M31 = 0f, M32 = 0f };
        var sizeScale = inWorld ? AxisScale(linear) : 1f;
        // World particles are drawn without the object's transform, so its turn and scale must go
        // into their start values.
        var turn = inWorld ? MathF.Atan2(linear.M12, linear.M11) : 0f;
        const float DegToRad = MathF.PI / 180f;
        for (var k = 0; k < count && !pool.IsFull; k++)
        {
            // Keep the order of the draws below: changing it gives different particles from the
            // same random sequence.
            Shape.Sample(random, out var position, out var direction);
            var velocity = direction * StartSpeed.Sample(random);
            var lifetime = StartLifetime.Sample(random);
            var size = StartSize.Sample(random) * sizeScale;
            var rotation = StartRotation.Sample(random) * DegToRad + turn;
            var spin = Spin.Sample(random) * DegToRad;
            var color = StartColorVariation is { } other ? Color.Lerp(StartColor, other, random.Value()) : StartColor;
            var variant = (byte)(random.NextUInt() >> 30);
            if (inWorld)
            {
                // With four particles the fractions are 0.25, 0.5, 0.75 and 1, so the last starts
                // at the current origin.
                var along = Vector2.Lerp(from, to, (k + 1f) / count);
                position = Vector2.TransformNormal(position, linear) + along;
                velocity = Vector2.TransformNormal(velocity, linear);
            }
            // The slot may hold a dead particle's data, so every field has to be assigned.
            ref var p = ref pool.Add();
            p.Position = position;
            p.Previous = position;
            p.Velocity = velocity;
            p.Age = 0f;
            p.Lifetime = lifetime;
            p.Size = size;
            p.Rotation = rotation;
            p.Spin = spin;
            p.Color = color;
            p.Variant = variant;
        }
    }

    /// <summary>The average length of a matrix's axes: how much it enlarges things.</summary>
    private static float AxisScale(in Matrix3x2 linear) =>
        (new Vector2(linear.M11, linear.M12).Length() + new Vector2(linear.M21, linear.M22).Length()) * 0.5f;
}
