/*
 * Checks the geometry helpers of the renderer: joining two triangles into a quad, telling software
 * rasterisers by name, and choosing segments for a circle. TryPair takes six corners, three for
 * each triangle, and on success gives four positions A to D in that input. The tests expand those
 * back into two triangles and compare them with the given ones through Sorted, which ignores
 * corner order.
 */
using System.Numerics;
using Impasto.Desktop.Rendering;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Tests.Desktop;

public class QuadPairingTests
{
    /// <summary>
    /// In each case the two triangles share exactly two corners, at varying positions and in either
    /// direction. In the last one the edge from (0, 0) to (2, 0) sits at positions 1 and 2, and
    /// again at 5 and 4.
    /// </summary>
    public static TheoryData<string, Vector2[]> Neighbours => new()
    {
        { "box as the triangulator cuts it", [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)] },
        { "two slices of a fan", [new(0, 0), new(1, 0), new(0.7f, 0.7f), new(0, 0), new(0.7f, 0.7f), new(0, 1)] },
        { "shared edge run the other way", [new(0, 0), new(2, 0), new(1, 1), new(2, 0), new(0, 0), new(1, -1)] },
        { "shared edge at other corners", [new(5, 5), new(0, 0), new(2, 0), new(3, 3), new(2, 0), new(0, 0)] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Triangles_sharing_an_edge_become_one_quad_drawing_the_same_triangles(string name, Vector2[] six)
    {
        Assert.True(QuadPairing.TryPair(six, out var q), name);

        // The quad is drawn as (A, B, C) and (A, C, D).
        var drawn = new[] { Sorted(six[q.A], six[q.B], six[q.C]), Sorted(six[q.A], six[q.C], six[q.D]) };
        // Both sides are sorted twice, corners within a triangle and then the triangles, so this
        // checks which triangles are drawn and not their winding.
        var given = new[] { Sorted(six[0], six[1], six[2]), Sorted(six[3], six[4], six[5]) };
        Assert.Equal(given.OrderBy(t => t), drawn.OrderBy(t => t));
    }

    /// <summary>
    /// Two shared indices pair, as 5 and 6 do in the second case. One shared index, or all three,
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1, 2, 0, 2, 3 }, true)]
    [InlineData(new[] { 4, 5, 6, 6, 5, 7 }, true)]
    [InlineData(new[] { 0, 1, 2, 0, 3, 4 }, false)]
    [InlineData(new[] { 0, 1, 2, 0, 1, 2 }, false)]
    public void Indexed_triangles_pair_by_the_two_vertex_indices_they_share(int[] six, bool pairs)
    {
        Assert.Equal(pairs, QuadPairing.TryPair(six, out var q));
        // Without a pair there are no positions to check.
        if (!pairs) return;
        var drawn = new[] { Sorted(six[q.A], six[q.B], six[q.C]), Sorted(six[q.A], six[q.C], six[q.D]) };
        var given = new[] { Sorted(six[0], six[1], six[2]), Sorted(six[3], six[4], six[5]) };
        Assert.Equal(given.OrderBy(t => t), drawn.OrderBy(t => t));
    }

    /// <summary>
    /// A null name, where no renderer is known, counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("SwiftShader Device", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void A_rasteriser_that_runs_on_the_cpu_is_known_by_its_name(string? renderer, bool software) =>
        Assert.Equal(software, GlRenderer.IsSoftware(renderer));

    [Fact]
    public void Triangles_touching_at_one_corner_or_repeating_stay_apart()
    {
        // These triangles meet only at (0, 0), while the next two share all three corners; a quad
        // needs exactly two in common.
        Vector2[] corner = [new(0, 0), new(1, 0), new(0, 1), new(0, 0), new(-1, 0), new(0, -1)];
        Vector2[] same = [new(0, 0), new(1, 0), new(0, 1), new(0, 0), new(1, 0), new(0, 1)];

        Assert.False(QuadPairing.TryPair(corner, out _));
        Assert.False(QuadPairing.TryPair(same, out _));
    }

    [Fact]
    public void Shared_corners_of_different_colours_stay_apart()
    {
        Vector2[] six = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1)];
        Color[] alike = [Color.White, Color.White, Color.Black, Color.White, Color.Black, Color.White];
        // The corner (0, 0) is white in the first triangle and black in the second. One quad
        // corner carries one colour, so joining them would change the picture.
        Color[] unlike = [Color.White, Color.White, Color.Black, Color.Black, Color.Black, Color.White];

        Assert.True(QuadPairing.TryPair(six, alike, out _));
        Assert.False(QuadPairing.TryPair(six, unlike, out _));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(5f)]
    [InlineData(40f)]
    [InlineData(400f)]
    [InlineData(5000f)]
    public void Circles_get_enough_segments_to_look_round(float radius)
    {
        // A chord's middle lies radius × (1 - cos(π / segments)) inside the circle. A radius of 40
        // therefore needs at least 26 segments to stay within 0.31, while 5000 would need more
        // than the cap of 160.
        var segments = RaylibRenderer.CircleSegments(radius);

        Assert.InRange(segments, 8, 160);
        // Where the cap allows, no chord dips more than a third of a pixel inside the circle.
        if (segments < 160) Assert.True(radius * (1 - MathF.Cos(MathF.PI / segments)) <= 0.31f);
    }

    private static string Sorted(params int[] corners) => string.Join(",", corners.Order());

    /// <summary>
    /// Ordinal order keeps the result independent of the machine's culture, so equal corner sets
    /// give equal strings.
    /// </summary>
    private static string Sorted(params Vector2[] corners) =>
        string.Join(" ", corners.Select(c => $"{c.X},{c.Y}").Order(StringComparer.Ordinal));
}
