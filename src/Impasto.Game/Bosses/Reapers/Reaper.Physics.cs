using System.Numerics;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Reapers;

// The physics step: landing, the end of a charge, and the faster fall.
public sealed partial class Reaper
{
    /// <summary>The stage's left limit: a charge facing left ends beyond it.</summary>
    public float StageLeft = -12f;

    /// <summary>The stage's right limit: a charge facing right ends beyond it.</summary>
    public float StageRight = 23f;

    /// <summary>How close to its stop point a charge must come to end there.</summary>
    public float ChargeStopTolerance = 0.1f;

    /// <summary>Share of the world's gravity added while falling.</summary>
    public float FallGravityFactor = 0.4f;

    /// <summary>How far below its collider the ground test looks.</summary>
    public float GroundProbeDistance = 0.1f;

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (Body is null) return;
        var grounded = GroundTest();
        if (grounded && !IsGrounded)
        {
            Animator?.SetTrigger(ReaperStateMachine.LandTrigger);
            Body.Velocity = Vector2.Zero;
        }
        IsGrounded = grounded;

        if (IsCharging && ChargeHasEnded(Body.Position.X, GetFacing())) EndCharge();

        var velocity = Body.Velocity;
        if (velocity.Y < 0f && physics is not null)
        {
            Body.Velocity = velocity + physics.Gravity * (FallGravityFactor * Time.FixedDeltaTime);
        }
    }

    /// <summary>True once a charge facing <paramref name="facing"/> at <paramref name="x"/> has reached its stop point or passed the stage's edge.</summary>
    /// <remarks>
    /// Reaching means coming within <see cref="ChargeStopTolerance"/> of the stop point or passing it:
    /// a step longer than twice the tolerance (any charge faster than 12 units a second) may jump
    /// over the window around the point, and such a charge must not run on to the stage's edge.
    /// </remarks>
    public bool ChargeHasEnded(float x, int facing) =>
        MathF.Abs(x - ChargeStopPoint) < ChargeStopTolerance
        || facing * (x - ChargeStopPoint) > 0f
        || (x > StageRight && facing > 0)
        || (x < StageLeft && facing < 0);

    private void EndCharge()
    {
        if (Body is not null) Body.Velocity = Vector2.Zero;
        IsCharging = false;
        Animator?.SetTrigger(ReaperStateMachine.ChargeEndTrigger);
        ChargeEffect?.ChargeStop();
        if (GameState.IsHardMode) Burst();
    }

    /// <summary>A box the size of the collider's bounds, swept a little down against <see cref="groundLayers"/>.</summary>
    private bool GroundTest()
    {
        if (Collider is null || physics is null) return false;
        var bounds = Collider.Bounds;
        return physics.BoxCast(bounds.Center, bounds.Size, 0f, -Vector2.UnitY, GroundProbeDistance, groundLayers, includeTriggers: false) is not null;
    }
}
