namespace Impasto.Engine.Input;

/// <summary>A device a control scheme asks for, by layout path ("&lt;Keyboard&gt;").</summary>
/// <param name="ControlPath">The device's layout in angle brackets.</param>
/// <param name="IsOptional">Whether the scheme works without it.</param>
public readonly record struct InputDeviceRequirement(string ControlPath, bool IsOptional = false)
{
    /// <summary>True when <paramref name="device"/> has the required layout.</summary>
    public bool Matches(InputDevice device) =>
        ControlPath.Length > 2 && ControlPath[0] == '<' && ControlPath[^1] == '>'
        && ControlPath.AsSpan(1, ControlPath.Length - 2).Equals(device.Layout.Name, StringComparison.OrdinalIgnoreCase);
}
