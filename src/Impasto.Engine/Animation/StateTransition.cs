using System.Collections.ObjectModel;

namespace Impasto.Engine.Animation;

/// <summary>A move from one state (or from any state) to another when all its conditions hold.</summary>
public sealed class StateTransition
{
    internal StateTransition(int sourceIndex, int destinationIndex, TransitionCondition[] conditions, float mixDuration, bool canTransitionToSelf)
    {
        SourceIndex = sourceIndex;
        DestinationIndex = destinationIndex;
        ConditionArray = conditions;
        Conditions = Array.AsReadOnly(conditions);
        MixDuration = mixDuration;
        CanTransitionToSelf = canTransitionToSelf;
    }

    /// <summary>The state it leaves, or −1 for a transition from any state.</summary>
    public int SourceIndex { get; }

    /// <summary>The state it enters.</summary>
    public int DestinationIndex { get; }

    /// <summary>What must all hold for the transition to be taken.</summary>
    public ReadOnlyCollection<TransitionCondition> Conditions { get; }

    /// <summary>Seconds over which the skeletal animation blends from the old state's clip into the new one.</summary>
    public float MixDuration { get; }

    /// <summary>For a transition from any state: whether it may re-enter the state the machine is already in.</summary>
    public bool CanTransitionToSelf { get; }

    /// <summary>True when it leaves from any state.</summary>
    public bool IsFromAnyState => SourceIndex < 0;

    internal TransitionCondition[] ConditionArray { get; }
}
