namespace Impasto.Engine.Ui;

/// <summary>The look a menu element shows.</summary>
public enum UiSelectableState
{
    /// <summary>Neither focused nor under the pointer.</summary>
    Normal,
    /// <summary>Focused, or under a pointer that moved since the keys last moved the focus.</summary>
    Highlighted,
    /// <summary>Held down by the pointer.</summary>
    Pressed,
    /// <summary>Not interactable.</summary>
    Disabled,
}
