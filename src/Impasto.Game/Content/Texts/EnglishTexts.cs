namespace Impasto.Game.Content.Texts;

/// <summary>The English texts of the game by key: the interface labels, then the story, outro, interlude and credits texts.</summary>
/// <remarks>
/// Keys are case-sensitive and are the object names of the labels that show them. Labels may
/// use "&lt;br&gt;" and colour tags, and "{0}" / "{1}" where a button name or a count goes;
/// outro pages are typed a character at a time, so they carry no tags and break their lines
/// with runs of spaces instead.
/// </remarks>
public static partial class EnglishTexts
{
    /// <summary>The language's name, for messages.</summary>
    public const string Language = "English";

    /// <summary>Every key and its English text, in table order.</summary>
    public static IReadOnlyList<(string Key, string Value)> Entries { get; } = [.. Interface, .. Story, .. Added, .. Ads];
}
