using Color = Impasto.Engine.Rendering.Color;

namespace Impasto.Game.Tests.Desktop;

/// <summary>A screenshot the game saved, read back into pixels.</summary>
internal sealed class Screenshot
{
    private readonly byte[] rgba;

    private Screenshot(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public static Screenshot Load(string path)
    {
        var (width, height, rgba) = PngReader.Read(path);
        return new Screenshot(width, height, rgba);
    }

    public Color At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    public int DistinctColors()
    {
        var seen = new HashSet<uint>();
        for (var i = 0; i < rgba.Length; i += 4) seen.Add((uint)(rgba[i] << 16 | rgba[i + 1] << 8 | rgba[i + 2]));
        return seen.Count;
    }

    /// <summary>True for a pixel brighter than <paramref name="level"/> in every channel.</summary>
    public bool IsBright(int x, int y, int level)
    {
        var c = At(x, y);
        return c.R > level && c.G > level && c.B > level;
    }

    /// <summary>Bright pixels in a rectangle.</summary>
    public int BrightPixels(int x, int y, int width, int height, int level)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
        {
            for (var i = x; i < x + width; i++)
            {
                if (IsBright(i, j, level)) count++;
            }
        }
        return count;
    }

    /// <summary>True when the pixel is within <paramref name="tolerance"/> of the colour in each channel.</summary>
    public bool IsNear(int x, int y, Color expected, int tolerance = 12)
    {
        var c = At(x, y);
        return Math.Abs(c.R - expected.R) <= tolerance && Math.Abs(c.G - expected.G) <= tolerance && Math.Abs(c.B - expected.B) <= tolerance;
    }
}
