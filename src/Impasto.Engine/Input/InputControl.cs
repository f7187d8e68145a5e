namespace Impasto.Engine.Input;

/// <summary>One button or half-axis of a device: its value, and the edges seen in the current tick.</summary>
/// <remarks>
/// Backends write values whenever they sample the platform; every change across the press
/// point is counted. The input system turns the counts into this tick's edges at the start of
/// the tick, so a press and release that both fall between two ticks still reads as pressed
/// and released in the next one.
/// </remarks>
public sealed class InputControl
{
    /// <summary>Value at or above which a control counts as pressed.</summary>
    public const float PressPoint = 0.5f;

    private int pendingPresses;
    private int pendingReleases;

    internal InputControl(InputDevice device, int index)
    {
        Device = device;
        Index = index;
        Path = "<" + device.Layout.Name + ">/" + Name;
    }

    /// <summary>The device this control belongs to.</summary>
    public InputDevice Device { get; }

    /// <summary>The control's index in its layout.</summary>
    public int Index { get; }

    /// <summary>The control's name within its device ("space", "leftStick/left").</summary>
    public string Name => Device.Layout.ControlName(Index);

    /// <summary>The player-facing name, without the device ("Space", "Left Stick Left").</summary>
    public string DisplayName => Device.Layout.DisplayName(Index);

    /// <summary>The control's path in the device's layout ("&lt;Keyboard&gt;/space").</summary>
    public string Path { get; }

    /// <summary>The value: 0 released, 1 fully pressed; half-axes in between.</summary>
    public float Value { get; private set; }

    /// <summary>True while the value is at or above <see cref="PressPoint"/>.</summary>
    public bool IsPressed => Value >= PressPoint;

    /// <summary>True when the control went down at least once since the previous tick.</summary>
    public bool WasPressedThisFrame { get; private set; }

    /// <summary>True when the control came up at least once since the previous tick.</summary>
    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>Sets the value as sampled from the platform; crossings of the press point are latched.</summary>
    internal void Write(float value)
    {
        if (float.IsNaN(value)) value = 0f;
        value = Math.Clamp(value, 0f, 1f);
        var was = IsPressed;
        Value = value;
        var now = IsPressed;
        if (now && !was) pendingPresses++;
        else if (was && !now) pendingReleases++;
    }

    /// <summary>Latches a press and a release the platform reported between two samples.</summary>
    internal void Tap()
    {
        pendingPresses++;
        pendingReleases++;
    }

    /// <summary>Turns the latched crossings into this tick's edges and starts counting afresh.</summary>
    internal void BeginTick()
    {
        WasPressedThisFrame = pendingPresses > 0;
        WasReleasedThisFrame = pendingReleases > 0;
        pendingPresses = 0;
        pendingReleases = 0;
    }

    /// <summary>Back to released with nothing latched.</summary>
    internal void Reset()
    {
        Value = 0f;
        pendingPresses = 0;
        pendingReleases = 0;
        WasPressedThisFrame = false;
        WasReleasedThisFrame = false;
    }

    /// <inheritdoc/>
    public override string ToString() => Path;
}
