using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Ui;
using Impasto.Game.Input;
using Impasto.Game.Stage;

namespace Impasto.Game.Menus;

/// <summary>The control settings screen: shows the key for left, right, jump, attack, defend and special and the gamepad
/// button for jump, attack, defend and special, and rebinds each by the next key or button pressed.</summary>
/// <remarks>
/// Every completed rebinding stores the overrides of the whole collection at once under the input
/// manager's <see cref="PlayerInputManager.RebindsKey"/>; <see cref="ResetAll"/> removes them all.
/// The screen may be built before the input manager exists: it looks for it again when a
/// rebinding starts. The arrow keys, the gamepad stick and the menu keys cannot be rebound here.
/// </remarks>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "A running rebinding is disposed when the screen is disabled or destroyed.")]
public sealed partial class ControlMenu : Behaviour
{
    /// <summary>Font size of a label whose text is one character long.</summary>
    public const float OneCharacterFontSize = 65f;

    /// <summary>Font size of a label with a longer text.</summary>
    public const float LongerTextFontSize = 50f;

    /// <summary>Key of moving left.</summary>
    public TextLabel? LeftButtonText;

    /// <summary>Key of moving right.</summary>
    public TextLabel? RightButtonText;

    /// <summary>Key of jumping.</summary>
    public TextLabel? JumpButtonText;

    /// <summary>Key of attacking.</summary>
    public TextLabel? AttackButtonText;

    /// <summary>Key of defending.</summary>
    public TextLabel? DefendButtonText;

    /// <summary>Key of the special attack.</summary>
    public TextLabel? SpecialButtonText;

    /// <summary>Gamepad button of jumping.</summary>
    public TextLabel? JumpButtonText_GamePad;

    /// <summary>Gamepad button of attacking.</summary>
    public TextLabel? AttackButtonText_GamePad;

    /// <summary>Gamepad button of defending.</summary>
    public TextLabel? DefendButtonText_GamePad;

    /// <summary>Gamepad button of the special attack.</summary>
    public TextLabel? SpecialButtonText_GamePad;

    /// <summary>The overlay shown over the buttons while the screen waits for a key or button.</summary>
    public SceneObject? WaitingPanel;

    /// <summary>The screen's way back; whoever opens the screen binds what it does.</summary>
    public UiButton? BackButton;

    private readonly List<SceneObject> tagged = new();
    private PlayerInputActions? InputActions;
    private PlayerInputManager? InputManager;

    /// <summary>Removes every override, deletes the stored overrides and shows the default keys again.</summary>
    public void ResetAll()
    {
        if (!FindInput()) return;
        InputActions!.RemoveAllBindingOverrides();
        var store = SceneController.StoreOf(World);
        store.DeleteKey(InputManager!.RebindsKey);
        store.Save();
        SetAllLabels();
    }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (FindInput()) SetAllLabels();
    }

    /// <inheritdoc/>
    /// <remarks>Read again on every opening: the language may have changed on the options panel meanwhile, and the pad's names with it.</remarks>
    protected override void OnEnabled()
    {
        if (InputActions is not null && FindInput()) SetAllLabels();
    }

    private bool FindInput()
    {
        if (InputActions is not null && InputManager is { IsDestroyed: false }) return true;
        InputManager = FindManager();
        InputActions = InputManager?.InputActions;
        return InputActions is not null;
    }

    // A later scene's own manager is a copy on its way out: its collection is not the one in use.
    private PlayerInputManager? FindManager()
    {
        tagged.Clear();
        Scene.FindAllWithTag(PlayerInputManager.InputControllerTag, tagged);
        PlayerInputManager? found = null;
        foreach (var o in tagged)
        {
            if (o.Get<PlayerInputManager>() is { Created: true, IsDestroyed: false } m && (found is null || !m.IsDuplicate)) found = m;
        }
        tagged.Clear();
        return found;
    }

    private void SetAllLabels()
    {
        var m = InputManager!;
        // Each label stands alone: without a keyboard the keyboard column keeps its scene text,
        // and the gamepad column, which needs no device, is still filled.
        SetButtonText(LeftButtonText, m.GetLeftButton());
        SetButtonText(RightButtonText, m.GetRightButton());
        SetButtonText(JumpButtonText, m.GetJumpButton());
        SetButtonText(AttackButtonText, m.GetAttackButton());
        SetButtonText(DefendButtonText, m.GetDefendButton());
        SetButtonText(SpecialButtonText, m.GetSpecialButton());
        // The pad's names are words of the language ("A键"), so its column takes the language's font; key names are Latin.
        var padFont = FindObjectOfType<Localization.LocalizationController>()?.CurrentFont ?? Content.Fonts.GameFonts.Latin;
        foreach (var pad in (ReadOnlySpan<TextLabel?>)[JumpButtonText_GamePad, AttackButtonText_GamePad, DefendButtonText_GamePad, SpecialButtonText_GamePad])
        {
            if (pad is not null) pad.FontName = padFont;
        }
        SetButtonText(JumpButtonText_GamePad, m.GetJumpButton_GamePad());
        SetButtonText(AttackButtonText_GamePad, m.GetAttackButton_GamePad());
        SetButtonText(DefendButtonText_GamePad, m.GetDefendButton_GamePad());
        SetButtonText(SpecialButtonText_GamePad, m.GetSpecialButton_GamePad());
        ShowClashes();
    }

    /// <summary>Shows <paramref name="text"/> on <paramref name="label"/> at the size its length asks; no text leaves the label as it is.</summary>
    private static void SetButtonText(TextLabel? label, string? text)
    {
        if (label is null || text is null) return;
        label.Text = text;
        label.FontSize = text.Length == 1 ? OneCharacterFontSize : LongerTextFontSize;
    }
}
