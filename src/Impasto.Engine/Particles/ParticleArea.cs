using System.Numerics;

namespace Impasto.Engine.Particles;

/// <summary>An axis-aligned box or a circle in world space, for kill triggers and force-field areas.</summary>
public readonly record struct ParticleArea
{
    private ParticleArea(bool isCircle, Vector2 center, Vector2 size)
    {
        IsCircle = isCircle;
        Center = center;
        Size = size;
    }

    /// <summary>True for a circle, false for a box.</summary>
    public bool IsCircle { get; }

    /// <summary>The centre in world units.</summary>
    public Vector2 Center { get; }

    /// <summary>Width and height of a box; a circle's diameter in both.</summary>
    public Vector2 Size { get; }

    /// <summary>A circle's radius.</summary>
    public float Radius => Size.X * 0.5f;

    /// <summary>A box around <paramref name="center"/>.</summary>
    public static ParticleArea Box(Vector2 center, Vector2 size) => new(false, center, Vector2.Abs(size));

    /// <summary>A circle around <paramref name="center"/>.</summary>
    public static ParticleArea Circle(Vector2 center, float radius)
    {
        var d = MathF.Abs(radius) * 2f;
        return new(true, center, new Vector2(d, d));
    }

    /// <summary>True when a disc of <paramref name="radius"/> at <paramref name="point"/> touches the area.</summary>
    public bool Touches(Vector2 point, float radius)
    {
        if (IsCircle)
        {
            var reach = Radius + radius;
            return Vector2.DistanceSquared(point, Center) <= reach * reach;
        }
        var half = Size * 0.5f + new Vector2(radius, radius);
        var d = Vector2.Abs(point - Center);
        return d.X <= half.X && d.Y <= half.Y;
    }

    /// <summary>The same shape moved to <paramref name="center"/>.</summary>
    public ParticleArea At(Vector2 center) => new(IsCircle, center, Size);
}
