/*
 * Checks how the writer types a page into a label over time. The label holds the full text from
 * the start, and the writer only raises the number of characters drawn until typing ends or
 * WriteAll cuts it short. Tests get a stage and its label from Writing, then advance ticks.
 */
using Impasto.Engine.Ui;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Localization;
using TextWriter = Impasto.Game.Stage.TextWriter;

namespace Impasto.Game.Tests.Stage;

public sealed class TextStoryWriterTests
{
    /// <summary>
    /// 62 characters, with a run of spaces that must survive unchanged; at 0.05 per character, 60
    /// ticks leave it unfinished.
    /// </summary>
    private const string Page = "The crows lift from the wheat      and the field falls silent.";

    /// <summary>
    /// The counts fit sixty ticks to the second: 60 ticks at 0.05 give 1 / 0.05 = 20 characters.
    /// The range accepts one more, for a character shown at the very start.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 10, 3)]
    [InlineData(0.05f, 60, 20)]
    [InlineData(0.12f, 7, 1)]
    [InlineData(0.12f, 60, 8)]
    public void Characters_come_at_the_time_per_character(float timePerChar, int ticks, int characters)
    {
        var (s, label) = Writing(timePerChar);
        s.Ticks(ticks);
        Assert.InRange(s.Writer.CharIndex, characters, characters + 1);
        var n = s.Writer.CharIndex;
        // The whole page is laid out from the start; only the first characters are drawn.
        Assert.Equal(Page, label.Text);
        Assert.Equal(n, label.RevealedCharacters);
    }

    [Fact]
    public void The_hidden_rest_is_laid_out_so_lines_do_not_reflow_and_the_last_character_releases_the_label()
    {
        var (s, label) = Writing(0.05f);
        s.Ticks(3);
        Assert.Equal(Page.Length, label.CharacterCount);

        s.TicksUntil(() => !s.Writer.IsActive());
        Assert.Equal(Page, label.Text);
        // int.MaxValue lifts the limit on drawn characters. After that the writer must leave the
        // label alone, so text set by others stays.
        Assert.Equal(int.MaxValue, label.RevealedCharacters);
        label.Text = "changed by someone else";
        s.Ticks(10);
        Assert.Equal("changed by someone else", label.Text);
    }

    [Fact]
    public void Write_all_shows_the_whole_page_without_the_hidden_part()
    {
        var (s, label) = Writing(0.05f);
        s.Ticks(4);
        s.Writer.WriteAll();
        Assert.Equal(Page, label.Text);
        Assert.Equal(int.MaxValue, label.RevealedCharacters);
        Assert.False(s.Writer.IsActive());
    }

    [Fact]
    public void Typing_holds_while_paused()
    {
        var (s, _) = Writing(0.05f);
        s.Ticks(6);
        var before = s.Writer.CharIndex;
        // Ticks still run at time scale 0 but carry no game time; unpaused, 60 of them would type
        // about 20 characters.
        s.Rig.World.Time.TimeScale = 0f;
        s.Ticks(60);
        Assert.Equal(before, s.Writer.CharIndex);
    }

    private static (StoryStage Stage, TextLabel Label) Writing(float timePerChar)
    {
        var s = new StoryStage(TextStoryScript.Empty);
        var label = s.Story.Text!;
        s.Writer.AddWriter(label, Page, timePerChar);
        return (s, label);
    }
}
