namespace Impasto.Game.Autoplay;

/// <summary>What the painter is doing, as its pose shows.</summary>
public enum PainterAction
{
    /// <summary>Standing or walking.</summary>
    Idle,
    /// <summary>Swinging.</summary>
    Attacking,
    /// <summary>Behind the shield.</summary>
    Defending,
    /// <summary>Reeling from a blow.</summary>
    Hurt,
}
