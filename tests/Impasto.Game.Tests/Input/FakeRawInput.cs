using System.Numerics;
using Impasto.Desktop.Input;
using Raylib_cs;

namespace Impasto.Game.Tests.Input;

/// <summary>Stands in for Raylib: keys, a key queue, the mouse and pad slots, all set by the test.</summary>
internal sealed class FakeRawInput : IRawInputSource
{
    public HashSet<KeyboardKey> KeysDown { get; } = new();

    public Queue<int> PressedKeys { get; } = new();

    public HashSet<MouseButton> MouseDown { get; } = new();

    public Vector2 MousePosition { get; set; }

    public string?[] PadNames { get; } = new string?[RaylibInputBackend.MaxGamepads];

    public HashSet<(int Pad, GamepadButton Button)> PadButtonsDown { get; } = new();

    public Dictionary<(int Pad, GamepadAxis Axis), float> PadAxes { get; } = new();

    public bool WindowReady { get; set; }

    public bool ExitKeyDisabled { get; private set; }

    public bool IsKeyDown(KeyboardKey key) => KeysDown.Contains(key);

    public int NextPressedKey() => PressedKeys.Count > 0 ? PressedKeys.Dequeue() : 0;

    public bool IsMouseButtonDown(MouseButton button) => MouseDown.Contains(button);

    public bool IsGamepadAvailable(int pad) => PadNames[pad] is not null;

    public string GamepadName(int pad) => PadNames[pad] ?? string.Empty;

    public bool IsGamepadButtonDown(int pad, GamepadButton button) => PadButtonsDown.Contains((pad, button));

    public float GamepadAxis(int pad, GamepadAxis axis) => PadAxes.TryGetValue((pad, axis), out var v) ? v : 0f;

    public bool TryDisableExitKey()
    {
        ExitKeyDisabled = WindowReady;
        return WindowReady;
    }

    /// <summary>A key going down then up within one displayed frame: Raylib queues it but never shows it down.</summary>
    public void TapKey(KeyboardKey key) => PressedKeys.Enqueue((int)key);

    /// <summary>A key going down: Raylib shows it down and queues it once.</summary>
    public void PressKey(KeyboardKey key)
    {
        KeysDown.Add(key);
        PressedKeys.Enqueue((int)key);
    }
}
