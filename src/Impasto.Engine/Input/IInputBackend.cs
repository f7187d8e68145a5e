namespace Impasto.Engine.Input;

/// <summary>Where input comes from: the desktop's keyboard, mouse and pads, or a script in tests.</summary>
public interface IInputBackend
{
    /// <summary>Called once by the input system: add the devices present at start with <see cref="InputSystem.AddDevice"/>.</summary>
    void Attach(InputSystem system);

    /// <summary>Called at the start of every tick: write the platform's current state into the devices,
    /// and add or disconnect devices that came or went.</summary>
    void Poll();
}
