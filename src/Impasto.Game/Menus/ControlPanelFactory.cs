using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;

namespace Impasto.Game.Menus;

/// <summary>Builds the control settings panel: a row per action, a keyboard and a gamepad column of key caps,
/// reset and back, and the waiting overlay.</summary>
/// <remarks>
/// Rows and columns line up, so the focus moves by direction the way the eye reads the grid:
/// up and down within a column, left and right across a row, and down from the last row to
/// reset (under the keyboard column) or back (under the gamepad column). Widths hold the
/// longest English texts (the Chinese ones are narrower) and the longest key name, "Right
/// Stick Right", at the size rule's 50. Key caps show key names, so their labels are not
/// named by text keys and the localization leaves them alone.
/// </remarks>
public static class ControlPanelFactory
{
    /// <summary>Size of the whole panel, well inside the 1920×1080 canvas.</summary>
    public static readonly Vector2 PanelSize = new(1500f, 960f);

    /// <summary>Size of a key cap.</summary>
    public static readonly Vector2 KeyCapSize = new(460f, 80f);

    /// <summary>Centre x of the row labels.</summary>
    public const float RowLabelX = -510f;

    /// <summary>Centre x of the keyboard column.</summary>
    public const float KeyboardX = -40f;

    /// <summary>Centre x of the gamepad column.</summary>
    public const float GamepadX = 460f;

    /// <summary>Centre y of the first row.</summary>
    public const float FirstRowY = -215f;

    /// <summary>Distance between rows.</summary>
    public const float RowStep = 96f;

    private const float HeadingY = -400f;
    private const float ColumnHeadingY = -305f;
    private const float BottomY = 385f;
    private const float HeadingFontSize = 60f;
    private const float ColumnFontSize = 44f;
    private const float RowFontSize = 44f;
    private const float NoteFontSize = 40f;
    private const float RowLabelWidth = 380f;
    private static readonly Vector2 BottomButtonSize = new(420f, 84f);
    private static readonly Color WaitingColor = new(24, 16, 44, 245);

    // One row per action: its label key and English text, then each column's key cap (object name, the label field it fills,
    // the operation its press calls, the default shown until the screen starts); a null gamepad cap is the stick note.
    private static readonly Row[] Rows =
    [
        new("CS_MOVELEFT", "MOVE LEFT", new("LeftKey", nameof(ControlMenu.StartRebindingLeft), "<Keyboard>/a"), null),
        new("CS_MOVERIGHT", "MOVE RIGHT", new("RightKey", nameof(ControlMenu.StartRebindingRight), "<Keyboard>/d"), null),
        new("CS_JUMP", "JUMP", new("JumpKey", nameof(ControlMenu.StartRebindingJump), "<Keyboard>/space"),
            new("JumpPadButton", nameof(ControlMenu.StartRebindingJump_GamePad), "<Gamepad>/buttonSouth")),
        new("CS_ATTACK", "ATTACK", new("AttackKey", nameof(ControlMenu.StartRebindingAttack), "<Keyboard>/j"),
            new("AttackPadButton", nameof(ControlMenu.StartRebindingAttack_GamePad), "<Gamepad>/buttonWest")),
        new("CS_DEFEND", "DEFEND", new("DefendKey", nameof(ControlMenu.StartRebindingDefend), "<Keyboard>/k"),
            new("DefendPadButton", nameof(ControlMenu.StartRebindingDefend_GamePad), "<Gamepad>/buttonEast")),
        new("CS_SPECIAL", "SPECIAL", new("SpecialKey", nameof(ControlMenu.StartRebindingSpecial), "<Keyboard>/l"),
            new("SpecialPadButton", nameof(ControlMenu.StartRebindingSpecial_GamePad), "<Gamepad>/buttonNorth")),
    ];

    /// <summary>Builds the panel under <paramref name="parent"/> and returns its screen, inactive; the opener binds <see cref="ControlMenu.BackButton"/>.</summary>
    public static ControlMenu Create(SceneObject parent, MenuWidgets widgets)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(widgets);
        GameFonts.Ensure(parent.Scene.World, KeyNames());
        var panel = widgets.Panel(parent, "ControlMenu", Vector2.Zero, PanelSize, MenuWidgets.PanelColor);
        var menu = panel.Add<ControlMenu>();

        widgets.Label(panel, "OPTION_CS", "CONTROL SETTINGS", new Vector2(0f, HeadingY), new Vector2(PanelSize.X - 100f, 90f), HeadingFontSize, MenuWidgets.Accent);
        widgets.Label(panel, "Keyboard", "KEYBOARD", new Vector2(KeyboardX, ColumnHeadingY), KeyCapSize, ColumnFontSize, MenuWidgets.Accent);
        widgets.Label(panel, "Gamepad", "GAMEPAD", new Vector2(GamepadX, ColumnHeadingY), KeyCapSize, ColumnFontSize, MenuWidgets.Accent);

