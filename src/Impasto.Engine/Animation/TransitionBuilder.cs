namespace Impasto.Engine.Animation;

/// <summary>The declaration of one transition: its conditions, then <see cref="To"/> its destination.</summary>
/// <remarks>Every condition must hold. A trigger condition consumes the trigger when the transition is taken.</remarks>
public sealed class TransitionBuilder
{
    private readonly StateMachineBuilder machine;
    private readonly string? source;
    private readonly List<(ConditionKind Kind, string? Parameter, double Threshold)> conditions = new();
    private string? destination;
    private float mix;
    private bool canTransitionToSelf;

    internal TransitionBuilder(StateMachineBuilder machine, string? source)
    {
        this.machine = machine;
        this.source = source;
    }

    private string Description => $"A transition from {(source is null ? "any state" : $"'{source}'")} in '{machine.Name}'";

    /// <summary>Needs the trigger set.</summary>
    public TransitionBuilder On(string trigger) => Add(ConditionKind.Trigger, trigger, 0);

    /// <summary>Needs the bool to equal <paramref name="value"/>.</summary>
    public TransitionBuilder When(string boolName, bool value = true) => Add(ConditionKind.BoolEquals, boolName, value ? 1 : 0);

    /// <summary>Needs the float or int above <paramref name="threshold"/>.</summary>
    public TransitionBuilder WhenGreater(string name, float threshold) => Add(ConditionKind.Greater, name, threshold);

    /// <summary>Needs the float or int below <paramref name="threshold"/>.</summary>
    public TransitionBuilder WhenLess(string name, float threshold) => Add(ConditionKind.Less, name, threshold);

    /// <summary>Needs the int equal to <paramref name="value"/>.</summary>
    public TransitionBuilder WhenEqual(string intName, int value) => Add(ConditionKind.Equal, intName, value);

    /// <summary>Needs the int different from <paramref name="value"/>.</summary>
    public TransitionBuilder WhenNotEqual(string intName, int value) => Add(ConditionKind.NotEqual, intName, value);

    /// <summary>Needs the current state's normalised time (1 = played through once) to have reached <paramref name="normalizedTime"/>.</summary>
    public TransitionBuilder AtNormalizedTime(float normalizedTime) => AddTime(ConditionKind.NormalizedTime, normalizedTime);

    /// <summary>Needs the current state to have run <paramref name="seconds"/> of state time.</summary>
    public TransitionBuilder AfterSeconds(float seconds) => AddTime(ConditionKind.Seconds, seconds);

    /// <summary>Ends the transition at <paramref name="state"/>; <paramref name="mix"/> blends the clips, and
    /// <paramref name="canTransitionToSelf"/> lets a transition from any state re-enter the current state.</summary>
    public StateMachineBuilder To(string state, float mix = 0f, bool canTransitionToSelf = false)
    {
        Into(state, mix);
        this.canTransitionToSelf = canTransitionToSelf;
        return machine;
    }

    internal TransitionBuilder Into(string state, float mixDuration)
    {
        ArgumentException.ThrowIfNullOrEmpty(state);
        if (destination is not null) throw new InvalidOperationException($"{Description} already goes to '{destination}'.");
        destination = state;
        mix = mixDuration;
        return this;
    }

    internal StateTransition Build(Dictionary<string, int> states, Dictionary<string, int> parameters, StateParameter[] parameterArray)
    {
        if (destination is null) throw new InvalidOperationException($"{Description} has no destination; end it with To(state).");
        if (conditions.Count == 0) throw new InvalidOperationException($"{Description} to '{destination}' has no condition, so it would fire every step.");
        if (!float.IsFinite(mix) || mix < 0f) throw new InvalidOperationException($"{Description} to '{destination}' has a mix of {mix}; it must be 0 or more seconds.");
        var from = -1;
        if (source is not null && !states.TryGetValue(source, out from)) throw new InvalidOperationException($"{Description}: there is no state '{source}'.");
        if (!states.TryGetValue(destination, out var to)) throw new InvalidOperationException($"{Description}: there is no state '{destination}' to go to.");
        var built = new TransitionCondition[conditions.Count];
        for (var i = 0; i < built.Length; i++) built[i] = BuildCondition(conditions[i], parameters, parameterArray);
        return new StateTransition(from, to, built, mix, canTransitionToSelf);
    }

    private TransitionCondition BuildCondition((ConditionKind Kind, string? Parameter, double Threshold) c, Dictionary<string, int> parameters, StateParameter[] parameterArray)
    {
        if (c.Parameter is null) return new TransitionCondition(c.Kind, -1, c.Threshold);
        if (!parameters.TryGetValue(c.Parameter, out var index)) throw new InvalidOperationException($"{Description} tests '{c.Parameter}', which is not a declared parameter.");
        var kind = parameterArray[index].Kind;
        var fits = c.Kind switch
        {
            ConditionKind.Trigger => kind == StateParameterKind.Trigger,
            ConditionKind.BoolEquals => kind == StateParameterKind.Bool,
            ConditionKind.Greater or ConditionKind.Less => kind is StateParameterKind.Float or StateParameterKind.Int,
            _ => kind == StateParameterKind.Int,
        };
        if (!fits) throw new InvalidOperationException($"{Description} tests '{c.Parameter}' with {c.Kind}, but it is a {kind}.");
        return new TransitionCondition(c.Kind, index, c.Threshold);
    }

    private TransitionBuilder Add(ConditionKind kind, string parameter, double threshold)
    {
        ArgumentException.ThrowIfNullOrEmpty(parameter);
        conditions.Add((kind, parameter, threshold));
        return this;
    }

    private TransitionBuilder AddTime(ConditionKind kind, float threshold)
    {
        if (!float.IsFinite(threshold) || threshold < 0f) throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "An exit time must be 0 or more.");
        conditions.Add((kind, null, threshold));
        return this;
    }
}
