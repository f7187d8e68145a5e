namespace Impasto.Game.Content.Texts;

/// <summary>The simplified Chinese texts of the game by key, in the same order as <see cref="EnglishTexts"/>.</summary>
/// <remarks>
/// Tags and placeholders are the English ones, byte for byte; "PAIN" is empty: that tutorial
/// label shows nothing in Chinese. Typed outro pages carry no tags.
/// </remarks>
public static partial class SimplifiedChineseTexts
{
    /// <summary>The language's name, for messages.</summary>
    public const string Language = "Simplified Chinese";

    /// <summary>Every key and its simplified Chinese text, in table order.</summary>
    public static IReadOnlyList<(string Key, string Value)> Entries { get; } = [.. Interface, .. Story, .. Added, .. Ads];
}
