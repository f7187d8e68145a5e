using System.Buffers.Binary;

namespace Impasto.Engine.Rendering;

/// <summary>Reads OpenType font files and collections (.ttc): how many faces, which is which, and one face as a file of its own.</summary>
/// <remarks>
/// Rasterisers read only the first face of a file, and the CJK fonts on Linux come as
/// collections (Noto Sans CJK holds the Japanese, Korean, simplified and traditional Chinese
/// faces in one file). <see cref="ExtractFace"/> copies one face's tables into a standalone
/// font, which any TTF/OTF reader then takes.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1711", Justification = "A font collection is the OpenType name for a .ttc file.")]
public static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"
    private const uint TrueTypeVersion = 0x00010000;
    private const uint CffTag = 0x4F54544F; // "OTTO"
    private const uint AppleTrueTypeTag = 0x74727565; // "true"
    private const uint HeadTag = 0x68656164; // "head"
    private const uint ChecksumMagic = 0xB1B0AFBA;
    private const int HeaderSize = 12;
    private const int RecordSize = 16;
    private const int HeadAdjustmentAt = 8;

    /// <summary>True when the data is a collection rather than a single font.</summary>
    public static bool IsCollection(ReadOnlySpan<byte> file) => file.Length >= 4 && BinaryPrimitives.ReadUInt32BigEndian(file) == CollectionTag;

    /// <summary>Number of faces: 1 for a plain font file, the collection's count for a .ttc.</summary>
    /// <exception cref="FormatException">The data is not an OpenType font or collection.</exception>
    public static int FaceCount(ReadOnlySpan<byte> file)
    {
        if (IsCollection(file)) return checked((int)FontBytes.U32(file, 8));
        CheckFace(file, 0);
        return 1;
    }

    /// <summary>Where face <paramref name="index"/>'s table directory starts.</summary>
    public static long FaceOffset(ReadOnlySpan<byte> file, int index)
    {
        var count = FaceCount(file);
        if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), index, $"The font has {count} face(s).");
        if (!IsCollection(file)) return 0;
        var offset = FontBytes.U32(file, HeaderSize + 4L * index);
        CheckFace(file, offset);
        return offset;
    }

    /// <summary>Face <paramref name="index"/> as a standalone font file, its tables copied and re-addressed.</summary>
    public static byte[] ExtractFace(ReadOnlySpan<byte> file, int index)
    {
        var face = FaceOffset(file, index);
        int tables = FontBytes.U16(file, face + 4);
        var directory = HeaderSize + RecordSize * tables;
        long size = directory;
        for (var t = 0; t < tables; t++)
        {
            var record = face + HeaderSize + RecordSize * t;
            var length = FontBytes.U32(file, record + 12);
            FontBytes.Slice(file, FontBytes.U32(file, record + 8), length);
            size += Align4(length);
        }
        if (size > int.MaxValue) throw new FormatException("The font face is too large to extract.");

        var output = new byte[size];
        FontBytes.Slice(file, face, 4).CopyTo(output);
        WriteDirectoryHeader(output, tables);
        var at = (long)directory;
        var headAt = -1L;
        for (var t = 0; t < tables; t++)
        {
            var record = face + HeaderSize + RecordSize * t;
            var tag = FontBytes.U32(file, record);
            var offset = FontBytes.U32(file, record + 8);
            var length = FontBytes.U32(file, record + 12);
            var outRecord = output.AsSpan(HeaderSize + RecordSize * t, RecordSize);
            FontBytes.Slice(file, record, 8).CopyTo(outRecord);
            BinaryPrimitives.WriteUInt32BigEndian(outRecord[8..], (uint)at);
            BinaryPrimitives.WriteUInt32BigEndian(outRecord[12..], length);
            FontBytes.Slice(file, offset, length).CopyTo(output.AsSpan((int)at));
            if (tag == HeadTag && length >= HeadAdjustmentAt + 4) headAt = at;
            at += Align4(length);
        }
        if (headAt >= 0) FixChecksumAdjustment(output, (int)headAt);
        return output;
    }

    /// <summary>The checksum OpenType defines for a table: the sum of its big-endian 32-bit words.</summary>
    public static uint TableChecksum(ReadOnlySpan<byte> table)
    {
        uint sum = 0;
        var whole = table.Length & ~3;
        for (var i = 0; i < whole; i += 4) sum += BinaryPrimitives.ReadUInt32BigEndian(table[i..]);
        if (whole < table.Length)
        {
            Span<byte> last = stackalloc byte[4];
            last.Clear();
            table[whole..].CopyTo(last);
            sum += BinaryPrimitives.ReadUInt32BigEndian(last);
        }
        return sum;
    }

    /// <summary>Finds a table of a face by its four-letter tag; false when the face has none.</summary>
    public static bool TryFindTable(ReadOnlySpan<byte> file, int index, string tag, out long offset, out long length)
    {
        if (tag.Length != 4) throw new ArgumentException("A table tag has four letters.", nameof(tag));
        var wanted = (uint)tag[0] << 24 | (uint)tag[1] << 16 | (uint)tag[2] << 8 | tag[3];
        var face = FaceOffset(file, index);
        int tables = FontBytes.U16(file, face + 4);
        for (var t = 0; t < tables; t++)
        {
            var record = face + HeaderSize + RecordSize * t;
            if (FontBytes.U32(file, record) != wanted) continue;
            offset = FontBytes.U32(file, record + 8);
            length = FontBytes.U32(file, record + 12);
            FontBytes.Slice(file, offset, length);
            return true;
        }
        offset = length = 0;
        return false;
    }

    private static void CheckFace(ReadOnlySpan<byte> file, long offset)
    {
        var version = FontBytes.U32(file, offset);
        if (version is not (TrueTypeVersion or CffTag or AppleTrueTypeTag))
        {
            throw new FormatException($"No OpenType font starts at byte {offset} (version 0x{version:X8}).");
        }
        int tables = FontBytes.U16(file, offset + 4);
        FontBytes.Slice(file, offset, HeaderSize + (long)RecordSize * tables);
    }

    private static void WriteDirectoryHeader(Span<byte> output, int tables)
    {
        // searchRange, entrySelector and rangeShift as the format defines them for binary search.
        var power = tables == 0 ? 0 : 1 << (31 - int.LeadingZeroCount(tables));
        var search = power * RecordSize;
        BinaryPrimitives.WriteUInt16BigEndian(output[4..], (ushort)tables);
        BinaryPrimitives.WriteUInt16BigEndian(output[6..], (ushort)search);
        BinaryPrimitives.WriteUInt16BigEndian(output[8..], (ushort)(power == 0 ? 0 : int.Log2(power)));
        BinaryPrimitives.WriteUInt16BigEndian(output[10..], (ushort)(tables * RecordSize - search));
    }

    private static void FixChecksumAdjustment(byte[] output, int headAt)
    {
        var adjustment = output.AsSpan(headAt + HeadAdjustmentAt, 4);
        adjustment.Clear();
        BinaryPrimitives.WriteUInt32BigEndian(adjustment, unchecked(ChecksumMagic - TableChecksum(output)));
    }

    private static long Align4(long length) => (length + 3) & ~3L;
}
