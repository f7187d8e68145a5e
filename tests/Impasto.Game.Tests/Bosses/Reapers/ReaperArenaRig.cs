using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Scenes.ReaperArena;
using Impasto.Game.Scenes.Stages.Common;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Bosses.Reapers;

/// <summary>The Reaper's arena run headless with scripted keys, in the mode asked for.</summary>
/// <remarks>Sets the mode flags, in the test's own set (<see cref="OwnGameStateAttribute"/>).</remarks>
internal sealed class ReaperArenaRig
{
    /// <summary>Heights at which the two stand on the arena's ground.</summary>
    public const float ReaperStandingY = 0.5f, PainterStandingY = 0.02f;

    public ReaperArenaRig(ulong seed = 1, bool hard = false, bool easy = false, bool skipIntro = false)
    {
        var catalog = new SceneCatalog();
        catalog.Add(ReaperArenaScene.Name, ReaperArenaScene.Build);
        var run = new GameRun(0, seed, catalog, hard, easy, skipIntro);
        World = run.World;
        Input = run.Input!;
        Host = run.Host;
        Scene = World.CurrentScene;
        Player = Scene.FindObjectOfType<Game.Players.Player>()!;
        Reaper = Scene.FindObjectOfType<Game.Bosses.Reapers.Reaper>()!;
        Controller = Scene.FindObjectOfType<ReaperArenaController>()!;
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; }

    public Scene Scene { get; }

    public Game.Players.Player Player { get; }

    public Game.Bosses.Reapers.Reaper Reaper { get; }

    public ReaperArenaController Controller { get; }

    public string State => Reaper.StateName;

    public StateMachine Machine => Reaper.SceneObject.Require<StateMachine>();

    public void Seconds(double s) => Host.RunSeconds(s);

    /// <summary>Runs the walk-in until the painter has control, the Reaper still asleep where it waits.</summary>
    public ReaperArenaRig UntilControl()
    {
        Assert.True(Until(Player.IsEnabled, 5), "the painter never got control");
        return this;
    }

    /// <summary>Puts the Reaper on the ground at <paramref name="x"/>, facing right or left.</summary>
    public void PlaceReaper(float x, bool faceRight)
    {
        Reaper.SceneObject.Require<Body2D>().SetPosition(new Vector2(x, ReaperStandingY));
        Reaper.ChangeFacing(faceRight);
    }

    /// <summary>Puts the painter on the ground at <paramref name="x"/>.</summary>
    public void PlacePainter(float x) => Player.Body.SetPosition(new Vector2(x, PainterStandingY));

    /// <summary>The live copies of a template, by the template's name.</summary>
    public int CountLive(string name) => Scene.Objects.Count(o => o.Name == name && o.ActiveInHierarchy);

    public void Ticks(int n) => Host.RunTicks(n);

    public bool Until(Func<bool> done, double limit) => Host.RunUntil(done, limit);
}
