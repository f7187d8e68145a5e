using Impasto.Engine.Ui;

namespace Impasto.Game.Menus;

/// <summary>Stands between the menu focus and its input while the control settings wait for a key, so the key pressed
/// to bind is not also a menu press, a focus move or a "back".</summary>
/// <remarks>
/// While held, the menus read nothing at all, the pointer included (the waiting panel covers the
/// buttons, but the focus's hit test sees only buttons). Once let go, it keeps passing only the
/// pointer's position until the player lets go of everything: the Enter just bound, still held,
/// or the Escape that cancelled, read in the same tick, must not act on the menu behind.
/// </remarks>
public sealed class ControlMenuInputGate : IUiInputSource
{
    /// <summary>How far a direction counts as held, as the menu focus reads it.</summary>
    public float MoveThreshold = 0.5f;

    private bool held;
    private bool draining;

    /// <summary>Wraps the input the menus read so far.</summary>
    public ControlMenuInputGate(IUiInputSource inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        Inner = inner;
    }

    /// <summary>The input passed through while the gate is open.</summary>
    public IUiInputSource Inner { get; }

    /// <summary>True while the menus read nothing or wait for quiet input.</summary>
    public bool IsClosed => held || draining;

    /// <summary>Shuts the menus off their input.</summary>
    public void Hold()
    {
        held = true;
        draining = false;
    }

    /// <summary>Gives the input back once nothing is pressed or held any more.</summary>
    public void Release()
    {
        if (!held) return;
        held = false;
        draining = true;
    }

    /// <inheritdoc/>
    public UiInput Read()
    {
        var input = Inner.Read();
        if (held) return UiInput.None;
        if (!draining) return input;
        var quiet = !input.Submit && !input.Cancel && !input.PointerDown
            && Math.Abs(input.Move.X) < MoveThreshold && Math.Abs(input.Move.Y) < MoveThreshold;
        if (quiet)
        {
            draining = false;
            return input;
        }
        return new UiInput(default, false, false, input.HasPointer, input.Pointer, false);
    }
}
