using System.Buffers;
using System.Numerics;

namespace Impasto.Engine.Rendering.Geometry;

/// <summary>Cuts simple polygons, concave ones included, into triangles by ear clipping.</summary>
/// <remarks>
/// Either winding is accepted; triangles come out in the polygon's own winding. Repeated and
/// collinear points are tolerated and make no empty triangles. A self-crossing outline cannot
/// be triangulated exactly: it still yields triangles covering roughly the outline, and ends.
/// </remarks>
public static class Triangulator
{
    private const int StackLimit = 256;
    private const float AreaEpsilon = 1e-12f;

    /// <summary>Triangle corner indices into <paramref name="polygon"/>, three per triangle.</summary>
    public static int[] Triangulate(ReadOnlySpan<Vector2> polygon)
    {
        var result = new List<int>(Math.Max(0, (polygon.Length - 2) * 3));
        Triangulate(polygon, result);
        return result.ToArray();
    }

    /// <summary>Adds triangle corner indices into <paramref name="polygon"/> to <paramref name="triangles"/>.</summary>
    /// <returns>Number of triangles added.</returns>
    public static int Triangulate(ReadOnlySpan<Vector2> polygon, List<int> triangles)
    {
        var n = polygon.Length;
        if (n < 3) return 0;
        int[]? rented = null;
        var remaining = n <= StackLimit ? stackalloc int[n] : (rented = ArrayPool<int>.Shared.Rent(n)).AsSpan(0, n);
        try
        {
            for (var i = 0; i < n; i++) remaining[i] = i;
            return Clip(polygon, remaining, SignedArea(polygon) >= 0f ? 1f : -1f, triangles);
        }
        finally
        {
            if (rented is not null) ArrayPool<int>.Shared.Return(rented);
        }
    }

    /// <summary>Twice the signed area: positive for counter-clockwise (y up) outlines.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var sum = 0f;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            sum += Cross(polygon[j], polygon[i]);
        }
        return sum;
    }

    private static int Clip(ReadOnlySpan<Vector2> p, Span<int> remaining, float winding, List<int> triangles)
    {
        var count = remaining.Length;
        var made = 0;
        var i = 0;
        var failures = 0;
        while (count > 3)
        {
            var prev = remaining[(i + count - 1) % count];
            var cur = remaining[i];
            var next = remaining[(i + 1) % count];
            var turn = Cross(p[cur] - p[prev], p[next] - p[cur]) * winding;
            var degenerate = MathF.Abs(turn) <= AreaEpsilon;
            // After a full lap with no ear the outline crosses itself: cut anyway to finish.
            if (degenerate || (turn > 0f && IsEar(p, remaining[..count], prev, cur, next)) || failures >= count)
            {
                if (!degenerate || failures >= count)
                {
                    triangles.Add(prev);
                    triangles.Add(cur);
                    triangles.Add(next);
                    made++;
                }
                remaining[(i + 1)..count].CopyTo(remaining[i..]);
                count--;
                failures = 0;
                if (i >= count) i = 0;
                continue;
            }
            failures++;
            i = (i + 1) % count;
        }
        if (count == 3 && MathF.Abs(Cross(p[remaining[1]] - p[remaining[0]], p[remaining[2]] - p[remaining[1]])) > AreaEpsilon)
        {
            triangles.Add(remaining[0]);
            triangles.Add(remaining[1]);
            triangles.Add(remaining[2]);
            made++;
        }
        return made;
    }

    private static bool IsEar(ReadOnlySpan<Vector2> p, ReadOnlySpan<int> remaining, int prev, int cur, int next)
    {
        Vector2 a = p[prev], b = p[cur], c = p[next];
        foreach (var k in remaining)
        {
            if (k == prev || k == cur || k == next) continue;
            var q = p[k];
            // A point sitting exactly on a corner (a repeated point) does not block the ear.
            if (q == a || q == b || q == c) continue;
            if (InTriangle(q, a, b, c)) return false;
        }
        return true;
    }

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(b - a, q - a);
        var d2 = Cross(c - b, q - b);
        var d3 = Cross(a - c, q - c);
        var hasNegative = d1 < 0f || d2 < 0f || d3 < 0f;
        var hasPositive = d1 > 0f || d2 > 0f || d3 > 0f;
        return !(hasNegative && hasPositive);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
