/*
 * Checks how the SceneController moves between scenes: mode buttons, next, restart, the rewarded
 * ad before a restart, saved progress, and what a new controller sets up on creation. Each test
 * builds a FlowWorld at a chosen scene with chosen stored progress, asks the controller for
 * something, and lets LoadAfter run until a scene loads or 3 s pass. A result of -1 therefore
 * means that no load came. The store carries progress and the retry count across loads, while
 * GameState carries the mode flags.
 */
using Impasto.Engine.Ads;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Stage;

public class SceneControllerTests
{
    /// <summary>
    /// Runs before each case, since xUnit builds a new instance for every one, so flags set by a
    /// test cannot decide the next. The language is not reset here.
    /// </summary>
    public SceneControllerTests()
    {
        GameState.ShouldSkipIntro = false;
        GameState.IsEasyMode = false;
        GameState.IsHardMode = false;
    }

    /// <summary>
    /// The columns are the button's method name, normal and hard progress in one number, easy
    /// progress, the scene expected to load (-1 for none) and the panel expected to open.
    /// </summary>
    [Theory]
    // Fresh install: normal and easy go straight to the tutorial.
    [InlineData("PlayGame", 0, 0, 1, null)]
    [InlineData("PlayGameEasy", 0, 0, 1, null)]
    // Normal finished, hard untouched: straight to the hard tutorial; once it is cleared, the hard panel.
    [InlineData("PlayGameHard", 11, 0, 12, null)]
    [InlineData("PlayGameHard", 12, 0, -1, "StageSelectionHard")]
    // With progress, the panels open instead; normal progress alone opens the easy panel too.
    [InlineData("PlayGame", 5, 0, -1, "StageSelection")]
    [InlineData("PlayGameEasy", 5, 0, -1, "StageSelectionEasy")]
    [InlineData("PlayGameEasy", 0, 3, -1, "StageSelectionEasy")]
    // Easy progress alone does not open the normal panel.
    [InlineData("PlayGame", 0, 3, 1, null)]
    public void The_mode_buttons_open_the_tutorial_or_a_selection_panel_by_the_stored_progress(string mode, int progress, int easy, int scene, string? panel)
    {
        var flow = new FlowWorld(progress: progress, easyProgress: easy);
        // Stays valid for the panel cases because they load no scene, so the title's controller is
        // still the current one.
        var controller = flow.Controller;

        Assert.Equal(scene, flow.LoadAfter(c => typeof(SceneController).GetMethod(mode)!.Invoke(c, null)));

        if (panel is null) return;
        Assert.True(flow.World.CurrentScene.Find(panel)!.ActiveSelf);
        Assert.False(controller.TitleAndMenu!.ActiveSelf);
        // The mask darkens from 0.24 to 0.74 alpha behind an open panel and must return when the
        // panel closes.
        Assert.Equal(Color.Black.WithAlpha(0.74f), controller.DarkMask!.Color);
        controller.HideStageSelection();
        Assert.False(flow.World.CurrentScene.Find(panel)!.ActiveSelf);
        Assert.True(controller.TitleAndMenu.ActiveSelf);
        Assert.Equal(Color.Black.WithAlpha(0.24f), controller.DarkMask.Color);
    }

    /// <summary>
    /// Ten is the last refused value: with 11 stored, the same button opens the hard tutorial.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void Hard_mode_before_normal_is_finished_does_nothing_at_all(int progress)
    {
        var flow = new FlowWorld(progress: progress);
        // Set beforehand so that a refusal which still touched the mode flags would show.
        GameState.IsEasyMode = true;

        Assert.Equal(-1, flow.LoadAfter(c => c.PlayGameHard()));
        Assert.True(GameState.IsEasyMode);
        Assert.False(GameState.IsHardMode);
        Assert.False(flow.Controller.IsTransitioning);
    }

    [Fact]
    public void The_mode_choice_sets_the_flags_that_the_stages_run_in()
    {
        // No tick runs between the three calls, so the flags must change within each call and each
        // mode must clear the other's.
        var flow = new FlowWorld(progress: 12);
        flow.Controller.PlayGameHard();
        Assert.True(GameState.IsHardMode);
        Assert.False(GameState.IsEasyMode);
        flow.Controller.PlayGameEasy();
        Assert.True(GameState.IsEasyMode);
        Assert.False(GameState.IsHardMode);
        flow.Controller.PlayGame();
        Assert.False(GameState.IsEasyMode || GameState.IsHardMode);
    }

