using System.Numerics;

namespace Impasto.Engine.Camera;

/// <summary>The part of the world a camera may show (an arena), by its lower-left and upper-right corners.</summary>
public readonly record struct CameraBounds
{
    /// <summary>The area between two corners given in any order.</summary>
    public CameraBounds(Vector2 a, Vector2 b)
    {
        Min = Vector2.Min(a, b);
        Max = Vector2.Max(a, b);
    }

    /// <summary>The lower-left corner.</summary>
    public Vector2 Min { get; }

    /// <summary>The upper-right corner.</summary>
    public Vector2 Max { get; }

    /// <summary>The nearest centre to <paramref name="center"/> from which a view of these half-extents stays inside; centred on an axis the area is too small for.</summary>
    public Vector2 Confine(Vector2 center, Vector2 halfView) =>
        new(ConfineAxis(center.X, Min.X, Max.X, halfView.X), ConfineAxis(center.Y, Min.Y, Max.Y, halfView.Y));

    private static float ConfineAxis(float c, float min, float max, float half) =>
        max - min <= 2f * half ? (min + max) * 0.5f : Math.Clamp(c, min + half, max - half);
}
