using System.Collections.ObjectModel;

namespace Impasto.Engine.Animation;

/// <summary>One state of a state machine asset: what it plays, how long, its behaviours, events and way out.</summary>
/// <remarks>
/// A skeletal state plays <see cref="AnimationName"/> on the object's rig and takes its length
/// from the clip; a plain state has no clip and lasts <see cref="Duration"/> seconds (0 for a
/// state that only waits for a condition). Immutable: every machine using the asset shares it.
/// </remarks>
public sealed class StateDefinition
{
    internal StateDefinition(int index, string name, string? animationName, float duration, bool loop, float speed,
        Func<StateBehaviour>[] behaviourFactories, StateEvent[] events)
    {
        Index = index;
        Name = name;
        AnimationName = animationName;
        Duration = duration;
        Loop = loop;
        Speed = speed;
        BehaviourFactories = behaviourFactories;
        EventArray = events;
        Events = Array.AsReadOnly(events);
        Transitions = Array.AsReadOnly(TransitionArray);
    }

    /// <summary>Position in the asset's state list.</summary>
    public int Index { get; }

    /// <summary>The name code asks for ("idle", "jump").</summary>
    public string Name { get; }

    /// <summary>The skeletal animation played on entering, or null for a plain state.</summary>
    public string? AnimationName { get; }

    /// <summary>Length in seconds of a plain state; 0 for a skeletal one, whose clip gives its length.</summary>
    public float Duration { get; }

    /// <summary>Whether the state's time wraps at its length, firing its events again each loop.</summary>
    public bool Loop { get; }

    /// <summary>Rate at which the state's time runs relative to the machine's.</summary>
    public float Speed { get; }

    /// <summary>True when the state plays a skeletal animation.</summary>
    public bool IsSkeletal => AnimationName is not null;

    /// <summary>The animation events, in order of time.</summary>
    public ReadOnlyCollection<StateEvent> Events { get; }

    /// <summary>The state's own transitions, in the order they are tried.</summary>
    public ReadOnlyCollection<StateTransition> Transitions { get; private set; }

    /// <summary>Number of state behaviours each machine makes for this state.</summary>
    public int BehaviourCount => BehaviourFactories.Length;

    internal Func<StateBehaviour>[] BehaviourFactories { get; }

    internal StateEvent[] EventArray { get; }

    internal StateTransition[] TransitionArray { get; private set; } = [];

    internal void SetTransitions(StateTransition[] transitions)
    {
        TransitionArray = transitions;
        Transitions = Array.AsReadOnly(transitions);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
