using System.Numerics;

namespace Impasto.Engine.Input;

/// <summary>A gamepad: face buttons by compass position, shoulders, triggers, d-pad and two sticks as half-axes.</summary>
public sealed class Gamepad : InputDevice
{
    /// <summary>Stick deflections below this are rest noise and read as 0.</summary>
    public float StickDeadZoneMin = 0.125f;

    /// <summary>Stick deflections above this read as a full push.</summary>
    public float StickDeadZoneMax = 0.925f;

    /// <summary>Creates a gamepad with the name shown to players.</summary>
    public Gamepad(string displayName = "Gamepad")
        : base(InputLayout.Gamepad, displayName)
    {
    }

    /// <summary>The control <paramref name="control"/>.</summary>
    public InputControl this[GamepadControl control] => this[(int)control];

    /// <summary>Writes whether a button is down (backends only).</summary>
    public void SetButton(GamepadControl button, bool down) => SetControlValue((int)button, down ? 1f : 0f);

    /// <summary>Writes the left stick, x right and y up, each −1 to 1 (backends only).</summary>
    public void SetLeftStick(Vector2 stick) => SetStick(stick, GamepadControl.LeftStickUp);

    /// <summary>Writes the right stick, x right and y up, each −1 to 1 (backends only).</summary>
    public void SetRightStick(Vector2 stick) => SetStick(stick, GamepadControl.RightStickUp);

    private void SetStick(Vector2 stick, GamepadControl up)
    {
        var v = ApplyDeadZone(stick);
        var i = (int)up;
        // Half-axes in the order up, down, left, right, as in the layout.
        SetControlValue(i, Math.Max(0f, v.Y));
        SetControlValue(i + 1, Math.Max(0f, -v.Y));
        SetControlValue(i + 2, Math.Max(0f, -v.X));
        SetControlValue(i + 3, Math.Max(0f, v.X));
    }

    private Vector2 ApplyDeadZone(Vector2 stick)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        var length = stick.Length();
        if (length <= StickDeadZoneMin) return Vector2.Zero;
        var scaled = Math.Min(1f, (length - StickDeadZoneMin) / (StickDeadZoneMax - StickDeadZoneMin));
        return stick / length * scaled;
    }
}
