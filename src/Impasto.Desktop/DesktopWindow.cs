using Impasto.Desktop.Rendering;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Raylib_cs;

namespace Impasto.Desktop;

/// <summary>What the game may ask of the window: its focus, how the canvas sits in it, the cursor, full-screen mode.</summary>
/// <param name="renderer">The window's renderer, whose letterbox maps the mouse.</param>
/// <param name="modeChosenByHost">The command line set the window mode or size, which wins over a stored choice at start.</param>
internal sealed class DesktopWindow(RaylibRenderer renderer, bool modeChosenByHost) : IWindowFocus, ICanvasWindow, IPointerCursor, IFullScreenControl
{
    private bool cursorVisible = true;

    /// <summary>Gives the open window the game's icon, in each of <see cref="WindowIcon.Sizes"/>.</summary>
    public static unsafe void SetIcon()
    {
        var sizes = WindowIcon.Sizes;
        var images = stackalloc Image[sizes.Length];
        for (var i = 0; i < sizes.Length; i++)
        {
            var pixels = WindowIcon.Rgba(sizes[i]);
            images[i] = Raylib.GenImageColor(sizes[i], sizes[i], Raylib_cs.Color.Blank);
            new ReadOnlySpan<byte>(pixels).CopyTo(new Span<byte>(images[i].Data, pixels.Length));
        }
        Raylib.SetWindowIcons(images, sizes.Length);
        for (var i = 0; i < sizes.Length; i++) Raylib.UnloadImage(images[i]);
    }

    /// <inheritdoc/>
    public bool IsFullScreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <inheritdoc/>
    public bool ModeChosenByHost => modeChosenByHost;

    /// <inheritdoc/>
    public void SetFullScreen(bool on)
    {
        // Borderless full-screen keeps the desktop's video mode: no mode switch, quick to leave.
        if (on != IsFullScreen) Raylib.ToggleBorderlessWindowed();
    }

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
