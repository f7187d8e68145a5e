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
    private readonly List<string> events = new();

    /// <summary>The lines so far.</summary>
    public IReadOnlyList<string> Events => events;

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
            Add(time, wasDown ? 0f : 1f, control.Path);
            Add(time, wasDown ? 1f : 0f, control.Path);
            written = wasDown ? 1f : 0f;
        }
        if (value != written) Add(time, value, control.Path);
        written = value;
    }

    private void Add(double time, float value, string path)
    {
        var t = time.ToString("R", CultureInfo.InvariantCulture);
        events.Add(value switch
        {
            1f => $"{t} press {path}",
            0f => $"{t} release {path}",
            _ => $"{t} value {path} {value.ToString("R", CultureInfo.InvariantCulture)}",
        });
    }
}
