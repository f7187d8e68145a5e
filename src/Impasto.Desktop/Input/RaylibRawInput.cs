using System.Numerics;
using Raylib_cs;

namespace Impasto.Desktop.Input;

/// <summary>The backend's raw calls, answered by Raylib.</summary>
internal sealed class RaylibRawInput : IRawInputSource
{
    public Vector2 MousePosition => Raylib.GetMousePosition();

    public bool IsKeyDown(KeyboardKey key) => Raylib.IsKeyDown(key);

    public int NextPressedKey() => Raylib.GetKeyPressed();

    public bool IsMouseButtonDown(MouseButton button) => Raylib.IsMouseButtonDown(button);

    public bool IsGamepadAvailable(int pad) => Raylib.IsGamepadAvailable(pad);

    public string GamepadName(int pad) => Raylib.GetGamepadName_(pad) ?? string.Empty;

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => Raylib.IsGamepadButtonDown(pad, button);

    public float GamepadAxis(int pad, GamepadAxis axis) => Raylib.GetGamepadAxisMovement(pad, axis);

    public bool TryDisableExitKey()
    {
        // Opening the window sets Escape as the exit key, and Escape is the game's pause key.
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }
}
