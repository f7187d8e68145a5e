using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering.Geometry;

namespace Impasto.Engine.Rendering;

/// <summary>Fills a box, a circle or a polygon of one colour, given in its object's space.</summary>
/// <remarks>
/// The outline is cut into triangles when it is set, so a frame only transforms the corners
/// into a buffer made at that time. A circle under a stretched transform becomes a polygon.
/// </remarks>
public sealed class ShapeDrawable : Drawable
{
    /// <summary>Corners of the polygon drawn for a circle whose transform stretches it.</summary>
    public const int EllipseSegments = 48;

    private Vector2[] localTriangles = [];
    private Vector2[] placed = [];
    private Vector2[] points = [];

    /// <summary>Creates a white unit box.</summary>
    public ShapeDrawable() => SetBox(Vector2.One);

    /// <summary>What outline is filled.</summary>
    public ShapeKind Kind { get; private set; }

    /// <summary>The fill colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The centre of a box or circle in the object's space.</summary>
    public Vector2 Center { get; private set; }

    /// <summary>The radius of a circle.</summary>
    public float Radius { get; private set; }

    /// <summary>The width and height of a box.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The outline's corners in the object's space (a circle has none).</summary>
    public ReadOnlySpan<Vector2> Points => points;

    /// <summary>Fills a box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public ShapeDrawable SetBox(Vector2 size, Vector2 center = default)
    {
        Kind = ShapeKind.Box;
        Size = size;
        Center = center;
        var h = size * 0.5f;
        points = [center + new Vector2(-h.X, -h.Y), center + new Vector2(h.X, -h.Y), center + new Vector2(h.X, h.Y), center + new Vector2(-h.X, h.Y)];
        SetTriangles([points[0], points[1], points[2], points[0], points[2], points[3]]);
        return this;
    }

    /// <summary>Fills a circle of <paramref name="radius"/> around <paramref name="center"/>.</summary>
    public ShapeDrawable SetCircle(float radius, Vector2 center = default)
    {
        if (!float.IsFinite(radius) || radius < 0f) throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius must be a number of at least 0.");
        Kind = ShapeKind.Circle;
        Radius = radius;
        Center = center;
        points = [];
        // The fan is only drawn when the transform stretches the circle into an ellipse.
        var fan = new Vector2[EllipseSegments * 3];
        for (var i = 0; i < EllipseSegments; i++)
        {
            fan[i * 3] = center;
            fan[i * 3 + 1] = center + radius * Unit(i);
            fan[i * 3 + 2] = center + radius * Unit(i + 1);
        }
        SetTriangles(fan);
        return this;
    }

    /// <summary>Fills a simple polygon (either winding, concave allowed).</summary>
    public ShapeDrawable SetPolygon(ReadOnlySpan<Vector2> outline)
    {
        if (outline.Length < 3) throw new ArgumentException("A polygon needs at least three corners.", nameof(outline));
        Kind = ShapeKind.Polygon;
        points = outline.ToArray();
        Center = default;
        var indices = Triangulator.Triangulate(outline);
        var corners = new Vector2[indices.Length];
        for (var i = 0; i < indices.Length; i++) corners[i] = points[indices[i]];
        SetTriangles(corners);
        return this;
    }

    /// <inheritdoc/>
    public override void Draw(IRenderer renderer, float alpha)
    {
        var world = Transform.InterpolatedWorldMatrix(alpha);
        var m = DrawMath.To2D(world);
        if (Kind == ShapeKind.Circle && DrawMath.IsUniform(m, out var scale))
        {
            renderer.DrawCircle(Vector2.Transform(Center, m), Radius * scale, Color);
            return;
        }
        DrawMath.Transform(localTriangles, m, placed);
        renderer.DrawTriangles(placed, Color);
    }

    private void SetTriangles(Vector2[] triangles)
    {
        localTriangles = triangles;
        placed = new Vector2[triangles.Length];
    }

    private static Vector2 Unit(int step)
    {
        var angle = step * (MathF.Tau / EllipseSegments);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <inheritdoc/>
    internal override bool CanBeReused => true;

    /// <inheritdoc/>
    internal override void ResetForReuse(Behaviour template)
    {
        var source = (ShapeDrawable)template;
        ResetDrawableFrom(source);
        Color = source.Color;
    }
}
