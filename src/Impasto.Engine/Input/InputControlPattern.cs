namespace Impasto.Engine.Input;

/// <summary>Which controls a rebinding skips or cancels on: a whole device ("&lt;Gamepad&gt;", or just "Mouse"),
/// or one control ("&lt;Keyboard&gt;/escape").</summary>
public readonly record struct InputControlPattern
{
    private InputControlPattern(InputLayout layout, int controlIndex)
    {
        Layout = layout;
        ControlIndex = controlIndex;
    }

    /// <summary>The kind of device matched.</summary>
    public InputLayout Layout { get; }

    /// <summary>The control matched, by layout index; −1 for every control of the device.</summary>
    public int ControlIndex { get; }

    /// <summary>Reads a pattern: "&lt;Layout&gt;" or a bare layout name for a whole device, a control path for one control.</summary>
    /// <exception cref="ArgumentException">When the text names no known device or control.</exception>
    public static InputControlPattern Parse(string pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var text = pattern.AsSpan().Trim();
        if (text.Length > 2 && text[0] == '<' && text[^1] == '>') text = text[1..^1];
        if (InputLayout.Find(text) is { } layout) return new InputControlPattern(layout, -1);
        if (InputControlPath.TryParse(pattern.Trim(), out var pathLayout, out var index)) return new InputControlPattern(pathLayout, index);
        throw new ArgumentException($"'{pattern}' names no known device or control.", nameof(pattern));
    }

    /// <summary>True when <paramref name="control"/> is on the device kind and, for a one-control pattern, is that control.</summary>
    public bool Matches(InputControl control) =>
        control.Device.Layout == Layout && (ControlIndex < 0 || control.Index == ControlIndex);

    /// <inheritdoc/>
    public override string ToString() => ControlIndex < 0 ? $"<{Layout.Name}>" : $"<{Layout.Name}>/{Layout.ControlName(ControlIndex)}";
}
