/*
 * Checks the title scene from outside: arrow focus, hover lines, locked buttons, stage panels, the
 * chapter switch, mouse clicks and stored languages. Each test opens a TitleWorld whose store
 * already holds the progress and language, because the title reads them as it comes up. Input then
 * goes in through t.Press, the scripted mouse or direct calls on SceneController, and the host
 * runs ticks or seconds before anything is asserted. Results are read from named scene objects, so
 * renaming a button or panel in the scene breaks these lookups.
 */
using Impasto.Engine.Ui;
using Impasto.Game.Menus;
using Impasto.Game.Scenes.Title;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Scenes;

public class TitleSceneTests
{
    private const string Down = "<Keyboard>/downArrow";
    private const string Up = "<Keyboard>/upArrow";
    private const string Enter = "<Keyboard>/enter";

    private static string? Focused(TitleWorld t) => t.Scene.GetSystem<UiSelection>().Selected?.SceneObject.Name;

    [Fact]
    public void The_title_shows_the_games_name_and_focuses_normal()
    {
        var t = new TitleWorld();

        var labels = new List<TextLabel>();
        t.Scene.FindObjectsOfType(labels);
        Assert.Contains(labels, l => l.Text == TitleScene.GameTitle);
        Assert.Equal("NORMAL Button", Focused(t));
    }

    /// <summary>
    /// Focus starts on NORMAL. Down goes to HARD, OPTION, one further entry and then QUIT, so four
    /// presses reach the last case. Up goes to EASY, and a second Up stays there, which shows that
    /// the menu does not wrap at the top.
    /// </summary>
    [Theory]
    [InlineData(new[] { Down }, "HARD Button")]
    [InlineData(new[] { Down, Down }, "OPTION Button")]
    [InlineData(new[] { Down, Down, Down, Down }, "QUIT Button")]
    [InlineData(new[] { Up }, "EASY Button")]
    [InlineData(new[] { Up, Up }, "EASY Button")]
    public void The_arrows_move_the_focus_down_the_menu(string[] keys, string expected)
    {
        var t = new TitleWorld();

        foreach (var key in keys) t.Press(key);

        Assert.Equal(expected, Focused(t));
    }

    [Fact]
    public void Each_difficulty_shows_its_line_while_it_is_lit()
    {
        var t = new TitleWorld();
        Assert.True(t.Scene.Find("NormalHover")!.ActiveSelf);
        Assert.False(t.Scene.Find("EasyHover")!.ActiveSelf);

        t.Press(Up);
        Assert.True(t.Scene.Find("EasyHover")!.ActiveSelf);
        Assert.False(t.Scene.Find("NormalHover")!.ActiveSelf);

        // From EASY three presses pass NORMAL and HARD and end on OPTION, which is no difficulty,
        // so none of the three lines may be active.
        t.Press(Down);
        t.Press(Down);
        t.Press(Down);
        Assert.False(t.Scene.Find("EasyHover")!.ActiveSelf || t.Scene.Find("NormalHover")!.ActiveSelf || t.Scene.Find("HardHover")!.ActiveSelf);
    }

    [Fact]
    public void The_hard_button_shows_its_locked_label_until_normal_is_finished_and_ignores_presses_while_locked()
    {
        // 10 is the highest progress that still locks HARD, and 11, used below, is the first that
        // opens it.
        var t = new TitleWorld(progress: 10);
        var locked = t.Scene.Find("HARD Button")!;
        Assert.True(locked.FindChild("Locked")!.ActiveSelf);
        Assert.False(locked.FindChild("HARD")!.ActiveSelf);
        t.Press(Down);
        Assert.Equal("HARD Button", Focused(t));
        Assert.True(t.Scene.Find("HardHover")!.ActiveSelf);
        t.Press(Enter);
        // The wait gives a scene load time to happen if the press were wrongly accepted; index 0
        // means the title is still up.
        t.Host.RunSeconds(1.5);
        Assert.Equal(0, t.Scene.Index);

        var open = new TitleWorld(progress: 11).Scene.Find("HARD Button")!;
        Assert.False(open.FindChild("Locked")!.ActiveSelf);
        Assert.True(open.FindChild("HARD")!.ActiveSelf);
    }

