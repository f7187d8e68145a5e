namespace Impasto.Engine.Input;

/// <summary>Which notification of an action a callback receives.</summary>
public enum InputActionPhase
{
    /// <summary>The action began to be actuated.</summary>
    Started,

    /// <summary>The action fired: a button press, or a new value of an actuated value action.</summary>
    Performed,

    /// <summary>The action stopped being actuated (released, or its map was disabled).</summary>
    Canceled,
}
