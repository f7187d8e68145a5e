using Impasto.Engine.Input;
using Impasto.Game.Localization;
using Impasto.Game.Stage;

namespace Impasto.Game.Input;

// The texts the tutorial labels and the control settings show for the bound keys and buttons.
public sealed partial class PlayerInputManager
{
    /// <summary>The key for moving left (first keyboard control of "Movement"), or null without a keyboard.</summary>
    public string? GetLeftButton() => KeyboardText(InputActions.Player.Movement, 0);

    /// <summary>The key for moving right (second keyboard control of "Movement"), or null without a keyboard.</summary>
    public string? GetRightButton() => KeyboardText(InputActions.Player.Movement, 1);

    /// <summary>The key of "Jump", or null without a keyboard.</summary>
    public string? GetJumpButton() => KeyboardText(InputActions.Player.Jump, 0);

    /// <summary>The key of "Attack", or null without a keyboard.</summary>
    public string? GetAttackButton() => KeyboardText(InputActions.Player.Attack, 0);

    /// <summary>The key of "Defend", or null without a keyboard.</summary>
    public string? GetDefendButton() => KeyboardText(InputActions.Player.Defend, 0);

    /// <summary>The key of "Special", or null without a keyboard.</summary>
    public string? GetSpecialButton() => KeyboardText(InputActions.Player.Special, 0);

    /// <summary>The gamepad button of "Jump" (binding 1), whether or not a pad is present.</summary>
    public string GetJumpButton_GamePad() => GamePadText(InputActions.Player.Jump);

    /// <summary>The gamepad button of "Attack" (binding 1), whether or not a pad is present.</summary>
    public string GetAttackButton_GamePad() => GamePadText(InputActions.Player.Attack);

    /// <summary>The gamepad button of "Defend" (binding 1), whether or not a pad is present.</summary>
    public string GetDefendButton_GamePad() => GamePadText(InputActions.Player.Defend);

    /// <summary>The gamepad button of "Special" (binding 1), whether or not a pad is present.</summary>
    public string GetSpecialButton_GamePad() => GamePadText(InputActions.Player.Special);

    /// <summary>The display text of the keyboard control at <paramref name="position"/> among the action's resolved
    /// keyboard controls, in binding order; null when there is no such control (no keyboard).</summary>
    /// <remarks>Counting keyboard controls only keeps a plugged-in pad from taking a keyboard label's place, and counting
    /// those of one keyboard keeps a second keyboard (a scripted one beside the real one) from repeating the first key.</remarks>
    private static string? KeyboardText(InputAction action, int position)
    {
        var controls = action.Controls;
        var seen = 0;
        InputDevice? keyboard = null;
        for (var i = 0; i < controls.Count; i++)
        {
            var device = controls[i].Device;
            if (device.Kind != InputDeviceKind.Keyboard) continue;
            keyboard ??= device;
            if (device != keyboard) continue;
            if (seen++ != position) continue;
            var binding = action.Bindings[action.GetBindingIndexOfControlAt(i)];
            return InputControlPath.ToHumanReadableString(binding.EffectivePath);
        }
        return null;
    }

    private const int GamePadBindingIndex = 1;

    private TextTable? padNames;
    private int padNamesLanguage = -1;

    /// <summary>What <paramref name="path"/> is called in the player's language: a pad control by its letter or its words, a key by its name.</summary>
    public string DisplayText(string? path) => PadButtonNames.Of(path, PadNameTable());

    private string GamePadText(InputAction action) => DisplayText(action.Bindings[GamePadBindingIndex].EffectivePath);

    // The manager outlives scenes and their localization controllers, so it keeps the one table it needs, for the language last asked.
    private TextTable PadNameTable()
    {
        if (padNames is null || padNamesLanguage != GameState.LanguageId)
        {
            padNamesLanguage = GameState.LanguageId;
            padNames = TextTables.ForLanguage(padNamesLanguage);
        }
        return padNames;
    }
}
