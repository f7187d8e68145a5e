using System.Numerics;

namespace Impasto.Engine.Physics;

/// <summary>Exact tests on convex shapes given as points plus a rounding radius (one point: a circle).</summary>
/// <remarks>
/// Polygons are counter-clockwise. These are the queries' own tests, so a query shape of any size
/// needs no Aether shape made for it. The rounding of Aether's polygons (a skin of about a
/// centimetre) is treated as a square margin, which overstates the corners by under 5 mm.
/// </remarks>
internal static partial class Convex2D
{
    /// <summary>Squared lengths below this are treated as zero.</summary>
    private const float Tiny = 1e-12f;

    /// <summary>Areas below this make a polygon count as a segment or a point.</summary>
    private const float MinArea = 1e-9f;

    /// <summary>True when the two shapes share a point (touching counts).</summary>
    public static bool Overlap(ReadOnlySpan<Vector2> a, float radiusA, ReadOnlySpan<Vector2> b, float radiusB)
    {
        if (a.Length == 1) return Distance(a[0], b) <= radiusA + radiusB;
        if (b.Length == 1) return Distance(b[0], a) <= radiusA + radiusB;
        return !HasSeparatingAxis(a, a, b, radiusA + radiusB) && !HasSeparatingAxis(b, a, b, radiusA + radiusB);
    }

    /// <summary>Distance from <paramref name="p"/> to a convex shape's points (0 inside).</summary>
    public static float Distance(Vector2 p, ReadOnlySpan<Vector2> shape) => Vector2.Distance(p, ClosestPoint(p, shape));

    /// <summary>The point of a convex shape (its points, no radius) nearest to <paramref name="p"/>; <paramref name="p"/> itself when inside.</summary>
    public static Vector2 ClosestPoint(Vector2 p, ReadOnlySpan<Vector2> shape)
    {
        if (shape.Length == 1) return shape[0];
        var inside = shape.Length >= 3 && SignedArea(shape) > MinArea;
        var best = shape[0];
        var bestDistance = float.MaxValue;
        for (var i = 0; i < shape.Length; i++)
        {
            var a = shape[i];
            var b = shape[(i + 1) % shape.Length];
            if (Cross(b - a, p - a) < 0f) inside = false;
            var q = ClosestOnSegment(p, a, b);
            var d = Vector2.DistanceSquared(p, q);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = q;
            }
        }
        return inside ? p : best;
    }

    /// <summary>The signed area of a polygon, positive when counter-clockwise.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++) sum += Cross(polygon[i], polygon[(i + 1) % polygon.Length]);
        return sum * 0.5f;
    }

    /// <summary>Moves every edge of a counter-clockwise convex polygon inward by <paramref name="inset"/>.</summary>
    /// <returns>False when the polygon is too thin or too sharp for it; <paramref name="result"/> is then unusable.</returns>
    public static bool TryInset(ReadOnlySpan<Vector2> polygon, float inset, Span<Vector2> result)
    {
        const float sharpestTurn = 0.2f;
        var n = polygon.Length;
        for (var i = 0; i < n; i++)
        {
            var previous = polygon[(i + n - 1) % n];
            var current = polygon[i];
            var next = polygon[(i + 1) % n];
            var n1 = OutwardNormal(previous, current);
            var n2 = OutwardNormal(current, next);
            var denominator = 1f + Vector2.Dot(n1, n2);
            if (denominator < sharpestTurn) return false;
            result[i] = current - (n1 + n2) * (inset / denominator);
        }
        var area = SignedArea(result[..n]);
        if (area <= MinArea) return false;
        // Insetting a convex polygon keeps every edge's direction; a flipped edge means it collapsed.
        for (var i = 0; i < n; i++)
        {
            var before = polygon[(i + 1) % n] - polygon[i];
            var after = result[(i + 1) % n] - result[i];
            if (Vector2.Dot(before, after) <= 0f) return false;
        }
        return true;
    }

    /// <summary>The unit normal on the right of the edge from <paramref name="a"/> to <paramref name="b"/> (outward for counter-clockwise polygons).</summary>
    public static Vector2 OutwardNormal(Vector2 a, Vector2 b)
    {
        var e = b - a;
        var length = e.Length();
        return length * length < Tiny ? Vector2.Zero : new Vector2(e.Y, -e.X) / length;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        var lengthSquared = e.LengthSquared();
        if (lengthSquared < Tiny) return a;
        var t = Math.Clamp(Vector2.Dot(p - a, e) / lengthSquared, 0f, 1f);
        return a + e * t;
    }

    /// <summary>True when one of <paramref name="edgesOf"/>'s edge normals separates the shapes by more than <paramref name="margin"/>.</summary>
    private static bool HasSeparatingAxis(ReadOnlySpan<Vector2> edgesOf, ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b, float margin)
    {
        for (var i = 0; i < edgesOf.Length; i++)
        {
            var axis = OutwardNormal(edgesOf[i], edgesOf[(i + 1) % edgesOf.Length]);
            if (axis == Vector2.Zero) continue;
            Project(a, axis, out var minA, out var maxA);
            Project(b, axis, out var minB, out var maxB);
            if (maxA + margin < minB || maxB + margin < minA) return true;
        }
        return false;
    }

    private static void Project(ReadOnlySpan<Vector2> shape, Vector2 axis, out float min, out float max)
    {
        min = float.MaxValue;
        max = float.MinValue;
        foreach (var p in shape)
        {
            var d = Vector2.Dot(p, axis);
            if (d < min) min = d;
            if (d > max) max = d;
        }
    }
}
