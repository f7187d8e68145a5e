using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>A still painting of strokes and discs, laid down in order and rasterised once into an image.</summary>
/// <remarks>
/// A stage's sky or field is hundreds of translucent strokes that never move; drawn one by one they
/// cost thousands of triangles a frame, painted once into a texture they cost one quad. Edges
/// are softened over about a pixel, so the strokes keep their shape without jagged rims. On a
/// transparent background the picture keeps its coverage, so a layer of hills or near wheat can
/// hang in front of another.
/// </remarks>
public sealed class StrokePainting
{
    // Fewer rows than this per band cost more in hand-over than they save.
    private const int MinBandRows = 32;

    private readonly List<(Vector2 Center, Vector2 Radii, float Angle, Color Color)> marks = new();

    // A mark with this angle is a level block with hard edges, not an ellipse.
    private const float Block = float.PositiveInfinity;

    /// <summary>Number of strokes and discs laid down.</summary>
    public int Count => marks.Count;

    /// <summary>Lays down a stroke: an ellipse with radii along its own axes, turned by <paramref name="angle"/> radians.</summary>
    public void AddStroke(Vector2 center, Vector2 radii, float angle, Color color) => marks.Add((center, radii, angle, color));

    /// <summary>Lays down a round disc.</summary>
    public void AddDisc(Vector2 center, float radius, Color color) => marks.Add((center, new Vector2(radius, radius), 0f, color));

    /// <summary>Lays down a level block of flat paint from <paramref name="min"/> to <paramref name="max"/>: the ground a layer's strokes are laid on.</summary>
    public void AddBlock(Vector2 min, Vector2 max, Color color) => marks.Add(((min + max) / 2f, (max - min) / 2f, Block, color));

