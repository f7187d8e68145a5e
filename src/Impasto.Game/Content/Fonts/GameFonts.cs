using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Localization;

namespace Impasto.Game.Content.Fonts;

/// <summary>The game's three fonts, by the names labels use: Latin, simplified and traditional Chinese.</summary>
/// <remarks>
/// Each font is rasterised with only the characters the game's texts use: every text table,
/// plus whatever a scene passes to <see cref="Ensure"/>, less those its face has no glyph for
/// (a simplified face holds no traditional-only characters, the Latin face no ideographs), so
/// no atlas fills with missing-glyph boxes. A scene that brings a character not yet in the atlas
/// has the fonts made again with it. A font provider that has no file for a script leaves it the
/// renderer's built-in font (Latin only) and logs why.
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

    /// <summary>The font name labels use for <paramref name="script"/>.</summary>
    public static string NameOf(FontScript script) => script switch
    {
        FontScript.SimplifiedChinese => Simplified,
        FontScript.TraditionalChinese => Traditional,
        _ => Latin,
    };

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
        registry.Register(Make(provider, FontScript.Latin, codepoints, state));
        registry.Register(Make(provider, FontScript.SimplifiedChinese, codepoints, state));
        registry.Register(Make(provider, FontScript.TraditionalChinese, codepoints, state));
    }

    private static FontAsset Make(IFontProvider? provider, FontScript script, int[] codepoints, FontCharacters state)
    {
        var name = NameOf(script);
        var file = provider?.GetFontFile(script);
        if (file is null) return FontAsset.BuiltIn(name, PixelSize);
        var drawn = state.Drawable(file, codepoints);
        return new FontAsset(name, file, PixelSize, drawn);
    }

    /// <summary>The characters the fonts hold so far, as a world service.</summary>
    private sealed class FontCharacters
    {
        private readonly HashSet<int> seen = new();
        private readonly System.Text.StringBuilder text = new();
        private readonly Dictionary<byte[], HashSet<int>?> maps = new(ReferenceEqualityComparer.Instance);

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

        /// <summary>Those of <paramref name="codepoints"/> that <paramref name="file"/> has glyphs for; all of them when its map cannot be read.</summary>
        public int[] Drawable(byte[] file, int[] codepoints)
        {
            if (!maps.TryGetValue(file, out var map))
            {
                try
                {
                    map = FontCharacterMap.Read(file);
                }
                catch (FormatException)
                {
                    // The rasteriser reads more kinds of map than we do; let it decide.
                    map = null;
                }
                maps[file] = map;
            }
            return map is null ? codepoints : Array.FindAll(codepoints, map.Contains);
        }
    }
}
