/*
 * Plays whole Green stage fights headless, from the walk-in to the restart or the next scene. The
 * lost fight is steered step by step through StageScenario, while the other two hand the keys to
 * the Thresher bot and wait on conditions with a time limit. Seeds are fixed, so a change to the
 * fight's logic or its use of random numbers can turn a bot's win into a loss and fail the won
 * fight's test.
 */
using Impasto.Game.Autoplay;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Autoplay;
using Impasto.Game.Tests.Stage;
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;

namespace Impasto.Game.Tests.Scenes.Stages.GreenStage;

/// <summary>The Green stage played headless from the game's own catalog: a lost fight through its restart, and the same fight twice.</summary>
[LongRunning]
public class GreenStageRunTests : Bosses.Reapers.ModeReset
{
    private const int GreenScene = 4;

    [Fact]
    public void A_lost_fight_sends_the_Thresher_walking_away_shows_the_die_line_and_restarts_straight_into_the_fight()
    {
        var stage = new StageScenario(GreenScene, seed: 11).WalkIn().WalkIntoTheIntro().WaitForTheCard().WaitForTheFight();
        var first = stage.Scene;
        stage.Run.Seconds(1);
        // Taken before the painter dies, because the wait for the walk-away lasts a varying time
        // and the die line is timed from the death.
        var diedAt = stage.Run.Host.Seconds;
        stage.Die();
        // A blow already begun runs its course; then the Thresher turns and walks off.
        var thresher = stage.Run.Find<Thresher>();
        stage.Run.Expect(() => thresher.StateName == M.WalkAwayState, 2.5, "the Thresher never walked away");
        // Runs only what is left of 4.9 s since the death: if the Thresher walked away after 1.3
        // s, this adds 3.6 s. The 2.5 s limit above keeps the remainder positive.
        stage.Run.Seconds(4.9 - stage.Run.Host.Seconds + diedAt);
        Assert.False(stage.StoryIs(TextStoryMachine.Die));
        stage.Run.Seconds(0.2);
        Assert.True(stage.StoryIs(TextStoryMachine.Die));

        stage.WaitForTheNextLoad(6);
        // The index is the same after a retry, so only a different scene object proves that the
        // stage was loaded again.
        Assert.NotSame(first, stage.Scene);
        Assert.Equal(GreenScene, stage.Scene.Index);
        // With the trigger off, the walk leads into the fight itself, which is why
        // WalkIntoTheFight replaces the intro steps used above.
        Assert.False(stage.Controller.CutSceneTrigger!.ActiveSelf);
        stage.WalkIn().WalkIntoTheFight();
        Assert.False(stage.Controller.BossName!.ActiveSelf);
        stage.Run.Ticks(2);
        Assert.NotEqual(M.SleepState, stage.Run.Find<Thresher>().StateName);
    }

    [Fact]
    public void A_won_fight_walks_out_into_the_end_scene_saves_the_stage_and_the_outro_leads_to_the_House()
    {
        var store = new Engine.Storage.MemoryStore();
        var run = new GameRun(GreenScene, 2, hard: false, easy: false, skipIntro: false, store: store);
        var thresher = run.Find<Thresher>();
        var painter = run.Find<Game.Players.Player>();
        var controller = run.Find<Game.Scenes.Stages.GreenStage.GameControllerGreen>();
        // Built only for its effect: it presses the keys for the rest of the fight, so the result
        // is discarded.
        _ = new BotAtTheKeys(run.Host, run.Input!, ThresherFightBot.BossName);
        // Stops on either death, so a lost fight fails at the next line at once instead of running
        // out the 300 s.
        run.Expect(() => thresher.Dead || painter.Dead, 300, "the fight did not end");
        Assert.False(painter.Dead);
        run.Expect(() => store.GetInt(SceneController.StageProgressKey) == GreenScene, 20, "the walk-out never reached the end scene");
        var story = controller.Story!;
        run.Expect(() => story.OutroStart, 10, "the outro never began");
        // Taps attack through the outro's pages, at most 200 times, and stops as soon as the scene
        // changes so that no tap reaches the House.
        for (var i = 0; i < 200 && run.Scene.Index == GreenScene; i++) run.Press(StageScenario.Attack, ticks: 10);
        run.Expect(() => run.Scene.Index == GreenScene + 1, 5, "the outro never led on");
    }

    [Fact]
    public void The_same_seed_and_the_same_keys_end_in_the_same_state()
    {
        // Being static, the function captures nothing from the test; both fights build their own
        // run from seed 5.
        static (ulong Hash, double At) Fight()
        {
            var run = new GameRun(GreenScene, 5, hard: false, easy: false, skipIntro: false);
            _ = new BotAtTheKeys(run.Host, run.Input!, ThresherFightBot.BossName);
            var thresher = run.Find<Thresher>();
            run.Until(() => thresher.Dead, 300);
            return (run.Host.StateHash(), run.Host.Seconds);
        }
        var first = Fight();
        var second = Fight();
        // Compares the state hash and the clock with no tolerance, so a single tick's difference
        // in the time of death fails the test.
        Assert.Equal(first, second);
    }
}
