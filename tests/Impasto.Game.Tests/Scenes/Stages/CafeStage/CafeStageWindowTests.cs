using System.Globalization;
using Impasto.Engine.Rendering;
using Impasto.Game.Tests.Bosses.Foxes;
using Impasto.Game.Tests.Desktop;
using M = Impasto.Game.Bosses.Foxes.FoxStateMachine;

namespace Impasto.Game.Tests.Scenes.Stages.CafeStage;

/// <summary>The Cafe stage in a real window, played by the fox bot's keys recorded in a headless run of the same seed.</summary>
/// <remarks>The same seed and the same timed keys give the same fight tick for tick in both hosts, so the window shows the fan's
/// wind-up and the row of small foxes at the times the headless run saw them.</remarks>
[Trait("Category", "Window")]
public sealed class CafeStageWindowTests : IDisposable
{
    private const ulong Seed = 1;
    private static readonly Color Fur = new(242, 112, 28);
    private static readonly Color PlayerBar = new(220, 40, 50);

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Game.Stage.GameState.ShouldSkipIntro = false;
    }

    [NeedsXvfbFact]
    public void The_recorded_fight_shows_the_fox_winding_up_a_fan_and_then_the_row_of_small_foxes()
    {
        double fanAt = -1, splitAt = -1;
        var (rig, _, _, script) = FoxFightTests.Fight(Seed, hard: false, watch: r =>
        {
            if (fanAt < 0 && r.State == M.WaveState) fanAt = r.Host.Seconds;
            if (splitAt < 0 && r.SmallFoxes.All(s => s.SetUpDone)) splitAt = r.Host.Seconds;
        });
        Assert.True(rig.Fox.Dead && fanAt > 0 && splitAt > 0, "the recorded fight did not go through a fan and a split");
        var path = Path.Combine(folder, "bot.txt");
        File.WriteAllText(path, script.ToString());
        var fan = Path.Combine(folder, "fan.png");
        var split = Path.Combine(folder, "split.png");
        var shots = $"--screenshot '{fan}@{Seconds(fanAt + 0.35)}' --screenshot '{split}@{Seconds(splitAt + 0.5)}'";

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", $"$GAME --scene 3 --seed {Seed} --script '{path}' {shots} --quit-after {Seconds(splitAt + 1)}");

        Assert.True(code == 0, errors);
        var wind = Screenshot.Load(fan);
        Assert.True(wind.IsNear(200, 55, PlayerBar, 16), $"no painter's bar in the fight: {wind.At(200, 55)}");
        Assert.True(Count(wind, Fur, 24, 0, wind.Width) > 200, "no fox on screen");
        var row = Screenshot.Load(split);
        // Six small foxes across the sky: fur in most sixths of the picture's width.
        var sixths = Enumerable.Range(0, 6).Count(i => Count(row, Fur, 24, i * row.Width / 6, (i + 1) * row.Width / 6) > 15);
        Assert.True(sixths >= 4, $"small foxes in only {sixths} sixths of the picture");
    }

    private static string Seconds(double s) => s.ToString("0.000000", CultureInfo.InvariantCulture);

    private static int Count(Screenshot shot, Color color, int tolerance, int fromX, int toX)
    {
        var n = 0;
        for (var y = 0; y < shot.Height * 2 / 3; y += 2)
        {
            for (var x = fromX; x < toX; x += 2)
            {
                if (shot.IsNear(x, y, color, tolerance)) n++;
            }
        }
        return n;
    }
}
