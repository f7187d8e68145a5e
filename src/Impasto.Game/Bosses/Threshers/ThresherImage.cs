using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Bosses.Threshers;

/// <summary>The Thresher's mirror image: a short-lived copy that appears beside the painter, kicks or swings once, and fades.</summary>
/// <remarks>It faces by its horizontal scale, not by a turn, and its blows come from the side it faces from.</remarks>
public sealed class ThresherImage : Behaviour, IReusable
{
    /// <summary>The image's blow names, as the mirror trick chooses them.</summary>
    public const string KickMove = "kick", AttackMove = "atk";

    /// <summary>The image's clips.</summary>
    public const string KickClip = "kick2", AttackClip = "atkHigh2";

    /// <summary>Played when it is set up.</summary>
    public ParticleEffect? AppearParticle;

    /// <summary>Played when it goes.</summary>
    public ParticleEffect? DestroyParticle;

    /// <summary>Played while it is shown.</summary>
    public ParticleEffect? LiveParticle;

    /// <summary>Its skeletal animation.</summary>
    public SkeletonAnimation? Animation;

    /// <summary>The layers its blows test.</summary>
    public LayerMask attackMask;

    /// <summary>Centre of its kick box.</summary>
    public Transform? kickPoint;

    /// <summary>Centre of its high swing.</summary>
    public Transform? attackHighPoint2;

    /// <summary>Centre of its back swing.</summary>
    public Transform? attackHighPoint2Back;

    /// <summary>Effect of its high swing.</summary>
    public ParticleEffect? aH2_Particle;

    /// <summary>The kick's sound.</summary>
    public AudioSource? KickAudio;

    /// <summary>The swings' sound.</summary>
    public AudioSource? AttackAudio;

    /// <summary>Seconds from set-up to the blow's start, and to the image's end after a kick or a swing.</summary>
    public float StartDelay = 0.3f, KickLife = 1.3f, AttackLife = 2.7f;

    /// <summary>Seconds into the kick of its sound and its hit.</summary>
    public float KickSfxDelay = 0.35f, DoKickDelay = 0.5f;

    /// <summary>Seconds into the swing of the high swing and the back swing.</summary>
    public float HighDelay = 1.17f, BackDelay = 1.5f;

    /// <summary>Seconds from its end to its object's destruction, so its last effect plays out.</summary>
    public float DestroyDelay = 2f;

    /// <summary>Size of the kick box, radii of the two swings.</summary>
    public Vector2 KickSize = new(2.3f, 1.4f);

    /// <summary>Radii of the high and back swings.</summary>
    public float HighRange = 3.65f, BackRange = 3f;

    /// <summary>Damage (unblocked, blocked) of the kick, the high swing and the back swing.</summary>
    public (int Damage, int Shielded) KickDamage = (8, 3), HighDamage = (12, 5), BackDamage = (10, 4);

    /// <summary>Force of the kick's knock-back.</summary>
    public float KickKnockBack = 1000f;

    /// <summary>The swing's shake (amplitude, frequency, duration).</summary>
    public (float Amplitude, float Frequency, float Duration) HighShake = (3f, 2f, 0.5f);

    private PhysicsWorld2D? physics;
    private bool setUp;

