using Impasto.Engine.Core;
using Impasto.Game.Menus;

namespace Impasto.Game.Scenes.Title;

/// <summary>Puts the options and control settings panels on the title and binds their ways in and back.</summary>
public static class TitleOptions
{
    /// <summary>Adds both panels under <paramref name="canvas"/>, hidden.</summary>
    public static void Add(SceneObject canvas, MenuWidgets widgets, TitleMenu menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        var options = OptionPanelFactory.Create(canvas, widgets);
        var controls = ControlPanelFactory.Create(canvas, widgets);
        options.ControlsButton?.OnClick.Add(menu, nameof(TitleMenu.ShowControls));
        options.BackButton?.OnClick.Add(menu, nameof(TitleMenu.HideOptions));
        controls.BackButton?.OnClick.Add(menu, nameof(TitleMenu.HideControls));
        menu.Options = options.SceneObject;
        menu.Controls = controls.SceneObject;
        menu.ControlMenu = controls;
    }
}
