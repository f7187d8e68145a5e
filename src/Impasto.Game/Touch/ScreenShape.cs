using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Touch;

/// <summary>The shape of the screen the game is shown on: the host's real window when it has one, else the virtual canvas.</summary>
/// <remarks>The canvas is always 16:9, so side bars sized from it would never show; only the window tells a wide phone from a monitor.</remarks>
public static class ScreenShape
{
    /// <summary>Width and height of the screen, in pixels.</summary>
    public static (float Width, float Height) Of(GameWorld world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.GetService<ICanvasWindow>() is { } window && window.Letterbox is { WindowWidth: > 0, WindowHeight: > 0 } box)
        {
            return (box.WindowWidth, box.WindowHeight);
        }
        return (VirtualCanvas.Width, VirtualCanvas.Height);
    }
}