    /// <summary>The side the image faces: the sign of its horizontal scale.</summary>
    public int Facing => Transform.LocalScale.X < 0f ? -1 : 1;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        physics = Scene.GetSystem<PhysicsWorld2D>();
        Animation ??= SceneObject.Get<SkeletonAnimation>();
        if (Animation is not null && !setUp) Animation.Enabled = false;
    }

    /// <inheritdoc/>
    /// <remarks>Only <c>setUp</c> changes in a life; the tunings are taken again in case a stage set them on a copy.</remarks>
    public void OnReused(Behaviour template)
    {
        var source = (ThresherImage)template;
        setUp = false;
        attackMask = source.attackMask;
        (StartDelay, KickLife, AttackLife) = (source.StartDelay, source.KickLife, source.AttackLife);
        (KickSfxDelay, DoKickDelay, HighDelay, BackDelay, DestroyDelay) = (source.KickSfxDelay, source.DoKickDelay, source.HighDelay, source.BackDelay, source.DestroyDelay);
        (KickSize, HighRange, BackRange) = (source.KickSize, source.HighRange, source.BackRange);
        (KickDamage, HighDamage, BackDamage) = (source.KickDamage, source.HighDamage, source.BackDamage);
        (KickKnockBack, HighShake) = (source.KickKnockBack, source.HighShake);
    }

    /// <summary>Turns to the painter, appears, and schedules its one blow and its end.</summary>
    public void Setup(bool isKick)
    {
        setUp = true;
        Animation ??= SceneObject.Get<SkeletonAnimation>();
        if (Animation is not null) Animation.Enabled = false;
        var px = Scene.FindWithTag(Boss.PlayerTag)?.Transform.Position.X ?? Transform.Position.X;
        Transform.LocalScale = new Vector3(px - Transform.Position.X < 0f ? -1f : 1f, 1f, 1f);
        AppearParticle?.Play();
        Invoke(isKick ? nameof(Kick) : nameof(Attack), StartDelay);
        Invoke(nameof(Destroy), isKick ? KickLife : AttackLife);
    }

    /// <summary>Shows the image in its kick.</summary>
    public void Kick()
    {
        Show(KickClip);
        Invoke(nameof(KickSfx), KickSfxDelay);
        Invoke(nameof(DoKick), DoKickDelay);
    }

    /// <summary>Shows the image in its high swing.</summary>
    public void Attack()
    {
        Show(AttackClip);
        Invoke(nameof(AttackHighPhase2), HighDelay);
        Invoke(nameof(AttackHighPhase2Back), BackDelay);
    }

    /// <summary>The kick's sound.</summary>
    public void KickSfx() => KickAudio?.Play();

    /// <summary>The kick's hit, with a knock-back.</summary>
    public void DoKick()
    {
        if (Hit(physics?.OverlapBox(Center(kickPoint), KickSize, 0f, attackMask)) is { } painter)
        {
            painter.TakeDamage(KickDamage.Damage, KickDamage.Shielded, -Facing);
            painter.KnockBack(-Facing, KickKnockBack);
        }
    }

    /// <summary>The high swing's hit, with its effect and a shake.</summary>
    public void AttackHighPhase2()
    {
        aH2_Particle?.Play();
        Scene.FindObjectOfType<CameraShake>()?.Shake(HighShake.Amplitude, HighShake.Frequency, HighShake.Duration);
        Hit(physics?.OverlapCircle(Center(attackHighPoint2), HighRange, attackMask))?.TakeDamage(HighDamage.Damage, HighDamage.Shielded, -Facing);
        AttackAudio?.Play();
    }

    /// <summary>The back swing's hit.</summary>
    public void AttackHighPhase2Back()
    {
        Hit(physics?.OverlapCircle(Center(attackHighPoint2Back), BackRange, attackMask))?.TakeDamage(BackDamage.Damage, BackDamage.Shielded, -Facing);
        AttackAudio?.Play();
    }

    /// <summary>The image goes: hidden, a last puff, and the object destroyed once that has played.</summary>
    public void Destroy()
    {
        if (Animation is not null) Animation.Enabled = false;
        DestroyParticle?.Play();
        LiveParticle?.Stop();
        Destroy(SceneObject, DestroyDelay);
    }

    private void Show(string clip)
    {
        LiveParticle?.Play();
        if (Animation is null) return;
        Animation.Enabled = true;
        var entry = Animation.AnimationState.SetAnimation(0, clip, false);
        entry.TimeScale = 1f;
    }

    private Vector2 Center(Transform? point)
    {
        var p = point?.Position ?? Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private static Players.Player? Hit(Collider2D? collider) => collider is null ? null : Thresher.PlayerOf(collider);
}
