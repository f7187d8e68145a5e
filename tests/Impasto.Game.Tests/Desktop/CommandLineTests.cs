/*
 * Checks how CommandLine.TryParse reads arguments, which message it gives when it refuses a line,
 * and which warnings it attaches to a line it still accepts. Two tables hold the bulk of the
 * cases, one of good lines and one of bad; a row is a command line written as one string and split
 * at its spaces. The good table turns the option under test into text, so that flags, numbers and
 * paths share one comparison. The tests share no state and start no game.
 */
using Impasto.Desktop;

namespace Impasto.Game.Tests.Desktop;

public class CommandLineTests
{
    /// <summary>
    /// The nullable options stay null when nothing is given, which keeps "not given" apart from a
    /// given zero: "--seed=0" reads as 0 and a bare "--test-card" as 0 shapes, while both are null
    /// here.
    /// </summary>
    [Fact]
    public void No_arguments_give_a_windowed_1280_by_720_run_of_the_first_scene()
    {
        Assert.True(CommandLine.TryParse([], out var o, out _));

        Assert.Null(o.Scene);
        Assert.Null(o.Seed);
        Assert.Equal((1280, 720), (o.Width, o.Height));
        Assert.False(o.Fullscreen || o.Headless || o.Help);
        Assert.Null(o.Multisampling);
        Assert.Empty(o.Screenshots);
        Assert.Null(o.QuitAfter);
        Assert.Null(o.TestCardShapes);
    }

