namespace Impasto.Engine.Input;

/// <summary>A control scheme: the binding group it uses and the devices it needs.</summary>
/// <param name="Name">The scheme's name ("Keyboard").</param>
/// <param name="BindingGroup">The group of the bindings that belong to it.</param>
/// <param name="DeviceRequirements">The devices the scheme needs.</param>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<InputDeviceRequirement> DeviceRequirements)
{
    /// <summary>True when every required device of the scheme is among <paramref name="devices"/>.</summary>
    public bool SupportsDevices(IReadOnlyList<InputDevice> devices)
    {
        foreach (var requirement in DeviceRequirements)
        {
            if (requirement.IsOptional) continue;
            var found = false;
            for (var i = 0; i < devices.Count && !found; i++) found = requirement.Matches(devices[i]);
            if (!found) return false;
        }
        return true;
    }
}
