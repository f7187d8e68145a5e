using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Game.Stage;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>The Flying Fox, boss of the Cafe stage: it flies in, hovers over the terrace, drifts, breathes fans of fire and dives on the painter.</summary>
/// <remarks>
/// <para>Its state machine (<see cref="FoxStateMachine"/>) runs the fight: <see cref="FoxIdleState"/> draws
/// the moves, the clips' events call the attack steps (Fox.Attacks.cs), and the physics step moves it
/// (Fox.Movers.cs). In phases 2 and 4 it splits into a row of small foxes (Fox.Split.cs).</para>
/// <para>A target of exactly 0 means "none" for every mover, so no mover can aim at 0 itself.</para>
/// </remarks>
public sealed partial class Fox : Boss
{
    /// <summary>Health on easy, normal and hard.</summary>
    public const int EasyHealth = 280, NormalHealth = 320, HardHealth = 450;

    /// <summary>The height the fox hovers at between attacks.</summary>
    public const float HoverY = 6.8f;

    /// <summary>The fox's full size, which the fly-in grows it to and a retry starts at.</summary>
    public const float HoverScale = 0.8f;

    /// <summary>Width of the combo band in the idle decision; shifts after every combo and wave, unbounded.</summary>
    public float P_Combo = 0.2f;

    /// <summary>The fly-in points, in order.</summary>
    public List<CheckPoint> checkPoints = [new(3f, 11f, 0.01f), new(8f, 14.5f, 0.01f), new(15f, HoverY, 0.1f)];

    /// <summary>The next fly-in point; 3 means the fly-in has just ended, above 3 that none is running.</summary>
    public int checkPointIndex = 99;

    /// <summary>Left limit of sideways moves (the left rule wins, so a move may end beyond <see cref="maxX"/>).</summary>
    public float minX = 2f;

    /// <summary>Right limit of sideways moves.</summary>
    public float maxX = 16f;

    /// <summary>Length of the last sideways move.</summary>
    public float moveDistance = 6f;

    /// <summary>The x to move to; 0 means none.</summary>
    public float targetX;

    /// <summary>The fight's phase, 1 to 5: whole in 1, 3 and 5, split in 2 and 4.</summary>
    public int phaseNo = 1;

    /// <summary>The height to rise to; 0 means none.</summary>
    public float targetY;

    /// <summary>The small foxes of the split phases, in line order.</summary>
    public List<SceneObject> SmallFoxes = new();

    /// <summary>The effect of the small foxes merging back.</summary>
    public ParticleEffect? MergeParticle;

    /// <summary>The dive's hit box.</summary>
    public FoxStrike? Strike;

    /// <summary>The height to dive to; 0 means none.</summary>
    public float strikeDownY;

    /// <summary>Template of the hard-mode shadow (carries a <see cref="Foxes.FoxShadow"/>).</summary>
    public SceneObject? FoxShadow;

    /// <summary>The shadow spawned last.</summary>
    public SceneObject? CurrentShadow;

    /// <summary>Landing effects: the impact, and the two sprays of the ground waves.</summary>
    public ParticleEffect? LandParicle, LandParicle1, LandParicle2;

    /// <summary>One fire of a fan; carries a <see cref="Attacks.ThresherFire"/> and an effect on itself or a child.</summary>
    public SceneObject? firePrefab;

    /// <summary>A ground wave; carries a <see cref="Attacks.ThresherFire"/>.</summary>
    public SceneObject? groundWavePrefab;

    /// <summary>The stage's ground, which the fires' sparks end on.</summary>
    public BoxCollider2D? GroundCollider;

    /// <summary>Centres of the two landing blows.</summary>
    public Transform? AttackPoint1, AttackPoint2;

    /// <summary>Radius of each landing blow.</summary>
    public float AttackRange;

    /// <summary>Scale and place of a retried fight, which skips the fly-in.</summary>
    public float RetryScale = HoverScale;

    /// <summary>Where a retried fight puts the fox.</summary>
    public Vector3 RetryPosition = new(20f, HoverY, 0f);

    /// <summary>Seconds from the end of the fly-in to <see cref="StartFight"/>.</summary>
    public float StartFightDelay = 2f;

    private PhysicsWorld2D? physics;

    /// <summary>The ground as a trigger for the fires' sparks, made once at start.</summary>
    internal ParticleTrigger? GroundTrigger => groundTrigger;

