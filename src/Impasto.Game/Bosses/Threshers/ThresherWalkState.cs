using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Audio;
using Impasto.Game.Stage;
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;

namespace Impasto.Game.Bosses.Threshers;

/// <summary>The Thresher's walk: it turns to the painter, decides at most once per pause, and walks toward the painter until its move begins.</summary>
/// <remarks>
/// Each walk state of the machine has its own instance, so the speed and the bands can differ from
/// state to state. Once an attack trigger is set the Thresher stops deciding and walks on until the
/// state is left. The chances live on the <see cref="Thresher"/> and shift after each choice, unbounded.
/// </remarks>
public sealed class ThresherWalkState : StateBehaviour
{
    /// <summary>Walking speed, units per second.</summary>
    public float moveSpeed;

    /// <summary>Distance of the near band.</summary>
    public float kickRange = 4f;

    /// <summary>Distance of the middle band.</summary>
    public float attackRange = 6f;

    /// <summary>An attack trigger has been set.</summary>
    public bool isGoingToAttack;

    /// <summary>A decision pause is running.</summary>
    public bool isMoving;

    /// <summary>Game time at which the pause began.</summary>
    public double StartMoveTime;

    /// <summary>Closer than this along x, the Thresher stands still.</summary>
    public float StopDistance = 0.5f;

    /// <summary>Above this speed the footsteps are the heavy ones.</summary>
    public float HeavyStepSpeed = 2.5f;

    private Transform? player;
    private Body2D? body;
    private Thresher? boss;
    private SfxController? sfxController;
    private GameRandom? random;

    /// <summary>Seconds of the decision pause: shorter in hard mode.</summary>
#pragma warning disable IDE1006 // The design names this property in lower case; scene data binds to it by that name.
    public float idleTime => GameState.IsHardMode ? 0.1f : 0.4f;
#pragma warning restore IDE1006

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        player = owner.Scene.FindWithTag(Boss.PlayerTag)?.Transform;
        body = owner.Get<Body2D>();
        boss = owner.Get<Thresher>();
        sfxController = owner.Scene.FindObjectOfType<SfxController>();
        random = owner.Scene.World.Random;
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        if (boss is null || body is null || player is null) return;
        boss.LookAtPlayer();
        var now = owner.Scene.World.Time.Time;
        if (!isGoingToAttack && !isMoving) Decide(machine, Distance(), random!.Value());
        if (!isMoving)
        {
            isMoving = true;
            StartMoveTime = now;
        }
        if (now - StartMoveTime > idleTime) isMoving = false;
        Move(owner);
    }

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        machine.ResetTrigger(M.AttackHighTrigger);
        machine.ResetTrigger(M.AttackLowTrigger);
        machine.ResetTrigger(M.KickTrigger);
        isGoingToAttack = false;
    }

    /// <summary>One decision with the painter <paramref name="d"/> away and the draw <paramref name="r"/> in [0, 1].</summary>
    /// <remarks>The update calls it with a fresh draw; it is public so that a fight's choices can be replayed exactly.</remarks>
    public void Decide(StateMachine machine, float d, float r)
    {
        var b = boss ?? throw new InvalidOperationException("The walk state decides only once it has been entered.");
        if (GameState.IsHardMode && !b.isSecondPhase)
        {
            if (r < b.P_H_kick)
            {
                Attack(machine, M.KickTrigger);
                b.P_H_kick -= 0.1f;
                b.P_H_high += 0.05f;
            }
            else if (r < b.P_H_kick + b.P_H_high)
            {
                Attack(machine, M.AttackHighTrigger);
                b.P_H_kick += 0.05f;
                b.P_H_high -= 0.1f;
            }
            else
            {
                Attack(machine, M.AttackLowTrigger);
                b.P_H_kick += 0.05f;
                b.P_H_high += 0.05f;
            }
            return;
        }
        if (GameState.IsHardMode && b.AttackCount >= 2)
        {
            b.AttackCount = 0;
            machine.SetTrigger(M.MirrorTrigger);
            isGoingToAttack = true;
            return;
        }
        if (d <= kickRange) DecideNear(machine, b, r);
        else if (d <= attackRange) DecideMiddle(machine, b, r);
        else if (r < 0.4f) Attack(machine, M.AttackLowTrigger);
    }

    private void DecideNear(StateMachine machine, Thresher b, float r)
    {
        if (r < b.P_kick1)
        {
            Attack(machine, M.KickTrigger);
            b.P_kick1 -= 0.06f;
            b.P_high1 += 0.04f;
        }
        else if (r < b.P_kick1 + b.P_high1)
        {
            Attack(machine, M.AttackHighTrigger);
            b.P_kick1 += 0.05f;
            b.P_high1 -= 0.08f;
        }
        else if (r < 0.6f)
        {
            Attack(machine, M.AttackLowTrigger);
            b.P_kick1 += 0.05f;
            b.P_high1 += 0.05f;
        }
    }

    private void DecideMiddle(StateMachine machine, Thresher b, float r)
    {
        if (r < b.P_high2)
        {
            Attack(machine, M.AttackHighTrigger);
            b.P_high2 -= 0.05f;
        }
        else if (r < 0.6f)
        {
            Attack(machine, M.AttackLowTrigger);
            b.P_high2 += 0.1f;
        }
    }

    private void Attack(StateMachine machine, string trigger)
    {
        machine.SetTrigger(trigger);
        isGoingToAttack = true;
        boss!.AttackCount++;
    }

    private void Move(SceneObject owner)
    {
        var at = body!.Position;
        var px = player!.Position.X;
        if (MathF.Abs(px - at.X) < StopDistance) return;
        var step = moveSpeed * owner.Scene.World.Time.FixedDeltaTime;
        var x = MathF.Abs(px - at.X) <= step ? px : at.X + MathF.Sign(px - at.X) * step;
        body.MovePosition(new Vector2(x, at.Y));
        if (moveSpeed > HeavyStepSpeed) sfxController?.PlayBossFootStep();
        else sfxController?.PlayBossFootStepSlow();
    }

    private float Distance()
    {
        var p = player!.Position;
        return Vector2.Distance(new Vector2(p.X, p.Y), body!.Position);
    }
}
