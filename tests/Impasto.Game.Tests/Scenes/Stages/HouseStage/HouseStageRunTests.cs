/*
 * Takes the House stage through its three courses: intro, defeat with retry, and victory. The
 * first two use StageScenario with the rig's own catalog and move from one stage event to the
 * next, in the order a player meets them. The victory starts from a fight already played by
 * EcorcheFightTests and follows the controller from the end scene to the loading of the interlude.
 */
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Ecorches;
using Impasto.Game.Tests.Bosses.Reapers;
using Impasto.Game.Tests.Stage;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Tests.Scenes.Stages.HouseStage;

/// <summary>The House stage played headless: the intro wakes the cast, a lost fight restarts without it, and a won one leads to the interlude.</summary>
public class HouseStageRunTests : ModeReset
{
    private const string Attack = "<Keyboard>/j";

    [Fact]
    public void The_intro_shows_the_card_wakes_the_cast_and_starts_the_fight_with_both_bars()
    {
        var stage = new StageScenario(HouseStageRig.HouseScene, seed: 2, HouseStageRig.Catalog()).WalkIn().WalkIntoTheIntro().WaitForTheCard();
        var boss = stage.Run.Find<Game.Bosses.Ecorches.Ecorche>();
        // The cast must still sleep while the card shows; otherwise the wait for WakeState below
        // would not prove that the intro wakes it.
        Assert.Equal(M.SleepState, boss.StateName);
        stage.Run.Expect(() => boss.StateName == M.WakeState, 4, "the cast never woke");
        stage.WaitForTheFight();
        Assert.True(stage.Controller.PlayerHealthBar!.ActiveSelf && stage.Controller.BossHealthBar!.ActiveSelf);
        Assert.False(stage.Controller.BossName!.ActiveSelf);
    }

    [Fact]
    public void A_lost_fight_shows_the_die_line_at_5_s_restarts_at_10_s_and_the_retry_skips_the_intro()
    {
        var stage = new StageScenario(HouseStageRig.HouseScene, seed: 4, HouseStageRig.Catalog()).WalkIn().WalkIntoTheIntro().WaitForTheFight();
        var first = stage.Scene;
        stage.Die();
        // The times that follow count from the moment the Sculpture stands in StayState, not from
        // the Die call, so moving this wait shifts the checks.
        stage.Run.Expect(() => stage.Run.Find<Game.Bosses.Ecorches.Ecorche>().StateName == M.StayState, 3, "the Sculpture never stopped");
        stage.Run.Seconds(4.9);
        Assert.False(stage.StoryIs(TextStoryMachine.Die));
        stage.Run.Seconds(0.2);
        Assert.True(stage.StoryIs(TextStoryMachine.Die));
        stage.Run.Seconds(4.8);
        // By now 4.9 + 0.2 + 4.8 = 9.9 s have passed, and the same scene object shows that the
        // restart has not come early.
        Assert.Same(first, stage.Scene);

        stage.WaitForTheNextLoad(3);
        Assert.Equal(HouseStageRig.HouseScene, stage.Scene.Index);
        // The inactive trigger is what lets the retry walk straight into the fight; the boss's
        // name staying hidden below confirms that no card was shown.
        Assert.False(stage.Controller.CutSceneTrigger!.ActiveSelf);
        stage.WalkIn().WalkIntoTheFight();
        Assert.False(stage.Controller.BossName!.ActiveSelf);
        Assert.True(stage.Controller.BossHealthBar!.ActiveSelf);
    }

    [Fact]
    public void A_won_fight_ends_at_the_door_and_the_outro_leads_to_the_interlude()
    {
        var (rig, _, deathAt) = EcorcheFightTests.Fight(seed: 2, hard: false);
        // A positive time of death means that the Sculpture fell; without a win, the waits below
        // would have no end scene to find.
        Assert.True(deathAt > 0, "the bot lost");
        var controller = rig.Controller;
        var painter = rig.Player;
        Assert.True(rig.Until(() => controller.EndSceneCount == 1, 5), "the end scene never began");
        // The painter's object is switched off on going through the door. The 15 s leave room for
        // a long walk, as the door closes only after 12 s from x -10.
        Assert.True(rig.Until(() => !painter.SceneObject.ActiveSelf, 15), "the painter never went in");
        // Kept so that the loop can stop at the first scene change; further taps would otherwise
        // go into the interlude.
        var first = rig.Scene;
        for (var i = 0; i < 300 && rig.Scene == first; i++) rig.Run.Press(Attack, ticks: 10);
        Assert.True(rig.Until(() => rig.Scene != first, 3), "the outro never led on");
        rig.Ticks(1);
        Assert.Equal(HouseStageRig.InterludeScene, rig.Scene.Index);
        // The saved progress is still the House's number although the interlude is already loaded:
        // it records the stage won, not the scene entered.
        Assert.Equal(HouseStageRig.HouseScene, rig.Run.Store.GetInt(SceneController.StageProgressKey));
    }
}
