using System.Numerics;

namespace Impasto.Engine.Input;

/// <summary>A touch screen: whether the first finger is down, and where.</summary>
public sealed class Touchscreen : InputDevice
{
    /// <summary>Creates a touch screen with the name shown to players.</summary>
    public Touchscreen(string displayName = "Touchscreen")
        : base(InputLayout.Touchscreen, displayName)
    {
    }

    /// <summary>The press of the first finger.</summary>
    public InputControl PrimaryPress => this[0];

    /// <summary>Where the first finger is, in window pixels (x right, y down).</summary>
    public Vector2 PrimaryPosition { get; set; }

    /// <summary>Writes the first finger's state (backends only).</summary>
    public void SetPrimaryTouch(bool down, Vector2 position)
    {
        PrimaryPosition = position;
        SetControlValue(0, down ? 1f : 0f);
    }
}
