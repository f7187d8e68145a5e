namespace Impasto.Engine.Rendering;

/// <summary>The characters a font file has glyphs for, read from its Unicode character maps (the "cmap" table).</summary>
/// <remarks>
/// Reads the two formats fonts use for Unicode: segments of the Basic Multilingual Plane
/// (format 4) and groups over all planes (format 12), from every Unicode subtable of the face;
/// other formats add nothing. A code point that maps to glyph 0 (the missing-glyph box) is absent.
/// </remarks>
public static class FontCharacterMap
{
    private const int UnicodePlatform = 0;
    private const int WindowsPlatform = 3;
    private const int WindowsBmp = 1;
    private const int WindowsFull = 10;

    /// <summary>The code points face <paramref name="index"/> of <paramref name="file"/> draws.</summary>
    /// <exception cref="FormatException">The file has no readable Unicode character map.</exception>
    public static HashSet<int> Read(ReadOnlySpan<byte> file, int index = 0)
    {
        if (!FontCollection.TryFindTable(file, index, "cmap", out var offset, out var length))
        {
            throw new FormatException("The font has no character map (cmap table).");
        }
        var cmap = FontBytes.Slice(file, offset, length);
        var result = new HashSet<int>();
        var read = false;
        int tables = FontBytes.U16(cmap, 2);
        for (var t = 0; t < tables; t++)
        {
            var record = 4 + 8 * t;
            int platform = FontBytes.U16(cmap, record);
            int encoding = FontBytes.U16(cmap, record + 2);
            if (!(platform == UnicodePlatform || (platform == WindowsPlatform && encoding is WindowsBmp or WindowsFull))) continue;
            var sub = cmap[(int)Math.Min(FontBytes.U32(cmap, record + 4), (uint)cmap.Length)..];
            if (sub.Length < 2) continue;
            switch (FontBytes.U16(sub, 0))
            {
                case 4:
                    ReadSegments(sub, result);
                    read = true;
                    break;
                case 12:
                    ReadGroups(sub, result);
                    read = true;
                    break;
            }
        }
        if (!read) throw new FormatException("The font has no Unicode character map in format 4 or 12.");
        return result;
    }

    // Format 4: parallel arrays of segment ends, starts, deltas and range offsets, each segCountX2 bytes long.
    private static void ReadSegments(ReadOnlySpan<byte> sub, HashSet<int> into)
    {
        int segments = FontBytes.U16(sub, 6) / 2;
        var ends = 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        for (var s = 0; s < segments; s++)
        {
            int end = FontBytes.U16(sub, ends + 2 * s);
            int start = FontBytes.U16(sub, starts + 2 * s);
            var delta = FontBytes.U16(sub, deltas + 2 * s);
            int rangeOffset = FontBytes.U16(sub, rangeOffsets + 2 * s);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    // The offset counts from the segment's own slot in the range-offset array.
                    glyph = FontBytes.U16(sub, rangeOffsets + 2 * s + rangeOffset + 2 * (c - start));
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) into.Add(c);
            }
        }
    }

    // Format 12: groups of consecutive code points mapped to consecutive glyphs.
    private static void ReadGroups(ReadOnlySpan<byte> sub, HashSet<int> into)
    {
        var groups = FontBytes.U32(sub, 12);
        for (long g = 0; g < groups; g++)
        {
            var at = 16 + 12 * g;
            var start = FontBytes.U32(sub, at);
            var end = Math.Min(FontBytes.U32(sub, at + 4), 0x10FFFFu);
            var glyph = FontBytes.U32(sub, at + 8);
            for (var c = start; c <= end; c++, glyph++)
            {
                if (glyph != 0) into.Add((int)c);
            }
        }
    }
}
