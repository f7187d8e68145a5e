using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Placeholder;

/// <summary>Goes back to the title when any key or button of any device is pressed.</summary>
/// <remarks>Only fresh presses count, so a key still held from the menu that opened the stage does not bounce straight back.</remarks>
public sealed class PlaceholderReturn : Behaviour
{
    private SceneController? controller;

    /// <inheritdoc/>
    protected override void OnStart() => controller = FindObjectOfType<SceneController>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (controller is null || !AnyPress()) return;
        controller.MainMenu();
    }

    private bool AnyPress()
    {
        var input = World.GetService<InputSystem>();
        if (input is null) return false;
        var devices = input.Devices;
        for (var d = 0; d < devices.Count; d++)
        {
            var controls = devices[d].Controls;
            for (var c = 0; c < controls.Count; c++)
            {
                if (controls[c].WasPressedThisFrame) return true;
            }
        }
        return false;
    }
}
