using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Bosses.Attacks;

/// <summary>A fire shot that flies straight at a constant speed; most bosses throw it, not only the Thresher.</summary>
/// <remarks>
/// It moves by its transform every frame along <see cref="Direction"/> (callers pass unit vectors or
/// an axis). With <see cref="CanDestroy"/> it goes out on its first trigger contact of any kind,
/// the ground and other shots included. A fire whose <see cref="Setup"/> is never called stays
/// where it is and is never destroyed.
/// </remarks>
public sealed class ThresherFire : Behaviour, ITriggerHandler2D, IReusable
{
    /// <summary>Degrees between the flight direction and the art's own axis.</summary>
    public const float ArtAngleOffset = 65f;

    /// <summary>Units per second along the direction.</summary>
    public float speed = 15f;

    /// <summary>Points when not blocked.</summary>
    public int damage = 5;

    /// <summary>Points when blocked.</summary>
    public int blockDamage = 5;

    /// <summary>Whether the blow has a side, so the painter can block it.</summary>
    public bool canBlock;

    /// <summary>Seconds from <see cref="Setup"/> to the object's end.</summary>
    public float lifeTime = 5f;

    /// <summary>Goes out on contact.</summary>
    public bool CanDestroy;

    /// <summary>The effect of going out.</summary>
    public ParticleEffect? DestroyParticle;

    /// <summary>The effect in flight.</summary>
    public ParticleEffect? LiveParticle;

    /// <summary>Played once on going out.</summary>
    public AudioClip? DestroyAudio;

    private Vector3 direction;
    private bool isOut;

    /// <summary>The flight direction set by <see cref="Setup"/>.</summary>
    public Vector3 Direction => direction;

    /// <summary>True once it has gone out.</summary>
    public bool IsOut => isOut;

    /// <summary>Sends it along <paramref name="direction"/>, turned to match when <paramref name="setAngle"/>; it ends after <see cref="lifeTime"/>.</summary>
    public void Setup(Vector3 direction, bool setAngle)
    {
        this.direction = direction;
        if (setAngle) Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ArtAngle(direction) * (MathF.PI / 180f));
        Destroy(SceneObject, lifeTime);
    }

    /// <summary>The art's turn about the depth axis for a direction: its angle in degrees less the art's offset, in [0, 360).</summary>
    public static float ArtAngle(Vector3 direction)
    {
        var angle = MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI) - ArtAngleOffset;
        return angle < 0f ? angle + 360f : angle;
    }

    /// <summary>Goes out: it stops, its area and sprite go off, the flight effect stops, and its end plays and sounds.</summary>
    /// <remarks>Once only: two contacts in one step do not play the end twice.</remarks>
    public void PlayDestroy()
    {
        if (isOut) return;
        isOut = true;
        speed = 0f;
        if (SceneObject.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        if (AttackParts.FindSprite(SceneObject) is Drawable sprite) sprite.Enabled = false;
        LiveParticle?.Stop();
        if (SceneObject.Get<AudioSource>() is { } audio)
        {
            audio.Stop();
            audio.Volume = 1f;
            audio.PlayOneShot(DestroyAudio);
        }
        DestroyParticle?.Play();
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (other.SceneObject.Get<Players.Player>() is { } player)
        {
            // A fire flying right strikes the painter from the painter's left.
            var fromDirection = canBlock ? (direction.X > 0f ? -1 : 1) : 0;
            player.TakeDamage(damage, blockDamage, fromDirection);
        }
        if (CanDestroy) PlayDestroy();
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (ThresherFire)template;
        speed = source.speed;
        damage = source.damage;
        blockDamage = source.blockDamage;
        canBlock = source.canBlock;
        lifeTime = source.lifeTime;
        CanDestroy = source.CanDestroy;
        direction = source.direction;
        isOut = source.isOut;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (speed == 0f || direction == Vector3.Zero) return;
        Transform.Position += direction * (Time.DeltaTime * speed);
    }
}
