/*
 * Assembles the pause overlay once per scene and wires it to a PauseMenu component, which runs it
 * afterwards. Create makes the root and the canvas, then has one method build each panel and
 * stores the results in the component's fields. Buttons are bound to PauseMenu methods by name, so
 * that class decides what a press does. Panels are siblings under the same canvas object, which
 * lets PauseMenu show one while hiding the others.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;

namespace Impasto.Game.Menus;

/// <summary>Builds a stage's pause menu: the dimmed overlay, its main, options and abilities panels, the difficulty labels and the disconnect notice.</summary>
/// <remarks>Label objects are named by their text keys, so the localization can find them.</remarks>
public static partial class PauseMenuFactory
{
    /// <summary>Sorting layer of the overlay: above the stage's interface and every story and cut-scene panel
    /// (<see cref="Stage.TextStoryBuilder.StoryLayer"/>), below the scene transition's fade.</summary>
    public const int OverlayLayer = 500;

    /// <summary>Height of a main-panel button.</summary>
    public const float ButtonHeight = 84f;

    /// <summary>Width of a main-panel button.</summary>
    public const float ButtonWidth = 460f;

    /// <summary>Gap between main-panel buttons.</summary>
    public const float ButtonGap = 22f;

    private static readonly Color Dim = new(12, 10, 24, 170);
    private static readonly Color PanelColor = MenuWidgets.PanelColor;
    private static readonly Color Ink = MenuWidgets.Ink;
    private static readonly Color Notice = new(255, 120, 110);
    /// <summary>
    /// Also passed to the options and control panel factories, so their widgets share this layer
    /// and look.
    /// </summary>
    private static readonly MenuWidgets Widgets = new(OverlayLayer);

    /// <summary>
    /// Listed top to bottom as drawn; the first row also gets the starting focus. Method must name
    /// a PauseMenu method, and nameof makes a rename there a compile error instead of a dead
    /// button.
    /// </summary>
    private static readonly (string Key, string Text, string Method)[] MainButtons =
    [
        ("RESUME", "RESUME", nameof(PauseMenu.Resume)),
        ("RESTART", "RESTART", nameof(PauseMenu.Restart)),
        ("OPTION", "OPTIONS", nameof(PauseMenu.ShowOptions)),
        ("ABILITY", "ABILITIES", nameof(PauseMenu.ShowAbilities)),
        ("MENU", "MENU", nameof(PauseMenu.GotoMainMenu)),
    ];

    /// <summary>Makes the pause menu's objects in <paramref name="scene"/>; the overlay starts hidden.</summary>
    public static PauseMenu Create(Scene scene)
    {
        var root = scene.Create("PauseMenu");
        var menu = root.Add<PauseMenu>();

        // The component stays on the root and only this child is hidden, so closing the overlay
        // does not deactivate the object that has to open it again.
        var ui = root.CreateChild("PauseMenuUI");
        ui.Add<Canvas>();
        Image(ui, "Dim", Vector2.Zero, VirtualCanvas.Size, Dim, 0);
        menu.pauseMenuUI = ui;

        menu.mainMenu = MainPanel(ui, menu);
        menu.optionsMenu = OptionsPanel(ui, menu);
        menu.abilityMenu = AbilityPanel(ui, menu);
        menu.DeviceDisconnectText = DisconnectNotice(ui);
        menu.optionsMenu.SetActive(false);
        menu.abilityMenu.SetActive(false);
        ui.SetActive(false);
        // Comes after the panels so that their labels are already under ui when they are gathered.
        Localization.LocalizationController.AddTo(scene, Localization.LocalizationController.LabelsNamedByKey(ui), null);
        return menu;
    }

    private static SceneObject MainPanel(SceneObject ui, PauseMenu menu)
    {
        var count = MainButtons.Length;
        // The extra 220 leaves room above the buttons and for the difficulty line below. Five
        // buttons give 5 * 84 + 4 * 22 + 220 = 728.
        var height = count * ButtonHeight + (count - 1) * ButtonGap + 220f;
        var panel = Image(ui, "MainMenu", Vector2.Zero, new Vector2(ButtonWidth + 160f, height), PanelColor, 1);
        // Centre of the first button, 70 below the panel's top edge: -364 + 70 + 42 = -252. The
        // fifth is then centred at 172.
        var top = -height / 2f + 70f + ButtonHeight / 2f;
        UiButton? first = null;
        for (var i = 0; i < count; i++)
        {
            var (key, text, method) = MainButtons[i];
            var button = Button(panel, key, text, new Vector2(0f, top + i * (ButtonHeight + ButtonGap)), new Vector2(ButtonWidth, ButtonHeight));
            button.OnClick.Add(menu, method);
            first ??= button;
        }
        var diffY = height / 2f - 75f;
        // The three labels share one spot, so only one may be active. Normal stays on until
        // ShowUnlocked chooses, and remains in a scene without abilities.
        menu.Diff_Easy = Label(panel, "DIFF_EASY", "Difficulty: EASY", new Vector2(0f, diffY), new Vector2(ButtonWidth, 50f), 34f, Ink);
        menu.Diff_Normal = Label(panel, "DIFF_NORMAL", "Difficulty: NORMAL", new Vector2(0f, diffY), new Vector2(ButtonWidth, 50f), 34f, Ink);
        menu.Diff_Hard = Label(panel, "DIFF_HARD", "Difficulty: HARD", new Vector2(0f, diffY), new Vector2(ButtonWidth, 50f), 34f, Ink);
        menu.Diff_Easy.SetActive(false);
        menu.Diff_Hard.SetActive(false);
        panel.Add<SelectedUI>().FirstSelected = first;
        return panel;
    }

    private static SceneObject OptionsPanel(SceneObject ui, PauseMenu menu)
    {
        var options = OptionPanelFactory.Create(ui, Widgets);
        options.BackButton?.OnClick.Add(menu, nameof(PauseMenu.ShowMain));
        options.ControlsButton?.OnClick.Add(menu, nameof(PauseMenu.ShowControls));
        // Built under ui and not inside the options panel, because ShowControls hides the options
        // and would hide a nested panel too. Its back button returns to the options, one level up.
        var controls = ControlPanelFactory.Create(ui, Widgets);
        controls.BackButton?.OnClick.Add(menu, nameof(PauseMenu.ShowOptions));
        menu.controlsMenu = controls.SceneObject;
        return options.SceneObject;
    }

    private static TextLabel DisconnectNotice(SceneObject ui)
    {
        // Hangs on the overlay itself, so it shows whichever panel is open. The text stays empty
        // until DeviceDisconnect fills in the device's name.
        var o = Label(ui, "DeviceDisconnectText", string.Empty, new Vector2(0f, 470f), new Vector2(1200f, 50f), 40f, Notice);
        // A child of the name label, so both lines appear and vanish together; -48 places it just
        // above the name.
        Label(o, "DISCONNECTED", "Disconnected", new Vector2(0f, -48f), new Vector2(1200f, 46f), 34f, Notice);
        o.SetActive(false);
        return o.Require<TextLabel>();
    }
}
