using Impasto.Engine.Ui;
using Impasto.Game.Input;
using Impasto.Game.Stage;

namespace Impasto.Game.Localization;

// Button names and counts put into the "{0}" and "{1}" of a few labels.
public sealed partial class LocalizationController
{
    /// <summary>Crows per stage in easy mode.</summary>
    public int EasyCrowCount = 5;

    /// <summary>Crows per stage in normal and hard mode.</summary>
    public int CrowCount = 3;

    private void FillPlaceholders(TextLabel label, PlayerInputManager? manager)
    {
        var name = label.SceneObject.Name;
        var (first, second, known) = name switch
        {
            "CROW_DESC" => (manager?.GetSpecialButton(), manager?.GetSpecialButton_GamePad(), true),
            "CROW_COUNT" => ((GameState.IsEasyMode ? EasyCrowCount : CrowCount).ToString(System.Globalization.CultureInfo.InvariantCulture), null, true),
            "JUMP_TUTORIAL" => (manager?.GetJumpButton(), null, true),
            "MOVE_TUTORIAL" => (manager?.GetLeftButton(), manager?.GetRightButton(), true),
            "FIGHT_TUTORIAL" => (manager?.GetAttackButton(), null, true),
            "DEFEND_TUTORIAL" => (manager?.GetDefendButton(), null, true),
            "JUMP_TUTORIAL_GP" => (manager?.GetJumpButton_GamePad(), null, true),
            "FIGHT_TUTORIAL_GP" => (manager?.GetAttackButton_GamePad(), null, true),
            "DEFEND_TUTORIAL_GP" => (manager?.GetDefendButton_GamePad(), null, true),
            _ => ((string?)null, (string?)null, false),
        };
        if (!known) return;

        var text = label.Text;
        var needsFirst = text.Contains("{0}", StringComparison.Ordinal);
        var needsSecond = text.Contains("{1}", StringComparison.Ordinal);
        // A name the input manager cannot give (no keyboard, no manager) leaves the table text as it is.
        if ((needsFirst && first is null) || (needsSecond && second is null))
        {
            World.Log.Write(MissingPrefix + name);
            return;
        }
        if (needsFirst) text = text.Replace("{0}", first, StringComparison.Ordinal);
        if (needsSecond) text = text.Replace("{1}", second, StringComparison.Ordinal);
        label.Text = text;
    }
}
