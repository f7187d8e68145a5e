using System.Collections.ObjectModel;

namespace Impasto.Engine.Animation;

/// <summary>A declared state machine: parameters, states, transitions and the default state.</summary>
/// <remarks>
/// Made by <see cref="StateMachineBuilder"/> and immutable afterwards, so one asset serves
/// every boss, copy and scene that uses it; all run-time values live in <see cref="StateMachine"/>.
/// </remarks>
public sealed class StateMachineAsset
{
    private readonly Dictionary<string, int> stateIndices = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> parameterIndices = new(StringComparer.Ordinal);

    internal StateMachineAsset(string name, StateParameter[] parameters, StateDefinition[] states, StateTransition[] anyStateTransitions, int defaultStateIndex)
    {
        Name = name;
        ParameterArray = parameters;
        StateArray = states;
        AnyStateTransitionArray = anyStateTransitions;
        DefaultStateIndex = defaultStateIndex;
        Parameters = Array.AsReadOnly(parameters);
        States = Array.AsReadOnly(states);
        AnyStateTransitions = Array.AsReadOnly(anyStateTransitions);
        foreach (var p in parameters) parameterIndices.Add(p.Name, p.Index);
        foreach (var s in states) stateIndices.Add(s.Name, s.Index);
        UsesAnimations = Array.Exists(states, static s => s.IsSkeletal);
    }

    /// <summary>A name for messages ("Reaper").</summary>
    public string Name { get; }

    /// <summary>The parameters in declaration order.</summary>
    public ReadOnlyCollection<StateParameter> Parameters { get; }

    /// <summary>The states in declaration order.</summary>
    public ReadOnlyCollection<StateDefinition> States { get; }

    /// <summary>Transitions tried from whatever state is current, before the state's own.</summary>
    public ReadOnlyCollection<StateTransition> AnyStateTransitions { get; }

    /// <summary>The index of the state a machine starts in.</summary>
    public int DefaultStateIndex { get; }

    /// <summary>The state a machine starts in.</summary>
    public StateDefinition DefaultState => StateArray[DefaultStateIndex];

    /// <summary>True when some state plays a skeletal animation, so a machine needs an animation player.</summary>
    public bool UsesAnimations { get; }

    internal StateParameter[] ParameterArray { get; }

    internal StateDefinition[] StateArray { get; }

    internal StateTransition[] AnyStateTransitionArray { get; }

    /// <summary>The state with the name, or null.</summary>
    public StateDefinition? FindState(string name) => stateIndices.TryGetValue(name, out var i) ? StateArray[i] : null;

    /// <summary>The parameter with the name, or null.</summary>
    public StateParameter? FindParameter(string name) => parameterIndices.TryGetValue(name, out var i) ? ParameterArray[i] : null;

    /// <summary>The index of the state with the name; a name the asset lacks is a bug and throws.</summary>
    public int StateIndex(string name) => stateIndices.TryGetValue(name, out var i)
        ? i
        : throw new ArgumentException($"State machine '{Name}' has no state named '{name}'.", nameof(name));

    /// <summary>The parameter with the name; a name the asset lacks is a bug and throws.</summary>
    public StateParameter Parameter(string name) => parameterIndices.TryGetValue(name, out var i)
        ? ParameterArray[i]
        : throw new ArgumentException($"State machine '{Name}' has no parameter named '{name}'.", nameof(name));

    /// <inheritdoc/>
    public override string ToString() => Name;
}
