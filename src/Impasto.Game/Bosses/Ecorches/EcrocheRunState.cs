using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Stage;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Bosses.Ecorches;

/// <summary>The Sculpture's run in phase 3: it keeps running at the painter and decides at most once every <see cref="DecisionPause"/> s whether to kick, or in hard mode to run to the far side.</summary>
public sealed class EcrocheRunState : StateBehaviour
{
    /// <summary>Distance up to which the painter is close enough to kick.</summary>
    public float kickRange = 5f;

    /// <summary>The painter, taken on entering.</summary>
    public Players.Player? player;

    /// <summary>The boss's body, taken on entering.</summary>
    public Body2D? body;

    /// <summary>The boss, taken on entering.</summary>
    public Ecorche? boss;

    /// <summary>A move has been chosen and waits for the machine.</summary>
    public bool isGoingToAttack;

    /// <summary>The decision pause is running.</summary>
    public bool isMoving;

    /// <summary>Game time at which the decision pause began.</summary>
    public double StartMoveTime;

    /// <summary>Running speed, units per second.</summary>
    public float moveSpeed;

    /// <summary>Seconds of the decision pause.</summary>
    public float DecisionPause = 0.4f;

    /// <summary>Closer than this in x, the boss stands still.</summary>
    public float StandStillWithin = 0.5f;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        player = owner.Scene.FindWithTag(Boss.PlayerTag)?.Get<Players.Player>();
        body = owner.Get<Body2D>();
        boss = owner.Get<Ecorche>();
        boss?.LookAtPlayer();
        if (boss is not null) boss.IsSide = false;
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
        var p = player.Transform.Position;
        if (!isGoingToAttack && !isMoving)
        {
            if (GameState.IsHardMode && boss.KickCount >= boss.MaxKickCount)
            {
                boss.KickCount = 0;
                machine.ResetTrigger(M.KickTrigger);
                machine.SetTrigger(M.SideTrigger);
                isGoingToAttack = true;
            }
            else if (Vector2.Distance(new Vector2(p.X, p.Y), body.Position) <= kickRange)
            {
                boss.KickCount++;
                machine.SetTrigger(M.KickTrigger);
                isGoingToAttack = true;
            }
        }
        var now = owner.Scene.World.Time.Time;
        if (!isMoving)
        {
            isMoving = true;
            StartMoveTime = now;
        }
        if (now - StartMoveTime > DecisionPause) isMoving = false;
        Run(p.X, owner.Scene.World.Time.FixedDeltaTime);
    }

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        machine.ResetTrigger(M.KickTrigger);
        isGoingToAttack = false;
    }

    private void Run(float playerX, float step)
    {
        var at = body!.Position;
        if (MathF.Abs(playerX - at.X) < StandStillWithin) return;
        boss!.LookAtPlayer();
        var x = at.X + MathF.Sign(playerX - at.X) * MathF.Min(moveSpeed * step, MathF.Abs(playerX - at.X));
        body.MovePosition(new Vector2(x, at.Y));
    }
}
