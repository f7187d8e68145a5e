using Impasto.Engine.Core;
using Impasto.Engine.Input;

namespace Impasto.Game.Input;

/// <summary>Drives the on-screen joystick from the player's keys and pad: "Movement" is the horizontal value,
/// "Jump" held is a vertical value of <see cref="JumpVertical"/>.</summary>
/// <remarks>
/// <para>The painter reads only the joystick, so this is how keyboard and gamepad play reach it.
/// It feeds at the end of the input phase (<see cref="InputSystem.Updated"/>), after the actions
/// are evaluated and before any behaviour's physics step or frame. A press read in tick n is
/// therefore in the joystick for the whole of tick n: the painter's physics steps and frame in
/// tick n see it, whatever the order of behaviours.</para>
/// <para>A drag on the stick (touch or mouse) wins: while one holds the handle the feeder leaves it
/// alone. Put the feeder on the joystick's object, so that hiding the joystick (no control,
/// paused) also stops the feed and the stick stays reset.</para>
/// </remarks>
public sealed class JoystickActionFeeder : Behaviour
{
    /// <summary>The vertical value while "Jump" is held; the painter jumps above 0.6.</summary>
    public float JumpVertical = 1f;

    /// <summary>The joystick to drive; when not set, the one on this object, else the scene's.</summary>
    public OnScreenJoystick? Joystick;

    private InputSystem? input;
    private PlayerInputActions? actions;
    private Action? feed;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        input ??= InputSystem.GetOrInstall(World);
        feed ??= Feed;
        input.Updated += feed;
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        if (input is not null && feed is not null) input.Updated -= feed;
    }

    private void Feed()
    {
        if (actions is null || actions.asset.IsDisposed)
        {
            // The manager is found once it exists; it may be built after this object.
            var manager = FindObjectOfType<PlayerInputManager>();
            if (manager is null || manager.IsDestroyed) return;
            actions = manager.InputActions;
        }
        Joystick ??= SceneObject.Get<OnScreenJoystick>() ?? FindObjectOfType<OnScreenJoystick>();
        if (Joystick is null || Joystick.IsDragging) return;
        var player = actions.Player;
        Joystick.SetInput(player.Movement.ReadValue(), player.Jump.IsPressed() ? JumpVertical : 0f);
    }
}
