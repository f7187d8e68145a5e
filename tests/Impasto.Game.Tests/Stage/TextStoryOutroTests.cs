/*
 * Follows the outro from its panel through typed pages to the ability screen and the request for
 * the next scene. StartOutro brings the story to its first page, and Press then stands for the
 * player. A press completes a page still being typed, or else turns it; after the last page it
 * opens the ability screen, which must stay up for a while before a press can leave.
 * CurrentStoryIndex counts pages begun, so it is 1 while the first is typed.
 */
using Impasto.Game.Stage;
using Impasto.Game.Tests.Localization;
using TextWriter = Impasto.Game.Stage.TextWriter;

namespace Impasto.Game.Tests.Stage;

public sealed class TextStoryOutroTests
{
    private const string NextRequested = TextStory.NextSceneRequested;

    [Fact]
    public void Typing_starts_once_the_outro_panel_is_up_and_the_story_waits_for_input()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        Assert.False(s.Story.NeedInput());
        s.Story.PlayOutroStory();
        // The panel time is bracketed by a tenth of a second on each side; until it has passed,
        // typing must not have started.
        s.Seconds(TextStoryMachine.OutroPanelTime - 0.1f);
        Assert.False(s.Story.OutroStart);

        s.Seconds(0.2f);
        Assert.True(s.Story.OutroStart);
        Assert.True(s.Story.NeedInput());
        Assert.True(s.Writer.IsActive());
        Assert.Equal(1, s.Story.CurrentStoryIndex);
    }

    [Fact]
    public void One_press_completes_the_page_being_typed_and_the_next_turns_it()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        s.StartOutro();
        var first = s.Story.OutroText[0];
        s.Ticks(5);
        Assert.Equal(first, s.Page);
        // The label holds the whole page from the start, and typing only raises the number of
        // characters revealed.
        Assert.InRange(s.Story.Text!.RevealedCharacters, 1, first.Length - 1);

        s.Press(StoryStage.AttackKey);
        Assert.False(s.Writer.IsActive());
        Assert.Equal(first, s.Page);
        Assert.Equal(1, s.Story.CurrentStoryIndex);

        s.Press(StoryStage.JumpKey);
        Assert.True(s.Writer.IsActive());
        Assert.Equal(2, s.Story.CurrentStoryIndex);
        Assert.Equal(s.Story.OutroText[1], s.Page);
        // Turning the page starts the reveal over, with one character already out.
        Assert.Equal(1, s.Story.Text!.RevealedCharacters);
    }

    [Fact]
    public void Two_buttons_in_one_frame_count_as_one_press()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        s.StartOutro();

        // If each key counted, the second would already turn the completed page and the index
        // would be 2.
        s.Press(StoryStage.AttackKey, StoryStage.JumpKey, "<Keyboard>/k", "<Keyboard>/l");

        Assert.Equal(s.Story.OutroText[0], s.Page);
        Assert.Equal(1, s.Story.CurrentStoryIndex);
    }

    [Fact]
    public void After_the_last_page_a_press_shows_the_ability_screen_and_only_a_press_2_s_later_leaves_once()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        s.StartOutro();
        s.Press(StoryStage.AttackKey); // page 1 complete
        s.Press(StoryStage.AttackKey); // page 2 typing
        s.Press(StoryStage.AttackKey); // page 2 complete

        s.Press(StoryStage.AttackKey);
        s.Ticks(1);
        Assert.Equal(string.Empty, s.Page);
        Assert.Equal(TextStoryMachine.Ability, s.Machine.CurrentStateName);
        Assert.False(s.Story.OutroStart);
        // On the ability screen the story asks for input exactly when leaving is allowed.
        Assert.True(s.Story.NeedInput() == s.Story.CanLeave);

        s.Seconds(1.9f);
        // Pressed before the 2 s are up, this must be dropped, not remembered: the count is still
        // 0 when leaving becomes possible.
        s.Press(StoryStage.AttackKey);
        Assert.False(s.Story.CanLeave);
        Assert.Equal(0, s.Count(NextRequested));

        s.Seconds(0.2f);
        Assert.True(s.Story.CanLeave);
        Assert.True(s.Story.NeedInput());
        s.Press(StoryStage.AttackKey);
        // Further presses, in the same state and a tick later, must not ask for the next scene
        // again.
        s.Press(StoryStage.AttackKey);
        s.Ticks(1);
        s.Press(StoryStage.JumpKey);

        Assert.Equal(1, s.Count(NextRequested));
        Assert.False(s.Story.NeedInput());
    }

    [Fact]
    public void Leaving_asks_the_scene_controller_for_the_next_scene()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(3), extra: scene => SceneControllerRig.Create(scene));
        s.StartOutro();
        // Finish page one, turn, finish page two, open the ability screen, and one press too early to leave.
        for (var i = 0; i < 5; i++) s.Press(StoryStage.AttackKey);
        Assert.Equal(TextStoryMachine.Ability, s.Machine.CurrentStateName);
        s.Seconds(s.Story.LeaveDelay + 0.1f);

        s.Press(StoryStage.AttackKey);
        s.Seconds(2f);

        Assert.Equal(1, s.Rig.Scene.Index);
        // With a scene controller present the request goes to it directly, and the message counted
        // in the other test is not sent.
        Assert.Equal(0, s.Count(NextRequested));
    }

    [Fact]
    public void Presses_outside_the_outro_do_nothing()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        // No outro has been started, so neither button may begin a page or move the state machine.
        s.Press(StoryStage.AttackKey);
        s.Press(StoryStage.JumpKey);
        Assert.Equal(0, s.Story.CurrentStoryIndex);
        Assert.Equal(TextStoryMachine.Start, s.Machine.CurrentStateName);
    }

    [Fact]
    public void The_forced_wait_of_a_stage_screen_needs_input_too()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(11));
        // The flag is enough by itself: no outro has begun and no tick runs before the check.
        s.Story.ForceSetNeedInput = true;
        Assert.True(s.Story.NeedInput());
    }
}
