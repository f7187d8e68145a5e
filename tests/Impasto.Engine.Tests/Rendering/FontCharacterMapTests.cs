/*
 * Builds small cmap tables byte by byte and checks which code points FontCharacterMap.Read reports
 * for them. Format4 and Format12 lay out a subtable, Cmap puts the table header and one encoding
 * record before it, and WithCmap wraps the result in a font file that has no other table. Numbers
 * are written big-endian, as OpenType stores them. The failure tests damage or replace the cmap
 * bytes before wrapping, so the font directory around them stays valid.
 */
using System.Buffers.Binary;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Rendering;

public class FontCharacterMapTests
{
    [Fact]
    public void Segments_map_by_delta_and_by_glyph_array_and_a_glyph_0_entry_is_a_missing_character()
    {
        // 'A'..'C' by delta; 'x'..'z' through the glyph array, where 'y' maps to glyph 0; the closing 0xFFFF segment.
        var font = WithCmap(Format4([(0x41, 0x43, 5, null), (0x78, 0x7A, 0, [7, 0, 9])]));

        var map = FontCharacterMap.Read(font);

        Assert.Equal([0x41, 0x42, 0x43, 0x78, 0x7A], map.Order());
    }

    [Fact]
    public void Groups_reach_past_the_basic_plane()
    {
        var font = WithCmap(Format12([(0x20, 0x21, 1), (0x1F600, 0x1F601, 3)]));

        Assert.Equal([0x20, 0x21, 0x1F600, 0x1F601], FontCharacterMap.Read(font).Order());
    }

    [Fact]
    public void A_map_that_claims_more_segments_than_it_holds_is_reported_as_damaged_rather_than_read_past_its_end()
    {
        var cmap = Format4([(0x41, 0x43, 5, null)]);
        // segCountX2 of the subtable, which starts after the 12-byte cmap header.
        W16(cmap, 12 + 6, 2000);

        // The changed field holds twice the segment count, so 2000 claims 1000 segments where the
        // 32-byte subtable has two. Assert.Throws wants exactly FormatException, so an index error
        // from reading past the array would fail the test.
        Assert.Throws<FormatException>(() => FontCharacterMap.Read(WithCmap(cmap)));
    }

    [Fact]
    public void A_font_without_a_unicode_map_is_an_error()
    {
        var macRomanOnly = new byte[4 + 8 + 262];
        BinaryPrimitives.WriteUInt16BigEndian(macRomanOnly.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(macRomanOnly.AsSpan(4), 1); // Macintosh platform
        BinaryPrimitives.WriteUInt32BigEndian(macRomanOnly.AsSpan(8), 12);

        Assert.Throws<FormatException>(() => FontCharacterMap.Read(WithCmap(macRomanOnly)));
    }

    /// <summary>A format 4 subtable of (start, end, delta, glyphs) segments; null glyphs map by delta alone.</summary>
    private static byte[] Format4((int Start, int End, int Delta, int[]? Glyphs)[] segments)
    {
        // A format 4 table must end with a segment at 0xFFFF. Its delta of 1 wraps 0xFFFF round to
        // glyph 0, so the closing segment adds no character.
        var all = segments.Append((0xFFFF, 0xFFFF, 1, null)).ToArray();
        var n = all.Length;
        var glyphArray = all.Where(s => s.Glyphs is not null).SelectMany(s => s.Glyphs!).ToArray();
        var sub = new byte[16 + 8 * n + 2 * glyphArray.Length];
        W16(sub, 0, 4);
        W16(sub, 2, sub.Length);
        W16(sub, 6, 2 * n);
        var rangeOffsets = 16 + 6 * n;
        var glyphsAt = rangeOffsets + 2 * n;
        var used = 0;
        for (var i = 0; i < n; i++)
        {
            var (start, end, delta, glyphs) = all[i];
            W16(sub, 14 + 2 * i, end);
            // The starts begin at 16 + 2n, not 14 + 2n, because two padding bytes follow the end
            // codes.
            W16(sub, 16 + 2 * n + 2 * i, start);
            W16(sub, 16 + 4 * n + 2 * i, delta);
            if (glyphs is null) continue;
            // A range offset counts from its own slot, not from the subtable. With n = 3 the slots
            // start at 34 and the glyphs at 40, so segment 1, whose slot is at 36, stores 4.
            // Delta-only segments keep 0 here.
            W16(sub, rangeOffsets + 2 * i, glyphsAt + 2 * used - (rangeOffsets + 2 * i));
            foreach (var g in glyphs) W16(sub, glyphsAt + 2 * used++, g);
        }
        return Cmap(3, 1, sub);
    }

    private static byte[] Format12((uint Start, uint End, uint Glyph)[] groups)
    {
        var sub = new byte[16 + 12 * groups.Length];
        W16(sub, 0, 12);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(4), (uint)sub.Length);
        BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(12), (uint)groups.Length);
        for (var i = 0; i < groups.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(16 + 12 * i), groups[i].Start);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(20 + 12 * i), groups[i].End);
            BinaryPrimitives.WriteUInt32BigEndian(sub.AsSpan(24 + 12 * i), groups[i].Glyph);
        }
        return Cmap(3, 10, sub);
    }

    private static byte[] Cmap(int platform, int encoding, byte[] subtable)
    {
        var cmap = new byte[12 + subtable.Length];
        W16(cmap, 2, 1);
        W16(cmap, 4, platform);
        W16(cmap, 6, encoding);
        // The offset counts from the start of the cmap table: 4 header bytes plus one 8-byte
        // record.
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        return cmap;
    }

    private static byte[] WithCmap(byte[] cmap) => FontFileBuilder.Single(("cmap", cmap));

    private static void W16(byte[] data, int at, int value) => BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(at), (ushort)value);
}
