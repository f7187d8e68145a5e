using System.Numerics;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;

namespace Impasto.Game.Menus;

/// <summary>Builds the options panel in the menus' look: a heading, the general settings as rows of a label and a control,
/// and the control settings and back buttons.</summary>
/// <remarks>
/// The rows sit in two columns (labels left, controls right) wide enough for the longest label in English or
/// Chinese. Label objects are named by their text keys, so the scene's localization finds them. The buttons are
/// left for the scene to bind.
/// </remarks>
public static partial class OptionPanelFactory
{
    /// <summary>The panel's width.</summary>
    public const float PanelWidth = 1240f;

    /// <summary>The panel's height.</summary>
    public const float PanelHeight = 980f;

    /// <summary>Distance from one row's centre to the next.</summary>
    public const float RowPitch = 84f;

    /// <summary>Height of a row's control.</summary>
    public const float ControlHeight = 64f;

    /// <summary>Width of a row's control.</summary>
    public const float ControlWidth = 520f;

    /// <summary>Width of a row's label.</summary>
    public const float LabelWidth = 480f;

    /// <summary>Text size of the row labels.</summary>
    public const float RowFontSize = 40f;

    /// <summary>Text size of the heading.</summary>
    public const float HeadingFontSize = 64f;

    /// <summary>Text size of the section heading.</summary>
    public const float SectionFontSize = 44f;

    /// <summary>The language list's entries, in the order of the language index, each in its own script.</summary>
    public static readonly IReadOnlyList<UiDropdownEntry> Languages =
    [
        new("English", GameFonts.Latin),
        new("简体中文", GameFonts.Simplified),
        new("繁體中文", GameFonts.Traditional),
    ];

    private const float HeadingY = -410f;
    private const float SectionY = -330f;
    private const float FirstRowY = -250f;
    private const float ButtonsY = 436f;
    private const float ButtonWidth = 460f;
    private const float ButtonHeight = 84f;
    private const float ButtonsApart = 520f;
    private const float LabelX = -300f;
    private const float ControlX = 250f;
    private const float VolumeStep = 1f;
    private const float ShakeStep = 5f;
    private const float ReadoutRoom = 120f;

    /// <summary>Makes the options panel under <paramref name="parent"/>, inactive, and returns its behaviour.</summary>
    public static OptionMenu Create(SceneObject parent, MenuWidgets widgets)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(widgets);
        GameFonts.Ensure(parent.Scene.World, LanguageTexts());
        var panel = widgets.Panel(parent, "OptionMenu", Vector2.Zero, new Vector2(PanelWidth, PanelHeight), MenuWidgets.PanelColor);
        var menu = panel.Add<OptionMenu>();
        widgets.Label(panel, "OPTION", "OPTIONS", new Vector2(0f, HeadingY), new Vector2(PanelWidth - 80f, 80f), HeadingFontSize, MenuWidgets.Accent);
        widgets.Label(panel, "OPTION_GS", "GENERAL SETTINGS", new Vector2(0f, SectionY), new Vector2(PanelWidth - 80f, 60f), SectionFontSize);

        var row = 0;
        menu.VolumeSlider = VolumeRow(panel, widgets, "OPTION_GS_VOLUME", "VOLUME", row++);
        menu.MusicSlider = VolumeRow(panel, widgets, "OPTION_GS_MUSIC", "MUSIC", row++);
        menu.EffectsSlider = VolumeRow(panel, widgets, "OPTION_GS_EFFECTS", "EFFECTS", row++);
        menu.FullscreenToggle = ToggleRow(panel, widgets, "OPTION_GS_FULL_SCREEN", "FULL SCREEN", row++);
        var shakeY = RowY(row);
        menu.ShakeSlider = SliderRow(panel, widgets, "OPTION_GS_SHAKE", "SCREEN SHAKE", row++, 0f, OptionMenu.MaxShakePercent, ShakeStep, ControlWidth - ReadoutRoom);
        menu.ShakeReadout = widgets.Label(panel, "Shake Readout", "100%", new Vector2(ControlX + ControlWidth / 2f - 50f, shakeY), new Vector2(110f, ControlHeight),
            RowFontSize, alignment: TextAlignment.Right);
        menu.FlashToggle = ToggleRow(panel, widgets, "OPTION_GS_FLASH", "REDUCE FLASHES", row++);
        menu.LanDropdown = LanguageRow(panel, widgets, row++);
        var speedY = RowY(row);
        menu.SpeedSlider = SliderRow(panel, widgets, "OPTION_GS_SPEED", "GAME SPEED", row, OptionMenu.MinGameSpeed, OptionMenu.MaxGameSpeed, OptionMenu.GameSpeedStep,
            ControlWidth - ReadoutRoom);
        menu.SpeedReadout = widgets.Label(panel, "Speed Readout", "100%", new Vector2(ControlX + ControlWidth / 2f - 50f, speedY), new Vector2(110f, ControlHeight),
            RowFontSize, alignment: TextAlignment.Right);

        menu.ControlsButton = widgets.Button(panel, "OPTION_CS", "CONTROL SETTINGS", new Vector2(-ButtonsApart / 2f, ButtonsY), new Vector2(ButtonWidth, ButtonHeight));
        menu.BackButton = widgets.Button(panel, "BACK", "BACK", new Vector2(ButtonsApart / 2f, ButtonsY), new Vector2(ButtonWidth, ButtonHeight));
        panel.Add<SelectedUI>().FirstSelected = menu.VolumeSlider;
        panel.SetActive(false);
        return menu;
    }

    private static float RowY(int row) => FirstRowY + row * RowPitch;

    private static IEnumerable<string> LanguageTexts()
    {
        foreach (var entry in Languages) yield return entry.Text;
    }

    // The three volumes read as a share of their travel, written beside the slider like the other sliders' values.
    private static UiValueSlider VolumeRow(SceneObject panel, MenuWidgets widgets, string key, string text, int row)
    {
        var slider = SliderRow(panel, widgets, key, text, row, AudioMixer.MinDecibels, AudioMixer.MaxDecibels, VolumeStep, ControlWidth - ReadoutRoom);
        var readout = slider.SceneObject.Add<MenuValueReadout>();
        readout.FontSize = RowFontSize;
        readout.Reach = ReadoutRoom;
        readout.SortingLayer = widgets.SortingLayer;
        readout.OrderInLayer = MenuWidgets.TextOrder;
        return slider;
    }
}
