using Impasto.Engine.Animation;
using Impasto.Engine.Core;

namespace Impasto.Game.Bosses.Threshers;

/// <summary>The hard-mode mirror trick: the Thresher vanishes on entering, and the blow it sets on reappearing ends the state.</summary>
public sealed class ThresherMirrorState : StateBehaviour
{
    private Thresher? boss;

    /// <inheritdoc/>
    public override void OnStateEnter(StateMachine machine, SceneObject owner)
    {
        boss = owner.Get<Thresher>();
        boss?.Mirror();
    }

    /// <inheritdoc/>
    public override void OnStateExit(StateMachine machine, SceneObject owner) => boss?.LookAtPlayer();
}
