using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Ui;

namespace Impasto.Game.Touch;

/// <summary>Reads the finger (or, with --touch, the mouse) every frame: drags the joystick, holds the buttons under it, and shows the
/// overlay while touch is what the player uses.</summary>
/// <remarks>The overlay shows from the start with --touch and whenever a finger touches the screen; any key or pad button hides it.</remarks>
public sealed class TouchControls : Behaviour
{
    /// <summary>The overlay's pictures, shown and hidden as a whole.</summary>
    public SceneObject? Overlay;

    /// <summary>The joystick the finger drags.</summary>
    public OnScreenJoystick? Joystick;

    /// <summary>How far from the stick's centre a finger still takes hold of it, in pixels.</summary>
    public float GrabRadius = 180f;

    /// <summary>The buttons, in the order they are tried.</summary>
    public TouchButton[] Buttons = [];

    private InputSystem? input;
    private bool forced;
    private bool shown;
    private bool wasDown;
    private bool dragging;

    /// <summary>True while the overlay is shown.</summary>
    public bool Shown => shown;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        input = World.GetService<InputSystem>();
        forced = World.GetService<TouchSettings>() is { Forced: true };
        shown = forced;
        Apply();
    }

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (input is null) return;
        var touch = input.GetDevice<Touchscreen>();
        var mouse = forced ? input.GetDevice<Mouse>() : null;
        var down = false;
        var point = Vector2.Zero;
        if (touch is not null && touch.PrimaryPress.IsPressed)
        {
            (down, point) = (true, touch.PrimaryPosition);
        }
        else if (mouse is not null && mouse[MouseControl.LeftButton].IsPressed)
        {
            (down, point) = (true, mouse.Position);
        }
        if (down)
        {
            shown = true;
            point = World.GetService<ICanvasWindow>() is { } w ? w.Letterbox.WindowToCanvas(point) : point;
        }
        else if (KeysOrPadUsed())
        {
            shown = false;
        }
        Apply();
        Pointer(down && shown, point);
        wasDown = down;
    }

    private void Pointer(bool down, Vector2 point)
    {
        // Only the drag this finger began is ours to move and end; the stick's reset (no control, pause) ends it too.
        if (dragging && Joystick is not { IsDragging: true }) dragging = false;
        if (Joystick is { } stick && stick.IsActiveAndEnabled)
        {
            if (down && !wasDown && Vector2.Distance(point, stick.Center) <= GrabRadius)
            {
                stick.BeginDrag(point);
                dragging = true;
            }
            else if (down && dragging)
            {
                stick.Drag(point);
            }
            else if (!down && dragging)
            {
                stick.EndDrag();
                dragging = false;
            }
        }
        foreach (var button in Buttons)
        {
            if (!button.IsActiveAndEnabled) continue;
            button.SetHeld(down && !dragging && button.Contains(point));
        }
    }

    private bool KeysOrPadUsed()
    {
        // Index loops: the lists are read through interfaces, whose enumerators would allocate every frame.
        var devices = input!.Devices;
        for (var d = 0; d < devices.Count; d++)
        {
            var device = devices[d];
            if (device.Kind is not (InputDeviceKind.Keyboard or InputDeviceKind.Gamepad)) continue;
            var controls = device.Controls;
            for (var c = 0; c < controls.Count; c++)
            {
                if (controls[c].WasPressedThisFrame && !HeldByButton(controls[c].Path)) return true;
            }
        }
        return false;
    }

    // The buttons press keys themselves; those presses must not hide the overlay they came from.
    private bool HeldByButton(string path)
    {
        foreach (var button in Buttons)
        {
            if (button.IsHeld) return true;
        }
        return path.Length == 0;
    }

    private void Apply()
    {
        if (Overlay is not null && Overlay.ActiveSelf != shown) Overlay.SetActive(shown);
    }
}
