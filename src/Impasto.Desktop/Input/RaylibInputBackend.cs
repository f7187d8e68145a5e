using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Raylib_cs;

namespace Impasto.Desktop.Input;

/// <summary>The desktop's keyboard, mouse and gamepads, read from Raylib.</summary>
/// <remarks>
/// <para>Raylib updates its input state once per displayed frame. Sampling reads key, button and
/// axis levels and drains Raylib's queue of pressed keys, so a key pressed and released within
/// one displayed frame is still latched as a tap. Sampling twice in one displayed frame is
/// harmless (levels are the same and the queue is empty), so the input phase samples every
/// tick, and the host should also call <see cref="SampleFrame"/> once per displayed frame so a
/// tap in a frame that runs no tick (a fast display) is not lost.</para>
/// <para>Gamepads are found by polling Raylib's pad slots: a slot that becomes available is a
/// new or reconnected pad (named by Raylib), one that stops being available is disconnected.
/// Raylib's desktop touch input is the mouse, so no touch screen is added here.</para>
/// </remarks>
public sealed class RaylibInputBackend : IInputBackend
{
    /// <summary>How many pad slots are polled.</summary>
    public const int MaxGamepads = 4;

    private readonly IRawInputSource source;
    private readonly Gamepad?[] pads = new Gamepad?[MaxGamepads];
    private readonly bool[] pressedThisSample = new bool[InputLayout.Keyboard.ControlCount];
    private readonly bool[] tappedThisSample = new bool[InputLayout.Keyboard.ControlCount];
    private readonly Keyboard keyboard = new();
    private readonly Mouse mouse = new();
    private InputSystem? system;
    private bool exitKeyDisabled;

    /// <summary>Creates a backend that reads Raylib.</summary>
    public RaylibInputBackend()
        : this(new RaylibRawInput())
    {
    }

    internal RaylibInputBackend(IRawInputSource source) => this.source = source;

    /// <summary>The keyboard.</summary>
    public Keyboard Keyboard => keyboard;

    /// <summary>The mouse.</summary>
    public Mouse Mouse => mouse;

    /// <summary>Registers the world's input system, fed by Raylib and by a script layer (the world's
    /// scriptable input, whose devices appear only once a script uses them); returns the backend.</summary>
    public static RaylibInputBackend Install(GameWorld world)
    {
        var backend = new RaylibInputBackend();
        InputSystem.Install(world, new LayeredInputBackend(backend, new ScriptedInput(connectKeyboardAndMouse: false)));
        return backend;
    }

    /// <inheritdoc/>
    public void Attach(InputSystem system)
    {
        this.system = system;
        system.AddDevice(keyboard);
        system.AddDevice(mouse);
        SamplePads(system);
    }

    /// <inheritdoc/>
    public void Poll() => SampleFrame();

    /// <summary>Reads Raylib's input state into the devices; call once per displayed frame, after Raylib polled its events.</summary>
    public void SampleFrame()
    {
        if (system is null) return;
        if (!exitKeyDisabled) exitKeyDisabled = source.TryDisableExitKey();
        SampleKeyboard();
        SampleMouse();
        SamplePads(system);
    }

    private void SampleKeyboard()
    {
        var keys = RaylibControlMap.Keys;
        Array.Clear(tappedThisSample);
        for (var i = 0; i < keys.Length; i++)
        {
            var control = keyboard[i];
            var was = control.IsPressed;
            var down = source.IsKeyDown(keys[i]);
            keyboard.SetControlValue(i, down ? 1f : 0f);
            pressedThisSample[i] = down && !was;
        }
        // Keys pressed since Raylib's last poll; one that is not down now was let go in between.
        var codes = RaylibControlMap.KeyOfCode;
        for (var code = source.NextPressedKey(); code != 0; code = source.NextPressedKey())
        {
            var key = (uint)code < (uint)codes.Length ? codes[code] : -1;
            if (key < 0) continue;
            if (!pressedThisSample[key]) keyboard.TapControl(key);
            tappedThisSample[key] = true;
        }
    }

    /// <summary>True when <paramref name="key"/> went down in the last sample, even if it was let go again before it (a tap shorter than a frame).</summary>
    public bool WasPressed(KeyboardKey key)
    {
        var codes = RaylibControlMap.KeyOfCode;
        var index = (uint)key < (uint)codes.Length ? codes[(int)key] : -1;
        return index >= 0 && (pressedThisSample[index] || tappedThisSample[index]);
    }

    private void SampleMouse()
    {
        mouse.Position = source.MousePosition;
        foreach (var (control, button) in RaylibControlMap.MouseButtons) mouse.SetButton(control, source.IsMouseButtonDown(button));
    }

    private void SamplePads(InputSystem input)
    {
        for (var slot = 0; slot < MaxGamepads; slot++)
        {
            var pad = pads[slot];
            var available = source.IsGamepadAvailable(slot);
            if (!available)
            {
                if (pad is { Connected: true }) input.DisconnectDevice(pad);
                continue;
            }
            if (pad is null || !pad.Connected)
            {
                pad = Plug(input, slot, pad);
            }
            foreach (var (control, button) in RaylibControlMap.PadButtons) pad.SetButton(control, source.IsGamepadButtonDown(slot, button));
            // Raylib's stick y grows downward; the engine's grows upward.
            pad.SetLeftStick(new Vector2(source.GamepadAxis(slot, GamepadAxis.LeftX), -source.GamepadAxis(slot, GamepadAxis.LeftY)));
            pad.SetRightStick(new Vector2(source.GamepadAxis(slot, GamepadAxis.RightX), -source.GamepadAxis(slot, GamepadAxis.RightY)));
        }
    }

    private Gamepad Plug(InputSystem input, int slot, Gamepad? previous)
    {
        var name = source.GamepadName(slot);
        if (string.IsNullOrWhiteSpace(name)) name = $"Gamepad {slot + 1}";
        // The same pad back in its slot is a reconnection; another pad is a new device.
        var pad = previous is not null && previous.DisplayName == name ? previous : new Gamepad(name);
        pads[slot] = pad;
        input.AddDevice(pad);
        return pad;
    }
}
