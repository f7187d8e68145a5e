using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Game.Bosses.Foxes;

/// <summary>The hit box of a dive: open for a moment from the dive's start, it strikes from no side, so no shield holds it.</summary>
/// <remarks>It hits again each time the painter enters it while it is open.</remarks>
public sealed class FoxStrike : Behaviour, ITriggerHandler2D
{
    /// <summary>Points of a hit, blocked or not.</summary>
    public int Damage = 10;

    /// <summary>Seconds the box stays open.</summary>
    public float StrikeTime = 0.7f;

    private BoxCollider2D? area;

    /// <summary>True while the box is open.</summary>
    public bool IsOpen => Area?.Enabled ?? false;

    private BoxCollider2D? Area => area ??= SceneObject.Get<BoxCollider2D>();

    /// <summary>Opens the box, and closes it after <see cref="StrikeTime"/>.</summary>
    public void StrikeStart()
    {
        if (Area is not null) Area.Enabled = true;
        Invoke(nameof(StrikeStop), StrikeTime);
    }

    /// <summary>Closes the box.</summary>
    public void StrikeStop()
    {
        if (Area is not null) Area.Enabled = false;
    }

    /// <inheritdoc/>
    public void OnTriggerEntered(Collider2D other)
    {
        if (Area is not { Enabled: true }) return;
        var painter = other.SceneObject.Get<Players.Player>() ?? other.AttachedBody?.SceneObject.Get<Players.Player>();
        painter?.TakeDamage(Damage, Damage, 0);
    }
}
