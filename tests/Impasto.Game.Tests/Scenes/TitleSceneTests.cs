using Impasto.Engine.Ui;
using Impasto.Game.Scenes.Title;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Scenes;

[Collection(GameStateTests.Name)]
public class TitleSceneTests
{
    private const string Down = "<Keyboard>/downArrow";
    private const string Up = "<Keyboard>/upArrow";
    private const string Enter = "<Keyboard>/enter";

    private static string? Focused(TitleWorld t) => t.Scene.FindObjectOfType<TitleMenuNavigator>()!.Focused?.SceneObject.Name;

    [Fact]
    public void The_title_shows_the_games_name_and_focuses_play()
    {
        var t = new TitleWorld();

        var labels = new List<TextLabel>();
        t.Scene.FindObjectsOfType(labels);
        Assert.Contains(labels, l => l.Text == TitleScene.GameTitle);
        Assert.Equal("PLAY", Focused(t));
    }

    [Theory]
    // Hard is locked on a fresh install, so the arrows pass over it.
    [InlineData(0, new[] { Down }, "EASY")]
    [InlineData(0, new[] { Down, Down }, "QUIT")]
    [InlineData(0, new[] { Down, Down, Down }, "PLAY")]
    [InlineData(0, new[] { Up }, "QUIT")]
    [InlineData(11, new[] { Down, Down }, "HARD")]
    [InlineData(11, new[] { "<Keyboard>/rightArrow", "<Keyboard>/rightArrow", "<Keyboard>/leftArrow" }, "EASY")]
    public void The_arrows_move_the_focus_over_the_usable_buttons(int progress, string[] keys, string expected)
    {
        var t = new TitleWorld(progress: progress);

        foreach (var key in keys) t.Press(key);

        Assert.Equal(expected, Focused(t));
    }

    [Fact]
    public void The_hard_button_shows_its_locked_text_until_normal_is_finished()
    {
        var locked = new TitleWorld(progress: 10).Scene.Find("HARD")!;
        Assert.True(locked.FindChild("LockedText")!.ActiveSelf);
        Assert.False(locked.FindChild("Text")!.ActiveSelf);
        Assert.False(locked.Require<TitleButton>().Interactable);

        var open = new TitleWorld(progress: 11).Scene.Find("HARD")!;
        Assert.False(open.FindChild("LockedText")!.ActiveSelf);
        Assert.True(open.Require<TitleButton>().Interactable);
    }

    [Fact]
    public void Enter_on_play_starts_the_tutorial_on_a_fresh_install()
    {
        var t = new TitleWorld();

        t.Press(Enter);

        Assert.Equal(1, t.IndexAfterLoad());
        Assert.False(GameState.IsEasyMode || GameState.IsHardMode);
    }

    [Fact]
    public void With_progress_play_opens_the_panel_whose_locks_follow_the_progress_and_escape_goes_back()
    {
        var t = new TitleWorld(progress: 3);

        t.Press("<Keyboard>/space");

        var panel = t.Scene.Find("StageSelection")!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("TUTORIAL", Focused(t));
        Assert.True(panel.FindChild("GREEN")!.Require<TitleButton>().Interactable);
        Assert.False(panel.FindChild("HOUSE")!.Require<TitleButton>().Interactable);
        // Chapter two opens with the House stage, so its switch is hidden.
        Assert.False(panel.FindChild("Chapter1")!.FindChild("SwitchChapter")!.ActiveSelf);

        t.Press("<Keyboard>/escape");
        t.Host.RunSeconds(0.2);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("PLAY", Focused(t));
    }

    [Fact]
    public void The_chapter_switch_shows_chapter_two_and_a_stage_button_starts_its_stage_in_the_chosen_mode()
    {
        var t = new TitleWorld(progress: 12);
        var controller = t.Scene.FindObjectOfType<SceneController>()!;
        controller.PlayGameHard();
        t.Host.RunTicks(2);
        var panel = t.Scene.Find("StageSelectionHard")!;
        Assert.True(panel.ActiveInHierarchy);

        controller.SwitchToChapter2Hard();
        t.Host.RunTicks(3);
        Assert.False(panel.FindChild("Chapter1")!.ActiveSelf);
        Assert.True(panel.FindChild("Chapter2")!.ActiveSelf);
        Assert.Equal("INTERLUDE", Focused(t));

        controller.SwitchToChapter1Hard();
        // A page shown again takes its focus a moment later, in real time.
        t.Host.RunSeconds(0.2);
        Assert.True(panel.FindChild("Chapter1")!.ActiveSelf);
        Assert.Equal("TUTORIAL", Focused(t));
        t.Press(Down);
        Assert.Equal("CROW", Focused(t));
        t.Press(Enter);
        Assert.Equal(13, t.IndexAfterLoad());
        Assert.True(GameState.IsHardMode);
    }

    [Fact]
    public void A_click_on_a_button_presses_it()
    {
        var t = new TitleWorld();
        var quit = t.Scene.Find("QUIT")!.Require<TitleButton>();
        t.Input.Mouse!.Position = quit.Rect.Center;
        t.Host.RunTicks(2);
        Assert.Equal("QUIT", Focused(t));

        t.Input.Press("<Mouse>/leftButton");
        t.Host.RunTicks(2);

        Assert.True(t.World.QuitRequested);
        Assert.True(t.World.Log.Contains("QUIT!"));
    }

    [Fact]
    public void A_panel_reopened_takes_its_focus_a_moment_after_the_last_opening_even_while_paused()
    {
        var t = new TitleWorld(progress: 3);
        var controller = t.Scene.FindObjectOfType<SceneController>()!;
        var navigator = t.Scene.FindObjectOfType<TitleMenuNavigator>()!;
        controller.PlayGame();
        t.Host.RunTicks(2);
        controller.HideStageSelection();
        t.World.Time.TimeScale = 0f;

        controller.PlayGame();
        t.Host.RunTicks(3);
        controller.HideStageSelection();
        controller.PlayGame();
        navigator.Focus(null);
        t.Host.RunSeconds(0.05);
        Assert.Null(Focused(t));
        t.Host.RunSeconds(0.07);
        Assert.Equal("TUTORIAL", Focused(t));
    }
}
