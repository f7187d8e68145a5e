namespace Impasto.Engine.Ui;

/// <summary>A world service of a windowed host: shows or hides the system's pointer cursor.</summary>
public interface IPointerCursor
{
    /// <summary>Whether the cursor shows over the window.</summary>
    bool Visible { get; set; }
}
