/*
 * Checks the poses and timing an animation state produces as it loops, mixes, queues and layers
 * animations on tracks. A test sets entries on the state, lets Run advance it and pose the shared
 * skeleton, then reads bone rotations or the current entry. The numbers follow from the rig's
 * clips: Swing turns the arm from 0 to 90 degrees in one second, B holds the arm at 90, and Wave
 * puts the hand at 30. The last test measures allocations, so the code under test has to be warmed
 * up first.
 */
using Impasto.Engine.Skeletal;
using static Impasto.Engine.Tests.Skeletal.TestRigs;

namespace Impasto.Engine.Tests.Skeletal;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the allocation tests that share
/// this name do not overlap.
/// </summary>
[Collection(AllocationMeasured.Name)]
public sealed class AnimationStateTests
{
    private readonly Skeleton skeleton;
    private readonly AnimationState state;

    public AnimationStateTests()
    {
        var data = Tester();
        skeleton = new Skeleton(data);
        state = new AnimationState(data);
    }

    [Theory]
    [InlineData(false, 90f)] // holds its last pose
    [InlineData(true, 22.5f)] // wrapped to a quarter of the way round again
    public void A_swing_run_past_its_end_holds_or_wraps(bool loop, float expected)
    {
        state.SetAnimation(0, "Swing", loop);

        // The looping run is 0.25 s into its second pass, and 0.25 × 90 = 22.5. IsComplete holds
        // for it too, since one pass has ended.
        Run(state, skeleton, 1.25f);

        Assert.Equal(expected, Rotation(skeleton, "arm"), 3);
        Assert.True(state.GetCurrent(0)!.IsComplete);
    }

    [Fact]
    public void Halfway_through_a_mix_the_bone_is_between_the_two_poses_and_after_it_exactly_the_new_one()
    {
        state.SetAnimation(0, "A", loop: true);
        Run(state, skeleton, 0.5f);
        state.SetAnimation(0, "B", loop: true).MixDuration = 0.2f;

        Run(state, skeleton, 0.1f);
        var halfway = Rotation(skeleton, "arm");
        Run(state, skeleton, 0.1f);

        // Half of B's 90 is 45. One tick is a twelfth of the 0.2 s mix, or 7.5 degrees, so a mix
        // that is a whole tick off falls outside this range.
        Assert.InRange(halfway, 40f, 50f);
        Assert.Equal(90f, Rotation(skeleton, "arm"));
        // The finished mix must let go of the old entry, or it would go on being blended in.
        Assert.Null(state.GetCurrent(0)!.MixingFrom);
    }

    [Fact]
    public void A_bone_keyed_only_by_the_old_animation_eases_back_to_setup_instead_of_snapping()
    {
        state.SetAnimation(0, "Wave", loop: true);
        Run(state, skeleton, 0.5f);
        state.SetAnimation(0, "B", loop: true).MixDuration = 0.2f;

        Run(state, skeleton, 0.1f);
        var halfway = Rotation(skeleton, "hand");
        Run(state, skeleton, 0.1f);

        // B has no key for the hand, so Wave's 30 fades towards the setup rotation of 0 and is
        // near 15 halfway.
        Assert.InRange(halfway, 10f, 20f);
        Assert.Equal(0f, Rotation(skeleton, "hand"));
    }

    [Fact]
    public void With_no_mix_set_the_new_animation_shows_on_the_next_pose()
    {
        state.SetAnimation(0, "A", loop: true);
        Run(state, skeleton, 0.5f);
        state.SetAnimation(0, "B", loop: true);

        Run(state, skeleton, Tick);

        Assert.Equal(90f, Rotation(skeleton, "arm"));
    }

    [Fact]
    public void The_state_default_and_a_pair_mix_set_the_new_entry_mix()
    {
        state.DefaultMix = 0.1f;
        // A mix set for a pair wins over the default: A to B takes 0.3, while B to Swing has no
        // pair and falls back to 0.1.
        state.SetMix("A", "B", 0.3f);
        state.SetAnimation(0, "A", loop: true);
        Run(state, skeleton, Tick);

        Assert.Equal(0.3f, state.SetAnimation(0, "B", loop: true).MixDuration);
        Run(state, skeleton, Tick);
        Assert.Equal(0.1f, state.SetAnimation(0, "Swing", loop: true).MixDuration);
    }

    [Theory]
    [InlineData(1f, 60)]
    [InlineData(2f, 30)]
    [InlineData(0.5f, 120)]
    public void An_entry_time_scale_changes_how_long_it_takes_to_reach_its_end(float timeScale, int expectedTicks)
    {
        var entry = state.SetAnimation(0, "Swing", loop: false);
        entry.TimeScale = timeScale;

        var ticks = 0;
        // The cap turns an entry that never completes into a wrong count instead of a test that
        // hangs.
        while (!entry.IsComplete && ticks < 1000)
        {
            Run(state, skeleton, Tick);
            ticks++;
        }

        Assert.Equal(expectedTicks, ticks);
    }

    [Fact]
    public void A_queued_animation_starts_when_the_one_before_it_ends_and_keeps_the_leftover_time()
    {
        state.SetAnimation(0, "Swing", loop: false);
        var next = state.AddAnimation(0, "B", loop: false);

        // Swing ends at 1 s, and the remaining 0.5 s must already count towards B rather than
        // being dropped at the switch.
        Run(state, skeleton, 1.5f);

        Assert.Same(next, state.GetCurrent(0));
        Assert.Equal(0.5f, next.TrackTime, 3);
        Assert.Equal(90f, Rotation(skeleton, "arm"));
    }

    [Fact]
    public void A_higher_track_overrides_only_what_it_keys()
    {
        state.SetAnimation(0, "B", loop: true);
        state.SetAnimation(1, "Wave", loop: true);

        Run(state, skeleton, Tick);

        // Wave on track 1 leaves the arm to track 0, which is why B's 90 survives under it.
        Assert.Equal(90f, Rotation(skeleton, "arm"));
        Assert.Equal(30f, Rotation(skeleton, "hand"));

        state.ClearTrack(1);
        Run(state, skeleton, Tick);
        // With track 1 cleared nothing keys the hand, so it must return to setup and not keep
        // Wave's last value.
        Assert.Equal(0f, Rotation(skeleton, "hand"));
    }

    [Fact]
    public void An_unknown_animation_name_throws_an_error_that_names_it()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => state.SetAnimation(0, "Jmup", loop: false));

        Assert.Contains("'Jmup'", error.Message, StringComparison.Ordinal);
        Assert.Contains("Tester", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Playing_after_warm_up_allocates_nothing()
    {
        // The warm-up plays both clips, the mixes in both directions and an event with a handler
        // attached, so buffers and compiled code exist before counting starts.
        state.SetAnimation(0, "Swing", loop: true);
        state.SetAnimation(1, "Beat", loop: true);
        state.Event += (_, _) => { };
        Run(state, skeleton, 2f);
        state.SetAnimation(0, "B", loop: true).MixDuration = 0.5f;
        Run(state, skeleton, 1f);
        state.SetAnimation(0, "Swing", loop: true).MixDuration = 0.5f;

        // The counter covers this thread alone. The measured stretch includes a SetAnimation call
        // and its mix, so starting an animation must be free of allocations as well as playing
        // one.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(state, skeleton, 2f);
        state.SetAnimation(0, "B", loop: true).MixDuration = 0.5f;
        Run(state, skeleton, 1f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
