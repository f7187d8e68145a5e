namespace Impasto.Engine.Input;

/// <summary>What happened to a device, as told by <see cref="InputSystem.DeviceChanged"/>.</summary>
public enum InputDeviceChange
{
    /// <summary>A device appeared for the first time.</summary>
    Added,

    /// <summary>A device went away (unplugged, switched off, out of battery).</summary>
    Disconnected,

    /// <summary>A device that went away came back.</summary>
    Reconnected,
}
