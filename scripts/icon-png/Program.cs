/*
 * Encodes the pixels from WindowIcon.Rgba as a PNG by hand: the signature, then IHDR, a single
 * zlib-compressed IDAT and IEND, in that order, each framed by Chunk with its length and checksum.
 * Bad arguments end with exit code 2 before a file is created.
 */
using System.Buffers.Binary;
using System.Globalization;
using System.IO.Compression;
using Impasto.Desktop.Rendering;

// Writes the icon at SIZE pixels to PATH as an RGBA PNG: usage icon-png SIZE PATH.
if (args.Length != 2 || !int.TryParse(args[0], NumberStyles.None, CultureInfo.InvariantCulture, out var size))
{
    Console.Error.WriteLine("usage: icon-png SIZE PATH");
    return 2;
}
var rgba = WindowIcon.Rgba(size);
using var file = File.Create(args[1]);
file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
var header = new byte[13];
BinaryPrimitives.WriteInt32BigEndian(header, size);
BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
// Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
header[8] = 8; // bits per channel
header[9] = 6; // RGBA
Chunk(file, "IHDR", header);
using (var packed = new MemoryStream())
{
    // The inner using closes the zlib stream, writing out its last data, before ToArray reads the
    // buffer; leaveOpen keeps that buffer usable.
    using (var z = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
    {
        for (var y = 0; y < size; y++)
        {
            z.WriteByte(0); // no filter
            z.Write(rgba, y * size * 4, size * 4);
        }
    }
    Chunk(file, "IDAT", packed.ToArray());
}
Chunk(file, "IEND", []);
Console.WriteLine($"icon-png: {args[1]} ({size}x{size}, {file.Length} bytes)");
return 0;

static void Chunk(Stream to, string type, byte[] data)
{
    var head = new byte[8];
    BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
    for (var i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
    to.Write(head);
    to.Write(data);
    // The checksum covers type and data but not the length. Crc returns the running value, so two
    // calls chain and the inversion comes once, at the end.
    var crc = Crc(Crc(0xFFFFFFFFu, head.AsSpan(4)), data) ^ 0xFFFFFFFFu;
    var tail = new byte[4];
    BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
    to.Write(tail);
}

static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
{
    foreach (var b in bytes)
    {
        crc ^= b;
        for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
    }
    return crc;
}
