using System.Globalization;
using System.Text;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;
using Impasto.Game.Autoplay;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Tests.Autoplay;

namespace Impasto.Game.Tests.Desktop;

/// <summary>The Crow stage in a real window, played by the Reaper bot's keys recorded in a headless run of the same seed.</summary>
/// <remarks>A run with the same seed and the same timed keys is the same tick for tick in both hosts, so the
/// recorded script reaches the swarm and the outro in the window at the times the headless run did.</remarks>
[Trait("Category", "Window")]
public sealed class CrowStageWindowTests : IDisposable
{
    private const ulong Seed = 11;
    private const int CrowScene = 2;
    private static readonly Color CrowFeather = new(50, 32, 72);
    private static readonly Color StoryInk = new(246, 238, 222);
    private static readonly Color PlayerBar = new(220, 40, 50);

    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        Game.Stage.GameState.ShouldSkipIntro = false;
    }

    [NeedsXvfbFact]
    public void The_recorded_fight_shows_the_swarm_in_the_second_phase_and_the_outro_page_after_the_walk_out()
    {
        var (script, swarmAt, outroAt) = Record();
        var path = Path.Combine(folder, "bot.txt");
        File.WriteAllText(path, script);
        var swarm = Path.Combine(folder, "swarm.png");
        var outro = Path.Combine(folder, "outro.png");
        var shots = $"--screenshot '{swarm}@{Seconds(swarmAt + 1.5)}' --screenshot '{outro}@{Seconds(outroAt + 3)}'";

        var (code, _, errors) = DesktopProcess.RunUnderXvfb("1280x720", $"$GAME --scene {CrowScene} --seed {Seed} --script '{path}' {shots} --quit-after {Seconds(outroAt + 3.3)}");

        Assert.True(code == 0, errors);
        var fight = Screenshot.Load(swarm);
        Assert.True(fight.IsNear(200, 55, PlayerBar, 16), $"no painter's bar during the second phase: {fight.At(200, 55)}");
        Assert.True(Count(fight, CrowFeather, 10) > 30, "no crows on screen in the second phase");
        var page = Screenshot.Load(outro);
        Assert.True(Count(page, StoryInk, 20) > 300, "no outro text on screen");
    }

    /// <summary>Plays the stage headless with the bot and writes its key changes as a script; returns when the swarm came and the outro began.</summary>
    private static (string Script, double SwarmAt, double OutroAt) Record()
    {
        var run = new GameRun(CrowScene, Seed);
        var world = run.World;
        var input = run.Input!;
        var host = run.Host;
        var controller = world.CurrentScene.FindObjectOfType<GameControllerCrow>()!;

        var script = new StringBuilder();
        var bot = new BotAtTheKeys(host, input, ReaperFightBot.BossName);
        // A change made before tick n + 1 is written at that tick's time, a hair early, so the window's
        // script player (which plays what is due as each tick begins) applies it in the same tick.
        bot.Keys.KeyChanged += (key, down) => script.AppendLine(
            $"{Seconds((world.Time.FrameCount + 1) * GameTime.TickSeconds - 1e-6)} {(down ? "press" : "release")} {key}");
        Assert.True(host.RunUntil(() => controller.Crows!.ActiveSelf, 240), "the swarm never came");
        var swarmAt = world.Time.UnscaledTime;
        Assert.True(host.RunUntil(() => controller.Story!.OutroStart, 120), "the outro never began");
        return (script.ToString(), swarmAt, world.Time.UnscaledTime);
    }

    private static string Seconds(double s) => s.ToString("0.000000", CultureInfo.InvariantCulture);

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
}
