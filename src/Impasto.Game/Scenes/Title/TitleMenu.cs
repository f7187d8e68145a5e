using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Menus;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>The title's way between its menu, the options and the control settings, and what backing out does on each.</summary>
/// <remarks>Backing out (Escape, the pad's east button) closes the control settings to the options, the options to the
/// menu, and a stage selection panel to the menu; while a key is being rebound it belongs to the rebinding.</remarks>
public sealed class TitleMenu : Behaviour
{
    /// <summary>The scene controller, which owns the menu and the selection panels.</summary>
    public SceneController? Controller;

    /// <summary>The options panel.</summary>
    public SceneObject? Options;

    /// <summary>The control settings panel.</summary>
    public SceneObject? Controls;

    /// <summary>The control settings behaviour, asked whether it is waiting for a key.</summary>
    public ControlMenu? ControlMenu;


    /// <summary>Opens the options in place of the menu.</summary>
    public void ShowOptions()
    {
        if (Options is null) return;
        Controller?.TitleAndMenu?.SetActive(false);
        Options.SetActive(true);
    }

    /// <summary>Back from the options to the menu.</summary>
    public void HideOptions()
    {
        Options?.SetActive(false);
        Controls?.SetActive(false);
        Controller?.TitleAndMenu?.SetActive(true);
    }

    /// <summary>Opens the control settings in place of the options.</summary>
    public void ShowControls()
    {
        if (Controls is null) return;
        Options?.SetActive(false);
        Controls.SetActive(true);
    }

    /// <summary>Back from the control settings to the options.</summary>
    public void HideControls()
    {
        Controls?.SetActive(false);
        Options?.SetActive(true);
    }

    /// <inheritdoc/>
    protected override void OnStart() => Scene.GetSystem<UiSelection>().Cancelled += OnCancel;

    /// <inheritdoc/>
    protected override void OnDestroyed()
    {
        if (Scene.FindSystem<UiSelection>() is { } selection) selection.Cancelled -= OnCancel;
    }

    private void OnCancel()
    {
        if (Controls is { ActiveSelf: true })
        {
            if (ControlMenu is not { IsWaiting: true }) HideControls();
            return;
        }
        if (Options is { ActiveSelf: true })
        {
            HideOptions();
            return;
        }
        if (Controller is null) return;
        var panelOpen = Controller.StageSelection is { ActiveSelf: true } || Controller.StageSelectionEasy is { ActiveSelf: true }
            || Controller.StageSelectionHard is { ActiveSelf: true };
        if (panelOpen) Controller.HideStageSelection();
    }
}
