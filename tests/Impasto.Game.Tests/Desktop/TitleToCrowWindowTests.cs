using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;

namespace Impasto.Game.Tests.Desktop;

/// <summary>From the title into the Crow stage with real keys: PLAY, the stage panel, the Crow stage, its name card.</summary>
[Trait("Category", "Window")]
[Collection(WallClockWindowTests.Name)]
public sealed class TitleToCrowWindowTests : IDisposable
{
    private static readonly Color CardText = new(222, 255, 90);

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXdotoolFact]
    public void Play_with_the_tutorial_done_opens_the_panel_and_the_crow_stage_shows_its_name_card()
    {
        var card = Path.Combine(folder, "card.png");
        // PLAY opens the panel (the tutorial is done), Down moves from the tutorial to the Crow stage,
        // Enter starts it; after the walk-in, D walks the painter into the intro.
        var script = $"""
            $GAME --seed 1 --quit-after 40 &
            game=$!
            xdotool search --sync --name '^Impasto$' windowfocus --sync
            sleep 1.5
            xdotool keydown Return sleep 0.15 keyup Return
            sleep 0.8
            xdotool keydown Down sleep 0.15 keyup Down
            sleep 0.3
            xdotool keydown Return sleep 0.15 keyup Return
            sleep 6
            xdotool keydown d
            sleep 2
            xdotool keyup d
            sleep 1.5
            import -window root -depth 8 'PNG24:{card}'
            kill $game
            wait $game
            exit 0
            """;

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", script, config =>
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
