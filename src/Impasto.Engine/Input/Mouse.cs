using System.Numerics;

namespace Impasto.Engine.Input;

/// <summary>A mouse: its buttons as controls, and the pointer's position.</summary>
public sealed class Mouse : InputDevice
{
    /// <summary>Creates a mouse with the name shown to players.</summary>
    public Mouse(string displayName = "Mouse")
        : base(InputLayout.Mouse, displayName)
    {
    }

    /// <summary>The pointer's position in window pixels (x right, y down), as last sampled.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The control of <paramref name="button"/>.</summary>
    public InputControl this[MouseControl button] => this[(int)button];

    /// <summary>Writes whether <paramref name="button"/> is down (backends only).</summary>
    public void SetButton(MouseControl button, bool down) => SetControlValue((int)button, down ? 1f : 0f);
}
