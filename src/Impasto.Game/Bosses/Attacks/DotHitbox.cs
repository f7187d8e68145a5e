using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Game.Bosses.Attacks;

/// <summary>Damage over time: the painter takes <see cref="Damage"/> every <see cref="cooldown"/> seconds while inside.</summary>
/// <remarks>Entering does nothing by itself; the first hit comes on the first step spent inside. The blows have no side.</remarks>
public sealed class DotHitbox : Behaviour, ITriggerHandler2D, IReusable
{
    /// <summary>Slack on the cooldown, so a cooldown of a whole number of ticks is not stretched by rounding.</summary>
    private const double TimeSlack = 1e-6;

    /// <summary>Points of each hit.</summary>
    public int Damage = 2;

    /// <summary>Seconds between two hits.</summary>
    public float cooldown = 0.5f;

    private double timer;

    /// <inheritdoc/>
    public void OnTriggerStayed(Collider2D other)
    {
        if (other.SceneObject.Get<Players.Player>() is not { } player) return;
        var now = Time.Time;
        if (now <= timer - TimeSlack) return;
        timer = now + cooldown;
        player.TakeDamage(Damage, Damage, 0);
    }

    /// <inheritdoc/>
    public void OnReused(Behaviour template)
    {
        var source = (DotHitbox)template;
        Damage = source.Damage;
        cooldown = source.cooldown;
        timer = source.timer;
    }
}
