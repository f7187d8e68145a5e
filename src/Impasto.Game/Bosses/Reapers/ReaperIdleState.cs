using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using M = Impasto.Game.Bosses.Reapers.ReaperStateMachine;

namespace Impasto.Game.Bosses.Reapers;

/// <summary>The Reaper's decisions, in its idle state: weighted draws by distance, at most one per pause, none while a move is pending.</summary>
/// <remarks>
/// The weights live on the <see cref="Reaper"/> and shift after each choice, unbounded, so it avoids
/// repeating itself. The shift follows the branch drawn even when the move is replaced because
/// there is no room to jump back or to charge.
/// </remarks>
public sealed class ReaperIdleState : StateBehaviour
{
    /// <summary>Distance up to which the painter is close.</summary>
    public float attackRange = 4f;

    /// <summary>Distance up to which the painter is in charging range.</summary>
    public float chargeRange = 10f;

    /// <summary>Seconds of game time between two draws.</summary>
    public float DecisionPause = 0.5f;

    /// <summary>A jump back needs the Reaper right of this x when facing right.</summary>
    public float JumpRoomLeft = -5f;

    /// <summary>A jump back needs the Reaper left of this x when facing left.</summary>
    public float JumpRoomRight = 16f;

    /// <summary>A charge needs the Reaper right of this x when facing left.</summary>
    public float ChargeRoomLeft = -3f;

    /// <summary>A charge needs the Reaper left of this x when facing right.</summary>
    public float ChargeRoomRight = 14f;

    /// <summary>A decision has set a trigger that the machine has not acted on yet.</summary>
    public bool IsChangingState;

    private const float StrikeWeightDrop = 0.1f, WeightRise = 0.05f, ChargeWeightStep = 0.1f;
    private const float CloseChargeBelow = 0.8f, CloseWalkBelow = 0.9f;
    private const float MiddleJumpBelow = 0.5f, MiddleWalkBelow = 0.8f, FarWalkBelow = 0.7f;
    private const float EvenChance = 0.5f;

    private Transform? player;
    private Players.Player? painter;
    private Body2D? body;
    private Reaper? reaper;
    private GameRandom? random;
    private bool isWaiting;
    private double StartWaitTime;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        var found = owner.Scene.FindWithTag(Boss.PlayerTag);
        player = found?.Transform;
        painter = found?.Get<Players.Player>();
        body = owner.Get<Body2D>();
        reaper = owner.Get<Reaper>();
        random = owner.Scene.World.Random;
        if (body is not null) body.Velocity = Vector2.Zero;
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        if (reaper is null || body is null || player is null) return;
        if (painter is not null && painter.CurrentHealth <= 0)
        {
            machine.SetTrigger(M.WalkAwayTrigger);
            return;
        }
        reaper.LookAtPlayer();
        var now = owner.Scene.World.Time.Time;
        if (!IsChangingState && !isWaiting) Decide(machine, Distance(), Draw());
        if (!isWaiting)
        {
            isWaiting = true;
            StartWaitTime = now;
        }
        if (now - StartWaitTime > DecisionPause) isWaiting = false;
    }

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        machine.ResetTrigger(M.AttackTrigger);
        machine.ResetTrigger(M.WalkTrigger);
        machine.ResetTrigger(M.ChargeTrigger);
        machine.ResetTrigger(M.JumpTrigger);
        IsChangingState = false;
    }

    /// <summary>One decision with the painter <paramref name="distance"/> away and the draw <paramref name="r"/> in [0, 1].</summary>
    /// <remarks>The idle update calls it with a fresh draw; it is public so that a fight's choices can be replayed exactly.</remarks>
    public void Decide(StateMachine machine, float distance, float r)
    {
        var reaper = this.reaper ?? throw new InvalidOperationException("The idle state decides only once it has been entered.");
        if (distance <= attackRange)
        {
            if (r < reaper.P_atk1)
            {
                Attack(machine);
                reaper.P_atk1 -= StrikeWeightDrop;
                reaper.P_jump1 += WeightRise;
            }
            else if (r < reaper.P_atk1 + reaper.P_jump1)
            {
                Jump(machine);
                reaper.P_atk1 += WeightRise;
                reaper.P_jump1 -= StrikeWeightDrop;
            }
            else if (r < CloseChargeBelow)
            {
                Charge(machine);
                reaper.P_atk1 += WeightRise;
                reaper.P_jump1 += WeightRise;
            }
            else if (r < CloseWalkBelow)
            {
                Walk(machine);
            }
        }
        else if (distance <= chargeRange)
        {
            if (r < reaper.P_charge2)
            {
                Charge(machine);
                reaper.P_charge2 -= ChargeWeightStep;
            }
            else if (r < MiddleJumpBelow)
            {
                Jump(machine);
                reaper.P_charge2 += ChargeWeightStep;
            }
            else if (r < MiddleWalkBelow)
            {
                Walk(machine);
            }
        }
        else if (r < FarWalkBelow)
        {
            Walk(machine);
        }
    }

    private float Distance()
    {
        var p = player!.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), body!.Position);
    }

    private float Draw() => random!.Range(0f, 1f);

    private void Attack(StateMachine machine) => Move(machine, M.AttackTrigger);

    private void Walk(StateMachine machine) => Move(machine, M.WalkTrigger);

    /// <summary>Jumps back, unless there is no room behind: then a charge or a strike, evenly.</summary>
    private void Jump(StateMachine machine)
    {
        var x = body!.Position.X;
        var facing = reaper!.GetFacing();
        if ((x < JumpRoomLeft && facing > 0) || (x > JumpRoomRight && facing < 0))
        {
            if (Draw() > EvenChance) Charge(machine);
            else Attack(machine);
            return;
        }
        Move(machine, M.JumpTrigger);
    }

    /// <summary>Charges, unless there is no room ahead: then a jump back.</summary>
    private void Charge(StateMachine machine)
    {
        var x = body!.Position.X;
        var facing = reaper!.GetFacing();
        if ((x < ChargeRoomLeft && facing < 0) || (x > ChargeRoomRight && facing > 0))
        {
            Jump(machine);
            return;
        }
        Move(machine, M.ChargeTrigger);
    }

    private void Move(StateMachine machine, string trigger)
    {
        machine.SetTrigger(trigger);
        IsChangingState = true;
    }
}
