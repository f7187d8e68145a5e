using Impasto.Engine.Core;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Title;

/// <summary>Marks the hard-mode button as locked until normal mode is finished: its locked label shows and it takes no presses.</summary>
/// <remarks>The press itself goes to <see cref="SceneController.PlayGameHard"/>, which ignores it in the same case.</remarks>
public sealed class TitleModeButton : Behaviour
{
    /// <summary>This is the hard-mode button.</summary>
    public bool IsHard;

    /// <summary>The button's normal label.</summary>
    public SceneObject? EnableText;

    /// <summary>The button's locked label.</summary>
    public SceneObject? DisableText;

    /// <summary>The button it locks.</summary>
    public TitleButton? Button;

    /// <inheritdoc/>
    protected override void OnStart()
    {
        if (!IsHard || SceneController.IsHardUnlocked(SceneController.StoreOf(World).GetInt(SceneController.StageProgressKey))) return;
        DisableText?.SetActive(true);
        EnableText?.SetActive(false);
        if (Button is not null) Button.Interactable = false;
    }
}
