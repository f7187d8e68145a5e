using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

/// <summary>One live particle, in its effect's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    /// <summary>Last tick's position, so drawing can interpolate between ticks.</summary>
    public Vector2 Previous;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    /// <summary>Turn in radians.</summary>
    public float Rotation;
    /// <summary>Radians per second.</summary>
    public float Spin;
    public Color Color;
    /// <summary>Which of the brush dabs draws it.</summary>
    public byte Variant;
}
