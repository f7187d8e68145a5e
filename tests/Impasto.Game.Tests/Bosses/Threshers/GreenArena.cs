using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Scenes.Stages.GreenStage;
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;

namespace Impasto.Game.Tests.Bosses.Threshers;

/// <summary>The Green stage run headless from the game's own catalog, in the mode asked for, with handles on the Thresher and the controller.</summary>
/// <remarks>Sets the mode flags, in the test's own set (<see cref="OwnGameStateAttribute"/>).</remarks>
internal sealed class GreenArena
{
    public GreenArena(bool hard = false, ulong seed = 1)
    {
        Run = new GameRun(hard ? 15 : 4, seed, hard: hard, easy: false, skipIntro: false);
        Run.Ticks(1);
        Painter = Run.Find<Game.Players.Player>();
        Thresher = Run.Find<Thresher>();
        Controller = Run.Find<GameControllerGreen>();
        Machine = Thresher.SceneObject.Require<StateMachine>();
    }

    public GameRun Run { get; }

    public Game.Players.Player Painter { get; }

    public Thresher Thresher { get; }

    public GameControllerGreen Controller { get; }

    public StateMachine Machine { get; }

    public string State => Thresher.StateName;

    /// <summary>Straight into the fight, as a retry does, with the Thresher walking.</summary>
    public GreenArena Fighting()
    {
        Run.Expect(Painter.IsEnabled, 5, "the walk-in never gave control");
        Controller.RetrySetup();
        Run.Expect(() => State == M.WalkState, 2, "the Thresher never started walking");
        return this;
    }

    /// <summary>The walk state of the first life (or the second's), entered, its triggers and the Thresher's chances as they start.</summary>
    public ThresherWalkState Walk(bool secondLife = false)
    {
        Fighting();
        if (secondLife)
        {
            Thresher.isSecondPhase = true;
            Machine.Play(M.Walk2State);
            Run.Ticks(1);
        }
        var walk = Machine.GetStateBehaviour<ThresherWalkState>(secondLife ? M.Walk2State : M.WalkState)!;
        ClearMoves();
        // The walk has drawn for itself while the fight began: start from the chances the Thresher starts with.
        walk.isGoingToAttack = false;
        var t = Thresher;
        (t.P_kick1, t.P_high1, t.P_high2, t.P_H_kick, t.P_H_high) = (0.35f, 0.15f, 0.4f, 0.35f, 0.35f);
        (t.P_H_kick_near, t.P_H_high_near, t.P_H_kick_mid, t.P_H_high_mid, t.P_H_high_far) = (0.5f, 0.3f, 0.2f, 0.6f, 0.5f);
        t.AttackCount = 0;
        return walk;
    }

    public void ClearMoves()
    {
        foreach (var t in Moves) Machine.ResetTrigger(t);
    }

    public static readonly string[] Moves = [M.KickTrigger, M.AttackHighTrigger, M.AttackLowTrigger, M.MirrorTrigger];

    public string[] SetMoves() => Moves.Where(Machine.IsTriggerSet).ToArray();

    public void PlacePainter(float x) => Painter.Body.SetPosition(new Vector2(x, Painter.Body.Position.Y));

    public void PlaceThresher(float x)
    {
        var body = Thresher.SceneObject.Require<Body2D>();
        body.SetPosition(new Vector2(x, body.Position.Y));
        Thresher.Transform.Position = Thresher.Transform.Position with { X = x };
    }

    /// <summary>Live copies of a template, by name.</summary>
    public int CountLive(string name) => Run.Scene.Objects.Count(o => o.Name == name && o.ActiveInHierarchy);
}
