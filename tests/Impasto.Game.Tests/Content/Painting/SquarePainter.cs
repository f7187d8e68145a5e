/*
 * Paints ellipses and blocks into a float picture and converts it to RGBA bytes, giving
 * StrokeRasterTests its expected result. Rasterize fills the ground, Paint lays each mark over it
 * in list order, and Blend mixes single texels. Between those steps colours are held multiplied by
 * their cover, and only the final conversion divides it out again. The comparison is byte for
 * byte, so even the order of the float arithmetic here matters.
 */
using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Tests.Content.Painting;

/// <summary>The painting maths done the plain way, as a yardstick: one thread, every texel of each mark's square box tested on its own.</summary>
internal static class SquarePainter
{
    /// <summary>RGBA bytes, top row first, of <paramref name="marks"/> (an infinite angle marks a block given by centre and half-size).</summary>
    public static byte[] Rasterize(IEnumerable<(Vector2 Center, Vector2 Radii, float Angle, Color Color)> marks, Vector2 min, Vector2 max, float ppu, Color background,
        out int width, out int height)
    {
        // Part of a texel counts as a whole one, and an empty area still gives one texel, so
        // neither side is ever zero.
        width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) * ppu));
        height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) * ppu));
        var rgba = new float[width * height * 4];
        // Colours start out scaled by the ground's cover, so a clear ground adds none of its
        // colour to paint laid over it.
        var cover = background.A / 255f;
        for (var i = 0; i < width * height; i++)
        {
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (background.R * cover, background.G * cover, background.B * cover, cover);
        }
        foreach (var mark in marks) Paint(rgba, width, height, min, max.Y, ppu, mark);
        var bytes = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            // Cover left at zero cannot be divided by; such texels take the ground's plain colour
            // and keep alpha 0 from the new array.
            var a = rgba[i * 4 + 3];
            if (a <= 0f)
            {
                (bytes[i * 4], bytes[i * 4 + 1], bytes[i * 4 + 2]) = (background.R, background.G, background.B);
                continue;
            }
            for (var c = 0; c < 3; c++) bytes[i * 4 + c] = (byte)Math.Clamp(rgba[i * 4 + c] / a + 0.5f, 0f, 255f);
            bytes[i * 4 + 3] = (byte)Math.Clamp(a * 255f + 0.5f, 0f, 255f);
        }
        return bytes;
    }

    private static void Paint(float[] rgba, int width, int height, Vector2 min, float top, float ppu, (Vector2 Center, Vector2 Radii, float Angle, Color Color) mark)
    {
        var (center, radii, angle, color) = mark;
        if (float.IsInfinity(angle))
        {
            // Takes the texels whose centres lie in the block, hence the half: at 10 texels a
            // unit, edges at 1 and 3 give columns 10 to 29.
            var bx0 = Math.Max(0, (int)MathF.Ceiling((center.X - radii.X - min.X) * ppu - 0.5f));
            var bx1 = Math.Min(width - 1, (int)MathF.Floor((center.X + radii.X - min.X) * ppu - 0.5f));
            var by0 = Math.Max(0, (int)MathF.Ceiling((top - (center.Y + radii.Y)) * ppu - 0.5f));
            var by1 = Math.Min(height - 1, (int)MathF.Floor((top - (center.Y - radii.Y)) * ppu - 0.5f));
            for (var py = by0; py <= by1; py++)
            {
                for (var px = bx0; px <= bx1; px++) Blend(rgba, (py * width + px) * 4, color, color.A / 255f);
            }
            return;
        }
        // The longer radius holds the ellipse at any angle, so the box needs no trigonometry; the
        // distance test below drops the corners.
        var reach = MathF.Max(radii.X, radii.Y);
        var x0 = Math.Max(0, (int)((center.X - reach - min.X) * ppu));
        var x1 = Math.Min(width - 1, (int)((center.X + reach - min.X) * ppu) + 1);
        var y0 = Math.Max(0, (int)((top - (center.Y + reach)) * ppu));
        var y1 = Math.Min(height - 1, (int)((top - (center.Y - reach)) * ppu) + 1);
        var (sin, cos) = MathF.SinCos(angle);
        // The short radius in texels, at least 1, sets how steeply the rim fades, so very thin
        // strokes do not fade over a longer stretch.
        var minorPixels = MathF.Max(1f, MathF.Min(radii.X, radii.Y) * ppu);
        for (var py = y0; py <= y1; py++)
        {
            var wy = top - (py + 0.5f) / ppu - center.Y;
            for (var px = x0; px <= x1; px++)
            {
                var wx = min.X + (px + 0.5f) / ppu - center.X;
                // Turns the offset into the ellipse's own axes and scales it so that the rim lies
                // at distance 1. Both radii must be above zero, which the caller ensures.
                var u = (wx * cos + wy * sin) / radii.X;
                var v = (-wx * sin + wy * cos) / radii.Y;
                var d = MathF.Sqrt(u * u + v * v);
                if (d >= 1f) continue;
                // With a short radius of 10 texels, cover is full up to distance 0.95, 0.6 at 0.99
                // and about 0.5 just inside the rim.
                Blend(rgba, (py * width + px) * 4, color, color.A / 255f * MathF.Min(1f, (1f - d) * minorPixels + 0.5f));
            }
        }
    }

    /// <summary>
    /// Moves each channel toward opaque paint by the share a. Green 200 at half cover over nothing
    /// stores 100 with cover 0.5, and dividing later restores 200.
    /// </summary>
    private static void Blend(float[] rgba, int k, Color color, float a)
    {
        rgba[k] += (color.R - rgba[k]) * a;
        rgba[k + 1] += (color.G - rgba[k + 1]) * a;
        rgba[k + 2] += (color.B - rgba[k + 2]) * a;
        rgba[k + 3] += (1f - rgba[k + 3]) * a;
    }
}
