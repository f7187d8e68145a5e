using Impasto.Game.Content.Texts;

namespace Impasto.Game.Localization;

/// <summary>Builds the three text tables: English, simplified Chinese and traditional Chinese.</summary>
/// <remarks>All three hold the same keys in the same order; each call builds a fresh, read-only table.</remarks>
public static class TextTables
{
    /// <summary>The English table.</summary>
    public static TextTable English() => new(EnglishTexts.Language, EnglishTexts.Entries);

    /// <summary>The simplified Chinese table.</summary>
    public static TextTable SimplifiedChinese() => new(SimplifiedChineseTexts.Language, SimplifiedChineseTexts.Entries);

    /// <summary>The traditional Chinese table.</summary>
    public static TextTable TraditionalChinese() => new(TraditionalChineseTexts.Language, TraditionalChineseTexts.Entries);

    /// <summary>The table of language <paramref name="languageId"/>: 0 English, 1 simplified Chinese, any other traditional Chinese.</summary>
    public static TextTable ForLanguage(int languageId) => languageId switch
    {
        0 => English(),
        1 => SimplifiedChinese(),
        _ => TraditionalChinese(),
    };
}
