/*
 * Picks what the painter does each frame: OnUpdate tries the cases from top to bottom, and the
 * first that matches returns, so their order is their priority. Scripted walks move or animate the
 * painter directly, while Control turns input into State, MoveInput and JumpPressed. OnPhysicsStep
 * later reads those fields to jump and steer, and sets the IsGrounded that is tested here. Cases
 * may request their animation every frame because SetAnimation ignores a repeat at the same speed.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Game.Players;

// The per-frame cases: the first that matches applies and ends the frame.
public sealed partial class Player
{
    /// <summary>Horizontal joystick value beyond which the painter turns or walks.</summary>
    private const float TurnThreshold = 0.01f;

    /// <summary>Joystick vertical value above which the painter jumps, and rises higher while held.</summary>
    private const float JumpThreshold = 0.6f;

    /// <summary>Slow slide of a painter without control, so it settles on the ground.</summary>
    private const float IdleSinkSpeed = 1.8f;

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        SetParticlePosition();
        // Film mode returns before any case can replace the animations that Final and DoFinal set.
        if (IsMovieMode) return;
        if (WalkInDirection != 0)
        {
            FrameWalkIn();
            return;
        }
        if (WalkAwaySpeed.Z > 0.1f)
        {
            FrameWalkAway();
            return;
        }
        if (WalkToPoint.X != 0f || WalkToPoint.Y != 0f)
        {
            FrameWalkTo();
            return;
        }
        if (IsDead)
        {
            // A painter killed in the air keeps its current animation until the physics step
            // reports ground.
            if (IsGrounded)
            {
                PaletteParticle?.Stop();
                SetAnimation(DieAnimation, false, 1f);
            }
            return;
        }
        if (WalkOutDirection != 0)
        {
            if (IsGrounded)
            {
                Body.Velocity = Vector2.Zero;
                SetAnimation(WalkAnimation, true, 2f);
                SfxController?.PlayFootStepSlow();
                FlipSide(WalkOutDirection);
            }
            return;
        }
        if (controlEnabled && !IsMad)
        {
            Control();
            return;
        }
        // Overwriting the whole velocity also cancels sideways drift; a body left kinematic by a
        // scripted walk is not moved.
        if (Body.Type == BodyType2D.Dynamic) Body.Velocity = new Vector2(0f, -IdleSinkSpeed);
        // An attack or recoil cut short here may never complete its animation, so the state is
        // reset directly.
        State = CharacterState.Idle;
        if (IsMad) SetAnimation(HurtAnimation, true, 5f);
        else SetAnimation(IdleAnimation, true, 1f);
    }

    private void FrameWalkIn()
    {
        SetAnimation(WalkAnimation, true, 2f);
        SfxController?.PlayFootStepSlow();
        FlipSide(WalkInDirection);
        var x = Transform.Position.X;
        // Walking right to -3 ends on the first frame with x above -3; stopping exactly on it is
        // not enough.
        if ((WalkInDirection > 0 && x > StartPosition) || (WalkInDirection < 0 && x < StartPosition))
        {
            WalkInDirection = 0;
            Body.Velocity = Vector2.Zero;
            SetAnimation(IdleAnimation, true, 1f);
        }
    }

    private void FrameWalkAway()
    {
        SetRootMotionScale(0f);
        Body.Type = BodyType2D.Kinematic;
        Body.Velocity = Vector2.Zero;
        SetAnimation(Walk2Animation, true, 1.2f);
        var position = Transform.Position;
        // Speed fades with depth: full at z = 0, half at z = 5, and a tenth from z = 9 on, so the
        // walk never stalls.
        Transform.Position = position + WalkAwaySpeed * Time.DeltaTime * MathF.Max(0.1f, 1f - 0.1f * position.Z);
    }

    private void FrameWalkTo()
    {
        SetRootMotionScale(0f);
        Body.Type = BodyType2D.Kinematic;
        Body.Velocity = Vector2.Zero;
        SetAnimation(Walk2Animation, true, IsWalkingSlow ? 0.6f : 1.2f);
        if (IsWalkingSlow) SfxController?.PlayFootStepExtraSlow();
        else SfxController?.PlayFootStepSlow();

        var position = Transform.Position;
        var a = MathF.Abs(Transform.LocalScale.X);
        var side = WalkToPoint.X - position.X >= 0f ? 1f : -1f;
        Transform.LocalScale = new Vector3(a * side, a, Transform.LocalScale.Z);
        Transform.Position = MoveTowards(position, WalkToPoint, Time.DeltaTime * 1f);
        // Exact comparison works because MoveTowards returns the target itself once it is within
        // one step.
        if (Transform.Position.X == WalkToPoint.X)
        {
            // Zero means no walk, so this ends the case; the body stays kinematic until
            // SetControl(true) makes it dynamic.
            WalkToPoint = Vector3.Zero;
            SetAnimation(IdleAnimation, true, 1f);
            SetRootMotionScale(1f);
        }
    }

    /// <summary>The player's control, in its fixed order.</summary>
    private void Control()
    {
        if (InputActions is { } actions)
        {
            if (actions.Player.Attack.WasPerformedThisFrame() && State == CharacterState.Idle)
            {
                Attack();
                Ability?.VenusDrop();
            }
            if (actions.Player.Special.WasPerformedThisFrame()) Ability?.CrowAttack();
        }

        var vertical = Joystick?.Vertical ?? 0f;
        // Latched until OnPhysicsStep consumes it, so a frame without a physics step loses no
        // jump. An attack begun just above has already left Idle and blocks it.
        if (vertical > JumpThreshold && IsGrounded && State == CharacterState.Idle) JumpPressed = true;

        var h = Joystick?.Horizontal ?? 0f;
        // Stored before h is zeroed below, so air steering and turning behind the shield still get
        // the stick while the painter is busy.
        MoveInput = h;
        if (State == CharacterState.Idle)
        {
            FlipSide(h);
            if (State == CharacterState.Idle && IsGrounded && InputActions is { } a && a.Player.Defend.IsPressed()) Defend();
        }
        else
        {
            h = 0f;
        }
        // Checked in every state; lowering the shield returns to Idle, so an animation is chosen
        // below in the same frame.
        if (InputActions is { } b && b.Player.Defend.WasReleasedThisFrame()) StopDefend();
        if (State != CharacterState.Idle) return;

        if (!IsGrounded)
        {
            SetAnimation(JumpAnimation, false, 1f);
        }
        else if (MathF.Abs(h) > TurnThreshold)
        {
            // Playback follows speed: 4 when ActualSpeed equals MoveSpeed, 2 at half of it.
            SetAnimation(WalkAnimation, true, ActualSpeed * 4f / MoveSpeed);
            SfxController?.PlayFootStep();
        }
        else
        {
            SetAnimation(IdleAnimation, true, 1f);
        }
    }

    /// <summary>Turns by the sign of <paramref name="x"/>, keeping the vertical scale equal to the horizontal magnitude.</summary>
    private void FlipSide(float x)
    {
        var a = MathF.Abs(Transform.LocalScale.X);
        if (x > TurnThreshold) Transform.LocalScale = new Vector3(a, a, 1f);
        else if (x < -TurnThreshold) Transform.LocalScale = new Vector3(-a, a, 1f);
    }

    private void SetRootMotionScale(float scale)
    {
        if (RootMotion is null) return;
        RootMotion.RootMotionScaleX = scale;
        RootMotion.RootMotionScaleY = scale;
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var length = delta.Length();
        // With step 1, (0, 0) to (3, 4) gives (0.6, 0.8); the zero-length test prevents a division
        // by zero.
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }
}
