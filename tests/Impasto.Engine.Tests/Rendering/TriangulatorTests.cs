/*
 * Checks that Triangulator.Triangulate cuts outlines into triangles, returned as index triples
 * into the input points. For simple polygons the tests compare summed area, winding and triangle
 * centres with the outline. Degenerate, self-crossing and very large outlines are held to looser
 * or simpler conditions. Cross, Inside and Star supply the geometry, separately from the code
 * under test.
 */
using System.Numerics;
using Impasto.Engine.Rendering.Geometry;

namespace Impasto.Engine.Tests.Rendering;

public class TriangulatorTests
{
    public static TheoryData<string, Vector2[]> SimplePolygons => new()
    {
        { "square", [new(0, 0), new(1, 0), new(1, 1), new(0, 1)] },
        { "L shape", [new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "comb", [new(0, 0), new(5, 0), new(5, 3), new(4, 3), new(4, 1), new(3, 1), new(3, 3), new(2, 3), new(2, 1), new(1, 1), new(1, 3), new(0, 3)] },
        { "arrow", [new(0, 0), new(4, 2), new(0, 4), new(1, 2)] },
        { "star", Star(5) },
        { "star of 12", Star(12) },
        { "clockwise L", [new(0, 3), new(1, 3), new(1, 1), new(2, 1), new(2, 0), new(0, 0)] },
        { "spiral notch", [new(0, 0), new(6, 0), new(6, 6), new(1, 6), new(1, 2), new(4, 2), new(4, 4), new(3, 4), new(3, 3), new(2, 3), new(2, 5), new(5, 5), new(5, 1), new(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(SimplePolygons))]
    public void Triangles_cover_the_polygon_exactly(string name, Vector2[] polygon)
    {
        var indices = Triangulator.Triangulate(polygon);

        // Clipping can leave three corners in a line; those make no triangle, so there may be fewer than n − 2.
        Assert.InRange(indices.Length / 3, 1, polygon.Length - 2);
        var area = 0f;
        // The outline's own direction is the reference, so the clockwise L must give clockwise
        // triangles. A flat triangle has sign 0 and fails too.
        var winding = MathF.Sign(Triangulator.SignedArea(polygon));
        for (var t = 0; t < indices.Length; t += 3)
        {
            Vector2 a = polygon[indices[t]], b = polygon[indices[t + 1]], c = polygon[indices[t + 2]];
            var twice = Cross(b - a, c - a);
            Assert.True(MathF.Sign(twice) == winding, $"{name}: triangle {t / 3} is turned the wrong way or empty");
            area += MathF.Abs(twice);
            // A triangle's centroid always lies within it, so a centre outside the outline exposes
            // one laid across a notch, which the area sum alone might not pin down.
            Assert.True(Inside(polygon, (a + b + c) / 3f), $"{name}: triangle {t / 3} lies outside the outline");
        }
        // Both sides are twice the true area: the loop adds up cross products without halving
        // them, and SignedArea is on the same doubled scale.
        Assert.Equal(MathF.Abs(Triangulator.SignedArea(polygon)), area, 3);
    }

    [Fact]
    public void Collinear_and_repeated_points_make_no_empty_triangles()
    {
        // A 2 × 2 square with extra points at (1, 0) and (0, 1) on its edges and (2, 0) given
        // twice. Its area of 4 appears below as 8, since cross products are summed.
        Vector2[] polygon = [new(0, 0), new(1, 0), new(2, 0), new(2, 0), new(2, 2), new(0, 2), new(0, 1)];

        var indices = Triangulator.Triangulate(polygon);

        var area = 0f;
        for (var t = 0; t < indices.Length; t += 3)
        {
            var twice = MathF.Abs(Cross(polygon[indices[t + 1]] - polygon[indices[t]], polygon[indices[t + 2]] - polygon[indices[t]]));
            Assert.True(twice > 0f);
            area += twice;
        }
        Assert.Equal(8f, area, 4);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Fewer_than_three_points_make_nothing(int count)
    {
        Assert.Empty(Triangulator.Triangulate(new Vector2[count]));
    }

    [Fact]
    public void A_self_crossing_outline_still_finishes()
    {
        Vector2[] bowtie = [new(0, 0), new(2, 2), new(2, 0), new(0, 2)];
        Vector2[] knot = [new(0, 0), new(4, 0), new(0, 3), new(4, 3), new(1, -1), new(3, 4)];

        // Crossing outlines have no clear interior to measure, so only the count is bounded, by n
        // − 2: two for four points and four for six.
        Assert.InRange(Triangulator.Triangulate(bowtie).Length / 3, 1, 2);
        Assert.InRange(Triangulator.Triangulate(knot).Length / 3, 1, 4);
    }

    [Fact]
    public void Large_outlines_beyond_the_stack_buffer_triangulate()
    {
        var polygon = Star(400);

        var indices = Triangulator.Triangulate(polygon);

        // Star(400) has 800 corners, giving 798 triangles and 2394 indices. The exact count holds
        // only if no triangle is dropped as flat.
        Assert.Equal((polygon.Length - 2) * 3, indices.Length);
    }

    private static Vector2[] Star(int points)
    {
        var outline = new Vector2[points * 2];
        for (var i = 0; i < outline.Length; i++)
        {
            var angle = i * MathF.PI / points;
            // Alternating radii make every second corner reflex, so the outline is concave all the
            // way round.
            var r = i % 2 == 0 ? 10f : 4f;
            outline[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return outline;
    }

    /// <summary>
    /// Twice the signed area of the triangle spanned by a and b, positive when b lies
    /// counter-clockwise from a with y up.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Casts a ray from p towards greater x and flips the answer at each edge it crosses. For the L
    /// shape and (0.5, 2), only the edge at x = 1 is crossed, so the point is inside.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            // The strict test on one end and not the other counts a corner on the ray once and
            // skips horizontal edges, which also keeps the division below from dividing by zero.
            if ((polygon[i].Y > p.Y) != (polygon[j].Y > p.Y) &&
                p.X < (polygon[j].X - polygon[i].X) * (p.Y - polygon[i].Y) / (polygon[j].Y - polygon[i].Y) + polygon[i].X)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
