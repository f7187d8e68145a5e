using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Content.Rigs.Ecorche;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The House stage (scene 5, hard copy 16): the Sculpture's fight at the corner of the yellow house, its end scene at the door, and the story.</summary>
/// <remarks>
/// The Sculpture's side runs end at x −7 and 21, so the walls stand beyond those; the ground's top is
/// 1 below the painter's standing height of about 0. The walls sit on a layer of their own, so the
/// horses, which enter from x 35 and −15, run through them while the painter and the boss cannot.
/// </remarks>
public static class HouseStageScene
{
    /// <summary>Height of the ground's top.</summary>
    public const float GroundTop = -1f;

    /// <summary>Inner faces of the side walls.</summary>
    public const float LeftWall = -9.5f, RightWall = 23.5f;

    /// <summary>The walls' physics layer: they meet the painter and the boss, not the horses or the heads.</summary>
    public const int WallLayer = GameLayers.OpenWall;

    /// <summary>Where the painter starts its walk-in, off the left of the fight.</summary>
    public static readonly Vector2 PainterStart = new(-8f, GroundTop + 1.02f);

    /// <summary>Where the Sculpture stands as a cast before the fight.</summary>
    public static readonly Vector3 EcorcheStart = new(15f, EcorcheStateMachine.GroundY, 0f);

    /// <summary>The house's door, where the end scene leads.</summary>
    public const float DoorX = 6f;

    /// <summary>The intro trigger's x.</summary>
    public const float TriggerX = 3f;

    /// <summary>Seconds of the intro: the cast stirs 2 s in and its waking takes 2 s more.</summary>
    public const float IntroDuration = 4.5f;

    /// <summary>Seconds after the intro begins that the name card shows.</summary>
    public const float NameCardDelay = 1f;

    /// <summary>The view's half height.</summary>
    public const float ViewSize = 6.5f;

    /// <summary>The Sculpture's colours on the fight's screen: a brick bar, and a plaster name on a rust band.</summary>
    public static readonly BossHudLook EcorcheLook = new(new Color(180, 71, 47), new Color(90, 36, 24, 230), new Color(237, 227, 207));

    /// <summary>This stage's row of the stage table.</summary>
    public static StageInfo Stage => StageTable.All[4];

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stage = StageTable.Require(scene.Index);
        StageKit.Setup(scene, stage);
        var physics = scene.GetSystem<PhysicsWorld2D>();
        physics.SetLayerCollision(GameLayers.Attack, GameLayers.Boss, false);
        foreach (var layer in new[] { GameLayers.Default, GameLayers.Player, GameLayers.Boss, GameLayers.Attack, EcorcheShots.HorseLayer, WallLayer })
        {
            physics.SetLayerCollision(EcorcheShots.HorseLayer, layer, false);
        }
        physics.SetLayerCollision(WallLayer, GameLayers.Attack, false);

        var bounds = new CameraBounds(new Vector2(LeftWall - 1f, GroundTop - 3.5f), new Vector2(RightWall + 1f, 16f));
        HouseStageScenery.Paint(scene, bounds, ViewSize, GroundTop, DoorX);
        var width = RightWall - LeftWall + 60f;
        // The street's picture paints the ground: the block itself is only what the fighters stand on.
        StageGround.Unpainted(scene, "Ground", new Vector2((LeftWall + RightWall) / 2f, GroundTop - 2f), new Vector2(width, 4f));
        var walls = StageWalls.Create(scene, LeftWall, RightWall, GroundTop);
        foreach (var wall in walls) wall.SceneObject.Layer = WallLayer;

        var player = PainterFactory.CreatePainter(scene, PainterStart);
        var hud = BossHud.Create(scene, stage.Boss!, EcorcheLook);
        player.healthBar = hud.PlayerBar;
        var boss = EcorcheFactory.Create(scene, EcorcheStart, GroundTop, hud.BossBar);
        boss.ChangeFacing(false);
        FightFraming.CreateCamera(scene, player, boss.Transform, bounds, HouseStageScenery.Sky, ViewSize);

        var controller = scene.Create("GameController").Add<GameControllerHouse>();
        hud.AttachTo(controller);
        controller.SideColliders = walls;
        controller.CutSceneTrigger = StageTriggers.Intro(scene, controller, player, TriggerX, GroundTop, IntroDuration, NameCardDelay, (boss, nameof(Ecorche.WakeUp)));
        controller.RetryTrigger = StageTriggers.Retry(scene, controller, TriggerX, GroundTop);
        controller.CameraController = HouseStageCamera.Create(scene, new Vector3(DoorX, GroundTop + 3.5f, 0f));
        StageKit.WrapUp(scene, stage, controller, []);
    }
}
