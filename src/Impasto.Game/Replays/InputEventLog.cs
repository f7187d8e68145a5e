using System.Globalization;
using Impasto.Engine.Input;

namespace Impasto.Game.Replays;

/// <summary>Writes every change of every input control down as script lines, once per tick after the input phase.</summary>
/// <remarks>
/// <para>A line carries the tick's unscaled time in round-trip form, so the script reader plays it back in the same
/// tick. A press and release that fell inside one tick (latched by the device) is written as both, so the replay
/// latches the same tap; a half-pressed analogue value is written as a value line.</para>
/// <para>The pointer's position is not a control and is not written: menus steered by the mouse do not replay.</para>
/// </remarks>
public sealed class InputEventLog
{
    private readonly Dictionary<InputDevice, float[]> last = new();
    private readonly List<(double Time, InputControl Control, float Value)> events = new(InitialCapacity);

    // Room for a long fight's events, so steady play does not grow the list (it doubles when it must).
    private const int InitialCapacity = 8192;

    /// <summary>Events noted so far.</summary>
    public int Count => events.Count;

    /// <summary>The events as script lines; made when a replay is written, not while playing.</summary>
    public string[] Lines()
    {
        var lines = new string[events.Count];
        for (var i = 0; i < lines.Length; i++) lines[i] = Line(events[i].Time, events[i].Value, events[i].Control.Path);
        return lines;
    }

    /// <summary>Notes this tick's changes of every connected device's controls at <paramref name="unscaledTime"/>.</summary>
    public void Note(InputSystem input, double unscaledTime)
    {
        ArgumentNullException.ThrowIfNull(input);
        var devices = input.Devices;
        for (var d = 0; d < devices.Count; d++)
        {
            var device = devices[d];
            if (!device.Connected) continue;
            var controls = device.Controls;
            if (!last.TryGetValue(device, out var values))
            {
                values = new float[controls.Count];
                last.Add(device, values);
            }
            for (var i = 0; i < controls.Count; i++) NoteControl(controls[i], ref values[i], unscaledTime);
        }
    }

    private void NoteControl(InputControl control, ref float written, double time)
    {
        var value = control.Value;
        var tapped = control.WasPressedThisFrame && control.WasReleasedThisFrame;
        if (value == written && !tapped) return;
        if (tapped)
        {
            // Two crossings inside the tick: out and back, from where the control was.
            var wasDown = written >= InputControl.PressPoint;
            events.Add((time, control, wasDown ? 0f : 1f));
            events.Add((time, control, wasDown ? 1f : 0f));
            written = wasDown ? 1f : 0f;
        }
        if (value != written) events.Add((time, control, value));
        written = value;
    }

    private static string Line(double time, float value, string path)
    {
        var t = time.ToString("R", CultureInfo.InvariantCulture);
        return value switch
        {
            1f => $"{t} press {path}",
            0f => $"{t} release {path}",
            _ => $"{t} value {path} {value.ToString("R", CultureInfo.InvariantCulture)}",
        };
    }
}
