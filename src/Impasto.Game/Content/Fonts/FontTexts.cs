using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Game.Localization;
using Impasto.Game.Menus;
using Impasto.Game.Scenes.Demo;
using Impasto.Game.Scenes.Title;

namespace Impasto.Game.Content.Fonts;

/// <summary>The texts each of the game's fonts must be able to draw, read from the compiled text tables.</summary>
/// <remarks>
/// The shipped font subsets are cut to these characters (scripts/make-fonts.sh asks for them
/// through scripts/font-text), and a test checks every one against the shipped files, so a text
/// line added without cutting the fonts again fails at once instead of drawing a blank.
/// </remarks>
public static class FontTexts
{
    /// <summary>The diagnostic test card's simplified Chinese line: the same characters as the traditional one, and
    /// some whose shapes differ between the two faces.</summary>
    public const string SimplifiedCard = "简体中文：画家之梦 骨";

    /// <summary>The diagnostic test card's traditional Chinese line.</summary>
    public const string TraditionalCard = "繁體中文：畫家之夢 骨";

    /// <summary>Every text drawn in the font of <paramref name="script"/>: its language's table, the names in its own script,
    /// the key and button names put into any language's hints, and printable ASCII.</summary>
    public static IEnumerable<string> For(FontScript script)
    {
        yield return PrintableAscii;
        var table = script switch
        {
            FontScript.SimplifiedChinese => TextTables.SimplifiedChinese(),
            FontScript.TraditionalChinese => TextTables.TraditionalChinese(),
            _ => TextTables.English(),
        };
        foreach (var value in table.Values) yield return value;
        var name = GameFonts.NameOf(script);
        foreach (var entry in OptionPanelFactory.Languages)
        {
            if (entry.FontName == name) yield return entry.Text;
        }
        foreach (var layout in new[] { InputLayout.Keyboard, InputLayout.Gamepad })
        {
            for (var i = 0; i < layout.ControlCount; i++) yield return layout.DisplayName(i);
        }
        // The title's name, and the sample lines of the demo scene (one per script, in order) and of the test card.
        if (script == FontScript.Latin) yield return TitleScene.GameTitle;
        yield return DemoScene.Texts[script switch { FontScript.SimplifiedChinese => 1, FontScript.TraditionalChinese => 2, _ => 0 }];
        if (script == FontScript.SimplifiedChinese) yield return SimplifiedCard;
        if (script == FontScript.TraditionalChinese) yield return TraditionalCard;
    }

    /// <summary>The distinct characters of <see cref="For"/>, line breaks and other controls left out, in ascending order.</summary>
    public static int[] Codepoints(FontScript script)
    {
        var set = new SortedSet<int>();
        foreach (var text in For(script))
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (!System.Text.Rune.IsControl(rune)) set.Add(rune.Value);
            }
        }
        return [.. set];
    }

    private static string PrintableAscii { get; } = string.Concat(Enumerable.Range(0x20, 0x7F - 0x20).Select(c => (char)c));
}
