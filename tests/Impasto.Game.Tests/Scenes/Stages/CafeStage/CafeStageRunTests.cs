/*
 * Plays the Cafe stage from start to finish along its two ways out. The won fight comes from
 * FoxFightTests.Fight and is followed through the end trigger and outro into the next scene. The
 * lost one is walked step by step with StageScenario, through the death text and the reload into a
 * retry. Each wait has a time limit, so a stuck stage fails instead of hanging.
 */
using Impasto.Engine.Storage;
using Impasto.Game.Scenes.Stages.CafeStage;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Foxes;
using Impasto.Game.Tests.Bosses.Reapers;
using Impasto.Game.Tests.Stage;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Tests.Scenes.Stages.CafeStage;

/// <summary>The Cafe stage played headless from the game's own catalog: a won fight through its outro to the Green stage, and a lost one through the restart.</summary>
public class CafeStageRunTests : ModeReset
{
    private const int CafeSceneIndex = 3, NextSceneIndex = 4;
    private const string Attack = "<Keyboard>/j";

    [Fact]
    public void A_won_fight_sends_the_foxes_across_the_foreground_and_the_outro_leads_to_the_Green_stage()
    {
        var (rig, _, _, _) = FoxFightTests.Fight(seed: 3, hard: false);
        Assert.True(rig.Fox.Dead, "the bot did not win");
        var controller = rig.Controller;
        Assert.True(rig.Until(() => controller.ForegroundFox!.IsPlaying, 5), "the foreground foxes never flew");
        Assert.True(rig.Until(() => !rig.Player.SceneObject.ActiveSelf, 20), "the painter never reached the end trigger");
        // Progress is already stored once the painter is gone, before the outro starts.
        Assert.Equal(CafeSceneIndex, rig.Run.Store.GetInt(SceneController.StageProgressKey));
        Assert.True(rig.Until(() => controller.Story!.OutroStart, 10), "the outro never began");
        // Repeated presses page through the outro; the loop stops as soon as the scene changes, or
        // after 200 presses.
        for (var i = 0; i < 200 && rig.Scene.Index == CafeSceneIndex; i++) rig.Run.Press(Attack, ticks: 10);
        Assert.True(rig.Until(() => rig.Scene.Index == NextSceneIndex, 5), "the outro never led on");
    }

    [Fact]
    public void A_lost_fight_shows_the_die_line_restarts_and_the_retry_puts_the_fox_straight_into_the_fight()
    {
        var stage = new StageScenario(CafeSceneIndex, seed: 5, store: new MemoryStore()).WalkIn().WalkIntoTheIntro().WaitForTheCard().WaitForTheFight();
        stage.Die();
        // The checks at 4.9 s and 5.1 s bracket the die line's start at about 5 s.
        stage.Run.Seconds(4.9);
        Assert.False(stage.StoryIs(TextStoryMachine.Die));
        stage.Run.Seconds(0.2);
        Assert.True(stage.StoryIs(TextStoryMachine.Die));

        stage.WaitForTheNextLoad(6);
        Assert.Equal(CafeSceneIndex, stage.Scene.Index);
        Assert.True(GameState.ShouldSkipIntro);
        var fox = stage.Run.Find<Game.Bosses.Foxes.Fox>();
        // The retried fox skips its fly-in: full size, hovering at the right, already deciding.
        Assert.Equal(20f, fox.Transform.Position.X, 2);
        Assert.Equal(0.8f, fox.Transform.LocalScale.X, 3);
        stage.Run.Ticks(30);
        Assert.NotEqual(M.WaitState, fox.StateName);
        // The retry walks straight into the fight, so the health bar shows while the name card
        // stays hidden.
        stage.WalkIn().WalkIntoTheFight();
        Assert.False(stage.Controller.BossName!.ActiveSelf);
        Assert.True(stage.Controller.BossHealthBar!.ActiveSelf);
        Assert.IsType<GameControllerCafe>(stage.Controller);
    }
}
