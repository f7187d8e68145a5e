using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using Vector2 = System.Numerics.Vector2;

namespace Impasto.Engine.Physics;

/// <summary>A polygon collider from a simple outline in local units; a concave outline is split into convex pieces.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    /// <summary>Outlines with less area than this (square local units) are refused.</summary>
    private const float MinOutlineArea = 1e-6f;

    /// <summary>Pieces with less area than this in the body's frame have no shape.</summary>
    private const float MinPieceArea = 1e-8f;

    /// <summary>Point spacing below which the convex split merges points.</summary>
    private const float SplitTolerance = 0.001f;

    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>The outline in the object's local units (before the offset), in either winding.</summary>
    /// <exception cref="ArgumentException">Fewer than three points, a non-finite point, no area, or edges that cross.</exception>
    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            points = Validated(value);
            RequestRebuild(reattach: false);
        }
    }

    private protected override void ResetShapeFrom(Collider2D template) => points = ((PolygonCollider2D)template).points;

    private protected override int KeyLength => points.Length * 2;

    private protected override void WriteKey(in Affine2D toBody, Span<float> key)
    {
        for (var i = 0; i < points.Length; i++)
        {
            var p = toBody.Apply(points[i] + Offset);
            key[2 * i] = p.X;
            key[2 * i + 1] = p.Y;
        }
    }

    private protected override void BuildShapes(in Affine2D toBody, List<Shape> shapes)
    {
        var outline = new Vertices(points.Length);
        foreach (var p in points)
        {
            var q = toBody.Apply(p + Offset);
            outline.Add(new nkast.Aether.Physics2D.Common.Vector2(q.X, q.Y));
        }
        if (MathF.Abs(outline.GetSignedArea()) < MinPieceArea) return;
        outline.ForceCounterClockWise();
        var pieces = outline.IsConvex() && outline.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices
            ? [outline]
            : Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Earclip, true, SplitTolerance, false);
        Span<Vector2> piece = stackalloc Vector2[nkast.Aether.Physics2D.Settings.MaxPolygonVertices];
        Span<Vector2> inset = stackalloc Vector2[piece.Length];
        foreach (var vertices in pieces)
        {
            if (vertices.Count < 3 || vertices.Count > piece.Length || MathF.Abs(vertices.GetSignedArea()) < MinPieceArea) continue;
            vertices.ForceCounterClockWise();
            for (var i = 0; i < vertices.Count; i++) piece[i] = new Vector2(vertices[i].X, vertices[i].Y);
            shapes.Add(Inset(piece[..vertices.Count], inset));
        }
    }

    /// <summary>The piece pulled in by Aether's skin so it collides at its drawn outline; a sliver too thin for that keeps no skin.</summary>
    private static PolygonShape Inset(ReadOnlySpan<Vector2> piece, Span<Vector2> scratch)
    {
        var skin = PolygonSkin;
        var fitted = Convex2D.TryInset(piece, skin, scratch);
        if (!fitted)
        {
            skin = PolygonSkin * 0.25f;
            fitted = Convex2D.TryInset(piece, skin, scratch);
        }
        var source = fitted ? scratch[..piece.Length] : piece;
        var vertices = new Vertices(piece.Length);
        foreach (var v in source) vertices.Add(new nkast.Aether.Physics2D.Common.Vector2(v.X, v.Y));
        return new PolygonShape(vertices, 0f) { Radius = fitted ? skin : 0f };
    }

    private static Vector2[] Validated(IReadOnlyList<Vector2> value)
    {
        if (value is null || value.Count < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(value));
        var copy = new Vector2[value.Count];
        var outline = new Vertices(value.Count);
        for (var i = 0; i < copy.Length; i++)
        {
            var p = PhysicsMath.RequireFinite(value[i], nameof(value));
            copy[i] = p;
            outline.Add(new nkast.Aether.Physics2D.Common.Vector2(p.X, p.Y));
        }
        if (MathF.Abs(outline.GetSignedArea()) < MinOutlineArea) throw new ArgumentException("The polygon's points enclose no area.", nameof(value));
        if (!outline.IsSimple()) throw new ArgumentException("The polygon's edges cross each other.", nameof(value));
        return copy;
    }
}
