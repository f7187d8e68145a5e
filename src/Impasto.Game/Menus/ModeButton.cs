using Impasto.Engine.Core;
using Impasto.Game.Stage;

namespace Impasto.Game.Menus;

/// <summary>Marks the hard-mode button as locked until normal mode is finished: its locked label shows in place of its label.</summary>
/// <remarks>The button stays focusable, so its hover text can say how to unlock it; the press goes to
/// <see cref="SceneController.PlayGameHard"/>, which ignores it in the same case.</remarks>
public sealed class ModeButton : Behaviour
{
    /// <summary>This is the hard-mode button.</summary>
    public bool IsHard;

    /// <summary>The button's normal label.</summary>
    public SceneObject? EnableText;

    /// <summary>The button's locked label.</summary>
    public SceneObject? DisableText;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!IsHard || SceneController.IsHardUnlocked(SceneController.StoreOf(World).GetInt(SceneController.StageProgressKey))) return;
        DisableText?.SetActive(true);
        EnableText?.SetActive(false);
    }
}
