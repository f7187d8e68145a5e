using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Ui;

namespace Impasto.Game.Scenes.Title;

/// <summary>Moves the focus between the title's buttons and presses them: arrows, Enter and Space, the pad's d-pad,
/// stick and face buttons, and the mouse.</summary>
/// <remarks>
/// <para>The game's "UI" action map has no navigation actions, so the devices are read directly.
/// Up and left go to the previous usable button, down and right to the next, in the order the
/// scene made them; buttons of hidden panels and locked buttons are skipped.</para>
/// <para>The mouse focuses the button under it when it moves and presses it on a click. Its
/// position is in window pixels; the host's <see cref="ICanvasWindow"/> maps it onto the canvas, and
/// without one (headless, tests) it is taken to be in canvas pixels already.</para>
/// </remarks>
public sealed class TitleMenuNavigator : Behaviour
{
    private readonly List<TitleButton> buttons = new();
    private Vector2 lastPointer = new(float.NaN, float.NaN);

    /// <summary>The focused button, or null.</summary>
    public TitleButton? Focused { get; private set; }

    /// <summary>Moves the focus to <paramref name="button"/> (null clears it).</summary>
    public void Focus(TitleButton? button)
    {
        if (Focused is not null) Focused.IsFocused = false;
        Focused = button;
        if (button is not null) button.IsFocused = true;
    }

    /// <inheritdoc/>
    protected override void OnStart() => Scene.FindObjectsOfType(buttons, includeInactive: true);

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        var input = World.GetService<InputSystem>();
        if (input is null) return;
        var move = 0;
        var submit = false;
        var cancel = false;
        Mouse? mouse = null;
        var devices = input.Devices;
        for (var i = 0; i < devices.Count; i++)
        {
            switch (devices[i])
            {
                case Keyboard k:
                    move += Pressed(k[Key.DownArrow]) + Pressed(k[Key.RightArrow]) - Pressed(k[Key.UpArrow]) - Pressed(k[Key.LeftArrow]);
                    submit |= k[Key.Enter].WasPressedThisFrame || k[Key.NumpadEnter].WasPressedThisFrame || k[Key.Space].WasPressedThisFrame;
                    cancel |= k[Key.Escape].WasPressedThisFrame || k[Key.Backspace].WasPressedThisFrame;
                    break;
                case Gamepad g:
                    move += Pressed(g[GamepadControl.DpadDown]) + Pressed(g[GamepadControl.DpadRight]) + Pressed(g[GamepadControl.LeftStickDown])
                        + Pressed(g[GamepadControl.LeftStickRight]) - Pressed(g[GamepadControl.DpadUp]) - Pressed(g[GamepadControl.DpadLeft])
                        - Pressed(g[GamepadControl.LeftStickUp]) - Pressed(g[GamepadControl.LeftStickLeft]);
                    submit |= g[GamepadControl.ButtonSouth].WasPressedThisFrame || g[GamepadControl.Start].WasPressedThisFrame;
                    cancel |= g[GamepadControl.ButtonEast].WasPressedThisFrame;
                    break;
                case Mouse m:
                    mouse ??= m;
                    break;
            }
        }

        if (mouse is not null && Point(mouse)) return;
        if (move != 0) Step(Math.Sign(move));
        if (cancel)
        {
            PressCancel();
            return;
        }
        if (!submit) return;
        if (Focused is { CanInteract: true } focused) focused.Press();
        else Step(1);
    }

    /// <summary>Moves the focus to the next (+1) or previous (−1) usable button, wrapping around; with none focused, to the first.</summary>
    public void Step(int direction)
    {
        var count = buttons.Count;
        if (count == 0) return;
        var at = Focused is { CanInteract: true } ? buttons.IndexOf(Focused) : -1;
        if (at < 0)
        {
            Focus(FirstUsable());
            return;
        }
        for (var n = 1; n <= count; n++)
        {
            var candidate = buttons[((at + direction * n) % count + count) % count];
            if (!candidate.CanInteract) continue;
            Focus(candidate);
            return;
        }
    }

    /// <summary>Handles the mouse; true when a click pressed a button (nothing else acts on that tick).</summary>
    private bool Point(Mouse mouse)
    {
        var window = mouse.Position;
        var pointer = World.GetService<ICanvasWindow>() is { } host ? host.Letterbox.WindowToCanvas(window) : window;
        var moved = pointer != lastPointer;
        lastPointer = pointer;
        var clicked = mouse[MouseControl.LeftButton].WasPressedThisFrame;
        if (!moved && !clicked) return false;
        var hit = ButtonAt(pointer);
        if (hit is null) return false;
        Focus(hit);
        if (!clicked) return false;
        hit.Press();
        return true;
    }

    private TitleButton? ButtonAt(Vector2 canvasPoint)
    {
        foreach (var b in buttons)
        {
            if (b.CanInteract && b.Rect.Contains(canvasPoint)) return b;
        }
        return null;
    }

    private TitleButton? FirstUsable()
    {
        foreach (var b in buttons)
        {
            if (b.CanInteract) return b;
        }
        return null;
    }

    private void PressCancel()
    {
        foreach (var b in buttons)
        {
            if (b.IsCancel && b.CanInteract)
            {
                b.Press();
                return;
            }
        }
    }

    private static int Pressed(InputControl control) => control.WasPressedThisFrame ? 1 : 0;
}
