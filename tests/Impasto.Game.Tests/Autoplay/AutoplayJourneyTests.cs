using Impasto.Engine.Hosting;
using Impasto.Game.Autoplay;
using Impasto.Game.Scenes;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;
using Xunit.Abstractions;

namespace Impasto.Game.Tests.Autoplay;

/// <summary>Autoplay from the title: a mode's PLAY, the tutorial's lessons, every stage of chapter one, on to the first stage not built yet.</summary>
[LongRunning]
public class AutoplayJourneyTests(ITestOutputHelper output) : ModeReset
{
    private const double JourneyLimit = 1500;

    /// <summary>Chapter one from the title's PLAY: each stage in order, ending on the first stage not built yet.</summary>
    [Theory]
    [InlineData(PlayMode.Easy, 5UL)]
    [InlineData(PlayMode.Normal, 5UL)]
    [InlineData(PlayMode.Hard, 5UL)]
    public void From_the_title_the_bots_play_chapter_one_and_save_each_stage(PlayMode mode, ulong seed)
    {
        var run = new AutoplayRun(scene: 0, seed, mode: mode);
        // Hard mode opens once normal mode is finished.
        if (mode == PlayMode.Hard) run.Store.SetInt(SceneController.StageProgressKey, (int)StageProgress.StageFinalDone);
        var offset = mode == PlayMode.Hard ? StageTable.HardOffset : 0;
        var key = mode == PlayMode.Easy ? SceneController.EasyStageProgressKey : SceneController.StageProgressKey;
        var saved = new List<(int Scene, int Progress)>();
        var last = run.Store.GetInt(key);
        run.Host.RunUntil(() =>
        {
            var now = run.Store.GetInt(key);
            if (now != last) saved.Add((run.World.CurrentScene.Index, last = now));
            return run.Player.Finished;
        }, JourneyLimit);
        foreach (var line in run.Player.Lines) output.WriteLine(line);
        output.WriteLine(string.Join(", ", saved));

        var v = run.Player.View;
        Assert.True(run.Player.Finished, $"autoplay was still going after {JourneyLimit} s in scene {run.World.CurrentScene.Index} at {v.SceneSeconds:F1} s (control {v.Painter.HasControl}, outro {v.OutroShowing}, painter at {v.Painter.X:F1})");
        Assert.Equal($"scene {7 + offset} {(offset > 0 ? "Hard" : string.Empty)}{StageTable.All[6].Name} is not built yet", run.Player.StopReason);
        // Every stage ends won (or finished, with no boss); a lost attempt before the win is allowed its line.
        var ends = run.Player.Lines.Where(l => !l.Contains(": lost at ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(6, ends.Length);
        for (var i = 0; i < ends.Length; i++)
        {
            var stage = StageTable.All[i];
            var outcome = stage.Boss is null ? "finished in " : "won in ";
            Assert.StartsWith($"stage {stage.Index + offset} {(offset > 0 ? "Hard" : string.Empty)}{stage.Name}: {outcome}", ends[i], StringComparison.Ordinal);
        }
        // Each stage with a save saves its own value, in order, in its own scene; the interlude saves nothing.
        int[] cleared = mode == PlayMode.Hard ? [12, 13, 14, 15, 16] : [1, 2, 3, 4, 5];
        Assert.Equal(cleared.Select(c => (c, c)), saved);
        if (mode == PlayMode.Easy) Assert.Equal(0, run.Store.GetInt(SceneController.StageProgressKey));
        Assert.Equal(mode == PlayMode.Easy, GameState.IsEasyMode);
        Assert.Equal(mode == PlayMode.Hard, GameState.IsHardMode);
        Assert.DoesNotContain(run.Log, l => l.Contains("Exception", StringComparison.Ordinal) || l.StartsWith("FATAL", StringComparison.Ordinal));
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
        Assert.Equal(1, run.Store.GetInt(SceneController.StageProgressKey));
    }

    /// <summary>Each fight bot in turn, and the walk through the interlude.</summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Two_autoplay_runs_with_one_seed_end_in_the_same_state_and_another_seed_differs(int scene)
    {
        ulong Run(ulong seed)
        {
            var run = new AutoplayRun(scene, seed);
            run.Host.RunSeconds(45);
            return run.Host.StateHash();
        }
        Assert.Equal(Run(8), Run(8));
        // The interlude has nothing random in it.
        if (scene != 6) Assert.NotEqual(Run(8), Run(9));
    }

    [Fact]
    public void A_lost_fight_is_one_line_then_the_stage_restarts_past_its_intro_and_the_bot_plays_on()
    {
        // A hard seed on which the bot loses its first try: each loss is a line, and the stage comes back straight into the fight.
        var run = new AutoplayRun(scene: 13, seed: 14, hard: true);
        run.RunUntilLines(1, 120);
        Assert.StartsWith("stage 13 HardCrow: lost at ", Assert.Single(run.Player.Lines), StringComparison.Ordinal);
        var visit = run.Player.View.SceneVisit;

        Assert.True(run.Host.RunUntil(() => run.Player.View.SceneVisit > visit, 15), "the stage did not restart");
        Assert.Equal(13, run.World.CurrentScene.Index);
        Assert.True(GameState.ShouldSkipIntro);
        run.Host.RunUntil(() => run.Player.View.FightStarted, 5);
        Assert.True(run.Player.View.FightStarted, "the restarted stage did not go straight into the fight");

        // Every attempt gets its line; the bot stops after its third loss, or plays on into the next stage after a win.
        run.Host.RunUntil(() => run.Player.Finished || run.World.CurrentScene.Index != 13, 600);
        var lines = run.Player.Lines;
        Assert.All(lines.SkipLast(1), l => Assert.Contains(": lost at ", l, StringComparison.Ordinal));
        if (lines[^1].Contains(": won in ", StringComparison.Ordinal)) Assert.Equal(14, run.World.CurrentScene.Index);
        else Assert.Equal((true, run.Player.MaxLosses, $"the stage was lost {run.Player.MaxLosses} times"), (run.Player.Finished, lines.Count, run.Player.StopReason));
    }
}
