/*
 * Checks the prompts around story pages: when they show, which keys they name, which controls
 * advance the text and what the ability card lists. Each test builds a StoryStage from a scene's
 * script, starts the outro, then presses controls and runs ticks before reading the prompts. A
 * page takes two presses, one to finish the typing and one to turn it, and the tests count their
 * presses by that rule.
 */
using Impasto.Game.Stage;
using Impasto.Game.Tests.Localization;

namespace Impasto.Game.Tests.Stage;

/// <summary>
/// xUnit runs the tests of one collection one after another, so tests that join it cannot change
/// the shared language while these run.
/// </summary>
[Collection(GameStateTests.Name)]
public sealed class TextStoryPromptTests
{
    private const string Enter = TextStory.EnterPath;
    private const string PadA = TextStory.PadConfirmPath;

    // The story takes its language from the process-wide state; these tests read English unless they say otherwise.
    public TextStoryPromptTests() => GameState.LanguageId = 0;

    [Fact]
    public void The_page_prompt_shows_once_a_page_is_typed_names_the_keys_and_says_continue_on_the_last_page()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        s.Rig.Script.ConnectGamepad();
        s.StartOutro();
        var prompt = s.Story.PagePrompt!;
        s.Ticks(2);
        Assert.False(prompt.Visible);

        // Typed out by time alone, with no press: the prompt comes up by itself.
        s.TicksUntil(() => !s.Writer.IsActive());
        // The writer has just stopped; the prompt gets one more tick to notice before it is read.
        s.Ticks(1);
        Assert.True(prompt.Visible);
        Assert.Equal("NEXT PAGE", prompt.WordText);
        Assert.Equal(["Space", "J", "A"], prompt.CapNames);

        // This press turns the typed page, so typing starts again and the prompt hides. The next
        // one finishes the last page, and the word becomes CONTINUE.
        s.Press(StoryStage.AttackKey);
        Assert.False(prompt.Visible);
        s.Press(StoryStage.AttackKey);
        Assert.True(prompt.Visible);
        Assert.Equal("CONTINUE", prompt.WordText);

        // Leaving the last page hides its prompt at once, but the leave prompt waits for
        // LeaveDelay; the extra 0.1 puts the check just past it.
        s.Press(StoryStage.AttackKey);
        Assert.False(prompt.Visible);
        Assert.False(s.Story.LeavePrompt!.Visible);
        s.Seconds(s.Story.LeaveDelay + 0.1f);
        Assert.True(s.Story.LeavePrompt.Visible);
    }

    [Theory]
    [InlineData(Enter)]
    [InlineData(PadA)]
    public void Enter_and_the_pads_A_finish_and_turn_pages_as_the_action_buttons_do(string control)
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        s.Rig.Script.ConnectGamepad();
        s.StartOutro();
        // The first press only ends the typing, so the index stays 1; the second turns the page
        // and makes it 2.
        s.Press(control);
        Assert.False(s.Writer.IsActive());
        Assert.Equal(1, s.Story.CurrentStoryIndex);
        s.Press(control);
        Assert.Equal(2, s.Story.CurrentStoryIndex);
    }

    [Fact]
    public void Enter_given_to_moving_does_not_turn_the_page_and_nothing_turns_it_while_the_players_controls_are_off()
    {
        var s = new StoryStage(TextStoryScripts.ForScene(2));
        s.StartOutro();
        // Once Enter is bound to movement, pressing it must leave the page typing.
        s.Rig.Actions.Player.Movement.ApplyBindingOverride(1, Enter);
        s.Press(Enter);
        Assert.True(s.Writer.IsActive());

        s.Rig.Actions.Player.Disable();
        s.Press(PadA);
        s.Press(StoryStage.AttackKey);
        Assert.True(s.Writer.IsActive());
        // The same attack key works again once the actions are enabled, which shows that the
        // disabled actions were what held the page.
        s.Rig.Actions.Player.Enable();
        s.Press(StoryStage.AttackKey);
        Assert.False(s.Writer.IsActive());
    }

    [Fact]
    public void The_prompt_follows_a_rebinding_and_the_language_while_it_is_up()
    {
        var before = GameState.LanguageId;
        try
        {
            var s = new StoryStage(TextStoryScripts.ForScene(2));
            s.StartOutro();
            s.Press(StoryStage.AttackKey);
            s.Ticks(1);
            var prompt = s.Story.PagePrompt!;
            Assert.Equal("J", prompt.CapNames[1]);

            // Binding 0 of Attack feeds the second cap, so J turns into Q while the prompt stays
            // up.
            s.Rig.Actions.Player.Attack.ApplyBindingOverride(0, "<Keyboard>/q");
            GameState.LanguageId = 1;
            s.Localization.Localize();
            s.Ticks(1);
            Assert.Equal("Q", prompt.CapNames[1]);
            Assert.Equal("A键", prompt.CapNames[2]);
            Assert.Equal("下一页", prompt.WordText);
        }
        finally
        {
            GameState.LanguageId = before;
        }
    }

    [Theory]
    [InlineData(2, "CROWATTACK", "L|Y")]
    [InlineData(5, "STONESKIN", "K|B")]
    [InlineData(4, "LONGREACH", "J|X")]
    [InlineData(3, "SPEED", "")]
    public void The_ability_card_names_the_key_and_button_that_send_the_ability(int scene, string ability, string keys)
    {
        var s = new StoryStage(TextStoryScripts.ForScene(scene));
        Assert.Equal(ability, TextStoryScripts.ForScene(scene).AbilityKeys[0]);
        // Attack presses then finish and turn pages until the story machine reaches its ability
        // state, where the card is built.
        s.StartOutro();
        while (s.Machine.CurrentStateName != TextStoryMachine.Ability) s.Press(StoryStage.AttackKey);
        s.Ticks(2);
        var card = s.Story.SceneObject.GetInChildren<TextStoryAbilityCard>()!;
        Assert.NotNull(card.Card);
        // An ability without a key, such as SPEED, may have no key row; null then compares as an
        // empty string here and as not visible below.
        Assert.Equal(keys, card.KeyRow is null ? string.Empty : string.Join('|', card.KeyRow.CapNames));
        Assert.Equal(keys.Length > 0, card.KeyRow?.Visible == true);
    }
}
