/*
 * Drives the restart gate of a stage through scripted ad answers and checks scene loads, stored
 * retry count, log lines and ad counters. A FlowWorld runs the scenes over a ScriptedAdNetwork,
 * which chooses what a load or a shown ad answers and on which thread. The gate holds a restart
 * back when the stored count has reached 2 and an ad is loaded; otherwise the restart reloads and
 * adds one. Most tests start from GateClosed, then call LoadAfter, which gives the loaded scene's
 * index or -1 when nothing loaded. The class shares an xUnit collection with other game state
 * tests, so they do not run in parallel.
 */
using Impasto.Engine.Ads;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Stage;

namespace Impasto.Game.Tests.Ads;

[Collection(GameStateTests.Name)]
public sealed class RewardedAdGateTests
{
    private const int Stage = 13;

    /// <summary>
    /// Matches whole lines, so a message with anything before or after it is not counted.
    /// </summary>
    private static int Lines(FlowWorld flow, string line) => flow.World.Log.Recent.Count(l => l == line);

    /// <summary>A stage scene whose stored count already closes the gate, with its ad loaded.</summary>
    private static FlowWorld GateClosed(ScriptedAdNetwork ads)
    {
        var flow = new FlowWorld(startScene: Stage, ads: ads);
        // The count is written after the scene has started, and the restart still obeys it, so the
        // gate reads the store at restart time. Two is the lowest count that closes it.
        flow.Store.SetInt(SceneController.RetryCountKey, 2);
        // A closed gate needs the ad as well as the count; without this check a failed load would
        // look like a gate that never closes.
        Assert.True(flow.Controller.HasRewardedAd);
        return flow;
    }

    /// <summary>
    /// Each scene start tries the load twice, the first attempt and one retry. The first scene
    /// therefore logs 2 of each line, and five restarts add 5 * 2, which gives 12. The count climbs
    /// past 2 without blocking because no ad is ever held.
    /// </summary>
    [Fact]
    public void With_no_network_both_loads_fail_in_every_scene_and_restarts_never_wait()
    {
        var flow = new FlowWorld(startScene: Stage);
        var noNetwork = $"err{AdError.NetworkErrorCode} {AdError.NoNetwork.Message}";
        Assert.Equal((2, 2), (Lines(flow, "adLoadCallback"), Lines(flow, noNetwork)));
        Assert.Equal(1, flow.Controller.LoadAdRetryCount);

        for (var n = 1; n <= 5; n++)
        {
            Assert.Equal(Stage, flow.LoadAfter(c => c.Restart()));
            Assert.Equal(n, flow.RetryCount);
        }
        Assert.Equal((12, 12), (Lines(flow, "adLoadCallback"), Lines(flow, noNetwork)));
    }

    [Theory]
    // Anything but no-fill is tried once more; no-fill is not.
    [InlineData(AdError.NoFillCode, 1)]
    [InlineData(AdError.InvalidRequestCode, 2)]
    [InlineData(AdError.NetworkErrorCode, 2)]
    public void Each_failed_load_is_logged_with_its_code_and_message(int code, int attempts)
    {
        // The error is set before the world is built, because building it starts the stage and
        // requests the ad at once.
        var ads = new ScriptedAdNetwork { LoadError = new AdError(code, "nothing today") };
        var flow = new FlowWorld(startScene: Stage, ads: ads);

        Assert.Equal(attempts, ads.Loads);
        Assert.Equal(attempts, Lines(flow, $"err{code} nothing today"));
        Assert.Equal(attempts, Lines(flow, "adLoadCallback"));
    }

    /// <summary>
    /// A reward reloads and clears the count. A failure to present also reloads, so a broken ad
    /// does not trap the player, but leaves the count at 2. A dismissal without reward does
    /// neither, so the player stays in the scene with the gate still closed.
    /// </summary>
    [Theory]
    [InlineData(ScriptedShowAnswer.Reward, true, 0, "userEarnedRewardCallback")]
    [InlineData(ScriptedShowAnswer.FailToPresent, true, 2, "Rewarded interstitial ad has failed to present.")]
    [InlineData(ScriptedShowAnswer.DismissWithoutReward, false, 2, "Rewarded interstitial ad has dismissed presentation.")]
    public void What_the_shown_ad_answers_decides_whether_the_scene_reloads_and_what_the_count_becomes(
        ScriptedShowAnswer answer, bool reloads, int count, string line)
    {
        var ads = new ScriptedAdNetwork { ShowAnswer = answer };
        var flow = GateClosed(ads);

        var loaded = flow.LoadAfter(c => c.Restart());

        Assert.Equal(reloads ? Stage : -1, loaded);
        Assert.Equal(count, flow.RetryCount);
        Assert.Equal(1, ads.Shows);
        Assert.Equal(1, Lines(flow, line));
        // The presented line is expected for a dismissed ad too; only the failure to present goes
        // without it.
        Assert.Equal(answer != ScriptedShowAnswer.FailToPresent, flow.World.Log.Contains("Rewarded interstitial ad has presented."));
    }

