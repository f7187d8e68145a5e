using Impasto.Engine.Rendering;

namespace Impasto.Desktop.Rendering;

/// <summary>How a face is scaled and shifted so that its capitals stand as tall, on the same baseline, as the game's
/// layouts expect of any font at a given text size.</summary>
/// <remarks>
/// The rasteriser sizes a face by its line (ascender to descender), and faces spend that line
/// very differently: Noto Sans CJK's line is 1.45 em and its Latin capitals only half of it, so
/// at one text size its ideographs came out about a fifth smaller than English capitals and read
/// smaller still. Every face is instead fitted to the same capital height and baseline — those
/// of the Latin face the menus and story pages were laid out with — and a CJK face brings its
/// ideographs along at the size its designers matched to its own capitals (about 1.25 times
/// their height). A face whose file gives no capital height is drawn as the rasteriser sizes it.
/// </remarks>
/// <param name="Scale">Glyphs are drawn this many times the rasteriser's size.</param>
/// <param name="Shift">Downward shift of the drawn line, as a fraction of the text size, that puts the baseline in place.</param>
public readonly record struct FontFit(float Scale, float Shift)
{
    /// <summary>Capital height as a fraction of the text size, for every fitted face.</summary>
    public const float CapHeightOfSize = 0.626f;

    /// <summary>Where the baseline sits below the top of the line, as a fraction of the text size.</summary>
    public const float BaselineOfSize = 0.797f;

    /// <summary>No change: the rasteriser's own sizing.</summary>
    public static FontFit None => new(1f, 0f);

    /// <summary>The fit of a TTF/OTF file's first face, from its line metrics and capital height.</summary>
    public static FontFit Of(ReadOnlySpan<byte> file)
    {
        try
        {
            if (!FontCollection.TryFindTable(file, 0, "hhea", out var hhea, out var hheaLength) || hheaLength < 8) return None;
            if (!FontCollection.TryFindTable(file, 0, "OS/2", out var os2, out var os2Length) || os2Length < 90) return None;
            var version = FontBytes.U16(file, os2);
            if (version < 2) return None;
            float ascender = (short)FontBytes.U16(file, hhea + 4);
            float descender = (short)FontBytes.U16(file, hhea + 6);
            float capHeight = (short)FontBytes.U16(file, os2 + 88);
            var line = ascender - descender;
            if (line <= 0f || capHeight <= 0f) return None;
            var scale = CapHeightOfSize * line / capHeight;
            return new FontFit(scale, BaselineOfSize - ascender / line * scale);
        }
        catch (FormatException)
        {
            return None;
        }
    }
}
