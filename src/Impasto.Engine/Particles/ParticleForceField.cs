using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Particles;

/// <summary>Pushes the particles of every effect in the scene (a gust, a boss's pull), everywhere or within an area around its object.</summary>
/// <remarks>An effect takes part by its <see cref="ParticleEffect.ForceFieldMultiplier"/>; 0 leaves it untouched.</remarks>
public sealed class ParticleForceField : Behaviour
{
    /// <summary>The direction of the push in world space; its length does not matter.</summary>
    public Vector2 Direction { get; set; } = Vector2.UnitX;

    /// <summary>The acceleration given, in world units per second squared.</summary>
    public float Strength { get; set; } = 1f;

    /// <summary>Where it acts, centred on its object.</summary>
    public ParticleFieldArea Area { get; set; } = ParticleFieldArea.Everywhere;

    /// <summary>Width and height of a box area.</summary>
    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>Radius of a circle area.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>The world-space acceleration as of this tick, zero when there is no direction.</summary>
    internal Vector2 Acceleration
    {
        get
        {
            var length = Direction.Length();
            return length > 0f && float.IsFinite(length) ? Direction / length * Strength : Vector2.Zero;
        }
    }

    /// <summary>The area it acts in this tick, in world space.</summary>
    internal ParticleArea CurrentArea
    {
        get
        {
            var p = Transform.Position;
            var center = new Vector2(p.X, p.Y);
            return Area == ParticleFieldArea.Circle ? ParticleArea.Circle(center, Radius) : ParticleArea.Box(center, BoxSize);
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnabled() => Scene.GetSystem<ParticleSystem2D>().AddField(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => Scene.FindSystem<ParticleSystem2D>()?.RemoveField(this);
}
