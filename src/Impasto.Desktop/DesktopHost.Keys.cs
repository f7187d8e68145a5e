using System.Globalization;
using Raylib_cs;

namespace Impasto.Desktop;

// The keys the host itself answers, read straight from Raylib: they work in every scene and
// never reach the game's input. F11 or Alt+Enter toggles full-screen (and stores the choice as the options do), F3 the frame overlay, F2 the
// outlines of hit areas as bosses test them.
public sealed partial class DesktopHost
{
    private const double OverlayRefreshSeconds = 0.5;
    private const int OverlayFontSize = 20;
    private const int OverlayMargin = 8;

    private bool overlay;
    private string overlayText = string.Empty;
    private long overlayFrames;
    private double overlayRefreshAt;

    /// <summary>Whether a key went down since the last frame: the input backend's sample (which keeps taps shorter than a
    /// frame) once the window's devices are in, Raylib's own edge before that.</summary>
    public Func<KeyboardKey, bool> KeyPressed { get; set; } = key => Raylib.IsKeyPressed(key);

    private void HandleHostKeys()
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        var enter = KeyPressed(KeyboardKey.Enter) || KeyPressed(KeyboardKey.KpEnter);
        if (KeyPressed(KeyboardKey.F11) || (alt && enter)) ToggleFullscreen();
        if (KeyPressed(KeyboardKey.F3)) overlay = !overlay;
        if (KeyPressed(KeyboardKey.F2)) world.GetService<Game.Bosses.HitAreaOverlay>()?.Toggle();
    }

    private void ToggleFullscreen()
    {
        if (window is null) return;
        var on = !window.IsFullScreen;
        window.SetFullScreen(on);
        // The key is the player's choice as much as the options switch is: the next start keeps it.
        world.GetService<Engine.Storage.IPersistentStore>()?.SetInt(Game.Menus.OptionMenu.FullscreenKey, on ? 1 : 0);
    }

    private void DrawOverlay()
    {
        if (!overlay) return;
        var now = Raylib.GetTime();
        if (now >= overlayRefreshAt)
        {
            var frames = stats.Frames - overlayFrames;
            overlayText = string.Format(CultureInfo.InvariantCulture, "{0:F0} fps  frame {1:F1} ms p99 {2:F1} ms  ticks {3}  dropped {4:F2} s",
                frames / OverlayRefreshSeconds, stats.IntervalPercentile(0.5) * 1000, stats.IntervalPercentile(0.99) * 1000, stats.Ticks, loop.DroppedSeconds);
            overlayFrames = stats.Frames;
            overlayRefreshAt = now + OverlayRefreshSeconds;
        }
        Raylib.DrawText(overlayText, OverlayMargin, OverlayMargin, OverlayFontSize, Raylib_cs.Color.Yellow);
    }
}
