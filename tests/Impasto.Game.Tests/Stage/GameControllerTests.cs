/*
 * Drives GameController through the life of a stage: walk-in, fight start, painter's death, boss's
 * death and the mid-fight cut. Each test builds a ControllerStage, sets flags or stored progress
 * before the first tick where they matter, calls the controller as a trigger or boss would, and
 * steps time to just before and just after each due moment. Results are read from the stage's
 * bars, walls and card, the boss's call counts, the store and the world log.
 */
using Impasto.Engine.Animation;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses;

namespace Impasto.Game.Tests.Stage;

public class GameControllerTests
{
    /// <summary>A controller that notes which trigger objects were active when the walk-in began.</summary>
    private sealed class WatchedController : GameController
    {
        /// <summary>
        /// Stays null until the walk-in begins, so a walk-in that never ran fails the comparison
        /// instead of passing as two inactive triggers.
        /// </summary>
        public (bool Intro, bool Retry)? AtWalkIn { get; private set; }

        protected override void PreGameScene()
        {
            // Recorded before the base call, so it shows what was chosen ahead of the walk-in and
            // not something the walk-in changed.
            AtWalkIn = (CutSceneTrigger!.ActiveSelf, RetryTrigger!.ActiveSelf);
            base.PreGameScene();
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_death_the_retry_trigger_replaces_the_intro_before_the_walk_in_which_still_plays(bool skipIntro)
    {
        var s = new ControllerStage<WatchedController>();
        // Has to be set before the first tick, in which the controller both picks the trigger and
        // begins the walk-in.
        GameState.ShouldSkipIntro = skipIntro;

        s.Stage.Ticks(1);
        Assert.Equal((!skipIntro, skipIntro), s.Controller.AtWalkIn);
        Assert.False(s.Stage.Player.IsEnabled());
        Assert.False(s.WallsUp);

        // Control comes back about 3 s in: these waits end just under that mark, and the next 0.2
        // s crosses it.
        s.Stage.Seconds(2.9);
        Assert.True(s.Stage.Player.Transform.Position.X > ControllerStage<WatchedController>.OffStageX + 1f);
        Assert.False(s.Stage.Player.IsEnabled());
        s.Stage.Seconds(0.2);
        Assert.True(s.Stage.Player.IsEnabled());
        Assert.True(s.WallsUp);
    }

    /// <summary>
    /// The stage is scene 15, so stored progress of 14 means not yet cleared, while 15 or more
    /// means cleared. The expected 2 comes from calling CutSceneStop twice, each call counting one
    /// attempt.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, 0)]
    [InlineData(false, true, 0, 0)]
    [InlineData(true, false, 14, 2)]
    [InlineData(true, false, 15, 0)]
    [InlineData(true, false, 20, 0)]
    public void Starting_the_fight_shows_the_bars_and_counts_attempts_only_on_an_uncleared_hard_stage(bool hard, bool easy, int progress, int attempts)
    {
        const int scene = 15;
        var s = new ControllerStage<GameController>(scene);
        GameState.IsHardMode = hard;
        GameState.IsEasyMode = easy;
        s.Stage.Store.SetInt(GameController.ProgressKey, progress);
        s.Stage.Ticks(1);

        s.Controller.CutSceneStop();
        s.Controller.CutSceneStop();
        Assert.True(s.Controller.FightStarted);
        Assert.True(s.BarsShown);
        Assert.False(s.CardShown);
        // The key itself must be missing when nothing is counted; a stored zero would also read
        // back as 0 below.
        Assert.Equal(attempts > 0, s.Stage.Store.HasKey("Retry15"));
        Assert.Equal(attempts, s.Stage.Store.GetInt("Retry15"));
    }

    [Fact]
    public void A_retry_starts_the_fight_at_once_and_hands_the_boss_its_retry()
    {
        var s = new ControllerStage<GameController>();
        s.Stage.Ticks(1);
        s.Controller.RetrySetup();
        Assert.True(s.Controller.FightStarted);
        Assert.True(s.BarsShown);
        Assert.Equal(1, s.Boss.RetryCalls);
    }

    [Fact]
    public void The_painters_death_sends_the_boss_away_and_the_die_story_and_restart_follow_in_unpaused_time()
    {
        var s = new ControllerStage<GameController>();
        var log = s.Stage.World.Log;
        s.Stage.Seconds(3.5);
        s.Stage.Player.TakeDamage(100, 100, 0);
        // A second blow after the fatal one must not announce the death to the boss again.
        s.Stage.Player.TakeDamage(100, 100, 0);
        Assert.Equal(1, s.Boss.PlayerDieCalls);
        Assert.True(GameState.ShouldSkipIntro);

        // The story is due 5 s after the death, between 4.9 s and 5.1 s.
        s.Stage.Seconds(4.9);
        Assert.False(log.Contains("Die story requested"));
        s.Stage.Seconds(0.2);
        Assert.True(log.Contains("Die story requested"));

        // Twenty real seconds at time scale 0 must add nothing to the wait. Counting then resumes
        // from 5.1 s: 4.8 s more gives 9.9 s, still too early, and the last 0.2 s passes the 10 s
        // mark.
        s.Stage.World.Time.TimeScale = 0f;
        s.Stage.Seconds(20);
        Assert.False(log.Contains("Restart requested"));
        s.Stage.World.Time.TimeScale = 1f;
        s.Stage.Seconds(4.8);
        Assert.False(log.Contains("Restart requested"));
        s.Stage.Seconds(0.2);
        Assert.True(log.Contains("Restart requested"));
    }

    [Fact]
    public void The_bosses_death_takes_the_bars_off_then_opens_the_walls_and_walks_the_painter_out()
    {
        var s = new ControllerStage<GameController>();
        s.Stage.Seconds(3.5);
        s.Controller.CutSceneStop();
        s.Controller.StartDeadPhase();
        // The bars go 3 s after the dead phase starts, and the walls open within the following
        // second, so for a moment both bars and fight are over but the painter is still shut in.
        s.Stage.Seconds(2.9);
        Assert.True(s.BarsShown);
        s.Stage.Seconds(0.2);
        Assert.False(s.BarsShown);
        Assert.True(s.WallsUp);

        s.Stage.Seconds(1);
        Assert.False(s.WallsUp);
        Assert.False(s.Stage.Player.IsEnabled());
        var health = s.Stage.Health;
        s.Stage.Player.TakeDamage(10, 10, 0); // a walking-out painter takes no more blows
        Assert.Equal(health, s.Stage.Health);
    }

    [Fact]
    public void A_mid_fight_cut_freezes_the_painter_then_gives_control_back_and_sets_the_boss_going()
    {
        var s = new ControllerStage<GameController>();
        var boss = BossStage.AddWakingMachine(s.Boss);
        var camera = s.Stage.Scene.Create("Camera Rig").Add<StateMachine>();
        camera.Asset = new StateMachineBuilder("camera")
            .Trigger("play2").Trigger("stop2")
            .State("follow").State("cut")
            .From("follow").On("play2").To("cut")
            .From("cut").On("stop2").To("follow")
            .Build();
        s.Controller.CameraController = camera;
        s.Stage.Seconds(3.5);
        s.Boss.WakeUpNow();

        s.Controller.CutScene2Start(3.5f);
        s.Stage.Ticks(1);
        Assert.False(s.Stage.Player.IsEnabled());
        Assert.Equal("cut", camera.CurrentStateName);
        // With the tick above this stays under the 3.5 s asked for, so the boss must still be
        // waiting; the next 0.2 s ends the cut.
        s.Stage.Seconds(3.4);
        Assert.Equal("awake", boss.CurrentStateName);
        s.Stage.Seconds(0.2);
        Assert.True(s.Stage.Player.IsEnabled());
        Assert.Equal("follow", camera.CurrentStateName);
        Assert.Equal("fight", boss.CurrentStateName);
    }

    /// <summary>
    /// The width is the excess of the screen's aspect over the stage's, times the scale, and never
    /// below 0. For 2400 by 1000 that is (2.4 - 1.9) * 200 = 100, and (2.4 - 1.78) * 360 = 223.2. A
    /// screen of exactly the stage's aspect gets 0.
    /// </summary>
    [Theory]
    [InlineData(2400f, 1000f, 1.9f, 200f, 100f)]
    [InlineData(1920f, 1080f, 1.9f, 200f, 0f)]
    [InlineData(1900f, 1000f, 1.9f, 200f, 0f)]
    [InlineData(2400f, 1000f, 1.78f, 360f, 223.2f)]
    [InlineData(1780f, 1000f, 1.78f, 360f, 0f)]
    public void Side_bars_grow_only_past_the_stages_aspect(float width, float height, float aspect, float scale, float expected)
    {
        Assert.Equal(expected, GameController.SideBlackWidth(width, height, aspect, scale), 2);
    }
}
