using System.Numerics;
using Raylib_cs;

namespace Impasto.Desktop.Input;

/// <summary>The few Raylib input calls the backend makes, so tests can stand in for a keyboard or a pad.</summary>
internal interface IRawInputSource
{
    bool IsKeyDown(KeyboardKey key);

    /// <summary>The next key pressed since Raylib last polled events, or 0 when none is left.</summary>
    int NextPressedKey();

    bool IsMouseButtonDown(MouseButton button);

    Vector2 MousePosition { get; }

    bool IsGamepadAvailable(int pad);

    string GamepadName(int pad);

    bool IsGamepadButtonDown(int pad, GamepadButton button);

    float GamepadAxis(int pad, GamepadAxis axis);

    /// <summary>Stops Escape from closing the window, once there is a window; true when done.</summary>
    bool TryDisableExitKey();
}
