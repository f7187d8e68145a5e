using System.Numerics;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Reapers;

// The blows, called by the attack clips' events at their hit frames (Stun also by the charge area).
public sealed partial class Reaper
{
    /// <summary>Points of the close strike when not blocked.</summary>
    public int StrikeDamage = 7;

    /// <summary>Points of the close strike when blocked.</summary>
    public int StrikeBlockedDamage = 2;

    /// <summary>How far the charge runs from where it starts.</summary>
    public float ChargeDistance = 12f;

    /// <summary>Angles below the horizontal of the fire shots, in degrees.</summary>
    public float[] FireAngles = [50f, 80f];

    /// <summary>The hard-mode fan of fire shots.</summary>
    public float[] HardFireAngles = [10f, 22f, 34f, 46f, 58f, 70f, 82f];

    /// <summary>How far each shot strays from its angle, either way, in degrees.</summary>
    public float FireSpread = 5f;

    /// <summary>How far above the Reaper's origin the shots start.</summary>
    public float FireRaise = 1f;

    /// <summary>Seconds from a stun to its hard-mode burst.</summary>
    public float StunBurstDelay = 0.3f;

    /// <summary>Height at which the burst's scythes are thrown.</summary>
    public float BurstHeight = 1f;

    /// <summary>The push each of the burst's scythes gets, for one physics step.</summary>
    public Vector2[] BurstForces = [new(100f, 300f), new(-100f, 300f), new(-300f, 300f), new(300f, 300f)];

    private const float DegToRad = MathF.PI / 180f;

    /// <summary>The close strike: the first of the painter's colliders within <see cref="AttackRange"/> of <see cref="AttackPoint"/> is hit, blockable from the Reaper's side.</summary>
    public void Attack()
    {
        var center = AttackPoint is null ? new Vector2(Transform.Position.X, Transform.Position.Y) : Flat(AttackPoint.Position);
        if (physics?.OverlapCircle(center, AttackRange, attackMask) is { } hit && PlayerOf(hit) is { } painter)
        {
            painter.TakeDamage(StrikeDamage, StrikeBlockedDamage, -GetFacing());
        }
        SfxController?.PlayBossAttack2();
    }

    /// <summary>The close strike's effect.</summary>
    public void PlayAttackParticle() => AttackParticle?.Play();

    /// <summary>Leaps up and away from the painter, when standing on the ground.</summary>
    public void JumpBack()
    {
        if (!IsGrounded || Body is null) return;
        var playerX = player?.Position.X ?? Body.Position.X;
        var away = Body.Position.X - playerX < 0f ? -1f : 1f;
        Body.AddForce(new Vector2(away * JumpSpeed, JumpUpImpulse), ForceMode2D.Impulse);
        SfxController?.PlayBossAttack3();
    }

    /// <summary>Throws the fire shots forward and down: two, or seven in hard mode; only in the state named "jump".</summary>
    public void Fire()
    {
        if (Animator is null || Animator.CurrentStateName != ReaperStateMachine.JumpState) return;
        foreach (var degree in GameState.IsHardMode ? HardFireAngles : FireAngles) FireOne(degree);
    }

    /// <summary>One fire shot from just above the Reaper, within <see cref="FireSpread"/> of <paramref name="degree"/> below the horizontal.</summary>
    public void FireOne(float degree)
    {
        if (firePrefab is null) return;
        var shot = Spawn(firePrefab, Transform.Position + new Vector3(0f, FireRaise, 0f), Quaternion.Identity);
        shot.SetActive(true);
        var a = World.Random.Range(degree - FireSpread, degree + FireSpread) * DegToRad;
        var direction = Vector3.Normalize(new Vector3(GetFacing(), -MathF.Tan(a), 0f));
        shot.Get<ThresherFire>()?.Setup(direction, true);
    }

    /// <summary>The dash: full speed the way the Reaper faces, for <see cref="ChargeDistance"/> or to the stage's edge.</summary>
    public void Charge()
    {
        if (Body is null) return;
        var facing = GetFacing();
        Body.Velocity = new Vector2(facing * ChargeSpeed, 0f);
        IsCharging = true;
        ChargeStopPoint = Body.Position.X + facing * ChargeDistance;
        ChargeEffect?.ChargeStart();
    }

    /// <summary>A blocked charge: the Reaper stops and reels; in hard mode scythes fly a moment later.</summary>
    public void Stun()
    {
        if (Body is not null) Body.Velocity = Vector2.Zero;
        IsCharging = false;
        Animator?.SetTrigger(ReaperStateMachine.StunTrigger);
        if (GameState.IsHardMode) Invoke(nameof(Burst), StunBurstDelay);
    }

    /// <summary>Hard mode: four scythes thrown up and out from the Reaper, which spin, land and lie harmful for a while.</summary>
    public void Burst()
    {
        if (Dead || Weapon is null) return;
        var at = new Vector3(Transform.Position.X, BurstHeight, 0f);
        foreach (var force in BurstForces)
        {
            var scythe = Spawn(Weapon, at, Quaternion.Identity);
            scythe.SetActive(true);
            scythe.Get<Body2D>()?.AddForce(force, ForceMode2D.Force);
        }
    }

    /// <summary>Starts the dust under the Reaper.</summary>
    public void PlayFootStepParticle() => FootStepParticle?.Play();

    /// <summary>Stops the dust under the Reaper.</summary>
    public void StopFootStepParticle() => FootStepParticle?.Stop();

    private static Players.Player? PlayerOf(Collider2D collider) =>
        collider.SceneObject.Get<Players.Player>() ?? collider.AttachedBody?.SceneObject.Get<Players.Player>();

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
