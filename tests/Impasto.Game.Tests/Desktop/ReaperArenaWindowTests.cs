using Impasto.Engine.Rendering;

namespace Impasto.Game.Tests.Desktop;

/// <summary>The Reaper fight in a real window: after the walk-in and the intro, both fighters and both bars show.</summary>
[Trait("Category", "Window")]
public sealed class ReaperArenaWindowTests : IDisposable
{
    private static readonly Color Beard = Color.FromHex("#E2541F");
    private static readonly Color Robe = Color.FromHex("#3D1850");
    private static readonly Color PlayerBar = new(220, 40, 50);
    private static readonly Color BossBar = new(150, 60, 170);

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [NeedsXvfbFact]
    public void After_the_intro_the_fight_shows_both_fighters_and_both_health_bars()
    {
        var png = Path.Combine(folder, "fight.png");
        var script = Path.Combine(folder, "walk.txt");
        // Walk right into the intro trigger once the walk-in has given control.
        File.WriteAllText(script, "4.0 press <Keyboard>/d\n6.0 release <Keyboard>/d\n");

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", $"$GAME --scene ReaperArena --seed 1 --script '{script}' --screenshot '{png}@13' --quit-after 13.3");

        Assert.True(code == 0, errors);
        var shot = Screenshot.Load(png);
        Assert.True(Count(shot, Beard, 10) > 20, "the painter is not on screen");
        Assert.True(Count(shot, Robe, 8) > 400, "the Reaper is not on screen");
        // The painter's bar at the top left, the Reaper's at the top right (canvas 60 and 1240 across, 82 down).
        Assert.True(shot.IsNear(200, 55, PlayerBar, 16), $"no painter's bar: {shot.At(200, 55)}");
        Assert.True(shot.IsNear(1100, 55, BossBar, 16), $"no Reaper's bar: {shot.At(1100, 55)}");
    }

    private static int Count(Screenshot shot, Color color, int tolerance)
    {
        var n = 0;
        for (var y = 120; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                if (shot.IsNear(x, y, color, tolerance)) n++;
            }
        }
        return n;
    }
}
