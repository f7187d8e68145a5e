/*
 * Builds the label and control of one options row for `Create`, which passes the row index and
 * stores the returned control on the `OptionMenu`. Each builder places its label through
 * `RowLabel`, then makes a coloured `Panel` as the control's face and styles it. No handlers are
 * attached and no stored values read here; `OptionMenu.OnStart` does both later.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;

namespace Impasto.Game.Menus;

// One row of the panel: its label on the left and its control on the right.
public static partial class OptionPanelFactory
{
    private const float FrameInset = 16f;
    private const float TrackHeight = 16f;
    private const float HandleWidth = 22f;
    private const float HandleHeight = 44f;
    private const float MarkInset = 14f;
    private const float CaptionInset = 24f;
    private static readonly Color TrackColor = new(24, 16, 36);

    /// <summary>
    /// Spans x -540 to -60 (centre -300, width 480), leaving 50 pixels before the controls' left
    /// edge at -10.
    /// </summary>
    private static void RowLabel(SceneObject panel, MenuWidgets widgets, string key, string text, int row) =>
        widgets.Label(panel, key, text, new Vector2(LabelX, RowY(row)), new Vector2(LabelWidth, ControlHeight), RowFontSize, alignment: TextAlignment.Left);

    private static UiValueSlider SliderRow(SceneObject panel, MenuWidgets widgets, string key, string text, int row, float min, float max, float step, float width)
    {
        RowLabel(panel, widgets, key, text, row);
        // Controls share this left edge, 250 - 520 / 2 = -10, whatever their width. A slider 400
        // wide is therefore centred at 190 and ends at 390, leaving 120 pixels for its readout.
        var left = ControlX - ControlWidth / 2f;
        var o = widgets.Panel(panel, key + " Slider", new Vector2(left + width / 2f, RowY(row)), new Vector2(width, ControlHeight), MenuWidgets.ButtonColor, MenuWidgets.FaceOrder);
        var slider = o.Add<UiValueSlider>();
        // `Require` relies on the face having a colour, since `Panel` adds a `UiImage` only then.
        MenuWidgets.Style(slider, o.Require<UiImage>());
        var trackSize = new Vector2(width - 2f * FrameInset, TrackHeight);
        // Track, fill and handle take orders 3, 4 and 5 above the face's 2, so each draws over the
        // one before.
        var track = widgets.Panel(o, "Track", Vector2.Zero, trackSize, TrackColor, MenuWidgets.FaceOrder + 1);
        var fill = widgets.Panel(track, "Fill", Vector2.Zero, trackSize, MenuWidgets.Ink, MenuWidgets.FaceOrder + 2);
        var handle = widgets.Panel(track, "Handle", Vector2.Zero, new Vector2(HandleWidth, HandleHeight), MenuWidgets.ButtonInk, MenuWidgets.FaceOrder + 3);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = true;
        slider.Step = step;
        slider.FillImage = fill.Require<UiImage>();
        slider.Handle = handle;
        return slider;
    }

    private static UiToggle ToggleRow(SceneObject panel, MenuWidgets widgets, string key, string text, int row)
    {
        RowLabel(panel, widgets, key, text, row);
        var left = ControlX - ControlWidth / 2f;
        var o = widgets.Panel(panel, key + " Toggle", new Vector2(left + ControlHeight / 2f, RowY(row)), new Vector2(ControlHeight, ControlHeight),
            MenuWidgets.ButtonColor, MenuWidgets.FaceOrder);
        var toggle = o.Add<UiToggle>();
        MenuWidgets.Style(toggle, o.Require<UiImage>());
        var side = ControlHeight - 2f * MarkInset;
        // A tick, not a filled square: a square reads as a button, a tick as "on".
        toggle.Mark = widgets.Panel(o, "Mark", Vector2.Zero, new Vector2(side, side));
        // The mark's panel has no colour and so no image of its own; this component supplies the
        // visible tick.
        var tick = toggle.Mark.Add<MenuCheckMark>();
        tick.SortingLayer = widgets.SortingLayer;
        tick.OrderInLayer = MenuWidgets.FaceOrder + 1;
        toggle.SetIsOnWithoutNotify(false);
        return toggle;
    }

    private static UiDropdown LanguageRow(SceneObject panel, MenuWidgets widgets, int row)
    {
        RowLabel(panel, widgets, "OPTION_GS_LAN", "LANGUAGE", row);
        var o = widgets.Panel(panel, "OPTION_GS_LAN Dropdown", new Vector2(ControlX, RowY(row)), new Vector2(ControlWidth, ControlHeight), MenuWidgets.ButtonColor, MenuWidgets.FaceOrder);
        var dropdown = o.Add<UiDropdown>();
        MenuWidgets.Style(dropdown, o.Require<UiImage>());
        dropdown.CaptionLabel = widgets.Label(o, "Language Caption", Languages[0].Text, Vector2.Zero, new Vector2(ControlWidth - 2f * CaptionInset, ControlHeight),
            RowFontSize, MenuWidgets.ButtonInk);
        dropdown.ItemHeight = ControlHeight;
        dropdown.ItemFontSize = RowFontSize;
        dropdown.ItemFontName = GameFonts.Latin;
        dropdown.ItemTextColor = MenuWidgets.ButtonInk;
        dropdown.ListColor = MenuWidgets.PanelColor;
        // Keeps the open list at least one layer above the panel, so it covers the rows and
        // buttons below; a higher existing layer stays.
        dropdown.ListSortingLayer = Math.Max(dropdown.ListSortingLayer, widgets.SortingLayer + 1);
        dropdown.StyleItem = MenuWidgets.Style;
        // Entry order matters: the chosen index is stored and becomes `GameState.LanguageId`.
        foreach (var entry in Languages) dropdown.AddEntry(entry.Text, entry.FontName);
        return dropdown;
    }
}
