/*
 * Checks how LocalizationController fills a story's labels and outro pages from the current
 * language's table. Each test builds a StoryStage, whose constructor creates the scene and runs
 * one tick. After that tick the texts are already filled, so tests call Localize themselves only
 * after changing the label list, a key, a binding or the language. Language and easy mode are
 * static fields of GameState, so a test that changes them puts them back in a finally block.
 */
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Localization;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Localization;

public sealed class LocalizationControllerTests
{
    /// <summary>
    /// The script of scene 2 supplies the UNLOCK, CROWATTACK and CROW_COUNT labels as well as outro
    /// pages.
    /// </summary>
    private static readonly TextStoryScript Crow = TextStoryScripts.ForScene(2);

    [Fact]
    public void Labels_get_their_text_by_object_name_and_the_outro_pages_by_key()
    {
        var s = new StoryStage(Crow);
        Assert.Equal("NEW ABILITY UNLOCKED", s.Label("UNLOCK").Text);
        Assert.Equal("CROW ATTACK", s.Label("CROWATTACK").Text);
        Assert.True(s.Localization.CurrentTable.TryGet("C1S2OUTRO2", out var page));
        // OutroText runs parallel to OutroTextKey, so index 1 holds the text of the second key,
        // C1S2OUTRO2.
        Assert.Equal(page, s.Story.OutroText[1]);
        Assert.Equal(GameFonts.Latin, s.Label("UNLOCK").FontName);
        Assert.Equal(10f, s.Story.Text!.LetterSpacing);
        Assert.Equal(0.05f, s.Story.OutroCharPerTime);
    }

    [Fact]
    public void A_label_or_outro_key_not_in_the_table_logs_CANNOT_FIND_and_keeps_its_text()
    {
        TextLabel stray = null!;
        var s = new StoryStage(Crow, extra: scene =>
        {
            // Created in the scene but not added to the stage's own label list, so the
            // constructor's tick does not look this name up.
            stray = scene.Create("NO_SUCH_KEY").Add<TextLabel>();
            stray.Text = "as placed";
        });
        // The null entry checks that Localize passes over an empty slot and still reaches the
        // label behind it.
        s.Localization.Texts = [.. s.Localization.Texts, null, stray];
        s.Story.OutroTextKey[0] = "NO_SUCH_PAGE";
        s.Story.OutroText[0] = "kept page";

        s.Localization.Localize();

        Assert.Equal("as placed", stray.Text);
        // The font is set even when the key is missing; only the text is left alone.
        Assert.Equal(GameFonts.Latin, stray.FontName);
        Assert.Equal("kept page", s.Story.OutroText[0]);
        // One line exactly: both unknown names come in after the constructor's tick, so only the
        // explicit Localize can have logged them.
        Assert.Equal(1, s.Count("CANNOT FIND NO_SUCH_KEY"));
        Assert.Equal(1, s.Count("CANNOT FIND NO_SUCH_PAGE"));
    }

    [Fact]
    public void Placeholders_take_the_input_managers_button_names_and_a_rebinding_shows_on_the_next_Localize()
    {
        GameState.LanguageId = 0;
        var labels = new List<TextLabel>();
        var s = new StoryStage(TextStoryScript.Empty, extra: scene =>
        {
            foreach (var key in (string[])["JUMP_TUTORIAL_GP", "FIGHT_TUTORIAL_GP", "DEFEND_TUTORIAL_GP"]) labels.Add(scene.Create(key).Add<TextLabel>());
        });
        s.Localization.Texts = [.. labels];
        s.Localization.Localize();
        var jump = labels.Single(l => l.SceneObject.Name == "JUMP_TUTORIAL_GP");
        Assert.Equal("<color=#FFFFFFFF>A</color> to Jump", jump.Text);
        Assert.Equal("<color=#FFFFFFFF>X</color> to Attack", labels.Single(l => l.SceneObject.Name == "FIGHT_TUTORIAL_GP").Text);

        // Binding 1 of Jump is the gamepad's and binding 0 the keyboard's. Overriding 1 turns A
        // into Y in the pad text, once Localize runs again.
        s.Rig.Actions.Player.Jump.ApplyBindingOverride(1, "<Gamepad>/buttonNorth");
        s.Localization.Localize();

        Assert.Equal("<color=#FFFFFFFF>Y</color> to Jump", jump.Text);
    }

    [Theory]
    [InlineData(true, "5")]
    [InlineData(false, "3")]
    public void The_crow_count_is_5_in_easy_mode_and_3_otherwise(bool easy, string count)
    {
        // Set before the stage is built, because the constructor's tick already writes the count
        // into the label.
        GameState.IsEasyMode = easy;
        try
        {
            var s = new StoryStage(Crow);
            Assert.Equal($"You Have <color=#195C68FF>{count}</color> crows.", s.Label("CROW_COUNT").Text);
        }
        finally
        {
            GameState.IsEasyMode = false;
        }
    }

    /// <summary>
    /// Ids 7 and -1 stand for values outside the known languages: they get the traditional table
    /// and font, just as 2 does.
    /// </summary>
    [Theory]
    [InlineData(1, GameFonts.Simplified, "已解锁新能力")]
    [InlineData(2, GameFonts.Traditional, "已解鎖新能力")]
    [InlineData(7, GameFonts.Traditional, "已解鎖新能力")]
    [InlineData(-1, GameFonts.Traditional, "已解鎖新能力")]
    public void A_Chinese_language_takes_its_table_font_spacing_and_typing_speed(int languageId, string font, string unlocked)
    {
        GameState.LanguageId = languageId;
        try
        {
            var s = new StoryStage(Crow);
            s.Localization.Localize();
            Assert.Equal(font, s.Label("UNLOCK").FontName);
            Assert.Equal(unlocked, s.Label("UNLOCK").Text);
            Assert.Equal(font, s.Story.Text!.FontName);
            Assert.Equal(30f, s.Story.Text.LetterSpacing);
            Assert.Equal(0.12f, s.Story.OutroCharPerTime);

            // Going back to 0 on the same stage shows that font and spacing are written anew by
            // each Localize: spacing drops from 30 to 10.
            GameState.LanguageId = 0;
            s.Localization.Localize();
            Assert.Equal(GameFonts.Latin, s.Story.Text.FontName);
            Assert.Equal(10f, s.Story.Text.LetterSpacing);
        }
        finally
        {
            GameState.LanguageId = 0;
        }
    }

    [Fact]
    public void Without_a_keyboard_a_label_with_no_placeholder_still_shows_its_text_and_logs_nothing()
    {
        TextLabel label = null!;
        var s = new StoryStage(TextStoryScript.Empty, keyboard: false, extra: scene => label = scene.Create("MOVE_TUTORIAL").Add<TextLabel>());
        s.Localization.Texts = [label];
        s.Localization.Localize();
        Assert.Equal("Move", label.Text);
        Assert.Equal(0, s.Count("CANNOT FIND MOVE_TUTORIAL"));
    }
}
