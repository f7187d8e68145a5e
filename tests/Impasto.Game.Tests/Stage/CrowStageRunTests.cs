using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Autoplay;
using Impasto.Game.Bosses.Crows;
using Impasto.Game.Scenes.Placeholder;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Scenes.Stages.StarryStage;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Autoplay;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Stage;

/// <summary>The Crow stage played headless from the game's own catalog: a won fight through to the next scene, and a lost one through the restart.</summary>
public class CrowStageRunTests : ModeReset
{
    private const int CrowSceneIndex = 2, HardCrowSceneIndex = 13, NextSceneIndex = 3;
    private const string Attack = "<Keyboard>/j", Right = "<Keyboard>/d";

    /// <summary>Simulated seconds within which the bot beats the Reaper on normal.</summary>
    private const double FightLimit = 240;

    private readonly MemoryStore store = new();
    private GameWorld world = null!;
    private HeadlessHost host = null!;
    private ScriptedInput input = null!;

    private Scene Scene => world.CurrentScene;

    private GameControllerCrow Controller => Scene.FindObjectOfType<GameControllerCrow>()!;

    private Game.Players.Player Painter => Scene.FindObjectOfType<Game.Players.Player>()!;

    private Game.Bosses.Reapers.Reaper Reaper => Scene.FindObjectOfType<Game.Bosses.Reapers.Reaper>()!;

    [Fact]
    public void A_won_fight_brings_the_swarm_at_half_health_sends_it_off_at_death_and_the_outro_leads_to_the_Cafe()
    {
        Open();
        var controller = Controller;
        var painter = Painter;
        var reaper = Reaper;
        Assert.False(controller.EndTrigger!.ActiveSelf);
        Assert.True(host.RunUntil(painter.IsEnabled, 5), "the walk-in never gave control");

        // Walk into the intro: the name card comes up, then the fight starts with both bars.
        _ = new BotAtTheKeys(host, input, ReaperFightBot.BossName);
        Assert.True(host.RunUntil(() => controller.BossName!.ActiveSelf, 10), "the name card never showed");
        Assert.True(host.RunUntil(() => controller.FightStarted, 10), "the intro never ended");
        Assert.True(controller.PlayerHealthBar!.ActiveSelf && controller.BossHealthBar!.ActiveSelf);
        Assert.False(controller.BossName!.ActiveSelf);

        var healthAtSwarm = -1;
        Assert.True(host.RunUntil(() =>
        {
            if (healthAtSwarm < 0 && controller.Crows!.ActiveSelf) healthAtSwarm = reaper.Health;
            return reaper.Dead || painter.Dead;
        }, FightLimit), "the fight did not end in time");
        Assert.False(painter.Dead, $"the bot died with the Reaper at {reaper.Health}");
        Assert.InRange(healthAtSwarm, 1, reaper.MaxHealth / 2);
        Assert.True(controller.CrowsForeground!.ActiveSelf);

        // The swarm leaves with the Reaper's death, and the way out opens.
        var swarm = new List<Crow>();
        controller.Crows!.GetInChildren(swarm);
        Assert.All(swarm, crow => Assert.True(crow.Leaving || crow.Dead));
        Assert.True(controller.EndTrigger.ActiveSelf);

        // The walk-out reaches the end trigger: progress is saved, the painter walks off and the crows fly up.
        Assert.True(host.RunUntil(() => store.GetInt(SceneController.StageProgressKey) == CrowSceneIndex, 20), "the end scene never began");
        Assert.True(host.RunUntil(() => controller.CrowsEnd is { ActiveSelf: true }, 11), "the end crows never flew");
        Assert.True(host.RunUntil(() => controller.Story!.OutroStart, 8), "the outro never began");

        // Page through the outro and the ability screen.
        for (var i = 0; i < 200 && Scene.Index == CrowSceneIndex; i++) Press(Attack, afterTicks: 20);
        Assert.True(host.RunUntil(() => Scene.Index == NextSceneIndex, 5), "the outro never led on");
        Assert.Equal(CrowSceneIndex, store.GetInt(SceneController.StageProgressKey));
    }

    [Fact]
    public void A_lost_fight_shows_the_die_line_at_5_s_restarts_at_10_s_and_the_retry_skips_the_intro()
    {
        var stage = new StageScenario(CrowSceneIndex, seed: 11, Catalog(), store).WalkIn().WalkIntoTheIntro().WaitForTheFight();
        var first = stage.Scene;

        stage.Die();
        stage.Run.Seconds(4.9);
        Assert.False(stage.StoryIs(TextStoryMachine.Die));
        stage.Run.Seconds(0.2);
        Assert.True(stage.StoryIs(TextStoryMachine.Die));
        stage.Run.Seconds(4.8);
        Assert.Same(first, stage.Scene);

        // The stage restarts and the painter walks in again; the retry trigger starts the fight with no card.
        stage.WaitForTheNextLoad(3);
        Assert.Equal(CrowSceneIndex, stage.Scene.Index);
        Assert.True(GameState.ShouldSkipIntro);
        Assert.False(stage.Controller.CutSceneTrigger!.ActiveSelf);
        Assert.True(stage.Controller.RetryTrigger!.ActiveSelf);
        stage.WalkIn().WalkIntoTheFight();
        Assert.False(stage.Controller.BossName!.ActiveSelf);
        Assert.True(stage.Controller.PlayerHealthBar!.ActiveSelf);
    }

    /// <summary>The game's 23 scene slots with the Crow stage at 2 and 13 and a stand-in everywhere else, so the run can lead on to scene 3.</summary>
    internal static SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        for (var i = 0; i < SceneController.GameSceneCount; i++)
        {
            catalog.Add($"scene {i}", i is CrowSceneIndex or HardCrowSceneIndex ? CrowStageScene.Build : PlaceholderScene.For($"SCENE {i}"));
        }
        return catalog;
    }

    private void Open()
    {
        var run = new GameRun(CrowSceneIndex, seed: 11, Catalog(), store: store);
        world = run.World;
        input = run.Input!;
        host = run.Host;
        host.RunTicks(1);
        Assert.IsType<CrowSwarm>(Controller.Crows!.Get<CrowSwarm>());
    }

    private void Press(string key, int afterTicks)
    {
        input.Press(key);
        host.RunTicks(1);
        input.Release(key);
        host.RunTicks(afterTicks);
    }
}
