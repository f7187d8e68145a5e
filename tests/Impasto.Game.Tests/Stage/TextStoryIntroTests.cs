/*
 * Checks when story lines show, fade and hide, using a StoryStage advanced by ticks or seconds.
 * The intro tests share a script of three lines, and the others take the scripts of real scenes.
 * Most checks look shortly before and shortly after a due time, so the order of the waits matters:
 * each one counts on from the last.
 */
using Impasto.Engine.Core;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Localization;

namespace Impasto.Game.Tests.Stage;

public sealed class TextStoryIntroTests
{
    // Times are seen at tick ends, and a wait that starts inside another's step counts from that tick.
    private const double WithinATick = 1.5 * GameTime.TickSeconds;

    private static readonly TextStoryScript ThreeLines = TextStoryScript.Empty with { IntroKeys = ["C1S1INTRO1", "C1S1INTRO2", "C1S1OUTRO1"] };

    [Fact]
    public void Three_intro_lines_show_at_0_3_4_8_and_9_3_s_for_4_s_each_then_the_intro_ends_at_13_8_s()
    {
        var s = new StoryStage(ThreeLines);
        var lines = s.Story.IntroText.Select(l => l!).ToArray();
        // Each slot keeps the first tick at which its line was seen to change, since ??= ignores
        // later ones. A hiding counts only after a showing, as the lines start out inactive.
        var shown = new double?[lines.Length];
        var hidden = new double?[lines.Length];
        double? ended = null;
        var start = s.Rig.World.Time.Time;
        s.Story.PlayIntroStory();

        for (var tick = 0; tick < 16 * 60; tick++)
        {
            s.Ticks(1);
            var t = s.Rig.World.Time.Time - start;
            for (var i = 0; i < lines.Length; i++)
            {
                if (lines[i].ActiveSelf) shown[i] ??= t;
                else if (shown[i] is not null) hidden[i] ??= t;
            }
            if (s.Machine.CurrentStateName == TextStoryMachine.Play) ended ??= t;
        }

        // Each line takes 4 s plus a gap of 0.5 s: 0.3, 4.8, 9.3. The last hides at 13.3 s, and
        // the same gap puts the end of the intro at 13.8 s.
        double[] expected = [0.3, 4.8, 9.3];
        for (var i = 0; i < lines.Length; i++)
        {
            Assert.Equal(expected[i], shown[i]!.Value, WithinATick);
            Assert.Equal(expected[i] + 4, hidden[i]!.Value, WithinATick);
        }
        Assert.Equal(13.8, ended!.Value, WithinATick);
    }

    [Fact]
    public void An_intro_line_fades_in_and_is_fully_faded_out_when_it_hides()
    {
        var s = new StoryStage(ThreeLines);
        var line = s.Story.IntroText[0]!;
        var fade = line.Require<TextStoryLine>();
        s.Story.PlayIntroStory();

        s.TicksUntil(() => line.ActiveSelf);
        var first = fade.Alpha;
        // Two seconds in is the middle of the line's 4 s, where it must be fully opaque.
        s.Seconds(2f);
        var middle = fade.Alpha;
        s.TicksUntil(() => !line.ActiveSelf);

        Assert.True(first < 0.1f, $"opacity {first} on the first frame");
        Assert.Equal(1f, middle);
        Assert.True(fade.Alpha < 0.05f, $"opacity {fade.Alpha} when hidden");
    }

    [Fact]
    public void The_intro_holds_while_the_game_is_paused()
    {
        var s = new StoryStage(ThreeLines);
        var line = s.Story.IntroText[0]!;
        s.Story.PlayIntroStory();
        s.Rig.World.Time.TimeScale = 0f;
        // Five seconds of ticks would be far more than the 0.3 s wait, so a line still hidden
        // shows that the wait follows scaled time. Once resumed, 0.35 s is enough.
        s.Seconds(5f);
        Assert.False(line.ActiveSelf);

        s.Rig.World.Time.TimeScale = 1f;
        s.Seconds(0.35f);
        Assert.True(line.ActiveSelf);
    }

    [Fact]
    public void A_story_line_shows_after_a_tenth_of_a_second_for_its_duration_and_a_bad_index_does_nothing()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(7));
        var line = s.Story.StoryText[1]!;

        s.Story.PlayStory(1, 2f);
        // The bad indices come after the valid call, so the test also fails if either one cancels
        // or replaces the line already waiting.
        s.Story.PlayStory(99, 2f);
        s.Story.PlayStory(-1, 2f);
        s.Seconds(0.05f);
        Assert.False(line.ActiveSelf);
        s.Seconds(0.1f);
        Assert.True(line.ActiveSelf);
        Assert.False(s.Story.StoryText[0]!.ActiveSelf);
        // This brings the total to 2.15 s, just past the 0.1 s wait plus the 2 s duration.
        s.Seconds(2f);
        Assert.False(line.ActiveSelf);
    }

    [Fact]
    public void The_die_story_shows_exactly_one_death_line_once_its_panel_is_up()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        s.Story.PlayDieStory();
        s.Seconds(TextStoryMachine.DieTextDelay - 0.1f);
        Assert.DoesNotContain(s.Story.DieText, l => l!.ActiveSelf);

        s.Seconds(0.2f);
        // Single fails on no line as well as on several, and returns the one shown for the checks
        // on its name and text.
        var shown = Assert.Single(s.Story.DieText, l => l!.ActiveSelf);
        Assert.StartsWith("DieText", shown!.Name, StringComparison.Ordinal);
        Assert.NotEmpty(shown.Require<Impasto.Engine.Ui.TextLabel>().Text);
    }
}
