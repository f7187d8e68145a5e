using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>A still painting of strokes and discs, laid down in order and rasterised once into an image.</summary>
/// <remarks>
/// The tutorial's sky is hundreds of translucent strokes that never move; drawn one by one they
/// cost thousands of triangles a frame, painted once into a texture they cost one quad. Edges
/// are softened over about a pixel, so the strokes keep their shape without jagged rims.
/// </remarks>
public sealed class SkyPainting
{
    // Fewer rows than this per band cost more in hand-over than they save.
    private const int MinBandRows = 32;

    private readonly List<(Vector2 Center, Vector2 Radii, float Angle, Color Color)> marks = new();

    /// <summary>Number of strokes and discs laid down.</summary>
    public int Count => marks.Count;

    /// <summary>Lays down a stroke: an ellipse with radii along its own axes, turned by <paramref name="angle"/> radians.</summary>
    public void AddStroke(Vector2 center, Vector2 radii, float angle, Color color) => marks.Add((center, radii, angle, color));

    /// <summary>Lays down a round disc.</summary>
    public void AddDisc(Vector2 center, float radius, Color color) => marks.Add((center, new Vector2(radius, radius), 0f, color));

    /// <summary>The painting over the world area <paramref name="min"/> to <paramref name="max"/> as RGBA bytes, top row first, on <paramref name="background"/>.</summary>
    public byte[] Rasterize(Vector2 min, Vector2 max, float pixelsPerUnit, Color background, out int width, out int height)
    {
        width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * pixelsPerUnit));
        height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * pixelsPerUnit));
        var rgb = new float[width * height * 3];
        for (var i = 0; i < width * height; i++)
        {
            rgb[i * 3] = background.R;
            rgb[i * 3 + 1] = background.G;
            rgb[i * 3 + 2] = background.B;
        }
        // Bands of rows paint in parallel: each band lays every mark in order over its own rows, so every
        // pixel sees the same strokes in the same order as one pass would, and the picture is the same.
        var w = width;
        var h = height;
        var bands = Math.Clamp(Environment.ProcessorCount, 1, Math.Max(1, h / MinBandRows));
        Parallel.For(0, bands, band =>
        {
            var rows = (band * h / bands, (band + 1) * h / bands - 1);
            foreach (var mark in marks) Paint(rgb, w, rows, min, max.Y, pixelsPerUnit, mark);
        });
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            bytes[i * 4] = (byte)Math.Clamp(rgb[i * 3] + 0.5f, 0f, 255f);
            bytes[i * 4 + 1] = (byte)Math.Clamp(rgb[i * 3 + 1] + 0.5f, 0f, 255f);
            bytes[i * 4 + 2] = (byte)Math.Clamp(rgb[i * 3 + 2] + 0.5f, 0f, 255f);
            bytes[i * 4 + 3] = 255;
        }
        return bytes;
    }

    private static void Paint(float[] rgb, int width, (int First, int Last) rows, Vector2 min, float top, float ppu,
        (Vector2 Center, Vector2 Radii, float Angle, Color Color) mark)
    {
        var (center, radii, angle, color) = mark;
        var reach = MathF.Max(radii.X, radii.Y);
        var x0 = Math.Max(0, (int)((center.X - reach - min.X) * ppu));
        var x1 = Math.Min(width - 1, (int)((center.X + reach - min.X) * ppu) + 1);
        var y0 = Math.Max(rows.First, (int)((top - (center.Y + reach)) * ppu));
        var y1 = Math.Min(rows.Last, (int)((top - (center.Y - reach)) * ppu) + 1);
        if (x0 > x1 || y0 > y1) return;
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
                var k = (py * width + px) * 3;
                rgb[k] += (color.R - rgb[k]) * a;
                rgb[k + 1] += (color.G - rgb[k + 1]) * a;
                rgb[k + 2] += (color.B - rgb[k + 2]) * a;
            }
        }
    }
}
