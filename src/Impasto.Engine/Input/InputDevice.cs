namespace Impasto.Engine.Input;

/// <summary>A keyboard, mouse, gamepad or touch screen, with one <see cref="InputControl"/> per control of its layout.</summary>
/// <remarks>Backends create devices, hand them to <see cref="InputSystem.AddDevice"/> and write their
/// controls when they sample the platform; game code only reads them.</remarks>
public class InputDevice
{
    private readonly InputControl[] controls;

    /// <summary>Creates a device of a layout with the name shown to players.</summary>
    protected InputDevice(InputLayout layout, string displayName)
    {
        Layout = layout;
        DisplayName = string.IsNullOrWhiteSpace(displayName) ? layout.Name : displayName;
        controls = new InputControl[layout.ControlCount];
        for (var i = 0; i < controls.Length; i++) controls[i] = new InputControl(this, i);
    }

    /// <summary>The device's layout.</summary>
    public InputLayout Layout { get; }

    /// <summary>The kind of device.</summary>
    public InputDeviceKind Kind => Layout.Kind;

    /// <summary>The name shown to players ("Xbox Controller", "Keyboard").</summary>
    public string DisplayName { get; }

    /// <summary>A number unique among the devices of one input system; 0 until added.</summary>
    public int DeviceId { get; internal set; }

    /// <summary>True while the device is present.</summary>
    public bool Connected { get; internal set; }

    /// <summary>The controls, by layout index.</summary>
    public IReadOnlyList<InputControl> Controls => controls;

    /// <summary>The control at layout index <paramref name="index"/>.</summary>
    public InputControl this[int index] => controls[index];

    /// <summary>The control named <paramref name="controlName"/> ("buttonSouth"), or null.</summary>
    public InputControl? FindControl(string controlName)
    {
        var i = Layout.IndexOf(controlName);
        return i < 0 ? null : controls[i];
    }

    /// <summary>Writes a sampled value to control <paramref name="index"/> (backends only).</summary>
    public void SetControlValue(int index, float value) => controls[index].Write(value);

    /// <summary>Records a press and release that both happened since the last sample (backends only).</summary>
    public void TapControl(int index) => controls[index].Tap();

    /// <summary>Lets go of every control and forgets latched edges, as when the device is pulled out or plugged in.</summary>
    internal void ResetState()
    {
        foreach (var c in controls) c.Reset();
    }

    internal void BeginTick()
    {
        foreach (var c in controls) c.BeginTick();
    }

    /// <inheritdoc/>
    public override string ToString() => $"{DisplayName} (<{Layout.Name}> #{DeviceId})";
}