    /// <summary>
    /// Scenes 1 to 11 are the normal run and 12 to 22 the hard one. From 11 the next index, 12,
    /// exists but belongs to hard mode, so the way leads to the title; 22 is the game's last scene,
    /// and the development scene at 23 must not be reached.
    /// </summary>
    [Theory]
    [InlineData(11, 0)]
    [InlineData(12, 13)]
    [InlineData(22, 0)]
    [InlineData(5, 6)]
    [InlineData(1, 2)]
    public void Next_goes_on_to_the_following_scene_and_the_last_stage_of_each_mode_returns_to_the_title(int from, int to)
    {
        var flow = new FlowWorld(startScene: from);

        Assert.Equal(to, flow.LoadAfter(c => c.Next()));
    }

    [Fact]
    public void The_transition_waits_its_time_in_real_time_even_while_paused()
    {
        var flow = new FlowWorld(startScene: 3);
        flow.World.Time.TimeScale = 0f;
        flow.Controller.StartStage(4);

        Assert.True(flow.Controller.Transition!.IsTriggerSet(SceneController.TransitionStartTrigger));
        // The transition lasts 1 s: 0.95 s is too early and 1.05 s is past it, although game time
        // stands still.
        flow.Host.RunSeconds(0.95);
        Assert.Equal(3, flow.SceneIndex);
        flow.Host.RunSeconds(0.1);
        Assert.Equal(4, flow.SceneIndex);
        // The new scene's controller unpauses the game when it is created.
        Assert.Equal(1f, flow.World.Time.TimeScale);
    }

    [Fact]
    public void A_transition_once_started_is_not_overtaken_by_another_request()
    {
        var flow = new FlowWorld(startScene: 3);

        Assert.Equal(5, flow.LoadAfter(c =>
        {
            // Both requests come in the same tick, before the first has loaded anything, and the
            // first one wins.
            c.StartStage(5);
            c.MainMenu();
        }));
    }

    [Fact]
    public void A_scene_index_past_the_catalog_becomes_the_title()
    {
        var flow = new FlowWorld(startScene: 3);

        // The catalog holds indices 0 to 23, so 99 has no scene to load.
        Assert.Equal(0, flow.LoadAfter(c => c.StartStage(99)));
    }

    [Fact]
    public void With_no_ad_network_every_restart_reloads_at_once_and_the_count_keeps_growing()
    {
        var flow = new FlowWorld(startScene: 13);
        // Runs to 4, past the third restart where an ad would otherwise step in.
        for (var n = 1; n <= 4; n++)
        {
            Assert.Equal(13, flow.LoadAfter(c => c.Restart()));
            Assert.Equal(n, flow.RetryCount);
        }
    }

