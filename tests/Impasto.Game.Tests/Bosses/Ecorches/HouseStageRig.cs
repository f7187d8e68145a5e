using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Physics;
using Impasto.Engine.Storage;
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Scenes.Placeholder;
using Impasto.Game.Scenes.Stages.HouseStage;
using Impasto.Game.Scenes.Stages.InterludeStage;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Bosses.Ecorches;

/// <summary>The House stage run headless from a catalog of the game's 23 slots (the House at 5 and 16, the interlude at 6 and 17), in the mode asked for.</summary>
/// <remarks>Sets the mode flags, in the test's own set (<see cref="OwnGameStateAttribute"/>).</remarks>
internal sealed class HouseStageRig
{
    public const int HouseScene = 5, HardHouseScene = 16, InterludeScene = 6, HardInterludeScene = 17;

    public HouseStageRig(ulong seed = 1, bool hard = false, bool easy = false, bool skipIntro = false, int scene = HouseScene, IPersistentStore? store = null)
    {
        Run = new GameRun(scene, seed, Catalog(), hard, easy, skipIntro, store: store);
        Run.Ticks(1);
    }

    public GameRun Run { get; }

    public HeadlessHost Host => Run.Host;

    public ScriptedInput Input => Run.Input!;

    public Scene Scene => Run.Scene;

    public Game.Players.Player Player => Run.Find<Game.Players.Player>();

    public Ecorche Boss => Run.Find<Ecorche>();

    public GameControllerHouse Controller => Run.Find<GameControllerHouse>();

    public StateMachine Machine => Boss.SceneObject.Require<StateMachine>();

    public string State => Boss.StateName;

    /// <summary>The game's 23 scene slots: the House and the interlude where they belong, a stand-in everywhere else.</summary>
    public static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        for (var i = 0; i < SceneController.GameSceneCount; i++)
        {
            Action<Scene> build = i switch
            {
                HouseScene or HardHouseScene => HouseStageScene.Build,
                InterludeScene or HardInterludeScene => Game.Scenes.Stages.InterludeStage.InterludeScene.Build,
                _ => PlaceholderScene.For($"SCENE {i}"),
            };
            catalog.Add($"scene {i}", build);
        }
        return catalog;
    }

    /// <summary>Puts the Sculpture on the ground at <paramref name="x"/>, facing right or left.</summary>
    public void PlaceBoss(float x, bool faceRight)
    {
        Boss.SceneObject.Require<Body2D>().SetPosition(new Vector2(x, EcorcheStateMachine.GroundY));
        Boss.ChangeFacing(faceRight);
    }

    /// <summary>Puts the painter on the ground at <paramref name="x"/>.</summary>
    public void PlacePainter(float x) => Player.Body.SetPosition(new Vector2(x, 0.02f));

    /// <summary>Brings the Sculpture to <paramref name="health"/> with <see cref="Boss.MaxHealth"/> set to <paramref name="max"/>.</summary>
    public void SetHealth(int max, int health)
    {
        var boss = Boss;
        var damage = boss.Health - health;
        boss.MaxHealth = max;
        if (damage > 0) boss.TakeDamage(damage, 1, 0);
    }

    /// <summary>The live copies of a template, by its name.</summary>
    public int CountLive(string name) => Scene.Objects.Count(o => o.Name == name && o.ActiveInHierarchy);

    public void Seconds(double s) => Host.RunSeconds(s);

    public void Ticks(int n) => Host.RunTicks(n);

    public bool Until(Func<bool> done, double limit) => Host.RunUntil(done, limit);
}
