using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Audio;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.ReaperArena;

/// <summary>The Reaper's fight on its own: the painter walks in, a trigger wakes the Reaper and shows its name card, and the fight runs to the end.</summary>
/// <remarks>
/// The stage is the Crow stage's: the Reaper's charges end at x −12 and 23, so the walls stand
/// beyond those limits, and its ground's top is 1 below the Reaper's standing height of 0.5. The
/// mode comes from <see cref="GameState"/>; a retry (<see cref="GameState.ShouldSkipIntro"/>) puts the
/// Reaper straight into the fight as the painter reaches the trigger.
/// </remarks>
public static class ReaperArenaScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "ReaperArena";

    /// <summary>Height of the ground's top.</summary>
    public const float GroundTop = -1f;

    /// <summary>Inner faces of the arena's side walls, a little beyond the Reaper's charge limits.</summary>
    public const float LeftWall = -13.5f, RightWall = 24.5f;

    /// <summary>Where the painter starts its walk-in, off the left of the fight.</summary>
    public static readonly Vector2 PainterStart = new(-11f, GroundTop + 1.02f);

    /// <summary>Where the Reaper waits for its entrance leap, which lands it near its retry place at x 16.</summary>
    public static readonly Vector3 ReaperStart = new(21.5f, 0.5f, 0f);

    /// <summary>The intro trigger's x and size.</summary>
    public const float TriggerX = 3f;

    /// <summary>Seconds of the intro: the leap comes 2 s in, lands about 1.4 s later, and the taunt ends the cut scene.</summary>
    public const float IntroDuration = 5f;

    /// <summary>Seconds after the intro begins that the name card shows.</summary>
    public const float NameCardDelay = 1f;

    /// <summary>The view's half height: wide enough to see a charge across half the stage.</summary>
    public const float ViewSize = 6.5f;

    private static readonly Color Earth = new(72, 46, 30);
    private static readonly Color Stubble = new(176, 128, 40);
    private static readonly Color Sky = new(38, 62, 120);

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene) => Build(scene, o => o.Add<ReaperArenaController>(), s => StageAudio.Build(s, MusicPiece.Crow, BossSoundId.Reaper));

    /// <summary>Fills the scene with the stage controller <paramref name="addController"/> puts on the "GameController" object, and the sound <paramref name="addAudio"/> makes.</summary>
    /// <remarks>The Crow stage builds on this arena with its own controller and the sound of its scene index.</remarks>
    public static GameController Build(Scene scene, Func<SceneObject, GameController> addController, Action<Scene> addAudio)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(addController);
        ArgumentNullException.ThrowIfNull(addAudio);
        var physics = scene.GetSystem<PhysicsWorld2D>();
        physics.Layers.CopyFrom(GameLayers.Settings().Layers);
        // The Reaper's shots start inside it and go out on what they meet: they must not meet the Reaper.
        physics.SetLayerCollision(GameLayers.Attack, GameLayers.Boss, false);
        PainterFactory.EnsureInputManager(scene);
        PainterFactory.CreateAbilities(scene);
        PainterFactory.CreateJoystick(scene);
        addAudio(scene);

        ReaperArenaScenery.Paint(scene, LeftWall, RightWall, GroundTop);
        var width = RightWall - LeftWall + 12f;
        Solid(scene, "Ground", new Vector2((LeftWall + RightWall) / 2f, GroundTop - 2f), new Vector2(width, 4f), Earth, Stubble);
        var walls = StageWalls.Create(scene, LeftWall, RightWall, GroundTop);

        var player = PainterFactory.CreatePainter(scene, PainterStart);
        var hud = ReaperArenaHud.Create(scene);
        player.healthBar = hud.PlayerBar;
        var reaper = ReaperFactory.Create(scene, ReaperStart, hud.BossBar);

        var framing = scene.Create("Fight Framing").Add<FightFraming>();
        framing.Painter = player.Transform;
        framing.Boss = reaper.Transform;
        var rig = PainterFactory.CreateCamera(scene, framing.Transform, new CameraBounds(new Vector2(LeftWall - 1f, GroundTop - 3.5f), new Vector2(RightWall + 1f, 16f)), Sky);
        rig.OrthographicSize = ViewSize;

        var controller = addController(scene.Create("GameController"));
        controller.PlayerHealthBar = hud.PlayerBar.SceneObject;
        controller.BossHealthBar = hud.BossBar.SceneObject;
        controller.BossImage = hud.BossImage;
        controller.BossName = hud.BossName;
        controller.Blur = hud.Blur;
        controller.SideColliders = walls;
        controller.CutSceneTrigger = IntroTrigger(scene, controller, reaper, player);
        controller.RetryTrigger = RetryTrigger(scene, controller);
        return controller;
    }

    private static SceneObject IntroTrigger(Scene scene, GameController controller, Reaper reaper, Players.Player player)
    {
        var trigger = Trigger(scene, "CutSceneTrigger");
        trigger.cutsceneDuration = IntroDuration;
        trigger.OnCutScenePlay
            .Add(player, nameof(Players.Player.SetControl), false)
            .Add(controller, nameof(GameController.CutSceneStart), NameCardDelay)
            .Add(reaper, nameof(Reaper.JumpIn));
        trigger.OnCutSceneFinish
            .Add(controller, nameof(GameController.CutSceneStop))
            .Add(player, nameof(Players.Player.SetControl), true);
        return trigger.SceneObject;
    }

    private static SceneObject RetryTrigger(Scene scene, GameController controller)
    {
        var trigger = Trigger(scene, "RetryTrigger");
        trigger.cutsceneDuration = 0f;
        trigger.OnCutScenePlay.Add(controller, nameof(GameController.RetrySetup));
        trigger.SceneObject.SetActive(false);
        return trigger.SceneObject;
    }

    private static CutSceneTrigger Trigger(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.Transform.Position = new Vector3(TriggerX, GroundTop + 3f, 0f);
        var area = o.Add<BoxCollider2D>();
        area.Size = new Vector2(1f, 6f);
        area.IsTrigger = true;
        return o.Add<CutSceneTrigger>();
    }

    private static void Solid(Scene scene, string name, Vector2 center, Vector2 size, Color color, Color? top)
    {
        var o = scene.Create(name);
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(center, 0f);
        o.Add<BoxCollider2D>().Size = size;
        Backdrop.PaintBlock(o, size, color, top);
    }
}