    /// <summary>The painting over the world area <paramref name="min"/> to <paramref name="max"/> as RGBA bytes, top row first, on <paramref name="background"/>.</summary>
    /// <remarks>A background with alpha 0 leaves the unpainted texels clear; its colour is still what their edges fade toward.</remarks>
    public byte[] Rasterize(Vector2 min, Vector2 max, float pixelsPerUnit, Color background, out int width, out int height)
    {
        width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * pixelsPerUnit));
        height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerUnit));
        // Colour premultiplied by coverage, and the coverage: on an opaque background coverage stays 1 exactly.
        var rgba = new float[width * height * 4];
        var bytes = new byte[width * height * 4];
        var cover = background.A / 255f;
        // Bands of rows paint in parallel: each band lays every mark in order over its own rows, so every
        // pixel sees the same strokes in the same order as one pass would, and the picture is the same.
        var w = width;
        var h = height;
        var bands = Math.Clamp(Environment.ProcessorCount, 1, Math.Max(1, h / MinBandRows));
        Parallel.For(0, bands, band =>
        {
            var rows = (First: band * h / bands, Last: (band + 1) * h / bands - 1);
            for (var i = rows.First * w; i < (rows.Last + 1) * w; i++)
            {
                rgba[i * 4] = background.R * cover;
                rgba[i * 4 + 1] = background.G * cover;
                rgba[i * 4 + 2] = background.B * cover;
                rgba[i * 4 + 3] = cover;
            }
            foreach (var mark in marks) Paint(rgba, w, rows, min, max.Y, pixelsPerUnit, mark);
            ToBytes(rgba, bytes, rows.First * w, (rows.Last + 1) * w, background);
        });
        return bytes;
    }

    private static void ToBytes(float[] rgba, byte[] bytes, int from, int to, Color background)
    {
        for (var i = from; i < to; i++)
        {
            var a = rgba[i * 4 + 3];
            if (a <= 0f)
            {
                // Clear texels keep the background's colour, so filtering at a layer's rim fades toward it, not to black.
                bytes[i * 4] = background.R;
                bytes[i * 4 + 1] = background.G;
                bytes[i * 4 + 2] = background.B;
                continue;
            }
            bytes[i * 4] = (byte)Math.Clamp(rgba[i * 4] / a + 0.5f, 0f, 255f);
            bytes[i * 4 + 1] = (byte)Math.Clamp(rgba[i * 4 + 1] / a + 0.5f, 0f, 255f);
            bytes[i * 4 + 2] = (byte)Math.Clamp(rgba[i * 4 + 2] / a + 0.5f, 0f, 255f);
            bytes[i * 4 + 3] = (byte)Math.Clamp(a * 255f + 0.5f, 0f, 255f);
        }
    }

    private static void Paint(float[] rgba, int width, (int First, int Last) rows, Vector2 min, float top, float ppu,
        (Vector2 Center, Vector2 Radii, float Angle, Color Color) mark)
    {
        var (center, radii, angle, color) = mark;
        var reach = MathF.Max(radii.X, radii.Y);
        var x0 = Math.Max(0, (int)((center.X - reach - min.X) * ppu));
        var x1 = Math.Min(width - 1, (int)((center.X + reach - min.X) * ppu) + 1);
        var y0 = Math.Max(rows.First, (int)((top - (center.Y + reach)) * ppu));
        var y1 = Math.Min(rows.Last, (int)((top - (center.Y - reach)) * ppu) + 1);
        if (x0 > x1 || y0 > y1) return;
        if (float.IsInfinity(angle))
        {
            PaintBlock(rgba, width, rows, min, top, ppu, center, radii, color);
            return;
        }
        var (sin, cos) = MathF.SinCos(angle);
        var alpha = color.A / 255f;
        // Coverage from the distance to the rim in pixels, measured across the narrow axis: a soft
        // pixel-wide edge that keeps thin strokes from stair-stepping without thinning them.
        var minorPixels = MathF.Max(1f, MathF.Min(radii.X, radii.Y) * ppu);
        for (var py = y0; py <= y1; py++)
        {
            var wy = top - (py + 0.5f) / ppu - center.Y;
            for (var px = x0; px <= x1; px++)
            {
                var wx = min.X + (px + 0.5f) / ppu - center.X;
                var u = (wx * cos + wy * sin) / radii.X;
                var v = (-wx * sin + wy * cos) / radii.Y;
                var d = MathF.Sqrt(u * u + v * v);
                if (d >= 1f) continue;
                var a = alpha * MathF.Min(1f, (1f - d) * minorPixels + 0.5f);
                var k = (py * width + px) * 4;
                // Paint over what is there: premultiplied, so the same sum serves clear and opaque ground.
                rgba[k] += (color.R - rgba[k]) * a;
                rgba[k + 1] += (color.G - rgba[k + 1]) * a;
                rgba[k + 2] += (color.B - rgba[k + 2]) * a;
                rgba[k + 3] += (1f - rgba[k + 3]) * a;
            }
        }
    }

    private static void PaintBlock(float[] rgba, int width, (int First, int Last) rows, Vector2 min, float top, float ppu, Vector2 center, Vector2 half, Color color)
    {
        // Texel centres inside the block take its paint; its edges are level, so they need no softening.
        var x0 = Math.Max(0, (int)MathF.Ceiling((center.X - half.X - min.X) * ppu - 0.5f));
        var x1 = Math.Min(width - 1, (int)MathF.Floor((center.X + half.X - min.X) * ppu - 0.5f));
        var y0 = Math.Max(rows.First, (int)MathF.Ceiling((top - (center.Y + half.Y)) * ppu - 0.5f));
        var y1 = Math.Min(rows.Last, (int)MathF.Floor((top - (center.Y - half.Y)) * ppu - 0.5f));
        var a = color.A / 255f;
        for (var py = y0; py <= y1; py++)
        {
            for (var px = x0; px <= x1; px++)
            {
                var k = (py * width + px) * 4;
                rgba[k] += (color.R - rgba[k]) * a;
                rgba[k + 1] += (color.G - rgba[k + 1]) * a;
                rgba[k + 2] += (color.B - rgba[k + 2]) * a;
                rgba[k + 3] += (1f - rgba[k + 3]) * a;
            }
        }
    }
}
