using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Content.Fonts;

/// <summary>The game's three fonts, by the names labels use: Latin, simplified and traditional Chinese.</summary>
/// <remarks>
/// Each font is rasterised with only the characters the game's texts use. Registered once per
/// world as the <see cref="FontRegistry"/> service; a machine without the font files gets the
/// renderer's built-in font (Latin only) and one log line from the font provider.
/// </remarks>
public static class GameFonts
{
    /// <summary>The Latin font's name.</summary>
    public const string Latin = "EN";

    /// <summary>The simplified Chinese font's name.</summary>
    public const string Simplified = "CN";

    /// <summary>The traditional Chinese font's name.</summary>
    public const string Traditional = "TW";

    /// <summary>Pixel size the glyphs are rasterised at; labels scale from it.</summary>
    public const int PixelSize = 64;

    /// <summary>The world's font registry, made and filled on first use with the characters of <paramref name="texts"/>.</summary>
    public static FontRegistry Ensure(GameWorld world, IEnumerable<string> texts)
    {
        if (world.GetService<FontRegistry>() is { } existing) return existing;
        var registry = new FontRegistry();
        var all = string.Concat(texts);
        var provider = world.GetService<IFontProvider>();
        registry.Register(Make(provider, FontScript.Latin, Latin, all));
        registry.Register(Make(provider, FontScript.SimplifiedChinese, Simplified, all));
        registry.Register(Make(provider, FontScript.TraditionalChinese, Traditional, all));
        world.AddService(registry);
        return registry;
    }

    private static FontAsset Make(IFontProvider? provider, FontScript script, string name, string text)
    {
        var file = provider?.GetFontFile(script);
        if (file is null) return FontAsset.BuiltIn(name, PixelSize);
        return new FontAsset(name, file, PixelSize, FontCodepoints.Of(text));
    }
}
