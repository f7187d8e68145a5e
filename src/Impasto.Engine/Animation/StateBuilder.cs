namespace Impasto.Engine.Animation;

/// <summary>The declaration of one state: its behaviours, animation events and exit-time way out.</summary>
/// <remarks>The declaration reads on: <see cref="State"/>, <see cref="From"/>, <see cref="FromAny"/>,
/// <see cref="Default"/> and <see cref="Build()"/> continue with the whole machine.</remarks>
public sealed class StateBuilder
{
    private readonly StateMachineBuilder machine;
    private readonly List<Func<StateBehaviour>> factories = new();
    private readonly List<StateEvent> events = new();
    private readonly string? anim;
    private readonly bool loop;
    private readonly float duration;
    private readonly float speed;

    internal StateBuilder(StateMachineBuilder machine, string name, string? anim, bool loop, float duration, float speed)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        this.machine = machine;
        Name = name;
        this.anim = anim;
        this.loop = loop;
        this.duration = duration;
        this.speed = speed;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }

    /// <summary>Adds a state behaviour; each machine gets its own new instance.</summary>
    public StateBuilder With<T>() where T : StateBehaviour, new() => With(static () => new T());

    /// <summary>Adds a state behaviour whose public fields <paramref name="configure"/> sets, for each machine's instance.</summary>
    public StateBuilder With<T>(Action<T> configure) where T : StateBehaviour, new() => With(() =>
    {
        var s = new T();
        configure(s);
        return s;
    });

    /// <summary>Adds a state behaviour made by <paramref name="factory"/>, called once per machine; it must return a new instance each time.</summary>
    public StateBuilder With(Func<StateBehaviour> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        factories.Add(factory);
        return this;
    }

    /// <summary>Calls the parameterless method <paramref name="method"/> at <paramref name="time"/> seconds into the state.</summary>
    public StateBuilder Event(float time, string method) => AddEvent(time, method, null);

    /// <summary>Calls <paramref name="method"/>(string) at <paramref name="time"/> seconds into the state.</summary>
    public StateBuilder Event(float time, string method, string argument) => AddEvent(time, method, argument);

    /// <summary>Calls <paramref name="method"/>(int) at <paramref name="time"/> seconds into the state.</summary>
    public StateBuilder Event(float time, string method, int argument) => AddEvent(time, method, argument);

    /// <summary>Calls <paramref name="method"/>(float) at <paramref name="time"/> seconds into the state.</summary>
    public StateBuilder Event(float time, string method, float argument) => AddEvent(time, method, argument);

    /// <summary>Goes to <paramref name="state"/> once this state has played through once (normalised time 1).</summary>
    public StateBuilder Then(string state, float mix = 0f) =>
        machine.AddOwnTransition(this, new TransitionBuilder(machine, Name).AtNormalizedTime(1f).Into(state, mix));

    /// <summary>Goes to <paramref name="state"/> after <paramref name="seconds"/> of state time.</summary>
    public StateBuilder ThenAfter(float seconds, string state, float mix = 0f) =>
        machine.AddOwnTransition(this, new TransitionBuilder(machine, Name).AfterSeconds(seconds).Into(state, mix));

    /// <summary>Declares the next state.</summary>
    public StateBuilder State(string name, string? anim = null, bool loop = false, float duration = 0f, float speed = 1f) =>
        machine.State(name, anim, loop, duration, speed);

    /// <summary>Starts a transition out of the named state.</summary>
    public TransitionBuilder From(string state) => machine.From(state);

    /// <summary>Starts a transition from any state.</summary>
    public TransitionBuilder FromAny() => machine.FromAny();

    /// <summary>Names the state a machine starts in.</summary>
    public StateMachineBuilder Default(string state) => machine.Default(state);

    /// <summary>Builds the whole machine.</summary>
    public StateMachineAsset Build() => machine.Build();

    internal StateDefinition Build(int index)
    {
        var where = $"State '{Name}' of '{machine.Name}'";
        if (anim is not null && duration != 0f) throw new InvalidOperationException($"{where} plays '{anim}', so its length comes from the clip; give no duration.");
        if (!float.IsFinite(duration) || duration < 0f) throw new InvalidOperationException($"{where} has a duration of {duration}; it must be 0 or more seconds.");
        if (!float.IsFinite(speed) || speed < 0f) throw new InvalidOperationException($"{where} has a speed of {speed}; it must be 0 or more.");
        if (loop && anim is null && duration <= 0f) throw new InvalidOperationException($"{where} loops, so it needs a positive duration.");
        foreach (var e in events)
        {
            if (!float.IsFinite(e.Time) || e.Time < 0f) throw new InvalidOperationException($"{where} has the event {e} at a negative or undefined time.");
            if (loop && anim is null && e.Time > duration) throw new InvalidOperationException($"{where} loops every {duration}s, so the event {e} would never fire.");
        }
        var ordered = events.OrderBy(static e => e.Time).ToArray();
        return new StateDefinition(index, Name, anim, duration, loop, speed, factories.ToArray(), ordered);
    }

    private StateBuilder AddEvent(float time, string method, object? argument)
    {
        ArgumentException.ThrowIfNullOrEmpty(method);
        events.Add(new StateEvent(time, method, argument));
        return this;
    }
}
