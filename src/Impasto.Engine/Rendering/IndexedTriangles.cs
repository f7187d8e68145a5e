using System.Numerics;

namespace Impasto.Engine.Rendering;

/// <summary>Checks and a fallback for indexed triangle calls, shared by every renderer.</summary>
public static class IndexedTriangles
{
    // Corners gathered per call of the fallback; on the stack, so it allocates nothing.
    private const int RunCorners = 96 * 3;

    /// <summary>Throws when the counts do not fit: a colour per vertex and whole triangles of indices.</summary>
    /// <remarks>Indices are not each checked here (that would cost a pass over them every frame); reading them fails on its own.</remarks>
    public static void Check(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        if (colors.Length < vertices.Length) throw new ArgumentException("Each vertex needs a colour.", nameof(colors));
        if (indices.Length % 3 != 0) throw new ArgumentException($"Indices come three per triangle; {indices.Length} were given.", nameof(indices));
    }

    /// <summary>Draws indexed triangles through the plain triangle calls of <paramref name="renderer"/>.</summary>
    /// <remarks>
    /// Triangles whose corners share one colour go out in runs of that colour through the
    /// one-colour call (a skeleton's polygons are each one colour, and a wrapping renderer that
    /// changes colours then does so once per run); a triangle with mixed corners goes alone
    /// through the per-vertex call.
    /// </remarks>
    public static void DrawAsRuns(IRenderer renderer, ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        Check(vertices, colors, indices);
        Span<Vector2> corners = stackalloc Vector2[RunCorners];
        var n = 0;
        var runColor = default(Color);
        for (var t = 0; t < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var color = colors[a];
            var plain = colors[b] == color && colors[c] == color;
            if (n > 0 && (!plain || color != runColor || n == RunCorners))
            {
                renderer.DrawTriangles(corners[..n], runColor);
                n = 0;
            }
            if (!plain)
            {
                ReadOnlySpan<Vector2> three = [vertices[a], vertices[b], vertices[c]];
                ReadOnlySpan<Color> threeColors = [color, colors[b], colors[c]];
                renderer.DrawTriangles(three, threeColors);
                continue;
            }
            runColor = color;
            corners[n++] = vertices[a];
            corners[n++] = vertices[b];
            corners[n++] = vertices[c];
        }
        if (n > 0) renderer.DrawTriangles(corners[..n], runColor);
    }
}
