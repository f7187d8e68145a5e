using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Ui;
using Impasto.Game.Audio;
using Impasto.Game.Localization;
using Impasto.Game.Scenes.ReaperArena;
using Impasto.Game.Stage;
using Impasto.Game.Stage.Controllers;

namespace Impasto.Game.Scenes.CrowStage;

/// <summary>The Crow stage (scene 2, hard copy 13): the Reaper's arena with the crow swarm, the end scene in the wheat, the story and the pause menu.</summary>
/// <remarks>
/// The fight itself (ground, walls, painter, Reaper, bars, name card, intro and retry triggers) is
/// the Reaper arena's; this adds what makes it a stage of the game. The painter walks out through
/// the opened right wall into the end trigger, a little past it, where the end crows wait.
/// </remarks>
public static class CrowStageScene
{
    /// <summary>The end trigger's x: past the right wall, where the walk-out ends.</summary>
    public const float EndTriggerX = ReaperArenaScene.RightWall + 2f;

    /// <summary>Seconds the end trigger lasts once entered; it only starts the end scene.</summary>
    public const float EndTriggerDuration = 1f;

    /// <summary>How far right of the end trigger the end scene's view looks, toward where the painter walks off.</summary>
    public const float EndFocusAhead = 2f;

    /// <summary>How far the end scene's view may reach past the end trigger.</summary>
    public const float EndViewReach = 16f;

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        SceneControllerRig.Create(scene);
        var controller = (GameControllerCrow)ReaperArenaScene.Build(scene, o => o.Add<GameControllerCrow>(), s => StageAudio.BuildForScene(s));
        var groundTop = ReaperArenaScene.GroundTop;

        controller.Crows = CrowStageFlocks.CreateSwarm(scene, groundTop);
        controller.CrowsForeground = CrowStageFlocks.CreateForeground(scene);
        controller.CrowsEnd = CrowStageFlocks.CreateEnd(scene, new Vector3(EndTriggerX + EndFocusAhead, groundTop + 0.6f, 0f));
        controller.CrowsEndAudio = CrowStageFlocks.CreateEndAudio(scene);
        controller.EndTrigger = EndTrigger(scene, controller, groundTop);
        controller.CameraController = Camera(scene, groundTop);

        var labels = new List<TextLabel>();
        var story = TextStoryBuilder.Create(scene, TextStoryScripts.ForScene(scene.Index), labels);
        controller.Story = story;
        if (controller.BossName?.Get<TextLabel>() is { } name) labels.Add(name);
        LocalizationController.AddTo(scene, labels, story.Text);
        Menus.PauseMenuFactory.Create(scene);
    }

    private static SceneObject EndTrigger(Scene scene, GameControllerCrow controller, float groundTop)
    {
        var o = scene.Create("EndTrigger");
        o.Transform.Position = new Vector3(EndTriggerX, groundTop + 3f, 0f);
        var area = o.Add<BoxCollider2D>();
        area.Size = new Vector2(1f, 6f);
        area.IsTrigger = true;
        var trigger = o.Add<CutSceneTrigger>();
        trigger.cutsceneDuration = EndTriggerDuration;
        trigger.OnCutScenePlay.Add(controller, nameof(GameController.StartEndScene));
        return o;
    }

    private static StateMachine Camera(Scene scene, float groundTop)
    {
        var o = scene.Create("CameraController");
        var machine = o.Add<StateMachine>();
        machine.Asset = CrowStageCamera.CreateAsset();
        var camera = o.Add<CrowStageCamera>();
        camera.Machine = machine;
        camera.Rig = scene.FindObjectOfType<CameraRig>();
        camera.Framing = scene.FindObjectOfType<FightFraming>();
        camera.EndFocus = new Vector3(EndTriggerX + EndFocusAhead, groundTop + 1f, 0f);
        if (camera.Rig?.Bounds is { } fight)
        {
            camera.EndBounds = new CameraBounds(fight.Min, fight.Max with { X = EndTriggerX + EndViewReach });
        }
        return machine;
    }
}
