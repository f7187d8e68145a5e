/*
 * Covers the manager that initializes the ad network once per world and survives its scene loads.
 * VantraManager.Install runs as a service step while a FlowWorld is built, and InstanceOf then
 * finds the world's manager. Initialization may complete on another thread, so its log line waits
 * for a frame on the game's side. The last test follows the stored unit id into a stage's ad
 * request.
 */
using Impasto.Engine.Ads;
using Impasto.Game.Ads;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Stage;

namespace Impasto.Game.Tests.Ads;

[Collection(GameStateTests.Name)]
public sealed class VantraManagerTests
{
    [Fact]
    public void One_manager_sets_the_network_up_once_and_lives_through_every_scene_load()
    {
        var ads = new ScriptedAdNetwork();
        var flow = new FlowWorld(startScene: SceneController.TitleSceneIndex, services: w => VantraManager.Install(w, ads));
        var manager = VantraManager.InstanceOf(flow.World);

        Assert.NotNull(manager);
        Assert.True(ads.Initialized);
        Assert.True(ads.PauseWhileCovered);
        Assert.Same(AdRequestConfiguration.Default, ads.Configuration);
        Assert.Empty(ads.Configuration!.TestDeviceIds);

        // Three different ways of changing scene are used, so the manager must outlive a stage
        // start, a restart and the return to the menu.
        flow.LoadAfter(c => c.StartStage(2));
        flow.LoadAfter(c => c.Restart());
        flow.LoadAfter(c => c.MainMenu());
        Assert.Same(manager, VantraManager.InstanceOf(flow.World));
        Assert.Same(manager, flow.World.CurrentScene.FindObjectOfType<VantraManager>());
        // A manager rebuilt by a scene load would log this line again.
        Assert.Equal(1, flow.World.Log.Recent.Count(l => l == VantraManager.InitializedLine));
    }

    [Fact]
    public void A_second_manager_steps_down_and_a_second_world_keeps_its_own()
    {
        var first = new ScriptedAdNetwork();
        var flow = new FlowWorld(startScene: 3, services: w => VantraManager.Install(w, first));
        var manager = VantraManager.InstanceOf(flow.World)!;

        var copy = flow.World.CurrentScene.Create("AnotherManager").Add<VantraManager>();
        // The ticks let the added component notice the existing manager and be destroyed; the
        // first one stays registered and the network is not announced twice.
        flow.Host.RunTicks(2);
        Assert.True(copy.IsDuplicate);
        Assert.True(copy.IsDestroyed);
        Assert.Same(manager, VantraManager.InstanceOf(flow.World));
        Assert.Equal(1, flow.World.Log.Recent.Count(l => l == VantraManager.InitializedLine));

        // The manager is unique per world, not per process: the second world gets its own, and it
        // does not count as a duplicate although the first world is still alive.
        var second = new ScriptedAdNetwork();
        var other = new FlowWorld(startScene: 3, services: w => VantraManager.Install(w, second));
        Assert.True(second.Initialized);
        Assert.NotSame(manager, VantraManager.InstanceOf(other.World));
        Assert.False(VantraManager.InstanceOf(other.World)!.IsDuplicate);
    }

    [Fact]
    public void An_initialization_that_completes_on_another_thread_is_logged_on_the_next_frame()
    {
        var answers = new List<Action>();
        // Answers are collected rather than run, so Initialized means only that initialization was
        // requested. The log line has to wait for the answer.
        var ads = new ScriptedAdNetwork(answers.Add);
        var flow = new FlowWorld(startScene: 3, services: w => VantraManager.Install(w, ads));
        Assert.True(ads.Initialized);
        Assert.False(flow.World.Log.Contains(VantraManager.InitializedLine));

        var thread = new Thread(() => answers.ForEach(a => a()));
        thread.Start();
        thread.Join();
        // The answer has already arrived here, but on the other thread; only the following tick
        // writes the line.
        Assert.False(flow.World.Log.Contains(VantraManager.InitializedLine));
        flow.Host.RunTicks(1);
        Assert.True(flow.World.Log.Contains(VantraManager.InitializedLine));
    }

    /// <summary>
    /// Only a missing setting falls back to the default. An empty stored value is a setting like
    /// any other and is passed on unchanged.
    /// </summary>
    [Theory]
    [InlineData(null, VantraManager.DefaultAdUnitId)]
    [InlineData("", "")]
    [InlineData("house/another", "house/another")]
    public void The_unit_id_is_the_stored_setting_or_the_restart_card_when_none_is_stored(string? stored, string expected)
    {
        var ads = new ScriptedAdNetwork();
        var flow = new FlowWorld(startScene: 0, ads: ads);
        // Stored before the stage starts, because the request made during that start reads the
        // setting.
        if (stored is not null) flow.Store.SetString(VantraManager.AdUnitIdKey, stored);

        flow.LoadAfter(c => c.StartStage(4));
        Assert.Equal(expected, ads.LastUnitId);
    }
}
