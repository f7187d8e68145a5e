using Impasto.Engine.Core;
using Impasto.Game.Content.Texts;

namespace Impasto.Game.Localization;

/// <summary>Builds the three text tables: English, simplified Chinese and traditional Chinese.</summary>
/// <remarks>All three hold the same keys in the same order; each call builds a fresh, read-only table.</remarks>
public static class TextTables
{
    /// <summary>The line a world's log got while the Chinese tables fell back to English; no longer written.</summary>
    public const string FallbackNotice = "Chinese text tables are not available yet; simplified and traditional Chinese show the English texts";

    /// <summary>The English table.</summary>
    public static TextTable English() => new(EnglishTexts.Language, EnglishTexts.Entries);

    /// <summary>The simplified Chinese table.</summary>
    public static TextTable SimplifiedChinese() => new(SimplifiedChineseTexts.Language, SimplifiedChineseTexts.Entries);

    /// <summary>The traditional Chinese table.</summary>
    public static TextTable TraditionalChinese() => new(TraditionalChineseTexts.Language, TraditionalChineseTexts.Entries);

    /// <summary>Kept for callers from the English-fallback days: both Chinese tables are translated, so there is nothing to note.</summary>
    public static void NoteFallback(GameWorld world) => ArgumentNullException.ThrowIfNull(world);
}
