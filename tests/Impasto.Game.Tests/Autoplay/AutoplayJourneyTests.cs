using Impasto.Engine.Hosting;
using Impasto.Game.Tests.Bosses.Reapers;
using Xunit.Abstractions;

namespace Impasto.Game.Tests.Autoplay;

/// <summary>Autoplay from the title: PLAY, the tutorial's lessons, the Crow stage, on to the first stage not built yet.</summary>
[Collection(GameStateTests.Name)]
public class AutoplayJourneyTests(ITestOutputHelper output) : ModeReset
{
    private const double JourneyLimit = 400;

    [Fact]
    public void From_the_title_the_bots_play_every_built_stage_and_stop_at_the_first_stand_in()
    {
        var run = new AutoplayRun(scene: 0, seed: 5);
        run.Host.RunUntil(() => run.Player.Finished, JourneyLimit);
        foreach (var line in run.Player.Lines) output.WriteLine(line);

        var v = run.Player.View;
        Assert.True(run.Player.Finished, $"autoplay was still going after {JourneyLimit} s in scene {run.World.CurrentScene.Index} at {v.SceneSeconds:F1} s (control {v.Painter.HasControl}, outro {v.OutroShowing}, painter at {v.Painter.X:F1})");
        Assert.Equal(2, run.Player.Lines.Count);
        Assert.StartsWith("stage 1 Tutorial: finished in ", run.Player.Lines[0], StringComparison.Ordinal);
        Assert.StartsWith("stage 2 Crow: won in ", run.Player.Lines[1], StringComparison.Ordinal);
        Assert.Equal(3, run.World.CurrentScene.Index);
        Assert.Contains("not built yet", run.Player.StopReason, StringComparison.Ordinal);
    }

    [Fact]
    public void The_tutorial_bot_does_each_lesson_and_walks_out_to_the_Crow_stage()
    {
        var run = new AutoplayRun(scene: 1, seed: 3);
        run.Host.RunUntil(() => run.World.CurrentScene.Index == 2, 120);
        // The stage's line is written as autoplay first sees the next scene.
        run.Host.RunTicks(1);
        Assert.Equal(2, run.World.CurrentScene.Index);
        Assert.StartsWith("stage 1 Tutorial: finished in ", Assert.Single(run.Player.Lines), StringComparison.Ordinal);
        Assert.Equal(1, run.Store.GetInt(Game.Stage.SceneController.StageProgressKey));
    }

    [Fact]
    public void Two_autoplay_runs_with_one_seed_end_in_the_same_state_and_another_seed_differs()
    {
        static ulong Run(ulong seed)
        {
            var run = new AutoplayRun(scene: 2, seed);
            run.Host.RunSeconds(45);
            return run.Host.StateHash();
        }
        Assert.Equal(Run(8), Run(8));
        Assert.NotEqual(Run(8), Run(9));
    }
}
