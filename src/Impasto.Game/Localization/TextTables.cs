using Impasto.Engine.Core;
using Impasto.Game.Content.Texts;

namespace Impasto.Game.Localization;

/// <summary>Builds the three text tables: English, simplified Chinese and traditional Chinese.</summary>
/// <remarks>
/// The Chinese texts are not written yet: until they are, both Chinese tables hold the English
/// text under every key, so a Chinese game still shows every label, and one log line per world
/// says so.
/// </remarks>
public static class TextTables
{
    /// <summary>The line written once per world while the Chinese tables fall back to English.</summary>
    public const string FallbackNotice = "Chinese text tables are not available yet; simplified and traditional Chinese show the English texts";

    /// <summary>The English table.</summary>
    public static TextTable English() => new(EnglishTexts.Language, EnglishTexts.Entries);

    /// <summary>The simplified Chinese table (English texts until the translation is in).</summary>
    public static TextTable SimplifiedChinese() => new("Simplified Chinese", EnglishTexts.Entries);

    /// <summary>The traditional Chinese table (English texts until the translation is in).</summary>
    public static TextTable TraditionalChinese() => new("Traditional Chinese", EnglishTexts.Entries);

    /// <summary>Writes <see cref="FallbackNotice"/> to the world's log the first time any scene asks.</summary>
    public static void NoteFallback(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.GetService<TextFallbackNoted>() is not null) return;
        world.AddService(new TextFallbackNoted());
        world.Log.Write(FallbackNotice);
    }
}
