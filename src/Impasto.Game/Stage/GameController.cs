using Impasto.Engine.Core;

namespace Impasto.Game.Stage;

/// <summary>The stage controller: runs a stage's choreography around its fight.</summary>
/// <remarks>The painter and the boss report to it; the stage flow fills in the rest of its operations.</remarks>
public class GameController : Behaviour
{
    /// <summary>True once the intro cut scene has ended and the fight runs.</summary>
    public bool FightStarted;

    /// <summary>Called by the painter when it dies.</summary>
    public virtual void PlayerDied()
    {
    }
}
