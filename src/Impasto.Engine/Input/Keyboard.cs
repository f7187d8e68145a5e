namespace Impasto.Engine.Input;

/// <summary>A keyboard device.</summary>
public sealed class Keyboard : InputDevice
{
    /// <summary>Creates a keyboard with the name shown to players.</summary>
    public Keyboard(string displayName = "Keyboard")
        : base(InputLayout.Keyboard, displayName)
    {
    }

    /// <summary>The control of <paramref name="key"/>.</summary>
    public InputControl this[Key key] => this[(int)key];

    /// <summary>Writes whether <paramref name="key"/> is down (backends only).</summary>
    public void SetKey(Key key, bool down) => SetControlValue((int)key, down ? 1f : 0f);
}
