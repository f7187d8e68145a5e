/*
 * Checks how RichText turns marked-up source into visible text plus colour spans. The main theory
 * parses a source string, writes the spans in a compact notation through Describe and compares
 * them with the expected text. Two further tests cover parsing with tags switched off and reusing
 * one instance for a second text.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

public class RichTextTests
{
    // Spans are written "start:length:colour", the colour as RRGGBBAA or "-" for the label's own.
    [Theory]
    [InlineData("plain", "plain", "0:5:-")]
    [InlineData("Hold jump button<br>to jump higher", "Hold jump button\nto jump higher", "0:31:-")]
    [InlineData("a<BR/>b<br >c", "a\nb\nc", "0:5:-")]
    [InlineData("You Have <color=#195C68FF>{0}</color> crows.", "You Have {0} crows.", "0:9:-|9:3:195C68FF|12:7:-")]
    [InlineData("<color=#FF0000>red</color>", "red", "0:3:FF0000FF")]
    [InlineData("<color=\"#00FF0080\">soft", "soft", "0:4:00FF0080")] // left open: runs to the end
    [InlineData("<color=#FF0000>r<color=#0000FF>b</color>r</color>x", "rbrx", "0:1:FF0000FF|1:1:0000FFFF|2:1:FF0000FF|3:1:-")]
    [InlineData("<b>bold</b>", "<b>bold</b>", "0:11:-")]
    [InlineData("<Keyboard>/space", "<Keyboard>/space", "0:16:-")]
    [InlineData("<color=#GG0000>x</color>", "<color=#GG0000>x", "0:16:-")] // malformed colour shows; the stray close goes
    [InlineData("<color=#12345>x", "<color=#12345>x", "0:15:-")]
    [InlineData("a < b <br", "a < b <br", "0:9:-")]
    [InlineData("</color>tail", "tail", "0:4:-")]
    [InlineData("", "", "")]
    public void Tags_become_line_breaks_and_colour_spans_and_anything_else_shows_as_written(string source, string visible, string spans)
    {
        var text = new RichText();
        text.Parse(source);
        Assert.Equal(visible, text.Visible);
        // Starts and lengths count in the visible text, not the source: in "You Have {0} crows."
        // the coloured {0} starts at 9 and is 3 long, so the next span starts at 12. A line break
        // takes one position.
        Assert.Equal(spans, string.Join("|", text.Spans.Select(Describe)));
        // Line breaks are left out of the count: the two-line "Hold jump button" row has a span of
        // 31 but 30 characters.
        Assert.Equal(visible.Count(c => c != '\n'), text.CharacterCount);
    }

    [Fact]
    public void With_tags_off_the_text_shows_exactly_as_written()
    {
        var text = new RichText();
        text.Parse("a<br><color=#FFFFFFFF>b</color>", tags: false);
        Assert.Equal("a<br><color=#FFFFFFFF>b</color>", text.Visible);
        Assert.Single(text.Spans);
    }

    [Fact]
    public void Parsing_again_forgets_the_previous_text()
    {
        var text = new RichText();
        text.Parse("<color=#FF0000>open");
        text.Parse("next");
        // Had the unclosed red tag survived the second Parse, the span would read FF0000FF instead
        // of "-".
        Assert.Equal("0:4:-", string.Join("|", text.Spans.Select(Describe)));
    }

    /// <summary>
    /// A span without a colour of its own prints "-"; otherwise the four channels print as two hex
    /// digits each, which is why a six-digit tag shows up with FF at the end.
    /// </summary>
    private static string Describe(TextSpan s) =>
        $"{s.Start}:{s.Length}:{(s.Color is { } c ? $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}" : "-")}";
}
