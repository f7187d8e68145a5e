using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Input;
using Impasto.Game.Localization;
using Impasto.Game.Stage;

namespace Impasto.Game.Menus;

// A key or button that two actions share is allowed (the player may mean it), but never silent: both key caps turn red
// and each says, under its key's name, which other action the key also sends.
public sealed partial class ControlMenu
{
    /// <summary>Face of a key cap whose key another action also uses.</summary>
    public static readonly Color ClashColor = new(214, 74, 62);

    /// <summary>Face of such a key cap under the focus.</summary>
    public static readonly Color ClashHighlight = new(246, 124, 104);

    /// <summary>The name of the note a clashing key cap shows under its key.</summary>
    public const string ClashNoteName = "ClashNote";

    /// <summary>Size of the note's text.</summary>
    public const float ClashNoteFontSize = 24f;

    /// <summary>How far the key's name moves up to make room for the note.</summary>
    public const float ClashLift = 16f;

    private readonly Slot[] slots = new Slot[10];
    private int slotCount;

    /// <summary>The other action's name shown on <paramref name="label"/>'s key cap ("also used by Attack"), or null when its key is its own.</summary>
    public string? ClashNoteOf(TextLabel label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var note = label.SceneObject.Parent?.FindChild(ClashNoteName);
        return note is { ActiveSelf: true } ? note.Get<TextLabel>()?.Text : null;
    }

    private void ShowClashes()
    {
        if (InputActions is not { } actions) return;
        FillSlots(actions);
        var localization = FindObjectOfType<LocalizationController>();
        var table = localization?.CurrentTable ?? TextTables.ForLanguage(GameState.LanguageId);
        var font = localization?.CurrentFont ?? Content.Fonts.GameFonts.Latin;
        for (var i = 0; i < slotCount; i++)
        {
            var (label, binding) = slots[i];
            if (label?.SceneObject.Parent is not { } cap) continue;
            var other = OtherUse(actions, binding);
            var button = cap.Get<UiButton>();
            if (button is not null) Mark(button, other is not null);
            var note = cap.FindChild(ClashNoteName);
            if (other is null)
            {
                note?.SetActive(false);
                label.Rect.Position = Vector2.Zero;
                continue;
            }
            // Made the first time it is needed, so a screen without clashes adds nothing to its scene.
            var text = (note ?? MakeNote(cap, label)).Require<TextLabel>();
            text.SceneObject.SetActive(true);
            text.FontName = font;
            text.Text = UsedBy(table, other);
            label.Rect.Position = new Vector2(0f, -ClashLift);
        }
    }

    private void Mark(UiButton button, bool clash)
    {
        button.NormalLook = new UiLook(clash ? ClashColor : MenuWidgets.ButtonColor);
        button.HighlightedLook = new UiLook(clash ? ClashHighlight : MenuWidgets.ButtonHighlight);
        // A look shows when the button's state changes; the face is repainted now, for the state it is in.
        if (button.TargetImage is { } face)
        {
            var lit = Scene.FindSystem<UiSelection>()?.ShowsHighlight(button) == true;
            face.Color = (lit ? button.HighlightedLook : button.NormalLook).Color;
        }
    }

    private void FillSlots(PlayerInputActions actions)
    {
        var p = actions.Player;
        slotCount = 0;
        Add(LeftButtonText, p.Movement.Bindings[LeftBindingIndex]);
        Add(RightButtonText, p.Movement.Bindings[RightBindingIndex]);
        Add(JumpButtonText, p.Jump.Bindings[KeyboardBindingIndex]);
        Add(AttackButtonText, p.Attack.Bindings[KeyboardBindingIndex]);
        Add(DefendButtonText, p.Defend.Bindings[KeyboardBindingIndex]);
        Add(SpecialButtonText, p.Special.Bindings[KeyboardBindingIndex]);
        Add(JumpButtonText_GamePad, p.Jump.Bindings[GamePadBindingIndex]);
        Add(AttackButtonText_GamePad, p.Attack.Bindings[GamePadBindingIndex]);
        Add(DefendButtonText_GamePad, p.Defend.Bindings[GamePadBindingIndex]);
        Add(SpecialButtonText_GamePad, p.Special.Bindings[GamePadBindingIndex]);

        void Add(TextLabel? label, InputBinding binding) => slots[slotCount++] = new Slot(label, binding);
    }

    /// <summary>The first other binding of the player's controls on the same key or button as <paramref name="binding"/>, or null.</summary>
    private static InputBinding? OtherUse(PlayerInputActions actions, InputBinding binding)
    {
        var path = binding.EffectivePath;
        if (string.IsNullOrEmpty(path)) return null;
        var all = actions.Player.Get().Bindings;
        for (var i = 0; i < all.Count; i++)
        {
            var b = all[i];
            if (b == binding || b.IsComposite) continue;
            if (string.Equals(b.EffectivePath, path, StringComparison.OrdinalIgnoreCase)) return b;
        }
        return null;
    }

    private static string UsedBy(TextTable table, InputBinding other)
    {
        var key = other.Owner.Name switch
        {
            "Movement" => other.Name == "positive" ? "CS_NAME_RIGHT" : "CS_NAME_LEFT",
            "Jump" => "CS_NAME_JUMP",
            "Attack" => "CS_NAME_ATTACK",
            "Defend" => "CS_NAME_DEFEND",
            "Special" => "CS_NAME_SPECIAL",
            _ => "CS_NAME_MENU",
        };
        table.TryGet(key, out var name);
        table.TryGet("CS_USEDBY", out var line);
        return line.Replace("{0}", name, StringComparison.Ordinal);
    }

    private static SceneObject MakeNote(SceneObject cap, TextLabel keyLabel)
    {
        var o = cap.CreateChild(ClashNoteName);
        var rect = o.Add<UiRect>();
        var height = ClashNoteFontSize + 6f;
        rect.Position = new Vector2(0f, keyLabel.Rect.Size.Y / 2f - height / 2f - 2f);
        rect.Size = new Vector2(keyLabel.Rect.Size.X, height);
        var note = o.Add<TextLabel>();
        note.FontSize = ClashNoteFontSize;
        note.Color = MenuWidgets.Ink;
        note.Alignment = TextAlignment.Center;
        note.VerticalAlignment = TextVerticalAlignment.Middle;
        note.WordWrap = false;
        note.SortingLayer = keyLabel.SortingLayer;
        note.OrderInLayer = keyLabel.OrderInLayer;
        return o;
    }

    private readonly record struct Slot(TextLabel? Label, InputBinding Binding);
}
