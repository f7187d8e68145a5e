using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The Cafe stage (scene 3, hard copy 14): the Flying Fox's fight over a café terrace at night, its split into small foxes, the end scene and the story.</summary>
/// <remarks>
/// The fox hovers at 6.8 and lands with its centre 1 above the ground, so the ground's top is at 0;
/// its sideways moves keep within x 2 to 18 and a retry puts it at x 20, so the walls stand at −1.5
/// and 21.5. The painter walks in from the café's door at x 0. After the fox's death the painter walks
/// out through the opened right wall into the end trigger.
/// </remarks>
public static class CafeStageScene
{
    /// <summary>Height of the ground's top.</summary>
    public const float GroundTop = 0f;

    /// <summary>Inner faces of the side walls.</summary>
    public const float LeftWall = -1.5f, RightWall = 21.5f;

    /// <summary>Where the painter stands at the start of its walk-in.</summary>
    public static readonly Vector2 PainterStart = new(0f, GroundTop + 1.02f);

    /// <summary>Where the fox waits for its fly-in: high over the café, small with distance.</summary>
    public static readonly Vector3 FoxStart = new(1f, 12f, 0f);

    /// <summary>The fox's scale before the fly-in grows it.</summary>
    public const float FoxStartScale = 0.3f;

    /// <summary>The intro trigger's x.</summary>
    public const float TriggerX = 4.5f;

    /// <summary>Seconds of the intro: the fly-in takes about 9.5 s and the fight's "StartFight" comes 2 s after it.</summary>
    public const float IntroDuration = 11f;

    /// <summary>Seconds after the intro begins that the name card shows, as the fox swoops down.</summary>
    public const float NameCardDelay = 6f;

    /// <summary>The view's half height: the ground and the fox hovering at 6.8 both in view.</summary>
    public const float ViewSize = 6.8f;

    /// <summary>The end trigger's x: past the right wall, where the walk-out ends.</summary>
    public const float EndTriggerX = RightWall + 2f;

    /// <summary>Seconds the end trigger lasts once entered; it only starts the end scene.</summary>
    public const float EndTriggerDuration = 1f;

    /// <summary>The fox's colours on the fight's screen: a fire-orange bar, and a gold name on a deep blue band.</summary>
    public static readonly BossHudLook FoxLook = new(new Color(242, 112, 28), new Color(16, 28, 92, 230), new Color(255, 214, 90));

    /// <summary>This stage's row of the stage table.</summary>
    public static StageInfo Stage => StageTable.All[2];

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stage = StageTable.Require(scene.Index);
        StageKit.Setup(scene, stage);
        // The fox's shots start inside it and go out on what they meet: they must not meet the fox or the small foxes.
        scene.GetSystem<PhysicsWorld2D>().SetLayerCollision(GameLayers.Attack, GameLayers.Boss, false);

        var bounds = new CameraBounds(new Vector2(LeftWall - 2f, GroundTop - 3f), new Vector2(RightWall + 3f, 16f));
        CafeStageScenery.Paint(scene, bounds, ViewSize, GroundTop);
        var width = RightWall - LeftWall + 2f * CafeStageScenery.Margin;
        var ground = StageGround.Unpainted(scene, "Ground", new Vector2((LeftWall + RightWall) / 2f, GroundTop - 2f), new Vector2(width, 4f));
        var walls = StageWalls.Create(scene, LeftWall, RightWall, GroundTop);

        var player = PainterFactory.CreatePainter(scene, PainterStart);
        var hud = BossHud.Create(scene, stage.Boss!, FoxLook);
        player.healthBar = hud.PlayerBar;
        var fox = FoxFactory.Create(scene, FoxStart, FoxStartScale, ground.Get<BoxCollider2D>(), GroundTop, hud.BossBar);
        FightFraming.CreateCamera(scene, player, fox.Transform, bounds, CafeSky.Night, ViewSize);

        var controller = scene.Create("GameController").Add<GameControllerCafe>();
        controller.CafeWalkInStart = PainterStart.X;
        hud.AttachTo(controller);
        controller.SideColliders = walls;
        controller.CutSceneTrigger = StageTriggers.Intro(scene, controller, player, TriggerX, GroundTop, IntroDuration, NameCardDelay, (fox, nameof(Fox.FlyIn)));
        controller.RetryTrigger = StageTriggers.Retry(scene, controller, TriggerX, GroundTop);
        controller.ForegroundFox = CafeStageScenery.ForegroundFoxes(scene, LeftWall, GroundTop);
        StageTriggers.End(scene, controller, EndTriggerX, GroundTop, EndTriggerDuration);
        controller.CameraController = Camera(scene);
        StageKit.WrapUp(scene, stage, controller, []);
    }

    /// <summary>The camera's state machine: the fight's view, and the end scene's, which the controller's "EndScene" turns to.</summary>
    private static StateMachine Camera(Scene scene)
    {
        var machine = scene.Create("CameraController").Add<StateMachine>();
        machine.Asset = CameraAsset.Value;
        return machine;
    }

    private static readonly Lazy<StateMachineAsset> CameraAsset = new(() => new StateMachineBuilder("CafeCamera")
        .Trigger("play1").Trigger("stop1").Trigger("play2").Trigger("stop2").Trigger(GameControllerCafe.EndSceneTrigger).Trigger("Walk").Trigger("FinalScene")
        .State("fight").State("end")
        .From("fight").On(GameControllerCafe.EndSceneTrigger).To("end")
        .Default("fight")
        .Build());
}
