using System.Numerics;
using Impasto.Engine.Rendering;
using Raylib_cs;
using Color = Impasto.Engine.Rendering.Color;

namespace Impasto.Desktop.Rendering;

// Indexed meshes (a skeleton's polygons): every vertex is taken to window pixels once, then the
// triangles go into Raylib's batch as quads, two triangles that share an edge making one quad.
public sealed partial class RaylibRenderer
{
    // Room for the largest rig's whole pose from the start (the painter's is about 1,500 points),
    // so no frame in a fight pays for growing it.
    private Vector2[] windowPoints = new Vector2[4096];

    /// <inheritdoc/>
    public void DrawIndexedTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors, ReadOnlySpan<int> indices)
    {
        IndexedTriangles.Check(vertices, colors, indices);
        if (indices.IsEmpty) return;
        // Grown to the largest mesh seen, so steady drawing allocates nothing.
        if (windowPoints.Length < vertices.Length) windowPoints = new Vector2[Math.Max(vertices.Length, windowPoints.Length * 2)];
        var points = windowPoints.AsSpan(0, vertices.Length);
        for (var i = 0; i < points.Length; i++) points[i] = Vector2.Transform(vertices[i], view);

        UseShapeTexture();
        Rlgl.Begin(DrawMode.Quads);
        var current = colors[indices[0]];
        Rlgl.Color4ub(current.R, current.G, current.B, current.A);
        var t = 0;
        while (t < indices.Length)
        {
            if (t + 6 <= indices.Length && QuadPairing.TryPair(indices.Slice(t, 6), out var q))
            {
                Corner(points, colors, indices[t + q.A], ref current);
                Corner(points, colors, indices[t + q.B], ref current);
                Corner(points, colors, indices[t + q.C], ref current);
                Corner(points, colors, indices[t + q.D], ref current);
                t += 6;
                continue;
            }
            Corner(points, colors, indices[t], ref current);
            Corner(points, colors, indices[t + 1], ref current);
            Corner(points, colors, indices[t + 2], ref current);
            Corner(points, colors, indices[t + 2], ref current);
            t += 3;
        }
        Rlgl.End();
    }

    private static void Corner(ReadOnlySpan<Vector2> points, ReadOnlySpan<Color> colors, int index, ref Color current)
    {
        var c = colors[index];
        if (c != current)
        {
            current = c;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        }
        var p = points[index];
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
