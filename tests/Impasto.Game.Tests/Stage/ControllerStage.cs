/*
 * Builds a small boss stage around a GameController of type T, so controller tests can run without
 * a full stage scene. The constructor hands Build to BossStage, and Build creates the boss, the
 * controller and every object the controller refers to, with the card, bars, walls and retry
 * trigger switched off. The painter is then moved off to the left, ready to walk in. Tests act
 * through Stage and Controller and read the outcome from CardShown, BarsShown and WallsUp.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Scenes;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses;

namespace Impasto.Game.Tests.Stage;

/// <summary>A stage with its controller wired as a stage's scene data wires it: name card, bars, side walls, intro and retry triggers, a boss.</summary>
/// <typeparam name="T">The controller class, so a test can watch a virtual step.</typeparam>
internal sealed class ControllerStage<T> where T : GameController, new()
{
    /// <summary>Where the painter is placed before the walk-in.</summary>
    public const float OffStageX = -8f;

    public ControllerStage(int sceneIndex = 0, Action<ControllerStage<T>>? prepare = null)
    {
        Stage = new BossStage(Build, sceneIndex, control: false);
        // Runs once everything is wired but before the painter is moved, so a position that
        // prepare gives the painter is overwritten by the next line.
        prepare?.Invoke(this);
        Stage.Player.Body.SetPosition(new Vector2(OffStageX, BossStage.PainterStart.Y));
    }

    public BossStage Stage { get; }

    public T Controller { get; private set; } = null!;

    public TestBoss Boss { get; private set; } = null!;

    public SceneObject IntroTrigger { get; private set; } = null!;

    public SceneObject RetryTrigger { get; private set; } = null!;

    /// <summary>
    /// True only when all three parts are active. False can still mean that one or two are showing,
    /// so it does not prove that the card is gone.
    /// </summary>
    public bool CardShown => Controller.BossImage!.ActiveSelf && Controller.BossName!.ActiveSelf && Controller.Blur!.ActiveSelf;

    public bool BarsShown => Controller.PlayerHealthBar!.ActiveSelf && Controller.BossHealthBar!.ActiveSelf;

    public bool WallsUp => Controller.SideColliders.All(static c => c.Enabled);

    private void Build(Scene scene, BossStage stage)
    {
        Boss = stage.AddBoss(scene, 6f);
        Controller = scene.Create("GameController").Add<T>();
        Controller.BossImage = Hidden(scene, "BossImage");
        Controller.BossName = Hidden(scene, "REAPER_NAME");
        Controller.Blur = Hidden(scene, "Blur");
        Controller.PlayerHealthBar = Hidden(scene, "PlayerHealthBar");
        Controller.BossHealthBar = Hidden(scene, "BossHealthBar");
        // The walls are 1 wide, so their inner faces stand at -11.5 and 22.5, and the painter's
        // start at -8 is already between them.
        Controller.SideColliders = [Wall(scene, "Wall L", -12f), Wall(scene, "Wall R", 23f)];
        IntroTrigger = BossStage.AttackArea(scene, "CutSceneTrigger", new Vector2(2f, 1f), new Vector2(1f, 4f));
        IntroTrigger.Layer = GameLayers.Default;
        RetryTrigger = BossStage.AttackArea(scene, "RetryTrigger", new Vector2(2f, 1f), new Vector2(1f, 4f));
        RetryTrigger.Layer = GameLayers.Default;
        // Both triggers cover the same area, so the retry trigger starts inactive; otherwise one
        // step would set off both.
        RetryTrigger.SetActive(false);
        Controller.CutSceneTrigger = IntroTrigger;
        Controller.RetryTrigger = RetryTrigger;
    }

    private static SceneObject Hidden(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.SetActive(false);
        return o;
    }

    private static BoxCollider2D Wall(Scene scene, string name, float x)
    {
        var o = scene.Create(name);
        o.Layer = GameLayers.Ground;
        o.Transform.Position = new Vector3(x, 5f, 0f);
        var wall = o.Add<BoxCollider2D>();
        wall.Size = new Vector2(1f, 12f);
        // The wall object is active but its collider is off, so WallsUp is false until the
        // controller enables both.
        wall.Enabled = false;
        return wall;
    }
}
