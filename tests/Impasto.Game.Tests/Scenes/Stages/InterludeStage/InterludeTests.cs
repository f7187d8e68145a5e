/*
 * Follows the interlude from the close view of the window to the next chapter, and tests the
 * room's figure and the train on their own. The long test depends on the order of its waits:
 * camera, first line, second line, halt, outro, then the scene change. Its Until calls return
 * false when time runs out, so they are wrapped in an assertion that names the step that failed.
 * The two short tests set up their object by hand and need no story.
 */
using Impasto.Engine.Animation;
using Impasto.Game.Scenes.Stages.InterludeStage;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Ecorches;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Scenes.Stages.InterludeStage;

/// <summary>The interlude: the camera and the walk at 5 s, the two story lines on the painter's way, the outro pages, and the move on to chapter two.</summary>
public class InterludeTests : ModeReset
{
    private const string Attack = "<Keyboard>/j";

    /// <summary>
    /// Hard mode plays the same scene under another number and must lead to its own next one, 18,
    /// which is 11 above the normal 7.
    /// </summary>
    [Theory]
    [InlineData(false, HouseStageRig.InterludeScene, 7)]
    [InlineData(true, HouseStageRig.HardInterludeScene, 18)]
    public void The_painter_walks_in_at_5_s_the_stories_show_on_the_way_and_the_outro_leads_to_chapter_two(bool hard, int scene, int next)
    {
        var rig = new HouseStageRig(hard: hard, scene: scene);
        var painter = rig.Player;
        var camera = rig.Scene.FindObjectOfType<InterludeCamera>()!;
        var figure = rig.Scene.FindObjectOfType<PlayerInRoom>()!;
        var story = rig.Run.Find<GameControllerZZ>().Story!;
        var startX = painter.Transform.Position.X;

        rig.Seconds(4.9);
        // The painter has to stand still for the whole 4.9 s, so the start is compared to two
        // decimals; at 5.2 s the camera must have left the window.
        Assert.Equal(startX, painter.Transform.Position.X, 2);
        Assert.True(camera.Machine!.IsInState(InterludeCamera.WindowState));
        rig.Seconds(0.3);
        Assert.True(camera.Machine.IsInState(InterludeCamera.RoomState));

        Assert.True(rig.Until(() => story.StoryText[0]!.ActiveSelf, 5), "the first line never showed");
        // Read at the moment the first line appears, which shows that the line comes up during the
        // walk and does not interrupt it.
        Assert.Equal(PlayerInRoom.WalkAnimation, figure.CurrentAnimation);
        Assert.True(rig.Until(() => story.StoryText[1]!.ActiveSelf, 5), "the second line never showed");
        Assert.True(rig.Until(() => figure.CurrentAnimation == PlayerInRoom.StopAnimation, 8), "the figure never stopped");
        // The figure's stop animation alone would not show where it halted; the painter has to end
        // within 1 unit of the room's middle, x 0.
        Assert.InRange(painter.Transform.Position.X, -1f, 1f);
        Assert.True(rig.Until(() => story.OutroStart, 10), "the outro never began");

        var first = rig.Scene;
        // Taps attack up to 300 times for 10 ticks each to turn the outro's pages, and leaves off
        // once another scene is in place.
        for (var i = 0; i < 300 && rig.Scene == first; i++) rig.Run.Press(Attack, ticks: 10);
        Assert.True(rig.Until(() => rig.Scene != first, 3), "the interlude never led on");
        rig.Ticks(1);
        Assert.Equal(next, rig.Scene.Index);
        // The store starts empty and must still read 0, since passing through the interlude is not
        // saved as a stage won.
        Assert.Equal(0, rig.Run.Store.GetInt(SceneController.StageProgressKey));
    }

    [Fact]
    public void The_figure_in_the_room_sets_each_animation_once()
    {
        var rig = new HouseStageRig(scene: HouseStageRig.InterludeScene);
        var figure = rig.Scene.FindObjectOfType<PlayerInRoom>()!;
        // Nothing plays before the first call, so the entry picked up below was set by Walk and
        // not by the scene's start.
        Assert.Null(figure.CurrentAnimation);
        figure.Walk();
        var entry = figure.skeletonAnimation!.AnimationState.GetCurrent(0);
        figure.Walk();
        // The test is on the identity of the track entry, not on the animation's name: setting the
        // same clip again would restart it yet leave the name unchanged.
        Assert.Same(entry, figure.skeletonAnimation.AnimationState.GetCurrent(0));
        figure.Stop();
        Assert.Equal(PlayerInRoom.StopAnimation, figure.skeletonAnimation.AnimationState.GetCurrent(0)!.Animation.Name);
    }

    [Fact]
    public void The_train_runs_left_and_comes_round_from_the_right()
    {
        var rig = new HouseStageRig(scene: HouseStageRig.InterludeScene);
        var train = rig.Scene.FindObjectOfType<Train>()!;
        // At speed 60 a tick moves the train 1 unit, from -149.5 to -150.5, so the very next tick
        // takes it past its left end.
        train.Transform.LocalPosition = train.Transform.LocalPosition with { X = -149.5f };
        train.speed = 60f;
        rig.Ticks(1);
        // Exact equality: the train is put on WrapAt itself, and the distance it overshot on the
        // left is not carried over.
        Assert.Equal(Train.WrapAt, train.Transform.LocalPosition.X);
        rig.Ticks(60);
        // Sixty ticks are one second, so the train has gone 60 units left of WrapAt, which shows
        // that it keeps running after coming round.
        Assert.Equal(Train.WrapAt - 60f, train.Transform.LocalPosition.X, 1);
    }
}
