using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Game.Stage;

namespace Impasto.Game.Players;

// The sword and the shield, and the health the painter starts a stage with.
public sealed partial class Player
{
    /// <summary>Health at the start of a stage (easy mode adds <see cref="additionalHealth"/>).</summary>
    public int maxHealth = 50;

    /// <summary>The easy-mode bonus to health.</summary>
    public int additionalHealth = 50;

    /// <summary>Damage and bleeding are logged instead of applied.</summary>
    public bool TestMode;

    /// <summary>No blow of at least one point has landed yet.</summary>
    public bool IsUntouched = true;

    /// <summary>Life steal is active now (set every frame by the abilities).</summary>
    public bool IsLifeSteal;

    /// <summary>Blood when hit from the left.</summary>
    public ParticleEffect? BloodParticleL;

    /// <summary>Blood when hit from the right or from no side.</summary>
    public ParticleEffect? BloodParticleR;

    /// <summary>Paint splash of a sword swing.</summary>
    public ParticleEffect? SplashParticle;

    /// <summary>Paint splash of an upgraded jump attack.</summary>
    public ParticleEffect? SplashJumpAtkParticle;

    /// <summary>Flash of a blocked blow.</summary>
    public ParticleEffect? DefendParticle;

    /// <summary>Sparkle of a collected star.</summary>
    public ParticleEffect? GetStarParticle;

    /// <summary>The painter's health bar.</summary>
    public HealthBar? healthBar;

    /// <summary>Centre of the normal hit circle, a point placed on the painter.</summary>
    public Transform? attackPoint;

    /// <summary>Radius of the normal hit circle.</summary>
    public float attackRange = 0.5f;

    /// <summary>One corner of the long-reach hit box.</summary>
    public Transform? atkP1;

    /// <summary>The opposite corner of the long-reach hit box.</summary>
    public Transform? atkP2;

    /// <summary>Centre of the upgraded jump attack's hit circle.</summary>
    public Transform? attackPointJumpAtk;

    /// <summary>Radius of the upgraded jump attack's hit circle.</summary>
    public float attackRangeJumpAtk = 0.5f;

    /// <summary>Damage of a sword hit.</summary>
    public int SwordDamage = 10;

    /// <summary>Damage of an upgraded jump attack in the air.</summary>
    public int JumpAttackDamage = 15;

    private int currentHealth;
    private bool BleedStoped;
    private GameStats? stats;
    private GameController? GameController;
    // Room for a swing through a whole swarm, so the first crowded swing grows nothing.
    private readonly List<Engine.Physics.Collider2D> hits = new(64);

    /// <summary>Health now.</summary>
    public int CurrentHealth => currentHealth;

    /// <summary>True while health is above 0.</summary>
    public bool IsAlive => currentHealth > 0;

    /// <summary>True below half health. No caller in the game needs it yet.</summary>
    public bool IsLowHp => currentHealth < maxHealth / 2;

    /// <summary>True at a quarter of health in easy mode, a fifth otherwise; life steal works then.</summary>
    public bool IsVeryLowHp => currentHealth <= (GameState.IsEasyMode ? maxHealth / 4 : maxHealth / 5);

    /// <summary>True when dead.</summary>
    public bool Dead => IsDead;

    private void StartHealth()
    {
        stats = FindObjectOfType<GameStats>();
        GameController = FindObjectOfType<GameController>();
        if (GameState.IsEasyMode) maxHealth += additionalHealth;
        currentHealth = maxHealth;
        IsUntouched = true;
        healthBar?.SetMaxHealth(currentHealth);
    }

    /// <summary>Starts a sword swing; the hit is tested 0.15 s later.</summary>
    private void Attack()
    {
        State = CharacterState.Attacking;
        var rangeEnabled = Ability?.IsRangeEnabled ?? false;
        var jumpAttackEnabled = Ability?.IsJumpAttackEnabled ?? false;
        if (IsGrounded) SetAnimation(rangeEnabled ? Attack1Animation : AttackAnimation, false, 1.5f);
        else SetAnimation(Body.Velocity.Y < -0.3f ? AttackJ2Animation : AttackJAnimation, false, 1.5f);

        Invoke(nameof(DetectHit), 0.15f);
        if (IsGrounded || !jumpAttackEnabled)
        {
            Invoke(nameof(Splash), 0.08f);
            SfxController?.PlayAttack();
        }
        else
        {
            Invoke(nameof(SplashJumpAtk), 0.08f);
            SfxController?.PlayAttack2();
        }
    }

    /// <summary>The paint splash of a swing, mirrored with the painter.</summary>
    private void Splash() => PlayMirrored(SplashParticle);

    /// <summary>The paint splash of an upgraded jump attack.</summary>
    private void SplashJumpAtk() => PlayMirrored(SplashJumpAtkParticle);

    private void PlayMirrored(ParticleEffect? effect)
    {
        if (effect is null) return;
        var sx = Transform.LocalScale.X;
        effect.Transform.LocalScale = new Vector3(2f * sx, 2f * MathF.Abs(sx), 1f);
        effect.Play();
    }

    /// <summary>The moment a swing lands: everything in the hit shape is struck, in the order found.</summary>
    /// <remarks>Runs even when the painter was hurt between swing and hit: delayed calls are never cancelled.</remarks>
    private void DetectHit()
    {
        if (physics is null) return;
        var jumpAttack = (Ability?.IsJumpAttackEnabled ?? false) && !IsGrounded;
        if (jumpAttack && attackPointJumpAtk is not null)
        {
            physics.OverlapCircleAll(Flat(attackPointJumpAtk), attackRangeJumpAtk, LayerMask.Everything, hits);
        }
        else if ((Ability?.IsRangeEnabled ?? false) && atkP1 is not null && atkP2 is not null)
        {
            physics.OverlapAreaAll(Flat(atkP1), Flat(atkP2), LayerMask.Everything, hits);
        }
        else if (attackPoint is not null)
        {
            physics.OverlapCircleAll(Flat(attackPoint), attackRange, LayerMask.Everything, hits);
        }
        else
        {
            return;
        }

        var damage = jumpAttack ? JumpAttackDamage : SwordDamage;
        var hit = false;
        foreach (var collider in hits) StrikeTarget(collider.SceneObject, damage, ref hit);
        if (!hit) return;
        if (GameState.IsHardMode && jumpAttack && stats is not null) stats.JumpAtkHitCount++;
        if (IsLifeSteal)
        {
            var heal = GameState.IsEasyMode ? damage / 3 : damage / 5;
            currentHealth = Math.Min(maxHealth, currentHealth + heal);
            if (healthBar is { IsActiveAndEnabled: true }) healthBar.SetHealth(currentHealth);
            if (GameState.IsHardMode && stats is not null) stats.LifeStealAmount += heal;
        }
    }

    private static Vector2 Flat(Transform point) => new(point.Position.X, point.Position.Y);

    /// <summary>Raises the shield.</summary>
    private void Defend()
    {
        State = CharacterState.Defending;
        SetAnimation(DefendAnimation, false, 3f);
        if ((Ability?.IsBlockEnabled ?? false) && ShieldParticle is { IsPlaying: false } shield) shield.Play();
    }

    /// <summary>Lowers the shield.</summary>
    private void StopDefend()
    {
        if (ShieldParticle is not null)
        {
            ShieldParticle.Stop();
            ShieldParticle.Clear();
        }
        if (State == CharacterState.Defending) State = CharacterState.Idle;
    }
}
