namespace Impasto.Engine.Input;

/// <summary>Listens for the next control the player actuates and lays it on one binding of an action as its override.</summary>
/// <remarks>
/// <para>Set up fluently, then <see cref="Start"/>: the input system looks at the controls once per
/// tick, right after it evaluates the actions. A control counts when it is pressed (or a stick
/// half-axis pushed past <see cref="InputControl.PressPoint"/>) after the operation started, so the
/// key that opened the rebinding, still held, is not taken. Controls of excluded devices or
/// controls, and controls of another kind of device than the binding's own, are skipped.</para>
/// <para>After the first match the operation waits <see cref="MatchWait"/> seconds of real time
/// (menus listen while the game is paused) for a stronger actuation, then writes the best
/// control's path with <see cref="InputAction.ApplyBindingOverride"/>, the override the stored
/// overrides also use, and calls the completion step once. A cancel control stops it at once
/// with nothing written and calls the cancel step once, even during the wait; it wins over
/// exclusions, so it can never be bound. <see cref="Dispose"/> stops listening and calls nothing.</para>
/// </remarks>
public sealed class RebindingOperation : IDisposable
{
    // Real time accumulates tick lengths; the slack keeps an exact wait from missing its tick by a rounding.
    private const double TimeSlack = 1e-6;

    private readonly List<InputControlPattern> excluded = new();
    private readonly List<InputControlPattern> cancelers = new();
    private int? requestedIndex;
    private InputLayout? targetLayout;
    private Action<RebindingOperation>? onComplete;
    private Action<RebindingOperation>? onCancel;
    private float candidateMagnitude;
    private double matchTime;

    /// <summary>Creates an operation that rebinds a binding of <paramref name="action"/>.</summary>
    public RebindingOperation(InputAction action)
    {
        ArgumentNullException.ThrowIfNull(action);
        Action = action;
    }

    /// <summary>The action rebound.</summary>
    public InputAction Action { get; }

    /// <summary>The input system whose devices are listened to.</summary>
    public InputSystem Input => Action.ActionMap.Asset.Input;

    /// <summary>Where the operation is in its life.</summary>
    public RebindingState State { get; private set; }

    /// <summary>The binding rebound, by index in the action's list; −1 until <see cref="Start"/> picks it.</summary>
    public int BindingIndex { get; private set; } = -1;

    /// <summary>The binding group that picks the binding when no index is given ("Keyboard").</summary>
    public string? BindingGroup { get; private set; }

    /// <summary>Real seconds waited after the first match for a better one.</summary>
    public double MatchWait { get; private set; }

    /// <summary>The best control matched so far, or null.</summary>
    public InputControl? SelectedControl { get; private set; }

