/*
 * Checks how InputScript turns text into timed key and stick events, and how it refuses bad text.
 * Parse yields a script whose PlayDue is called with rising times; each call sends the events
 * newly due to an IScriptableInput and returns how many it sent. RecordingInput stands on the
 * receiving side and keeps the calls as strings, so a test can compare their order and arguments.
 */
using Impasto.Engine.Hosting;

namespace Impasto.Game.Tests.Desktop;

public class InputScriptTests
{
    private const string Walk = """
        # walk right, jump, then push the stick
        0.50 press <Keyboard>/d
        1.50 release <Keyboard>/d   # let go
        1.0  PRESS   <Keyboard>/space

        2.0 value <Gamepad>/leftStick/x 0.8
        1.0 release <Keyboard>/space
        """;

    [Fact]
    public void Events_play_in_time_order_keeping_the_file_order_at_equal_times()
    {
        var script = InputScript.Parse(Walk);
        var input = new RecordingInput();

        Assert.Equal(1, script.PlayDue(0.5, input));
        // The time 1.2 takes in both events at 1.0 but not the release at 1.50. Asking again for
        // 1.2 gives 0, since an event plays once.
        Assert.Equal(2, script.PlayDue(1.2, input));
        Assert.Equal(0, script.PlayDue(1.2, input));
        Assert.Equal(2, script.PlayDue(10, input));

        Assert.Equal(["press <Keyboard>/d", "press <Keyboard>/space", "release <Keyboard>/space", "release <Keyboard>/d", "value <Gamepad>/leftStick/x 0.8"], input.Events);
        Assert.True(script.Finished);
        // Line numbers show the sort: 4 and 7 share the time 1.0 and keep their file order, and 3,
        // at 1.50, comes after them.
        Assert.Equal([2, 4, 7, 3, 6], script.Steps.Select(s => s.Line));
    }

    [Fact]
    public void An_event_is_due_at_the_first_tick_that_reaches_its_time()
    {
        var script = InputScript.Parse("0.05 press <Keyboard>/d");
        var input = new RecordingInput();

        // Ticks are 1/60 s: the third tick ends at 0.05 s, give or take rounding.
        Assert.Equal(0, script.PlayDue(2 / 60.0, input));
        // The tick length is a float widened to double, so three ticks come to slightly more than
        // 0.05 and not to exactly that.
        Assert.Equal(1, script.PlayDue(3 * (double)(1f / 60f), input));
    }

    [Fact]
    public void An_empty_or_comment_only_script_is_finished_at_once()
    {
        Assert.True(InputScript.Parse("# nothing\n\n   \n").Finished);
    }

    /// <summary>
    /// Each case gives the text, the line to be blamed, counted from 1, and a part of the reason.
    /// NaN and Infinity are here because .NET's number parsing accepts them, so a successful parse
    /// alone does not make a usable time or value.
    /// </summary>
    [Theory]
    [InlineData("0.5 press", 1, "expected a time, an action and a control path")]
    [InlineData("# ok\nsoon press <Keyboard>/d", 2, "'soon' is not a time")]
    [InlineData("-1 press <Keyboard>/d", 1, "'-1' is not a time")]
    [InlineData("NaN press <Keyboard>/d", 1, "'NaN' is not a time")]
    [InlineData("\n\n0.5 tap <Keyboard>/d", 3, "'tap' is not an action")]
    [InlineData("0.5 press Keyboard/d", 1, "is not a control path")]
    [InlineData("0.5 press <Keyboard>", 1, "is not a control path")]
    [InlineData("0.5 press <Keyboard>/", 1, "is not a control path")]
    [InlineData("0.5 press <>/d", 1, "is not a control path")]
    [InlineData("0.5 press <Keyboard>/d 1", 1, "press takes only a control path")]
    [InlineData("0.5 value <Gamepad>/leftStick/x", 1, "value takes a control path and one number")]
    [InlineData("0.5 value <Gamepad>/leftStick/x far", 1, "'far' is not a number")]
    [InlineData("0.5 value <Gamepad>/leftStick/x Infinity", 1, "'Infinity' is not a number")]
    [InlineData("0.5 press <Keyboard>/nokey", 1, "'<Keyboard>/nokey' is not a control of the keyboard")]
    [InlineData("0.5 press <Keyboard>/d\n0.6 value <Gamepad>/leftStick/z 1", 2, "'<Gamepad>/leftStick/z' is not a control")]
    [InlineData("0.5 press <Toaster>/lever", 1, "is not a control of the keyboard")]
    [InlineData("0.5 press <Keyboard>/d\0", 1, "holds a NUL character")]
    public void A_malformed_line_is_refused_naming_its_line(string text, int line, string why)
    {
        var e = Assert.Throws<FormatException>(() => InputScript.Parse(text, "walk.txt"));

        Assert.Contains($"walk.txt line {line}:", e.Message);
        Assert.Contains(why, e.Message);
    }

    private sealed class RecordingInput : IScriptableInput
    {
        public List<string> Events { get; } = new();

        public void Press(string controlPath) => Events.Add($"press {controlPath}");

        public void Release(string controlPath) => Events.Add($"release {controlPath}");

        /// <summary>
        /// The invariant culture keeps 0.8 written with a point, whatever the machine's locale.
        /// </summary>
        public void SetValue(string controlPath, float value) =>
            Events.Add($"value {controlPath} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
