using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;

namespace Impasto.Game.Tests.Desktop;

/// <summary>From the title into the Crow stage in the window, by an input script: PLAY, the stage panel, the Crow stage, its name card.</summary>
[Trait("Category", "Window")]
public sealed class TitleToCrowWindowTests : IDisposable
{
    private static readonly Color CardText = new(222, 255, 90);

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXvfbFact]
    public void Play_with_the_tutorial_done_opens_the_panel_and_the_crow_stage_shows_its_name_card()
    {
        var card = Path.Combine(folder, "card.png");
        // PLAY opens the panel (the tutorial is done), Down moves from the tutorial to the Crow stage,
        // Enter starts it; after the walk-in, D walks the painter into the intro.
        const string script = """
            1.50 press <Keyboard>/enter
            1.65 release <Keyboard>/enter
            2.45 press <Keyboard>/downArrow
            2.60 release <Keyboard>/downArrow
            2.90 press <Keyboard>/enter
            3.05 release <Keyboard>/enter
            9.00 press <Keyboard>/d
            11.00 release <Keyboard>/d
            """;

        var (code, _, errors) = DesktopProcess.RunScripted(folder, script, $"--seed 1 --screenshot '{card}@12.5' --quit-after 13", config =>
        {
            var store = new FileStore(config);
            store.SetInt("Progress", 1);
            store.Save();
        });

        Assert.True(code == 0, errors);
        var shot = Screenshot.Load(card);
        // The intro dims the stage, so the painter's red beard is looked for by its hue, not its exact colour.
        Assert.True(CountWhere(shot, c => c.R > 100 && c.R > 2 * c.G && c.B < 70) > 10, "the painter is not on screen");
        Assert.True(Count(shot, CardText, 16) > 300, "the Reaper's name card is not on screen");
    }

    private static int Count(Screenshot shot, Color color, int tolerance) => CountWhere(shot, c => Near(c, color, tolerance));

    private static bool Near(Color a, Color b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    private static int CountWhere(Screenshot shot, Func<Color, bool> test)
    {
        var n = 0;
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                if (test(shot.At(x, y))) n++;
            }
        }
        return n;
    }
}
