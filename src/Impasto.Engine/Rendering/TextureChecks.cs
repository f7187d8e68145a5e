namespace Impasto.Engine.Rendering;

/// <summary>Checks shared by renderers before they take RGBA pixels.</summary>
public static class TextureChecks
{
    /// <summary>The largest side a texture may have.</summary>
    public const int MaxSide = 8192;

    /// <summary>Throws when the size is out of range or the buffer is not exactly width × height × 4 bytes.</summary>
    public static void Validate(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"A texture is 1 to {MaxSide} pixels on each side, not {width}×{height}.");
        }
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException($"A {width}×{height} RGBA texture takes {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        }
    }
}
