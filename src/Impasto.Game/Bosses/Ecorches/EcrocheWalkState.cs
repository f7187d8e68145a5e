using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Bosses.Ecorches;

/// <summary>The Sculpture's walk in phases 1 and 2: it draws on every update, with no pause, until it has chosen a kick, a point or the next phase.</summary>
/// <remarks>
/// The walk itself comes from the walk clip calling <see cref="Ecorche.Move"/>; the machine lets a
/// chosen move start only once the walk has played a cycle, so every attack follows a few heavy steps.
/// </remarks>
public sealed class EcrocheWalkState : StateBehaviour
{
    /// <summary>Distance up to which the painter is close.</summary>
    public float kickRange = 4f;

    /// <summary>The painter, taken on entering.</summary>
    public Players.Player? player;

    /// <summary>The boss's body, taken on entering.</summary>
    public Body2D? body;

    /// <summary>The boss, taken on entering.</summary>
    public Ecorche? boss;

    /// <summary>A move has been chosen and waits for the machine.</summary>
    public bool isGoingToAttack;

    /// <summary>The boss faces a random way when the state ends.</summary>
    public bool randomFacing;

    private const float KickChanceDrop = 0.05f, PointChanceRise = 0.1f, CloseActBelow = 0.8f, FarPointBelow = 0.4f;

    private GameRandom? random;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        player = owner.Scene.FindWithTag(Boss.PlayerTag)?.Get<Players.Player>();
        body = owner.Get<Body2D>();
        boss = owner.Get<Ecorche>();
        random = owner.Scene.World.Random;
        boss?.LookAtPlayer();
        randomFacing = false;
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        if (boss is null || body is null || player is null) return;
        if (!player.IsAlive)
        {
            machine.SetTrigger(M.StayTrigger);
            return;
        }
        if (isGoingToAttack) return;
        if (boss.ShouldChangePhase())
        {
            machine.ResetTrigger(M.PointTrigger);
            machine.ResetTrigger(M.KickTrigger);
            machine.SetTrigger(M.ShiftTrigger);
            boss.ChangePhase();
            isGoingToAttack = true;
            return;
        }
        var p = player.Transform.Position;
        Decide(machine, Vector2.Distance(new Vector2(p.X, p.Y), body.Position), random!.Range(0f, 1f));
    }

    /// <summary>One draw with the painter <paramref name="distance"/> away and <paramref name="r"/> in [0, 1].</summary>
    /// <remarks>Public so that a fight's choices can be replayed exactly.</remarks>
    public void Decide(StateMachine machine, float distance, float r)
    {
        var boss = this.boss ?? throw new InvalidOperationException("The walk decides only once it has been entered.");
        if (distance <= kickRange)
        {
            if (r < boss.P_kick)
            {
                if (boss.phaseNo == 2) randomFacing = true;
                machine.SetTrigger(M.KickTrigger);
                isGoingToAttack = true;
                boss.P_kick -= KickChanceDrop;
            }
            else if (r < CloseActBelow)
            {
                Point(machine);
                boss.P_kick += PointChanceRise;
            }
        }
        else if (r < FarPointBelow)
        {
            Point(machine);
        }
    }

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        if (randomFacing) boss?.ChangeFacing(random!.RangeInclusive(0, 1) == 0);
        else boss?.LookAtPlayer();
        machine.ResetTrigger(M.PointTrigger);
        machine.ResetTrigger(M.KickTrigger);
        machine.ResetTrigger(M.ShiftTrigger);
        isGoingToAttack = false;
    }

    private void Point(StateMachine machine)
    {
        randomFacing = true;
        machine.SetTrigger(M.PointTrigger);
        isGoingToAttack = true;
    }
}
