using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.ReaperArena;

/// <summary>The arena's stage controller: the base choreography, with the crows' music layer standing in for the crow swarm of the second phase.</summary>
public sealed class ReaperArenaController : GameController
{
    /// <summary>How many times the second phase has been started (once per fight).</summary>
    public int SecondPhaseCount { get; private set; }

    /// <summary>True once the Reaper has called for the dead phase.</summary>
    public bool DeadPhaseStarted { get; private set; }

    /// <summary>The second phase: the extra music layer comes in.</summary>
    public override void Start2ndPhase()
    {
        SecondPhaseCount++;
        BgmController?.PlayAdditional();
    }

    /// <summary>The Reaper is dead: the extra layer stops, then the base's bars off and walk-out.</summary>
    public override void StartDeadPhase()
    {
        DeadPhaseStarted = true;
        BgmController?.StopAdditional();
        base.StartDeadPhase();
    }
}