    [Fact]
    public void After_the_reward_the_next_two_restarts_are_free_and_the_third_shows_the_new_scene_s_ad()
    {
        var ads = new ScriptedAdNetwork { ShowAnswer = ScriptedShowAnswer.Reward };
        var flow = GateClosed(ads);
        // Kept before the restart, because the reloaded scene requests an ad of its own and LastAd
        // then points to that one.
        var rewardedAd = ads.LastAd;
        Assert.Equal(Stage, flow.LoadAfter(c => c.Restart()));
        Assert.NotSame(rewardedAd, ads.LastAd);

        Assert.Equal(Stage, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(Stage, flow.LoadAfter(c => c.Restart()));
        // The reward set the count to 0 and two free restarts bring it back to 2, with the single
        // show so far being the rewarded one.
        Assert.Equal((2, 1), (flow.RetryCount, ads.Shows));

        // Hold leaves the third restart unanswered, so the show is counted while no scene loads.
        // The two shows then split one to each ad, which proves the used ad is not shown again.
        ads.ShowAnswer = ScriptedShowAnswer.Hold;
        Assert.Equal(-1, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(2, ads.Shows);
        Assert.Equal(1, rewardedAd!.Shows);
        Assert.Equal(1, ads.LastAd!.Shows);
    }

    [Fact]
    public void Callbacks_from_another_thread_only_set_flags_and_the_reload_starts_on_the_next_frame_on_the_game_s_thread()
    {
        var gameThread = Environment.CurrentManagedThreadId;
        var callbackThreads = new List<int>();
        // Each answer runs on a fresh thread that is joined at once, so it comes from a foreign
        // thread yet has finished before the next line of the test. The checks need no waiting.
        var ads = new ScriptedAdNetwork(answer =>
        {
            var t = new Thread(() =>
            {
                lock (callbackThreads) callbackThreads.Add(Environment.CurrentManagedThreadId);
                answer();
            });
            t.Start();
            t.Join();
        });
        var flow = GateClosed(ads);
        var controller = flow.Controller;

        controller.Restart();
        ads.LastAd!.EarnReward();

        // After the callback but before a frame, nothing visible has changed: no transition, no
        // pending load and a count still at 2.
        Assert.DoesNotContain(gameThread, callbackThreads);
        Assert.False(controller.IsTransitioning);
        Assert.Equal(-1, flow.World.PendingSceneLoad);
        Assert.Equal(2, flow.RetryCount);
        // The log is only written on the game's thread: the callback's line waits for the frame.
        Assert.False(flow.World.Log.Contains("userEarnedRewardCallback"));

        // One tick is enough for the controller to pick up the flags, reset the count and begin
        // the transition; the load itself comes later, in RunUntilLoad.
        flow.Host.RunTicks(1);
        Assert.True(controller.IsTransitioning);
        Assert.Equal(0, flow.RetryCount);
        Assert.True(flow.World.Log.Contains("userEarnedRewardCallback"));
        Assert.True(flow.RunUntilLoad());
        Assert.Equal(Stage, flow.SceneIndex);
    }

    [Fact]
    public void A_load_answered_after_its_scene_started_is_still_held_and_used_by_the_gate()
    {
        Action? late = null;
        // The answer is stored instead of run, so the load stays open until the test calls it. A
        // later request replaces the stored answer.
        var ads = new ScriptedAdNetwork(answer => late = answer);
        var flow = new FlowWorld(startScene: Stage, ads: ads);
        flow.Store.SetInt(SceneController.RetryCountKey, 2);
        Assert.False(flow.Controller.HasRewardedAd);

        // Before the answer the gate is open: the restart reloads and counts.
        Assert.Equal(Stage, flow.LoadAfter(c => c.Restart()));
        // The count goes from 2 to 3, since a count over the limit does not block while no ad is
        // held.
        Assert.Equal(3, flow.RetryCount);

        var thread = new Thread(() => late!());
        thread.Start();
        thread.Join();
        Assert.True(flow.Controller.HasRewardedAd);
        // The count is 3 and the late ad is now held, so the same call that reloaded a moment ago
        // shows the ad instead.
        Assert.Equal(-1, flow.LoadAfter(c => c.Restart()));
        Assert.Equal(1, ads.Shows);
    }

    [Fact]
    public void The_title_scene_requests_nothing_and_a_stage_after_it_loads_its_own_ad()
    {
        var ads = new ScriptedAdNetwork();
        var flow = new FlowWorld(startScene: SceneController.TitleSceneIndex, ads: ads);
        Assert.Equal(0, ads.Loads);
        Assert.False(flow.World.Log.Contains("adLoadCallback"));

        // The first request comes from the stage's own start, and with nothing stored it asks for
        // the default unit.
        Assert.Equal(2, flow.LoadAfter(c => c.StartStage(2)));
        Assert.Equal(1, ads.Loads);
        Assert.Equal(Game.Ads.VantraManager.DefaultAdUnitId, ads.LastUnitId);
    }
}
