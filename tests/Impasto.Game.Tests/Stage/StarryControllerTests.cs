/*
 * Plays the built tutorial stage headless and checks its controller's timetable by sampling the
 * state just before and just after each due moment. StarryStage.RunTo takes seconds since the
 * scene opened, not a duration, so the times within a test must rise. The first test covers the
 * opening up to the moment control is given. The second starts the end scene by hand and measures
 * from that moment, with progress writes read back from the stage's counting store.
 */
using Impasto.Engine.Animation;
using Impasto.Game.Audio;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Stage;

/// <summary>The tutorial controller's timetable on the built stage: intro, walk-in, control, and the end scene to the next stage.</summary>
public class StarryControllerTests : ModeReset
{
    [Fact]
    public void The_painter_walks_in_at_10_s_and_gets_control_the_walls_and_the_first_panel_at_14_s()
    {
        var stage = new StarryStage();
        var controller = stage.Controller;
        var startX = StarryScene.PainterStart.X;

        // Positions are compared to two decimals, so the painter must still stand at its start at
        // 9.9 s, and 0.3 s of walking must then carry it more than 0.2 units.
        stage.RunTo(9.9);
        Assert.Equal(startX, stage.Painter.Transform.Position.X, 2);
        stage.RunTo(10.3);
        Assert.True(stage.Painter.Transform.Position.X > startX + 0.2f, "the walk-in did not start at 10 s");

        stage.RunTo(13.9);
        Assert.False(stage.Painter.IsEnabled());
        Assert.False(controller.Keyboard1!.ActiveSelf);
        Assert.All(controller.SideColliders, wall => Assert.False(wall.Enabled));
        stage.RunTo(14.1);
        Assert.True(stage.Painter.IsEnabled());
        Assert.True(controller.Keyboard1.ActiveSelf);
        Assert.False(controller.Keyboard2!.ActiveSelf);
        Assert.All(controller.SideColliders, wall => Assert.True(wall.Enabled));
    }

    [Fact]
    public void The_end_scene_saves_once_then_the_title_theme_comes_at_2_s_the_outro_at_7_s_and_the_next_stage_at_32_s()
    {
        var stage = new StarryStage();
        var controller = stage.Controller;
        // By 15 s control, walls and the first panel are on, and the second panel is switched on
        // by hand, so the checks after the end scene starts see real changes.
        stage.RunTo(15);
        controller.Keyboard2!.SetActive(true);

        var end = stage.Host.Seconds;
        controller.StartEndScene();
        // The second call must change nothing: one write is counted after both. No tick runs
        // before these checks, so saving, hiding the panels and freeing the walls have to happen
        // inside the call itself.
        controller.StartEndScene();
        Assert.Equal(1, stage.Store.WritesOf(SceneController.StageProgressKey));
        Assert.Equal((int)StageProgress.TutorialDone, stage.Store.GetInt(SceneController.StageProgressKey));
        Assert.False(controller.Keyboard1!.ActiveSelf);
        Assert.False(controller.Keyboard2.ActiveSelf);
        Assert.False(stage.Painter.IsEnabled());
        Assert.All(controller.SideColliders, wall => Assert.False(wall.Enabled));

        var bgm = stage.Scene.FindObjectOfType<BgmController>()!;
        var theme = bgm.Additional[0].Source;
        var story = controller.Story!.SceneObject.Require<StateMachine>();
        stage.RunTo(end + 0.1);
        Assert.True(bgm.IsFadingOut);
        Assert.True(controller.CameraController!.IsInState(StarryCamera.EndSceneState));
        // Taken 0.1 s into the end scene, so the walk out has 1.8 s to cover more than one unit.
        var fromX = stage.Painter.Transform.Position.X;

        stage.RunTo(end + 1.9);
        Assert.True(stage.Painter.Transform.Position.X > fromX + 1f, "the painter is not walking out to the right");
        Assert.False(theme.IsPlaying);
        stage.RunTo(end + 2.1);
        Assert.True(theme.IsPlaying, "the title theme did not start 2 s into the end scene");

        stage.RunTo(end + 6.9);
        Assert.False(story.IsInState(TextStoryMachine.TutorialOutro));
        stage.RunTo(end + 7.1);
        Assert.True(story.IsInState(TextStoryMachine.TutorialOutro), "the tutorial outro did not come 7 s into the end scene");

        var sceneController = stage.Scene.FindObjectOfType<SceneController>()!;
        stage.RunTo(end + 31.9);
        Assert.False(sceneController.IsTransitioning);
        stage.RunTo(end + 32.1);
        Assert.True(sceneController.IsTransitioning, "the next stage was not asked for 32 s into the end scene");
        Assert.True(stage.Host.RunUntil(() => stage.Scene.Index == StarryStage.TutorialIndex + 1, 3), "the Crow stage never loaded");
        // The store outlives the scene change, so this also rules out a second write while leaving
        // or loading.
        Assert.Equal(1, stage.Store.WritesOf(SceneController.StageProgressKey));
    }
}