    [Fact]
    public void From_the_third_restart_a_loaded_ad_comes_first_and_its_reward_reloads_with_the_count_reset()
    {
        var ads = new ScriptedAdNetwork();
        var flow = new FlowWorld(startScene: 13, ads: ads);
        // These two reloads raise the stored count to 2, which puts the next restart at the ad
        // gate.
        Assert.Equal(13, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(13, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(2, flow.RetryCount);

        // The ad holds the reload back, and the count stays at 2 until its outcome is known.
        Assert.Equal(-1, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(1, ads.Shows);
        Assert.Equal(2, flow.RetryCount);

        ads.LastAd!.EarnReward();
        Assert.True(flow.RunUntilLoad());
        Assert.Equal(13, flow.SceneIndex);
        Assert.Equal(0, flow.RetryCount);
    }

    [Fact]
    public void An_ad_that_fails_to_show_reloads_the_scene_and_leaves_the_count_so_the_next_restart_asks_again()
    {
        var ads = new ScriptedAdNetwork();
        var flow = new FlowWorld(startScene: 13, ads: ads);
        // Storing 2 directly skips the two reloads that would normally lead up to the gate.
        flow.Store.SetInt(SceneController.RetryCountKey, 2);
        flow.Controller.Restart();
        ads.LastAd!.FailToPresent("no view");

        Assert.True(flow.RunUntilLoad());
        Assert.Equal(2, flow.RetryCount);
        // The count of 2 sends this restart to the gate again, and the reloaded scene has fetched
        // an ad of its own, hence the second show.
        Assert.Equal(-1, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(2, ads.Shows);
    }

    [Fact]
    public void Closing_the_ad_without_the_reward_leaves_the_scene_as_it_is()
    {
        var ads = new ScriptedAdNetwork();
        var flow = new FlowWorld(startScene: 13, ads: ads);
        flow.Store.SetInt(SceneController.RetryCountKey, 2);
        flow.Controller.Restart();
        ads.LastAd!.Dismiss();

        // Two seconds is longer than the 1 s transition, so a reload that had been started would
        // be seen.
        Assert.False(flow.RunUntilLoad(2));
    }

    [Theory]
    // No-fill: no second attempt in that scene; any other error: one retry.
    [InlineData(SceneController.NoFillErrorCode, 1)]
    [InlineData(0, 2)]
    [InlineData(2, 2)]
    public void A_failed_load_is_tried_once_more_unless_the_answer_was_no_fill(int code, int loads)
    {
        // The error is in place before the world is built, because the scene asks for its ad as it
        // starts; the one tick FlowWorld runs already covers the retry.
        var ads = new ScriptedAdNetwork { LoadError = new AdError(code, "test error") };
        var flow = new FlowWorld(startScene: 4, ads: ads);

        Assert.Equal(loads, ads.Loads);
        Assert.False(flow.Controller.HasRewardedAd);
        // With no ad held the gate stays open.
        flow.Store.SetInt(SceneController.RetryCountKey, 5);
        // A count of 5 is well past the gate, yet with no ad to show the restart reloads and
        // counts on to 6.
        Assert.Equal(4, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(6, flow.RetryCount);
    }

    [Fact]
    public void The_title_scene_requests_no_ad()
    {
        var ads = new ScriptedAdNetwork();
        _ = new FlowWorld(startScene: 0, ads: ads);

        Assert.Equal(0, ads.Loads);
    }

    [Fact]
    public void A_restart_keeps_the_skip_intro_flag_and_a_new_scene_clears_it()
    {
        var flow = new FlowWorld(startScene: 3);
        // Set after the first scene has loaded, then again before each later route, since every
        // route but Restart clears it.
        GameState.ShouldSkipIntro = true;

        Assert.Equal(3, flow.LoadAfter(c => c.Restart()));
        Assert.True(GameState.ShouldSkipIntro);
        Assert.Equal(4, flow.LoadAfter(c => c.Next()));
        Assert.False(GameState.ShouldSkipIntro);

        GameState.ShouldSkipIntro = true;
        flow.LoadAfter(c => c.MainMenu());
        Assert.False(GameState.ShouldSkipIntro);
        GameState.ShouldSkipIntro = true;
        flow.LoadAfter(c => c.StartStage(2));
        Assert.False(GameState.ShouldSkipIntro);
    }

    /// <summary>
    /// The rows show Crow's normal value as 2 and its hard value as 13: in hard mode a stored 11
    /// rises to 13, while 18 stays. Easy mode writes the normal value 2 to its own key and leaves
    /// the other alone, and a stored 9 there is kept.
    /// </summary>
    [Theory]
    // Clearing Crow in normal mode when seven is stored leaves seven.
    [InlineData(false, false, 7, 0, StageProgress.StageCrowDone, StageProgress.HardStageCrowDone, 7, 0)]
    [InlineData(false, false, 1, 0, StageProgress.StageCrowDone, StageProgress.HardStageCrowDone, 2, 0)]
    [InlineData(false, true, 11, 0, StageProgress.StageCrowDone, StageProgress.HardStageCrowDone, 13, 0)]
    [InlineData(false, true, 18, 0, StageProgress.StageCrowDone, StageProgress.HardStageCrowDone, 18, 0)]
    // Easy mode saves only easy progress.
    [InlineData(true, false, 3, 0, StageProgress.StageCrowDone, StageProgress.HardStageCrowDone, 3, 2)]
    [InlineData(true, false, 0, 9, StageProgress.StageCrowDone, StageProgress.HardStageCrowDone, 0, 9)]
    public void Progress_only_ever_rises_in_the_key_of_the_mode(bool easy, bool hard, int stored, int storedEasy,
        StageProgress value, StageProgress hardValue, int expected, int expectedEasy)
    {
        var flow = new FlowWorld(startScene: 2, progress: stored, easyProgress: storedEasy);
        GameState.IsEasyMode = easy;
        GameState.IsHardMode = hard;

        flow.Controller.SaveProgress(value, hardValue);

        Assert.Equal(expected, flow.Store.GetInt(SceneController.StageProgressKey));
        Assert.Equal(expectedEasy, flow.Store.GetInt(SceneController.EasyStageProgressKey));
    }

    [Fact]
    public void Each_scene_controller_reads_the_stored_language_when_it_is_created()
    {
        var flow = new FlowWorld(startScene: 3);
        // Scene 3's controller already exists by now, so only the one created by the load below
        // can bring this value in.
        flow.Store.SetInt(SceneController.LanguageKey, 2);

        flow.LoadAfter(c => c.Next());

        Assert.Equal(2, GameState.LanguageId);
        // Put back by hand, as the constructor resets only the three mode flags.
        GameState.LanguageId = 0;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(14, false)]
    public void The_pointer_shows_only_on_the_title(int scene, bool visible)
    {
        // Starts opposite to the expected state, so the test passes only if the controller really
        // sets it.
        var cursor = new Cursor { Visible = !visible };

        _ = new FlowWorld(startScene: scene, services: w => w.AddService<IPointerCursor>(cursor));

        Assert.Equal(visible, cursor.Visible);
    }

    private sealed class Cursor : IPointerCursor
    {
        public bool Visible { get; set; }
    }
}
