using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;
using Impasto.Engine.Ui;
using Impasto.Game.Bosses;
using Impasto.Game.Players;
using Impasto.Game.Scenes;
using Impasto.Game.Scenes.Arena;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Bosses;

/// <summary>A flat stage with the real painter standing at x = 0, run headless; each test adds what it fights.</summary>
/// <remarks>The mode flags are reset first, in the test's own set (<see cref="OwnGameStateAttribute"/>).</remarks>
internal sealed class BossStage
{
    /// <summary>Where the painter starts; its feet rest on the ground's top at y = 0.</summary>
    public static readonly Vector2 PainterStart = new(0f, 1.05f);

    /// <summary>Builds the stage at scene index <paramref name="sceneIndex"/>; <paramref name="fill"/> adds the test's objects.</summary>
    /// <param name="fill">Adds the test's objects while the scene is built.</param>
    /// <param name="sceneIndex">The stage's scene index (the catalog is filled up to it).</param>
    /// <param name="control">Gives the painter control at once, as in the middle of a fight.</param>
    public BossStage(Action<Scene, BossStage>? fill = null, int sceneIndex = 0, bool control = true)
    {
        var catalog = new SceneCatalog();
        for (var i = 0; i <= sceneIndex; i++) catalog.Add($"stage {i}", Build);
        this.fill = fill;
        var run = new GameRun(sceneIndex, seed: 7, catalog, hard: false, easy: false, skipIntro: false, store: Store);
        World = run.World;
        Input = run.Input!;
        if (control) Player.SetControl(true);
        Host = run.Host;
    }

    private readonly Action<Scene, BossStage>? fill;

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public MemoryStore Store { get; } = new();

    public ScriptedInput Input { get; }

    public Game.Players.Player Player { get; private set; } = null!;

    public SceneObject Canvas { get; private set; } = null!;

    public Scene Scene => World.CurrentScene;

    public int Health => Player.CurrentHealth;

    /// <summary>Turns the painter to face right (+1) or left (−1).</summary>
    public void Face(int side)
    {
        var s = Player.Transform.LocalScale;
        Player.Transform.LocalScale = s with { X = MathF.Abs(s.X) * side };
    }

    /// <summary>Raises the painter's shield (no one presses the keys here, so it stays up).</summary>
    public void Defend() => Player.State = CharacterState.Defending;

    public void Ticks(int n) => Host.RunTicks(n);

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>A boss at (<paramref name="x"/>, 1) with a kinematic body, a box, a drawable and a health bar.</summary>
    public TestBoss AddBoss(Scene scene, float x = 3f)
    {
        var o = scene.Create("Boss");
        o.Layer = GameLayers.Boss;
        o.Transform.Position = new Vector3(x, 1f, 0f);
        o.Add<Body2D>().Type = BodyType2D.Kinematic;
        o.Add<BoxCollider2D>().Size = new Vector2(1.5f, 2f);
        o.Add<ShapeDrawable>().SetBox(new Vector2(1.5f, 2f));
        var boss = o.Add<TestBoss>();
        boss.healthBar = HealthBarFactory.Create(Canvas, "BossHealth", new Vector2(1240f, 60f), new Vector2(620f, 44f), Color.White);
        return boss;
    }

    /// <summary>A boss state machine that sleeps until "Encounter" and goes on "Ready", as the bosses' machines do.</summary>
    public static StateMachine AddWakingMachine(TestBoss boss)
    {
        var machine = boss.SceneObject.Add<StateMachine>();
        machine.Asset = new StateMachineBuilder("waking")
            .Trigger(Boss.EncounterTrigger).Trigger(Boss.ReadyTrigger)
            .State("sleep").State("awake").State("fight")
            .From("sleep").On(Boss.EncounterTrigger).To("awake")
            .From("awake").On(Boss.ReadyTrigger).To("fight")
            .Build();
        return machine;
    }

    /// <summary>A trigger-area object on the attack layer, centred at <paramref name="position"/>.</summary>
    public static SceneObject AttackArea(Scene scene, string name, Vector2 position, Vector2 size)
    {
        var o = scene.Create(name);
        o.Layer = GameLayers.Attack;
        o.Transform.Position = new Vector3(position, 0f);
        var box = o.Add<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return o;
    }

    private void Build(Scene scene)
    {
        var ground = scene.Create("Ground");
        ground.Layer = GameLayers.Ground;
        ground.Transform.Position = new Vector3(0f, -1.5f, 0f);
        ground.Add<BoxCollider2D>().Size = new Vector2(80f, 3f);
        PainterFactory.EnsureInputManager(scene);
        Canvas = scene.Create("Canvas");
        Canvas.Add<Canvas>();
        Player = PainterFactory.CreatePainter(scene, PainterStart);
        fill?.Invoke(scene, this);
    }
}
