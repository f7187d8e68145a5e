using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Content.Painting;
using Impasto.Game.Content.Rigs.Thresher;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Scenes.Stages.CrowStage;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The Green stage (scene 4, hard copy 15): the Thresher's fight in the wheat under a swirling sky, the storm of its second life, the calm and the end scene.</summary>
/// <remarks>
/// The Thresher's teleports land between x −10 and 28, so the walls stand just beyond; its far
/// teleport (9 from the painter) lands inside them wherever the painter stands. The ground's top is
/// at −2, where the Thresher's rig puts its feet. A retry puts the Thresher straight into the fight as
/// the painter reaches the trigger. The painter walks out through the opened right wall into the end trigger.
/// </remarks>
public static class GreenStageScene
{
    /// <summary>Height of the ground's top.</summary>
    public const float GroundTop = -2f;

    /// <summary>Inner faces of the side walls, just beyond the Thresher's teleport range.</summary>
    public const float LeftWall = -12.5f, RightWall = 30.5f;

    /// <summary>Where the painter starts its walk-in, off the left of the fight.</summary>
    public static readonly Vector2 PainterStart = new(-11f, GroundTop + 1.02f);

    /// <summary>Where the Thresher stands waiting.</summary>
    public static readonly Vector3 ThresherStart = new(12f, ThresherRig.StandingY, 0f);

    /// <summary>The intro trigger's x.</summary>
    public const float TriggerX = -2f;

    /// <summary>Seconds of the intro: the Thresher wakes 2 s in and its roar takes 2 s more.</summary>
    public const float IntroDuration = 4.2f;

    /// <summary>Seconds after the intro begins that the name card shows.</summary>
    public const float NameCardDelay = 1f;

    /// <summary>The view's half height: the Thresher's height and its spin's shots in view.</summary>
    public const float ViewSize = 7f;

    /// <summary>The end trigger's x, past the right wall; and how far the end scene's view may reach past it.</summary>
    public const float EndTriggerX = RightWall + 2f, EndViewReach = 16f;

    /// <summary>The Thresher's colours on the fight's screen: a furnace-orange bar, and straw-gold letters on an iron band.</summary>
    public static readonly BossHudLook ThresherLook = new(new Color(236, 110, 30), new Color(32, 40, 52, 230), new Color(246, 214, 100));

    /// <summary>This stage's row of the stage table.</summary>
    public static StageInfo Stage => StageTable.All[3];

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stage = StageTable.Require(scene.Index);
        StageKit.Setup(scene, stage);
        // The Thresher's fires start inside it and its chaff goes out on what it meets: neither may meet the Thresher.
        scene.GetSystem<PhysicsWorld2D>().SetLayerCollision(GameLayers.Attack, GameLayers.Boss, false);

        var middle = (LeftWall + RightWall) / 2f;
        var bounds = new CameraBounds(new Vector2(LeftWall - 1f, GroundTop - 3f), new Vector2(RightWall + 1f, GroundTop + 17f));
        var endBounds = EndBounds(bounds);
        var view = ParallaxView.Union(ParallaxView.Of(bounds, ViewSize), ParallaxView.Of(endBounds, ViewSize));
        var picture = GreenStageScenery.Paint(scene, view, GroundTop);
        // The field's picture paints the earth: the ground itself is only what the fighters stand on.
        StageGround.Unpainted(scene, "Ground", new Vector2(middle, GroundTop - 2f), new Vector2(RightWall - LeftWall + 40f, 4f));
        var walls = StageWalls.Create(scene, LeftWall, RightWall, GroundTop);

        var player = PainterFactory.CreatePainter(scene, PainterStart);
        var hud = BossHud.Create(scene, stage.Boss!, ThresherLook);
        player.healthBar = hud.PlayerBar;
        var thresher = ThresherFactory.Create(scene, ThresherStart, hud.BossBar);
        FightFraming.CreateCamera(scene, player, thresher.Transform, bounds, GreenSky.Base, ViewSize);

        var controller = scene.Create("GameController").Add<GameControllerGreen>();
        hud.AttachTo(controller);
        controller.SideColliders = walls;
        controller.CutSceneTrigger = StageTriggers.Intro(scene, controller, player, TriggerX, GroundTop, IntroDuration, NameCardDelay, (thresher, nameof(Boss.WakeUp)));
        controller.RetryTrigger = StageTriggers.Retry(scene, controller, TriggerX, GroundTop);
        StageTriggers.End(scene, controller, EndTriggerX, GroundTop, 1f);
        GreenWeather.Create(scene, controller, middle, LeftWall, RightWall, GroundTop);
        if (scene.FindObjectOfType<SkyDarkening>() is { } darkening) darkening.Shaded = [.. picture.Where(l => l.SortingLayer > GreenStageScenery.VeilLayer)];
        controller.CameraController = Camera(scene, endBounds);
        StageKit.WrapUp(scene, stage, controller, []);
    }

    /// <summary>The end scene's view: the fight's, reaching past the right wall to where the painter walks off.</summary>
    private static CameraBounds EndBounds(CameraBounds fight) => new(fight.Min, fight.Max with { X = EndTriggerX + EndViewReach });

    private static StateMachine Camera(Scene scene, CameraBounds endBounds)
    {
        var o = scene.Create("CameraController");
        var machine = o.Add<StateMachine>();
        machine.Asset = CrowStageCamera.CreateAsset();
        var camera = o.Add<CrowStageCamera>();
        camera.Machine = machine;
        camera.Rig = scene.FindObjectOfType<CameraRig>();
        camera.Framing = scene.FindObjectOfType<FightFraming>();
        camera.EndFocus = new Vector3(EndTriggerX, GroundTop + 3f, 0f);
        camera.EndBounds = endBounds;
        return machine;
    }
}
