/*
 * Turns the control values that Resolve gathered into the action's pressed, performed, released
 * and value state, once per call to Evaluate. Plain bindings compete by strongest value, while
 * composite parts are first collected per composite and then combined into one signed value. The
 * result is compared with the actuation kept from the previous call to find edges, and subscribers
 * are notified last. Enabling or disabling the map resets this state.
 */
namespace Impasto.Engine.Input;

// The per-tick state of an action, worked out from its controls in the input phase.
public sealed partial class InputAction
{
    /// <summary>
    /// Indexed by the composite's binding index, not by the part's; holds the strongest part value
    /// of each sign during one evaluation.
    /// </summary>
    private float[] negativeParts = [];
    private float[] positiveParts = [];
    private bool actuated;
    private bool isPressed;
    private bool performedThisFrame;
    private bool releasedThisFrame;
    private float value;
    private bool enablePending;
    private bool waitForRelease;

    internal void OnMapEnabled()
    {
        ClearFrameState();
        enablePending = true;
    }

    internal void OnMapDisabled()
    {
        // Read before the reset, so an actuated action still gets its Canceled, whose handlers
        // then see a value of 0.
        var was = actuated;
        ClearFrameState();
        enablePending = false;
        waitForRelease = false;
        if (was) Notify(Canceled, InputActionPhase.Canceled);
    }

    /// <summary>Works out this tick's state from the controls, whose edges the system has just latched.</summary>
    internal void Evaluate()
    {
        var best = 0f;
        var signed = 0f;
        var pressEdge = false;
        var hasComposite = false;
        for (var i = 0; i < controls.Count; i++)
        {
            var control = controls[i];
            var binding = bindings[controlBindings[i]];
            var v = control.Value;
            pressEdge |= control.WasPressedThisFrame;
            if (binding.IsPartOfComposite)
            {
                hasComposite = true;
                var parts = binding.PartSign < 0 ? negativeParts : positiveParts;
                if (v > parts[binding.CompositeIndex]) parts[binding.CompositeIndex] = v;
            }
            else if (v > best)
            {
                best = v;
                signed = v;
            }
        }
        if (hasComposite) CombineComposites(ref best, ref signed);

        // A value action is actuated by any non-zero input, so it can be actuated while IsPressed
        // is still false.
        var level = Type == InputActionType.Button ? best >= InputControl.PressPoint : best > 0f;
        if (enablePending)
        {
            // A control already held when the map came on does not fire a button-like action:
            // the Escape that opened the pause menu must not also close it.
            enablePending = false;
            waitForRelease = !InitialStateCheck && level && !pressEdge;
        }
        if (waitForRelease)
        {
            if (level)
            {
                best = 0f;
                signed = 0f;
                level = false;
                pressEdge = false;
            }
            else
            {
                waitForRelease = false;
            }
        }

        // A press and release that both fell between two ticks reads as both in this tick.
        var performed = !actuated && (level || pressEdge);
        // A tap between ticks has pressEdge true and level false: with actuated false, performed
        // and released both become true, and Started, Performed and Canceled are raised in that
        // order.
        var released = actuated ? !level : !level && pressEdge;
        var previousValue = value;
        performedThisFrame = performed;
        releasedThisFrame = released;
        isPressed = best >= InputControl.PressPoint;
        // Must be set before the notifications, because Notify passes this field on.
        value = Type == InputActionType.Button ? best : signed;
        var wasActuated = actuated;
        actuated = level;

        if (performed)
        {
            Notify(Started, InputActionPhase.Started);
            Notify(Performed, InputActionPhase.Performed);
        }
        else if (wasActuated && level && Type == InputActionType.Value && value != previousValue)
        {
            Notify(Performed, InputActionPhase.Performed);
        }
        if (released) Notify(Canceled, InputActionPhase.Canceled);
    }

    private void CombineComposites(ref float best, ref float signed)
    {
        for (var b = 0; b < bindings.Count; b++)
        {
            if (!bindings[b].IsComposite) continue;
            // Opposite parts cancel: positive 0.25 and negative 1 give −0.75, which competes with
            // magnitude 0.75. On a tie the earlier candidate stays.
            var v = positiveParts[b] - negativeParts[b];
            // Evaluate only ever raises these slots, so without the reset a released part would
            // stay held.
            negativeParts[b] = 0f;
            positiveParts[b] = 0f;
            var magnitude = Math.Abs(v);
            if (magnitude > best)
            {
                best = magnitude;
                signed = v;
            }
        }
    }

    private void SizeCompositeBuffers()
    {
        if (negativeParts.Length == bindings.Count) return;
        negativeParts = new float[bindings.Count];
        positiveParts = new float[bindings.Count];
    }

    private void ClearFrameState()
    {
        actuated = false;
        isPressed = false;
        performedThisFrame = false;
        releasedThisFrame = false;
        value = 0f;
    }

    private void Notify(Action<CallbackContext>? handlers, InputActionPhase phase) =>
        handlers?.Invoke(new CallbackContext(this, phase, value));
}
