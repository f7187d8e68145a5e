using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;

namespace Impasto.Engine.Ui;

/// <summary>Menu input read straight from the world's devices: arrows or WASD, the d-pad and the left stick move;
/// Enter, Space or the gamepad's south button submit; Escape or the east button cancel; the mouse points.</summary>
/// <remarks>The mouse comes in window pixels: it is mapped through <see cref="WindowToCanvas"/> when set, else the
/// world's <see cref="ICanvasWindow"/>, else taken as canvas pixels.</remarks>
public sealed class UiDeviceInput : IUiInputSource
{
    private readonly GameWorld world;

    /// <summary>Reads the devices of <paramref name="world"/>'s input system.</summary>
    public UiDeviceInput(GameWorld world) => this.world = world;

    /// <summary>Maps a window pixel to the canvas; overrides the world's <see cref="ICanvasWindow"/>.</summary>
    public Func<Vector2, Vector2>? WindowToCanvas { get; set; }

    /// <inheritdoc/>
    public UiInput Read()
    {
        if (world.GetService<InputSystem>() is not { } system) return UiInput.None;
        var move = Vector2.Zero;
        var submit = false;
        var cancel = false;
        // Every keyboard and pad counts, the scripted ones of a --script run included.
        var devices = system.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            if (devices[i] is Keyboard k)
            {
                move.X += Axis(k[Key.RightArrow].IsPressed || k[Key.D].IsPressed, k[Key.LeftArrow].IsPressed || k[Key.A].IsPressed);
                move.Y += Axis(k[Key.UpArrow].IsPressed || k[Key.W].IsPressed, k[Key.DownArrow].IsPressed || k[Key.S].IsPressed);
                submit |= k[Key.Enter].WasPressedThisFrame || k[Key.Space].WasPressedThisFrame;
                cancel |= k[Key.Escape].WasPressedThisFrame;
            }
            else if (devices[i] is Gamepad pad)
            {
                move.X += Axis(pad[GamepadControl.DpadRight].IsPressed, pad[GamepadControl.DpadLeft].IsPressed);
                move.Y += Axis(pad[GamepadControl.DpadUp].IsPressed, pad[GamepadControl.DpadDown].IsPressed);
                move.X += pad[GamepadControl.LeftStickRight].Value - pad[GamepadControl.LeftStickLeft].Value;
                move.Y += pad[GamepadControl.LeftStickUp].Value - pad[GamepadControl.LeftStickDown].Value;
                submit |= pad[GamepadControl.ButtonSouth].WasPressedThisFrame;
                cancel |= pad[GamepadControl.ButtonEast].WasPressedThisFrame;
            }
        }
        move = Vector2.Clamp(move, -Vector2.One, Vector2.One);
        if (system.GetDevice<Mouse>() is not { } mouse) return new UiInput(move, submit, cancel, false, Vector2.Zero, false);
        return new UiInput(move, submit, cancel, true, ToCanvas(mouse.Position), mouse[MouseControl.LeftButton].IsPressed);
    }

    private Vector2 ToCanvas(Vector2 window)
    {
        if (WindowToCanvas is { } map) return map(window);
        return world.GetService<ICanvasWindow>() is { } w ? w.Letterbox.WindowToCanvas(window) : window;
    }

    private static float Axis(bool positive, bool negative) => (positive ? 1f : 0f) - (negative ? 1f : 0f);
}
