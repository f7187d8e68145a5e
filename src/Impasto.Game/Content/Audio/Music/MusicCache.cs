using System.Buffers.Binary;

namespace Impasto.Game.Content.Audio.Music;

/// <summary>Rendered music layers on disk, as 16-bit PCM keyed by the exact recipe and renderer version.</summary>
/// <remarks>
/// One file per piece and layer. The header names the format, rate, channels, length, recipe key
/// and a checksum of the samples; a file that is missing, of another key, cut short or damaged is
/// simply not used (the layer is rendered again and the file replaced). Files are written to a
/// temporary name and renamed, so a crash mid-write never leaves half a file under the real name.
/// </remarks>
public sealed class MusicCache
{
    private const uint Magic = 0x4D504D49; // "IMPM"
    private const int FormatVersion = 1;
    private const int HeaderBytes = 40;
    private const string Extension = ".pcm";

    /// <summary>A cache in <paramref name="directory"/> (made when first written).</summary>
    public MusicCache(string directory)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        Directory = directory;
    }

    /// <summary>The folder the files live in.</summary>
    public string Directory { get; }

    /// <summary>The key of a rendering: the song's fingerprint, the layer, the renderer's version and the rate.</summary>
    public static ulong KeyOf(Song song, MusicLayer layer)
    {
        var h = new FingerprintHash();
        h.Add((int)(song.Fingerprint() >> 32));
        h.Add((int)song.Fingerprint());
        h.Add((int)layer);
        h.Add(SongRenderer.Version);
        h.Add(SongRenderer.Rate);
        return h.Value;
    }

    /// <summary>The file of one piece's layer.</summary>
    public string PathOf(MusicPiece piece, MusicLayer layer) => Path.Combine(Directory, $"{piece}-{layer}{Extension}");

    /// <summary>The cached stereo samples, or null when there is no sound file for exactly this key and length.</summary>
    public float[]? TryLoad(MusicPiece piece, MusicLayer layer, ulong key, long frames)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(PathOf(piece, layer));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var header = bytes.AsSpan();
        if (bytes.Length < HeaderBytes
            || BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic
            || BinaryPrimitives.ReadInt32LittleEndian(header[4..]) != FormatVersion
            || BinaryPrimitives.ReadInt32LittleEndian(header[8..]) != SongRenderer.Rate
            || BinaryPrimitives.ReadInt32LittleEndian(header[12..]) != 2
            || BinaryPrimitives.ReadInt64LittleEndian(header[16..]) != frames
            || BinaryPrimitives.ReadUInt64LittleEndian(header[24..]) != key
            || bytes.LongLength != HeaderBytes + frames * 4)
        {
            return null;
        }
        var data = header[HeaderBytes..];
        if (Checksum(data) != BinaryPrimitives.ReadUInt64LittleEndian(header[32..])) return null;
        var samples = new float[frames * 2];
        for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..]) / 32768f;
        return samples;
    }

    /// <summary>Writes a rendering; throws IOException or UnauthorizedAccessException when the folder cannot be written.</summary>
    public void Save(MusicPiece piece, MusicLayer layer, ulong key, float[] stereo)
    {
        ArgumentNullException.ThrowIfNull(stereo);
        var bytes = new byte[HeaderBytes + stereo.Length * 2];
        var span = bytes.AsSpan();
        var data = span[HeaderBytes..];
        for (var i = 0; i < stereo.Length; i++)
        {
            var s = (short)Math.Clamp(MathF.Round(stereo[i] * 32767f), short.MinValue, short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], s);
        }
        BinaryPrimitives.WriteUInt32LittleEndian(span, Magic);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], FormatVersion);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], SongRenderer.Rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], 2);
        BinaryPrimitives.WriteInt64LittleEndian(span[16..], stereo.Length / 2);
        BinaryPrimitives.WriteUInt64LittleEndian(span[24..], key);
        BinaryPrimitives.WriteUInt64LittleEndian(span[32..], Checksum(data));
        System.IO.Directory.CreateDirectory(Directory);
        var target = PathOf(piece, layer);
        var temp = $"{target}.{Environment.ProcessId}.{Guid.NewGuid():N}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }

    private static ulong Checksum(ReadOnlySpan<byte> data)
    {
        // FNV-1a over 64-bit words: quick on a few MB, and any damaged byte changes it.
        var h = 14695981039346656037UL;
        var words = data.Length / 8;
        for (var i = 0; i < words; i++)
        {
            h ^= BinaryPrimitives.ReadUInt64LittleEndian(data[(i * 8)..]);
            h *= 1099511628211UL;
        }
        for (var i = words * 8; i < data.Length; i++)
        {
            h ^= data[i];
            h *= 1099511628211UL;
        }
        return h;
    }
}
