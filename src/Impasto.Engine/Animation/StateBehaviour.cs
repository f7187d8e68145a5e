using Impasto.Engine.Core;

namespace Impasto.Engine.Animation;

/// <summary>Logic attached to one state of a state machine, called as the state is entered, runs and is left.</summary>
/// <remarks>
/// Each machine makes its own instance for each state from the asset's factory, so private
/// fields hold that machine's run-time values; public fields are set by the declaration
/// (<c>.With&lt;BossWalkingAwayState&gt;(s =&gt; s.GroundY = 0.5f)</c>). The callbacks run in the
/// tick's animation phase; see <see cref="StateMachine"/> for their order.
/// </remarks>
public abstract class StateBehaviour
{
    /// <summary>Called when the machine enters the state, after the state's clip has started.</summary>
    /// <param name="machine">The machine running the state.</param>
    /// <param name="owner">The object the machine is on.</param>
    public virtual void OnStateEnter(StateMachine machine, SceneObject owner) { }

    /// <summary>Called every animation step while the state is current, the entry step included.</summary>
    /// <param name="machine">The machine running the state.</param>
    /// <param name="owner">The object the machine is on.</param>
    public virtual void OnStateUpdate(StateMachine machine, SceneObject owner) { }

    /// <summary>Called when the machine leaves the state, before the next state is entered.</summary>
    /// <param name="machine">The machine running the state.</param>
    /// <param name="owner">The object the machine is on.</param>
    public virtual void OnStateExit(StateMachine machine, SceneObject owner) { }
}
