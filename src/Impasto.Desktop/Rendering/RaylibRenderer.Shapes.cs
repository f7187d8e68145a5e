using System.Numerics;
using Impasto.Engine.Rendering;
using Raylib_cs;
using Color = Impasto.Engine.Rendering.Color;

namespace Impasto.Desktop.Rendering;

// Untextured shapes. Everything is drawn as quads of the default texture, so Raylib's batch
// merges a whole scene of shapes into few draw calls (its own circle and line helpers switch
// texture, which breaks the batch at every shape). Quads are indexed, so two triangles that
// share an edge cost four vertices instead of six: under software GL the cost of a frame
// follows its vertex count, about a quarter of a microsecond each.
public sealed partial class RaylibRenderer
{
    // A circle's edges may fall this many pixels inside the true outline: invisible, and it
    // spends vertices by size.
    private const float CircleTolerancePixels = 0.3f;
    private const int MinCircleSegments = 8;
    private const int MaxCircleSegments = 160;

    /// <inheritdoc/>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, Color color)
    {
        var whole = vertices.Length - vertices.Length % 3;
        if (whole == 0) return;
        UseShapeTexture();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var i = 0;
        while (i < whole)
        {
            if (i + 6 <= whole && QuadPairing.TryPair(vertices.Slice(i, 6), out var q))
            {
                Vertex(vertices[i + q.A]);
                Vertex(vertices[i + q.B]);
                Vertex(vertices[i + q.C]);
                Vertex(vertices[i + q.D]);
                i += 6;
                continue;
            }
            Vertex(vertices[i]);
            Vertex(vertices[i + 1]);
            Vertex(vertices[i + 2]);
            Vertex(vertices[i + 2]);
            i += 3;
        }
        Rlgl.End();
    }

    /// <inheritdoc/>
    public void DrawTriangles(ReadOnlySpan<Vector2> vertices, ReadOnlySpan<Color> colors)
    {
        if (colors.Length < vertices.Length) throw new ArgumentException("Each vertex needs a colour.", nameof(colors));
        var whole = vertices.Length - vertices.Length % 3;
        if (whole == 0) return;
        UseShapeTexture();
        Rlgl.Begin(DrawMode.Quads);
        var i = 0;
        while (i < whole)
        {
            if (i + 6 <= whole && QuadPairing.TryPair(vertices.Slice(i, 6), colors.Slice(i, 6), out var q))
            {
                Vertex(vertices[i + q.A], colors[i + q.A]);
                Vertex(vertices[i + q.B], colors[i + q.B]);
                Vertex(vertices[i + q.C], colors[i + q.C]);
                Vertex(vertices[i + q.D], colors[i + q.D]);
                i += 6;
                continue;
            }
            Vertex(vertices[i], colors[i]);
            Vertex(vertices[i + 1], colors[i + 1]);
            Vertex(vertices[i + 2], colors[i + 2]);
            Vertex(vertices[i + 2], colors[i + 2]);
            i += 3;
        }
        Rlgl.End();
    }

    /// <inheritdoc/>
    public void DrawCircle(Vector2 center, float radius, Color color)
    {
        var r = radius * viewScale;
        if (!(r > 0f)) return;
        FillCircle(Vector2.Transform(center, view), r, color);
    }

    /// <inheritdoc/>
    public void DrawLine(Vector2 from, Vector2 to, float width, Color color)
    {
        var a = Vector2.Transform(from, view);
        var b = Vector2.Transform(to, view);
        var half = width * viewScale * 0.5f;
        if (!(half > 0f)) return;
        var along = b - a;
        var length = along.Length();
        if (length > 0f)
        {
            var side = new Vector2(-along.Y, along.X) * (half / length);
            UseShapeTexture();
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            WindowVertex(a + side);
            WindowVertex(a - side);
            WindowVertex(b - side);
            WindowVertex(b + side);
            // Each end needs only the half of its round cap outside the quad: the other half lies
            // under the quad, or under the far end's half when the stroke is shorter than it is wide.
            HalfCap(b, side, half);
            HalfCap(a, -side, half);
            Rlgl.End();
            return;
        }
        FillCircle(a, half, color);
    }

    /// <summary>Adds to the open quad batch the half disc at <paramref name="center"/> from <paramref name="start"/> round to its opposite, turning clockwise.</summary>
    /// <remarks>Its rim ends exactly on the stroke quad's corners, so no crack opens between them.</remarks>
    private static void HalfCap(Vector2 center, Vector2 start, float radius)
    {
        var slices = (CircleSegments(radius) + 1) / 2;
        var (sin, cos) = MathF.SinCos(-MathF.PI / slices);
        var spoke = start;
        for (var i = 0; i < slices; i += 2)
        {
            var second = i + 1 == slices ? -start : Turn(spoke, cos, sin);
            var third = i + 1 == slices ? second : i + 2 == slices ? -start : Turn(second, cos, sin);
            WindowVertex(center);
            WindowVertex(center + spoke);
            WindowVertex(center + second);
            WindowVertex(center + third);
            spoke = third;
        }
    }

    private static Vector2 Turn(Vector2 v, float cos, float sin) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    private static void FillCircle(Vector2 center, float radius, Color color)
    {
        var segments = CircleSegments(radius);
        var (sin, cos) = MathF.SinCos(MathF.Tau / segments);
        var spoke = new Vector2(radius, 0f);
        UseShapeTexture();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each quad is the centre and three rim points: two slices of the fan.
        for (var i = 0; i < segments; i += 2)
        {
            var second = Rotate(spoke, cos, sin, i + 1, segments, radius);
            var third = i + 1 < segments ? Rotate(second, cos, sin, i + 2, segments, radius) : second;
            WindowVertex(center);
            WindowVertex(center + spoke);
            WindowVertex(center + second);
            WindowVertex(center + third);
            spoke = third;
        }
        Rlgl.End();
    }

    // The last step lands exactly on the start, so the rim closes without a crack.
    private static Vector2 Rotate(Vector2 v, float cos, float sin, int step, int segments, float radius) =>
        step == segments ? new Vector2(radius, 0f) : new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);

    /// <summary>Segments of a circle of <paramref name="radius"/> pixels whose chords stay within the tolerance of the outline.</summary>
    internal static int CircleSegments(float radius)
    {
        if (radius <= CircleTolerancePixels) return MinCircleSegments;
        var step = 2f * MathF.Acos(1f - CircleTolerancePixels / radius);
        return Math.Clamp((int)MathF.Ceiling(MathF.Tau / step), MinCircleSegments, MaxCircleSegments);
    }

    // Text and textures leave their own texture bound; shapes must say they sample the white one,
    // or they would be drawn with a corner of the last font atlas (invisible).
    private static void UseShapeTexture() => Rlgl.SetTexture(Rlgl.GetTextureIdDefault());

    private void Vertex(Vector2 p)
    {
        var w = Vector2.Transform(p, view);
        Rlgl.Vertex2f(w.X, w.Y);
    }

    private void Vertex(Vector2 p, Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(p);
    }

    private static void WindowVertex(Vector2 p) => Rlgl.Vertex2f(p.X, p.Y);
}