    /// <summary>
    /// The second column names an arm of the switch below, which need not be one option: "Size"
    /// joins width and height, so "--height=1" expects 1280x1 and shows that the width keeps its
    /// default. The long seed is the largest 64-bit unsigned number; one more is refused in the
    /// table of bad lines.
    /// </summary>
    [Theory]
    [InlineData("--scene 3", "Scene", "3")]
    [InlineData("--scene=Demo", "Scene", "Demo")]
    [InlineData("--seed 18446744073709551615", "Seed", "18446744073709551615")]
    [InlineData("--seed=0", "Seed", "0")]
    [InlineData("--width 800 --height 600", "Size", "800x600")]
    [InlineData("--height=1", "Size", "1280x1")]
    [InlineData("--fullscreen", "Fullscreen", "True")]
    [InlineData("--windowed", "Fullscreen", "False")]
    [InlineData("--windowed", "WindowModeGiven", "True")]
    [InlineData("--height=1", "WindowModeGiven", "True")]
    [InlineData("--scene 1", "WindowModeGiven", "False")]
    [InlineData("--script run.txt", "Script", "run.txt")]
    [InlineData("--quit-after 1.5", "QuitAfter", "1.5")]
    [InlineData("--quit-after=0", "QuitAfter", "0")]
    [InlineData("--headless", "Headless", "True")]
    [InlineData("--no-msaa", "Multisampling", "False")]
    [InlineData("--msaa", "Multisampling", "True")]
    [InlineData("--easy", "Difficulty", "Easy")]
    [InlineData("--hard", "Difficulty", "Hard")]
    [InlineData("--test-card", "TestCard", "0")]
    [InlineData("--test-card=2000", "TestCard", "2000")]
    [InlineData("--help", "Help", "True")]
    [InlineData("-h", "Help", "True")]
    [InlineData("--autoplay", "Autoplay", "True")]
    [InlineData("--replay run.replay", "Replay", "run.replay")]
    [InlineData("--game-speed 50", "GameSpeed", "50")]
    [InlineData("--game-speed=100", "GameSpeed", "100")]
    [InlineData("--scene 2", "GameSpeed", "")]
    [InlineData("--screenshot a.png@1", "Screenshots", "a.png@1")]
    [InlineData("--screenshot shots/x@y.png@2.25 --screenshot b.png@0", "Screenshots", "shots/x@y.png@2.25;b.png@0")]
    public void Good_options_are_read(string line, string field, string expected)
    {
        // A row cannot hold a value with a space in it, and a double space would hand the parser
        // an empty argument. The parser's own error is the assertion message, so a good line that
        // is refused shows why.
        Assert.True(CommandLine.TryParse(line.Split(' '), out var o, out var error), error);

        // Fractions are written with the invariant culture, so 1.5 keeps its point under a culture
        // with a decimal comma. A GameSpeed that was not given becomes an empty string, as its row
        // expects. A name without an arm falls through to the screenshot list, so a new field
        // needs its own arm to be compared at all.
        var actual = field switch
        {
            "Scene" => o.Scene,
            "Seed" => o.Seed?.ToString(),
            "Size" => $"{o.Width}x{o.Height}",
            "Fullscreen" => o.Fullscreen.ToString(),
            "WindowModeGiven" => o.WindowModeGiven.ToString(),
            "Script" => o.ScriptPath,
            "QuitAfter" => o.QuitAfter?.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "Headless" => o.Headless.ToString(),
            "Multisampling" => o.Multisampling?.ToString(),
            "TestCard" => o.TestCardShapes?.ToString(),
            "Help" => o.Help.ToString(),
            "Difficulty" => o.Difficulty.ToString(),
            "Autoplay" => o.Autoplay.ToString(),
            "Replay" => o.ReplayPath,
            "GameSpeed" => o.GameSpeed?.ToString() ?? string.Empty,
            _ => string.Join(";", o.Screenshots.Select(s => $"{s.Path}@{s.Seconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}")),
        };
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// "--scene" has no value and "--scene=" an empty one, and the two get different messages.
    /// "--seed -1" is refused as a bad number, so a word with a leading dash still counts as the
    /// value of the option before it. A game speed of 55 is in range but off the steps of 10, while
    /// 40 and 110 are on a step but out of range.
    /// </summary>
    [Theory]
    [InlineData("--sene 3", "Unknown option '--sene'")]
    [InlineData("--easy --hard", "'--easy' and '--hard' contradict each other")]
    [InlineData("-x", "Unknown option '-x'")]
    [InlineData("play", "Unexpected argument 'play'")]
    [InlineData("--scene", "'--scene' needs a value")]
    [InlineData("--scene=", "'--scene' needs a scene index or name")]
    [InlineData("--seed -1", "'--seed' needs a whole number")]
    [InlineData("--seed 1.5", "'--seed' needs a whole number")]
    [InlineData("--seed 18446744073709551616", "'--seed' needs a whole number")]
    [InlineData("--width 0", "'--width' needs a number of pixels")]
    [InlineData("--height 99999", "'--height' needs a number of pixels")]
    [InlineData("--width wide", "'--width' needs a number of pixels")]
    [InlineData("--quit-after -1", "'--quit-after' needs seconds")]
    [InlineData("--quit-after NaN", "'--quit-after' needs seconds")]
    [InlineData("--quit-after 1e400", "'--quit-after' needs seconds")]
    [InlineData("--screenshot a.png", "'--screenshot' needs PATH@SECONDS")]
    [InlineData("--screenshot @1", "'--screenshot' needs PATH@SECONDS")]
    [InlineData("--screenshot a.png@soon", "'--screenshot' needs PATH@SECONDS")]
    [InlineData("--screenshot a.png@-2", "'--screenshot' needs PATH@SECONDS")]
    [InlineData("--fullscreen --windowed", "contradict each other")]
    [InlineData("--seed 1 --seed 2", "'--seed' is given more than once")]
    [InlineData("--headless=yes", "'--headless' takes no value")]
    [InlineData("--test-card=-5", "'--test-card=-5' needs a number of shapes")]
    [InlineData("--test-card=many", "'--test-card=many' needs a number of shapes")]
    [InlineData("--game-speed 55", "'--game-speed' needs a percentage from 50 to 100 in steps of 10")]
    [InlineData("--game-speed 40", "'--game-speed' needs a percentage from 50 to 100")]
    [InlineData("--game-speed 110", "'--game-speed' needs a percentage from 50 to 100")]
    [InlineData("--game-speed fast", "'--game-speed' needs a percentage")]
    [InlineData("--autoplay=1", "'--autoplay' takes no value")]
    [InlineData("--replay", "'--replay' needs a value")]
    [InlineData("--replay a.replay --seed 3", "'--replay' brings its own seed, mode, scene and input")]
    [InlineData("--replay a.replay --autoplay", "'--replay' brings its own")]
    [InlineData("--autoplay --script walk.txt", "'--autoplay' and '--script' both press keys")]
    public void Bad_options_are_refused_with_a_message_naming_the_problem(string line, string message)
    {
        Assert.False(CommandLine.TryParse(line.Split(' '), out _, out var error));

        // A row may quote just a part of the error, as this looks for a substring.
        Assert.Contains(message, error);
    }

    [Fact]
    public void Options_that_cannot_take_effect_are_warned_about()
    {
        // One accepted line earns two warnings: a headless run has no window to take a picture of,
        // and the shot at 1 s falls after the quit at 0.5 s.
        Assert.True(CommandLine.TryParse(["--headless", "--screenshot", "a.png@1", "--quit-after", "0.5"], out var o, out _));

        Assert.Contains(o.Warnings, w => w.Contains("needs a window"));
        Assert.Contains(o.Warnings, w => w.Contains("comes after --quit-after"));
        Assert.True(CommandLine.TryParse(["--headless", "--game-speed", "60"], out var paced, out _));
        Assert.Contains(paced.Warnings, w => w.Contains("--game-speed paces a window"));
    }

    [Fact]
    public void The_help_text_lists_every_option()
    {
        // The list is kept by hand, so a new option is checked here only once its name is added.
        foreach (var option in new[] { "--scene", "--seed", "--width", "--height", "--fullscreen", "--windowed", "--script", "--screenshot", "--quit-after", "--headless", "--test-card", "--no-msaa", "--autoplay", "--replay", "--game-speed", "--help" })
        {
            Assert.Contains(option, CommandLine.Usage);
        }
    }
}
