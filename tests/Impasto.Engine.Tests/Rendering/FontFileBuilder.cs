/*
 * Assembles font files in memory for the tests: a directory of table records followed by the table
 * data. Collection and Single first append the tables to a buffer and note each one's offset from
 * the start of the file, then WriteDirectory writes records from those offsets. The offsets are
 * keyed by array identity, so the arrays passed in must be the same objects throughout. Table data
 * is padded to four bytes, but the records keep the unpadded length.
 */
using System.Buffers.Binary;
using System.Text;

namespace Impasto.Engine.Tests.Rendering;

/// <summary>Writes small OpenType files and collections whose faces share tables, as real CJK collections do.</summary>
internal static class FontFileBuilder
{
    public const uint Version = 0x00010000;

    /// <summary>A 'name' table naming the family on the Windows platform in US English.</summary>
    public static byte[] NameTable(string family, int nameId = 1)
    {
        var text = Encoding.BigEndianUnicode.GetBytes(family);
        var table = new byte[6 + 12 + text.Length];
        var s = table.AsSpan();
        BinaryPrimitives.WriteUInt16BigEndian(s[2..], 1);
        // The text starts at 18, after the 6-byte header and one 12-byte record. The record's own
        // string offset stays zero because the text is the first string there.
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], 18);
        BinaryPrimitives.WriteUInt16BigEndian(s[6..], 3);
        BinaryPrimitives.WriteUInt16BigEndian(s[8..], 1);
        BinaryPrimitives.WriteUInt16BigEndian(s[10..], 0x409);
        BinaryPrimitives.WriteUInt16BigEndian(s[12..], (ushort)nameId);
        BinaryPrimitives.WriteUInt16BigEndian(s[14..], (ushort)text.Length);
        text.CopyTo(s[18..]);
        return table;
    }

    /// <summary>A collection of faces, each a list of (tag, table); a table object listed by two faces is stored once.</summary>
    public static byte[] Collection(params (string Tag, byte[] Data)[][] faces)
    {
        var header = 12 + 4 * faces.Length;
        var directories = faces.Sum(f => 12 + 16 * f.Length);
        // Comparing by reference means that two separate arrays with equal bytes are stored twice;
        // a table is shared only when both faces list the same object.
        var stored = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        var data = new List<byte>();
        // Data can be placed before the directories are written because their size is known. Two
        // faces of three tables give 20 header bytes and 2 × 60 directory bytes, so data starts at
        // 140.
        var start = header + directories;
        foreach (var face in faces)
        {
            foreach (var (_, table) in face)
            {
                if (stored.ContainsKey(table)) continue;
                // The position is taken after the previous table's padding. As start is also a
                // multiple of four, each table begins on a four-byte boundary.
                stored[table] = start + data.Count;
                data.AddRange(table);
                while (data.Count % 4 != 0) data.Add(0);
            }
        }
        var file = new byte[start + data.Count];
        var s = file.AsSpan();
        Encoding.ASCII.GetBytes("ttcf").CopyTo(s);
        BinaryPrimitives.WriteUInt32BigEndian(s[4..], 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(s[8..], (uint)faces.Length);
        var at = header;
        for (var i = 0; i < faces.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(s[(12 + 4 * i)..], (uint)at);
            WriteDirectory(s[at..], faces[i], stored);
            at += 12 + 16 * faces[i].Length;
        }
        data.ToArray().CopyTo(s[start..]);
        return file;
    }

    /// <summary>A plain single-face font.</summary>
    public static byte[] Single(params (string Tag, byte[] Data)[] tables)
    {
        var start = 12 + 16 * tables.Length;
        var offsets = new Dictionary<byte[], int>(ReferenceEqualityComparer.Instance);
        var data = new List<byte>();
        foreach (var (_, table) in tables)
        {
            offsets[table] = start + data.Count;
            data.AddRange(table);
            while (data.Count % 4 != 0) data.Add(0);
        }
        var file = new byte[start + data.Count];
        WriteDirectory(file, tables, offsets);
        data.ToArray().CopyTo(file, start);
        return file;
    }

    /// <summary>
    /// Offsets count from the start of the file even when s begins at a later face's directory.
    /// Records keep the caller's order and are not sorted by tag, so callers list tags in ascending
    /// order, as OpenType expects. A tag must be four ASCII characters to fill its field.
    /// </summary>
    private static void WriteDirectory(Span<byte> s, (string Tag, byte[] Data)[] tables, Dictionary<byte[], int> offsets)
    {
        BinaryPrimitives.WriteUInt32BigEndian(s, Version);
        BinaryPrimitives.WriteUInt16BigEndian(s[4..], (ushort)tables.Length);
        for (var t = 0; t < tables.Length; t++)
        {
            var r = s[(12 + 16 * t)..];
            Encoding.ASCII.GetBytes(tables[t].Tag).CopyTo(r);
            BinaryPrimitives.WriteUInt32BigEndian(r[4..], Impasto.Engine.Rendering.FontCollection.TableChecksum(tables[t].Data));
            BinaryPrimitives.WriteUInt32BigEndian(r[8..], (uint)offsets[tables[t].Data]);
            BinaryPrimitives.WriteUInt32BigEndian(r[12..], (uint)tables[t].Data.Length);
        }
    }
}
