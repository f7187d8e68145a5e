using Impasto.Engine.Hosting;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Stage;

/// <summary>The tutorial played headless from a timed input script, from its intro to the Crow stage.</summary>
public class StarryRunTests : ModeReset
{
    /// <summary>Walk a little, jump, walk up to the target, swing three times, hold the guard, then walk right into the end trigger.</summary>
    private const string Lesson = """
        15.0 press <Keyboard>/d
        15.6 release <Keyboard>/d
        16.0 press <Keyboard>/space
        16.4 release <Keyboard>/space
        17.0 press <Keyboard>/d
        18.3 release <Keyboard>/d
        18.8 press <Keyboard>/j
        18.9 release <Keyboard>/j
        19.6 press <Keyboard>/j
        19.7 release <Keyboard>/j
        20.4 press <Keyboard>/j
        20.5 release <Keyboard>/j
        21.0 press <Keyboard>/k
        22.5 release <Keyboard>/k
        23.0 press <Keyboard>/d
        27.0 release <Keyboard>/d
        """;

    [Theory]
    [InlineData(StarryStage.TutorialIndex, false, StageProgress.TutorialDone)]
    [InlineData(StarryStage.HardTutorialIndex, true, StageProgress.HardTutorialDone)]
    public void The_scripted_lessons_open_the_way_out_and_the_end_scene_leads_on_to_the_Crow_stage(int sceneIndex, bool hard, StageProgress saved)
    {
        GameState.IsHardMode = hard;
        var stage = new StarryStage(sceneIndex);
        var script = InputScript.Parse(Lesson, "tutorial lessons");
        stage.Host.BeforeTick(_ => script.PlayDue(stage.Host.Seconds, stage.Input));
        var controller = stage.Controller;
        var director = stage.Director;

        stage.RunTo(14.1);
        Assert.Equal(TutorialStep.MoveAndJump, director.Step);
        Assert.True(controller.Keyboard1!.ActiveSelf);

        // Moving and jumping bring up the second panel; the way out stays shut until the fight lessons.
        Assert.True(stage.Host.RunUntil(() => controller.Keyboard2!.ActiveSelf, 4), "moving and jumping did not bring up the second panel");
        Assert.True(director.HasMoved && director.HasJumped);
        var endTrigger = director.EndTrigger!;
        Assert.False(endTrigger.ActiveSelf);

        Assert.True(stage.Host.RunUntil(() => director.Step == TutorialStep.WayOut, 6), "striking and defending did not open the way out");
        Assert.True(director.Swings >= director.SwingsToPass || director.Target!.Hits > 0);
        Assert.True(director.HasDefended);
        Assert.True(endTrigger.ActiveSelf);
        Assert.True(director.WayMarker!.ActiveSelf);

        // Walking right reaches the end trigger: the hints go, progress is saved, and 32 s later the next stage loads.
        Assert.True(stage.Host.RunUntil(() => controller.EndSceneStarted, 6), "the walk right never reached the end trigger");
        Assert.False(controller.Keyboard1.ActiveSelf || controller.Keyboard2!.ActiveSelf || director.WayMarker.ActiveSelf);
        Assert.Equal((int)saved, stage.Store.GetInt(SceneController.StageProgressKey));
        Assert.True(stage.Host.RunUntil(() => stage.Scene.Index == sceneIndex + 1, 35), "the Crow stage never loaded");
        stage.Host.RunTicks(1);
        Assert.NotNull(stage.Scene.FindObjectOfType<GameControllerCrow>());
        Assert.True(script.Finished);
    }
}
