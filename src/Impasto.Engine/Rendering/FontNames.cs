using System.Text;

namespace Impasto.Engine.Rendering;

/// <summary>Reads the family names of font faces, to pick a face of a collection by name.</summary>
public static class FontNames
{
    private const int FamilyId = 1;
    private const int TypographicFamilyId = 16;
    private const int UnicodePlatform = 0;
    private const int MacPlatform = 1;
    private const int WindowsPlatform = 3;
    private const int WindowsEnglishUs = 0x409;
    private const int RecordSize = 12;

    /// <summary>The family name of face <paramref name="index"/> ("Noto Sans CJK SC"), English where the font says it; null when it names none.</summary>
    public static string? FamilyName(ReadOnlySpan<byte> file, int index)
    {
        string? best = null;
        var bestRank = int.MaxValue;
        foreach (var (nameId, platform, language, text) in Read(file, index))
        {
            if (nameId is not (FamilyId or TypographicFamilyId)) continue;
            // The typographic family groups weights ("Noto Sans CJK SC" for its Light face too).
            var rank = (nameId == TypographicFamilyId ? 0 : 10) + PlatformRank(platform, language);
            if (rank < bestRank)
            {
                best = text;
                bestRank = rank;
            }
        }
        return best;
    }

    /// <summary>The index of the first face whose family name is <paramref name="family"/> (in any language, case ignored), or −1.</summary>
    public static int FindFace(ReadOnlySpan<byte> file, string family)
    {
        var count = FontCollection.FaceCount(file);
        for (var i = 0; i < count; i++)
        {
            foreach (var (nameId, _, _, text) in Read(file, i))
            {
                if (nameId is FamilyId or TypographicFamilyId && string.Equals(text, family, StringComparison.OrdinalIgnoreCase)) return i;
            }
        }
        return -1;
    }

    /// <summary>Every name record of a face: its name id, platform, language and text.</summary>
    public static List<(int NameId, int Platform, int Language, string Text)> Read(ReadOnlySpan<byte> file, int index)
    {
        var result = new List<(int, int, int, string)>();
        if (!FontCollection.TryFindTable(file, index, "name", out var table, out var length)) return result;
        var name = FontBytes.Slice(file, table, length);
        int count = FontBytes.U16(name, 2);
        int strings = FontBytes.U16(name, 4);
        for (var r = 0; r < count; r++)
        {
            var at = 6 + RecordSize * r;
            int platform = FontBytes.U16(name, at);
            int encoding = FontBytes.U16(name, at + 2);
            int language = FontBytes.U16(name, at + 4);
            int nameId = FontBytes.U16(name, at + 6);
            var bytes = FontBytes.Slice(name, strings + FontBytes.U16(name, at + 10), FontBytes.U16(name, at + 8));
            var text = Decode(platform, encoding, bytes);
            if (text is not null) result.Add((nameId, platform, language, text));
        }
        return result;
    }

    private static string? Decode(int platform, int encoding, ReadOnlySpan<byte> bytes) => platform switch
    {
        UnicodePlatform or WindowsPlatform => Encoding.BigEndianUnicode.GetString(bytes),
        // Mac Roman agrees with Latin-1 on the letters family names use.
        MacPlatform when encoding == 0 => Encoding.Latin1.GetString(bytes),
        _ => null,
    };

    private static int PlatformRank(int platform, int language) => platform switch
    {
        WindowsPlatform when language == WindowsEnglishUs => 0,
        MacPlatform when language == 0 => 1,
        UnicodePlatform => 2,
        WindowsPlatform => 3,
        _ => 4,
    };
}
