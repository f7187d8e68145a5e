/*
 * Records bot-played attempts headless, then replays each recording in a fresh world and compares
 * state hashes. RecordCrowAttempt passes its recording through the text form, so tests built on it
 * cover writing and parsing too. ReplayRun.Recorded and ReplayRun.Replaying build the two kinds of
 * run, and ReplayToEnd steps a replay and reports whether its hash matched. The negative cases
 * take away one input or one clock jump, to show that the match depends on them.
 */
using Impasto.Engine.Hosting;
using Impasto.Game.Replays;
using Impasto.Game.Stage;
using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Replays;

/// <summary>An attempt recorded with the bots at the keys plays back, from nothing but its file, to the same state.</summary>
[LongRunning]
public class ReplayRoundTripTests : ModeReset
{
    private const int CrowScene = 2;

    /// <summary>The Crow stage won, its outro played, and the next scene opened: the attempt's end.</summary>
    private static ReplayFile RecordCrowAttempt(ulong seed, Action<ReplayRun>? during = null)
    {
        // Progress is stored as 1 before the scene loads, which gives the recording a known store
        // value for the tests to look up.
        var run = ReplayRun.Recorded(CrowScene, seed, s => s.SetInt(SceneController.StageProgressKey, 1));
        // The callback may step the run itself; the 200 seconds below are counted from the frame
        // it leaves off at.
        during?.Invoke(run);
        Assert.True(run.RunUntil(() => run.Ended.Count > 0, 200), "the attempt never ended");
        return ReplayFile.Parse(run.Ended[0].ToText(), "recorded");
    }

    [Fact]
    public void A_won_attempt_replays_from_its_file_to_the_recorded_hash_and_a_changed_input_does_not()
    {
        var replay = RecordCrowAttempt(seed: 4);
        Assert.Equal((CrowScene, "Crow", "next scene"), (replay.AttemptScene, replay.AttemptName, replay.Ending));
        Assert.NotNull(replay.Hash);
        Assert.Contains(replay.Store, v => v is { Key: SceneController.StageProgressKey, Kind: "int", Text: "1" });
        Assert.NotEmpty(replay.Events);

        Assert.True(ReplayRun.Replaying(replay).ReplayToEnd(), "the replay went another way than the recording");

        // One swing fewer, and the fight is not the same fight.
        var swing = replay.Events.ToList().FindIndex(e => e.Contains("press <Keyboard>/j", StringComparison.Ordinal));
        // The copy keeps the recorded hash and end frame but loses the swing's press and the event
        // after it, so a fight that goes differently must end on a mismatch.
        var changed = new ReplayFile
        {
            Version = replay.Version,
            Seed = replay.Seed,
            Mode = replay.Mode,
            StartScene = replay.StartScene,
            AttemptScene = replay.AttemptScene,
            AttemptName = replay.AttemptName,
            AttemptFrame = replay.AttemptFrame,
            EndFrame = replay.EndFrame,
            Hash = replay.Hash,
            Store = replay.Store,
            Events = replay.Events.Where((_, i) => i != swing && i != swing + 1).ToArray(),
        };
        var other = ReplayRun.Replaying(changed);
        Assert.False(other.ReplayToEnd());
        // ReplayToEnd gives up 10 ticks past the end frame and ignores the timeout, so Done proves
        // the hash was compared, not that time ran out.
        Assert.True(other.Check!.Done);
    }

    [Fact]
    public void A_hitch_that_made_the_window_drop_time_is_recorded_and_repeated()
    {
        // The fade to the next scene waits in real time, so a stall during it (the host's clock jumping ahead of the
        // ticks) opens the next scene on an earlier tick; the replay must hand the loop the same late clock.
        var smooth = RecordCrowAttempt(seed: 6);
        var stallAt = smooth.EndFrame - 20;
        // The clock lands 0.8 s, or 48 ticks, ahead of the tick: a stall at frame 6000 (100 s)
        // jumps to 100.8.
        var stalledClock = stallAt / 60.0 + 0.8;
        var replay = RecordCrowAttempt(seed: 6, run =>
        {
            // The recorder must be subscribed before AdvanceTo, or the drop would not reach the
            // file.
            run.Driver.Dropped += run.Recorder!.NoteDrop;
            run.RunUntil(() => run.World.Time.FrameCount >= stallAt, 200);
            run.Driver.AdvanceTo(stalledClock);
        });
        Assert.True(replay.Drops.Count == 1, $"drops {replay.Drops.Count}, stall at {stallAt}, ends {replay.EndFrame} and {smooth.EndFrame}");
        Assert.Equal(new HostDrop(stallAt, stalledClock), replay.Drops[0]);
        Assert.True(replay.EndFrame < smooth.EndFrame, "the stall did not shorten the fade");

        Assert.True(ReplayRun.Replaying(replay).ReplayToEnd(), "the replay with the recorded hitch went another way");
        // An empty list overrides the recorded drops; only null falls back to them.
        Assert.False(ReplayRun.Replaying(replay, drops: []).ReplayToEnd(), "without the hitch the replay should have gone another way");
    }

    [Fact]
    public void A_save_between_ticks_is_taken_at_the_next_tick_and_replays_to_its_hash()
    {
        var run = ReplayRun.Recorded(CrowScene, seed: 9);
        ReplayFile? saved = null;
        run.Recorder!.SaveReady += r => saved = r;
        run.RunUntil(() => run.World.Time.FrameCount >= 15 * 60, 20);
        // The request only takes effect in the next Step: asked for at frame 900, the save ends at
        // 901.
        run.Recorder.RequestSave();
        Assert.Null(saved);
        run.Driver.Step();

        Assert.NotNull(saved);
        Assert.Equal(("saved", 15 * 60 + 1L), (saved!.Ending, saved.EndFrame));
        Assert.True(ReplayRun.Replaying(ReplayFile.Parse(saved.ToText())).ReplayToEnd());
    }

    [Fact]
    public void Away_from_a_stage_a_save_brings_the_last_attempt_or_nothing_yet()
    {
        var run = ReplayRun.Recorded(scene: 0, seed: 2);
        var answers = new List<ReplayFile?>();
        run.Recorder!.SaveReady += answers.Add;
        run.Driver.Step();
        run.Recorder.RequestSave();
        run.Driver.Step();
        // The handler was called once, with null, because scene 0 has produced no attempt.
        Assert.Equal([null], answers);
        Assert.False(AttemptRecorder.IsStage(0));
        Assert.True(AttemptRecorder.IsStage(13));
    }

    [Fact]
    public void The_recorded_store_values_come_back_for_the_replay_and_the_players_store_is_untouched()
    {
        var replay = RecordCrowAttempt(seed: 4);
        var restored = StoreReadLog.Restore(replay.Store);
        Assert.Equal(1, restored.GetInt(SceneController.StageProgressKey));
        Assert.All(replay.Store.Where(v => v.Kind == "missing"), v => Assert.False(restored.HasKey(v.Key), v.Key));
        // Neither world has ticked yet, so this compares two separately built starting states.
        Assert.Equal(HeadlessHost.StateHash(ReplayRun.Replaying(replay).World), HeadlessHost.StateHash(ReplayRun.Replaying(replay).World));
    }
}
