namespace Impasto.Engine.Input;

/// <summary>How an action turns its controls into a state.</summary>
public enum InputActionType
{
    /// <summary>Pressed or not, by the press point; its value is the strongest control's.</summary>
    Button,

    /// <summary>A signed value, from the strongest binding; a 1D axis composite gives −1 to 1.</summary>
    Value,
}
