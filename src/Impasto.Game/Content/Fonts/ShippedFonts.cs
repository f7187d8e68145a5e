using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Fonts;

/// <summary>The fonts that ship inside the game: Noto Sans for Latin text and subsets of Noto Sans CJK SC and TC for Chinese.</summary>
/// <remarks>
/// The files are embedded in this assembly, so every build and every single-file package
/// carries them and the game looks the same on any machine. A script whose file is missing or
/// unreadable (a build made without the fonts) asks the fallback provider, if any, with one log
/// line. The Chinese files hold only the characters the text tables use; scripts/make-fonts.sh
/// cuts them again when a table changes.
/// </remarks>
public sealed class ShippedFonts : IFontProvider
{
    /// <summary>The resource name of the Latin face.</summary>
    public const string LatinResource = "Impasto.Fonts.NotoSans-Regular.subset.ttf";

    /// <summary>The resource name of the simplified Chinese face.</summary>
    public const string SimplifiedResource = "Impasto.Fonts.NotoSansCJKsc-Regular.subset.otf";

    /// <summary>The resource name of the traditional Chinese face.</summary>
    public const string TraditionalResource = "Impasto.Fonts.NotoSansCJKtc-Regular.subset.otf";

    private readonly Log log;
    private readonly IFontProvider? fallback;
    private readonly Dictionary<FontScript, byte[]?> found = new();

    /// <summary>Serves the shipped fonts, asking <paramref name="fallback"/> for a script whose file is missing.</summary>
    public ShippedFonts(Log log, IFontProvider? fallback)
    {
        this.log = log;
        this.fallback = fallback;
    }

    /// <inheritdoc/>
    public byte[]? GetFontFile(FontScript script)
    {
        if (found.TryGetValue(script, out var cached)) return cached;
        var file = Load(script);
        if (file is null)
        {
            var instead = fallback is null ? "its text uses the default font" : "looking for a system font instead";
            log.Write($"FONTS: the shipped {script} font {ResourceOf(script)} is missing or unreadable; {instead}.");
            file = fallback?.GetFontFile(script);
        }
        found[script] = file;
        return file;
    }

    /// <summary>The shipped file of <paramref name="script"/>, or null when this build has none.</summary>
    public static byte[]? Load(FontScript script)
    {
        using var stream = typeof(ShippedFonts).Assembly.GetManifestResourceStream(ResourceOf(script));
        if (stream is null) return null;
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        try
        {
            FontCollection.FaceCount(bytes);
        }
        catch (FormatException)
        {
            return null;
        }
        return bytes;
    }

    /// <summary>The resource name of <paramref name="script"/>'s face.</summary>
    public static string ResourceOf(FontScript script) => script switch
    {
        FontScript.SimplifiedChinese => SimplifiedResource,
        FontScript.TraditionalChinese => TraditionalResource,
        _ => LatinResource,
    };
}
