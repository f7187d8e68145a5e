using System.Buffers.Binary;

namespace Impasto.Engine.Rendering;

/// <summary>Big-endian reads from a font file that fail with a clear message instead of running off its end.</summary>
public static class FontBytes
{
    /// <summary>The 16-bit big-endian value at <paramref name="at"/>.</summary>
    /// <exception cref="FormatException">The value runs past the end of <paramref name="data"/>.</exception>
    public static ushort U16(ReadOnlySpan<byte> data, long at) => BinaryPrimitives.ReadUInt16BigEndian(Slice(data, at, 2));

    /// <summary>The 32-bit big-endian value at <paramref name="at"/>.</summary>
    /// <exception cref="FormatException">The value runs past the end of <paramref name="data"/>.</exception>
    public static uint U32(ReadOnlySpan<byte> data, long at) => BinaryPrimitives.ReadUInt32BigEndian(Slice(data, at, 4));

    /// <summary>The <paramref name="length"/> bytes at <paramref name="at"/>.</summary>
    /// <exception cref="FormatException">They run past the end of <paramref name="data"/>.</exception>
    public static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, long at, long length)
    {
        if (at < 0 || length < 0 || at + length > data.Length)
        {
            throw new FormatException($"The font file is damaged: it ends at byte {data.Length}, but a structure reaches byte {at + length}.");
        }
        return data.Slice((int)at, (int)length);
    }
}
