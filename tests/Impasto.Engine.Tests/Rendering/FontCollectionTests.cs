/*
 * Checks how FontCollection reads and splits font collections and how FontNames finds a face by
 * its family name. Most inputs come from TwoFaceCollection, whose faces share one glyf array but
 * differ in cmap and name, so a mix-up between faces shows in the bytes. Table looks a table up in
 * face 0 and copies out its exact bytes for comparison. The damaged cases start from the same
 * collection, apart from the empty and non-font ones, and must end in a FormatException.
 */
using System.Buffers.Binary;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Rendering;

public class FontCollectionTests
{
    /// <summary>
    /// The lengths 7, 3 and 5 are not multiples of four, so each table needs padding, and a length
    /// that wrongly took in the padding would fail the comparisons.
    /// </summary>
    private static readonly byte[] SharedGlyphs = [1, 2, 3, 4, 5, 6, 7];
    private static readonly byte[] CmapSc = [10, 11, 12];
    private static readonly byte[] CmapTc = [20, 21, 22, 23, 24];

    /// <summary>
    /// The second face stores its family under name ID 16 instead of 1, so the lookups by name
    /// cover both IDs.
    /// </summary>
    private static byte[] TwoFaceCollection() => FontFileBuilder.Collection(
        [("cmap", CmapSc), ("glyf", SharedGlyphs), ("name", FontFileBuilder.NameTable("Test Sans SC"))],
        [("cmap", CmapTc), ("glyf", SharedGlyphs), ("name", FontFileBuilder.NameTable("Test Sans TC", nameId: 16))]);

    [Fact]
    public void Each_face_of_a_collection_becomes_a_standalone_font_with_its_own_tables()
    {
        var ttc = TwoFaceCollection();

        Assert.True(FontCollection.IsCollection(ttc));
        Assert.Equal(2, FontCollection.FaceCount(ttc));
        var tc = FontCollection.ExtractFace(ttc, 1);

        Assert.False(FontCollection.IsCollection(tc));
        Assert.Equal(1, FontCollection.FaceCount(tc));
        Assert.Equal(CmapTc, Table(tc, "cmap"));
        Assert.Equal(SharedGlyphs, Table(tc, "glyf"));
        Assert.Equal("Test Sans TC", FontNames.FamilyName(tc, 0));
        Assert.Equal(CmapSc, Table(FontCollection.ExtractFace(ttc, 0), "cmap"));
    }

    [Fact]
    public void An_extracted_face_has_a_valid_directory()
    {
        var face = FontCollection.ExtractFace(TwoFaceCollection(), 0);

        int tables = BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(4));
        Assert.Equal(3, tables);
        // These three search fields follow from the table count: the largest power of two not
        // above 3 is 2, so 2 × 16 = 32, its log2 is 1, and 3 × 16 − 32 = 16. FontFileBuilder
        // leaves them zero, so ExtractFace has to work them out.
        Assert.Equal(32, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(6)));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(8)));
        Assert.Equal(16, BinaryPrimitives.ReadUInt16BigEndian(face.AsSpan(10)));
        for (var t = 0; t < tables; t++)
        {
            var record = face.AsSpan(12 + 16 * t);
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            Assert.Equal(0, offset % 4);
            Assert.Equal(BinaryPrimitives.ReadUInt32BigEndian(record[4..]), FontCollection.TableChecksum(face.AsSpan(offset, length)));
        }
    }

    [Fact]
    public void Faces_are_found_by_family_name_whatever_the_case()
    {
        var ttc = TwoFaceCollection();

        Assert.Equal(0, FontNames.FindFace(ttc, "Test Sans SC"));
        Assert.Equal(1, FontNames.FindFace(ttc, "test sans tc"));
        Assert.Equal(-1, FontNames.FindFace(ttc, "Test Sans JP"));
    }

    [Fact]
    public void A_plain_font_is_its_own_only_face()
    {
        var ttf = FontFileBuilder.Single(("glyf", SharedGlyphs), ("name", FontFileBuilder.NameTable("Plain")));

        Assert.Equal(1, FontCollection.FaceCount(ttf));
        Assert.Equal("Plain", FontNames.FamilyName(ttf, 0));
        Assert.Equal(SharedGlyphs, Table(FontCollection.ExtractFace(ttf, 0), "glyf"));
        Assert.Throws<ArgumentOutOfRangeException>(() => FontCollection.ExtractFace(ttf, 1));
    }

    public static TheoryData<string, byte[]> DamagedFiles()
    {
        var ttc = TwoFaceCollection();
        // Each damaged case changes its own clone, so one defect cannot hide another.
        var pastEnd = (byte[])ttc.Clone();
        // The first face's first table now claims to run far past the end of the file.
        BinaryPrimitives.WriteUInt32BigEndian(pastEnd.AsSpan(FaceOffset(pastEnd, 0) + 12 + 12), 1_000_000);
        var badFaceOffset = (byte[])ttc.Clone();
        // Byte 12 holds the first entry of the face offset table, which ExtractFace needs to reach
        // face 0.
        BinaryPrimitives.WriteUInt32BigEndian(badFaceOffset.AsSpan(12), 5_000_000);
        var notAFont = new byte[64];
        "GIF89a"u8.CopyTo(notAFont);
        // The directory of face 0 starts at 20 and its first record at 32, so cutting at 40 ends
        // inside that record. Cutting at 10 ends inside the face count at bytes 8 to 11.
        return new()
        {
            { "empty", [] },
            { "truncated header", ttc[..10] },
            { "truncated directory", ttc[..40] },
            { "table past the end", pastEnd },
            { "face past the end", badFaceOffset },
            { "not a font", notAFont },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_refused_with_a_format_error(string name, byte[] file)
    {
        // Catching the exception by hand lets the failure message name the case and the type that
        // was thrown.
        var e = Record.Exception(() => FontCollection.ExtractFace(file, 0));

        Assert.True(e is FormatException, $"{name}: {e?.GetType().Name ?? "no exception"}");
    }

    private static int FaceOffset(byte[] ttc, int index) => (int)BinaryPrimitives.ReadUInt32BigEndian(ttc.AsSpan(12 + 4 * index));

    private static byte[] Table(byte[] font, string tag)
    {
        Assert.True(FontCollection.TryFindTable(font, 0, tag, out var offset, out var length));
        return font.AsSpan((int)offset, (int)length).ToArray();
    }
}
