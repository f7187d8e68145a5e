using Impasto.Engine.Rendering;

namespace Impasto.Engine.Ui;

/// <summary>A world service of a windowed host: how the canvas sits in the window now, for mapping the mouse.</summary>
/// <remarks>Without it the mouse position is taken to be in canvas pixels already (a headless run, a test).</remarks>
public interface ICanvasWindow
{
    /// <summary>The window's current fit of the canvas.</summary>
    Letterbox Letterbox { get; }
}
