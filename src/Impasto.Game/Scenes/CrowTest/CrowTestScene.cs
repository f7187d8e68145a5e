using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Content.Painting;
using Impasto.Game.Content.Rigs.Crow;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Scenes.ReaperArena;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Scenes.Stages.CrowStage;

namespace Impasto.Game.Scenes.CrowTest;

/// <summary>The Reaper's crow swarm on its own, for looking at: a stormy sky over a wheat field, the painter free to fight,
/// crows lapping in depth and diving at the painter, far crows circling deep in the field, and foreground crows
/// bursting up past the view now and then.</summary>
public static class CrowTestScene
{
    /// <summary>The scene's name in the catalog.</summary>
    public const string Name = "CrowTest";

    /// <summary>Height of the ground's top.</summary>
    public const float GroundTop = -1f;

    /// <summary>Inner faces of the side walls.</summary>
    public const float LeftWall = -13.5f, RightWall = 24.5f;

    /// <summary>The band the swarm's crows roam in, and the far crows'.</summary>
    public const float MinY = 3.5f, MaxY = 6.5f, FarMinY = 6f, FarMaxY = 9f;

    /// <summary>The range of x a foreground flock starts at, under the painter.</summary>
    public const float ForegroundMinX = 0f, ForegroundMaxX = 12f;

    /// <summary>Where the painter starts.</summary>
    public static readonly Vector2 PainterStart = new(3f, GroundTop + 1.02f);

    /// <summary>The colour far crows fade into: the storm sky's lighter strokes.</summary>
    public static readonly Color Haze = CrowColors.DefaultSky;

    private const int SwarmSize = 6, FarCrows = 5, FlockSize = 5;

    private static readonly Color Earth = new(72, 46, 30);
    private static readonly Color Stubble = new(176, 128, 40);
    private static readonly Color Sky = new(38, 62, 120);

    /// <summary>Fills the scene.</summary>
    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.GetSystem<PhysicsWorld2D>().Layers.CopyFrom(GameLayers.Settings().Layers);
        PainterFactory.EnsureInputManager(scene);
        PainterFactory.CreateAbilities(scene);
        PainterFactory.CreateJoystick(scene);

        CrowStageScenery.Paint(scene, LeftWall, RightWall, GroundTop);
        StageGround.Solid(scene, "Ground", new Vector2((LeftWall + RightWall) / 2f, GroundTop - 2f), new Vector2(RightWall - LeftWall + 12f, 4f), Earth, Stubble);
        StageGround.Unpainted(scene, "Wall", new Vector2(LeftWall - 0.5f, GroundTop + 6f), new Vector2(1f, 14f));
        StageGround.Unpainted(scene, "Wall", new Vector2(RightWall + 0.5f, GroundTop + 6f), new Vector2(1f, 14f));

        var player = PainterFactory.CreatePainter(scene, PainterStart);
        var canvas = scene.Create("Canvas");
        canvas.Add<Canvas>();
        player.healthBar = HealthBarFactory.Create(canvas, "PlayerHealth", new Vector2(60f, 60f), new Vector2(620f, 44f), new Color(220, 40, 50));
        var rig = PainterFactory.CreateCamera(scene, player.Transform, new CameraBounds(new Vector2(LeftWall - 1f, GroundTop - 3.5f), new Vector2(RightWall + 1f, 16f)), Sky);
        rig.OrthographicSize = CrowStageScene.ViewSize;

        BuildSwarm(scene);
        var director = scene.Create("Director").Add<CrowTestDirector>();
        director.Player = player;
        director.ForegroundTemplate = BuildFlock(scene);
    }

    private static void BuildSwarm(Scene scene)
    {
        var swarm = scene.Create("Crows");
        swarm.Add<CrowSwarm>();
        var shadow = CrowEffects.CreateShadow(scene);
        for (var i = 0; i < SwarmSize; i++)
        {
            // Half lap each way, spread across the field and starting low, so they rise into the band one after another.
            var clockwise = i % 2 == 0;
            var at = new Vector3(-6f + i * 3.5f, GroundTop + 0.5f - i * 0.6f, i % 3 == 0 ? 0f : 2f * (i % 3));
            var crow = CrowFactory.CreateCrow(scene, swarm, at, clockwise, MinY + i * 0.2f, MaxY + i * 0.2f, Haze);
            crow.CrowShadowPrefab = shadow;
            crow.speed = 3f + i % 3 * 0.4f;
        }
        for (var i = 0; i < FarCrows; i++)
        {
            var at = new Vector3(-10f + i * 6f, FarMinY + i * 0.5f, 10f);
            CrowFactory.CreateFarCrow(scene, swarm, at, i % 2 == 1, FarMinY + i * 0.3f, FarMaxY + i * 0.3f, Haze);
        }
    }

    private static SceneObject BuildFlock(Scene scene)
    {
        var flock = scene.Create("CrowsForeground");
        flock.Transform.Position = new Vector3(ForegroundMinX, -4f, -1f);
        for (var i = 0; i < FlockSize; i++)
        {
            var at = new Vector3(i * 1.3f - 2.5f, -i * 0.9f, -i * 0.25f);
            CrowFactory.CreateForegroundCrow(scene, flock, at, small: i % 2 == 1, speedX: 0.6f + i * 0.3f, Haze);
        }
        flock.SetActive(false);
        return flock;
    }
}
