using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Game.Players;

// The physics step: grounding, landing, jumping with a variable height, air steering.
public sealed partial class Player
{
    /// <summary>Extra gravity while falling, for a snappy arc.</summary>
    private const float FallGravityFactor = 1.8f;

    /// <summary>Extra gravity while rising without the stick held up: the low jump.</summary>
    private const float LowJumpGravityFactor = 1.2f;

    /// <summary>Air acceleration while free to act.</summary>
    private const float AirAcceleration = 60f;

    /// <summary>Air acceleration while attacking, defending or hurt.</summary>
    private const float BusyAirAcceleration = 30f;

    /// <summary>Air braking with no input.</summary>
    private const float AirBraking = 15f;

    /// <summary>Stick push beyond which a defending painter turns.</summary>
    private const float DefendTurnThreshold = 0.8f;

    /// <summary>Least wall-clock time between two landing effects.</summary>
    private static readonly TimeSpan LandingInterval = TimeSpan.FromMilliseconds(200);

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        var g = physics?.Gravity.Y ?? -9.81f;
        var dt = Time.FixedDeltaTime;
        var body = Body;
        if (IsDead)
        {
            var v = new Vector2(0f, -IdleSinkSpeed);
            v.Y += g * FallGravityFactor * dt;
            body.Velocity = v;
            body.Constraints |= RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        }

        if (IsMovieMode || !controlEnabled || IsMad || IsDead || WalkOutDirection != 0 || WalkInDirection != 0
            || WalkAwaySpeed.Z > 0.1f || WalkToPoint.X != 0f || WalkToPoint.Y != 0f)
        {
            IsGrounded = GroundedCheck();
            RootMotion?.MoveTransform();
            return;
        }

        var grounded = GroundedCheck();
        if (grounded && !IsGrounded && Time.Now > NextLandTime)
        {
            LandParticle?.Play();
            SfxController?.PlayLanding();
            NextLandTime = Time.Now + LandingInterval;
        }
        IsGrounded = grounded;
        if (grounded) RootMotion?.MoveBody(body);
        else RootMotion?.MoveTransform();

        var velocity = body.Velocity;
        if (JumpPressed)
        {
            RootMotion?.MoveTransform();
            velocity = new Vector2(0f, JumpSpeed);
            JumpPressed = false;
            JumpParticle?.Play();
        }

        if (grounded)
        {
            velocity.Y = Math.Clamp(velocity.Y, -1f, JumpSpeed);
        }
        else if (velocity.Y < 0f)
        {
            velocity.Y += g * FallGravityFactor * dt;
        }
        else if (velocity.Y > 0f && (Joystick?.Vertical ?? 0f) <= JumpThreshold)
        {
            velocity.Y += g * LowJumpGravityFactor * dt;
        }

        if (grounded)
        {
            if (State == CharacterState.Defending) FlipSide(MathF.Abs(MoveInput) > DefendTurnThreshold ? MoveInput : 0f);
            velocity.X = 0f;
        }
        else if (MoveInput != 0f)
        {
            var a = State == CharacterState.Idle ? AirAcceleration : BusyAirAcceleration;
            velocity.X = Math.Clamp(velocity.X + MoveInput * a * dt, -ActualSpeed, ActualSpeed);
            if (State == CharacterState.Idle) velocity.Y = MathF.Min(velocity.Y, JumpSpeed + 2f);
        }
        else if (velocity.X > 0f)
        {
            velocity.X = Math.Clamp(velocity.X - AirBraking * dt, 0f, ActualSpeed);
        }
        else if (velocity.X < 0f)
        {
            velocity.X = Math.Clamp(velocity.X + AirBraking * dt, -ActualSpeed, 0f);
        }
        body.Velocity = velocity;
    }

    /// <summary>Sweeps a thin box from just inside the collider's bottom a little downward against the ground layers.</summary>
    private bool GroundedCheck()
    {
        if (boxCollider is null || physics is null) return false;
        var bounds = boxCollider.Bounds;
        var c = bounds.Center;
        var s = bounds.Size;
        var origin = new Vector2(c.X, c.Y - s.Y / 2f + 0.02f);
        var size = new Vector2(s.X - GroundCheckX, GroundCheckY);
        // Only solid ground counts: the stage's trigger areas must not hold the painter up.
        return physics.BoxCast(origin, size, 0f, -Vector2.UnitY, 0.03f, groundLayers, includeTriggers: false) is not null;
    }
}
