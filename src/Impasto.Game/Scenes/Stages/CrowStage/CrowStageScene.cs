using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The Crow stage (scene 2, hard copy 13): the Reaper's fight in the wheat, the crow swarm of its second phase, the end scene and the story.</summary>
/// <remarks>
/// The Reaper's charges end at x −12 and 23, so the walls stand beyond those limits, and the
/// ground's top is 1 below the Reaper's standing height of 0.5. A retry
/// (<see cref="GameState.ShouldSkipIntro"/>) puts the Reaper straight into the fight as the painter
/// reaches the trigger. The painter walks out through the opened right wall into the end trigger,
/// a little past it, where the end crows wait.
/// </remarks>
public static class CrowStageScene
{
    /// <summary>Height of the ground's top.</summary>
    public const float GroundTop = -1f;

    /// <summary>Inner faces of the side walls, a little beyond the Reaper's charge limits.</summary>
    public const float LeftWall = -13.5f, RightWall = 24.5f;

    /// <summary>Where the painter starts its walk-in, off the left of the fight.</summary>
    public static readonly Vector2 PainterStart = new(-11f, GroundTop + 1.02f);

    /// <summary>Where the Reaper waits for its entrance leap, which lands it near its retry place at x 16.</summary>
    public static readonly Vector3 ReaperStart = new(21.5f, 0.5f, 0f);

    /// <summary>The intro trigger's x.</summary>
    public const float TriggerX = 3f;

    /// <summary>Seconds of the intro: the leap comes 2 s in, lands about 1.4 s later, and the taunt ends the cut scene.</summary>
    public const float IntroDuration = 5f;

    /// <summary>Seconds after the intro begins that the name card shows.</summary>
    public const float NameCardDelay = 1f;

    /// <summary>The view's half height: wide enough to see a charge across half the stage.</summary>
    public const float ViewSize = 6.5f;

    /// <summary>The end trigger's x: past the right wall, where the walk-out ends.</summary>
    public const float EndTriggerX = RightWall + 2f;

    /// <summary>Seconds the end trigger lasts once entered; it only starts the end scene.</summary>
    public const float EndTriggerDuration = 1f;

    /// <summary>How far right of the end trigger the end scene's view looks, toward where the painter walks off.</summary>
    public const float EndFocusAhead = 2f;

    /// <summary>How far the end scene's view may reach past the end trigger.</summary>
    public const float EndViewReach = 16f;

    /// <summary>The Reaper's colours on the fight's screen: a violet bar, and an acid name on a violet band.</summary>
    public static readonly BossHudLook ReaperLook = new(new Color(150, 60, 170), new Color(61, 24, 80, 230), new Color(222, 255, 90));

    private static readonly Color Earth = new(72, 46, 30);
    private static readonly Color Stubble = new(176, 128, 40);

    /// <summary>This stage's row of the stage table.</summary>
    public static StageInfo Stage => StageTable.All[1];

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var stage = StageTable.Require(scene.Index);
        StageKit.Setup(scene, stage);
        var controller = BuildFight<GameControllerCrow>(scene, stage);

        controller.Crows = CrowStageFlocks.CreateSwarm(scene, GroundTop);
        if (scene.FindObjectOfType<SkyDarkening>() is { } darkening) darkening.Swarm = controller.Crows;
        controller.CrowsForeground = CrowStageFlocks.CreateForeground(scene);
        controller.CrowsEnd = CrowStageFlocks.CreateEnd(scene, new Vector3(EndTriggerX + EndFocusAhead, GroundTop + 0.6f, 0f));
        controller.CrowsEndAudio = CrowStageFlocks.CreateEndAudio(scene);
        controller.EndTrigger = StageTriggers.End(scene, controller, EndTriggerX, GroundTop, EndTriggerDuration);
        controller.CameraController = Camera(scene);
        if (scene.FindObjectOfType<Players.Player>() is { } painter) CrowWalkOnHint.Add(controller.SceneObject, painter);
        StageKit.WrapUp(scene, stage, controller, []);
    }

    /// <summary>The fight in a scene already set up: the painted field, ground and walls, the painter, the Reaper with both bars and
    /// its name card, the framing camera, and the stage controller <typeparamref name="TController"/> with the intro and retry triggers.</summary>
    /// <remarks>The Reaper arena, a practice scene, is this fight alone.</remarks>
    public static TController BuildFight<TController>(Scene scene, StageInfo stage)
        where TController : GameController, new()
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(stage);
        // The Reaper's shots start inside it and go out on what they meet: they must not meet the Reaper.
        scene.GetSystem<Engine.Physics.PhysicsWorld2D>().SetLayerCollision(GameLayers.Attack, GameLayers.Boss, false);

        CrowStageScenery.Paint(scene, LeftWall, RightWall, GroundTop);
        var width = RightWall - LeftWall + 12f;
        var ground = StageGround.Solid(scene, "Ground", new Vector2((LeftWall + RightWall) / 2f, GroundTop - 2f), new Vector2(width, 4f), Earth, Stubble);
        CrowStageScenery.HideFlatPaint(ground);
        var walls = StageWalls.Create(scene, LeftWall, RightWall, GroundTop);

        var player = PainterFactory.CreatePainter(scene, PainterStart);
        var hud = BossHud.Create(scene, stage.Boss!, ReaperLook);
        player.healthBar = hud.PlayerBar;
        var reaper = ReaperFactory.Create(scene, ReaperStart, hud.BossBar);
        var bounds = new CameraBounds(new Vector2(LeftWall - 1f, GroundTop - 3.5f), new Vector2(RightWall + 1f, 16f));
        FightFraming.CreateCamera(scene, player, reaper.Transform, bounds, CrowStagePalette.Night, ViewSize);

        var controller = scene.Create("GameController").Add<TController>();
        hud.AttachTo(controller);
        controller.SideColliders = walls;
        controller.CutSceneTrigger = StageTriggers.Intro(scene, controller, player, TriggerX, GroundTop, IntroDuration, NameCardDelay, (reaper, nameof(Reaper.JumpIn)));
        controller.RetryTrigger = StageTriggers.Retry(scene, controller, TriggerX, GroundTop);
        return controller;
    }

    private static StateMachine Camera(Scene scene)
    {
        var o = scene.Create("CameraController");
        var machine = o.Add<StateMachine>();
        machine.Asset = CrowStageCamera.CreateAsset();
        var camera = o.Add<CrowStageCamera>();
        camera.Machine = machine;
        camera.Rig = scene.FindObjectOfType<CameraRig>();
        camera.Framing = scene.FindObjectOfType<FightFraming>();
        camera.EndFocus = new Vector3(EndTriggerX + EndFocusAhead, GroundTop + 1f, 0f);
        if (camera.Rig?.Bounds is { } fight)
        {
            camera.EndBounds = new CameraBounds(fight.Min, fight.Max with { X = EndTriggerX + EndViewReach });
        }
        return machine;
    }
}
