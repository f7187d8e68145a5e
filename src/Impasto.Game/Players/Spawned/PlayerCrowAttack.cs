using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses;
using Impasto.Game.Stage;

namespace Impasto.Game.Players.Spawned;

/// <summary>One crow of the crow attack: homes on the object tagged "Attackable", or flies straight across, and is spent on what it meets.</summary>
/// <remarks>Moved by its kinematic body; its box is a trigger area. It lives 20 s at most, 5 s after its hit so its effects can finish.</remarks>
public sealed class PlayerCrowAttack : Behaviour, ITriggerHandler2D, IReusable
{
    /// <summary>The tag of what a crow homes on.</summary>
    public const string AttackableTag = "Attackable";

    /// <summary>Seconds a crow flies before it is gone.</summary>
    public const float LifeTime = 20f;

    /// <summary>Seconds a spent crow stays, for its burst and its sound.</summary>
    public const float SpentTime = 5f;

    /// <summary>What the crow homes on; none flies straight.</summary>
    public SceneObject? Target;

    /// <summary>Flight speed, units per second.</summary>
    public float Speed = 9f;

    /// <summary>The trail of paint behind the crow.</summary>
    public ParticleEffect? FlyParticle;

    /// <summary>The burst of feathers and paint when it strikes.</summary>
    public ParticleEffect? DestroyParticle;

    /// <summary>The crow's picture.</summary>
    public SceneObject? Crow;

    /// <summary>Plays when it strikes.</summary>
    public AudioSource? HitAudio;

    /// <summary>The wing beat while it flies.</summary>
    public AudioSource? FlyAudio;

    /// <summary>Flight direction when there is no target.</summary>
    public bool ToRight = true;

    private Body2D? body;
    private BoxCollider2D? box;
    private GameStats? stats;
    private bool spent;

    /// <summary>True once the crow has struck something.</summary>
    public bool IsSpent => spent;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        body = SceneObject.Get<Body2D>();
        box = SceneObject.Get<BoxCollider2D>();
        stats = FindObjectOfType<GameStats>();
        Target = FindWithTag(AttackableTag);
        Destroy(SceneObject, LifeTime);
        Steer();
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (PlayerCrowAttack)template;
        Target = source.Target;
        Speed = source.Speed;
        ToRight = source.ToRight;
        spent = false;
        body = null;
        box = null;
        stats = null;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (!spent) Steer();
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (spent) return;
        var touched = other.SceneObject;
        if (AbilityStrike.PassesBy(touched)) return;
        spent = true;
        Crow?.SetActive(false);
        if (box is not null) box.Enabled = false;
        if (body is not null) body.Velocity = Vector2.Zero;
        FlyParticle?.Stop();
        DestroyParticle?.Play();
        HitAudio?.Play();
        FlyAudio?.Stop();
        Destroy(SceneObject, SpentTime);
        var facing = Transform.LocalScale.X < 0f ? -1 : 1;
        var hit = AbilityStrike.Strike(touched, AbilityStrike.CrowDamage(touched), facing, Boss.CrowSource);
        if (hit && GameState.IsHardMode && stats is not null) stats.CrowHitCount++;
    }

    private void Steer()
    {
        var position = Transform.Position;
        Vector2 direction;
        if (Target is { IsDestroyed: false } target)
        {
            var to = new Vector2(target.Transform.Position.X - position.X, target.Transform.Position.Y - position.Y);
            direction = to.LengthSquared() > 1e-8f ? Vector2.Normalize(to) : Vector2.Zero;
        }
        else
        {
            direction = new Vector2(ToRight ? 1f : -1f, 0f);
        }
        var velocity = Speed * direction;
        if (body is not null) body.Velocity = velocity;
        var scale = Transform.LocalScale;
        var sx = velocity.X < 0f ? -1f : 1f;
        if (scale.X != sx) Transform.LocalScale = new Vector3(sx, scale.Y, scale.Z);
    }
}
