namespace Impasto.Engine.Ui;

/// <summary>A font the game's labels name: its file's bytes, the size to rasterise it at and the characters it must hold.</summary>
/// <remarks>With no bytes it stands for the renderer's built-in font, which is what headless runs use.</remarks>
public sealed class FontAsset
{
    /// <summary>Describes a font.</summary>
    /// <param name="name">The name labels refer to it by ("EN", "CN", "TW").</param>
    /// <param name="fontFile">The TTF or OTF file's bytes; empty for the built-in font.</param>
    /// <param name="pixelSize">Pixel size of the rasterised glyphs.</param>
    /// <param name="codepoints">The characters to rasterise (see FontCodepoints).</param>
    public FontAsset(string name, ReadOnlyMemory<byte> fontFile, int pixelSize, int[] codepoints)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixelSize, 1);
        ArgumentNullException.ThrowIfNull(codepoints);
        Name = name;
        FontFile = fontFile;
        PixelSize = pixelSize;
        Codepoints = codepoints;
    }

    /// <summary>The name labels refer to it by.</summary>
    public string Name { get; }

    /// <summary>The font file's bytes; empty for the renderer's built-in font.</summary>
    public ReadOnlyMemory<byte> FontFile { get; }

    /// <summary>Pixel size of the rasterised glyphs.</summary>
    public int PixelSize { get; }

    /// <summary>The characters rasterised.</summary>
    public int[] Codepoints { get; }

    /// <summary>A stand-in for the renderer's built-in font under <paramref name="name"/>.</summary>
    public static FontAsset BuiltIn(string name, int pixelSize = 32) => new(name, ReadOnlyMemory<byte>.Empty, pixelSize, []);
}
