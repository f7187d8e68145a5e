using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Fonts;

namespace Impasto.Desktop.Rendering;

/// <summary>The window's font provider: the fonts shipped in the game, with the machine's own fonts only as a fallback.</summary>
public static class DesktopFonts
{
    /// <summary>Set to "off" (or "0") to leave the machine's fonts out: a run then shows exactly what the shipped fonts draw.</summary>
    public const string SystemFontsVariable = "IMPASTO_SYSTEM_FONTS";

    /// <summary>The provider for a run whose environment is read through <paramref name="environment"/>.</summary>
    public static IFontProvider Create(Log log, Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var off = environment(SystemFontsVariable)?.Trim() is "off" or "0";
        if (off) log.Write($"FONT SOURCES: shipped fonts only ({SystemFontsVariable}=off)");
        return new ShippedFonts(log, off ? null : new SystemFonts(log));
    }
}
