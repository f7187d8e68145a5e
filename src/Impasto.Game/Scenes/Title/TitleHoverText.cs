using Impasto.Engine.Core;
using Impasto.Engine.Ui;

namespace Impasto.Game.Scenes.Title;

/// <summary>Shows the line that goes with the difficulty button the player last pointed at or moved the focus to.</summary>
public sealed class TitleHoverText : Behaviour
{
    /// <summary>The buttons with a line each.</summary>
    public UiSelectable?[] Buttons = [];

    /// <summary>The lines, in the order of <see cref="Buttons"/>.</summary>
    public SceneObject?[] Texts = [];

    private UiSelection? selection;

    /// <inheritdoc/>
    protected override void OnStart() => selection = Scene.GetSystem<UiSelection>();

    /// <inheritdoc/>
    protected override void OnUpdate()
    {
        if (selection is null) return;
        // The pointer's button only while it shows its hover; keys that moved the focus since win, so the line follows the focus.
        var lit = selection.Hovered is { } hovered && selection.ShowsHighlight(hovered) ? hovered : selection.Selected;
        for (var i = 0; i < Texts.Length; i++)
        {
            var show = i < Buttons.Length && Buttons[i] is { } b && b == lit;
            if (Texts[i] is { } text && text.ActiveSelf != show) text.SetActive(show);
        }
    }
}
