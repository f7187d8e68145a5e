using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Ecorches;

/// <summary>A plaster horse the Sculpture points onto the stage: it gallops across from one edge, leaps once at a random point, and in hard mode from phase 2 drops heads behind it in the air.</summary>
/// <remarks>Its harm is a hit area in its template; it leaves the scene 12 s after it starts.</remarks>
public sealed class Horse : Behaviour, IReusable
{
    /// <summary>Trigger names of the horse's own state machine.</summary>
    public const string JumpTrigger = "jump", LandTrigger = "land", FallTrigger = "fall";

    /// <summary>The horse's own state machine, taken when it starts.</summary>
    public StateMachine? animator;

    /// <summary>Its body, taken when it starts.</summary>
    public Body2D? body;

    /// <summary>Runs to the left.</summary>
    public bool isToLeft = true;

    /// <summary>The x at which it jumps.</summary>
    public float jumpPoint = 12f;

    /// <summary>Has jumped.</summary>
    public bool alreadyJump;

    /// <summary>Is on the ground.</summary>
    public bool isGrounded = true;

    /// <summary>Running speed, units per second.</summary>
    public float speed = 10f;

    /// <summary>Upward speed added by the jump.</summary>
    public float jumpSpeed = 8f;

    /// <summary>Running dust.</summary>
    public List<ParticleEffect> dust = new();

    /// <summary>The hoof sound.</summary>
    public AudioSource? sfx;

    /// <summary>A dropped head; carries a <see cref="Projectile"/>.</summary>
    public SceneObject? Head;

    /// <summary>Seconds from its start to its end.</summary>
    public float LifeTime = 12f;

    /// <summary>Height up to which it counts as on the ground.</summary>
    public float GroundedHeight = 0.1f;

    /// <summary>Height above which, coming down, it shows its fall.</summary>
    public float FallHeight = 2f;

    /// <summary>Share of its speed it keeps in the air.</summary>
    public float AirSpeedFactor = 0.7f;

    /// <summary>Ranges the jump point is drawn from, running left and running right.</summary>
    public float LeftJumpMin = 3f, LeftJumpMax = 16f, RightJumpMin = 0f, RightJumpMax = 13f;

    /// <summary>Seconds after the jump at which heads drop, in hard mode from phase 2.</summary>
    public float[] PoopTimes = [0.4f, 0.7f, 1f];

    /// <summary>Where a dropped head starts, behind the horse and above it.</summary>
    public float PoopBehind = 2.5f, PoopY = 6f;

    /// <summary>The push and the gravity a dropped head gets.</summary>
    public Vector2 PoopForce = new(100f, 500f);

    /// <summary>The gravity passed with it.</summary>
    public float PoopGravity = 2f;

    private Ecorche? boss;

    /// <summary>Sets the way it runs, draws its jump point, and turns it half a turn when it runs right.</summary>
    public void SetUp(bool toLeft)
    {
        isToLeft = toLeft;
        jumpPoint = toLeft ? World.Random.Range(LeftJumpMin, LeftJumpMax) : World.Random.Range(RightJumpMin, RightJumpMax);
        if (!toLeft) Transform.Rotation = Quaternion.Normalize(new Quaternion(0f, 180f, 0f, 1f));
    }

    /// <summary>The leap: upward speed, the trigger "jump", the dust and hooves stop; in hard mode from phase 2, three heads drop behind.</summary>
    public void Jump()
    {
        if (body is not null) body.Velocity += new Vector2(0f, jumpSpeed);
        animator?.SetTrigger(JumpTrigger);
        foreach (var d in dust) d.Stop();
        sfx?.Pause();
        if (!GameState.IsHardMode || boss is not { phaseNo: > 1 }) return;
        foreach (var t in PoopTimes) Invoke(nameof(Poop), t);
    }

    /// <summary>Drops one head from above and behind the horse.</summary>
    public void Poop()
    {
        if (Head is null) return;
        var x = Transform.Position.X + (isToLeft ? PoopBehind : -PoopBehind);
        var head = Spawn(Head, new Vector3(x, PoopY, 0f), Quaternion.Identity);
        head.SetActive(true);
        head.Get<Projectile>()?.Setup(isToLeft ? new Vector2(-PoopForce.X, PoopForce.Y) : PoopForce, PoopGravity);
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (Horse)template;
        (isToLeft, jumpPoint, alreadyJump, isGrounded) = (source.isToLeft, source.jumpPoint, source.alreadyJump, source.isGrounded);
        (speed, jumpSpeed, LifeTime) = (source.speed, source.jumpSpeed, source.LifeTime);
        (GroundedHeight, FallHeight, AirSpeedFactor) = (source.GroundedHeight, source.FallHeight, source.AirSpeedFactor);
        (LeftJumpMin, LeftJumpMax, RightJumpMin, RightJumpMax) = (source.LeftJumpMin, source.LeftJumpMax, source.RightJumpMin, source.RightJumpMax);
        (PoopBehind, PoopY, PoopForce, PoopGravity) = (source.PoopBehind, source.PoopY, source.PoopForce, source.PoopGravity);
        boss = null;
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        animator = SceneObject.Get<StateMachine>();
        body = SceneObject.Get<Body2D>();
        boss = FindObjectOfType<Ecorche>();
        Destroy(SceneObject, LifeTime);
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep()
    {
        if (body is null) return;
        var x = body.Position.X;
        var y = body.Position.Y;
        if (!alreadyJump && (isToLeft ? x < jumpPoint : x > jumpPoint))
        {
            alreadyJump = true;
            Jump();
        }
        var grounded = y <= GroundedHeight;
        if (grounded && !isGrounded)
        {
            animator?.SetTrigger(LandTrigger);
            foreach (var d in dust) d.Play();
            sfx?.Play();
        }
        isGrounded = grounded;
        var velocity = body.Velocity;
        if (!isGrounded && velocity.Y <= 0f && y > FallHeight) animator?.SetTrigger(FallTrigger);
        var run = isToLeft ? -speed : speed;
        body.Velocity = new Vector2(isGrounded ? run : run * AirSpeedFactor, velocity.Y);
    }
}
