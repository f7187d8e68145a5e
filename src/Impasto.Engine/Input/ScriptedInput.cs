using Impasto.Engine.Hosting;

namespace Impasto.Engine.Input;

/// <summary>Input driven by a script: tests and headless runs press, release and set controls by path.</summary>
/// <remarks>
/// <para>Calls are queued and take effect at the next input phase, in order, as if the hardware
/// had done them between two ticks: a press and a release queued together read as one tap in
/// the next tick.</para>
/// <para>The script writes only devices of its own, so it can run beside real devices (a
/// scripted run in a window). A path reaches the script's first connected device of that
/// layout; when it has none, one is plugged in on first use. Besides the layout's controls,
/// "leftStick/x", "leftStick/y", "rightStick/x" and "rightStick/y" take a value from −1 to 1
/// (y up) and set the stick's two half-axes.</para>
/// </remarks>
public sealed class ScriptedInput : IInputBackend, IScriptableInput
{
    private readonly List<(InputControl Control, float Value)> queue = new();
    private readonly List<InputDevice> own = new();
    private readonly bool connectAtStart;
    private InputSystem? system;

    /// <summary>Creates a script; with <paramref name="connectKeyboardAndMouse"/> its keyboard and mouse are present from the start.</summary>
    public ScriptedInput(bool connectKeyboardAndMouse = true) => connectAtStart = connectKeyboardAndMouse;

    /// <summary>The script's first keyboard, or null.</summary>
    public Keyboard? Keyboard => Own<Keyboard>();

    /// <summary>The script's first mouse, or null.</summary>
    public Mouse? Mouse => Own<Mouse>();

    /// <summary>The script's first gamepad, or null.</summary>
    public Gamepad? Gamepad => Own<Gamepad>();

    private InputSystem System => system ?? throw new InvalidOperationException("The scripted input is not attached to an input system yet.");

    /// <inheritdoc/>
    public void Attach(InputSystem system)
    {
        this.system = system;
        if (!connectAtStart) return;
        Connect(new Keyboard());
        Connect(new Mouse());
    }

    /// <summary>Plugs in a new gamepad with the name shown to players.</summary>
    public Gamepad ConnectGamepad(string displayName = "Gamepad")
    {
        var pad = new Gamepad(displayName);
        Connect(pad);
        return pad;
    }

    /// <summary>Plugs one of the script's devices in (again); a new device becomes the script's.</summary>
    public void Connect(InputDevice device)
    {
        if (!own.Contains(device)) own.Add(device);
        System.AddDevice(device);
    }

    /// <summary>Pulls one of the script's devices out.</summary>
    public void Disconnect(InputDevice device) => System.DisconnectDevice(device);

    /// <inheritdoc/>
    public void Press(string controlPath) => SetValue(controlPath, 1f);

    /// <inheritdoc/>
    public void Release(string controlPath) => SetValue(controlPath, 0f);

    /// <summary>Presses and releases the control before the next tick.</summary>
    public void Tap(string controlPath)
    {
        Press(controlPath);
        Release(controlPath);
    }

    /// <inheritdoc/>
    /// <exception cref="ArgumentException">When the path names no known control.</exception>
    public void SetValue(string controlPath, float value)
    {
        if (TryStickAxis(controlPath, out var negative, out var positive))
        {
            var pad = DeviceFor(InputLayout.Gamepad);
            var v = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;
            queue.Add((pad[(int)negative], Math.Max(0f, -v)));
            queue.Add((pad[(int)positive], Math.Max(0f, v)));
            return;
        }
        if (!InputControlPath.TryParse(controlPath, out var layout, out var index))
        {
            throw new ArgumentException($"'{controlPath}' names no known control.", nameof(controlPath));
        }
        queue.Add((DeviceFor(layout)[index], value));
    }

    /// <inheritdoc/>
    public void Poll()
    {
        foreach (var (control, value) in queue)
        {
            if (control.Device.Connected) control.Write(value);
        }
        queue.Clear();
    }

    private T? Own<T>() where T : InputDevice
    {
        foreach (var d in own)
        {
            if (d is T t) return t;
        }
        return null;
    }

    private InputDevice DeviceFor(InputLayout layout)
    {
        foreach (var d in own)
        {
            if (d.Layout == layout && d.Connected) return d;
        }
        InputDevice device = layout.Kind switch
        {
            InputDeviceKind.Keyboard => new Keyboard(),
            InputDeviceKind.Mouse => new Mouse(),
            InputDeviceKind.Gamepad => new Gamepad(),
            _ => new Touchscreen(),
        };
        Connect(device);
        return device;
    }

    /// <summary>True when <see cref="SetValue"/> takes <paramref name="controlPath"/>: a control of a known layout, or a stick's axis ("&lt;Gamepad&gt;/leftStick/x").</summary>
    public static bool CanSet(string controlPath) => TryStickAxis(controlPath, out _, out _) || InputControlPath.IsValid(controlPath);

    private static bool TryStickAxis(string path, out GamepadControl negative, out GamepadControl positive)
    {
        negative = positive = (GamepadControl)(-1);
        if (Is(path, "<Gamepad>/leftStick/x")) (negative, positive) = (GamepadControl.LeftStickLeft, GamepadControl.LeftStickRight);
        else if (Is(path, "<Gamepad>/leftStick/y")) (negative, positive) = (GamepadControl.LeftStickDown, GamepadControl.LeftStickUp);
        else if (Is(path, "<Gamepad>/rightStick/x")) (negative, positive) = (GamepadControl.RightStickLeft, GamepadControl.RightStickRight);
        else if (Is(path, "<Gamepad>/rightStick/y")) (negative, positive) = (GamepadControl.RightStickDown, GamepadControl.RightStickUp);
        return (int)negative >= 0;
    }

    private static bool Is(string path, string alias) => string.Equals(path, alias, StringComparison.OrdinalIgnoreCase);
}
