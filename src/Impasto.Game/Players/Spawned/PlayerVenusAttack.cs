using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses;
using Impasto.Game.Stage;

namespace Impasto.Game.Players.Spawned;

/// <summary>The falling statue of the Venus drop: falls by its body's gravity and shatters on the first thing it meets.</summary>
public sealed class PlayerVenusAttack : Behaviour, ITriggerHandler2D, IReusable
{
    /// <summary>Points a statue does.</summary>
    public const int Damage = 15;

    /// <summary>Seconds a shattered statue stays, for its shards and its sound.</summary>
    public const float SpentTime = 5f;

    /// <summary>Seconds a statue that meets nothing falls before it is gone.</summary>
    public const float LifeTime = 10f;

    /// <summary>The streak behind the falling statue.</summary>
    public ParticleEffect? FlyParticle;

    /// <summary>The shards when it shatters.</summary>
    public ParticleEffect? DestroyParticle;

    /// <summary>The statue's picture.</summary>
    public SceneObject? Venus;

    /// <summary>Plays when it shatters.</summary>
    public AudioSource? HitAudio;

    private Body2D? body;
    private BoxCollider2D? box;
    private GameStats? stats;
    private bool spent;

    /// <summary>True once the statue has shattered.</summary>
    public bool IsSpent => spent;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        body = SceneObject.Get<Body2D>();
        box = SceneObject.Get<BoxCollider2D>();
        stats = FindObjectOfType<GameStats>();
        // A statue dropped beyond the ground's end falls forever otherwise.
        Destroy(SceneObject, LifeTime);
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        spent = ((PlayerVenusAttack)template).spent;
        body = null;
        box = null;
        stats = null;
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (spent) return;
        // A crow of the swarm far behind the fight is scenery: the statue falls past it, as the painter's crows fly past.
        if (AbilityStrike.PassesBy(other.SceneObject)) return;
        spent = true;
        Venus?.SetActive(false);
        if (box is not null) box.Enabled = false;
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.Type = BodyType2D.Kinematic;
        }
        FlyParticle?.Stop();
        DestroyParticle?.Play();
        HitAudio?.Play();
        Destroy(SceneObject, SpentTime);
        var facing = Transform.LocalScale.X < 0f ? -1 : 1;
        var hit = AbilityStrike.Strike(other.SceneObject, Damage, facing, Boss.VenusSource);
        if (hit && GameState.IsHardMode && stats is not null) stats.VenusHitCount++;
    }
}
