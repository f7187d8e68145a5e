using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Audio;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses;

/// <summary>What every boss shares: health on a bar, damage intake with a source id, facing, death, hiding and waking.</summary>
/// <remarks>
/// <para>Each boss adds its fight in a subclass driven by its state machine. The virtual operations
/// come in a fixed order: <see cref="PlayerCrowDamage"/>, the start step (<see cref="OnStart"/>;
/// overrides run the base first), <see cref="IsAlive"/>, <see cref="TakeDamage"/>, <see cref="Die"/>,
/// <see cref="RetrySetup"/>, <see cref="PlayerDie"/>.</para>
/// <para>A boss is unturned (identity rotation) or turned half a turn about the vertical axis; facing
/// reads only the sign of the rotation's y component. Facing, hiding and the hooks live in
/// Boss.Facing.cs and Boss.Visibility.cs.</para>
/// </remarks>
public abstract partial class Boss : Behaviour
{
    /// <summary>Damage source id of the sword and of every non-player source.</summary>
    public const int SwordSource = 0;

    /// <summary>Damage source id of one crow of the painter's crow attack.</summary>
    public const int CrowSource = 1;

    /// <summary>Damage source id of the Venus drop strike.</summary>
    public const int VenusSource = 2;

    /// <summary>Damage source id of the scream blast.</summary>
    public const int ScreamSource = 3;

    /// <summary>Health at the start.</summary>
    public int MaxHealth = 100;

    /// <summary>Health now; set to <see cref="MaxHealth"/> by the start step. May go below 0 on the killing blow.</summary>
    protected int CurrentHealth;

    /// <summary>Set by <see cref="Die"/>; a dead boss refuses further damage.</summary>
    public bool Dead;

    /// <summary>Phase flag the subclasses use.</summary>
    public bool isSecondPhase;

    /// <summary>The boss's health bar; a boss without one overrides the start step and the damage intake.</summary>
    public HealthBar? healthBar;

    /// <summary>The painter's transform; when the scene leaves it unset, the object tagged "Player" is taken at start.</summary>
    public Transform? player;

    /// <summary>Layers on which the boss's blows look for the painter.</summary>
    public LayerMask attackMask;

    /// <summary>The boss's art faces left when unturned.</summary>
    public bool IsFacingLeft;

    /// <summary>The stage controller, found when the boss starts.</summary>
    protected GameController? GameController;

    /// <summary>The boss's state machine, found on its object when it starts.</summary>
    protected StateMachine? Animator;

    /// <summary>The stage's sound player, found when the boss starts.</summary>
    protected SfxController? SfxController;

    /// <summary>The boss's body, found on its object when it starts.</summary>
    protected Body2D? Body;

    /// <summary>The boss's box collider, found on its object when it starts.</summary>
    protected BoxCollider2D? Collider;

    /// <summary>The view shake, found when the boss starts.</summary>
    protected CameraShake? CameraShake;

    /// <summary>Played on each hit, mirrored to the side the blow came from; optional.</summary>
    public ParticleEffect? HurtParticle;

    /// <summary>Damage source id of the killing blow.</summary>
    public int KilledBy;

    /// <summary>Played by <see cref="DisappareWithEffect"/>.</summary>
    public ParticleEffect? DieParticle;

    /// <summary>What draws the boss; when unset, its skeleton (or another drawable on its object, not an effect) is taken.</summary>
    public Drawable? Renderer;

    /// <summary>Damage that one crow of the painter's crow attack does to this boss.</summary>
    public virtual int PlayerCrowDamage => 10;

    /// <summary>The start step: full health on the bar, and the boss's collaborators found.</summary>
    protected override void OnStart()
    {
        CurrentHealth = MaxHealth;
        healthBar?.SetMaxHealth(MaxHealth);
        GameController = FindObjectOfType<GameController>();
        SfxController = FindObjectOfType<SfxController>();
        CameraShake = FindObjectOfType<CameraShake>();
        player ??= FindWithTag(PlayerTag)?.Transform;
        // The painter's crows home on the object tagged "Attackable": the boss, unless the scene tagged it otherwise.
        if (SceneObject.Tag is "Untagged" or "") SceneObject.Tag = Players.Spawned.PlayerCrowAttack.AttackableTag;
        FindOwnParts();
    }

    /// <summary>True while health is above 0.</summary>
    public virtual bool IsAlive => CurrentHealth > 0;

    /// <summary>A blow from the painter's side: false when already dead, true otherwise (the hit counts).</summary>
    /// <param name="damage">Points of the blow.</param>
    /// <param name="playerFacing">The side the blow faces (+1 right, −1 left, 0 none), which mirrors the hurt effect.</param>
    /// <param name="sourceId">Damage source id, kept in <see cref="KilledBy"/> when the blow kills.</param>
    /// <remarks>No invulnerability time and no side check; bosses that need one override this.</remarks>
    public virtual bool TakeDamage(int damage, int playerFacing, int sourceId)
    {
        if (Dead) return false;
        CurrentHealth -= damage;
        healthBar?.SetHealth(CurrentHealth);
        if (HurtParticle is not null)
        {
            // A blow from no side (0) counts as +1, so the effect is never squashed to nothing.
            var side = playerFacing < 0 ? -1 : 1;
            HurtParticle.Transform.LocalScale = new Vector3(GetFacing() * side, 1f, 1f);
            HurtParticle.Play();
        }
        SfxController?.PlayBossHurt();
        if (CurrentHealth <= 0 && !Dead)
        {
            KilledBy = sourceId;
            Die();
        }
        return true;
    }

    /// <summary>Dies: no more damage is taken, and the boss's death sounds.</summary>
    public virtual void Die()
    {
        Dead = true;
        SfxController?.PlayBossDie();
    }

    /// <summary>Called by the stage controller when a fight is retried without the intro; empty here.</summary>
    public virtual void RetrySetup()
    {
    }

    /// <summary>Called by the stage controller when the painter has died; empty here.</summary>
    public virtual void PlayerDie()
    {
    }

    /// <summary>Takes the parts on the boss's own object that the scene did not set.</summary>
    /// <remarks>Also run by the operations a stage may call before the boss has started (hiding it at once).</remarks>
    protected void FindOwnParts()
    {
        Animator ??= SceneObject.Get<StateMachine>();
        Body ??= SceneObject.Get<Body2D>();
        Collider ??= SceneObject.Get<BoxCollider2D>();
        Renderer ??= (Drawable?)SceneObject.Get<SkeletonAnimation>() ?? Attacks.AttackParts.FindSprite(SceneObject);
    }
}
