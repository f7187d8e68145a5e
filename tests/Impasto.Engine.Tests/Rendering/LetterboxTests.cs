/*
 * Checks how VirtualCanvas.Fit places a 1920 × 1080 canvas in a window of another shape. The tests
 * cover the scale and pixel viewport, the two bars that fill the rest, and the conversion of
 * points between window and canvas. The box returned by Fit carries all of these, so each test
 * calls Fit once and compares its parts.
 */
using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Rendering;

public class LetterboxTests
{
    [Theory]
    // 16:9 fills the window exactly.
    [InlineData(1920, 1080, 1f, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 2f / 3f, 0, 0, 1280, 720)]
    [InlineData(3840, 2160, 2f, 0, 0, 3840, 2160)]
    // 4:3 gets bars above and below.
    [InlineData(1024, 768, 1024f / 1920f, 0, 96, 1024, 576)]
    [InlineData(1600, 1200, 1600f / 1920f, 0, 150, 1600, 900)]
    // 21:9 gets bars left and right.
    [InlineData(2560, 1080, 1f, 320, 0, 1920, 1080)]
    [InlineData(3440, 1440, 4f / 3f, 440, 0, 2560, 1440)]
    // Tiny and degenerate windows stay finite and inside the window.
    [InlineData(1, 1, 1f / 1920f, 0, 0, 1, 1)]
    [InlineData(0, 0, 1f / 1920f, 0, 0, 1, 1)]
    [InlineData(3, 200, 3f / 1920f, 0, 99, 3, 2)]
    [InlineData(5000, 10, 10f / 1080f, 2491, 0, 18, 10)]
    public void Fit_scales_and_centres_the_canvas(int w, int h, float scale, int x, int y, int vw, int vh)
    {
        // The smaller of w / 1920 and h / 1080 sets the scale, and the viewport is rounded to
        // whole pixels. For 5000 × 10 that is 10 / 1080, giving a width of 17.8, rounded to 18,
        // and x = (5000 − 18) / 2 = 2491. A 0 × 0 window counts as 1 × 1.
        var box = VirtualCanvas.Fit(w, h);

        Assert.Equal(scale, box.Scale, 5);
        Assert.Equal(new PixelRect(x, y, vw, vh), box.Viewport);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(333, 777)]
    [InlineData(1, 1)]
    public void Canvas_and_bars_cover_the_window_without_overlap(int w, int h)
    {
        var box = VirtualCanvas.Fit(w, h);
        var window = (long)Math.Max(1, w) * Math.Max(1, h);

        Assert.Equal(window, box.Viewport.Area + box.FirstBar.Area + box.SecondBar.Area);
        // The bars are within one pixel of each other, so the canvas looks centred.
        Assert.InRange(Math.Abs(box.FirstBar.Area - box.SecondBar.Area), 0, Math.Max(box.Viewport.Width, box.Viewport.Height));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(7, 3)]
    public void Window_and_canvas_points_convert_both_ways(int w, int h)
    {
        var box = VirtualCanvas.Fit(w, h);
        Vector2[] points = [Vector2.Zero, VirtualCanvas.Center, VirtualCanvas.Size, new(123.5f, 987.25f)];
        foreach (var canvas in points)
        {
            var back = box.WindowToCanvas(box.CanvasToWindow(canvas));
            Assert.Equal(canvas.X, back.X, 2);
            Assert.Equal(canvas.Y, back.Y, 2);
            // The matrix must agree with CanvasToWindow, or drawing and pointer input would drift
            // apart.
            var viaMatrix = Vector2.Transform(canvas, box.CanvasToWindowMatrix);
            Assert.Equal(box.CanvasToWindow(canvas).X, viaMatrix.X, 3);
            Assert.Equal(box.CanvasToWindow(canvas).Y, viaMatrix.Y, 3);
        }
    }

    [Fact]
    public void A_click_on_a_bar_is_off_the_canvas()
    {
        var box = VirtualCanvas.Fit(1024, 768);

        Assert.False(box.ShowsCanvasAt(new Vector2(512, 40)));
        Assert.True(box.ShowsCanvasAt(new Vector2(512, 384)));
        // The canvas starts at y = 96 here, so y = 40 maps to about −105: the conversion does not
        // clamp points to the canvas.
        Assert.True(box.WindowToCanvas(new Vector2(512, 40)).Y < 0);
        var middle = box.WindowToCanvas(new Vector2(512, 384));
        Assert.Equal(960f, middle.X, 2);
        Assert.Equal(540f, middle.Y, 2);
    }
}
