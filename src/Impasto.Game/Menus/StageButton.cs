using Impasto.Engine.Core;
using Impasto.Engine.Ui;
using Impasto.Game.Stage;

namespace Impasto.Game.Menus;

/// <summary>Locks a stage button of a selection panel until its stage is reached.</summary>
/// <remarks>
/// Unlocked when the stored progress reaches <see cref="ProgressToUnlock"/>, or, on the easy
/// panel, when easy progress does. A navigation button (the switch to the next chapter) is
/// hidden while locked; any other is darkened and takes no presses.
/// </remarks>
public sealed class StageButton : Behaviour
{
    /// <summary>The darkening image over a locked button.</summary>
    public UiImage? darkMask;

    /// <summary>The stored progress from which the button is unlocked.</summary>
    public StageProgress ProgressToUnlock;

    /// <summary>A navigation button, hidden while locked.</summary>
    public bool IsNextButton;

    /// <summary>The button belongs to the easy panel, where easy progress unlocks it too.</summary>
    public bool IsEasy;

    /// <summary>For a navigation button: the button beside it in its row, which moves to the row's middle while this one is hidden.</summary>
    public UiRect? CentredWhenHidden;

    /// <summary>True when the stored progress opens the button.</summary>
    public bool IsUnlocked { get; private set; }

    /// <inheritdoc/>
    protected override void OnStart()
    {
        var store = SceneController.StoreOf(World);
        var needed = (int)ProgressToUnlock;
        IsUnlocked = store.GetInt(SceneController.StageProgressKey) >= needed
            || (IsEasy && store.GetInt(SceneController.EasyStageProgressKey) >= needed);
        if (IsNextButton)
        {
            SceneObject.SetActive(IsUnlocked);
            // A lone button off to one side of an empty row looks misplaced.
            if (!IsUnlocked && CentredWhenHidden is not null) CentredWhenHidden.Position = CentredWhenHidden.Position with { X = 0f };
            return;
        }
        if (darkMask is not null) darkMask.Enabled = !IsUnlocked;
        if (SceneObject.Get<UiSelectable>() is { } button) button.Interactable = IsUnlocked;
    }
}
