using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Ecorches;

/// <summary>The Sculpture, boss of the House stage: a plaster anatomy figure come alive that kicks, stamps heads out of the ground and points horses across the stage.</summary>
/// <remarks>
/// <para>Three phases by health. In the first two it walks (<see cref="EcrocheWalkState"/>) and
/// chooses between a kick and pointing; in the third it runs at the painter
/// (<see cref="EcrocheRunState"/>), and in hard mode every few kicks it runs to the far side
/// (<see cref="EcrocheRunSideState"/>) and stamps a volley of heads across the stage.</para>
/// <para>The blows and the summons are in Ecorche.Attacks.cs, the sounds, dust and the crumbling in
/// Ecorche.Effects.cs; the state machine that calls them is <see cref="EcorcheStateMachine"/>.</para>
/// </remarks>
public sealed partial class Ecorche : Boss
{
    /// <summary>Share of the maximum health below which phase 1 ends, on easy and normal.</summary>
    public const float Phase2Fraction = 0.67f;

    /// <summary>Share of the maximum health below which phase 2 ends, on easy and normal.</summary>
    public const float Phase3Fraction = 0.33f;

    /// <summary>The same thresholds in hard mode.</summary>
    public const float HardPhase2Fraction = 0.7f, HardPhase3Fraction = 0.4f;

    /// <summary>The kick chance at close range when the fight starts.</summary>
    public const float StartKickChance = 0.7f;

    /// <summary>Impulse of one step.</summary>
    public float moveForce;

    /// <summary>Phase 1 to 3.</summary>
    public int phaseNo = 1;

    /// <summary>Centre of the kick box.</summary>
    public Transform? kickPoint;

    /// <summary>Width of the kick box; its height is <see cref="KickHeight"/>.</summary>
    public float kickRange = 2.3f;

    /// <summary>Centre of the first strike.</summary>
    public Transform? attackPoint;

    /// <summary>Radius of the first strike.</summary>
    public float attackRange = 1.5f;

    /// <summary>Centre of the second strike.</summary>
    public Transform? attackPoint2;

    /// <summary>Radius of the second strike.</summary>
    public float attackRange2 = 2f;

    /// <summary>Centre of the first stamp.</summary>
    public Transform? standKickPoint1;

    /// <summary>Radius of the first stamp.</summary>
    public float standKickRange1 = 2f;

    /// <summary>Centre of the second stamp.</summary>
    public Transform? standKickPoint2;

    /// <summary>Radius of the second stamp.</summary>
    public float standKickRange2 = 2f;

    /// <summary>The last run went to the far side, so the next stamp flings its volley across the stage.</summary>
    public bool IsSide;

    /// <summary>Kicks since the last side run.</summary>
    public int KickCount;

    /// <summary>Kicks before a side run (hard mode).</summary>
    public int MaxKickCount = 3;

    /// <summary>A flung head; carries a <see cref="Attacks.Projectile"/>.</summary>
    public SceneObject? headPrefab;

    /// <summary>A summoned horse; carries a <see cref="Horse"/>.</summary>
    public SceneObject? horsePrefab;

    /// <summary>Dust effects, played by the clips through the operations of the same names.</summary>
    public ParticleEffect? dust1, dustStand, dust2, dust3, dustGround1, dustGround2, dustAtk1, dustAtk2;

    /// <summary>Crumbling effects of the death.</summary>
    public ParticleEffect? leftarm, rightarm, torso;

    /// <summary>The statue that replaces the boss after death.</summary>
    public SceneObject? Venus;

    /// <summary>Kick chance at close range; shifts after each close-range choice, unbounded.</summary>
    public float P_kick = StartKickChance;

    /// <summary>Height of the kick box.</summary>
    public float KickHeight = 1.4f;

    /// <summary>Colour multiplied over the figure for an instant when a blow lands.</summary>
    public Color HitFlashTint = new(255, 170, 150);

    /// <summary>Seconds the hit flash lasts.</summary>
    public float HitFlashTime = 0.08f;

    private PhysicsWorld2D? physics;
    private SkeletonAnimation? skeleton;

    /// <summary>Damage of one crow of the painter's crow attack: 20 in hard mode, else 15.</summary>
    public override int PlayerCrowDamage => GameState.IsHardMode ? 20 : 15;

    /// <summary>Health now.</summary>
    public int Health => CurrentHealth;

    /// <summary>The state machine's current state, or "" before there is one.</summary>
    public string StateName => Animator?.CurrentStateName ?? "";

    /// <summary>The base start step, then the kick chance back at its start.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        physics = Scene.GetSystem<PhysicsWorld2D>();
        skeleton = SceneObject.Get<SkeletonAnimation>();
        P_kick = StartKickChance;
    }

    /// <summary>True when health is strictly below this phase's share of the maximum; never in phase 3.</summary>
    public bool ShouldChangePhase()
    {
        var fraction = phaseNo switch
        {
            1 => GameState.IsHardMode ? HardPhase2Fraction : Phase2Fraction,
            2 => GameState.IsHardMode ? HardPhase3Fraction : Phase3Fraction,
            _ => -1f,
        };
        return fraction > 0f && MaxHealth * fraction > CurrentHealth;
    }

    /// <summary>The next phase; leaving phase 1 starts the stage's second phase.</summary>
    public void ChangePhase()
    {
        phaseNo++;
        if (phaseNo == 2) GameController?.Start2ndPhase();
    }

    /// <summary>The base damage intake and a flash of the plaster.</summary>
    public override bool TakeDamage(int damage, int playerFacing, int sourceId)
    {
        var counted = base.TakeDamage(damage, playerFacing, sourceId);
        if (counted) FlashHit(skeleton, HitFlashTint, HitFlashTime);
        return counted;
    }

    /// <summary>Dies: the trigger "Die", the torso's fall and the statue later, and the stage's dead phase; no death sound of its own.</summary>
    public override void Die()
    {
        Dead = true;
        Animator?.SetTrigger(EcorcheStateMachine.DieTrigger);
        Invoke(nameof(PlayTorso), TorsoDelay);
        Invoke(nameof(ToVenus), VenusDelay);
        GameController?.StartDeadPhase();
    }

    /// <summary>A retry: turned to the painter and straight into the fight.</summary>
    public override void RetrySetup()
    {
        FindOwnParts();
        player ??= FindWithTag(PlayerTag)?.Transform;
        LookAtPlayer();
        Animator?.SetTrigger(EncounterTrigger);
        Animator?.SetTrigger(EcorcheStateMachine.StartFightTrigger);
    }
}
