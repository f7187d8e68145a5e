/*
 * Builds the name tables from which InputLayout makes its four static layouts. A row's position
 * becomes the control's index, its first string the name used in paths and its second the text
 * shown to players. The keyboard table is derived from the Key enum, while the others are written
 * out by hand. Since the tables are built in InputLayout's static initializers, an exception
 * thrown here surfaces as a type initialization failure when InputLayout is first used.
 */
namespace Impasto.Engine.Input;

/// <summary>The control tables of the layouts, in the order of their control enums.</summary>
internal static class InputLayoutTables
{
    public static (string Name, string Display)[] Keyboard()
    {
        // Path names follow the enum (camel case); display names are what a key cap says.
        var keys = Enum.GetValues<Key>();
        var table = new (string, string)[keys.Length];
        for (var i = 0; i < keys.Length; i++)
        {
            // GetValues returns the members sorted by value, so a gap or a duplicate puts some
            // member out of step with its position: with values 0, 1, 3, the member at position 2
            // has value 3 and this throws.
            if ((int)keys[i] != i) throw new InvalidOperationException($"Key.{keys[i]} must have the value {i}.");
            var member = keys[i].ToString();
            // LeftArrow gives the path name "leftArrow" and the display name "Left Arrow"; A gives
            // "a" and "A".
            table[i] = (char.ToLowerInvariant(member[0]) + member[1..], KeyDisplayName(keys[i], member));
        }
        return table;
    }

    /// <summary>
    /// The slash in names such as "leftStick/left" is part of the control name: InputControlPath
    /// looks up everything after the device's "&gt;/" as one name.
    /// </summary>
    public static (string Name, string Display)[] Gamepad() => Checked<GamepadControl>(
        ("buttonSouth", "Button South"),
        ("buttonEast", "Button East"),
        ("buttonWest", "Button West"),
        ("buttonNorth", "Button North"),
        ("leftShoulder", "Left Shoulder"),
        ("rightShoulder", "Right Shoulder"),
        ("leftTrigger", "Left Trigger"),
        ("rightTrigger", "Right Trigger"),
        ("select", "Select"),
        ("start", "Start"),
        ("leftStickPress", "Left Stick Press"),
        ("rightStickPress", "Right Stick Press"),
        ("dpad/up", "D-Pad Up"),
        ("dpad/down", "D-Pad Down"),
        ("dpad/left", "D-Pad Left"),
        ("dpad/right", "D-Pad Right"),
        ("leftStick/up", "Left Stick Up"),
        ("leftStick/down", "Left Stick Down"),
        ("leftStick/left", "Left Stick Left"),
        ("leftStick/right", "Left Stick Right"),
        ("rightStick/up", "Right Stick Up"),
        ("rightStick/down", "Right Stick Down"),
        ("rightStick/left", "Right Stick Left"),
        ("rightStick/right", "Right Stick Right"));

    public static (string Name, string Display)[] Mouse() => Checked<MouseControl>(
        ("leftButton", "Left Button"),
        ("rightButton", "Right Button"),
        ("middleButton", "Middle Button"),
        ("forwardButton", "Forward"),
        ("backButton", "Back"));

    /// <summary>
    /// The single row has index 0 and is reached by the path
    /// "&lt;Touchscreen&gt;/primaryTouch/press".
    /// </summary>
    public static (string Name, string Display)[] Touchscreen() => [("primaryTouch/press", "Touch")];

    /// <summary>
    /// Compares only the number of rows with the number of enum members, so whoever edits a table
    /// must keep its order in step with the enum.
    /// </summary>
    private static (string Name, string Display)[] Checked<TEnum>(params (string Name, string Display)[] table) where TEnum : struct, Enum
    {
        var count = Enum.GetValues<TEnum>().Length;
        if (table.Length != count) throw new InvalidOperationException($"The {typeof(TEnum).Name} table has {table.Length} rows for {count} controls.");
        return table;
    }

    /// <summary>
    /// The range arms rely on the order of Key, where Digit0 follows Digit9. Digits keep only their
    /// last character, so Digit0 reads "0" and Numpad7 reads "Num 7". Members without an arm, such
    /// as Escape, show their enum name unchanged.
    /// </summary>
    private static string KeyDisplayName(Key key, string member) => key switch
    {
        >= Key.A and <= Key.Z => member,
        >= Key.Digit1 and <= Key.Digit0 => member[^1..],
        >= Key.Numpad0 and <= Key.Numpad9 => "Num " + member[^1..],
        >= Key.F1 and <= Key.F12 => member,
        Key.Backquote => "`",
        Key.Quote => "'",
        Key.Semicolon => ";",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.Backslash => "\\",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.LeftCtrl => "Left Ctrl",
        Key.RightCtrl => "Right Ctrl",
        Key.LeftMeta => "Left System",
        Key.RightMeta => "Right System",
        Key.ContextMenu => "Menu",
        Key.LeftArrow => "Left Arrow",
        Key.RightArrow => "Right Arrow",
        Key.UpArrow => "Up Arrow",
        Key.DownArrow => "Down Arrow",
        Key.PageDown => "Page Down",
        Key.PageUp => "Page Up",
        Key.CapsLock => "Caps Lock",
        Key.NumLock => "Num Lock",
        Key.PrintScreen => "Print Screen",
        Key.ScrollLock => "Scroll Lock",
        Key.NumpadEnter => "Num Enter",
        Key.NumpadDivide => "Num /",
        Key.NumpadMultiply => "Num *",
        Key.NumpadPlus => "Num +",
        Key.NumpadMinus => "Num -",
        Key.NumpadPeriod => "Num .",
        Key.NumpadEquals => "Num =",
        _ => member,
    };
}
