namespace Impasto.Engine.Ui;

/// <summary>How focus leaves an element when a direction is pressed.</summary>
public enum UiNavigationMode
{
    /// <summary>To the nearest element in that direction, by position on the canvas.</summary>
    Automatic,
    /// <summary>To the element named for that direction, or nowhere.</summary>
    Explicit,
    /// <summary>Focus stays.</summary>
    None,
}
