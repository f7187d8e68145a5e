using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Game.Players;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>Keeps a mark on the painter: at the painter's position plus <see cref="Offset"/>, after everyone has moved.</summary>
public sealed class MarkFollow : Behaviour
{
    /// <summary>Where the mark sits relative to the painter's origin.</summary>
    public Vector3 Offset;

    private Player? player;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        player ??= FindObjectOfType<Player>();
        if (player is null) return;
        Transform.Position = player.Transform.Position + Offset;
    }
}
