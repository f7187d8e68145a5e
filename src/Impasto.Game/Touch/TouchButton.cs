using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Game.Input;

namespace Impasto.Game.Touch;

/// <summary>A round on-screen button that holds down the control bound to one of the player's actions while a finger is on it.</summary>
/// <remarks>It presses the action's current keyboard control through the host's scripted input, so a rebinding moves the button
/// with it and the press reaches the game exactly as a key would, in the next input phase.</remarks>
public sealed class TouchButton : Behaviour
{
    /// <summary>The action it presses: "Attack", "Defend", "Special" or "Menu".</summary>
    public string ActionName = "Attack";

    /// <summary>Its centre on the canvas, in pixels.</summary>
    public Vector2 Center;

    /// <summary>Its radius, in pixels.</summary>
    public float Radius = 80f;

    private string? heldPath;

    /// <summary>True while a finger holds it.</summary>
    public bool IsHeld => heldPath is not null;

    /// <summary>Whether <paramref name="canvasPoint"/> is on the button.</summary>
    public bool Contains(Vector2 canvasPoint) => Vector2.DistanceSquared(canvasPoint, Center) <= Radius * Radius;

    /// <summary>A finger came down on the button, or left it (<paramref name="down"/> false).</summary>
    public void SetHeld(bool down)
    {
        if (down == IsHeld) return;
        if (World.GetService<IScriptableInput>() is not { } input) return;
        if (down)
        {
            heldPath = ControlPath();
            if (heldPath is not null) input.Press(heldPath);
        }
        else
        {
            input.Release(heldPath!);
            heldPath = null;
        }
    }

    /// <inheritdoc/>
    protected override void OnDisabled() => SetHeld(false);

    private string? ControlPath()
    {
        var actions = FindObjectOfType<PlayerInputManager>()?.InputActions;
        var action = actions?.asset.FindActionMap("Player")?.FindAction(ActionName);
        if (action is null) return null;
        string? first = null;
        foreach (var control in action.Controls)
        {
            if (control.Device.Layout.Kind == InputDeviceKind.Keyboard) return control.Path;
            first ??= control.Path;
        }
        return first;
    }
}
