/*
 * Runs a machine's per-frame step and holds the run-time fields behind it. Step picks at most one
 * state change through ChangeState, which reaches Enter by a pending play, the default state or a
 * found transition; it then calls the update callbacks, and Advance moves state time and fires
 * events. Callbacks and events can disable or reset the machine mid-step, so Step and FireUpTo
 * test for that before going on. ResetRuntime drops the binding, while RewindRun restarts the run
 * on the same binding.
 */
namespace Impasto.Engine.Animation;

// One animation step of a machine; the order is documented on the class.
public sealed partial class StateMachine
{
    /// <summary>
    /// Indexed by StateParameter.Index; bools and triggers are stored as 0 or 1, and a double holds
    /// every int exactly.
    /// </summary>
    private double[] values = [];
    private bool entered;
    private int current;
    /// <summary>
    /// State index to enter at the next step; -1 means none, since 0 is a valid index.
    /// </summary>
    private int pendingPlay = -1;
    private float pendingMix;
    private double stateTime;
    /// <summary>
    /// State time at which the current loop began. stateTime itself never wraps, so normalised time
    /// can pass 1.
    /// </summary>
    private double loopStart;
    private int eventCursor;

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        if (!bound || !Started || !IsActiveAndEnabled) return;
        var delta = UseUnscaledTime ? unscaledDelta : scaledDelta;
        if (delta <= 0f) return;

        ChangeState();
        if (!IsActiveAndEnabled || !entered) return;

        var owner = SceneObject;
        // Held in a local because a callback that sets Asset replaces stateBehaviours while this
        // loop runs.
        var running = stateBehaviours[current];
        for (var i = 0; i < running.Length; i++) running[i].OnStateUpdate(this, owner);
        if (!IsActiveAndEnabled || !entered) return;

        Advance((double)delta * speed * asset!.StateArray[current].Speed);
    }

    private void ChangeState()
    {
        if (pendingPlay >= 0)
        {
            var target = pendingPlay;
            // Cleared before Enter, so a Play made inside an exit or enter callback stays pending
            // for the next step.
            pendingPlay = -1;
            Enter(target, pendingMix);
            return;
        }
        if (!entered)
        {
            Enter(asset!.DefaultStateIndex, 0f);
            return;
        }
        var transition = FindTransition();
        if (transition is null) return;
        var conditions = transition.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
        {
            // Consumed before Enter, so a trigger set again by a callback survives to the next
            // step.
            if (conditions[i].Kind == ConditionKind.Trigger) values[conditions[i].ParameterIndex] = 0;
        }
        Enter(transition.DestinationIndex, transition.MixDuration);
    }

    private StateTransition? FindTransition()
    {
        var normalized = NormalizedTime;
        var any = asset!.AnyStateTransitionArray;
        for (var i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (t.DestinationIndex == current && !t.CanTransitionToSelf) continue;
            if (AllHold(t, normalized)) return t;
        }
        var own = asset.StateArray[current].TransitionArray;
        for (var i = 0; i < own.Length; i++)
        {
            if (AllHold(own[i], normalized)) return own[i];
        }
        return null;
    }

    /// <summary>
    /// A transition with no conditions holds at once.
    /// </summary>
    private bool AllHold(StateTransition transition, double normalized)
    {
        var conditions = transition.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
        {
            if (!conditions[i].Holds(values, stateTime, normalized, TimeTolerance)) return false;
        }
        return true;
    }

    private void Enter(int index, float mix)
    {
        var owner = SceneObject;
        if (entered)
        {
            var leaving = stateBehaviours[current];
            for (var i = 0; i < leaving.Length; i++) leaving[i].OnStateExit(this, owner);
        }
        // Switched only after the exit callbacks, which therefore still see the old state and its
        // time.
        current = index;
        entered = true;
        stateTime = 0;
        loopStart = 0;
        eventCursor = 0;
        var state = asset!.StateArray[index];
        if (state.IsSkeletal) player!.PlayStateAnimation(state.AnimationName!, state.Loop, mix, state.Speed * speed);
        var entering = stateBehaviours[index];
        for (var i = 0; i < entering.Length; i++) entering[i].OnStateEnter(this, owner);
    }

    private void Advance(double delta)
    {
        stateTime += delta;
        var state = asset!.StateArray[current];
        var length = durations[current];
        // A length of 0 must not reach the loop below, where loopStart would never move forward.
        if (!state.Loop || length <= 0f)
        {
            FireUpTo(stateTime);
            return;
        }
        // With length 0.5, loopStart 0 and stateTime 1.2, two full loops fire, loopStart becomes
        // 1.0, and the last call fires events up to 0.2.
        for (var loops = 0; stateTime - loopStart + TimeTolerance >= length; loops++)
        {
            if (loops == MaxLoopsPerStep)
            {
                // Jumps over whole loops: with length 0.1, loopStart 1.6 and stateTime 2.05, four
                // are skipped and loopStart becomes 2.0. Events up to 0.05 in the new loop are
                // passed silently too.
                loopStart += Math.Floor((stateTime - loopStart) / length) * length;
                SkipUpTo(stateTime - loopStart);
                return;
            }
            if (!FireUpTo(length)) return;
            loopStart += length;
            eventCursor = 0;
        }
        FireUpTo(stateTime - loopStart);
    }

    /// <summary>Fires the events not yet fired in this loop up to <paramref name="localTime"/>; false when a call stopped the machine.</summary>
    private bool FireUpTo(double localTime)
    {
        var events = asset!.StateArray[current].EventArray;
        var calls = eventCalls[current];
        while (eventCursor < events.Length && events[eventCursor].Time <= localTime + TimeTolerance)
        {
            // The cursor moves on before the call runs, so an event that disables the machine is
            // not fired again when stepping resumes.
            calls[eventCursor++]();
            if (!IsActiveAndEnabled || !entered) return false;
        }
        return true;
    }

    private void SkipUpTo(double localTime)
    {
        var events = asset!.StateArray[current].EventArray;
        eventCursor = 0;
        while (eventCursor < events.Length && events[eventCursor].Time <= localTime + TimeTolerance) eventCursor++;
    }

    private void ResetRuntime()
    {
        bound = false;
        stateBehaviours = [];
        eventCalls = [];
        durations = [];
        player = null;
        // Sized for the new asset before RewindRun writes the defaults into it.
        values = new double[asset?.ParameterArray.Length ?? 0];
        RewindRun();
    }

    // Back to the default state with default parameters, keeping the binding and the parameter array.
    private void RewindRun()
    {
        entered = false;
        pendingPlay = -1;
        pendingMix = 0f;
        stateTime = 0;
        loopStart = 0;
        eventCursor = 0;
        current = asset?.DefaultStateIndex ?? 0;
        var parameters = asset?.ParameterArray ?? [];
        for (var i = 0; i < parameters.Length; i++) values[i] = parameters[i].DefaultValue;
    }
}
