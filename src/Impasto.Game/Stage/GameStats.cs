using Impasto.Engine.Core;

namespace Impasto.Game.Stage;

/// <summary>Hard-mode fight counters of one stage; never stored.</summary>
public sealed class GameStats : Behaviour
{
    /// <summary>Summoned crows that hit an enemy.</summary>
    public int CrowHitCount;

    /// <summary>Blocked attacks.</summary>
    public int BlockCount;

    /// <summary>Falling statues that hit an enemy.</summary>
    public int VenusHitCount;

    /// <summary>Scream blasts that hit at least one enemy.</summary>
    public int ScreamHitCount;

    /// <summary>Air attacks with the jump-attack ability that hit.</summary>
    public int JumpAtkHitCount;

    /// <summary>Health restored by life steal.</summary>
    public int LifeStealAmount;

    /// <summary>Damage taken after blocking.</summary>
    public int DamageTakenAmount;
}