    [Fact]
    public void Enter_on_normal_starts_the_tutorial_on_a_fresh_install()
    {
        var t = new TitleWorld();

        t.Press(Enter);

        // With progress 0 the press loads scene 1 directly, without a stop at the stage panel.
        // IndexAfterLoad gives up after 3 s and would then return 0.
        Assert.Equal(1, t.IndexAfterLoad());
        Assert.False(GameState.IsEasyMode || GameState.IsHardMode);
    }

    [Fact]
    public void With_progress_normal_opens_the_panel_whose_locks_follow_the_progress_and_escape_goes_back()
    {
        var t = new TitleWorld(progress: 3);

        t.Press("<Keyboard>/space");

        var panel = t.Scene.Find("StageSelection")!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.Equal("STAGE_TUTORIAL Button", Focused(t));
        var page = panel.FindChild("Chapter1")!;
        // Progress 3 falls between the two stages: GREEN can be pressed, while HOUSE is blocked
        // and covered by its mask.
        Assert.True(page.FindChild("STAGE_GREEN Button")!.Require<UiButton>().Interactable);
        Assert.False(page.FindChild("STAGE_HOUSE Button")!.Require<UiButton>().Interactable);
        Assert.True(page.FindChild("STAGE_HOUSE Button")!.FindChild("DarkMask")!.Require<UiImage>().Enabled);
        // Chapter two opens with the House stage, so its switch is hidden.
        Assert.False(page.FindChild("CHAP2 Button")!.ActiveSelf);

        t.Press("<Keyboard>/escape");
        t.Host.RunSeconds(0.2);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("NORMAL Button", Focused(t));
    }

