using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Foxes;
using Impasto.Game.Scenes.Stages.CafeStage;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>The Cafe stage run headless with scripted keys, in the mode asked for; the fox waits in its first state until told.</summary>
/// <remarks>Sets the mode flags, in the test's own set (<see cref="OwnGameStateAttribute"/>).</remarks>
internal sealed class CafeRig
{
    /// <summary>The painter's height standing on the street.</summary>
    public const float PainterStandingY = 1.02f;

    public CafeRig(ulong seed = 1, bool hard = false, bool easy = false, bool skipIntro = false)
    {
        Run = new GameRun(hard ? 14 : 3, seed, hard: hard, easy: easy, skipIntro: skipIntro);
        Run.Ticks(1);
        Fox = Run.Find<Game.Bosses.Foxes.Fox>();
        Player = Run.Find<Game.Players.Player>();
        Controller = Run.Find<GameControllerCafe>();
    }

    public GameRun Run { get; }

    public GameWorld World => Run.World;

    public HeadlessHost Host => Run.Host;

    public ScriptedInput Input => Run.Input!;

    public Scene Scene => Run.Scene;

    public Game.Bosses.Foxes.Fox Fox { get; }

    public Game.Players.Player Player { get; }

    public GameControllerCafe Controller { get; }

    public StateMachine Machine => Fox.SceneObject.Require<StateMachine>();

    public string State => Fox.StateName;

    public IEnumerable<SmallFox> SmallFoxes => Fox.SmallFoxes.Select(o => o.Require<SmallFox>());

    public void Seconds(double s) => Host.RunSeconds(s);

    public void Ticks(int n) => Host.RunTicks(n);

    public bool Until(Func<bool> done, double limit) => Host.RunUntil(done, limit);

    /// <summary>Puts the fox at (<paramref name="x"/>, <paramref name="y"/>) at its full size, facing right or left.</summary>
    public CafeRig PlaceFox(float x, float y, bool faceRight = true)
    {
        Fox.Transform.LocalScale = new Vector3(Game.Bosses.Foxes.Fox.HoverScale, Game.Bosses.Foxes.Fox.HoverScale, 1f);
        Fox.SceneObject.Require<Body2D>().SetPosition(new Vector2(x, y));
        Fox.ChangeFacing(faceRight);
        Ticks(1);
        return this;
    }

    /// <summary>Puts the painter on the street at <paramref name="x"/>.</summary>
    public CafeRig PlacePainter(float x)
    {
        Player.Body.SetPosition(new Vector2(x, PainterStandingY));
        Ticks(1);
        return this;
    }

    /// <summary>Brings the fox's health to <paramref name="health"/> by a blow from no side.</summary>
    public void HealthTo(int health) => Fox.TakeDamage(Fox.Health - health, 0, 0);

    /// <summary>Puts the fox straight into its decisions, as a retry does.</summary>
    public CafeRig Fight()
    {
        Fox.RetrySetup();
        Assert.True(Until(() => State == FoxStateMachine.IdleState, 2), "the fox never reached its decisions");
        return this;
    }

    /// <summary>The live copies of a template, by the template's name.</summary>
    public int CountLive(string name) => Scene.Objects.Count(o => o.Name == name && o.ActiveInHierarchy && !o.IsDestroyed);
}
