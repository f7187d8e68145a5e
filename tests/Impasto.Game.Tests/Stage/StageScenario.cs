using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Storage;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Stage;

/// <summary>A stage played as a player would, step by step: walk in, walk into the intro, wait for the card, fight, strike, die.</summary>
/// <remarks>Each step runs the game until what it waits for happens, and fails the test, saying what never came, when it does not.</remarks>
internal sealed class StageScenario
{
    public const string Right = "<Keyboard>/d", Attack = "<Keyboard>/j";

    public StageScenario(int scene, ulong seed = 1, SceneCatalog? catalog = null, IPersistentStore? store = null, Action<GameWorld>? services = null)
    {
        Run = new GameRun(scene, seed, catalog, store: store, services: services);
        Run.Ticks(1);
    }

    public GameRun Run { get; }

    public Scene Scene => Run.Scene;

    public GameController Controller => Run.Find<GameController>();

    public Player Painter => Run.Find<Player>();

    /// <summary>The walk-in ends with the painter given control.</summary>
    public StageScenario WalkIn()
    {
        Run.Expect(Painter.IsEnabled, 5, "the walk-in never gave control");
        return this;
    }

    /// <summary>Walks right into the intro's trigger; the cut scene takes control away.</summary>
    public StageScenario WalkIntoTheIntro()
    {
        var painter = Painter;
        Run.Hold(Right).Expect(() => !painter.IsEnabled(), 15, "the painter never reached the intro");
        Run.Release(Right);
        return this;
    }

    /// <summary>The boss's name card comes up during the intro.</summary>
    public StageScenario WaitForTheCard()
    {
        var controller = Controller;
        Run.Expect(() => controller.BossName is { ActiveSelf: true }, 10, "the name card never showed");
        return this;
    }

    /// <summary>The intro ends and the fight starts.</summary>
    public StageScenario WaitForTheFight()
    {
        var controller = Controller;
        Run.Expect(() => controller.FightStarted, 15, "the fight never started");
        return this;
    }

    /// <summary>Walks right until the fight starts (a retry, which has no intro).</summary>
    public StageScenario WalkIntoTheFight()
    {
        var controller = Controller;
        Run.Hold(Right).Expect(() => controller.FightStarted, 15, "the fight never started");
        Run.Release(Right);
        return this;
    }

    /// <summary>Swings <paramref name="times"/> times, a swing's length apart.</summary>
    public StageScenario Strike(int times)
    {
        for (var i = 0; i < times; i++) Run.Press(Attack, ticks: 20);
        return this;
    }

    /// <summary>The painter takes a blow worth all its health.</summary>
    public StageScenario Die()
    {
        var painter = Painter;
        painter.TakeDamage(painter.CurrentHealth, painter.CurrentHealth, 0);
        Assert.True(painter.Dead);
        return this;
    }

    /// <summary>Whether the stage's story shows <paramref name="state"/> now.</summary>
    public bool StoryIs(string state) => Controller.Story!.SceneObject.Require<StateMachine>().IsInState(state);

    /// <summary>Runs until another copy of the scene is loaded (a restart or the next scene).</summary>
    public StageScenario WaitForTheNextLoad(double limit)
    {
        var first = Scene;
        Run.Expect(() => Scene != first, limit, "no scene was loaded");
        Run.Ticks(1);
        return this;
    }
}
