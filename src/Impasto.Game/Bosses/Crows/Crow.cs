using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;
using PainterPlayer = Impasto.Game.Players.Player;

namespace Impasto.Game.Bosses.Crows;

/// <summary>A crow of the Reaper's swarm: it laps the painter in depth, flying right on the near plane and back left on
/// the far one (or the mirror), and dives at the painter once a lap, soon after it comes back to the near plane.</summary>
/// <remarks>
/// <para>Depth is the position's z: 0 is the near plane, where the painter fights, and 10 the far plane. A crow can only
/// be killed near (z at most <see cref="NearDepth"/>); its dive hurts through the <see cref="Attacks.CrowAttack"/> on
/// <see cref="AttackCollider"/>'s object.</para>
/// <para>Every motion is applied to the position directly, scaled by the frame time; the modes' steps are in
/// Crow.Modes.cs. Dead and leaving take precedence over every other mode.</para>
/// </remarks>
public sealed partial class Crow : Behaviour
{
    /// <summary>The deepest a crow may be and still be struck, or hurt with its dive.</summary>
    public const float NearDepth = 0.5f;

    /// <summary>Depth of the far plane of the laps.</summary>
    public const float FarDepth = 10f;

    /// <summary>Direction of the lap: clockwise crows fly right on the near plane.</summary>
    public bool clockwise;

    /// <summary>Horizontal scale when facing right (−<see cref="flip"/> faces left).</summary>
    public float flip = 1f;

    /// <summary>Horizontal and depth speed, units per second.</summary>
    public float speed = 3f;

    /// <summary>Top of the band of heights the crow roams in.</summary>
    public float maxY;

    /// <summary>Bottom of the band of heights the crow roams in.</summary>
    public float minY;

    /// <summary>The dive's cry.</summary>
    public AudioClip? AttackAudioClip;

    /// <summary>The death's cry.</summary>
    public AudioClip? DieAudioClip;

    /// <summary>The dive's damaging area; its object carries the <see cref="Attacks.CrowAttack"/>.</summary>
    public BoxCollider2D? AttackCollider;

    /// <summary>The scene's painter, found when the crow starts.</summary>
    public PainterPlayer? Player;

    /// <summary>Climbing to the middle of its band after it appears.</summary>
    public bool Rising;

    /// <summary>Flying its laps.</summary>
    public bool Roaming;

    /// <summary>Diving at the painter.</summary>
    public bool Attacking;

    /// <summary>Climbing back to its band after a dive.</summary>
    public bool Returning;

    /// <summary>Flying off the stage for good.</summary>
    public bool Leaving;

    /// <summary>Struck and falling.</summary>
    public bool Dead;

    /// <summary>A dive may be armed; set again once per lap, on reaching the far plane.</summary>
    public bool canAttack = true;

    /// <summary>Seconds from arming to the dive; 0 means none is armed.</summary>
    public float AttackTriggerTime;

    /// <summary>Seconds waited since the dive was armed.</summary>
    public float AttackWaitTime;

    /// <summary>Unit direction of the running dive.</summary>
    public Vector2 AttackDirection;

    /// <summary>The crow's own skeletal animation, taken when it starts.</summary>
    public SkeletonAnimation? Animation;

    /// <summary>The crow's own audio source, taken when it starts.</summary>
    public AudioSource? AudioSource;

    /// <summary>Effect of the dive.</summary>
    public ParticleEffect? AttackParticle;

    /// <summary>The hard-mode shadow left at the bottom of a dive.</summary>
    public SceneObject? CrowShadowPrefab;

    /// <summary>Flying right now (else left).</summary>
    public bool toRight;

    /// <summary>Receding toward the far plane.</summary>
    public bool toFar;

    /// <summary>Coming forward toward the near plane.</summary>
    public bool toNear;

    /// <summary>Bobbing up (else down) within the band.</summary>
    public bool toUp;

    /// <summary>Effect played when a dead crow reaches the ground.</summary>
    public ParticleEffect? DestroyParticle;

    /// <summary>The ground effect has played and the crow is no longer drawn (not called IsDestroyed: that name is the engine's, for an object that is gone).</summary>
    public bool IsDestroyedOnGround;

