using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Audio;
using Impasto.Game.Content.Painting;
using Impasto.Game.Localization;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The tutorial (scene 1, hard copy 12): a starry night over a village, where the painter learns to move, jump, strike and defend, then walks off into the night.</summary>
/// <remarks>
/// The painter walks in from the left after the intro lines; the side walls close when control
/// comes. A straw target stands in the middle of the field. The end trigger waits inside the
/// right wall, hidden until the lessons are done; walking into it starts the end scene, which
/// opens the walls and walks the painter out to the right under a still camera.
/// </remarks>
public static class StarryScene
{
    /// <summary>Height of the ground's top.</summary>
    public const float GroundTop = 0f;

    /// <summary>Inner faces of the side walls.</summary>
    public const float LeftWall = -10f, RightWall = 20f;

    /// <summary>Where the painter starts its walk-in, beyond the left wall.</summary>
    public static readonly Vector2 PainterStart = new(-12f, GroundTop + 1.05f);

    /// <summary>Where the straw target stands.</summary>
    public const float TargetX = 7f;

    /// <summary>Where the end trigger stands, just inside the right wall.</summary>
    public const float EndTriggerX = RightWall - 1.5f;

    /// <summary>Seconds the end trigger lasts once entered; it only starts the end scene.</summary>
    public const float EndTriggerDuration = 1f;

    /// <summary>How far the painted ground reaches past each wall: as far as the view can see.</summary>
    public const float GroundReach = 4f;

    /// <summary>Depth of the ground block: a little more than the view shows below the painter's feet.</summary>
    public const float GroundDepth = 2.5f;

    /// <summary>How far the unpainted ground runs on past the painted field, so the walk-out out of view never runs out of ground.</summary>
    public const float GroundRunOut = 160f;

    /// <summary>How far above the painter the camera looks, so the sky fills most of the picture.</summary>
    public const float CameraLift = 3.2f;

    /// <summary>The view's half height.</summary>
    public const float ViewSize = 6f;

    /// <summary>The corners of the painted sky: what the camera can show, from wall to wall and up to the top of a jump's view.</summary>
    public static readonly Vector2 SkyMin = new(LeftWall - 2.5f, 0.5f), SkyMax = new(RightWall + 2.5f, 12.6f);

    private static readonly Color Earth = new(28, 36, 60);
    private static readonly Color Grass = new(60, 96, 98);
    private static readonly Color NightBlue = new(22, 36, 96);
    private static readonly Color Marker = new(246, 208, 96, 230);
    private static readonly Color TargetName = new(250, 226, 150);

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stage = StageTable.Require(scene.Index);
        StageKit.Setup(scene, stage);

        var sky = StarrySky.Paint(scene, SkyMin, SkyMax);
        StarryStars.Paint(scene, sky, new Vector2(SkyMin.X, 4f), new Vector2(SkyMax.X, 11.5f));
        StarrySky.Hang(scene, sky, SkyMin, SkyMax);
        StarryLand.Paint(scene, SkyMin.X, SkyMax.X, GroundTop);
        var groundLeft = LeftWall - GroundReach;
        var groundRight = RightWall + GroundReach;
        StageGround.Solid(scene, "Ground", new Vector2((groundLeft + groundRight) / 2f, GroundTop - GroundDepth / 2f), new Vector2(groundRight - groundLeft, GroundDepth), Earth, Grass);
        StageGround.Unpainted(scene, "Ground Run-out", new Vector2(groundRight + GroundRunOut / 2f, GroundTop - GroundDepth / 2f), new Vector2(GroundRunOut, GroundDepth));
        var walls = StageWalls.Create(scene, LeftWall, RightWall, GroundTop);

        var player = PainterFactory.CreatePainter(scene, PainterStart);
        var target = ArenaScene.CreateDummy(scene, TargetX, GroundTop);
        // The target teaches blocking by swinging back, but never hurts: nobody should die learning.
        target.Damage = 0;
        target.BlockedDamage = 0;
        var rig = PainterFactory.CreateCamera(scene, player.Transform, new CameraBounds(new Vector2(LeftWall - 1f, GroundTop - 3f), new Vector2(RightWall + 1f, 14f)), NightBlue);
        rig.OrthographicSize = ViewSize;
        rig.FollowOffset = new Vector2(0f, CameraLift);

        var controller = scene.Create("GameController").Add<GameControllerStarry>();
        controller.SideColliders = walls;
        controller.CameraController = Camera(scene, rig);

        var labels = new List<TextLabel>();
        var canvas = scene.Create("TutorialCanvas");
        canvas.Add<Canvas>();
        var device = scene.Create("LastInputDevice").Add<LastInputDevice>();
        controller.Keyboard1 = StarryHints.CreateMovePanel(canvas, device, labels);
        controller.Keyboard2 = StarryHints.CreateFightPanel(canvas, device, labels);
        labels.Add(NameOver(canvas, target.Transform));

        var director = scene.Create("TutorialDirector").Add<TutorialDirector>();
        director.Controller = controller;
        director.Player = player;
        director.Target = target;
        director.EndTrigger = StageTriggers.End(scene, controller, EndTriggerX, GroundTop, EndTriggerDuration);
        director.WayMarker = WayMarker(scene);

        StageKit.WrapUp(scene, stage, controller, labels);
    }

    /// <summary>A painted arrow over the end trigger, pointing out of the field.</summary>
    private static SceneObject WayMarker(Scene scene)
    {
        var o = scene.Create("WayMarker");
        o.Transform.Position = new Vector3(EndTriggerX - 1.2f, GroundTop + 3.2f, 0f);
        var arrow = o.Add<ShapeDrawable>().SetPolygon([new(-0.9f, -0.18f), new(0.2f, -0.18f), new(0.2f, -0.5f), new(0.9f, 0f), new(0.2f, 0.5f), new(0.2f, 0.18f), new(-0.9f, 0.18f)]);
        arrow.Color = Marker;
        arrow.SortingLayer = PainterFactory.CharacterLayer + 1;
        o.Add<Scenes.Stages.StarryStage.WayMarker>();
        return o;
    }

    /// <summary>The target's name ("PAIN"), kept over its head on screen.</summary>
    private static TextLabel NameOver(SceneObject canvas, Transform target)
    {
        var o = canvas.CreateChild("PAIN");
        var rect = o.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.Size = new Vector2(300f, 60f);
        var label = o.Add<TextLabel>();
        label.FontSize = 40f;
        label.LetterSpacing = 6f;
        label.Color = TargetName;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Bottom;
        label.WordWrap = false;
        label.SortingLayer = StarryHints.HintLayer;
        var anchor = o.Add<ScreenAnchor>();
        anchor.Target = target;
        anchor.Offset = new Vector2(0f, 1.6f);
        return label;
    }

    private static StateMachine Camera(Scene scene, CameraRig rig)
    {
        var o = scene.Create("CameraController");
        var machine = o.Add<StateMachine>();
        machine.Asset = StarryCamera.CreateAsset();
        var camera = o.Add<StarryCamera>();
        camera.Machine = machine;
        camera.Rig = rig;
        return machine;
    }
}
