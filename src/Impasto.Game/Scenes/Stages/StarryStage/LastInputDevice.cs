using Impasto.Engine.Core;
using Impasto.Engine.Input;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>Which kind of device the player pressed something on last: a gamepad, or the keyboard.</summary>
/// <remarks>
/// The hint panels name the buttons of the device in the player's hands. Any press on a pad
/// (a button, or a stick pushed past its press point) counts for the pad, any key for the
/// keyboard. Before the first press the keyboard is assumed, unless only a pad is connected.
/// </remarks>
public sealed class LastInputDevice : Behaviour
{
    private InputSystem? input;

    /// <summary>True when the last press came from a gamepad.</summary>
    public bool UsingGamepad { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        input = World.GetService<InputSystem>();
        if (input is null) return;
        var keyboard = false;
        var pad = false;
        var devices = input.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (!devices[i].Connected) continue;
            keyboard |= devices[i].Kind == InputDeviceKind.Keyboard;
            pad |= devices[i].Kind == InputDeviceKind.Gamepad;
        }
        UsingGamepad = pad && !keyboard;
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (input is null) return;
        var devices = input.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            var device = devices[i];
            if (!device.Connected || !AnyPressed(device)) continue;
            if (device.Kind == InputDeviceKind.Gamepad) UsingGamepad = true;
            else if (device.Kind == InputDeviceKind.Keyboard) UsingGamepad = false;
        }
    }

    private static bool AnyPressed(InputDevice device)
    {
        var controls = device.Controls;
        for (var i = 0; i < controls.Count; i++)
        {
            if (controls[i].WasPressedThisFrame) return true;
        }
        return false;
    }
}
