using Impasto.Engine.Input;

namespace Impasto.Game.Localization;

/// <summary>What a gamepad control is called in the player's language: the face buttons by the letters printed on
/// them ("A" at the bottom, "B" right, "X" left, "Y" top), the others in words of the language.</summary>
/// <remarks>The names live in the text tables under <see cref="KeyPrefix"/> and the control's path name ("PAD_buttonSouth",
/// "PAD_dpad_up"). A keyboard path, or a pad control a table lacks, reads as the input system names it.</remarks>
public static class PadButtonNames
{
    /// <summary>What the text keys of the pad's controls start with.</summary>
    public const string KeyPrefix = "PAD_";

    /// <summary>The text key naming pad control <paramref name="index"/> of the gamepad layout.</summary>
    public static string KeyOf(int index) => KeyPrefix + InputLayout.Gamepad.ControlName(index).Replace('/', '_');

    /// <summary>The name to show for <paramref name="path"/> ("&lt;Gamepad&gt;/buttonSouth" reads "A"), from <paramref name="table"/>.</summary>
    public static string Of(string? path, TextTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        if (InputControlPath.TryParse(path, out var layout, out var index) && layout == InputLayout.Gamepad
            && table.TryGet(KeyOf(index), out var name))
        {
            return name;
        }
        return InputControlPath.ToHumanReadableString(path);
    }
}
