using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Bosses.Reapers;

/// <summary>The Reaper, boss of the Crow stage: a ground boss with a scythe that strikes close, charges and jumps back throwing fire.</summary>
/// <remarks>
/// <para>Its state machine (<see cref="ReaperStateMachine"/>) runs the fight: <see cref="ReaperIdleState"/>
/// draws the moves, and the attack clips' events call the operations in Reaper.Attacks.cs. The
/// physics step (Reaper.Physics.cs) lands it, ends its charges and makes it fall faster than it rises.</para>
/// <para>At half health the stage controller starts the second phase; the Reaper itself fights on
/// unchanged. Hard mode adds fire shots and scythe bursts.</para>
/// </remarks>
public sealed partial class Reaper : Boss
{
    /// <summary>What counts as ground.</summary>
    public LayerMask groundLayers;

    /// <summary>Horizontal impulse of the jump back.</summary>
    public float JumpSpeed = 10f;

    /// <summary>Speed of the charge.</summary>
    public float ChargeSpeed = 25f;

    /// <summary>Result of the last ground test.</summary>
    public bool IsGrounded = true;

    /// <summary>A charge is running.</summary>
    public bool IsCharging;

    /// <summary>The x at which the running charge ends.</summary>
    public float ChargeStopPoint;

    /// <summary>One fire shot; carries a <see cref="Attacks.ThresherFire"/>.</summary>
    public SceneObject? firePrefab;

    /// <summary>The charge's hit area and effects.</summary>
    public ReaperCharge? ChargeEffect;

    /// <summary>Centre of the close strike.</summary>
    public Transform? AttackPoint;

    /// <summary>Radius of the close strike.</summary>
    public float AttackRange = 2f;

    /// <summary>Effect of the close strike.</summary>
    public ParticleEffect? AttackParticle;

    /// <summary>One thrown scythe; carries a <see cref="ReaperWeapon"/>.</summary>
    public SceneObject? Weapon;

    /// <summary>Dust while walking and dashing.</summary>
    public ParticleEffect? FootStepParticle;

    /// <summary>Weight of the jump in close range.</summary>
    public float P_jump1 = 0.3f;

    /// <summary>Weight of the strike in close range.</summary>
    public float P_atk1 = 0.4f;

    /// <summary>Weight of the charge in middle range.</summary>
    public float P_charge2 = 0.4f;

    /// <summary>Upward impulse of the jump back.</summary>
    public float JumpUpImpulse = 15f;

    /// <summary>Impulse of the entrance leap.</summary>
    public Vector2 JumpInImpulse = new(-8f, 15f);

    /// <summary>Seconds from <see cref="JumpIn"/> to the leap.</summary>
    public float JumpInDelay = 2f;

    /// <summary>Where a retry puts the Reaper: standing on the stage's ground, right of centre.</summary>
    public Vector3 RetryPosition = new(16f, 0.5f, 0f);

    /// <summary>Colour multiplied over the Reaper for an instant when a blow lands.</summary>
    public Color HitFlashTint = new(255, 190, 190);

    /// <summary>Seconds the hit flash lasts.</summary>
    public float HitFlashTime = 0.08f;

    private const float StartAttackWeight = 0.4f;
    private const float StartJumpWeight = 0.3f;
    private const float StartChargeWeight = 0.4f;

    private PhysicsWorld2D? physics;
    private SkeletonAnimation? skeleton;

    /// <summary>Damage of one crow of the painter's crow attack.</summary>
    public override int PlayerCrowDamage => 15;

    /// <summary>Health now.</summary>
    public int Health => CurrentHealth;

    /// <summary>The state machine's current state, or "" before the Reaper has one.</summary>
    public string StateName => Animator?.CurrentStateName ?? "";

    /// <inheritdoc/>
    protected override void OnStart()
    {
        base.OnStart();
        physics = Scene.GetSystem<PhysicsWorld2D>();
        skeleton = SceneObject.Get<SkeletonAnimation>();
        P_atk1 = StartAttackWeight;
        P_jump1 = StartJumpWeight;
        P_charge2 = StartChargeWeight;
    }

    /// <summary>The base damage intake, a flash, and the second phase once health reaches half.</summary>
    /// <remarks>A blow that kills from above half does not start the second phase: the dead phase has begun, and crows arriving over a corpse would be wrong.</remarks>
    public override bool TakeDamage(int damage, int playerFacing, int sourceId)
    {
        var counted = base.TakeDamage(damage, playerFacing, sourceId);
        if (counted) FlashHit(skeleton, HitFlashTint, HitFlashTime);
        if (!Dead && !isSecondPhase && CurrentHealth <= MaxHealth / 2)
        {
            isSecondPhase = true;
            GameController?.Start2ndPhase();
        }
        return counted;
    }

    /// <summary>Dies: the base death, the trigger "Die", the stage's dead phase.</summary>
    /// <remarks>A charge running at that moment ends on the spot, so a dead Reaper neither slides on nor hurts with its charge area.</remarks>
    public override void Die()
    {
        base.Die();
        if (IsCharging)
        {
            IsCharging = false;
            if (Body is not null) Body.Velocity = Vector2.Zero;
            ChargeEffect?.ChargeStop();
        }
        Animator?.SetTrigger(ReaperStateMachine.DieTrigger);
        GameController?.StartDeadPhase();
        CheckDieAchivement();
    }

    /// <summary>A retry: turned to the painter, standing at <see cref="RetryPosition"/>, and straight into the fight.</summary>
    public override void RetrySetup()
    {
        FindOwnParts();
        player ??= FindWithTag(PlayerTag)?.Transform;
        LookAtPlayer();
        Transform.Position = RetryPosition;
        Body?.SetPosition(new Vector2(RetryPosition.X, RetryPosition.Y));
        Transform.SnapInterpolation();
        Animator?.SetTrigger(ReaperStateMachine.StartFightTrigger);
    }

    /// <summary>The intro's cue: turns to the painter and leaps in after <see cref="JumpInDelay"/>.</summary>
    public void JumpIn()
    {
        FindOwnParts();
        player ??= FindWithTag(PlayerTag)?.Transform;
        LookAtPlayer();
        Invoke(nameof(DoJumpIn), JumpInDelay);
    }

    /// <summary>The entrance leap: an impulse up and toward the stage, the trigger "Jump", and a cry.</summary>
    public void DoJumpIn()
    {
        Body?.AddForce(JumpInImpulse, ForceMode2D.Impulse);
        Animator?.SetTrigger(ReaperStateMachine.JumpTrigger);
        SfxController?.PlayBossAttack4();
    }
}
