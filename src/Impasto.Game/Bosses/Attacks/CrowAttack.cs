using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Game.Bosses.Attacks;

/// <summary>The small hit area an attacking crow of the swarm carries.</summary>
/// <remarks>Its blow comes from the crow's side, so the painter blocks it by facing the crow.</remarks>
public sealed class CrowAttack : Behaviour, ITriggerHandler2D
{
    /// <summary>Points when not blocked.</summary>
    public const int Damage = 5;

    /// <summary>Points when blocked.</summary>
    public const int BlockDamage = 2;

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (other.SceneObject.Get<Players.Player>() is not { } player) return;
        var fromDirection = Transform.Position.X < player.Transform.Position.X ? -1 : 1;
        player.TakeDamage(Damage, BlockDamage, fromDirection);
    }
}
