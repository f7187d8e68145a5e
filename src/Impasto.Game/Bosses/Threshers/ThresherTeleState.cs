using Impasto.Engine.Animation;
using Impasto.Engine.Core;

namespace Impasto.Game.Bosses.Threshers;

/// <summary>A teleport ahead of a second-phase blow: the Thresher vanishes on entering and reappears where <see cref="NextMove"/> wants it.</summary>
public sealed class ThresherTeleState : StateBehaviour
{
    /// <summary>The moves a tele state can lead to; anything else lands 9 units from the painter.</summary>
    public const string High = "high", KickMove = "kick";

    /// <summary>"high", "kick", or anything else.</summary>
    public string? NextMove;

    private Thresher? boss;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        boss = owner.Get<Thresher>();
        boss?.Teleport(NextMove);
    }

    /// <inheritdoc/>
    /// <remarks>A blow left chosen by an earlier mirror trick is set again when the Thresher shows itself; it is
    /// dropped here, so it cannot start an attack the walk did not choose.</remarks>
    public override void OnStateExit(StateMachine machine, SceneObject owner)
    {
        boss?.LookAtPlayer();
        ThresherStateMachine.ResetMoves(machine);
    }
}
