using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>The Flying Fox's decisions while it hovers: a move, a combo or a fan of fire by a weighted draw, at most one per pause.</summary>
/// <remarks>
/// With <see cref="Fox.P_Combo"/> at its default 0.2 the chances are move 0.3, combo 0.2, wave 0.2 and
/// nothing 0.3. Every combo moves 0.06 of chance from the combo band to the wave band and every wave
/// 0.04 back, unbounded. A split or the fox's death comes before any draw.
/// </remarks>
public sealed class FoxIdleState : StateBehaviour
{
    /// <summary>Below this draw the fox moves sideways; the combo band follows it.</summary>
    public const float MoveBelow = 0.3f;

    /// <summary>Below this draw (and above the combo band) the fox fires a fan.</summary>
    public const float WaveBelow = 0.7f;

    /// <summary>How much a combo lowers the combo band, and a wave raises it.</summary>
    public const float ComboDrop = 0.06f, WaveRise = 0.04f;

    /// <summary>Seconds of game time between two draws.</summary>
    public float DecisionPause = 0.5f;

    /// <summary>The fox on the machine's object.</summary>
    public Fox? boss;

    /// <summary>The scene's painter, taken on entering; the decisions do not use it.</summary>
    public Players.Player? player;

    /// <summary>A decision has set a trigger that the machine has not acted on yet.</summary>
    public bool IsChangingState;

    /// <summary>A draw was made and the pause after it is running.</summary>
    public bool isWaiting;

    /// <summary>The game time at which the running pause began.</summary>
    public double StartWaitTime;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        boss = owner.Get<Fox>();
        player = owner.Scene.FindObjectOfType<Players.Player>();
        IsChangingState = false;
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        if (IsChangingState || boss is null) return;
        if (!boss.IsAlive)
        {
            machine.SetTrigger(M.DieTrigger);
            IsChangingState = true;
            owner.Scene.FindObjectOfType<Stage.GameController>()?.StartDeadPhase();
            return;
        }
        if (boss.ShouldSplit())
        {
            machine.SetTrigger(M.SplitTrigger);
            IsChangingState = true;
            boss.phaseNo++;
            return;
        }
        var now = owner.Scene.World.Time.Time;
        if (!isWaiting)
        {
            Decide(machine, owner.Scene.World.Random.Range(0f, 1f));
            isWaiting = true;
            StartWaitTime = now;
        }
        if (now - StartWaitTime > DecisionPause) isWaiting = false;
    }

    /// <inheritdoc/>
    /// <remarks>"idle" is reset too: a mover that arrives while the fox hovers would otherwise leave it set and cut the next move short.</remarks>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        machine.ResetTrigger(M.MoveTrigger);
        machine.ResetTrigger(M.ComboTrigger);
        machine.ResetTrigger(M.WaveTrigger);
        machine.ResetTrigger(M.SplitTrigger);
        machine.ResetTrigger(M.IdleTrigger);
        IsChangingState = false;
    }

    /// <summary>One draw <paramref name="r"/> in [0, 1]: move, combo, wave or nothing.</summary>
    /// <remarks>The update calls it with a fresh draw; it is public so that a fight's choices can be replayed exactly.</remarks>
    public void Decide(StateMachine machine, float r)
    {
        var fox = boss ?? throw new InvalidOperationException("The idle state decides only once it has been entered.");
        if (r < MoveBelow)
        {
            Set(machine, M.MoveTrigger);
            fox.Move();
        }
        else if (r < fox.P_Combo + MoveBelow)
        {
            Set(machine, M.ComboTrigger);
            fox.P_Combo -= ComboDrop;
        }
        else if (r < WaveBelow)
        {
            fox.LookAtPlayer();
            Set(machine, M.WaveTrigger);
            fox.P_Combo += WaveRise;
        }
    }

    private void Set(StateMachine machine, string trigger)
    {
        machine.SetTrigger(trigger);
        IsChangingState = true;
    }
}
