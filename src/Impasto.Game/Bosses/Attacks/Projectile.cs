using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Bosses.Attacks;

/// <summary>A thrown object that flies under physics and, on reaching the ground, breaks or lies there harmless.</summary>
/// <remarks>
/// Its circle-shaped trigger area stays off for <see cref="hitBoxDelay"/> seconds, so a throw never
/// hurts as it leaves the boss's hand. It does not break on the painter: it flies on. Whatever
/// happens, the object goes when <see cref="lifeTime"/> runs out after <see cref="Setup"/>.
/// </remarks>
public sealed class Projectile : Behaviour, ITriggerHandler2D, IReusable
{
    /// <summary>Most seconds between breaking and the break sound, so a shower of shots does not crack in unison.</summary>
    public const float BreakSfxMaxDelay = 0.2f;

    /// <summary>Points when not blocked; 0 makes it harmless.</summary>
    public int damage = 5;

    /// <summary>Points when blocked.</summary>
    public int blockDamage = 5;

    /// <summary>Whether the blow has a side, so the painter can block it.</summary>
    public bool canBlock;

    /// <summary>Seconds from <see cref="Setup"/> to the object's end.</summary>
    public float lifeTime = 10f;

    /// <summary>Height below which it counts as landed.</summary>
    public float groundY;

    /// <summary>The break effect.</summary>
    public ParticleEffect? destroyParticle;

    /// <summary>The flight effect, stopped on breaking; optional.</summary>
    public ParticleEffect? liveParticle;

    /// <summary>A second flight effect, stopped on breaking; optional.</summary>
    public ParticleEffect? specialParticle;

    /// <summary>The break sound; optional.</summary>
    public AudioSource? sfx;

    /// <summary>Breaks on landing; otherwise lies on the ground, harmless.</summary>
    public bool breakable = true;

    /// <summary>Seconds before the circle collider is enabled.</summary>
    public float hitBoxDelay = 0.5f;

    private Body2D? body;
    private bool destroyed;
    private CircleCollider2D? circle;
    private Drawable? sprite;

    /// <summary>True once it has broken.</summary>
    public bool IsBroken => destroyed;

    /// <summary>Throws it: <paramref name="force"/> at its position for one step, and its end after <see cref="lifeTime"/>.</summary>
    /// <param name="force">The throw, in the continuous force mode.</param>
    /// <param name="gravity">Accepted for the callers' sake; the body's own gravity scale, set on the template, governs the arc.</param>
    public void Setup(Vector2 force, float gravity)
    {
        _ = gravity;
        body ??= SceneObject.Get<Body2D>();
        body?.AddForce(force, ForceMode2D.Force);
        Destroy(SceneObject, lifeTime);
    }

    /// <summary>Breaks, once: it stops, vanishes, plays its break effect and, a moment later, its sound.</summary>
    public void Break()
    {
        if (destroyed) return;
        Stop();
        if (sprite is not null) sprite.Enabled = false;
        if (circle is not null) circle.Enabled = false;
        destroyParticle?.Play();
        liveParticle?.Stop();
        specialParticle?.Stop();
        Invoke(nameof(PlayBreakSfx), World.Random.Range(0f, BreakSfxMaxDelay));
        destroyed = true;
    }

    /// <summary>The break sound, when there is one.</summary>
    public void PlayBreakSfx() => sfx?.Play();

    /// <summary>Turns the circle collider on, unless it has broken meanwhile.</summary>
    public void EnableHitbox()
    {
        if (!destroyed && circle is not null) circle.Enabled = true;
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (damage <= 0 || other.SceneObject.Get<Players.Player>() is not { } player) return;
        var fromDirection = 0;
        if (canBlock) fromDirection = Transform.Position.X < player.Transform.Position.X ? -1 : 1;
        player.TakeDamage(damage, blockDamage, fromDirection);
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (Projectile)template;
        damage = source.damage;
        blockDamage = source.blockDamage;
        canBlock = source.canBlock;
        lifeTime = source.lifeTime;
        groundY = source.groundY;
        breakable = source.breakable;
        hitBoxDelay = source.hitBoxDelay;
        destroyed = false;
    }

    /// <inheritdoc/>
    protected override void OnCreated()
    {
        // Off from the first moment, not only from the start, so no step ever sees it live early.
        circle = SceneObject.Get<CircleCollider2D>();
        if (circle is not null) circle.Enabled = false;
        sprite = AttackParts.FindSprite(SceneObject);
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        body ??= SceneObject.Get<Body2D>();
        destroyed = false;
        if (circle is not null) circle.Enabled = false;
        Invoke(nameof(EnableHitbox), hitBoxDelay);
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (Transform.Position.Y >= groundY) return;
        Stop();
        if (breakable)
        {
            if (sprite is not null) sprite.Enabled = false;
            if (circle is not null) circle.Enabled = false;
            Break();
        }
        else
        {
            damage = 0;
        }
    }

    private void Stop()
    {
        if (body is null) return;
        body.Type = BodyType2D.Kinematic;
        body.Velocity = Vector2.Zero;
    }
}