    /// <summary>Health now.</summary>
    public int Health => CurrentHealth;

    /// <summary>The state machine's current state, or "" before the fox has one.</summary>
    public string StateName => Animator?.CurrentStateName ?? "";

    /// <summary>Sets the health for the mode being played.</summary>
    protected override void OnCreated() =>
        MaxHealth = GameState.IsEasyMode ? EasyHealth : GameState.IsHardMode ? HardHealth : NormalHealth;

    /// <summary>The base start; a retried stage puts the fox straight into the fight, hovering at the right.</summary>
    protected override void OnStart()
    {
        base.OnStart();
        physics = Scene.GetSystem<PhysicsWorld2D>();
        groundTrigger = GroundCollider is { } ground ? ParticleTrigger.FromBounds(() => (ground.Bounds.Center, ground.Bounds.Size)) : null;
        if (!GameState.ShouldSkipIntro) return;
        Transform.LocalScale = new Vector3(RetryScale, RetryScale, 1f);
        Body?.SetPosition(new Vector2(RetryPosition.X, RetryPosition.Y));
        Transform.Position = RetryPosition;
        Transform.SnapInterpolation();
        Animator?.SetTrigger(M.StartFightTrigger);
        LookAtPlayer();
    }

    /// <summary>A retry: turned to the painter and into the fight.</summary>
    public override void RetrySetup()
    {
        FindOwnParts();
        player ??= FindWithTag(PlayerTag)?.Transform;
        LookAtPlayer();
        Animator?.SetTrigger(M.StartFightTrigger);
    }

    /// <summary>Dies without the base's sound: rises back to the hover height, the shadow goes, and the idle state then starts the dead phase.</summary>
    /// <remarks>A fox that dies while split (a blow on a small fox) first comes back whole, so the dead phase never leaves small foxes fighting over an invisible boss.</remarks>
    public override void Die()
    {
        Dead = true;
        Animator?.SetTrigger(M.MoveBackToDieTrigger);
        if (CurrentShadow is { IsDestroyed: false } shadow) Destroy(shadow);
        CurrentShadow = null;
        if (IsSplit) ComeBackWhole();
        targetY = HoverY;
        CheckDieAchivement();
    }

    /// <summary>Phase 1 splits at 80 % of full health or below, phase 3 at 40 %; the thresholds are inclusive.</summary>
    public bool ShouldSplit() => phaseNo switch
    {
        1 => MaxHealth * 0.8f >= CurrentHealth,
        3 => MaxHealth * 0.4f >= CurrentHealth,
        _ => false,
    };

    /// <summary>Phases 2 and 3 merge at 60 % of full health or below, phases 4 and 5 at 20 %.</summary>
    public bool ShouldMerge() => phaseNo switch
    {
        2 or 3 => MaxHealth * 0.6f >= CurrentHealth,
        4 or 5 => MaxHealth * 0.2f >= CurrentHealth,
        _ => false,
    };

    /// <summary>Sets the fight going: the trigger "StartFight".</summary>
    public void StartFight() => Animator?.SetTrigger(M.StartFightTrigger);

    /// <summary>The intro's cue: the fly-in along <see cref="checkPoints"/> begins, with a cry.</summary>
    public void FlyIn()
    {
        FindOwnParts();
        SfxController ??= FindObjectOfType<Audio.SfxController>();
        checkPointIndex = 0;
        SfxController?.PlayBossAttack2();
    }

    /// <summary>Picks a sideways target 4 to 8 units away; the left limit is tested first and wins.</summary>
    public void Move() => targetX = SidewaysTarget(BodyX, World.Random.Range(4f, 8f), World.Random.RangeInclusive(0, 1));

    /// <summary>The sideways target from <paramref name="x"/> over <paramref name="d"/> (kept as <see cref="moveDistance"/>);
    /// <paramref name="coin"/> 0 goes right and 1 left when neither limit is crossed.</summary>
    public float SidewaysTarget(float x, float d, int coin)
    {
        moveDistance = d;
        if (x - d < minX) return x + d;
        if (x + d > maxX) return x - d;
        return coin == 0 ? x + d : x - d;
    }

    private float BodyX => Body?.Position.X ?? Transform.Position.X;

    private float BodyY => Body?.Position.Y ?? Transform.Position.Y;
}
