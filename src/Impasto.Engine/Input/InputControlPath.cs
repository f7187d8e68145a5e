namespace Impasto.Engine.Input;

/// <summary>Control paths in the game's notation: "&lt;Layout&gt;/control", such as "&lt;Keyboard&gt;/space" or "&lt;Gamepad&gt;/leftStick/left".</summary>
/// <remarks>Layout and control names match in any case. A path names a control of a kind of device;
/// it reaches every connected device of that kind.</remarks>
public static class InputControlPath
{
    /// <summary>Longest path accepted; real ones are a few dozen characters.</summary>
    public const int MaxLength = 128;

    /// <summary>Splits a path into its layout and the index of its control; false when it names no known control.</summary>
    public static bool TryParse(string? path, out InputLayout layout, out int controlIndex)
    {
        layout = InputLayout.Keyboard;
        controlIndex = -1;
        if (string.IsNullOrEmpty(path) || path.Length > MaxLength || path[0] != '<') return false;
        var close = path.IndexOf('>', StringComparison.Ordinal);
        if (close < 2 || close + 2 >= path.Length || path[close + 1] != '/') return false;
        var found = InputLayout.Find(path.AsSpan(1, close - 1));
        if (found is null) return false;
        var index = found.IndexOf(path.AsSpan(close + 2));
        if (index < 0) return false;
        layout = found;
        controlIndex = index;
        return true;
    }

    /// <summary>True when <paramref name="path"/> names a control of a known layout.</summary>
    public static bool IsValid(string? path) => TryParse(path, out _, out _);

    /// <summary>The path as a player reads it: the control's display name ("Space"), optionally followed by the device ("Space [Keyboard]").</summary>
    /// <remarks>An empty path reads as empty text; a path naming no known control reads as the part after the device.</remarks>
    public static string ToHumanReadableString(string? path, bool omitDevice = true)
    {
        if (string.IsNullOrEmpty(path)) return string.Empty;
        if (TryParse(path, out var layout, out var index))
        {
            var name = layout.DisplayName(index);
            return omitDevice ? name : $"{name} [{layout.Name}]";
        }
        var close = path.IndexOf(">/", StringComparison.Ordinal);
        return close >= 0 ? path[(close + 2)..] : path;
    }
}
