namespace Impasto.Engine.Input;

/// <summary>The kinds of input device the game knows.</summary>
public enum InputDeviceKind
{
    /// <summary>A keyboard, path prefix "&lt;Keyboard&gt;".</summary>
    Keyboard,

    /// <summary>A mouse, path prefix "&lt;Mouse&gt;".</summary>
    Mouse,

    /// <summary>A gamepad, path prefix "&lt;Gamepad&gt;".</summary>
    Gamepad,

    /// <summary>A touch screen, path prefix "&lt;Touchscreen&gt;".</summary>
    Touchscreen,
}