        var labels = new TextLabel[Rows.Length * 2];
        UiButton? first = null;
        for (var i = 0; i < Rows.Length; i++)
        {
            var row = Rows[i];
            var y = FirstRowY + i * RowStep;
            widgets.Label(panel, row.Key, row.Text, new Vector2(RowLabelX, y), new Vector2(RowLabelWidth, KeyCapSize.Y), RowFontSize);
            var key = KeyCap(panel, widgets, menu, row.Keyboard, new Vector2(KeyboardX, y), out labels[i * 2]);
            first ??= key;
            if (row.Gamepad is { } pad) KeyCap(panel, widgets, menu, pad, new Vector2(GamepadX, y), out labels[i * 2 + 1]);
            else StickNote(panel, widgets, y);
        }
        menu.LeftButtonText = labels[0];
        menu.RightButtonText = labels[2];
        menu.JumpButtonText = labels[4];
        menu.JumpButtonText_GamePad = labels[5];
        menu.AttackButtonText = labels[6];
        menu.AttackButtonText_GamePad = labels[7];
        menu.DefendButtonText = labels[8];
        menu.DefendButtonText_GamePad = labels[9];
        menu.SpecialButtonText = labels[10];
        menu.SpecialButtonText_GamePad = labels[11];

        var reset = widgets.Button(panel, "RESET", "RESET", new Vector2(KeyboardX, BottomY), BottomButtonSize);
        reset.OnClick.Add(menu, nameof(ControlMenu.ResetAll));
        menu.BackButton = widgets.Button(panel, "BACK", "BACK", new Vector2(GamepadX, BottomY), BottomButtonSize);
        menu.WaitingPanel = WaitingOverlay(panel, widgets);

        panel.Add<SelectedUI>().FirstSelected = first;
        panel.SetActive(false);
        return menu;
    }

    private static UiButton KeyCap(SceneObject panel, MenuWidgets widgets, ControlMenu menu, Cap cap, Vector2 position, out TextLabel label)
    {
        var text = InputControlPath.ToHumanReadableString(cap.DefaultPath);
        var button = widgets.Button(panel, cap.Name, text, position, KeyCapSize);
        button.OnClick.Add(menu, cap.Method);
        label = button.SceneObject.FindChild(cap.Name)!.Require<TextLabel>();
        label.FontSize = text.Length == 1 ? ControlMenu.OneCharacterFontSize : ControlMenu.LongerTextFontSize;
        return button;
    }

    // Moving is also on the left stick, which this screen does not rebind: a plain note, not a button,
    // its two words meeting near the column's middle whatever their lengths in each language.
    private static void StickNote(SceneObject panel, MenuWidgets widgets, float y)
    {
        const float orWidth = 130f;
        const float stickWidth = 320f;
        const float gap = 15f;
        const float meet = GamepadX - 80f;
        var height = KeyCapSize.Y;
        widgets.Label(panel, "or", "OR", new Vector2(meet - gap - orWidth / 2f, y), new Vector2(orWidth, height), NoteFontSize, alignment: TextAlignment.Right);
        widgets.Label(panel, "leftStick", "LEFT STICK", new Vector2(meet + stickWidth / 2f, y), new Vector2(stickWidth, height), NoteFontSize, alignment: TextAlignment.Left);
    }

    private static SceneObject WaitingOverlay(SceneObject panel, MenuWidgets widgets)
    {
        var overlay = widgets.Panel(panel, "WaitingPanel", Vector2.Zero, PanelSize, WaitingColor, MenuWidgets.OverlayOrder);
        var textOrder = MenuWidgets.OverlayOrder + 1;
        var width = PanelSize.X - 200f;
        widgets.Label(overlay, "CS_WAITING", "WAITING FOR INPUT ...", new Vector2(0f, -50f), new Vector2(width, 90f), HeadingFontSize, MenuWidgets.Accent, order: textOrder);
        widgets.Label(overlay, "CS_CANCEL", "PRESS ESC TO CANCEL", new Vector2(0f, 60f), new Vector2(width, 70f), ColumnFontSize, order: textOrder);
        overlay.SetActive(false);
        return overlay;
    }

    // Every name a key cap can show, so the font holds their characters ("\", "`", "[").
    private static IEnumerable<string> KeyNames()
    {
        for (var i = 0; i < InputLayout.Keyboard.ControlCount; i++) yield return InputLayout.Keyboard.DisplayName(i);
        for (var i = 0; i < InputLayout.Gamepad.ControlCount; i++) yield return InputLayout.Gamepad.DisplayName(i);
    }

    private sealed record Cap(string Name, string Method, string DefaultPath);

    private sealed record Row(string Key, string Text, Cap Keyboard, Cap? Gamepad);
}
