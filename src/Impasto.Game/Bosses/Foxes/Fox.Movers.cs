using System.Numerics;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Bosses.Foxes;

// The physics step: the fly-in, then the sideways move, the rise and the dive, in that order.
public sealed partial class Fox
{
    /// <summary>Units per second of the fly-in.</summary>
    public float FlyInSpeed = 2f;

    /// <summary>Units per second of a sideways move and of a rise.</summary>
    public float MoveSpeed = 4f;

    /// <summary>Units per second of a dive.</summary>
    public float DiveSpeed = 15f;

    /// <summary>Largest scale the fly-in grows the fox to.</summary>
    public float FullScale = HoverScale;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (Body is null) return;
        var dt = Time.FixedDeltaTime;
        var at = Body.Position;
        var start = at;
        if (checkPointIndex < checkPoints.Count) at = FlyStep(at, dt);
        else if (checkPointIndex == checkPoints.Count) EndFlyIn();

        // Each mover arrives exactly on its target, as a capped step toward a target ends on it.
        if (targetX != 0f)
        {
            if (at.X != targetX)
            {
                ChangeFacing(at.X < targetX);
                at.X = Toward(at.X, targetX, MoveSpeed * dt);
                SfxController?.PlayBossFootStep();
            }
            if (at.X == targetX)
            {
                targetX = 0f;
                Animator?.SetTrigger(M.IdleTrigger);
                SfxController?.StopBossFootStep();
            }
        }
        if (targetY != 0f)
        {
            if (at.Y != targetY)
            {
                at.Y = Toward(at.Y, targetY, MoveSpeed * dt);
                SfxController?.PlayBossFootStep();
            }
            if (at.Y == targetY)
            {
                targetY = 0f;
                Animator?.SetTrigger(M.IdleTrigger);
                SfxController?.StopBossFootStep();
            }
        }
        if (strikeDownY != 0f)
        {
            if (at.Y != strikeDownY) at.Y = Toward(at.Y, strikeDownY, DiveSpeed * dt);
            if (at.Y == strikeDownY) strikeDownY = 0f;
        }
        if (at != start) Body.MovePosition(at);
    }

    /// <summary>One step of the fly-in toward the next point: the fox grows on the way, and a point counts as reached once its x is passed.</summary>
    private Vector2 FlyStep(Vector2 at, float dt)
    {
        var point = checkPoints[checkPointIndex];
        var target = new Vector2(point.x, point.y);
        var next = StepToward(at, target, FlyInSpeed * dt);
        var scale = MathF.Min(FullScale, Transform.LocalScale.X + point.z * dt);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        if ((at.X - point.x) * (next.X - point.x) <= 0f) checkPointIndex++;
        if (checkPointIndex >= 1) SfxController?.PlayBossFootStep();
        return next;
    }

    private void EndFlyIn()
    {
        LookAtPlayer();
        Invoke(nameof(StartFight), StartFightDelay);
        checkPointIndex = checkPoints.Count + 1;
        SfxController?.StopBossFootStep();
    }

    /// <summary><paramref name="from"/> moved toward <paramref name="to"/> by at most <paramref name="step"/>, ending on it exactly.</summary>
    internal static float Toward(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;

    /// <summary><paramref name="from"/> moved straight toward <paramref name="to"/> by at most <paramref name="step"/>, ending on it exactly.</summary>
    internal static Vector2 StepToward(Vector2 from, Vector2 to, float step)
    {
        var gap = to - from;
        var length = gap.Length();
        return length <= step || length == 0f ? to : from + gap / length * step;
    }
}
