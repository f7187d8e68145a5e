using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Bosses.Attacks;

namespace Impasto.Game.Bosses.Ecorches;

// The blows, the heads and the horses, called by the attack clips' events at their hit frames.
public sealed partial class Ecorche
{
    /// <summary>Points of a kick or a strike, unblocked and blocked.</summary>
    public int BlowDamage = 10, BlowBlockedDamage = 4;

    /// <summary>Points of a stamp, unblocked and blocked.</summary>
    public int StampDamage = 8, StampBlockedDamage = 3;

    /// <summary>The push a kick gives the painter, for one physics step.</summary>
    public float KickKnockBack = 2000f;

    /// <summary>Where the heads come out of the ground: the height under the boss's feet.</summary>
    public float HeadSpawnY = -3.5f;

    /// <summary>The heads' gravity as passed to their setup.</summary>
    public float HeadGravity = 5f;

    /// <summary>The fan of a stamp in the open: six heads to both sides.</summary>
    public Vector2[] FanForces = [new(200f, 1500f), new(-200f, 1500f), new(400f, 1500f), new(-400f, 1500f), new(600f, 1500f), new(-600f, 1500f)];

    /// <summary>The forward pushes of a stamp after a side run, each times the facing.</summary>
    public float[] VolleyPushes = [200f, 400f, 600f, 800f, 1000f];

    /// <summary>The volley's upward force.</summary>
    public float VolleyLift = 1800f;

    /// <summary>How far the whole volley strays, either way.</summary>
    public float VolleySpread = 100f;

    /// <summary>Where a horse is spawned: off the right edge when it runs left, off the left edge when it runs right.</summary>
    public Vector3 HorseRightEntry = new(35f, 0f, 0f), HorseLeftEntry = new(-15f, 0f, 0f);

    /// <summary>Volume of the stir sound.</summary>
    public float WakeVolume = 0.6f;

    /// <summary>Volume of the breaking sound.</summary>
    public float BreakingVolume = 0.5f;

    /// <summary>A step: an impulse the way the boss faces, and its grinding sound.</summary>
    public void Move()
    {
        Body?.AddForce(new Vector2(GetFacing() * moveForce, 0f), ForceMode2D.Impulse);
        SfxController?.PlayBossAttack3();
    }

    /// <summary>The kick: a box ahead, blockable from the boss's side, with a knock-back; then its dust.</summary>
    public void Kick()
    {
        var facing = GetFacing();
        if (physics?.OverlapBox(At(kickPoint), new Vector2(kickRange, KickHeight), 0f, attackMask) is { } hit && PlayerOf(hit) is { } painter)
        {
            painter.TakeDamage(BlowDamage, BlowBlockedDamage, -facing);
            painter.KnockBack(-facing, KickKnockBack);
        }
        dust3?.Play();
    }

    /// <summary>The first strike: dust, a shake, a circle ahead.</summary>
    public void Attack()
    {
        dustAtk1?.Play();
        CameraShake?.Shake(3f, 3f, 0.3f);
        Strike(attackPoint, attackRange, BlowDamage, BlowBlockedDamage);
        SfxController?.PlayBossAttack2();
    }

    /// <summary>The second, wider strike.</summary>
    public void Attack2()
    {
        dustAtk2?.Play();
        CameraShake?.Shake(3f, 3f, 0.3f);
        Strike(attackPoint2, attackRange2, BlowDamage, BlowBlockedDamage);
        SfxController?.PlayBossAttack2();
    }

    /// <summary>A kick and the second strike at once.</summary>
    public void Kick2()
    {
        Kick();
        Attack2();
    }

    /// <summary>The first stamp.</summary>
    public void StandKick1()
    {
        Strike(standKickPoint1, standKickRange1, StampDamage, StampBlockedDamage);
        SfxController?.PlayBossAttack2();
    }

    /// <summary>The second stamp, which flings heads out of the ground: a volley across the stage after a side run, else a fan to both sides.</summary>
    public void StandKick2()
    {
        Strike(standKickPoint2, standKickRange2, StampDamage, StampBlockedDamage);
        if (IsSide)
        {
            var facing = GetFacing();
            var s = World.Random.Range(-VolleySpread, VolleySpread);
            foreach (var push in VolleyPushes) ShootHeads(new Vector2(s + facing * push, VolleyLift));
        }
        else
        {
            foreach (var force in FanForces) ShootHeads(force);
        }
    }

    /// <summary>Flings one head from under the boss with <paramref name="force"/>.</summary>
    public void ShootHeads(Vector2 force)
    {
        if (headPrefab is null) return;
        var head = Spawn(headPrefab, new Vector3(Transform.Position.X, HeadSpawnY, 0f), Quaternion.Identity);
        head.SetActive(true);
        head.Get<Projectile>()?.Setup(force, HeadGravity);
    }

    /// <summary>Points: a horse comes the way the boss points.</summary>
    public void Point() => Summon(GetFacing() == -1);

    /// <summary>Spawns a horse off one edge, running left when <paramref name="toLeft"/>.</summary>
    public void Summon(bool toLeft)
    {
        if (horsePrefab is null) return;
        var horse = Spawn(horsePrefab, toLeft ? HorseRightEntry : HorseLeftEntry, Quaternion.Identity);
        horse.SetActive(true);
        horse.Get<Horse>()?.SetUp(toLeft);
    }

    private void Strike(Transform? point, float radius, int damage, int blocked)
    {
        if (physics?.OverlapCircle(At(point), radius, attackMask) is not { } hit || PlayerOf(hit) is not { } painter) return;
        painter.TakeDamage(damage, blocked, SideOf(painter));
    }

    /// <summary>−1 when the boss stands left of the painter, else +1.</summary>
    private int SideOf(Players.Player painter) => Transform.Position.X < painter.Transform.Position.X ? -1 : 1;

    private Vector2 At(Transform? point)
    {
        var p = point?.Position ?? Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private static Players.Player? PlayerOf(Collider2D collider) =>
        collider.SceneObject.Get<Players.Player>() ?? collider.AttachedBody?.SceneObject.Get<Players.Player>();
}
