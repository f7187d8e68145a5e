/*
 * Runs the input system through 120 updates of taps, holds and stick movement, once to warm up and
 * once measured, and requires the second run to allocate nothing on this thread.
 */
namespace Impasto.Engine.Tests.Input;

[Collection(AllocationMeasured.Name)]
public sealed class InputAllocationTests
{
    [Fact]
    public void The_input_phase_allocates_nothing_in_steady_play()
    {
        var rig = new InputRig();
        rig.Script.ConnectGamepad();
        // The actions are fetched once, so name lookups stay out of the measured loop.
        var move = rig.Move;
        var fire = rig.Fire;
        var reads = 0f;
        void PlayAFewTicks()
        {
            for (var i = 0; i < 120; i++)
            {
                if (i % 7 == 0) rig.Script.Tap("<Keyboard>/space");
                if (i % 20 == 0) rig.Script.Press("<Keyboard>/d");
                if (i % 20 == 10) rig.Script.Release("<Keyboard>/d");
                rig.Script.SetValue("<Gamepad>/leftStick/x", (i % 9) / 9f);
                // Update is called directly to measure input alone, without the rest of a world
                // tick.
                rig.Input.Update();
                reads += move.ReadValue() + (fire.WasPerformedThisFrame() ? 1 : 0);
            }
        }

        PlayAFewTicks();
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayAFewTicks();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that input really arrived; zero allocation would mean little otherwise.
        Assert.NotEqual(0f, reads);
    }
}
