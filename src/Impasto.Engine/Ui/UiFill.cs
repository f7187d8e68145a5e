namespace Impasto.Engine.Ui;

/// <summary>How much of an image shows for its fill fraction.</summary>
public enum UiFill
{
    /// <summary>All of it, whatever the fraction.</summary>
    Whole,
    /// <summary>The fraction from the left edge (a bar that empties toward the left).</summary>
    HorizontalLeft,
    /// <summary>The fraction from the right edge (a bar that empties toward the right).</summary>
    HorizontalRight,
}
