/*
 * Checks event lists, which bind a target, a method name and fixed arguments when a call is added,
 * and play the calls back on Invoke. Stage records calls as text to show order and arguments,
 * while Meter only sums floats, so its own methods add no allocations to the measured run.
 */
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

[Collection(AllocationMeasured.Name)]
public class EventListTests
{
    private sealed class Stage : Behaviour
    {
        public List<string> Calls = new();

        public void CutSceneStart() => Calls.Add("start");

        public void Say(string line, int times) => Calls.Add($"{line}x{times}");
    }

    private sealed class Meter : Behaviour
    {
        public float Total;

        public void Tick() => Total += 1f;

        public void Fill(float amount) => Total += amount;
    }

    [Fact]
    public void Calls_run_in_order_with_their_fixed_arguments()
    {
        var stage = new Stage();
        var events = new EventList().Add(stage, nameof(Stage.CutSceneStart)).Add(stage, nameof(Stage.Say), "hi", 2);
        events.Invoke();
        Assert.Equal(new[] { "start", "hix2" }, stage.Calls);
    }

    /// <summary>
    /// The cases are a misspelt name, one argument too few, and the right arguments in swapped
    /// order.
    /// </summary>
    [Theory]
    [InlineData("CutSceneStrat", new object[0])]
    [InlineData("Say", new object[] { "hi" })]
    [InlineData("Say", new object[] { 2, "hi" })]
    public void A_misspelt_name_or_wrong_arguments_fail_when_the_list_is_built(string name, object[] args)
    {
        var error = Assert.Throws<MissingMethodException>(() => new EventList().Add(new Stage(), name, args));
        Assert.Contains(name, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_list_called_again_mid_fight_allocates_nothing()
    {
        // Reflection builds its own call stub the second time a method goes through it: a list
        // played once per fight would allocate in the second fight's play.
        var meter = new Meter();
        var events = new EventList().Add(meter, nameof(Meter.Tick)).Add(meter, nameof(Meter.Fill), 2.5f);
        // This first play is the warm-up, so that one-time costs fall before the byte count is
        // read.
        events.Invoke();
        var before = GC.GetAllocatedBytesForCurrentThread();
        events.Invoke();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two plays of 1 + 2.5 each give 7, which proves the measured play really made its calls.
        Assert.Equal(7f, meter.Total);
    }
}
