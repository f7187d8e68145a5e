using System.Numerics;
using System.Runtime.InteropServices;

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
        // Only as long as this call needs: the stack space is cleared on every call, and a
        // skeleton's runs between its circles and strokes are often a few triangles long.
        var size = Math.Min(RunCorners, indices.Length);
        Span<Vector2> corners = stackalloc Vector2[size];
        // Colours are compared as 32-bit words: this loop runs for every triangle drawn this way.
        var words = MemoryMarshal.Cast<Color, uint>(colors);
        var n = 0;
        var runColor = default(Color);
        var runWord = 0u;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            int a = indices[t], b = indices[t + 1], c = indices[t + 2];
            var word = words[a];
            var plain = words[b] == word && words[c] == word;
            if (n > 0 && (!plain || word != runWord || n == size))
            {
                renderer.DrawTriangles(corners[..n], runColor);
                n = 0;
            }
            if (!plain)
            {
                ReadOnlySpan<Vector2> three = [vertices[a], vertices[b], vertices[c]];
                ReadOnlySpan<Color> threeColors = [colors[a], colors[b], colors[c]];
                renderer.DrawTriangles(three, threeColors);
                continue;
            }
            if (n == 0)
            {
                runWord = word;
                runColor = colors[a];
            }
            corners[n] = vertices[a];
            corners[n + 1] = vertices[b];
            corners[n + 2] = vertices[c];
            n += 3;
        }
        if (n > 0) renderer.DrawTriangles(corners[..n], runColor);
    }
}
