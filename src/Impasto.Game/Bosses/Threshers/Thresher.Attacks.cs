using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Attacks;

namespace Impasto.Game.Bosses.Threshers;

// The blows, called by the attack clips' events at their hit frames, and the spin's shots.
public sealed partial class Thresher
{
    /// <summary>Height of the kick box.</summary>
    public const float KickHeight = 1.4f;

    /// <summary>How far below the Thresher's origin the low swing's fire starts: on the ground.</summary>
    public float FireDrop = 3.6f;

    /// <summary>Shots of one spin.</summary>
    public int SpinShots = 67;

    /// <summary>Seconds from the spin to its first shot, and between shots.</summary>
    public float SpinFirstDelay = 0.5f, SpinShotInterval = 0.03f;

    // The points and times of spin shots not yet thrown, earliest first.
    private readonly List<(double Due, float X, float Y)> spinQueue = new(2 * 67);

    /// <summary>The diamond's centre, from which the spin's shots fly outward.</summary>
    public Vector2 DiamondCenter = new(-0.4f, 3.3f);

    /// <summary>Damage (unblocked, blocked) of the first-phase high swing, the kick, the second-phase swing and its back swing.</summary>
    public (int Damage, int Shielded) HighDamage = (8, 3), KickDamage = (5, 2), High2Damage = (10, 4), BackDamage = (8, 3);

    /// <summary>Force of the kick's knock-back.</summary>
    public float KickKnockBack = 1000f;

    /// <summary>Shakes (amplitude, frequency, duration) of the first- and second-phase high swings.</summary>
    public (float Amplitude, float Frequency, float Duration) HighShake = (2f, 1f, 0.3f), High2Shake = (3f, 2f, 0.5f);

    /// <summary>The first-phase high swing: a circle at <see cref="attackHighPoint"/>, from the Thresher's side.</summary>
    public void AttackHigh()
    {
        aH_Particle?.Play();
        CameraShake?.Shake(HighShake.Amplitude, HighShake.Frequency, HighShake.Duration);
        HitCircle(attackHighPoint, attackHighRange, HighDamage);
        SfxController?.PlayBossAttack1();
    }

    /// <summary>The low swing: a fire sent running along the ground the way the Thresher faces.</summary>
    public void AttachLow()
    {
        if (firePrefab is null) return;
        var p = Transform.Position;
        var fire = Spawn(firePrefab, new Vector3(p.X, p.Y - FireDrop, p.Z), Quaternion.Identity);
        fire.SetActive(true);
        fire.Get<ThresherFire>()?.Setup(new Vector3(GetFacing(), 0f, 0f), false);
    }

    /// <summary>The low swing's sound.</summary>
    public void AttachLowSfx() => SfxController?.PlayBossAttack4();

    /// <summary>The kick: a box at <see cref="kickPoint"/>, from the side the Thresher faces from, with a knock-back.</summary>
    public void Kick()
    {
        if (HitBox(kickPoint, new Vector2(kickRange, KickHeight)) is { } painter)
        {
            var from = -GetFacing();
            painter.TakeDamage(KickDamage.Damage, KickDamage.Shielded, from);
            painter.KnockBack(from, KickKnockBack);
        }
    }

    /// <summary>The kick's sound.</summary>
    public void KickSfx() => SfxController?.PlayBossAttack3();

    /// <summary>The second-phase high swing: a wider circle at <see cref="attackHighPoint2"/> and a harder shake.</summary>
    public void AttackHighPhase2()
    {
        aH2_Particle?.Play();
        CameraShake?.Shake(High2Shake.Amplitude, High2Shake.Frequency, High2Shake.Duration);
        HitCircle(attackHighPoint2, attackHighRange2, High2Damage);
        SfxController?.PlayBossAttack1();
    }

    /// <summary>The back swing that follows it, behind the Thresher.</summary>
    public void AttackHighPhase2Back()
    {
        HitCircle(attackHighPoint2Back, attackHighRange2Back, BackDamage);
        SfxController?.PlayBossAttack1();
    }

    /// <summary>The spin: <see cref="SpinShots"/> shots from random points of the diamond, one every <see cref="SpinShotInterval"/> s after a short wait.</summary>
    /// <remarks>Each shot is a delayed call reading its point from <see cref="spinQueue"/>, so a spin allocates nothing;
    /// a call takes the earliest shot due, so spins that overlap keep each shot's own point and time.</remarks>
    public void Spin()
    {
        SfxController?.PlayBossAttack2();
        if (ShootPositions.Count == 0) return;
        for (var k = 0; k < SpinShots; k++)
        {
            var (x, y) = ShootPositions[World.Random.RangeInclusive(0, ShootPositions.Count - 1)];
            var delay = SpinFirstDelay + SpinShotInterval * k;
            var due = Time.Time + Math.Max(0f, delay);
            var at = spinQueue.Count;
            while (at > 0 && spinQueue[at - 1].Due > due) at--;
            spinQueue.Insert(at, (due, x, y));
            Invoke(nameof(SpinShot), delay);
        }
    }

    /// <summary>One spin shot: after <paramref name="delay"/> s, unless the Thresher's health is gone, a shot at the diamond's point (<paramref name="x"/>, <paramref name="y"/>) flying out from its centre.</summary>
    public IEnumerator<Wait> Shoot(float x, float y, float delay)
    {
        yield return Wait.Seconds(delay);
        ShootFrom(x, y);
    }

    private void SpinShot()
    {
        if (spinQueue.Count == 0) return;
        var (_, x, y) = spinQueue[0];
        spinQueue.RemoveAt(0);
        // A timed shot ends with its object's deactivation, as a sequence would.
        if (!SceneObject.ActiveInHierarchy) return;
        ShootFrom(x, y);
    }

    private void ShootFrom(float x, float y)
    {
        if (CurrentHealth <= 0 || fire2Prefab is null) return;
        var p = Transform.Position;
        var shot = Spawn(fire2Prefab, new Vector3(p.X + x, p.Y + y, p.Z), Quaternion.Identity);
        shot.SetActive(true);
        var outward = new Vector3(x - DiamondCenter.X, y - DiamondCenter.Y, 0f);
        shot.Get<ThresherFire>()?.Setup(outward == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(outward), false);
    }

    private void HitCircle(Transform? point, float radius, (int Damage, int Shielded) blow)
    {
        var center = point is null ? Flat(Transform.Position) : Flat(point.Position);
        if (physics?.OverlapCircle(center, radius, attackMask) is { } hit && PlayerOf(hit) is { } painter)
        {
            painter.TakeDamage(blow.Damage, blow.Shielded, SideOf(painter));
        }
    }

    private Players.Player? HitBox(Transform? point, Vector2 size)
    {
        var center = point is null ? Flat(Transform.Position) : Flat(point.Position);
        return physics?.OverlapBox(center, size, 0f, attackMask) is { } hit ? PlayerOf(hit) : null;
    }

    /// <summary>The blow's side: from the painter's left when the Thresher stands left of it.</summary>
    private int SideOf(Players.Player painter) => Transform.Position.X < painter.Transform.Position.X ? -1 : 1;

    internal static Players.Player? PlayerOf(Collider2D collider) =>
        collider.SceneObject.Get<Players.Player>() ?? collider.AttachedBody?.SceneObject.Get<Players.Player>();
}
