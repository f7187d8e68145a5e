namespace Impasto.Game.Players;

/// <summary>The painter's eight abilities as a set: what a stage has on, and what its boss gives.</summary>
[Flags]
public enum Abilities
{
    /// <summary>No ability.</summary>
    None = 0,

    /// <summary>The special button sends a crow (the Reaper's gift).</summary>
    Crow = 1 << 0,

    /// <summary>Speed of wind below half health.</summary>
    Speed = 1 << 1,

    /// <summary>The long sword.</summary>
    LongReach = 1 << 2,

    /// <summary>Blocked damage halved.</summary>
    StoneSkin = 1 << 3,

    /// <summary>An attack drops a statue.</summary>
    Venus = 1 << 4,

    /// <summary>Hits heal at very low health.</summary>
    LifeSteal = 1 << 5,

    /// <summary>A block releases a blast.</summary>
    Scream = 1 << 6,

    /// <summary>Air attacks have their own hit circle.</summary>
    JumpAttack = 1 << 7,

    /// <summary>All eight, as every hard copy has them.</summary>
    All = Crow | Speed | LongReach | StoneSkin | Venus | LifeSteal | Scream | JumpAttack,
}
