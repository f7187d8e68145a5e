namespace Impasto.Engine.Animation;

/// <summary>Declares a state machine in a few readable lines and builds its immutable asset.</summary>
/// <example>
/// <code>
/// var asset = new StateMachineBuilder("Reaper")
///     .Trigger("Attack").Trigger("Die").Bool("Grounded", true)
///     .State("idle", anim: "idle", loop: true).With&lt;ReaperIdleState&gt;()
///     .State("attack", anim: "attack").Event(0.35f, "Attack").Then("idle", mix: 0.1f)
///     .State("die", anim: "die")
///     .From("idle").On("Attack").To("attack", mix: 0.1f)
///     .FromAny().On("Die").To("die")
///     .Build();
/// </code>
/// </example>
/// <remarks>
/// Names are checked when <see cref="Build"/> runs: an unknown state or parameter, a duplicate,
/// a condition on the wrong kind of parameter or a transition without destination throws with
/// the name. The first state declared is the default unless <see cref="Default"/> says otherwise.
/// </remarks>
public sealed class StateMachineBuilder
{
    private readonly List<(string Name, StateParameterKind Kind, double Value)> parameters = new();
    private readonly List<StateBuilder> states = new();
    private readonly List<TransitionBuilder> transitions = new();
    private string? defaultState;

    /// <summary>Starts a declaration; <paramref name="name"/> appears in error messages.</summary>
    public StateMachineBuilder(string name = "state machine") => Name = name;

    /// <summary>The machine's name, for messages.</summary>
    public string Name { get; }

    /// <summary>Declares a trigger.</summary>
    public StateMachineBuilder Trigger(string name) => AddParameter(name, StateParameterKind.Trigger, 0);

    /// <summary>Declares a bool with its starting value.</summary>
    public StateMachineBuilder Bool(string name, bool initial = false) => AddParameter(name, StateParameterKind.Bool, initial ? 1 : 0);

    /// <summary>Declares a float with its starting value.</summary>
    public StateMachineBuilder Float(string name, float initial = 0f) => AddParameter(name, StateParameterKind.Float, initial);

    /// <summary>Declares an int with its starting value.</summary>
    public StateMachineBuilder Int(string name, int initial = 0) => AddParameter(name, StateParameterKind.Int, initial);

    /// <summary>Declares a state; with <paramref name="anim"/> it plays that skeletal clip and lasts as long,
    /// otherwise it is a plain state of <paramref name="duration"/> seconds.</summary>
    public StateBuilder State(string name, string? anim = null, bool loop = false, float duration = 0f, float speed = 1f)
    {
        var state = new StateBuilder(this, name, anim, loop, duration, speed);
        states.Add(state);
        return state;
    }

    /// <summary>Starts a transition out of the named state.</summary>
    public TransitionBuilder From(string state) => AddTransition(new TransitionBuilder(this, state));

    /// <summary>Starts a transition tried from whatever state is current, before that state's own.</summary>
    public TransitionBuilder FromAny() => AddTransition(new TransitionBuilder(this, null));

    /// <summary>Names the state a machine starts in (the first declared when not called).</summary>
    public StateMachineBuilder Default(string state)
    {
        defaultState = state;
        return this;
    }

    /// <summary>Checks every name and builds the asset.</summary>
    public StateMachineAsset Build()
    {
        if (states.Count == 0) throw new InvalidOperationException($"State machine '{Name}' declares no state.");
        var parameterArray = BuildParameters(out var parameterIndex);
        var stateIndex = new Dictionary<string, int>(StringComparer.Ordinal);
        var stateArray = new StateDefinition[states.Count];
        for (var i = 0; i < states.Count; i++)
        {
            if (!stateIndex.TryAdd(states[i].Name, i)) throw new InvalidOperationException($"State machine '{Name}' declares the state '{states[i].Name}' twice.");
            stateArray[i] = states[i].Build(i);
        }

        var own = new List<StateTransition>[stateArray.Length];
        for (var i = 0; i < own.Length; i++) own[i] = new List<StateTransition>();
        var any = new List<StateTransition>();
        foreach (var t in transitions)
        {
            var built = t.Build(stateIndex, parameterIndex, parameterArray);
            (built.IsFromAnyState ? any : own[built.SourceIndex]).Add(built);
        }
        for (var i = 0; i < stateArray.Length; i++) stateArray[i].SetTransitions(own[i].ToArray());

        var defaultIndex = 0;
        if (defaultState is not null && !stateIndex.TryGetValue(defaultState, out defaultIndex))
        {
            throw new InvalidOperationException($"State machine '{Name}' has no state '{defaultState}' to start in.");
        }
        return new StateMachineAsset(Name, parameterArray, stateArray, any.ToArray(), defaultIndex);
    }

    internal StateBuilder AddOwnTransition(StateBuilder from, TransitionBuilder transition)
    {
        transitions.Add(transition);
        return from;
    }

    private StateMachineBuilder AddParameter(string name, StateParameterKind kind, double value)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        parameters.Add((name, kind, value));
        return this;
    }

    private TransitionBuilder AddTransition(TransitionBuilder transition)
    {
        transitions.Add(transition);
        return transition;
    }

    private StateParameter[] BuildParameters(out Dictionary<string, int> index)
    {
        index = new Dictionary<string, int>(StringComparer.Ordinal);
        var array = new StateParameter[parameters.Count];
        for (var i = 0; i < array.Length; i++)
        {
            var (name, kind, value) = parameters[i];
            if (!index.TryAdd(name, i)) throw new InvalidOperationException($"State machine '{Name}' declares the parameter '{name}' twice.");
            array[i] = new StateParameter(i, name, kind, value);
        }
        return array;
    }
}
