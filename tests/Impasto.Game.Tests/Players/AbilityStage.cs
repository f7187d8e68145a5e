using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Players;
using Impasto.Game.Players.Spawned;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Players;

/// <summary>The Crow stage from the game's catalog with the painter's abilities: by default the hard copy, which has all eight,
/// opened as a retry so the fight starts as soon as the painter walks into it.</summary>
internal sealed class AbilityStage
{
    public const int HardCrow = 13;
    public const string Right = "<Keyboard>/d", Attack = "<Keyboard>/j", Defend = "<Keyboard>/k", Special = "<Keyboard>/l";

    public AbilityStage(int scene = HardCrow, bool easy = false, bool skipIntro = true)
    {
        Run = new GameRun(scene, hard: StageTableHard(scene), easy: easy, skipIntro: skipIntro);
        Run.Ticks(1);
    }

    public GameRun Run { get; }

    public Scene Scene => Run.Scene;

    public PlayerAbility Ability => Run.Find<PlayerAbility>();

    public Player Painter => Run.Find<Player>();

    public Reaper Reaper => Run.Find<Reaper>();

    public GameController Controller => Run.Find<GameController>();

    public GameStats Stats => Run.Find<GameStats>();

    /// <summary>The live crows, statues and blasts of the painter.</summary>
    public int Live<T>() where T : Behaviour
    {
        var found = new List<T>();
        Scene.FindObjectsOfType(found);
        return found.Count;
    }

    /// <summary>Walks right until the fight starts, then stands.</summary>
    public AbilityStage Fight()
    {
        var painter = Painter;
        var controller = Controller;
        Run.Expect(painter.IsEnabled, 6, "the walk-in never gave control");
        Run.Hold(Right).Expect(() => controller.FightStarted, 15, "the fight never started");
        Run.Release(Right);
        Run.Ticks(2);
        return this;
    }

    /// <summary>Puts the painter on the ground at <paramref name="x"/>, facing right.</summary>
    public AbilityStage PainterAt(float x)
    {
        var painter = Painter;
        painter.Body.SetPosition(new Vector2(x, painter.Transform.Position.Y));
        var s = painter.Transform.LocalScale;
        painter.Transform.LocalScale = new Vector3(MathF.Abs(s.X), s.Y, s.Z);
        Run.Ticks(2);
        return this;
    }

    /// <summary>Stops the Reaper where it stands, so what falls or flies at it meets it there.</summary>
    public AbilityStage HoldTheReaper()
    {
        var reaper = Reaper;
        foreach (var b in reaper.SceneObject.Behaviours)
        {
            if (b is Engine.Animation.StateMachine or Game.Bosses.Reapers.Reaper) b.Enabled = false;
        }
        return this;
    }

    private static bool StageTableHard(int scene) => Impasto.Game.Scenes.StageTable.IsHard(scene);
}
