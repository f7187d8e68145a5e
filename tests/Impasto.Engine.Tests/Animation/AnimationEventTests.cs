/*
 * Checks when and how animation events call methods on an object's behaviours. Each test builds a
 * small state machine, runs it in a MachineFixture for some ticks of 1/60 s, and compares the
 * journal's entries, written as method and tick or method and argument. The later tests cover
 * events that match no method, which must throw instead of being skipped.
 */
using Impasto.Engine.Animation;

namespace Impasto.Engine.Tests.Animation;

public class AnimationEventTests
{
    [Fact]
    public void An_event_fires_once_in_the_tick_that_reaches_its_time()
    {
        var asset = new StateMachineBuilder()
            .State("attack", duration: 1f).Event(0.5f, "Swing")
            .Build();
        var f = new MachineFixture(asset);
        f.Ticks(120); // entered in tick 1, so 0.5 s into the state is the end of tick 30

        Assert.Equal(new[] { "Swing@30" }, f.Entries);
    }

    [Fact]
    public void A_looping_state_fires_each_event_once_per_loop()
    {
        var asset = new StateMachineBuilder()
            .State("walk", loop: true, duration: 0.5f).Event(0f, "Step").Event(0.25f, "Swing")
            .Build();
        var f = new MachineFixture(asset);
        // 75 ticks are 1.25 s, ending exactly on the third loop's Swing at 1.0 + 0.25 s.
        f.Ticks(75);

        // Loops begin at state time 0, 0.5 and 1.0, reached at the end of ticks 0 (entry), 30 and 60.
        Assert.Equal(new[] { "Step@1", "Swing@15", "Step@30", "Swing@45", "Step@60", "Swing@75" }, f.Entries);
    }

    [Fact]
    public void A_step_longer_than_a_loop_fires_the_events_of_every_loop_it_passes()
    {
        var asset = new StateMachineBuilder()
            .State("spin", loop: true, duration: 0.004f).Event(0.002f, "Step")
            .Build();
        var f = new MachineFixture(asset);
        f.Ticks(1);
        // The events fall at 2, 6, 10 and 14 ms, inside the 16.7 ms tick; the next, at 18 ms, is
        // left for later.
        Assert.Equal(4, f.Entries.Count); // 1/60 s covers four loops of 4 ms
    }

    [Fact]
    public void Events_pass_their_argument_and_reach_private_methods()
    {
        // One event each with a string, an int and a float, all at time 0, so they fire in the
        // order they were added.
        var asset = new StateMachineBuilder()
            .State("talk", duration: 1f).Event(0f, "Say", "hello").Event(0f, "Count", 3).Event(0f, "Scale", 1.5f)
            .Build();
        var f = new MachineFixture(asset);
        f.Ticks(2);
        Assert.Equal(new[] { "Say:hello", "Count:3", "Scale:1.5" }, f.Entries);
    }

    [Fact]
    public void An_event_calls_the_first_behaviour_on_the_object_that_has_the_method()
    {
        var asset = new StateMachineBuilder()
            .State("attack", duration: 1f).Event(0f, "Swing")
            .Build();
        // This puts a second Journal ahead of the fixture's own, so both have a Swing method and
        // only the first may be called.
        var f = new MachineFixture(asset, before: o => o.Add<Journal>());
        f.Ticks(1);
        var journals = f.Owner.Behaviours.OfType<Journal>().ToArray();
        Assert.Equal(new[] { "Swing@1" }, journals[0].Entries);
        Assert.Empty(journals[1].Entries);
    }

    [Fact]
    public void An_event_that_deactivates_its_object_stops_the_rest_of_the_step()
    {
        var asset = new StateMachineBuilder()
            .State("vanish", duration: 1f).Event(0f, "Hide").Event(0f, "Swing")
            .Build();
        var f = new MachineFixture(asset);
        f.Ticks(1);
        Assert.Empty(f.Entries);
        f.Owner.SetActive(true);
        f.Ticks(1);
        // The Swing held back by Hide is not lost: it fires in the first tick after the object is
        // active again.
        Assert.Equal(new[] { "Swing@2" }, f.Entries);
    }

    /// <summary>
    /// The cases include a misspelt name, an argument the method does not take, a missing argument,
    /// and a float for Count, which takes an int elsewhere.
    /// </summary>
    [Theory]
    [InlineData("Swnig", null)]
    [InlineData("Swing", "loud")]
    [InlineData("Say", null)]
    [InlineData("Count", 2.5f)]
    [InlineData("Write", null)]
    public void An_event_without_a_matching_method_fails_when_the_machine_is_bound(string method, object? argument)
    {
        var state = new StateMachineBuilder("boss").State("attack", duration: 1f);
        // The argument's runtime type picks the Event overload; null falls through to the one
        // without an argument.
        var asset = (argument switch
        {
            string s => state.Event(0.2f, method, s),
            float x => state.Event(0.2f, method, x),
            _ => state.Event(0.2f, method),
        }).Build();

        // Binding happens while the fixture is built, so the constructor itself throws and no tick
        // is needed.
        var e = Assert.Throws<MissingMethodException>(() => new MachineFixture(asset, bindInBuild: true));
        Assert.Contains(method, e.Message, StringComparison.Ordinal);
        Assert.Contains("'attack'", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_an_explicit_bind_an_unknown_event_fails_at_start_before_any_state_runs()
    {
        var asset = new StateMachineBuilder()
            .State("attack", duration: 1f).With<JournalState>().Event(0.2f, "Swnig")
            .Build();
        var f = new MachineFixture(asset);
        // Construction succeeds here because nothing binds early; the first tick throws, and the
        // empty journal shows that JournalState never ran.
        Assert.Throws<MissingMethodException>(() => f.Ticks(1));
        Assert.Empty(f.Entries);
    }
}
