using System.Numerics;

namespace Impasto.Engine.Particles;

/// <summary>A shape that removes the particles of an effect that touch it (splashes ending on the ground, a wall).</summary>
/// <remarks>
/// Either a fixed area in world space, or one read every tick from the game, such as a physics
/// collider's bounds: <c>ParticleTrigger.FromBounds(() =&gt; (collider.Bounds.Center, collider.Bounds.Size))</c>.
/// The function is made once by the game, so reading it costs no allocation.
/// </remarks>
public sealed class ParticleTrigger
{
    private readonly ParticleArea fixedArea;
    private readonly Func<(Vector2 Center, Vector2 Size)>? bounds;

    private ParticleTrigger(ParticleArea area, Func<(Vector2 Center, Vector2 Size)>? bounds)
    {
        fixedArea = area;
        this.bounds = bounds;
    }

    /// <summary>A fixed box in world space.</summary>
    public static ParticleTrigger Box(Vector2 center, Vector2 size) => new(ParticleArea.Box(center, size), null);

    /// <summary>A fixed circle in world space.</summary>
    public static ParticleTrigger Circle(Vector2 center, float radius) => new(ParticleArea.Circle(center, radius), null);

    /// <summary>A box that follows something else's world bounds (centre and size), read once per tick.</summary>
    public static ParticleTrigger FromBounds(Func<(Vector2 Center, Vector2 Size)> bounds)
    {
        ArgumentNullException.ThrowIfNull(bounds);
        return new(default, bounds);
    }

    /// <summary>False turns the trigger off without removing it.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The area as of now.</summary>
    public ParticleArea Area
    {
        get
        {
            if (bounds is null) return fixedArea;
            var (center, size) = bounds();
            return ParticleArea.Box(center, size);
        }
    }
}
