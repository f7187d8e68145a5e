using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Crows;

// One step of each mode, called from the frame step in Crow.cs.
public sealed partial class Crow
{
    /// <summary>Units per second of the climb after appearing.</summary>
    public const float RiseSpeed = 2f;

    /// <summary>How far past the painter the crow flies on the near plane before it recedes.</summary>
    public const float RecedeDistance = 9f;

    /// <summary>How far past the painter the crow flies on the far plane before it comes forward.</summary>
    public const float ComeBackDistance = 15f;

    /// <summary>Units per second of the bob within the band.</summary>
    public const float BobSpeed = 1f;

    /// <summary>Units per second along the dive.</summary>
    public const float DiveSpeed = 10f;

    /// <summary>Units per second at which a dive pulls the depth back to the near plane.</summary>
    public const float DiveDepthSpeed = 5f;

    /// <summary>The height the dive aims at and ends below.</summary>
    public const float DiveBottom = 1f;

    /// <summary>Units per second of the climb back after a dive.</summary>
    public const float ReturnSpeed = 5f;

    /// <summary>Units per second of a dead crow's fall.</summary>
    public const float FallSpeed = 2f;

    /// <summary>The height below which a falling crow has reached the ground.</summary>
    public const float GroundHeight = -0.6f;

    /// <summary>Units per second of a leaving crow.</summary>
    public const float LeaveSpeed = 5f;

    /// <summary>Climbs to the middle of its band, then roams.</summary>
    public void Rise()
    {
        Move(new Vector3(0f, RiseSpeed * Time.DeltaTime, 0f));
        if (Transform.Position.Y >= (maxY + minY) / 2f)
        {
            Rising = false;
            Roaming = true;
        }
    }

    /// <summary>One step of the lap: the turns by position and depth, then the bob, then the move.</summary>
    public void Roam()
    {
        var p = Transform.Position;
        var px = PlayerX;
        var wasRight = toRight;
        if (clockwise)
        {
            if (p.Z < FarDepth && p.X > px + RecedeDistance) (toFar, toNear) = (true, false);
            if (p.Z >= FarDepth) (toRight, toFar) = (false, false);
            if (p.X < px - ComeBackDistance) (toNear, toRight, toFar) = (true, true, false);
            if (p.Z <= 0f) (toNear, toRight) = (false, true);
            if (wasRight && !toRight) canAttack = true;
        }
        else
        {
            if (p.Z < FarDepth && p.X < px - RecedeDistance) (toFar, toNear) = (true, false);
            if (p.Z >= FarDepth) (toRight, toFar) = (true, false);
            if (p.X > px + ComeBackDistance) (toNear, toRight, toFar) = (true, false, false);
            if (p.Z <= 0f) (toNear, toRight) = (false, false);
            if (!wasRight && toRight) canAttack = true;
        }

        if (!toUp && p.Y <= minY) toUp = true;
        if (toUp && p.Y >= maxY && p.Y > minY) toUp = false;

        Face(toRight);
        var step = speed * Time.DeltaTime;
        var depth = toFar ? step : toNear ? -step : 0f;
        Move(new Vector3(toRight ? step : -step, (toUp ? BobSpeed : -BobSpeed) * Time.DeltaTime, depth));
    }

    /// <summary>One step of the dive: along its direction while high enough, pulled back toward the near plane; at the bottom, the climb back begins.</summary>
    public void Attack()
    {
        var dt = Time.DeltaTime;
        var p = Transform.Position;
        if (p.Y >= DiveBottom)
        {
            var along = AttackDirection * (DiveSpeed * dt);
            var z = MathF.Max(0f, p.Z - DiveDepthSpeed * dt);
            // A crow already in front of the near plane is pulled back to it as well.
            if (p.Z < 0f) z = MathF.Min(0f, p.Z + DiveDepthSpeed * dt);
            Transform.Position = new Vector3(p.X + along.X, p.Y + along.Y, z);
        }
        if (Transform.Position.Y >= DiveBottom) return;

        Attacking = false;
        Returning = true;
        if (Animation is { HasSkeleton: true }) Animation.AnimationState.SetAnimation(0, "fly", true);
        AttackParticle?.Stop();
        if (GameState.IsHardMode && !Dead && CrowShadowPrefab is not null)
        {
            var shadow = Spawn(CrowShadowPrefab, Transform.Position, Quaternion.Identity);
            shadow.SetActive(true);
            Destroy(shadow, ShadowLifetime);
        }
    }

    /// <summary>Climbs back to the bottom of its band after a dive, then roams again.</summary>
    public void Return()
    {
        if (Transform.Position.Y < minY)
        {
            Move(new Vector3(0f, ReturnSpeed * Time.DeltaTime, 0f));
            return;
        }
        Returning = false;
        Roaming = true;
    }

    /// <summary>One step of leaving: straight on in its direction.</summary>
    public void Leave()
    {
        var step = LeaveSpeed * Time.DeltaTime;
        Move(new Vector3(toRight ? step : -step, 0f, 0f));
    }

    /// <summary>One step of a dead crow's fall; at the ground it bursts into feathers and is no longer drawn.</summary>
    public void Fall()
    {
        if (IsDestroyedOnGround) return;
        Move(new Vector3(0f, -FallSpeed * Time.DeltaTime, 0f));
        if (Transform.Position.Y >= GroundHeight) return;
        IsDestroyedOnGround = true;
        DestroyParticle?.Play();
        foreach (var b in SceneObject.Behaviours)
        {
            if (b is Drawable d) d.Enabled = false;
        }
    }

    private void ArmAttack()
    {
        AttackTriggerTime = World.Random.Range(MinAttackDelay, MaxAttackDelay);
        AttackWaitTime = 0f;
        canAttack = false;
    }

    private void StartDive()
    {
        // A dive armed during the first climb ends that climb: rising on under the dive would hold the crow up, and it
        // would fly on along its dive and never reach the bottom. The climb back after the dive takes it to its band.
        Rising = false;
        Roaming = false;
        Attacking = true;
        var p = Transform.Position;
        var aim = new Vector2(PlayerX - p.X, DiveBottom - p.Y);
        // A crow exactly on the dive's target has no direction to take: it drops straight down.
        AttackDirection = aim.LengthSquared() > 1e-8f ? Vector2.Normalize(aim) : -Vector2.UnitY;
        AttackTriggerTime = 0f;
        AttackWaitTime = 0f;
        if (Animation is { HasSkeleton: true }) Animation.AnimationState.SetAnimation(0, "attack", false);
        Face(AttackDirection.X > 0f);
        AudioSource?.PlayOneShot(AttackAudioClip);
        AttackParticle?.Play();
    }

    private void Face(bool right)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = right ? flip : -flip };
    }

    private void Move(Vector3 delta) => Transform.Position += delta;
}
