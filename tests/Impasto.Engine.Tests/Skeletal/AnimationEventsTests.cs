/*
 * Checks when an animation state raises its events and completions, and in what order. xUnit
 * builds a new instance for each test case, so the skeleton, state and log start fresh. The
 * expected values rest on two clips of the test rig, both one second long: Beat has events at 0.25
 * s and 0.75 s, and Swing turns the arm to 90 degrees. Tests either play through Run or call
 * Update and then FireEvents themselves when one single step matters.
 */
using Impasto.Engine.Skeletal;
using static Impasto.Engine.Tests.Skeletal.TestRigs;

namespace Impasto.Engine.Tests.Skeletal;

public sealed class AnimationEventsTests
{
    private readonly Skeleton skeleton;
    private readonly AnimationState state;
    private readonly List<string> log = new();

    public AnimationEventsTests()
    {
        var data = Tester();
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Complete_fires_once_for_a_held_entry_and_once_per_loop_for_a_looping_one(bool loop, int expected)
    {
        var entry = state.SetAnimation(0, "Swing", loop);
        var entryCompletions = 0;
        var stateCompletions = 0;
        entry.Complete += _ => entryCompletions++;
        state.Complete += _ => stateCompletions++;

        // Looping for 3.5 s passes the end at 1, 2 and 3 s; the unfinished fourth pass must not
        // count.
        Run(state, skeleton, 3.5f);

        Assert.Equal(expected, entryCompletions);
        Assert.Equal(expected, stateCompletions);
    }

    [Theory]
    [InlineData(false, new[] { 15, 45 })]
    [InlineData(true, new[] { 15, 45, 75, 105 })]
    public void Events_fire_on_the_tick_of_their_time_once_per_pass(bool loop, int[] expectedTicks)
    {
        var tick = 0;
        var fired = new List<int>();
        var values = new List<int>();
        state.SetAnimation(0, "Beat", loop).Event += (_, e) =>
        {
            fired.Add(tick);
            values.Add(e.Int);
        };

        // The loop counts in the variable the handler captured, so an event records the tick that
        // is running when it fires.
        for (tick = 1; tick <= 120; tick++) Run(state, skeleton, Tick);

        Assert.Equal(expectedTicks, fired);
        // The event numbers alternate 1, 2, 1, 2 as the passes repeat.
        Assert.Equal(expectedTicks.Select((_, i) => i % 2 + 1), values);
    }

    [Fact]
    public void One_long_step_over_a_wrap_reports_events_and_completion_in_the_order_they_happened()
    {
        var entry = state.SetAnimation(0, "Beat", loop: true);
        entry.Event += (_, e) => log.Add($"{e.Name}{e.Int}");
        entry.Complete += _ => log.Add("Complete");

        // A single step of 1.5 s crosses 0.25, 0.75, the wrap at 1 and then 0.25 of the second
        // pass.
        state.Update(1.5f);
        state.FireEvents();

        Assert.Equal(["Step1", "Step2", "Complete", "Step1"], log);
    }

    [Fact]
    public void Notices_from_two_tracks_in_one_step_come_in_time_order()
    {
        state.SetAnimation(0, "Beat", loop: false);
        state.SetAnimation(1, "Swing", loop: false).TimeScale = 2f; // completes at 0.5 s
        state.Event += (entry, e) => log.Add($"{entry.TrackIndex}:{e.Name}{e.Int}");
        state.Complete += entry => log.Add($"{entry.TrackIndex}:Complete");

        // The step ends exactly on Beat's last moment, which already counts as complete. Grouping
        // by track would put Swing's completion at 0.5 s in the wrong place.
        state.Update(1f);
        state.FireEvents();

        Assert.Equal(["0:Step1", "1:Complete", "0:Step2", "0:Complete"], log);
    }

    [Fact]
    public void A_handler_that_sets_a_new_animation_is_safe_and_its_animation_plays_next()
    {
        state.SetAnimation(0, "Beat", loop: false);
        state.Event += (_, e) =>
        {
            log.Add(e.Name + e.Int);
            // Swing starts at about 0.25 s, which leaves it enough of the 2 s run to complete.
            state.SetAnimation(0, "Swing", loop: false);
        };
        state.Complete += entry => log.Add("Complete " + entry.Animation.Name);

        Run(state, skeleton, 2f);

        // The first step's handler replaced Beat, so its second step and completion never came.
        Assert.Equal(["Step1", "Complete Swing"], log);
        Assert.Equal(90f, Rotation(skeleton, "arm"));
    }

    [Fact]
    public void A_cleared_track_fires_nothing_more()
    {
        var entry = state.SetAnimation(0, "Beat", loop: true);
        entry.Event += (_, _) => log.Add("event");
        // Stops before Beat's first event at 0.25 s, so anything in the log would have to come
        // from after the clear.
        Run(state, skeleton, 0.1f);

        state.ClearTrack(0);
        Run(state, skeleton, 2f);

        Assert.Empty(log);
        Assert.False(entry.IsActive);
    }
}
