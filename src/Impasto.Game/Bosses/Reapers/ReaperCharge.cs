using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Game.Audio;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Reapers;

/// <summary>The charge's hit area, on a child of the Reaper: live only while the Reaper dashes.</summary>
/// <remarks>
/// A painter it meets is struck from the side the Reaper comes from and thrown back, unless the
/// painter blocks: then the charge breaks, the Reaper reels (<see cref="Reaper.Stun"/>), its
/// attack sound is cut, and in hard mode the painter is still thrown back, harder.
/// </remarks>
public sealed class ReaperCharge : Behaviour, ITriggerHandler2D
{
    /// <summary>The dash's trail.</summary>
    public ParticleEffect? particle;

    /// <summary>The dash's streaks, mirrored when the Reaper is turned.</summary>
    public ParticleEffect? particle2;

    /// <summary>The Reaper's transform.</summary>
    public Transform? boss;

    /// <summary>Points of the charge when not blocked.</summary>
    public int Damage = 8;

    /// <summary>Points of the charge when blocked.</summary>
    public int BlockedDamage = 2;

    /// <summary>Force that throws back a painter who did not block.</summary>
    public float KnockBackForce = 1000f;

    /// <summary>Force that throws back a blocking painter in hard mode.</summary>
    public float HardBlockKnockBackForce = 8000f;

    private SfxController? sfx;
    private BoxCollider2D? area;

    /// <summary>The area's collider.</summary>
    public BoxCollider2D? Area => area ??= SceneObject.Get<BoxCollider2D>();

    /// <inheritdoc/>
    protected override void OnStart() => sfx = FindObjectOfType<SfxController>();

    /// <summary>The dash begins: the area goes live, the effects play, the first attack sound.</summary>
    public void ChargeStart()
    {
        if (Area is not null) Area.Enabled = true;
        particle?.Play();
        if (particle2 is not null)
        {
            FaceAlongCharge(particle2);
            particle2.Play();
        }
        sfx?.PlayBossAttack1();
    }

    /// <summary>The dash is over: the area goes off and the effects stop.</summary>
    public void ChargeStop()
    {
        if (Area is not null) Area.Enabled = false;
        particle?.Stop();
        particle2?.Stop();
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (other.SceneObject.Get<Players.Player>() is not { } painter) return;
        var reaper = ReaperOf();
        var fromDirection = -(reaper?.GetFacing() ?? 1);
        painter.TakeDamage(Damage, BlockedDamage, fromDirection);
        if (!painter.IsBlocking(fromDirection))
        {
            painter.KnockBack(fromDirection, KnockBackForce);
            return;
        }
        ChargeStop();
        reaper?.Stun();
        sfx?.StopBossAttack();
        if (GameState.IsHardMode) painter.KnockBack(fromDirection, HardBlockKnockBackForce);
    }

    /// <summary>Mirrors <paramref name="effect"/> when the Reaper is turned, so its streaks fly back off the dash whichever way it goes.</summary>
    /// <remarks>An effect below the Reaper is already mirrored by the Reaper's own half turn; flipping it again would send
    /// its streaks forward. So the effect is flipped only where its drawn x axis does not point the way the Reaper faces.</remarks>
    private void FaceAlongCharge(ParticleEffect effect)
    {
        var turned = boss is not null && boss.Rotation.Y < 0f;
        var drawnRight = effect.Transform.WorldMatrix.M11 >= 0f;
        if (drawnRight != !turned)
        {
            var scale = effect.Transform.LocalScale;
            effect.Transform.LocalScale = scale with { X = -scale.X };
        }
    }

    private Reaper? ReaperOf() => boss?.SceneObject.Get<Reaper>() ?? FindObjectOfType<Reaper>();
}