    /// <summary>Rebinds binding <paramref name="bindingIndex"/> of the action.</summary>
    public RebindingOperation WithTargetBinding(int bindingIndex)
    {
        EnsureIdle();
        if ((uint)bindingIndex >= (uint)Action.Bindings.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(bindingIndex), bindingIndex, $"{Action} has {Action.Bindings.Count} bindings.");
        }
        requestedIndex = bindingIndex;
        return this;
    }

    /// <summary>Without a target index, rebinds the action's first binding in <paramref name="group"/>.</summary>
    public RebindingOperation WithBindingGroup(string group)
    {
        EnsureIdle();
        ArgumentException.ThrowIfNullOrWhiteSpace(group);
        BindingGroup = group;
        return this;
    }

    /// <summary>Skips controls matching <paramref name="pattern"/>: "Mouse", "&lt;Gamepad&gt;", "&lt;Keyboard&gt;/tab".</summary>
    /// <exception cref="ArgumentException">When the pattern names no known device or control.</exception>
    public RebindingOperation WithControlsExcluding(string pattern)
    {
        EnsureIdle();
        excluded.Add(InputControlPattern.Parse(pattern));
        return this;
    }

    /// <summary>Cancels the operation when a control matching <paramref name="pattern"/> is pressed ("&lt;Keyboard&gt;/escape").</summary>
    /// <exception cref="ArgumentException">When the pattern names no known device or control.</exception>
    public RebindingOperation WithCancelingThrough(string pattern)
    {
        EnsureIdle();
        cancelers.Add(InputControlPattern.Parse(pattern));
        return this;
    }

    /// <summary>After the first match, waits <paramref name="seconds"/> of real time for a stronger one before completing.</summary>
    public RebindingOperation OnMatchWaitForAnother(double seconds)
    {
        EnsureIdle();
        if (!double.IsFinite(seconds) || seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "The wait must be zero or more seconds.");
        MatchWait = seconds;
        return this;
    }

    /// <summary>Called once, after the override is written.</summary>
    public RebindingOperation OnComplete(Action<RebindingOperation> callback)
    {
        EnsureIdle();
        onComplete = callback;
        return this;
    }

    /// <summary>Called once, when a cancel control is pressed or <see cref="Cancel"/> is called.</summary>
    public RebindingOperation OnCancel(Action<RebindingOperation> callback)
    {
        EnsureIdle();
        onCancel = callback;
        return this;
    }

    /// <summary>Picks the binding and starts listening from the next input phase.</summary>
    /// <exception cref="InvalidOperationException">When no binding fits, or the binding has no control of its own to rebind.</exception>
    public RebindingOperation Start()
    {
        EnsureIdle();
        var index = requestedIndex ?? FindBindingInGroup();
        var path = Action.Bindings[index].Path;
        var problem = Action.CheckOverride(index, path);
        if (problem is not null || !InputControlPath.TryParse(path, out var layout, out _))
        {
            throw new InvalidOperationException($"{Action} binding {index} cannot be rebound: {problem}.");
        }
        targetLayout = layout;
        BindingIndex = index;
        State = RebindingState.Listening;
        Input.Register(this);
        return this;
    }

    /// <summary>Stops a running operation with nothing written and calls the cancel step.</summary>
    public void Cancel()
    {
        if (State is not (RebindingState.Listening or RebindingState.Matched)) return;
        Finish(RebindingState.Canceled);
        onCancel?.Invoke(this);
    }

    /// <summary>Stops listening; a running operation ends with nothing written and no step called.</summary>
    public void Dispose()
    {
        if (State is RebindingState.Listening or RebindingState.Matched or RebindingState.Idle) Finish(RebindingState.Disposed);
    }

    /// <summary>Looks at this tick's controls (the input system calls it once per tick).</summary>
    internal void Poll()
    {
        if (State is not (RebindingState.Listening or RebindingState.Matched)) return;
        var devices = Input.Devices;
        for (var d = 0; d < devices.Count; d++)
        {
            var controls = devices[d].Controls;
            for (var c = 0; c < controls.Count; c++)
            {
                var control = controls[c];
                if (!control.WasPressedThisFrame) continue;
                if (AnyMatch(cancelers, control))
                {
                    Cancel();
                    return;
                }
                if (control.Device.Layout != targetLayout || AnyMatch(excluded, control)) continue;
                // A tap that came and went between two ticks reads as a plain press.
                var magnitude = Math.Max(control.Value, InputControl.PressPoint);
                if (SelectedControl is null || magnitude > candidateMagnitude) Select(control, magnitude);
            }
        }
        // A stick still being pushed further keeps its stronger reading for the comparison.
        if (SelectedControl is { } selected && selected.Value > candidateMagnitude) candidateMagnitude = selected.Value;
        if (State == RebindingState.Matched && Input.RealTime + TimeSlack >= matchTime + MatchWait) Complete();
    }

    private void Select(InputControl control, float magnitude)
    {
        SelectedControl = control;
        candidateMagnitude = magnitude;
        if (State != RebindingState.Listening) return;
        State = RebindingState.Matched;
        matchTime = Input.RealTime;
    }

    private void Complete()
    {
        Action.ApplyBindingOverride(BindingIndex, SelectedControl!.Path);
        Finish(RebindingState.Completed);
        onComplete?.Invoke(this);
    }

    private void Finish(RebindingState state)
    {
        State = state;
        Input.Unregister(this);
    }

    private int FindBindingInGroup()
    {
        var bindings = Action.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].IsComposite) continue;
            if (BindingGroup is null ? Action.CheckOverride(i, bindings[i].Path) is null : bindings[i].InGroup(BindingGroup)) return i;
        }
        throw new InvalidOperationException(BindingGroup is null
            ? $"{Action} has no binding that can be rebound."
            : $"{Action} has no binding in group '{BindingGroup}'.");
    }

    private static bool AnyMatch(List<InputControlPattern> patterns, InputControl control)
    {
        for (var i = 0; i < patterns.Count; i++)
        {
            if (patterns[i].Matches(control)) return true;
        }
        return false;
    }

    private void EnsureIdle()
    {
        if (State != RebindingState.Idle) throw new InvalidOperationException($"The rebinding of {Action} has already started; set it up before Start.");
    }
}
