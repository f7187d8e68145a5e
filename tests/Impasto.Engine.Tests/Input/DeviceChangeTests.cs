/*
 * Checks how actions follow devices that come, go and return. Two things happen at different
 * times: an action's Controls list reflects a connected device at once, while the DeviceChanged
 * event and the release of held actions come with the next tick. The other tests cover how
 * bindings resolve over several devices, how a mask or device list narrows them, and the stick's
 * dead zone.
 */
using Impasto.Engine.Input;

namespace Impasto.Engine.Tests.Input;

public sealed class DeviceChangeTests
{
    [Fact]
    public void Connect_disconnect_and_reconnect_are_announced_in_the_input_phase_with_the_device_name()
    {
        var rig = new InputRig();
        rig.Tick();
        var notices = new List<(string, InputDeviceChange)>();
        rig.Input.DeviceChanged += (device, change) => notices.Add((device.DisplayName, change));

        var pad = rig.Script.ConnectGamepad("Wireless Controller");
        // Connecting only queues the notice; handlers run during the tick, not inside the script
        // call.
        Assert.Empty(notices);
        rig.Tick();
        rig.Script.Disconnect(pad);
        rig.Tick();
        // The same pad object comes back, which is why the change is Reconnected and not Added.
        rig.Script.Connect(pad);
        rig.Tick();

        Assert.Equal(
            [("Wireless Controller", InputDeviceChange.Added), ("Wireless Controller", InputDeviceChange.Disconnected), ("Wireless Controller", InputDeviceChange.Reconnected)],
            notices);
    }

    [Fact]
    public void Pulling_a_pad_out_mid_press_releases_its_actions()
    {
        var rig = new InputRig();
        var pad = rig.Script.ConnectGamepad();
        rig.Script.Press("<Gamepad>/buttonSouth");
        // Full left on the x axis drives the negative part of Move's stick composite, giving -1.
        rig.Script.SetValue("<Gamepad>/leftStick/x", -1f);
        rig.Tick();
        Assert.True(rig.Fire.IsPressed());
        Assert.Equal(-1f, rig.Move.ReadValue());

        // The script never lets go of the button or stick. The disconnect alone has to end the
        // press, or Fire would stay held with no device left to release it.
        rig.Script.Disconnect(pad);
        rig.Tick();

        Assert.True(rig.Fire.WasReleasedThisFrame());
        Assert.Equal(0f, rig.Move.ReadValue());
        Assert.DoesNotContain(rig.Fire.Controls, c => c.Device == pad);
    }

    [Fact]
    public void A_reconnected_pad_starts_released_even_if_it_was_held_when_pulled_out()
    {
        var rig = new InputRig();
        var pad = rig.Script.ConnectGamepad();
        rig.Script.Press("<Gamepad>/buttonSouth");
        rig.Tick();
        rig.Script.Disconnect(pad);
        rig.Tick();

        // The button was down when the pad left. Reconnecting must not carry that over, or Fire
        // would perform without a new press.
        rig.Script.Connect(pad);
        rig.Tick();

        Assert.False(pad[GamepadControl.ButtonSouth].IsPressed);
        Assert.False(rig.Fire.WasPerformedThisFrame());
    }

    [Fact]
    public void Resolved_controls_follow_binding_order_over_the_present_devices()
    {
        var rig = new InputRig(keyboardAndMouse: false);
        Assert.Empty(rig.Fire.Controls);

        // No tick runs in this test: Controls is already up to date after each connect.
        rig.Script.ConnectGamepad();
        Assert.Equal(["<Gamepad>/buttonSouth"], rig.Fire.Controls.Select(c => c.Path));

        // The keyboard arrives after the pad, yet Space is listed first, because Fire's bindings
        // set the order and not the time of connection.
        rig.Script.Connect(new Keyboard());
        Assert.Equal(["<Keyboard>/space", "<Gamepad>/buttonSouth"], rig.Fire.Controls.Select(c => c.Path));
        Assert.Equal(1, rig.Fire.GetBindingIndexForControl(rig.Fire.Controls[1]));
    }

    [Fact]
    public void A_path_reaches_every_connected_device_of_its_kind()
    {
        var rig = new InputRig();
        var first = rig.Script.ConnectGamepad("Pad 1");
        var second = rig.Script.ConnectGamepad("Pad 2");
        rig.Tick();

        Assert.Equal([first, second], rig.Fire.Controls.Where(c => c.Device.Kind == InputDeviceKind.Gamepad).Select(c => c.Device));
        // The button is set on the second pad directly, since a path names a kind of device and
        // not one particular pad.
        second.SetButton(GamepadControl.ButtonSouth, true);
        rig.Tick();
        Assert.True(rig.Fire.WasPerformedThisFrame());
    }

    [Fact]
    public void A_binding_mask_or_device_list_narrows_what_bindings_reach()
    {
        var rig = new InputRig();
        var pad = rig.Script.ConnectGamepad();

        rig.Actions.BindingMask = InputBindingMask.FromGroup("GamePad");
        Assert.Equal(["<Gamepad>/buttonSouth"], rig.Fire.Controls.Select(c => c.Path));

        // The mask is cleared first so that the device list alone does the narrowing. The keyboard
        // is still connected but not in the list.
        rig.Actions.BindingMask = null;
        rig.Actions.Devices = [pad];
        Assert.Equal(["<Gamepad>/buttonSouth"], rig.Fire.Controls.Select(c => c.Path));
    }

    [Fact]
    public void A_stick_at_rest_reads_zero_through_the_dead_zone()
    {
        var pad = new Gamepad();
        // The offset is about 0.11 long, which the dead zone swallows in every direction.
        pad.SetLeftStick(new System.Numerics.Vector2(0.1f, -0.05f));
        Assert.All(pad.Controls, c => Assert.Equal(0f, c.Value));

        // Each direction is a control of its own with a positive value, so x = -1 reads as 1 on
        // left and 0 on right.
        pad.SetLeftStick(new System.Numerics.Vector2(-1f, 0f));
        Assert.Equal(1f, pad[GamepadControl.LeftStickLeft].Value);
        Assert.Equal(0f, pad[GamepadControl.LeftStickRight].Value);
    }
}
