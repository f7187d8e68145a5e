/*
 * Checks how TextLabel measures, wraps, aligns and draws its text, using a renderer whose
 * character widths can be worked out by hand. The Label helper builds a one-label scene and
 * returns it with a fresh NullRenderer. Layout tests then read the lines back through Lines, while
 * drawing tests switch on Recording and inspect the calls. Two tests also require that redrawing a
 * label, or revealing more of it, allocates no memory.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Tests.Core;
using Impasto.Engine.Ui;

namespace Impasto.Engine.Tests.Ui;

// The null renderer measures a narrow character as half the size and a wide one as the size,
// plus the spacing between every two characters: at size 32, "abc" is 48 px.
[Collection(AllocationMeasured.Name)]
public class TextLabelTests
{
    /// <summary>
    /// Spacing falls between characters and not after the last: "abc" at 4 is 48 + 2 × 4 = 56. For
    /// the two-line row, "abcd" at 10 gives 64 + 3 × 10 = 94 and beats "ab" with 42.
    /// </summary>
    [Theory]
    [InlineData("abc", 0f, 48f)]
    [InlineData("abc", 4f, 56f)]
    [InlineData("a<color=#FF0000>bc</color>", 4f, 56f)] // a colour span does not lose the spacing at its edge
    [InlineData("ab<br>abcd", 10f, 94f)] // the widest line
    public void Letter_spacing_counts_between_every_two_characters_in_the_measured_width(string text, float spacing, float width)
    {
        // A wrap width of 2000 is far wider than the samples, so only <br> can split them.
        var (label, renderer) = Label(text, spacing, wrapWidth: 2000f);
        Assert.Equal(width, label.Measure(renderer).X, 3);
    }

    /// <summary>
    /// At 120 px, "aaa bbb" takes 7 × 16 = 112 and fits; six gaps of 4 px raise it to 136, so the
    /// words part.
    /// </summary>
    [Theory]
    [InlineData(0f, new[] { "aaa bbb", "ccc" })]
    [InlineData(4f, new[] { "aaa", "bbb", "ccc" })] // the spacing alone pushes "bbb" off the first line
    public void Words_wrap_to_the_rectangle_with_letter_spacing_counted(float spacing, string[] lines)
    {
        var (label, renderer) = Label("aaa bbb ccc", spacing, wrapWidth: 120f);
        Assert.Equal(lines, Lines(label, renderer));
    }

    [Fact]
    public void A_run_of_spaces_that_fills_the_line_wraps_and_the_next_line_starts_clean()
    {
        // The 14 characters up to "cd" need 224 px against 160, so the line overflows inside the
        // spaces. Neither line may keep them in its text.
        var (label, renderer) = Label("ab" + new string(' ', 12) + "cd", 0f, wrapWidth: 160f);
        Assert.Equal(new[] { "ab", "cd" }, Lines(label, renderer));
    }

    [Fact]
    public void Wide_characters_wrap_between_any_two_and_line_breaks_always_break()
    {
        // Wide characters take 32 px here, so two need 64 of the 70 px and a third would need 96.
        // There are no spaces to break at.
        var (label, renderer) = Label("你好世界<br>再见", 0f, wrapWidth: 70f);
        Assert.Equal(new[] { "你好", "世界", "再见" }, Lines(label, renderer));
    }

    [Fact]
    public void A_word_split_by_a_colour_tag_wraps_as_one_word_and_draws_in_both_colours()
    {
        // "xx ab" is exactly 80 px and would fit by itself, so wrapping piece by piece would leave
        // "ab" behind on the first line. The whole word "abcd" has to move.
        var (label, renderer) = Label("xx ab<color=#FF0000FF>cd</color>", 0f, wrapWidth: 80f);
        Assert.Equal(new[] { "xx", "abcd" }, Lines(label, renderer));
        renderer.Recording = true;
        label.Draw(renderer, 1f);
        Assert.Equal(new[] { "xx", "ab", "cd" }, renderer.Calls.Select(c => c.Text).ToArray());
        Assert.Equal(new Color(255, 0, 0), renderer.Calls[2].Color);
        // "ab" is 2 × 16 = 32 px wide, so the red piece must start right where it ends.
        Assert.Equal(renderer.Calls[1].Position.X + 32f, renderer.Calls[2].Position.X, 3);
    }

    [Fact]
    public void Max_visible_characters_shows_only_the_first_ones_and_a_transparent_span_is_not_drawn()
    {
        var (label, renderer) = Label("hello world", 0f, wrapWidth: 2000f);
        renderer.Recording = true;
        // The space counts too: five letters, a space and "w" make 7.
        label.MaxVisibleCharacters = 7;
        label.Draw(renderer, 1f);
        Assert.Equal("hello w", Assert.Single(renderer.Calls).Text);

        // Clears the earlier call but has to leave recording on, as the next draw is inspected
        // without setting it again.
        renderer.Reset();
        label.MaxVisibleCharacters = int.MaxValue;
        label.Text = "hel<color=#00000000>lo world</color>";
        label.Draw(renderer, 1f);
        Assert.Equal("hel", Assert.Single(renderer.Calls).Text);
    }

    [Fact]
    public void Revealed_characters_draw_the_first_ones_of_a_page_laid_out_whole_without_allocating()
    {
        // How the typewriter types: the band under the text still sees the whole page as shown.
        var (label, renderer) = Label("hello world", 0f, wrapWidth: 2000f);
        // Taken before the reveal starts, to prove below that revealing leaves the measured size
        // alone.
        var whole = label.Measure(renderer);
        label.RevealedCharacters = 7;
        renderer.Recording = true;
        label.Draw(renderer, 1f);
        Assert.Equal("hello w", Assert.Single(renderer.Calls).Text);
        Assert.Equal(int.MaxValue, label.MaxVisibleCharacters);
        Assert.Equal(whole, label.Measure(renderer));

        renderer.Recording = false;
        // One draw in the partly revealed state runs before the counter is read, so one-time
        // set-up is not measured. The loop then ends at 11, the full length of the text.
        label.RevealedCharacters = 8;
        label.Draw(renderer, 1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 9; n <= 11; n++)
        {
            label.RevealedCharacters = n;
            label.Draw(renderer, 1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(TextAlignment.Left, TextVerticalAlignment.Top, 100f, 200f)]
    [InlineData(TextAlignment.Center, TextVerticalAlignment.Middle, 276f, 284f)]
    [InlineData(TextAlignment.Right, TextVerticalAlignment.Bottom, 452f, 368f)]
    public void Alignment_places_the_lines_within_the_rectangle(TextAlignment across, TextVerticalAlignment down, float x, float y)
    {
        // The rectangle spans (100, 200) to (500, 400) and the line is 48 by 32 px. Centred, that
        // gives x = 100 + (400 - 48) / 2 = 276 and y = 200 + (200 - 32) / 2 = 284; right and
        // bottom give 500 - 48 = 452 and 400 - 32 = 368.
        var (label, renderer) = Label("abc", 0f, wrapWidth: 400f);
        label.Alignment = across;
        label.VerticalAlignment = down;
        renderer.Recording = true;
        label.Draw(renderer, 1f);
        Assert.Equal(new Vector2(x, y), Assert.Single(renderer.Calls).Position);
    }

    [Fact]
    public void Labels_name_their_font_and_the_registry_loads_it_once_per_renderer()
    {
        var (label, renderer) = Label("abc", 0f, wrapWidth: 400f, fonts: r => r.Register(new FontAsset("EN", new byte[] { 1, 2, 3 }, 48, [97, 98, 99])));
        label.FontName = "EN";
        renderer.Recording = true;
        for (var i = 0; i < 3; i++) label.Draw(renderer, 1f);
        Assert.Equal(1, renderer.FontsLoaded);

        label.FontName = "missing";
        label.Draw(renderer, 1f);
        label.Draw(renderer, 1f);
        // Two draws with an unknown font may log only one message.
        Assert.Single(label.World.Log.Recent, l => l.Contains("'missing'", StringComparison.Ordinal));
        // Three draws with "EN" and two with the missing name: an unknown font must still leave
        // the text visible.
        Assert.Equal(5, renderer.TextDraws);
    }

    [Fact]
    public void Drawing_an_unchanged_label_allocates_nothing()
    {
        // Combines a line break, a colour span, letter spacing and a character limit, so that none
        // of them may cost an allocation per draw.
        var (label, renderer) = Label("Hold jump button<br>to <color=#FFFFFFFF>jump</color> higher", 2f, wrapWidth: 300f);
        label.MaxVisibleCharacters = 20;
        label.Draw(renderer, 1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) label.Draw(renderer, 1f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static string[] Lines(TextLabel label, IRenderer renderer)
    {
        // A line stores only a range into the layout's shared Pieces list, so its text is rebuilt
        // by joining that range. A word split by a colour tag comes back whole this way.
        var layout = label.Layout(renderer);
        return layout.Lines.Select(l => string.Concat(Enumerable.Range(l.FirstPiece, l.PieceCount).Select(p => layout.Pieces[p].Text))).ToArray();
    }

    private static (TextLabel Label, NullRenderer Renderer) Label(string text, float spacing, float wrapWidth, Action<FontRegistry>? fonts = null)
    {
        TextLabel label = null!;
        var w = new TestWorld(scene =>
        {
            label = scene.Create("label").Add<TextLabel>();
            // With anchor and pivot both at zero, Position is the top-left corner of the
            // rectangle, which the alignment figures rely on.
            label.Rect.Anchor = label.Rect.Pivot = Vector2.Zero;
            label.Rect.Position = new Vector2(100f, 200f);
            label.Size = new Vector2(wrapWidth, 200f);
            label.FontSize = 32f;
            label.LineSpacing = 1.25f;
            label.LetterSpacing = spacing;
            label.Text = text;
        });
        // The registry joins the world after the scene is built but before a test can draw, so it
        // is in place for the first font lookup.
        if (fonts is not null)
        {
            var registry = new FontRegistry();
            fonts(registry);
            w.World.AddService(registry);
        }
        return (label, new NullRenderer());
    }
}
