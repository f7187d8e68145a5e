/*
 * Covers switching action maps on and off while keys are down. Scripted presses reach the actions
 * when the rig ticks, while Disable clears an action's state with no tick at all. What a key does
 * after Enable depends on whether it was already down: a button must be released first, but a
 * value action takes the held key.
 */
namespace Impasto.Engine.Tests.Input;

public sealed class ActionMapEnableTests
{
    [Fact]
    public void A_disabled_map_reads_nothing_while_the_other_map_still_works()
    {
        var rig = new InputRig();
        rig.Fire.ActionMap.Disable();
        rig.Script.Press("<Keyboard>/space");
        rig.Script.Press("<Keyboard>/escape");
        rig.Tick();

        Assert.False(rig.Fire.WasPerformedThisFrame());
        Assert.False(rig.Fire.IsPressed());
        Assert.True(rig.Open.WasPerformedThisFrame());
    }

    [Fact]
    public void Disabling_a_map_drops_its_state_at_once()
    {
        var rig = new InputRig();
        rig.Script.Press("<Keyboard>/space");
        rig.Tick();
        Assert.True(rig.Fire.WasPerformedThisFrame());

        rig.Fire.ActionMap.Disable();

        // No tick runs between Disable and these checks, so the clearing must happen in the call
        // itself.
        Assert.False(rig.Fire.WasPerformedThisFrame());
        Assert.False(rig.Fire.IsPressed());
        Assert.False(rig.Fire.Enabled);
    }

    [Fact]
    public void A_button_held_when_its_map_is_enabled_must_be_pressed_again()
    {
        // The pause swap: Escape opens the menu in one map and must not also close it in the other.
        var rig = new InputRig();
        rig.Open.ActionMap.Disable();
        rig.Script.Press("<Keyboard>/escape");
        rig.Tick();
        rig.Open.ActionMap.Enable();

        // Several ticks, since the held key must stay ignored for as long as it is down and not
        // just in the first tick.
        rig.Tick(3);
        Assert.False(rig.Open.WasPerformedThisFrame());
        Assert.False(rig.Open.IsPressed());

        rig.Script.Release("<Keyboard>/escape");
        rig.Tick();
        // The ignored press gives no release either, but letting go makes the next press count.
        Assert.False(rig.Open.WasReleasedThisFrame());

        rig.Script.Press("<Keyboard>/escape");
        rig.Tick();
        Assert.True(rig.Open.WasPerformedThisFrame());
    }

    [Fact]
    public void A_fresh_press_in_the_first_tick_after_enabling_counts()
    {
        var rig = new InputRig();
        rig.Open.ActionMap.Disable();
        rig.Tick();
        rig.Open.ActionMap.Enable();
        // The key was up when the map was enabled, so this press is new although no tick has run
        // since.
        rig.Script.Press("<Keyboard>/escape");
        rig.Tick();

        Assert.True(rig.Open.WasPerformedThisFrame());
    }

    [Fact]
    public void A_value_action_with_initial_state_check_picks_up_a_held_control_when_enabled()
    {
        var rig = new InputRig();
        rig.Move.ActionMap.Disable();
        rig.Script.Press("<Keyboard>/d");
        rig.Tick();
        Assert.Equal(0f, rig.Move.ReadValue());

        rig.Move.ActionMap.Enable();
        rig.Tick();

        Assert.Equal(1f, rig.Move.ReadValue());
        Assert.True(rig.Move.WasPerformedThisFrame());
    }
}
