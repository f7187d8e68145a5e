namespace Impasto.Engine.Ui;

/// <summary>Where a label's block of lines sits within its rectangle's height.</summary>
public enum TextVerticalAlignment
{
    /// <summary>Against the top edge.</summary>
    Top,
    /// <summary>Centred.</summary>
    Middle,
    /// <summary>Against the bottom edge.</summary>
    Bottom,
}
