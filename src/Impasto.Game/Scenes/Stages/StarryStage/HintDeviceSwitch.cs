using Impasto.Engine.Core;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>Shows a hint panel's keyboard set or its gamepad set, by the device the player used last.</summary>
public sealed class HintDeviceSwitch : Behaviour
{
    /// <summary>The hints naming keys.</summary>
    public SceneObject? KeyboardSet;

    /// <summary>The hints naming pad buttons.</summary>
    public SceneObject? GamepadSet;

    /// <summary>The scene's record of the last device used.</summary>
    public LastInputDevice? Device;

    /// <summary>True while the gamepad set is the one shown.</summary>
    public bool ShowingGamepad => GamepadSet?.ActiveSelf == true;

    /// <inheritdoc/>
    protected override void OnEnabled() => Apply();

    /// <inheritdoc/>
    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        var pad = Device?.UsingGamepad == true;
        KeyboardSet?.SetActive(!pad);
        GamepadSet?.SetActive(pad);
    }
}
