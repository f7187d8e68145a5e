using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Rendering.Geometry;

namespace Impasto.Engine.Skeletal;

/// <summary>A filled polygon in bone space; concave outlines are triangulated once, when declared.</summary>
public sealed class PolygonAttachment : Attachment
{
    private readonly Vector2[] points;
    private readonly int[] triangles;
    private readonly int[] mirroredTriangles;

    internal PolygonAttachment(string name, Color color, Vector2[] points) : base(name, color)
    {
        if (points.Length < 3) throw new ArgumentException($"Polygon '{name}' needs at least three points; it has {points.Length}.", nameof(points));
        foreach (var p in points)
        {
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y)) throw new ArgumentException($"Polygon '{name}' has a point that is not a finite number.", nameof(points));
        }
        this.points = points;
        triangles = Triangulator.Triangulate(points);
        if (triangles.Length == 0) throw new ArgumentException($"Polygon '{name}' has no area: its points lie on a line.", nameof(points));
        // Triangles come out in the outline's winding; store them counter-clockwise so drawing only has to think about mirroring.
        if (Triangulator.SignedArea(points) < 0f)
        {
            SwapWinding(triangles);
        }
        // A mirroring transform turns counter-clockwise triangles clockwise: drawing a mirrored
        // character uses this copy with two corners of each triangle swapped back.
        mirroredTriangles = (int[])triangles.Clone();
        SwapWinding(mirroredTriangles);
    }

    /// <summary>The outline's points in bone space, in the order given.</summary>
    public IReadOnlyList<Vector2> Points => points;

    /// <summary>Point indices, three per triangle, each triangle counter-clockwise (y up).</summary>
    public IReadOnlyList<int> Triangles => triangles;

    internal Vector2[] PointArray => points;

    internal int[] TriangleArray => triangles;

    internal int[] MirroredTriangleArray => mirroredTriangles;

    private static void SwapWinding(int[] indices)
    {
        for (var i = 0; i < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
    }
}
