using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Desktop.Rendering;

/// <summary>Joins two triangles that share an edge into one quad, so they cost four vertices instead of six.</summary>
/// <remarks>A quad (a, b, c, d) is drawn as the triangles (a, b, c) and (a, c, d): its diagonal a–c is the shared edge.</remarks>
internal static class QuadPairing
{
    /// <summary>Corner indices (into the six vertices) of the quad covering both triangles.</summary>
    public readonly record struct Quad(int A, int B, int C, int D);

    /// <summary>True when the triangles (0, 1, 2) and (3, 4, 5) share an edge; <paramref name="quad"/> then covers both.</summary>
    public static bool TryPair(ReadOnlySpan<Vector2> six, out Quad quad) => TryPairCorners(six, out quad);

    /// <summary>True when the indexed triangles (0, 1, 2) and (3, 4, 5) share an edge (the same two vertex indices); <paramref name="quad"/> then covers both.</summary>
    /// <remarks>Indexed corners carry one colour each, so a shared edge always has matching colours.</remarks>
    public static bool TryPair(ReadOnlySpan<int> six, out Quad quad) => TryPairCorners(six, out quad);

    private static bool TryPairCorners<T>(ReadOnlySpan<T> six, out Quad quad) where T : IEquatable<T>
    {
        for (var e = 0; e < 3; e++)
        {
            int p = e, q = (e + 1) % 3, opposite = (e + 2) % 3;
            for (var f = 0; f < 3; f++)
            {
                int r = 3 + f, s = 3 + (f + 1) % 3, other = 3 + (f + 2) % 3;
                // The second triangle runs along the shared edge either way round.
                if (six[p].Equals(six[s]) && six[q].Equals(six[r]) || six[p].Equals(six[r]) && six[q].Equals(six[s]))
                {
                    quad = new Quad(p, opposite, q, other);
                    return !six[opposite].Equals(six[other]);
                }
            }
        }
        quad = default;
        return false;
    }

    /// <summary>As <see cref="TryPair(ReadOnlySpan{Vector2}, out Quad)"/>, and the shared corners carry the same colours.</summary>
    public static bool TryPair(ReadOnlySpan<Vector2> six, ReadOnlySpan<Color> colors, out Quad quad)
    {
        if (!TryPair(six, out quad)) return false;
        var (a, c) = (quad.A, quad.C);
        var a2 = six[a] == six[3] ? 3 : six[a] == six[4] ? 4 : 5;
        var c2 = six[c] == six[3] ? 3 : six[c] == six[4] ? 4 : 5;
        return colors[a] == colors[a2] && colors[c] == colors[c2];
    }
}
