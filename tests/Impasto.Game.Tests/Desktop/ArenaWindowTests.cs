/*
 * Runs the game as a separate process under a timed key script, then judges it by its screenshots
 * alone. Objects are found by colours: Centroid averages the matching pixels, GrassTop finds the
 * ground under a column, and Letterbox turns interface coordinates into window pixels. The
 * scripts, screenshot times and quit time share one clock in seconds, so changing one means
 * checking the others. Screen y grows downward, which sets the sign of the height sums.
 */
using Impasto.Engine.Rendering;

namespace Impasto.Game.Tests.Desktop;

/// <summary>The practice arena in a real window, played by an input script, with screenshots at the script's moments.</summary>
[Trait("Category", "Window")]
public sealed class ArenaWindowTests : IDisposable
{
    // Colours that appear only on the painter's beard and on the dummy's straw in the arena.
    private static readonly Color Beard = Color.FromHex("#E2541F");
    private static readonly Color DummyStraw = new(226, 190, 90);
    private static readonly Color Grass = new(86, 140, 60);
    private static readonly Color Vermilion = new(235, 70, 40);
    private static readonly Color Ultramarine = new(40, 70, 220);
    private static readonly Color DummyBar = new(240, 180, 40);

    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder, and Dispose removes
    /// it with the screenshots inside.
    /// </summary>
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXvfbFact]
    public void Holding_d_walks_the_painter_past_the_dummy_and_space_lifts_it_off_the_ground()
    {
        var rest = Path.Combine(folder, "rest.png");
        var air = Path.Combine(folder, "air.png");
        const string script = """
            1.50 press <Keyboard>/d
            3.30 press <Keyboard>/space
            3.80 release <Keyboard>/space
            3.80 release <Keyboard>/d
            """;

        // The first picture is taken 0.05 seconds before d goes down, the second at 3.75 while d
        // and space are both still held, 0.45 seconds into the jump.
        var (code, _, errors) = DesktopProcess.RunScripted(folder, script, $"--scene Arena --seed 1 --screenshot '{rest}@1.45' --screenshot '{air}@3.75' --quit-after 4.5");
        Assert.True(code == 0, errors);

        var before = Screenshot.Load(rest);
        var after = Screenshot.Load(air);
        var (painterX0, painterY0) = Centroid(before, Beard, 10);
        var (dummyX0, _) = Centroid(before, DummyStraw, 4);
        var (painterX1, painterY1) = Centroid(after, Beard, 10);
        var (dummyX1, _) = Centroid(after, DummyStraw, 4);

        Assert.True(painterX0 < dummyX0, $"at rest the painter ({painterX0}) should stand left of the dummy ({dummyX0})");
        // The 20 pixels of margin keep a painter level with the dummy from counting as past it.
        Assert.True(painterX1 > dummyX1 + 20, $"after walking the painter ({painterX1}) should be right of the dummy ({dummyX1})");
        // Compares height above the grass, each time at the painter's own column, so a moved
        // camera or uneven ground does not pass for a jump. With grass at 500 and the beard at
        // 400, then at 360, the heights are 100 and 140 and the lift is 40.
        var lift = (GrassTop(after, (int)painterX1) - painterY1) - (GrassTop(before, (int)painterX0) - painterY0);
        Assert.True(lift > 25, $"the painter should be off the ground, but rose only {lift} px above where it stood");
    }

    [NeedsXvfbFact]
    public void A_swing_at_the_dummy_splashes_paint_and_shortens_its_bar()
    {
        var hit = Path.Combine(folder, "hit.png");
        const string script = """
            1.50 press <Keyboard>/d
            2.60 release <Keyboard>/d
            2.90 press <Keyboard>/j
            3.25 release <Keyboard>/j
            """;

        // The picture is taken 0.3 seconds after j goes down and just before it is released.
        var (code, _, errors) = DesktopProcess.RunScripted(folder, script, $"--scene Arena --seed 1 --screenshot '{hit}@3.2' --quit-after 4");
        Assert.True(code == 0, errors);

        var shot = Screenshot.Load(hit);
        var (dummyX, dummyY) = Centroid(shot, DummyStraw, 4);
        var splash = 0;
        // The count covers a box around the dummy that reaches farther left than right, so paint
        // colours elsewhere on screen are not taken for the splash.
        for (var y = (int)dummyY - 120; y < dummyY + 120; y++)
        {
            for (var x = (int)dummyX - 160; x < dummyX + 60; x++)
            {
                if (shot.IsNear(x, y, Vermilion, 30) || shot.IsNear(x, y, Ultramarine, 30)) splash++;
            }
        }
        Assert.True(splash > 20, $"no paint splash near the dummy at ({dummyX}, {dummyY}): {splash} pixels");
        // The dummy's bar empties from its left end; the first tenth is no longer the bar's yellow.
        var barLeft = Letterbox(1245 + 20, 82);
        Assert.False(shot.IsNear(barLeft.X, barLeft.Y, DummyBar, 20), $"the dummy's bar is still full at {barLeft}: {shot.At(barLeft.X, barLeft.Y)}");
        var barRight = Letterbox(1855 - 20, 82);
        // The far end must still be yellow; without this check, a bar that was missing altogether
        // would look like one that had emptied.
        Assert.True(shot.IsNear(barRight.X, barRight.Y, DummyBar, 20), $"the dummy's bar should still show at {barRight}: {shot.At(barRight.X, barRight.Y)}");
    }

    /// <summary>
    /// Valid for a 1280 by 720 window only, as that size is fixed here; fractions of a pixel are
    /// cut off.
    /// </summary>
    private static (int X, int Y) Letterbox(float canvasX, float canvasY)
    {
        var p = VirtualCanvas.Fit(1280, 720).CanvasToWindow(new System.Numerics.Vector2(canvasX, canvasY));
        return ((int)p.X, (int)p.Y);
    }

    /// <summary>
    /// Looks at every second pixel both ways, a quarter of the picture, which is plenty for an
    /// average.
    /// </summary>
    private static (float X, float Y) Centroid(Screenshot shot, Color color, int tolerance)
    {
        double sx = 0, sy = 0;
        var n = 0;
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                if (!shot.IsNear(x, y, color, tolerance)) continue;
                sx += x;
                sy += y;
                n++;
            }
        }
        // Needs more than ten matches, so a few stray pixels do not count as the object, and the
        // division below never meets zero.
        Assert.True(n > 10, $"no {color} on screen");
        return ((float)(sx / n), (float)(sy / n));
    }

    /// <summary>
    /// Searches downward from a third of the way down, which skips anything grass-coloured near the
    /// top, and returns the first matching row.
    /// </summary>
    private static int GrassTop(Screenshot shot, int column)
    {
        for (var y = shot.Height / 3; y < shot.Height; y++)
        {
            if (shot.IsNear(column, y, Grass, 14)) return y;
        }
        // Assert.Fail throws, so the return after it is never reached; the compiler still demands
        // it.
        Assert.Fail($"no grass below column {column}");
        return 0;
    }
}
