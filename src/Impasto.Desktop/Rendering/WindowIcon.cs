namespace Impasto.Desktop.Rendering;

/// <summary>The game's icon, painted in code in the title's colours: a night-blue tile with swirling sky strokes, a
/// yellow crescent moon and one thick orange brush stroke.</summary>
/// <remarks>
/// Pure pixels with no window or GPU, so the window sets it at start and scripts/make-icon.sh
/// writes the same picture as the PNG that Linux packages install. Each pixel averages a 4×4
/// grid of samples, which smooths the shapes' edges at every size.
/// </remarks>
public static class WindowIcon
{
    /// <summary>The sizes the window offers the desktop, smallest first.</summary>
    public static ReadOnlySpan<int> Sizes => [32, 64, 256];

    private const int Samples = 4;
    private const float SpiralPitch = 0.085f;

    // The title's palette: its night sky, the sky's strokes, the moon and the menu's orange.
    private static readonly (byte R, byte G, byte B) SkyTop = (34, 48, 112), SkyBottom = (18, 24, 64);
    private static readonly (byte R, byte G, byte B) Swirl = (122, 152, 214), Moon = (255, 206, 84), Stroke = (226, 120, 48);

    /// <summary>The icon at <paramref name="size"/>×<paramref name="size"/> pixels, as RGBA bytes row by row from the top.</summary>
    public static byte[] Rgba(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 8);
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                float r = 0f, g = 0f, b = 0f, a = 0f;
                for (var sy = 0; sy < Samples; sy++)
                {
                    for (var sx = 0; sx < Samples; sx++)
                    {
                        var u = (x + (sx + 0.5f) / Samples) / size;
                        var v = (y + (sy + 0.5f) / Samples) / size;
                        if (!Paint(u, v, out var c)) continue;
                        r += c.R;
                        g += c.G;
                        b += c.B;
                        a += 1f;
                    }
                }
                var at = (y * size + x) * 4;
                if (a == 0f) continue;
                // Colours are averaged over the covered samples only, so edges fade out rather than darken.
                pixels[at] = (byte)MathF.Round(r / a);
                pixels[at + 1] = (byte)MathF.Round(g / a);
                pixels[at + 2] = (byte)MathF.Round(b / a);
                pixels[at + 3] = (byte)MathF.Round(255f * a / (Samples * Samples));
            }
        }
        return pixels;
    }

    /// <summary>The colour at (u, v) in the unit square, or false outside the rounded tile.</summary>
    private static bool Paint(float u, float v, out (float R, float G, float B) colour)
    {
        colour = default;
        if (!InRoundedSquare(u, v, 0.04f, 0.18f)) return false;
        colour = Mix(SkyTop, SkyBottom, v);
        // Sky strokes: a spiral of dabs winding out from a point above the middle.
        var dx = u - 0.44f;
        var dy = v - 0.42f;
        var radius = MathF.Sqrt(dx * dx + dy * dy);
        var turn = (MathF.Atan2(dy, dx) + MathF.PI) / (2f * MathF.PI);
        var arm = (radius - 0.04f) / SpiralPitch - turn;
        var nearest = MathF.Round(arm);
        if (nearest is >= 0f and <= 3f && MathF.Abs(arm - nearest) * SpiralPitch < 0.022f && MathF.Sin((turn + nearest) * 7f) > -0.5f)
        {
            colour = Mix(Swirl, colour, 0.2f);
        }
        // A crescent: the moon's disc less a disc shifted towards the lower left.
        if (Within(u, v, 0.72f, 0.26f, 0.14f) && !Within(u, v, 0.66f, 0.31f, 0.12f)) colour = Moon;
        // The brush stroke: a wave along the bottom whose width swells in the middle and tapers at both ends.
        if (u is > 0.12f and < 0.88f)
        {
            var t = (u - 0.12f) / 0.76f;
            var centre = 0.78f + 0.045f * MathF.Sin(2f * MathF.PI * t * 1.2f);
            if (MathF.Abs(v - centre) < 0.07f * MathF.Pow(MathF.Sin(MathF.PI * t), 0.6f)) colour = Stroke;
        }
        return true;
    }

    private static bool Within(float u, float v, float cx, float cy, float r) => (u - cx) * (u - cx) + (v - cy) * (v - cy) < r * r;

    private static bool InRoundedSquare(float u, float v, float margin, float corner)
    {
        var qx = MathF.Max(MathF.Abs(u - 0.5f) - (0.5f - margin - corner), 0f);
        var qy = MathF.Max(MathF.Abs(v - 0.5f) - (0.5f - margin - corner), 0f);
        return qx * qx + qy * qy < corner * corner;
    }

    private static (float R, float G, float B) Mix((byte R, byte G, byte B) a, (float R, float G, float B) b, float t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static (float R, float G, float B) Mix((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, float t) =>
        Mix(a, ((float)b.R, (float)b.G, (float)b.B), t);
}
