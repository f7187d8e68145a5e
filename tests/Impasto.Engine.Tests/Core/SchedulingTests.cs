/*
 * Checks delayed calls, sequences and timed destroys against exact tick numbers, at 60 ticks a
 * second. Caller writes down the frame in which each call or sequence step ran, so the expected
 * values are simply the start frame plus the delay times 60. Tests set the time scale to zero to
 * separate scaled time, which stops, from real time, which goes on. Others deactivate or destroy
 * the object to show which pending work ends with it.
 */
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

public class SchedulingTests
{
    private sealed class Caller : Behaviour
    {
        public List<long> Frames = new();
        public List<string> Steps = new();

        public void Ring() => Frames.Add(Time.FrameCount);

        /// <summary>
        /// The minus sign tells these entries from those of Ring in the same list. Being private,
        /// the method also shows that scheduling by name reaches non-public methods.
        /// </summary>
        private void Secret() => Frames.Add(-Time.FrameCount);

        public IEnumerator<Wait> Scaled()
        {
            Steps.Add($"scaled-begin@{Time.FrameCount}");
            yield return Wait.Seconds(0.5);
            Steps.Add($"scaled-end@{Time.FrameCount}");
        }

        public IEnumerator<Wait> Real()
        {
            Steps.Add($"real-begin@{Time.FrameCount}");
            yield return Wait.RealSeconds(0.5);
            Steps.Add($"real-end@{Time.FrameCount}");
        }

        public IEnumerator<Wait> Frames3()
        {
            for (var i = 0; i < 3; i++)
            {
                Steps.Add($"frame@{Time.FrameCount}");
                // Yields after each entry, so three entries take the starting run and two further
                // ticks.
                yield return Wait.NextFrame;
            }
        }
    }

    private static (TestWorld, Caller) Make()
    {
        Caller? c = null;
        var t = new TestWorld(scene => c = scene.Create("caller").Add<Caller>());
        return (t, c!);
    }

    [Fact]
    public void A_delayed_call_runs_in_the_tick_its_time_is_reached_and_several_of_one_name_all_run()
    {
        var (t, c) = Make();
        t.Ticks(1);
        c.Invoke(nameof(Caller.Ring), 0.5f);
        c.Invoke(nameof(Caller.Ring), 0.5f);
        c.Invoke("Secret", 0.1f);
        t.Ticks(40);
        // Scheduled at 1/60 s: 0.1 s later is tick 7, 0.5 s later is tick 31.
        Assert.Equal(new long[] { -7, 31, 31 }, c.Frames);
    }

    [Fact]
    public void Delayed_calls_hold_at_time_scale_zero_but_real_time_calls_go_on()
    {
        var (t, c) = Make();
        t.World.Time.TimeScale = 0;
        c.Invoke(nameof(Caller.Ring), 0.1f);
        c.InvokeRealtime("Secret", 0.1f);
        t.Ticks(60);
        // Real time reaches 0.1 s at tick 6, while the scaled call has not moved in 60 ticks.
        Assert.Equal(new long[] { -6 }, c.Frames);
        t.World.Time.TimeScale = 1;
        t.Ticks(6);
        // The held call still has its whole 0.1 s to wait, so it runs 6 ticks after the restart,
        // at 66.
        Assert.Equal(new long[] { -6, 66 }, c.Frames);
    }

