namespace Impasto.Game.Input;

/// <summary>What the input manager tells when an input device goes away; the pause menu implements it.</summary>
/// <remarks>The manager looks for the scene's first live receiver at the time of the disconnection, so a scene
/// without one (the title, a cut scene) ignores the notice.</remarks>
public interface IDeviceDisconnectReceiver
{
    /// <summary>An input device was disconnected; <paramref name="device"/> is its display name.</summary>
    void DeviceDisconnect(string device);
}
