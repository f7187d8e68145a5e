/*
 * Drives GameControllerCafe directly on the built stage, without playing the fight. Open builds
 * the scene and hands out the controller and painter, and the tests then call the controller's
 * phases and step the clock. Timed events are checked just before and just after they are due, so
 * both an early and a late one fail.
 */
using Impasto.Engine.Animation;
using Impasto.Engine.Storage;
using Impasto.Game.Scenes.Stages.CafeStage;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Scenes.Stages.CafeStage;

/// <summary>The Cafe stage controller's own steps on the built stage: the walk-in, the dead phase with its foreground foxes, the end scene.</summary>
public class GameControllerCafeTests : ModeReset
{
    /// <summary>
    /// Shared with the run so that a test can read saved progress; xUnit creates a new instance per
    /// test, so each starts with an empty store.
    /// </summary>
    private readonly MemoryStore store = new();

    private (GameRun Run, GameControllerCafe Controller, Game.Players.Player Painter) Open(int scene = 3)
    {
        var run = new GameRun(scene, seed: 1, store: store);
        run.Ticks(1);
        return (run, run.Find<GameControllerCafe>(), run.Find<Game.Players.Player>());
    }

    [Fact]
    public void The_painter_walks_in_from_the_cafe_door_and_gets_control_after_3_s()
    {
        var (run, _, painter) = Open();
        Assert.Equal(0f, painter.Transform.Position.X, 1);
        run.Seconds(2.9);
        Assert.False(painter.IsEnabled());
        run.Seconds(0.2);
        Assert.True(painter.IsEnabled());
    }

    [Fact]
    public void The_dead_phase_sends_the_foreground_foxes_after_1_s_hides_the_bars_at_3_s_and_walks_out_at_4_s()
    {
        var (run, controller, painter) = Open();
        // Longer than the 3 s walk-in, so the painter already has control when the dead phase
        // begins.
        run.Seconds(3.5);
        controller.CutSceneStop();
        controller.StartDeadPhase();
        // Counted from StartDeadPhase, the checks fall at 0.9, 1.1, 2.9 and 3.1 s.
        run.Seconds(0.9);
        Assert.False(controller.ForegroundFox!.IsPlaying);
        run.Seconds(0.2);
        Assert.True(controller.ForegroundFox.IsPlaying);
        run.Seconds(1.8);
        Assert.True(controller.PlayerHealthBar!.ActiveSelf);
        run.Seconds(0.2);
        Assert.False(controller.PlayerHealthBar.ActiveSelf);
        var x = painter.Transform.Position.X;
        // Ends at 4.6 s, which leaves about 0.6 s of walking after the 4 s mark to cover more than
        // one unit.
        run.Seconds(1.5);
        Assert.True(painter.Transform.Position.X > x + 1f, "the painter did not walk out");
    }

    [Theory]
    [InlineData(3, false, StageProgress.StageCafeDone)]
    [InlineData(14, true, StageProgress.HardStageCafeDone)]
    public void The_end_scene_saves_progress_hides_the_painter_turns_the_view_and_plays_the_outro_after_5_s(int scene, bool hard, StageProgress saved)
    {
        // The mode must be set before Open builds the scene.
        GameState.IsHardMode = hard;
        var (run, controller, painter) = Open(scene);
        controller.StartEndScene();
        Assert.Equal((int)saved, store.GetInt(SceneController.StageProgressKey));
        Assert.False(painter.SceneObject.ActiveSelf);
        run.Ticks(2);
        Assert.True(controller.CameraController!.IsInState("end"));
        var story = controller.Story!.SceneObject.Require<StateMachine>();
        // With the two ticks above, the checks fall at about 4.93 and 5.13 s.
        run.Seconds(4.9);
        Assert.False(story.IsInState(TextStoryMachine.Outro));
        run.Seconds(0.2);
        Assert.True(story.IsInState(TextStoryMachine.Outro));
    }

    /// <summary>
    /// Width is the aspect past 1.78 times 360: 2400 / 1000 = 2.4, and 0.62 * 360 = 223.2. Exactly
    /// 1.78 still gives 0.
    /// </summary>
    [Theory]
    [InlineData(1920f, 1080f, 0f)] // the game's own canvas: under 1.78
    [InlineData(2400f, 1000f, 223.2f)]
    [InlineData(1780f, 1000f, 0f)]
    public void The_side_bars_start_past_1_78_and_grow_by_360(float width, float height, float expected)
    {
        var (_, controller, _) = Open();
        Assert.Equal(expected, GameController.SideBlackWidth(width, height, controller.CafeSideBlackAspect, controller.CafeSideBlackScale), 2);
        Assert.Equal(0f, controller.GetSideBlackWidth());
    }
}
