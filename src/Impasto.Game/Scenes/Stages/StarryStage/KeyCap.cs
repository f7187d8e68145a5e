using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Ui;
using Impasto.Game.Content.Fonts;
using Impasto.Game.Input;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>A key drawn as a cap beside a keyboard hint, showing the name of the key bound now.</summary>
/// <remarks>
/// The name is read from the input manager when the cap is shown, when the language changes (its
/// hint's font changes with it) and when the action's bindings change, so a rebinding in the
/// control settings shows at once. The watch compares references only, so a frame costs nothing.
/// The cap grows with the name; a cap with a neighbour on its right sits just left of it.
/// </remarks>
public sealed class KeyCap : Behaviour
{
    /// <summary>The control named.</summary>
    public HintButton Button;

    /// <summary>The label in the cap.</summary>
    public TextLabel? Label;

    /// <summary>The hint the cap belongs to; a change of its font means the language changed.</summary>
    public TextLabel? Hint;

    /// <summary>The cap to the right of this one in the same row, if any.</summary>
    public KeyCap? RightNeighbour;

    /// <summary>Where the cap's right edge sits, in its panel, when it has no neighbour.</summary>
    public float RightEdge;

    /// <summary>Pixels between two caps of one row.</summary>
    public float Gap = 14f;

    /// <summary>Pixels of cap on either side of the name.</summary>
    public float Padding = 18f;

    /// <summary>Width of a character of a key name, as a share of the font size; generous, so the widest glyphs fit.</summary>
    public float CharWidth = 0.62f;

    /// <summary>The text shown when the key cannot be named (no keyboard).</summary>
    public string Unknown = "?";

    private readonly List<SceneObject> tagged = new();
    private UiRect? rect;
    private PlayerInputManager? manager;
    private string? seenFont;
    private int seenBindings;

    /// <summary>The cap's width in canvas pixels.</summary>
    public float Width => rect?.Size.X ?? 0f;

    /// <inheritdoc/>
    protected override void OnCreated() => rect = SceneObject.Get<UiRect>();

    /// <inheritdoc/>
    protected override void OnEnabled() => Refresh();

    /// <inheritdoc/>
    protected override void OnLateUpdate()
    {
        var font = Hint?.FontName;
        if (!ReferenceEquals(font, seenFont) || Bindings() != seenBindings) Refresh();
        if (rect is null) return;
        var right = RightNeighbour is { } next && next.rect is { } r ? r.Position.X - next.Width - Gap : RightEdge;
        rect.Position = rect.Position with { X = right };
    }

    /// <summary>Reads the key's name again and sizes the cap to it.</summary>
    public void Refresh()
    {
        seenFont = Hint?.FontName;
        seenBindings = Bindings();
        var names = Manager();
        var name = names is null ? null : Button switch
        {
            HintButton.Left => names.GetLeftButton(),
            HintButton.Right => names.GetRightButton(),
            HintButton.Jump => names.GetJumpButton(),
            HintButton.Attack => names.GetAttackButton(),
            _ => names.GetDefendButton(),
        };
        name ??= Unknown;
        if (Label is null) return;
        // Shown again with the same key: the name, its glyphs and the cap's size are as they were.
        if (ReferenceEquals(Label.FontName, GameFonts.Latin) && Label.Text == name) return;
        GameFonts.Ensure(World, [name]);
        Label.FontName = GameFonts.Latin;
        Label.Text = name;
        if (rect is not null)
        {
            var width = MathF.Max(rect.Size.Y, name.Length * Label.FontSize * CharWidth + 2f * Padding);
            rect.Size = rect.Size with { X = width };
            Label.Rect.Size = rect.Size;
        }
    }

    private int Bindings()
    {
        var held = Manager();
        if (held is null) return 0;
        var action = Action(held.InputActions);
        return BindingSignature.Of(action.Bindings, action.Controls.Count);
    }

    /// <summary>The manager in charge, found again only when the one held has gone (a duplicate stepping down).</summary>
    private PlayerInputManager? Manager()
    {
        if (manager is null || manager.IsDestroyed || manager.IsDuplicate) manager = TextStoryInput.InCharge(Scene, tagged);
        return manager;
    }

    private InputAction Action(PlayerInputActions actions) => Button switch
    {
        HintButton.Left or HintButton.Right => actions.Player.Movement,
        HintButton.Jump => actions.Player.Jump,
        HintButton.Attack => actions.Player.Attack,
        _ => actions.Player.Defend,
    };
}
