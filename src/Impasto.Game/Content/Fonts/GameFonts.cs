using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Localization;

namespace Impasto.Game.Content.Fonts;

/// <summary>The game's three fonts, by the names labels use: Latin, simplified and traditional Chinese.</summary>
/// <remarks>
/// Each font is rasterised with only the characters the game's texts use: every text table,
/// plus whatever a scene passes to <see cref="Ensure"/>. A scene that brings a character not yet
/// in the atlas has the fonts made again with it, so no scene ever draws a missing glyph. A
/// machine without the font files gets the renderer's built-in font (Latin only) and one log
/// line from the font provider.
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

    /// <summary>The world's font registry, holding at least the characters of <paramref name="texts"/>.</summary>
    public static FontRegistry Ensure(GameWorld world, IEnumerable<string> texts)
    {
        var state = world.GetService<FontCharacters>();
        var registry = world.GetService<FontRegistry>();
        if (state is null || registry is null)
        {
            state = new FontCharacters();
            state.Add(TextTables.English().Values);
            state.Add(TextTables.SimplifiedChinese().Values);
            state.Add(TextTables.TraditionalChinese().Values);
            state.Add(texts);
            registry = new FontRegistry();
            Register(world, registry, state);
            world.AddService(state);
            world.AddService(registry);
            return registry;
        }
        if (state.Add(texts)) Register(world, registry, state);
        return registry;
    }

    private static void Register(GameWorld world, FontRegistry registry, FontCharacters state)
    {
        var provider = world.GetService<IFontProvider>();
        var codepoints = FontCodepoints.Of(state.Text);
        registry.Register(Make(provider, FontScript.Latin, Latin, codepoints));
        registry.Register(Make(provider, FontScript.SimplifiedChinese, Simplified, codepoints));
        registry.Register(Make(provider, FontScript.TraditionalChinese, Traditional, codepoints));
    }

    private static FontAsset Make(IFontProvider? provider, FontScript script, string name, int[] codepoints)
    {
        var file = provider?.GetFontFile(script);
        if (file is null) return FontAsset.BuiltIn(name, PixelSize);
        return new FontAsset(name, file, PixelSize, codepoints);
    }

    /// <summary>The characters the fonts hold so far, as a world service.</summary>
    private sealed class FontCharacters
    {
        private readonly HashSet<int> seen = new();
        private readonly System.Text.StringBuilder text = new();

        public string Text => text.ToString();

        /// <summary>Adds the characters of <paramref name="texts"/>; true when any was new.</summary>
        public bool Add(IEnumerable<string> texts)
        {
            var grew = false;
            foreach (var t in texts)
            {
                foreach (var rune in t.EnumerateRunes())
                {
                    if (!seen.Add(rune.Value)) continue;
                    text.Append(rune.ToString());
                    grew = true;
                }
            }
            return grew;
        }
    }
}
