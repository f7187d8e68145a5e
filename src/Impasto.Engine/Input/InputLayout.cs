namespace Impasto.Engine.Input;

/// <summary>The controls a kind of device has: their path names and the names shown to players.</summary>
/// <remarks>
/// Layouts are fixed type data shared by every world. A control path such as
/// "&lt;Gamepad&gt;/buttonSouth" is valid when its layout is known and names one of the layout's
/// controls, whether or not such a device is plugged in, so stored bindings can be checked
/// on a machine without a gamepad.
/// </remarks>
public sealed class InputLayout
{
    private readonly string[] controlNames;
    private readonly string[] displayNames;
    private readonly Dictionary<string, int> indexByName;
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> indexBySpan;

    private InputLayout(string name, InputDeviceKind kind, (string Name, string Display)[] controls)
    {
        Name = name;
        Kind = kind;
        controlNames = new string[controls.Length];
        displayNames = new string[controls.Length];
        indexByName = new Dictionary<string, int>(controls.Length, StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < controls.Length; i++)
        {
            controlNames[i] = controls[i].Name;
            displayNames[i] = controls[i].Display;
            indexByName.Add(controls[i].Name, i);
        }
        indexBySpan = indexByName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>The keyboard: every <see cref="Key"/>.</summary>
    public static InputLayout Keyboard { get; } = new("Keyboard", InputDeviceKind.Keyboard, InputLayoutTables.Keyboard());

    /// <summary>The mouse buttons: every <see cref="MouseControl"/>.</summary>
    public static InputLayout Mouse { get; } = new("Mouse", InputDeviceKind.Mouse, InputLayoutTables.Mouse());

    /// <summary>The gamepad: every <see cref="GamepadControl"/>.</summary>
    public static InputLayout Gamepad { get; } = new("Gamepad", InputDeviceKind.Gamepad, InputLayoutTables.Gamepad());

    /// <summary>The touch screen: one press control for the first finger.</summary>
    public static InputLayout Touchscreen { get; } = new("Touchscreen", InputDeviceKind.Touchscreen, InputLayoutTables.Touchscreen());

    /// <summary>The name inside the angle brackets of a path ("Keyboard").</summary>
    public string Name { get; }

    /// <summary>The kind of device with this layout.</summary>
    public InputDeviceKind Kind { get; }

    /// <summary>How many controls the layout has.</summary>
    public int ControlCount => controlNames.Length;

    /// <summary>The layout of a kind of device.</summary>
    public static InputLayout Of(InputDeviceKind kind) => kind switch
    {
        InputDeviceKind.Keyboard => Keyboard,
        InputDeviceKind.Mouse => Mouse,
        InputDeviceKind.Gamepad => Gamepad,
        _ => Touchscreen,
    };

    /// <summary>The layout named <paramref name="name"/> (any case), or null.</summary>
    public static InputLayout? Find(ReadOnlySpan<char> name)
    {
        if (name.Equals(Keyboard.Name, StringComparison.OrdinalIgnoreCase)) return Keyboard;
        if (name.Equals(Gamepad.Name, StringComparison.OrdinalIgnoreCase)) return Gamepad;
        if (name.Equals(Mouse.Name, StringComparison.OrdinalIgnoreCase)) return Mouse;
        if (name.Equals(Touchscreen.Name, StringComparison.OrdinalIgnoreCase)) return Touchscreen;
        return null;
    }

    /// <summary>The path name of control <paramref name="index"/> ("leftStick/left").</summary>
    public string ControlName(int index) => controlNames[index];

    /// <summary>The player-facing name of control <paramref name="index"/> ("Left Stick Left").</summary>
    public string DisplayName(int index) => displayNames[index];

    /// <summary>The index of the control named <paramref name="controlName"/> (any case), or −1.</summary>
    public int IndexOf(ReadOnlySpan<char> controlName) => indexBySpan.TryGetValue(controlName, out var i) ? i : -1;

    /// <inheritdoc/>
    public override string ToString() => Name;
}
