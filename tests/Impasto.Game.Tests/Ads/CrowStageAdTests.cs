/*
 * Plays the Crow stage to defeat with a HouseAdNetwork installed and follows its card to a reload
 * or back to the pause menu. StageScenario does the walking, dying and waiting; the tests add key
 * presses and changes of window focus, then check the scene, the retry count, the time scale and
 * the input actions. Each test begins with LoseTwiceThenDie, which brings the stored retry count
 * to 2, where the next restart shows the card.
 */
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Game.Ads;
using Impasto.Game.Menus;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;
using Impasto.Game.Tests.Stage;

namespace Impasto.Game.Tests.Ads;

/// <summary>The Crow stage lost again and again with the house network in place: the card on the third restart, and what the
/// player can do with it.</summary>
[Collection(GameStateTests.Name)]
public sealed class CrowStageAdTests : ModeReset
{
    private const int Crow = 2;
    private const string Escape = "<Keyboard>/escape", Enter = "<Keyboard>/enter";

    /// <summary>Seconds from a death to the reload of the stage's own restart (10 s, then the transition), with some slack.</summary>
    private const double RestartWait = 12;

    private readonly WindowFocus focus = new();
    private readonly StageScenario stage;

    /// <summary>
    /// The services go in while the world is being built. The network answers its requests at once,
    /// and the focus object is kept so that a test can switch it later.
    /// </summary>
    public CrowStageAdTests() => stage = new(Crow, seed: 11, CrowStageRunTests.Catalog(), services: w =>
    {
        VantraManager.Install(w, new HouseAdNetwork(w, answer => answer()));
        w.AddService<IWindowFocus>(focus);
    });

    private GameRun Run => stage.Run;

    private sealed class WindowFocus : IWindowFocus
    {
        public bool IsFocused { get; set; } = true;
    }

    private int RetryCount => Run.Store.GetInt(SceneController.RetryCountKey);

    private HouseAdCard? Card => Run.Scene.FindObjectOfType<HouseAdCard>();

    /// <summary>
    /// Runs ticks both with the key down and after its release, so that the game has handled the
    /// whole press before a test looks at the result.
    /// </summary>
    private void Press(string path)
    {
        var input = (ScriptedInput)Run.World.GetService<IScriptableInput>()!;
        input.Press(path);
        Run.Ticks(3);
        input.Release(path);
        Run.Ticks(3);
    }

    /// <summary>Two lost fights, each restarted for free; the third death is left to run.</summary>
    private void LoseTwiceThenDie()
    {
        stage.WalkIn().WalkIntoTheIntro().WaitForTheFight().Die().WaitForTheNextLoad(RestartWait);
        Assert.Equal(1, RetryCount);
        stage.WalkIn().WalkIntoTheFight().Die().WaitForTheNextLoad(RestartWait);
        Assert.Equal(2, RetryCount);
        // No wait for a load here: with the count at 2, this death brings up the card in place of
        // the reload.
        stage.WalkIn().WalkIntoTheFight().Die();
    }

    [Fact]
    public void The_third_restart_shows_the_card_and_its_continue_reloads_the_stage_skipping_the_intro_with_two_free_restarts()
    {
        LoseTwiceThenDie();
        var scene = Run.Scene;
        Run.Expect(() => Card is not null, RestartWait, "the card never came up");
        Assert.Equal(0f, Run.World.Time.TimeScale);
        Assert.Same(scene, Run.Scene);

        // World time stands still at scale 0, yet the countdown runs out: it takes five real
        // seconds, and 5.1 is just past that.
        Run.Seconds(5.1);
        Assert.True(Card!.IsFinished);
        Press(Enter);
        stage.WaitForTheNextLoad(3);
        Assert.Equal((Crow, 0), (Run.Scene.Index, RetryCount));
        Assert.True(GameState.ShouldSkipIntro);
        Assert.True(stage.Controller.RetryTrigger!.ActiveSelf);
        Assert.Equal(1f, Run.World.Time.TimeScale);

        // The count started again at 0, so this loss restarts for free and makes it 1.
        stage.WalkIn().WalkIntoTheFight().Die().WaitForTheNextLoad(RestartWait);
        Assert.Equal(1, RetryCount);
    }

    [Fact]
    public void A_card_closed_early_leaves_the_lost_stage_running_and_the_pause_menu_s_restart_shows_it_again()
    {
        LoseTwiceThenDie();
        var scene = Run.Scene;
        Run.Expect(() => Card is not null, RestartWait, "the card never came up");
        var pause = Run.Find<PauseMenu>();
        Run.Seconds(2);
        Press(Escape);
        Assert.Null(Card);
        // The key that closed the card does not also reach the pause menu.
        Assert.False(pause.IsPaused);
        Assert.Equal(1f, Run.World.Time.TimeScale);
        // Twelve seconds outlast the stage's own ten-second restart, so finding the same scene
        // afterwards shows that no reload was left pending.
        Run.Seconds(12);
        Assert.Same(scene, Run.Scene);
        Assert.Equal(2, RetryCount);

        Press(Escape);
        Assert.True(pause.IsPaused);
        // The count is still 2, so a restart from the menu brings the card up at once instead of
        // loading.
        pause.Restart();
        Assert.NotNull(Card);

        // Closed early over the pause menu, the card leaves the menu open and the game paused.
        Press(Escape);
        Assert.Null(Card);
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, Run.World.Time.TimeScale);

        pause.Restart();
        Run.Seconds(5.1);
        Press(Enter);
        stage.WaitForTheNextLoad(3);
        Assert.Equal((Crow, 0), (Run.Scene.Index, RetryCount));
    }

    [Fact]
    public void When_the_window_loses_the_focus_under_the_card_the_card_closes_onto_the_paused_game()
    {
        LoseTwiceThenDie();
        Run.Expect(() => Card is not null, RestartWait, "the card never came up");
        var pause = Run.Find<PauseMenu>();
        var actions = Run.Find<Game.Input.PlayerInputManager>().InputActions;
        // Losing the window focus pauses the game underneath while the card stays up. Time is then
        // stopped for two reasons, so closing the card alone must not start it again.
        focus.IsFocused = false;
        Run.Ticks(2);
        Assert.True(pause.IsPaused);
        focus.IsFocused = true;
        Assert.NotNull(Card);

        Press(Escape);
        Assert.Null(Card);
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, Run.World.Time.TimeScale);
        // While paused, the UI actions are on and the Player actions off; Resume has to swap them
        // back.
        Assert.Equal((false, true), (actions.Player.enabled, actions.UI.enabled));

        pause.Resume();
        Run.Ticks(2);
        Assert.Equal(1f, Run.World.Time.TimeScale);
        Assert.Equal((true, false), (actions.Player.enabled, actions.UI.enabled));
    }
}
