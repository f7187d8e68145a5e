using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Input;

/// <summary>The world's input: its devices, the action collections polled from them, and device-change notices.</summary>
/// <remarks>
/// A world service: register it with <see cref="Install"/> and find it with
/// <c>World.GetService&lt;InputSystem&gt;()</c>. Each tick begins with <see cref="Update"/>:
/// the backend writes the devices, latched edges become this tick's edges, every enabled
/// action is evaluated, running <see cref="RebindingOperation"/>s look at the controls, device
/// notices go out, then <see cref="Updated"/> is raised, all
/// before any behaviour's physics step or frame.
/// </remarks>
public sealed class InputSystem : IWorldService
{
    private readonly List<InputDevice> devices = new();
    private readonly List<InputActionAsset> assets = new();
    private readonly List<(InputDevice Device, InputDeviceChange Change)> notices = new();
    private readonly List<RebindingOperation> rebindings = new();
    private readonly List<RebindingOperation> rebindingsPolled = new();
    private int lastDeviceId;

    /// <summary>Creates the system and lets <paramref name="backend"/> add its devices.</summary>
    public InputSystem(IInputBackend backend)
    {
        Backend = backend;
        backend.Attach(this);
    }

    /// <summary>Raised in the input phase for each device that was added, disconnected or reconnected since the last tick.</summary>
    public event Action<InputDevice, InputDeviceChange>? DeviceChanged;

    /// <summary>Raised at the end of the input phase, once actions hold this tick's state: the place to feed controls
    /// (the on-screen joystick) that behaviours read later in the same tick.</summary>
    public event Action? Updated;

    /// <summary>Where the input comes from.</summary>
    public IInputBackend Backend { get; }

    /// <summary>The connected devices, in the order they connected.</summary>
    public IReadOnlyList<InputDevice> Devices => devices;

    /// <summary>How many input phases have run.</summary>
    public long UpdateCount { get; private set; }

    /// <summary>The world's real time at the last input phase, in seconds; waits of menus open while time is paused run on it.</summary>
    public double RealTime { get; private set; }

    /// <summary>Changes whenever the set of connected devices changes.</summary>
    internal int DeviceVersion { get; private set; }

    /// <summary>Makes an input system with <paramref name="backend"/> (a <see cref="ScriptedInput"/> when null) and registers it with the world.</summary>
    /// <remarks>A scriptable backend, or the first scriptable layer of a <see cref="LayeredInputBackend"/>,
    /// is registered too, as the world's <see cref="IScriptableInput"/>.</remarks>
    /// <exception cref="InvalidOperationException">When the world already has one: two would both poll every tick.</exception>
    public static InputSystem Install(GameWorld world, IInputBackend? backend = null)
    {
        if (world.GetService<InputSystem>() is not null)
        {
            throw new InvalidOperationException("The world already has an input system; install the input devices once, before the first scene is built.");
        }
        var system = new InputSystem(backend ?? new ScriptedInput());
        world.AddService(system);
        var scriptable = system.Backend as IScriptableInput;
        if (scriptable is null && system.Backend is LayeredInputBackend layered)
        {
            foreach (var layer in layered.Layers)
            {
                if (layer is IScriptableInput s)
                {
                    scriptable = s;
                    break;
                }
            }
        }
        if (scriptable is not null) world.AddService(scriptable);
        return system;
    }

    /// <summary>The world's input system; when there is none, installs one driven by a <see cref="ScriptedInput"/>.</summary>
    public static InputSystem GetOrInstall(GameWorld world) => world.GetService<InputSystem>() ?? Install(world);

    /// <summary>The first connected device of type <typeparamref name="T"/>, or null.</summary>
    public T? GetDevice<T>() where T : InputDevice
    {
        foreach (var d in devices)
        {
            if (d is T found) return found;
        }
        return null;
    }

    /// <summary>Connects a device: new ones are announced as added, ones seen before as reconnected.</summary>
    public void AddDevice(InputDevice device)
    {
        if (device.Connected) return;
        var known = device.DeviceId != 0;
        if (!known) device.DeviceId = ++lastDeviceId;
        device.ResetState();
        device.Connected = true;
        devices.Add(device);
        DeviceVersion++;
        notices.Add((device, known ? InputDeviceChange.Reconnected : InputDeviceChange.Added));
    }

    /// <summary>Disconnects a device: its controls let go and bindings stop reaching it; announced as disconnected.</summary>
    public void DisconnectDevice(InputDevice device)
    {
        if (!device.Connected) return;
        device.Connected = false;
        device.ResetState();
        devices.Remove(device);
        DeviceVersion++;
        notices.Add((device, InputDeviceChange.Disconnected));
    }

    /// <summary>Runs the input phase (the game loop calls it at the start of every tick).</summary>
    public void Update()
    {
        UpdateCount++;
        Backend.Poll();
        for (var i = 0; i < devices.Count; i++) devices[i].BeginTick();
        for (var i = 0; i < assets.Count; i++) assets[i].Evaluate();
        PollRebindings();
        // Handlers may pause the game or swap maps; they see this tick's actions already evaluated.
        for (var i = 0; i < notices.Count; i++) DeviceChanged?.Invoke(notices[i].Device, notices[i].Change);
        notices.Clear();
        Updated?.Invoke();
    }

    void IWorldService.BeginTick(GameWorld world)
    {
        RealTime = world.Time.RealTime;
        Update();
    }

    internal void Register(InputActionAsset asset) => assets.Add(asset);

    internal void Unregister(InputActionAsset asset) => assets.Remove(asset);

    internal void Register(RebindingOperation operation)
    {
        if (!rebindings.Contains(operation)) rebindings.Add(operation);
    }

    internal void Unregister(RebindingOperation operation) => rebindings.Remove(operation);

    private void PollRebindings()
    {
        if (rebindings.Count == 0) return;
        // A completion step may dispose its operation or start the next one: poll a copy.
        rebindingsPolled.Clear();
        rebindingsPolled.AddRange(rebindings);
        for (var i = 0; i < rebindingsPolled.Count; i++) rebindingsPolled[i].Poll();
        rebindingsPolled.Clear();
    }
}
