using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;

namespace Impasto.Game.Menus;

/// <summary>Builds a stage's pause menu: the dimmed overlay, its main, options and abilities panels, the difficulty labels and the disconnect notice.</summary>
/// <remarks>Label objects are named by their text keys, so the localization can find them.</remarks>
public static partial class PauseMenuFactory
{
    /// <summary>Sorting layer of the overlay: above the stage's interface.</summary>
    public const int OverlayLayer = 50;

    /// <summary>Height of a main-panel button.</summary>
    public const float ButtonHeight = 84f;

    /// <summary>Width of a main-panel button.</summary>
    public const float ButtonWidth = 460f;

    /// <summary>Gap between main-panel buttons.</summary>
    public const float ButtonGap = 22f;

    private static readonly Color Dim = new(12, 10, 24, 170);
    private static readonly Color PanelColor = new(40, 30, 70, 235);
    private static readonly Color ButtonColor = new(226, 120, 48);
    private static readonly Color ButtonHighlight = new(255, 206, 84);
    private static readonly Color ButtonPressed = new(170, 70, 30);
    private static readonly Color ButtonDisabled = new(120, 110, 120, 160);
    private static readonly Color Ink = new(255, 246, 226);
    private static readonly Color ButtonInk = new(36, 20, 40);
    private static readonly Color Notice = new(255, 120, 110);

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
        GameFonts.Ensure(scene.World, AllTexts());
        var root = scene.Create("PauseMenu");
        var menu = root.Add<PauseMenu>();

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
        return menu;
    }

    private static SceneObject MainPanel(SceneObject ui, PauseMenu menu)
    {
        var count = MainButtons.Length;
        var height = count * ButtonHeight + (count - 1) * ButtonGap + 220f;
        var panel = Image(ui, "MainMenu", Vector2.Zero, new Vector2(ButtonWidth + 160f, height), PanelColor, 1);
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
        var panel = Image(ui, "OptionsMenu", Vector2.Zero, new Vector2(900f, 600f), PanelColor, 1);
        Label(panel, "OPTION", "OPTIONS", new Vector2(0f, -220f), new Vector2(800f, 80f), 60f, Ink);
        var back = Button(panel, "BACK", "BACK", new Vector2(0f, 210f), new Vector2(ButtonWidth, ButtonHeight));
        back.OnClick.Add(menu, nameof(PauseMenu.ShowMain));
        panel.Add<SelectedUI>().FirstSelected = back;
        return panel;
    }

    private static TextLabel DisconnectNotice(SceneObject ui)
    {
        var o = Label(ui, "DeviceDisconnectText", string.Empty, new Vector2(0f, 470f), new Vector2(1200f, 50f), 40f, Notice);
        Label(o, "DISCONNECTED", "Disconnected", new Vector2(0f, -48f), new Vector2(1200f, 46f), 34f, Notice);
        o.SetActive(false);
        return o.Require<TextLabel>();
    }

    private static UiButton Button(SceneObject parent, string key, string text, Vector2 position, Vector2 size)
    {
        var o = Image(parent, key + " Button", position, size, ButtonColor, 2);
        var button = o.Add<UiButton>();
        button.TargetImage = o.Require<UiImage>();
        button.NormalLook = new UiLook(ButtonColor);
        button.HighlightedLook = new UiLook(ButtonHighlight);
        button.PressedLook = new UiLook(ButtonPressed);
        button.DisabledLook = new UiLook(ButtonDisabled);
        Label(o, key, text, Vector2.Zero, size, 44f, ButtonInk);
        return button;
    }

    private static SceneObject Image(SceneObject parent, string name, Vector2 position, Vector2 size, Color color, int order)
    {
        var o = parent.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Position = position;
        rect.Size = size;
        var image = o.Add<UiImage>();
        image.Color = color;
        image.SortingLayer = OverlayLayer;
        image.OrderInLayer = order;
        return o;
    }

    private static SceneObject Label(SceneObject parent, string name, string text, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var o = parent.CreateChild(name);
        var rect = o.Add<UiRect>();
        rect.Position = position;
        rect.Size = size;
        var label = o.Add<TextLabel>();
        label.Text = text;
        label.FontName = GameFonts.Latin;
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAlignment.Center;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.SortingLayer = OverlayLayer;
        label.OrderInLayer = 3;
        return o;
    }
}