    /// <summary>Time scale of the crow's animations while it flies.</summary>
    public const float FlyTimeScale = 6f;

    /// <summary>Seconds a dead crow lasts before it is removed.</summary>
    public const float DeadLifetime = 8f;

    /// <summary>Seconds a leaving crow lasts before it is removed.</summary>
    public const float LeaveLifetime = 10f;

    /// <summary>Seconds the hard-mode shadow lasts.</summary>
    public const float ShadowLifetime = 3f;

    /// <summary>Shortest and longest delay from arming to the dive.</summary>
    public const float MinAttackDelay = 0.2f, MaxAttackDelay = 2.2f;

    private BoxCollider2D? ownCollider;

    private float PlayerX => Player?.Transform.Position.X ?? 0f;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        Animation = SceneObject.Get<SkeletonAnimation>();
        if (Animation is { HasSkeleton: true })
        {
            Animation.TimeScale = FlyTimeScale;
            if (Animation.AnimationState.GetCurrent(0) is null) Animation.AnimationState.SetAnimation(0, "fly", true);
        }
        Player = FindWithTag(Boss.PlayerTag)?.Get<PainterPlayer>() ?? FindObjectOfType<PainterPlayer>();
        Rising = true;
        AudioSource = SceneObject.Get<AudioSource>();
        ownCollider = SceneObject.Get<BoxCollider2D>();
        UpdateAttackArea();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Dead)
        {
            Fall();
            return;
        }
        if (Leaving)
        {
            Leave();
            return;
        }

        // A dive armed while the crow still climbs out of the field waits until it is above the dive's bottom: aimed from
        // below, it would point upward and never come down.
        var startDepth = Transform.Position.Z;
        if (Rising) Rise();
        if (Roaming) Roam();
        if (startDepth <= 0f && AttackTriggerTime == 0f && !Attacking && !Returning && canAttack) ArmAttack();
        if (AttackTriggerTime > 0f) AttackWaitTime += Time.DeltaTime;
        if (AttackWaitTime > AttackTriggerTime && !Attacking && !Returning && Transform.Position.Y >= DiveBottom) StartDive();
        if (Attacking) Attack();
        if (Returning) Return();
        UpdateAttackArea();
    }

    /// <summary>Dies if near: falls, cries, stops hurting and tells the stage; a crow further than <see cref="NearDepth"/> ignores it.</summary>
    /// <remarks>A crow dies once: a second blow on the falling body counts nothing.</remarks>
    public void Die()
    {
        if (Transform.Position.Z > NearDepth || Dead) return;
        Dead = true;
        if (Animation is { HasSkeleton: true })
        {
            Animation.AnimationState.SetAnimation(0, "die", false);
            Animation.TimeScale = 1f;
        }
        SetColliders(false);
        Destroy(SceneObject, DeadLifetime);
        AudioSource?.PlayOneShot(DieAudioClip);
        AttackParticle?.Stop();
        FindObjectOfType<ICrowCounter>()?.CrowDie();
    }

    /// <summary>Leaves the stage: flies off in its current direction, harmless, and is removed 10 s later.</summary>
    /// <remarks>A dead crow keeps falling: its body does not take wing again.</remarks>
    public void FlyAway()
    {
        if (Dead || Leaving) return;
        Leaving = true;
        if (Animation is { HasSkeleton: true })
        {
            Animation.AnimationState.SetAnimation(0, "fly", true);
            Animation.TimeScale = FlyTimeScale;
        }
        SetColliders(false);
        AttackParticle?.Stop();
        Destroy(SceneObject, LeaveLifetime);
    }

    private void SetColliders(bool enabled)
    {
        ownCollider ??= SceneObject.Get<BoxCollider2D>();
        if (ownCollider is not null) ownCollider.Enabled = enabled;
        if (AttackCollider is not null) AttackCollider.Enabled = enabled;
    }

    // The hit area belongs to the plane the crow is on: a crow drawn small in the distance, which the sword cannot reach,
    // does not hurt a painter it happens to overlap on the screen either.
    private void UpdateAttackArea()
    {
        if (AttackCollider is not null) AttackCollider.Enabled = Transform.Position.Z <= NearDepth;
    }
}
