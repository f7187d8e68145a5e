using System.Globalization;

namespace Impasto.Engine.Hosting;

/// <summary>Timed input events read from a text file, played into an <see cref="IScriptableInput"/> as game time passes.</summary>
/// <remarks>
/// <para>One event per line: seconds of unscaled game time, an action, a control path and, for
/// <c>value</c>, a number. <c>#</c> starts a comment; blank lines are ignored.</para>
/// <code>
/// 0.50 press &lt;Keyboard&gt;/d
/// 1.50 release &lt;Keyboard&gt;/d
/// 2.0 value &lt;Gamepad&gt;/leftStick/x 0.8
/// </code>
/// <para>Events play in time order; events at the same time keep the file's order, so a
/// script may be written control by control.</para>
/// </remarks>
public sealed class InputScript
{
    private const double Slack = 1e-7;
    private readonly Step[] steps;
    private int next;

    private InputScript(Step[] steps) => this.steps = steps;

    /// <summary>The events in the order they play.</summary>
    public IReadOnlyList<Step> Steps => steps;

    /// <summary>True once every event has been played.</summary>
    public bool Finished => next == steps.Length;

    /// <summary>The largest script file read: far more than hours of play.</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>How much of a bad line an error message quotes.</summary>
    public const int QuotedChars = 80;

    /// <summary>Reads a script file: a regular file of at most <see cref="MaxFileBytes"/>, checked whole before it plays.</summary>
    /// <exception cref="FormatException">A line is malformed; the message names the file and line.</exception>
    /// <exception cref="IOException">The file cannot be read, is not a regular file (a pipe, a device) or is too large.</exception>
    public static InputScript Load(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var name = Path.GetFileName(path);
        if (!Storage.FileKind.IsRegularOrUnknown(path)) throw new IOException($"{name} is not a regular file");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxFileBytes) throw new IOException($"{name} is {stream.Length} bytes, over the {MaxFileBytes}-byte limit of an input script");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), name);
    }

    /// <summary>Reads a script from text; <paramref name="source"/> names it in error messages.</summary>
    /// <exception cref="FormatException">A line is malformed; the message names the source and line.</exception>
    public static InputScript Parse(string text, string source = "input script")
    {
        var parsed = new List<Step>();
        var lineNumber = 0;
        foreach (var raw in text.AsSpan().EnumerateLines())
        {
            lineNumber++;
            var line = raw;
            var hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            line = line.Trim();
            if (line.IsEmpty) continue;
            parsed.Add(ParseLine(line.ToString(), lineNumber, source));
        }
        // A stable sort: events at one time keep the order the file gives them.
        var ordered = parsed.Select((s, i) => (s, i)).OrderBy(p => p.s.Time).ThenBy(p => p.i).Select(p => p.s).ToArray();
        return new InputScript(ordered);
    }

    /// <summary>Plays every event due by <paramref name="unscaledTime"/> that has not played yet; returns how many.</summary>
    public int PlayDue(double unscaledTime, IScriptableInput input)
    {
        var played = 0;
        while (next < steps.Length && steps[next].Time <= unscaledTime + Slack)
        {
            var step = steps[next++];
            switch (step.Action)
            {
                case StepAction.Press: input.Press(step.ControlPath); break;
                case StepAction.Release: input.Release(step.ControlPath); break;
                default: input.SetValue(step.ControlPath, step.Value); break;
            }
            played++;
        }
        return played;
    }

    private static Step ParseLine(string line, int number, string source)
    {
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string Fail(string why) => throw new FormatException($"{source} line {number}: {why} (\"{Excerpt(line)}\").");
        if (line.Contains('\0', StringComparison.Ordinal)) Fail("the line holds a NUL character");
        if (parts.Length < 3) Fail("expected a time, an action and a control path, as in \"0.5 press <Keyboard>/d\"");
        if (!double.TryParse(parts[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
        {
            Fail($"'{Excerpt(parts[0])}' is not a time in seconds of at least 0");
        }
        var action = parts[1].ToLowerInvariant() switch
        {
            "press" => StepAction.Press,
            "release" => StepAction.Release,
            "value" => StepAction.Value,
            _ => (StepAction)(-1),
        };
        if ((int)action < 0) Fail($"'{Excerpt(parts[1])}' is not an action; use press, release or value");
        var path = parts[2];
        if (!IsControlPath(path)) Fail($"'{Excerpt(path)}' is not a control path such as <Keyboard>/d or <Gamepad>/leftStick/x");
        // Checked now, not when it plays: a run must not start on a script that would fail half-way.
        if (!Input.ScriptedInput.CanSet(path)) Fail($"'{Excerpt(path)}' is not a control of the keyboard, mouse, gamepad or touch screen");
        var value = 0f;
        if (action == StepAction.Value)
        {
            if (parts.Length != 4) Fail("value takes a control path and one number");
            if (!float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !float.IsFinite(value))
            {
                Fail($"'{Excerpt(parts[3])}' is not a number");
            }
        }
        else if (parts.Length != 3)
        {
            Fail($"{parts[1]} takes only a control path");
        }
        return new Step(time, action, path, value, number);
    }

    /// <summary>At most <see cref="QuotedChars"/> characters of <paramref name="text"/>, then "…".</summary>
    public static string Excerpt(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var clean = text.Replace('\0', '\uFFFD');
        return clean.Length <= QuotedChars ? clean : string.Concat(clean.AsSpan(0, QuotedChars), "…");
    }

    private static bool IsControlPath(string path)
    {
        var close = path.IndexOf('>');
        return path.Length > 0 && path[0] == '<' && close > 1 && close + 2 < path.Length && path[close + 1] == '/'
            && path.IndexOf('<', 1) < 0 && !path.EndsWith('/');
    }

    /// <summary>One scripted event.</summary>
    /// <param name="Time">Seconds of unscaled game time at which it plays.</param>
    /// <param name="Action">What it does.</param>
    /// <param name="ControlPath">The control it acts on.</param>
    /// <param name="Value">The value set, for <see cref="StepAction.Value"/>.</param>
    /// <param name="Line">The line of the file it came from.</param>
    public readonly record struct Step(double Time, StepAction Action, string ControlPath, float Value, int Line);

    /// <summary>What a scripted event does.</summary>
    public enum StepAction
    {
        /// <summary>Holds a control down.</summary>
        Press,
        /// <summary>Lets a control go.</summary>
        Release,
        /// <summary>Sets an analogue control.</summary>
        Value,
    }
}
