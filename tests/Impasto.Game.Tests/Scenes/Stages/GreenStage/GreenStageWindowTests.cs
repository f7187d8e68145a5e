using System.Globalization;
using System.Text;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Autoplay;
using Impasto.Game.Bosses.Threshers;
using Impasto.Game.Scenes.Stages.GreenStage;
using Impasto.Game.Tests.Autoplay;
using Impasto.Game.Tests.Desktop;
using M = Impasto.Game.Bosses.Threshers.ThresherStateMachine;

namespace Impasto.Game.Tests.Scenes.Stages.GreenStage;

/// <summary>The Green stage in a real window, played by the Thresher bot's keys recorded in a headless run of the same seed: the calm sky, then the storm over the spin.</summary>
[Trait("Category", "Window")]
public sealed class GreenStageWindowTests : IDisposable
{
    private const ulong Seed = 5;
    private const int GreenScene = 4;
    private static readonly Color PlayerBar = new(220, 40, 50);
    private static readonly Color Trail = Game.Scenes.Stages.Common.HealthBarFactory.TrailColor;
    private static readonly Color Chaff = new(255, 210, 58);

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Game.Stage.GameState.ShouldSkipIntro = false;
    }

    [NeedsXvfbFact]
    public void The_recorded_fight_shows_a_calm_sky_at_first_and_the_storm_darkening_it_over_the_spin_s_chaff()
    {
        var (script, fightAt, spinAt) = Record();
        var path = Path.Combine(folder, "bot.txt");
        File.WriteAllText(path, script);
        var calm = Path.Combine(folder, "calm.png");
        var storm = Path.Combine(folder, "storm.png");
        var shots = $"--screenshot '{calm}@{Seconds(fightAt + 0.5)}' --screenshot '{storm}@{Seconds(spinAt + 1.4)}'";

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", $"$GAME --scene {GreenScene} --seed {Seed} --script '{path}' {shots} --quit-after {Seconds(spinAt + 1.6)}");

        Assert.True(code == 0, errors);
        var before = Screenshot.Load(calm);
        var during = Screenshot.Load(storm);
        // The bar's left end: its colour, or the trail that follows a blow.
        Assert.True(during.IsNear(45, 55, PlayerBar, 16) || during.IsNear(45, 55, Trail, 16), $"no painter's bar in the storm: {during.At(45, 55)}");
        var (calmSky, stormSky) = (Brightness(before), Brightness(during));
        Assert.True(stormSky < calmSky * 0.8, $"the storm did not darken the sky: {calmSky:F0} then {stormSky:F0}");
        Assert.True(Count(during, Chaff, 40) > 20, "no chaff of the spin on screen");
    }

    /// <summary>Plays the stage headless with the bot and writes its key changes as a script; returns when the fight began and when the first spin began.</summary>
    private static (string Script, double FightAt, double SpinAt) Record()
    {
        var run = new GameRun(GreenScene, Seed, hard: false, easy: false, skipIntro: false);
        var world = run.World;
        var painter = run.Find<Game.Players.Player>();
        var thresher = run.Find<Thresher>();
        var controller = run.Find<GameControllerGreen>();
        var script = new StringBuilder();
        var bot = new BotAtTheKeys(run.Host, run.Input!, ThresherFightBot.BossName);
        // Written at the time of the tick it is made before, a hair early, so the window's script player applies it in that tick.
        bot.Keys.KeyChanged += (key, down) => script.AppendLine(
            $"{Seconds((world.Time.FrameCount + 1) * GameTime.TickSeconds - 1e-6)} {(down ? "press" : "release")} {key}");
        run.Expect(() => controller.FightStarted, 30, "the fight never started");
        var fightAt = world.Time.UnscaledTime;
        run.Expect(() => thresher.StateName == M.SpinState || painter.Dead, 240, "the Thresher never spun");
        Assert.False(painter.Dead, "the bot died before the spin");
        return (script.ToString(), fightAt, world.Time.UnscaledTime);
    }

    /// <summary>The mean brightness of the sky's band above the field.</summary>
    private static double Brightness(Screenshot shot)
    {
        double sum = 0;
        var n = 0;
        for (var y = 100; y < 300; y += 4)
        {
            for (var x = 0; x < shot.Width; x += 4)
            {
                var c = shot.At(x, y);
                sum += c.R + c.G + c.B;
                n++;
            }
        }
        return sum / n;
    }

    private static int Count(Screenshot shot, Color color, int tolerance)
    {
        var n = 0;
        for (var y = 0; y < shot.Height; y += 2)
        {
            for (var x = 0; x < shot.Width; x += 2)
            {
                if (shot.IsNear(x, y, color, tolerance)) n++;
            }
        }
        return n;
    }

    private static string Seconds(double s) => s.ToString("0.000000", CultureInfo.InvariantCulture);
}
