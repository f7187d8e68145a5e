/*
 * Starts the built game as a separate process under a virtual X server, has it save a screenshot
 * at a given game time, and checks the pixels of that picture. Most tests use the test card, whose
 * positions and colours come from the TestCard constants, so the expected values follow the card
 * when it changes. AssertColorAt turns a world position into a window pixel by way of the
 * letterbox that VirtualCanvas.Fit returns for the window size. The tests share nothing but the
 * folder field, which is new for each test and deleted by Dispose.
 */
using System.Numerics;
using Impasto.Desktop.Diagnostics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Tests.Desktop;

/// <summary>The real desktop build in a window under Xvfb: what it draws, where, and how it answers keys.</summary>
[Trait("Category", "Window")]
public sealed class DesktopWindowTests : IDisposable
{
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXvfbFact]
    public void The_test_card_draws_each_shape_where_the_camera_puts_it()
    {
        var png = Path.Combine(folder, "card.png");

        // The quit time lies after the screenshot time, since a run that ended first would leave
        // no picture to load.
        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", $"$GAME --test-card --seed 1 --screenshot '{png}@1' --quit-after 1.5");

        // The exit code is checked before the picture is loaded, so a crashed run reports its
        // error output and not just a missing file.
        Assert.True(code == 0, errors);
        var shot = Screenshot.Load(png);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        var box = VirtualCanvas.Fit(1280, 720);
        AssertColorAt(shot, box, TestCard.BoxCenter, TestCard.BoxColor);
        AssertColorAt(shot, box, TestCard.CircleCenter, TestCard.CircleColor);
        AssertColorAt(shot, box, TestCard.StarCenter, TestCard.StarColor);
        AssertColorAt(shot, box, new Vector2(0f, -1f), TestCard.Background);
        // The star is concave: between two of its points lies background.
        AssertColorAt(shot, box, TestCard.StarCenter + new Vector2(0f, -1.1f), TestCard.Background);
        Assert.True(shot.DistinctColors() > 6);
    }

    [NeedsXvfbFact]
    public void The_test_card_writes_english_and_both_chinese_scripts()
    {
        var png = Path.Combine(folder, "card.png");

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", $"$GAME --test-card --seed 1 --screenshot '{png}@0.5' --quit-after 0.6");

        Assert.True(code == 0, errors);
        Assert.DoesNotContain("FONTS:", errors);
        var shot = Screenshot.Load(png);
        // Title at canvas (60, 40), simplified at (60, 960), traditional at (1020, 960); 56 px high, two thirds on screen.
        Assert.InRange(shot.BrightPixels(40, 27, 260, 37, 200), 300, 20000);
        // Canvas (60, 960) times two thirds is window (40, 640), and 1020 times two thirds gives
        // the 680 below. The text height of 56 becomes about 37.
        Assert.InRange(shot.BrightPixels(40, 640, 260, 37, 200), 300, 20000);
        Assert.InRange(shot.BrightPixels(680, 640, 260, 37, 200), 300, 20000);
    }

    [NeedsXvfbFact]
    public void Simplified_and_traditional_text_use_their_own_glyph_forms()
    {
        var png = Path.Combine(folder, "card.png");

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", $"$GAME --test-card --seed 1 --screenshot '{png}@0.5' --quit-after 0.6");

        Assert.True(code == 0, errors);
        var shot = Screenshot.Load(png);
        // The same two characters in each face, one row above the other at the same x: the
        // full-width colon sits at the left of its square in simplified Chinese and in the
        // middle in traditional Chinese, so the rows differ unless one face drew both.
        var box = VirtualCanvas.Fit(1280, 720);
        var top = box.CanvasToWindow(TestCard.GlyphCheckAt);
        var step = (int)(TestCard.GlyphCheckRowStep * box.Scale);
        // The area runs to the right edge of the window and is one pixel lower than the row step,
        // so the two rows compared never overlap.
        int x0 = (int)top.X, y0 = (int)top.Y, width = 1280 - x0, height = step - 1;
        var differing = 0;
        for (var y = y0; y < y0 + height; y++)
        {
            for (var x = x0; x < x0 + width; x++)
            {
                // Counts the pixels that are bright in one row and dark in the other at the same
                // x, which is zero if a single face drew both.
                if (shot.IsBright(x, y, 128) != shot.IsBright(x, y + step, 128)) differing++;
            }
        }
        // Both rows must hold ink before the difference means anything: a row left empty would
        // differ from a drawn one in plenty of pixels and pass the last check.
        Assert.True(shot.BrightPixels(x0, y0, width, height, 128) > 50, "The simplified glyph check drew no ink.");
        Assert.True(shot.BrightPixels(x0, y0 + step, width, height, 128) > 50, "The traditional glyph check drew no ink.");
        Assert.True(differing > 40, $"The two faces drew the glyph check alike ({differing} pixels differ).");
    }

    [NeedsXvfbFact]
    public void A_square_window_shows_the_canvas_between_black_bars()
    {
        var png = Path.Combine(folder, "square.png");

        // The virtual screen is larger than the window, so that all 1000 rows fit on it.
        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1920x1080", $"$GAME --test-card --width 1000 --height 1000 --screenshot '{png}@0.5' --quit-after 0.6");

        Assert.True(code == 0, errors);
        var shot = Screenshot.Load(png);
        Assert.Equal((1000, 1000), (shot.Width, shot.Height));
        var box = VirtualCanvas.Fit(1000, 1000);
        // The canvas is 1920 by 1080, so at a width of 1000 it is about 562 high and leaves a bar
        // of about 219 above and below. The two samples sit halfway into each bar, near rows 109
        // and 890, and must be exactly black.
        Assert.True(shot.IsNear(500, box.Viewport.Y / 2, Color.Black, 0));
        Assert.True(shot.IsNear(500, 999 - box.Viewport.Y / 2, Color.Black, 0));
        AssertColorAt(shot, box, TestCard.BoxCenter, TestCard.BoxColor);
        AssertColorAt(shot, box, TestCard.CircleCenter, TestCard.CircleColor);
    }

    [NeedsXvfbFact]
    public void The_first_scene_shows_a_picture()
    {
        var png = Path.Combine(folder, "scene0.png");

        var (code, output, errors) = DesktopProcess.RunUnderXvfb("1280x720", $"$GAME --scene 0 --seed 1 --screenshot '{png}@1' --quit-after 1.5");

        Assert.True(code == 0, errors);
        Assert.Contains("frames ", output);
        // No sound card here: one line of the game's says so, and the sound library's own chatter stays off the terminal.
        Assert.DoesNotContain("ALSA lib", errors);
        Assert.DoesNotContain("Failed to initialize playback device", errors);
        // A machine with sound prints no such line and one without prints a single line, so both
        // counts pass.
        Assert.InRange(errors.Split('\n').Count(l => l.Contains("runs silent", StringComparison.Ordinal)), 0, 1);
        var shot = Screenshot.Load(png);
        Assert.Equal((1280, 720), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColors() > 1, "The screenshot of scene 0 is one flat colour.");
    }

    [NeedsXdotoolFact]
    public void Escape_leaves_the_window_open_and_F11_fills_the_screen()
    {
        // The first shot, at 0.2 s, is meant to show the window before any key, and the second, at
        // 4 s, what F11 did. The game runs in the background so that xdotool can press keys
        // meanwhile, and the closing wait hands the game's exit code on to the shell. Had Escape
        // closed the game, the second picture would not exist and loading it would fail.
        var before = Path.Combine(folder, "before.png");
        var after = Path.Combine(folder, "after.png");
        // Keys are held across frames, as a per-frame poll needs; game time paces the shots.
        var script = $"""
            $GAME --test-card --screenshot '{before}@0.2' --screenshot '{after}@4' --quit-after 4.2 &
            game=$!
            xdotool search --sync --name '^Impasto$' windowfocus --sync
            sleep 1
            xdotool keydown Escape sleep 0.2 keyup Escape sleep 0.3 keydown F11 sleep 0.2 keyup F11
            wait $game
            """;

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1920x1080", script);

        Assert.True(code == 0, errors);
        // The window starts narrower than the 1920 pixel screen, so the full size in the second
        // shot can only come from the key press.
        Assert.Equal(1280, Screenshot.Load(before).Width);
        var full = Screenshot.Load(after);
        Assert.Equal((1920, 1080), (full.Width, full.Height));
        AssertColorAt(full, VirtualCanvas.Fit(1920, 1080), TestCard.BoxCenter, TestCard.BoxColor);
    }

    /// <summary>
    /// Goes from world to canvas with the default camera view, then from canvas to window, and
    /// drops the fraction to get a whole pixel. It suits only points well inside a flat area, as a
    /// pixel at an edge may hold a blend of two colours.
    /// </summary>
    private static void AssertColorAt(Screenshot shot, Letterbox box, Vector2 world, Color expected)
    {
        var p = box.CanvasToWindow(VirtualCanvas.WorldToCanvas(DrawSystem.DefaultView, world));
        int x = (int)p.X, y = (int)p.Y;
        Assert.True(shot.IsNear(x, y, expected), $"At world {world} (window {x}, {y}) expected {expected}, found {shot.At(x, y)}.");
    }
}
