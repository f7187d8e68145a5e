/*
 * Checks what an action reports when code polls it after a tick. Each test builds a fresh
 * InputRig, scripts presses, releases or axis values, runs a tick that feeds them through the
 * input system, then reads Fire (a button) or Move (a value made of axis composites). The order
 * script, tick, read matters, because press and release edges belong to one tick and are gone
 * after the next.
 */
using Impasto.Engine.Input;

namespace Impasto.Engine.Tests.Input;

public sealed class ActionPollingTests
{
    [Fact]
    public void A_press_and_release_between_two_ticks_is_performed_and_released_in_the_next_tick_only()
    {
        var rig = new InputRig();
        rig.Tick();

        rig.Script.Press("<Keyboard>/space");
        // Both changes are queued before one tick, so the key is already up when the tick ends.
        // Comparing only the state at the end of each tick would miss the tap entirely.
        rig.Script.Release("<Keyboard>/space");
        rig.Tick();

        Assert.True(rig.Fire.WasPerformedThisFrame());
        Assert.True(rig.Fire.WasReleasedThisFrame());
        Assert.False(rig.Fire.IsPressed());

        // A tick with no new input must clear both edges.
        rig.Tick();
        Assert.False(rig.Fire.WasPerformedThisFrame());
        Assert.False(rig.Fire.WasReleasedThisFrame());
    }

    [Fact]
    public void A_held_button_performs_once_then_stays_held_until_released()
    {
        var rig = new InputRig();
        rig.Script.Press("<Keyboard>/space");
        rig.Tick();
        Assert.True(rig.Fire.WasPerformedThisFrame());
        Assert.True(rig.Fire.IsPressed());

        // Holding keeps the pressed state and the value of 1, but the performed edge belongs only
        // to the tick of the press.
        rig.Tick(3);
        Assert.False(rig.Fire.WasPerformedThisFrame());
        Assert.True(rig.Fire.IsPressed());
        Assert.Equal(1f, rig.Fire.ReadValue());

        rig.Script.Release("<Keyboard>/space");
        rig.Tick();
        Assert.True(rig.Fire.WasReleasedThisFrame());
        Assert.False(rig.Fire.IsPressed());
        Assert.Equal(0f, rig.Fire.ReadValue());
    }

    [Fact]
    public void Edges_hold_for_every_read_within_their_tick()
    {
        var rig = new InputRig();
        rig.Script.Press("<Keyboard>/space");
        rig.Tick();

        // A second reader later in the same tick sees the same press.
        Assert.True(rig.Fire.WasPerformedThisFrame());
        Assert.True(rig.Fire.WasPerformedThisFrame());
    }

    [Fact]
    public void A_second_control_pressed_while_the_first_is_held_does_not_perform_again()
    {
        var rig = new InputRig();
        rig.Script.ConnectGamepad();
        rig.Script.Press("<Keyboard>/space");
        rig.Tick();
        // Space already holds Fire, so the south button adds no new edge.
        rig.Script.Press("<Gamepad>/buttonSouth");
        rig.Tick();
        Assert.False(rig.Fire.WasPerformedThisFrame());

        // The south button still holds Fire, so letting go of Space is not a release of the
        // action.
        rig.Script.Release("<Keyboard>/space");
        rig.Tick();
        Assert.False(rig.Fire.WasReleasedThisFrame());
        Assert.True(rig.Fire.IsPressed());
    }

    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, -1f)]
    [InlineData(false, true, 1f)]
    [InlineData(true, true, 0f)]
    public void A_1D_axis_is_positive_minus_negative(bool left, bool right, float expected)
    {
        var rig = new InputRig();
        // A is the negative part and D the positive one, so both together give 1 - 1 = 0.
        if (left) rig.Script.Press("<Keyboard>/a");
        if (right) rig.Script.Press("<Keyboard>/d");
        rig.Tick();

        Assert.Equal(expected, rig.Move.ReadValue());
    }

    [Fact]
    public void The_strongest_binding_gives_a_value_actions_value()
    {
        var rig = new InputRig();
        // Only the second composite is driven here: 0.3 to the right minus 0 to the left. That is
        // a readable value, yet too weak to count as pressed.
        rig.Script.SetValue("<Gamepad>/leftStick/x", 0.3f);
        rig.Tick();
        Assert.Equal(0.3f, rig.Move.ReadValue(), 5);
        Assert.False(rig.Move.IsPressed());

        // The stick still gives 0.3 while A gives -1. The larger magnitude wins outright; adding
        // them would give -0.7.
        rig.Script.Press("<Keyboard>/a");
        rig.Tick();
        Assert.Equal(-1f, rig.Move.ReadValue());
    }

    [Fact]
    public void A_value_action_performs_when_it_becomes_actuated_and_releases_when_it_returns_to_zero()
    {
        var rig = new InputRig();
        rig.Script.Press("<Keyboard>/d");
        rig.Tick();
        Assert.True(rig.Move.WasPerformedThisFrame());

        rig.Tick();
        Assert.False(rig.Move.WasPerformedThisFrame());

        rig.Script.Release("<Keyboard>/d");
        rig.Tick();
        Assert.True(rig.Move.WasReleasedThisFrame());
        Assert.Equal(0f, rig.Move.ReadValue());
    }

    [Fact]
    public void A_composite_without_parts_and_an_empty_binding_reach_no_control()
    {
        var rig = new InputRig();
        rig.Script.ConnectGamepad();
        rig.Tick();

        // Move: A, D, stick left, stick right; nothing from the part-less composite.
        Assert.Equal(["<Keyboard>/a", "<Keyboard>/d", "<Gamepad>/leftStick/left", "<Gamepad>/leftStick/right"], rig.Move.Controls.Select(c => c.Path));
        // Binding indexes count the composite rows too: 0, 3 and 6 are composites, so the four
        // controls belong to 1, 2, 4 and 5.
        Assert.Equal([1, 2, 4, 5], Enumerable.Range(0, 4).Select(rig.Move.GetBindingIndexOfControlAt));
        Assert.Empty(rig.Dead.Controls);
        Assert.Equal(string.Empty, rig.Move.GetBindingDisplayString(6));
    }

    [Fact]
    public void Notifications_follow_a_tap_in_order()
    {
        var rig = new InputRig();
        var seen = new List<InputActionPhase>();
        // The three handlers share one list, which records the order across events and not just
        // that each was raised.
        rig.Fire.Started += c => seen.Add(c.Phase);
        rig.Fire.Performed += c => seen.Add(c.Phase);
        rig.Fire.Canceled += c => seen.Add(c.Phase);

        rig.Script.Tap("<Keyboard>/space");
        rig.Tick();

        Assert.Equal([InputActionPhase.Started, InputActionPhase.Performed, InputActionPhase.Canceled], seen);
    }

    [Fact]
    public void The_same_key_in_two_actions_drives_both()
    {
        var rig = new InputRig();
        // Index 1 is the negative part of Move's first composite, so Space now pulls Move to -1
        // while still firing Fire.
        rig.Move.ApplyBindingOverride(1, "<Keyboard>/space");
        rig.Script.Press("<Keyboard>/space");
        rig.Tick();

        Assert.True(rig.Fire.WasPerformedThisFrame());
        Assert.Equal(-1f, rig.Move.ReadValue());
    }
}
