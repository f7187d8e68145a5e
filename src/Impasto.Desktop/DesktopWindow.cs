using Impasto.Desktop.Rendering;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Raylib_cs;

namespace Impasto.Desktop;

/// <summary>What the game may ask of the window: its focus, how the canvas sits in it, the cursor.</summary>
internal sealed class DesktopWindow(RaylibRenderer renderer) : IWindowFocus, ICanvasWindow, IPointerCursor
{
    private bool cursorVisible = true;

    /// <inheritdoc/>
    public bool IsFocused => Raylib.IsWindowFocused();

    /// <inheritdoc/>
    public Letterbox Letterbox => renderer.Letterbox;

    /// <inheritdoc/>
    public bool Visible
    {
        get => cursorVisible;
        set
        {
            if (value == cursorVisible) return;
            cursorVisible = value;
            if (value) Raylib.ShowCursor();
            else Raylib.HideCursor();
        }
    }
}
