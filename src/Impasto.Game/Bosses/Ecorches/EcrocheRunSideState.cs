using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using M = Impasto.Game.Bosses.Ecorches.EcorcheStateMachine;

namespace Impasto.Game.Bosses.Ecorches;

/// <summary>The hard-mode side run: to the far side of the stage, then a stamp whose volley of heads crosses it.</summary>
public sealed class EcrocheRunSideState : StateBehaviour
{
    /// <summary>The boss's body, taken on entering.</summary>
    public Body2D? body;

    /// <summary>The boss, taken on entering.</summary>
    public Ecorche? boss;

    /// <summary>Running speed, units per second.</summary>
    public float moveSpeed;

    /// <summary>The x the run ends at.</summary>
    public float targetX;

    /// <summary>Right of this x the boss runs to the left end, otherwise to the right end.</summary>
    public float SplitX = 7f;

    /// <summary>The two ends of the side run.</summary>
    public float LeftEnd = -7f, RightEnd = 21f;

    /// <summary>How close to its end the run counts as there.</summary>
    public float ArriveWithin = 0.1f;

    /// <summary>The range the kicks before the next side run are drawn from.</summary>
    public int MinKicks = 2, MaxKicks = 4;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        body = owner.Get<Body2D>();
        boss = owner.Get<Ecorche>();
        if (body is null || boss is null) return;
        var goLeft = body.Position.X > SplitX;
        targetX = goLeft ? LeftEnd : RightEnd;
        boss.ChangeFacing(!goLeft);
        boss.IsSide = true;
    }

    /// <inheritdoc/>
    public override void OnStateUpdate(StateMachine machine, SceneObject owner)
    {
        if (body is null) return;
        var at = body.Position;
        if (MathF.Abs(at.X - targetX) <= ArriveWithin)
        {
            machine.SetTrigger(M.KickTrigger);
            return;
        }
        var step = moveSpeed * owner.Scene.World.Time.FixedDeltaTime;
        var x = at.X + MathF.Sign(targetX - at.X) * MathF.Min(step, MathF.Abs(targetX - at.X));
        body.MovePosition(new Vector2(x, at.Y));
    }

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        boss?.LookAtPlayer();
        if (boss is not null) boss.MaxKickCount = owner.Scene.World.Random.RangeInclusive(MinKicks, MaxKicks);
    }
}
