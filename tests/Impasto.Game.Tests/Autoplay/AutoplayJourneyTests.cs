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
    public void From_the_title_the_bots_play_every_stage_they_know_and_stop_at_the_first_they_do_not()
    {
        var run = new AutoplayRun(scene: 0, seed: 5);
        run.Host.RunUntil(() => run.Player.Finished, JourneyLimit);
        foreach (var line in run.Player.Lines) output.WriteLine(line);

        var v = run.Player.View;
        Assert.True(run.Player.Finished, $"autoplay was still going after {JourneyLimit} s in scene {run.World.CurrentScene.Index} at {v.SceneSeconds:F1} s (control {v.Painter.HasControl}, outro {v.OutroShowing}, painter at {v.Painter.X:F1})");
        // The Cafe stage has no bot yet: the journey leaves it at once, and its line says so.
        Assert.Equal(3, run.Player.Lines.Count);
        Assert.StartsWith("stage 1 Tutorial: finished in ", run.Player.Lines[0], StringComparison.Ordinal);
        Assert.StartsWith("stage 2 Crow: won in ", run.Player.Lines[1], StringComparison.Ordinal);
        Assert.Equal("stage 3 Cafe: left at 0.0 s", run.Player.Lines[2]);
        Assert.Equal(3, run.World.CurrentScene.Index);
        Assert.Contains("no bot plays scene 3", run.Player.StopReason, StringComparison.Ordinal);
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

    [Fact]
    public void A_lost_fight_is_one_line_then_the_stage_restarts_past_its_intro_and_the_bot_plays_on()
    {
        // Hard mode, where the bot still loses: each loss is a line, and the stage comes back straight into the fight.
        var run = new AutoplayRun(scene: 13, seed: 11, hard: true);
        run.RunUntilLines(1, 120);
        Assert.StartsWith("stage 13 HardCrow: lost at ", Assert.Single(run.Player.Lines), StringComparison.Ordinal);
        var visit = run.Player.View.SceneVisit;

        Assert.True(run.Host.RunUntil(() => run.Player.View.SceneVisit > visit, 15), "the stage did not restart");
        Assert.Equal(13, run.World.CurrentScene.Index);
        Assert.True(Game.Stage.GameState.ShouldSkipIntro);
        run.Host.RunUntil(() => run.Player.View.FightStarted, 5);
        Assert.True(run.Player.View.FightStarted, "the restarted stage did not go straight into the fight");

        // Every attempt gets its line; the bot stops after its third loss, or plays on after a win.
        run.Host.RunUntil(() => run.Player.Finished, 600);
        Assert.True(run.Player.Finished);
        var lines = run.Player.Lines;
        Assert.All(lines.SkipLast(1), l => Assert.Contains(": lost at ", l, StringComparison.Ordinal));
        if (lines[^1].Contains(": won in ", StringComparison.Ordinal)) Assert.Contains("scene 14 HardCafe is not built yet", run.Player.StopReason, StringComparison.Ordinal);
        else Assert.Equal((run.Player.MaxLosses, $"the stage was lost {run.Player.MaxLosses} times"), (lines.Count, run.Player.StopReason));
    }
}
