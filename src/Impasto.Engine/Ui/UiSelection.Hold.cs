namespace Impasto.Engine.Ui;

// Menu input held back while something else listens to the devices (a key being rebound).
public sealed partial class UiSelection
{
    private bool inputHeld;
    private bool draining;

    /// <summary>True while the menus read nothing, or wait for the player to let go of everything.</summary>
    public bool IsInputHeld => inputHeld || draining;

    /// <summary>Shuts the menus off their input, the pointer included: nothing moves, presses or backs out.</summary>
    public void HoldInput()
    {
        inputHeld = true;
        draining = false;
    }

    /// <summary>Gives the input back once nothing is pressed or held: the key just taken, still down, or the
    /// cancel read in the same tick, must not act on the menu. Until then only the pointer's position passes.</summary>
    public void ReleaseInput()
    {
        if (!inputHeld) return;
        inputHeld = false;
        draining = true;
    }

    private UiInput Gate(UiInput input)
    {
        if (inputHeld) return UiInput.None;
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