    [Fact]
    public void An_unknown_method_name_throws_where_it_is_scheduled()
    {
        var (_, c) = Make();
        // The name is looked up when scheduling, so the error comes from this call and not a
        // second later.
        var error = Assert.Throws<MissingMethodException>(() => c.Invoke("Rnig", 1f));
        Assert.Contains("Rnig", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Pending_calls_end_with_their_object_but_not_with_deactivation()
    {
        var (t, c) = Make();
        c.Invoke(nameof(Caller.Ring), 0.1f);
        c.SceneObject.SetActive(false);
        t.Ticks(10);
        // The call ran although its object was inactive at the time.
        Assert.Single(c.Frames);

        c.SceneObject.SetActive(true);
        c.Invoke(nameof(Caller.Ring), 0.1f);
        // The destroy takes effect when the next tick ends, well before the call is due at 0.1 s,
        // so the count stays at one and nothing is left pending.
        c.Destroy(c.SceneObject);
        t.Ticks(10);
        Assert.Single(c.Frames);
        Assert.Equal(0, t.World.Scheduler.PendingCalls);
    }

    [Fact]
    public void Scaled_waits_hold_under_time_scale_zero_while_real_waits_go_on()
    {
        var (t, c) = Make();
        t.World.Time.TimeScale = 0;
        c.StartSequence(c.Scaled());
        c.StartSequence(c.Real());
        t.Ticks(60);
        // Both begin at frame 0 because StartSequence runs up to the first wait at once; 0.5 s of
        // real time is 30 ticks.
        Assert.Equal(new[] { "scaled-begin@0", "real-begin@0", "real-end@30" }, c.Steps);
        t.World.Time.TimeScale = 1;
        t.Ticks(30);
        // After 60 stopped ticks the scaled wait needs its full 30, which gives frame 90.
        Assert.Equal("scaled-end@90", c.Steps[^1]);
    }

    [Fact]
    public void A_sequence_waits_one_tick_per_frame_wait_and_ends_when_its_object_is_deactivated()
    {
        var (t, c) = Make();
        t.Ticks(1);
        var frames = c.StartSequence(c.Frames3());
        var scaled = c.StartSequence(c.Scaled());
        t.Ticks(2);
        Assert.Equal(new[] { "frame@1", "frame@2", "frame@3" }, c.Steps.Where(s => s.StartsWith("frame", StringComparison.Ordinal)));
        // At frame 3 the scaled wait, begun at frame 1 and due at 31, is still open.
        c.SceneObject.SetActive(false);
        t.Ticks(60);
        Assert.True(scaled.IsFinished);
        Assert.DoesNotContain(c.Steps, s => s.StartsWith("scaled-end", StringComparison.Ordinal));
        c.SceneObject.SetActive(true);
        // Reactivating must not revive the ended sequence, so another full second is given for it
        // to show up.
        t.Ticks(60);
        Assert.DoesNotContain(c.Steps, s => s.StartsWith("scaled-end", StringComparison.Ordinal));
        Assert.True(frames.IsFinished);
    }

    [Fact]
    public void Destroy_after_a_delay_takes_effect_at_the_end_of_that_frame()
    {
        var (t, c) = Make();
        c.Destroy(c.SceneObject, 0.25f);
        // A quarter second is 15 ticks, so after 14 the object must still be there.
        t.Ticks(14);
        Assert.False(c.IsDestroyed);
        t.Ticks(1);
        Assert.True(c.IsDestroyed);
    }

    [Fact]
    public void A_timed_destroy_adds_nothing_to_the_object_and_the_earlier_of_two_wins()
    {
        var (t, c) = Make();
        var o = c.SceneObject;
        var behaviours = o.Behaviours.Count;
        c.Destroy(o, 0.5f);
        c.Destroy(o, 0.25f);
        // An unchanged count shows the timer is not kept as a helper behaviour on the object.
        Assert.Equal(behaviours, o.Behaviours.Count);
        // Fifteen ticks are the shorter delay of 0.25 s; the 0.5 s timer falls due within the 30
        // ticks that follow.
        t.Ticks(15);
        Assert.True(o.IsDestroyed);
        // The later timer finds the object gone and does nothing more.
        t.Ticks(30);
        Assert.Equal(0, t.World.Scheduler.PendingCalls);
    }

    [Fact]
    public void A_timed_destroy_holds_while_time_is_stopped()
    {
        var (t, c) = Make();
        c.Destroy(c.SceneObject, 0.1f);
        t.World.Time.TimeScale = 0f;
        t.Ticks(30);
        Assert.False(c.IsDestroyed);
        t.World.Time.TimeScale = 1f;
        // The delay needs 6 scaled ticks, none of which passed while time stood still; the seventh
        // leaves one tick to spare.
        t.Ticks(7);
        Assert.True(c.IsDestroyed);
    }
}