    /// <summary>
    /// Columns are normal progress, easy progress, the panel's name, an index into
    /// TitleStages.ChapterOne and whether that button should be open. Index 1 is the first stage
    /// after the tutorial and index 4 is the House stage.
    /// </summary>
    public static TheoryData<int, int, string, int, bool> Locks => new()
    {
        // Fresh install: everything past the tutorial is locked on every panel.
        { 0, 0, "StageSelection", 1, false },
        { 0, 0, "StageSelectionEasy", 1, false },
        { 0, 0, "StageSelectionHard", 1, false },
        // Normal progress 5 (the House stage is open) opens the easy panel up to the House stage too.
        { 5, 0, "StageSelectionEasy", 4, true },
        { 5, 0, "StageSelection", 4, true },
        // Easy progress opens easy buttons only.
        { 0, 5, "StageSelectionEasy", 4, true },
        { 0, 5, "StageSelection", 1, false },
        { 0, 11, "StageSelectionHard", 1, false },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Stage_buttons_open_with_the_progress_of_their_panel(int progress, int easyProgress, string panelName, int stage, bool unlocked)
    {
        var t = new TitleWorld(progress: progress);
        // The TitleWorld constructor sets only normal progress, so easy progress is written after
        // the title is already up. The panel is activated afterwards, and the easy rows pass only
        // if the locks are worked out from the store at that point or later.
        t.Store.SetInt(SceneController.EasyStageProgressKey, easyProgress);
        var panel = t.Scene.Find(panelName)!;
        panel.SetActive(true);
        t.Host.RunTicks(2);

        var key = TitleStages.ChapterOne[stage].Key;
        var button = panel.FindChild("Chapter1")!.FindChild(key + " Button")!;
        Assert.Equal(unlocked, button.Require<UiButton>().Interactable);
        // The mask is the inverse of the lock: an open button has it disabled, a locked one has it
        // enabled.
        Assert.Equal(!unlocked, button.FindChild("DarkMask")!.Require<UiImage>().Enabled);
    }

    [Fact]
    public void The_chapter_switch_shows_chapter_two_and_a_stage_button_starts_its_stage_in_the_chosen_mode()
    {
        var t = new TitleWorld(progress: 16);
        var controller = t.Scene.FindObjectOfType<SceneController>()!;
        // Calling the controller directly skips the walk through the menu, so the test depends
        // only on how the panel and its pages behave.
        controller.PlayGameHard();
        t.Host.RunTicks(2);
        var panel = t.Scene.Find("StageSelectionHard")!;
        Assert.True(panel.ActiveInHierarchy);

        controller.SwitchToChapter2Hard();
        t.Host.RunTicks(3);
        Assert.False(panel.FindChild("Chapter1")!.ActiveSelf);
        Assert.True(panel.FindChild("Chapter2")!.ActiveSelf);
        Assert.Equal("STAGE_INTERLUDE Button", Focused(t));

        controller.SwitchToChapter1Hard();
        // A page shown again takes its focus a moment later, in real time.
        t.Host.RunSeconds(0.2);
        Assert.True(panel.FindChild("Chapter1")!.ActiveSelf);
        Assert.Equal("STAGE_TUTORIAL Button", Focused(t));
        // One row below the tutorial is the Crow stage. On the hard panel it has to load scene 13,
        // the hard slot, rather than 2, the normal one, and set the hard flag as well.
        t.Press(Down);
        Assert.Equal("STAGE_CROW Button", Focused(t));
        t.Press(Enter);
        Assert.Equal(13, t.IndexAfterLoad());
        Assert.True(GameState.IsHardMode);
    }

    [Fact]
    public void A_click_on_a_button_presses_it()
    {
        var t = new TitleWorld();
        var quit = t.Scene.Find("QUIT Button")!.Require<UiButton>();
        // The pointer is placed and then nudged by 4 with ticks in between, so the UI sees it move
        // over the button and focuses it before the click.
        t.Input.Mouse!.Position = quit.Rect.Center;
        t.Host.RunTicks(2);
        t.Input.Mouse!.Position = quit.Rect.Center + new System.Numerics.Vector2(4f, 0f);
        t.Host.RunTicks(2);
        Assert.Equal("QUIT Button", Focused(t));

        t.Input.Press("<Mouse>/leftButton");
        t.Host.RunTicks(2);
        t.Input.Release("<Mouse>/leftButton");
        t.Host.RunTicks(2);

        // Quitting only raises a flag on the world and writes a log line, so the test process
        // keeps running and can read both.
        Assert.True(t.World.QuitRequested);
        Assert.True(t.World.Log.Contains("QUIT!"));
    }

    [Fact]
    public void A_panel_reopened_twice_quickly_takes_one_focus_a_moment_after_the_last_opening_even_while_paused()
    {
        var t = new TitleWorld(progress: 3);
        var controller = t.Scene.FindObjectOfType<SceneController>()!;
        var selection = t.Scene.GetSystem<UiSelection>();
        var changes = new List<string?>();
        controller.PlayGame();
        t.Host.RunTicks(2);
        controller.HideStageSelection();
        // With game time stopped, the focus can still arrive only if its delay is counted in real
        // time.
        t.World.Time.TimeScale = 0f;

        controller.PlayGame();
        t.Host.RunTicks(3);
        // Three ticks are too short for the focus of the previous opening to land, so the panel is
        // closed and reopened while that focus is still pending.
        controller.HideStageSelection();
        controller.PlayGame();
        // Selection is cleared before the handler is attached, so the list records only what
        // changes after the last opening.
        selection.Select(null);
        selection.SelectionChanged += e => changes.Add(e?.SceneObject.Name);
        // The two waits bracket the delay: nothing is focused after 0.05 s, and the tutorial
        // button is focused after about 0.12 s in all.
        t.Host.RunSeconds(0.05);
        Assert.Null(Focused(t));
        t.Host.RunSeconds(0.07);
        Assert.Equal("STAGE_TUTORIAL Button", Focused(t));
        // A single entry shows that the earlier openings added no focus change of their own.
        Assert.Equal(["STAGE_TUTORIAL Button"], changes);
    }

    /// <summary>
    /// Languages 1 and 2 share the same word for NORMAL, so only the EASY label tells them apart.
    /// </summary>
    [Theory]
    [InlineData(0, "NORMAL", "EASY")]
    [InlineData(1, "普通", "简单")]
    [InlineData(2, "普通", "簡單")]
    public void The_title_speaks_the_stored_language(int language, string normal, string easy)
    {
        var t = new TitleWorld(language: language);

        Assert.Equal(normal, t.Scene.Find("NORMAL Button")!.FindChild("NORMAL")!.Require<TextLabel>().Text);
        Assert.Equal(easy, t.Scene.Find("EASY Button")!.FindChild("EASY")!.Require<TextLabel>().Text);
    }

    [Fact]
    public void A_press_on_the_locked_hard_button_shakes_it_plays_the_refusal_and_keeps_its_line_up()
    {
        var t = new TitleWorld(progress: 10);
        var hard = t.Scene.Find("HARD Button")!;
        var mode = hard.Require<ModeButton>();
        // The resting position is taken before the press, both to show that the shake moves the
        // button and that it ends exactly where it began.
        var rest = hard.Require<UiRect>().Position;
        t.Press(Down);
        // Enter is held through Input instead of t.Press, which would run six ticks; the shake and
        // the sound are checked after only three, while both are still going.
        t.Input.Press(Enter);
        t.Host.RunTicks(3);
        Assert.Equal(1, mode.Refusals);
        Assert.True(mode.IsShaking);
        Assert.NotEqual(rest, hard.Require<UiRect>().Position);
        var sounding = new List<Engine.Audio.AudioClip>();
        hard.Require<Engine.Audio.AudioSource>().GetSoundingClips(sounding);
        Assert.Contains(sounding, c => c.Name == MenuRefusalSound.Name);
        Assert.True(t.Scene.Find("HardHover")!.ActiveSelf);

        t.Input.Release(Enter);
        // The wait is derived from the button's own shake length plus a 0.1 s margin, so it
        // follows if that length is changed.
        t.Host.RunSeconds(mode.ShakeSeconds + 0.1);
        Assert.False(mode.IsShaking);
        Assert.Equal(rest, hard.Require<UiRect>().Position);
        Assert.Equal(0, t.Scene.Index);

        var open = new TitleWorld(progress: 11).Scene.Find("HARD Button")!.Require<ModeButton>();
        // On an unlocked button Refuse does nothing, so the count stays 0 even when it is called
        // directly.
        open.Refuse();
        Assert.Equal(0, open.Refusals);
    }

    [Fact]
    public void The_hover_line_follows_the_keys_when_the_pointer_rests_on_another_button()
    {
        var t = new TitleWorld(progress: 10);
        var easy = t.Scene.Find("EASY Button")!.Require<UiButton>();
        t.Input.Mouse!.Position = easy.Rect.Center;
        t.Host.RunTicks(2);
        t.Input.Mouse!.Position = easy.Rect.Center + new System.Numerics.Vector2(3f, 0f);
        t.Host.RunTicks(2);
        Assert.True(t.Scene.Find("EasyHover")!.ActiveSelf);

        // The pointer stays on EASY while the keys move from EASY through NORMAL to HARD. The line
        // must follow the focus, and it does so even though progress 10 leaves HARD locked.
        t.Press(Down);
        t.Press(Down);
        Assert.Equal("HARD Button", Focused(t));
        Assert.True(t.Scene.Find("HardHover")!.ActiveSelf);
        Assert.False(t.Scene.Find("EasyHover")!.ActiveSelf);
    }

    /// <summary>
    /// Progress 3 keeps the House stage locked and hides the chapter switch; 5 opens the stage and
    /// shows it.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void Back_sits_in_the_middle_of_its_row_while_the_chapter_switch_beside_it_is_hidden(int progress, bool switchShown)
    {
        var t = new TitleWorld(progress: progress);
        t.Press("<Keyboard>/space");
        var page = t.Scene.Find("StageSelection")!.FindChild("Chapter1")!;
        var back = page.FindChild("BACK Button")!.Require<UiRect>();
        var toChapterTwo = page.FindChild("CHAP2 Button")!;
        Assert.Equal(switchShown, toChapterTwo.ActiveSelf);
        // When both buttons show they mirror each other around the middle of the row, so their X
        // values are equal with opposite signs. Alone, BACK sits at X 0.
        if (switchShown) Assert.Equal(-toChapterTwo.Require<UiRect>().Position.X, back.Position.X);
        else Assert.Equal(0f, back.Position.X);
    }
}
