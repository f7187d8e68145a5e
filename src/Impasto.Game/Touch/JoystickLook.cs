using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Game.Content.Rigs.Abilities;

namespace Impasto.Game.Touch;

/// <summary>Draws the on-screen joystick where it is: its base, and its handle moved by the stick's input; hidden with the stick.</summary>
public sealed class JoystickLook : Behaviour
{
    /// <summary>The stick shown.</summary>
    public OnScreenJoystick? Joystick;

    /// <summary>The base ring.</summary>
    public RingDrawable? Base;

    /// <summary>The handle.</summary>
    public RingDrawable? Handle;

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        if (Joystick is null) return;
        var visible = Joystick.SceneObject.ActiveInHierarchy;
        if (Base is not null) Base.Enabled = visible;
        if (Handle is null) return;
        Handle.Enabled = visible;
        Handle.Center = Joystick.Center + Joystick.HandleOffset;
    }
}
