using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Particles;

/// <summary>The emitter's shape in the effect's own space: where particles start and which way they leave.</summary>
/// <remarks>
/// Angles are in degrees, counter-clockwise from +x. The object's transform is applied on top,
/// so a negative x scale (how the painter turns) mirrors positions and directions alike.
/// </remarks>
public sealed class ParticleShape
{
    /// <summary>The kind of shape.</summary>
    public ParticleShapeKind Kind { get; set; } = ParticleShapeKind.Point;

    /// <summary>Radius of a circle, or half the width of a cone's base.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Width and height of a box.</summary>
    public Vector2 BoxSize { get; set; } = Vector2.One;

    /// <summary>The direction particles leave in (a cone's axis), in degrees.</summary>
    public float Direction { get; set; } = 90f;

    /// <summary>Full width in degrees of the random fan around <see cref="Direction"/> (point and box).</summary>
    public float Spread { get; set; }

    /// <summary>Half-angle in degrees a cone's edges lean away from its axis.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Where the shape sits relative to the object.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Stretches the shape (not the particles); the game changes it at run time, e.g. to widen a splash.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Draws a start position and a unit direction for one particle.</summary>
    internal void Sample(GameRandom random, out Vector2 position, out Vector2 direction)
    {
        const float DegToRad = MathF.PI / 180f;
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
                {
                    // Square root of a uniform draw spreads particles evenly over the disc.
                    var angle = random.Range(0f, MathF.Tau);
                    var r = Radius * MathF.Sqrt(random.Value());
                    direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                    position = direction * r;
                    break;
                }
            case ParticleShapeKind.Box:
                {
                    var x = random.Range(-0.5f, 0.5f) * BoxSize.X;
                    var y = random.Range(-0.5f, 0.5f) * BoxSize.Y;
                    position = new Vector2(x, y);
                    direction = Unit((Direction + random.Range(-0.5f, 0.5f) * Spread) * DegToRad);
                    break;
                }
            case ParticleShapeKind.Cone:
                {
                    // A point across the base, -1 at one edge to +1 at the other, leans by as much of the angle.
                    var across = random.Range(-1f, 1f);
                    var axis = Direction * DegToRad;
                    var normal = new Vector2(-MathF.Sin(axis), MathF.Cos(axis));
                    position = normal * (across * Radius);
                    direction = Unit(axis + across * ConeAngle * DegToRad);
                    break;
                }
            default:
                position = Vector2.Zero;
                direction = Unit((Direction + random.Range(-0.5f, 0.5f) * Spread) * DegToRad);
                break;
        }
        position = position * Scale + Offset;
    }

    /// <summary>A copy for a spawned effect, so changing one copy's shape leaves the others alone.</summary>
    internal ParticleShape Clone() => (ParticleShape)MemberwiseClone();

    private static Vector2 Unit(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
