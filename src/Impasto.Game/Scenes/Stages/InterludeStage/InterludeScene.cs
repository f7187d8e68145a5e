using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Skeletal;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>The interlude (scene 6, hard copy 17): the painter's room at night between the chapters; no fight.</summary>
/// <remarks>
/// The view rests on the window and the passing train, then turns to the room as the painter walks in.
/// Two trigger areas on his way carry the scene's bindings: the first shows the two story lines
/// while his shadow walks on the wall, the second stops the shadow and, a moment later, starts the
/// outro pages, whose last press leads on to the next chapter.
/// </remarks>
public static class InterludeScene
{
    /// <summary>Height of the floor's top.</summary>
    public const float FloorTop = -1f;

    /// <summary>The room's walls.</summary>
    public const float Left = -9f, Right = 9f;

    /// <summary>Where the painter starts, at the door.</summary>
    public static readonly Vector2 PainterStart = new(-7f, FloorTop + 1.02f);

    /// <summary>The two trigger areas' x on the painter's way.</summary>
    public const float StoryTriggerX = -5f, OutroTriggerX = -0.6f;

    /// <summary>Seconds from the first trigger to the second story line, and from the second to the outro.</summary>
    public const float StoryGap = 3f, OutroDelay = 4f;

    /// <summary>The view's half height.</summary>
    public const float ViewSize = 5.5f;

    /// <summary>Where the shadow falls on the wall, from the painter.</summary>
    public static readonly Vector3 ShadowOffset = new(0.7f, 0.5f, 0f);

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stage = StageTable.Require(scene.Index);
        StageKit.Setup(scene, stage);
        var bounds = new CameraBounds(new Vector2(Left - 1f, FloorTop - 1.5f), new Vector2(Right + 1f, 11f));
        var view = ParallaxView.Union(ParallaxView.Of(bounds, InterludeCamera.WindowSize), ParallaxView.Of(bounds, ViewSize));
        InterludeRoom.Paint(scene, view, Left, FloorTop);
        // The room's picture paints the floorboards: the floor itself is only what the painter walks on.
        StageGround.Unpainted(scene, "Floor", new Vector2(0f, FloorTop - 2f), new Vector2(Right - Left + 20f, 4f));
        var player = PainterFactory.CreatePainter(scene, PainterStart);

        var focus = scene.Create("Interlude Focus");
        var camera = focus.Add<InterludeCamera>();
        // The rig looks 2.2 above what it follows: the window fills the first view, the room from the floor up the second.
        camera.WindowFocus = new Vector3(InterludeRoom.WindowAt.X, InterludeRoom.WindowAt.Y - 2.2f, 0f);
        // The first view, close on the window, sits well inside the room's bounds.
        camera.RoomFocus = new Vector3(0f, FloorTop + 1.8f, 0f);
        focus.Transform.Position = camera.WindowFocus;
        var rig = PainterFactory.CreateCamera(scene, focus.Transform, bounds, new(14, 20, 60));
        rig.OrthographicSize = ViewSize;
        camera.Rig = rig;
        camera.RoomViewSize = ViewSize;
        var machine = scene.Create("CameraController").Add<Engine.Animation.StateMachine>();
        machine.Asset = InterludeCamera.CreateAsset();
        camera.Machine = machine;

        var shadow = player.SceneObject.CreateChild("Shadow");
        shadow.Transform.LocalPosition = ShadowOffset;
        var skeleton = shadow.Add<SkeletonAnimation>();
        skeleton.SkeletonData = RoomFigureRig.Build();
        skeleton.SortingLayer = InterludeRoom.WallLayer;
        skeleton.OrderInLayer = 8;
        var figure = shadow.Add<PlayerInRoom>();
        figure.skeletonAnimation = skeleton;

        var controller = scene.Create("GameController").Add<GameControllerZZ>();
        controller.CameraController = machine;
        var story = StageKit.WrapUp(scene, stage, controller, []);
        var first = StageTriggers.Area(scene, "StoryTrigger", StoryTriggerX, FloorTop);
        first.cutsceneDuration = StoryGap;
        first.OnCutScenePlay.Add(controller, nameof(GameControllerZZ.Story1)).Add(figure, nameof(PlayerInRoom.Walk));
        first.OnCutSceneFinish.Add(controller, nameof(GameControllerZZ.Story2));
        var second = StageTriggers.Area(scene, "OutroTrigger", OutroTriggerX, FloorTop);
        second.cutsceneDuration = OutroDelay;
        second.OnCutScenePlay.Add(figure, nameof(PlayerInRoom.Stop));
        second.OnCutSceneFinish.Add(story, nameof(TextStory.PlayOutroStory));
    }
}
