/*
 * Turns the argument list into an options record in one pass, stopping at the first mistake.
 * TryParse splits "--name=value", refuses unknown and repeated names, sets the plain flags itself
 * and hands options that need a value to TryApply. Once the loop is over it checks the
 * combinations that depend on several options, then attaches the warnings, which do not stop the
 * run. ChoosesWindowMode reads the raw arguments on its own and also supplies WindowModeGiven to
 * the result.
 */
using System.Globalization;

namespace Impasto.Desktop;

/// <summary>Reads the game's command line into <see cref="DesktopOptions"/>.</summary>
/// <remarks>Options take their value as the next argument or after '='. A mistake is reported, never guessed around: the caller exits with <see cref="UsageExitCode"/>.</remarks>
public static class CommandLine
{
    /// <summary>The exit code for a malformed command line.</summary>
    public const int UsageExitCode = 2;

    /// <summary>
    /// Largest side accepted for --width and --height, itself included: 16384 passes, 16385 is
    /// refused.
    /// </summary>
    private const int MaxWindowSide = 16384;

    /// <summary>What <c>--help</c> prints.</summary>
    public const string Usage = """
        Usage: Impasto [options]

          --version               print the game's version and exit
          --scene N|NAME          open scene N of the catalog, or the scene of that name (default: 0)
          --seed N                seed of the run's random numbers (default: from the clock, logged)
          --width W --height H    window size in pixels (default: 1280 x 720)
          --fullscreen            start full-screen (F11 or Alt+Enter toggles while playing)
          --windowed              start in a window (without a window option, the stored
                                  full-screen choice applies, full-screen on first start)
          --script FILE           play timed input events from FILE, one per line:
                                    0.50 press <Keyboard>/d
                                    1.50 release <Keyboard>/d
                                    2.0 value <Gamepad>/leftStick/x 0.8
                                  times are seconds of unscaled game time; # starts a comment;
                                  checked whole before the run; a regular file of at most 16 MiB
          --screenshot PATH@S     save a PNG of the window at S seconds of game time (repeatable)
          --quit-after S          quit after S seconds of game time (headless default: 10)
          --easy, --hard          play in easy or hard mode (default: normal)
          --autoplay              let the bots play (from the title: PLAY, then every built stage);
                                  headless, one line per stage played, then the state hash
          --replay FILE           play a recorded attempt (F9 saves one; the game keeps the last 20
                                  in the state folder's replays/); headless, check its state hash
          --game-speed P          run at P % of normal speed, 50 to 100 in steps of 10 (the same
                                  ticks, paced slower; default: the stored option, 100)
          --msaa, --no-msaa       draw with or without 4x multisampled edges (unless given: on,
                                  but off on a software rasteriser, where it doubles the frame)
          --touch                 show the touch overlay; the mouse presses its buttons
          --no-ads                no restart card: every restart is free (also with an empty stored
                                  "AdUnitId"; headless, autoplay and replay runs never show it)
          --headless              run with no window, then print the state hash and timings
          --test-card[=N]         show the renderer's test card, with N moving shapes (default 0)
          --help                  show this text

        Exit codes: 0 done, 1 the game failed, 2 the command line was wrong.
        """;

    /// <summary>Parses the arguments; false with a message naming the problem when they are wrong.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string error)
    {
        // The caller's options stay at their defaults until the very end; parsing works on the
        // copy o, so a failed parse does not hand back half-read settings.
        options = new DesktopOptions();
        error = string.Empty;
        // Names met so far, without their values. It catches repeats and also lets the flag branch
        // see contradictions in either order.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var screenshots = new List<ScreenshotRequest>();
        var o = options;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            var eq = arg.IndexOf('=');
            // Splits at the first '=' when a name stands between "--" and it. "--scene=3" has eq =
            // 7 and gives "--scene" and "3"; "--script=a=b.txt" keeps "a=b.txt" as its value;
            // "--=x" has eq = 2, stays whole and is refused as unknown.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Help and version are handled before the check for repeats, so they may be given
            // twice. Parsing goes on after them, and a later mistake still makes the whole call
            // fail.
            if (arg is "-h" or "--help")
            {
                o = o with { Help = true };
                continue;
            }
            if (arg is "--version")
            {
                o = o with { Version = true };
                continue;
            }
            // Has to come before a value is taken or applied: TryApply has no branch for unknown
            // names and would treat one as --screenshot.
            if (!IsKnown(arg))
            {
                error = arg.StartsWith('-') ? $"Unknown option '{Short(arg)}'." : $"Unexpected argument '{Short(arg)}'; options start with --.";
                return false;
            }
            // The name was already split from its value, so "--seed 1 --seed=2" counts as a
            // repeat. --screenshot is exempt because each use adds a picture.
            if (arg != "--screenshot" && !seen.Add(arg))
            {
                error = $"'{Short(arg)}' is given more than once.";
                return false;
            }
            if (arg is "--fullscreen" or "--windowed" or "--headless" or "--msaa" or "--no-msaa" or "--easy" or "--hard" or "--touch" or "--autoplay" or "--no-ads")
            {
                if (inline is not null)
                {
                    error = $"'{Short(arg)}' takes no value.";
                    return false;
                }
                // The current flag is already in the set, so whichever of the two comes second
                // finds both there.
                if (seen.Contains("--fullscreen") && seen.Contains("--windowed"))
                {
                    error = "'--fullscreen' and '--windowed' contradict each other; give one.";
                    return false;
                }
                if (seen.Contains("--easy") && seen.Contains("--hard"))
                {
                    error = "'--easy' and '--hard' contradict each other; give one.";
                    return false;
                }
                // The last arm stands for --headless. A new flag added to the condition above
                // needs its own arm here, or it would switch headless on.
                o = arg switch
                {
                    "--fullscreen" => o with { Fullscreen = true },
                    "--windowed" => o with { Fullscreen = false },
                    "--no-msaa" => o with { Multisampling = false },
                    "--msaa" => o with { Multisampling = true },
                    "--easy" => o with { Difficulty = Difficulty.Easy },
                    "--hard" => o with { Difficulty = Difficulty.Hard },
                    "--touch" => o with { Touch = true },
                    "--autoplay" => o with { Autoplay = true },
                    "--no-ads" => o with { NoAds = true },
                    _ => o with { Headless = true },
                };
                continue;
            }
            // The number of shapes is taken from the '=' form alone: in "--test-card 5" the 5 is
            // read as the next argument and refused as unexpected.
            if (arg == "--test-card")
            {
                if (inline is null)
                {
                    o = o with { TestCardShapes = 0 };
                    continue;
                }
                // NumberStyles.None accepts no sign, so a negative number already fails to parse
                // and just the upper bound needs a test.
                if (!int.TryParse(inline, NumberStyles.None, CultureInfo.InvariantCulture, out var shapes) || shapes > 1_000_000)
                {
                    error = $"'--test-card={inline}' needs a number of shapes from 0 to 1000000.";
                    return false;
                }
                o = o with { TestCardShapes = shapes };
                continue;
            }
            var value = inline;
            // An inline value is used even when empty, as in "--scene=", and TryApply then judges
            // it. Otherwise the next argument is consumed, and ++i keeps the loop from reading it
            // again as an option.
            if (value is null)
            {
                if (i + 1 >= args.Count)
                {
                    error = $"'{Short(arg)}' needs a value.";
                    return false;
                }
                value = args[++i];
            }
            if (!TryApply(ref o, arg, value, screenshots, out error)) return false;
        }
        // Attached before Warnings runs, because that method reads the screenshots from the
        // record.
        o = o with { Screenshots = screenshots };
        // Checked after the loop so that the order of the options does not matter. Scene and seed
        // are compared with null, so even "--seed 0" conflicts; difficulty is compared with
        // Normal, which no option sets.
        if (o.ReplayPath is not null && (o.Autoplay || o.ScriptPath is not null || o.Scene is not null || o.Seed is not null || o.Difficulty != Difficulty.Normal))
        {
            error = "'--replay' brings its own seed, mode, scene and input; it takes none of --autoplay, --script, --scene, --seed, --easy or --hard.";
            return false;
        }
        if (o.Autoplay && o.ScriptPath is not null)
        {
            error = "'--autoplay' and '--script' both press keys; give one.";
            return false;
        }
        options = o with { Warnings = Warnings(o), WindowModeGiven = ChoosesWindowMode(args) };
        return true;
    }

    /// <summary>True when <paramref name="args"/> set the window mode or size (--fullscreen, --windowed, --width, --height):
    /// the run then keeps that mode at start rather than the player's stored full-screen choice.</summary>
    public static bool ChoosesWindowMode(IEnumerable<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        foreach (var a in args)
        {
            var eq = a.IndexOf('=');
            // The same splitting rule as in TryParse, and the two must stay alike, so that
            // "--width=800" counts just as "--width 800" does. Values are not checked here.
            var name = a.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? a[..eq] : a;
            if (name is "--fullscreen" or "--windowed" or "--width" or "--height") return true;
        }
        return false;
    }

    /// <summary>
    /// A new option must be listed here as well as handled, or TryParse refuses it first. The help
    /// and version names are absent because they are dealt with before this is asked.
    /// </summary>
    private static bool IsKnown(string arg) => arg is "--scene" or "--seed" or "--width" or "--height" or "--fullscreen" or "--windowed"
        or "--script" or "--screenshot" or "--quit-after" or "--headless" or "--test-card" or "--msaa" or "--no-msaa" or "--easy" or "--hard"
        or "--touch" or "--autoplay" or "--replay" or "--game-speed" or "--no-ads";

    /// <summary>
    /// Checks one option's value and stores it in o, which is left as it was when the value is
    /// refused. Screenshots go to the list instead, since they may repeat and are attached once the
    /// loop is done.
    /// </summary>
    private static bool TryApply(ref DesktopOptions o, string arg, string value, List<ScreenshotRequest> screenshots, out string error)
    {
        error = string.Empty;
        switch (arg)
        {
            case "--scene":
                // Refuses an empty value and one with white space at either end, such as " 3".
                // Whether the text is an index or a name, and whether that scene exists, is not
                // decided here.
                if (value.Length == 0 || value.Trim() != value) return Fail(out error, $"'--scene' needs a scene index or name, not '{Short(value)}'.");
                o = o with { Scene = value };
                return true;
            case "--seed":
                // Digits alone are accepted: "+5", "-1" and "1,000" fail, and so does a number one
                // above the ulong maximum, as TryParse returns false on overflow.
                if (!ulong.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var seed)) return Fail(out error, $"'--seed' needs a whole number from 0 to {ulong.MaxValue}, not '{Short(value)}'.");
                o = o with { Seed = seed };
                return true;
            case "--width":
            case "--height":
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var side) || side < 1 || side > MaxWindowSide)
                {
                    return Fail(out error, $"'{Short(arg)}' needs a number of pixels from 1 to {MaxWindowSide}, not '{Short(value)}'.");
                }
                o = arg == "--width" ? o with { Width = side } : o with { Height = side };
                return true;
            case "--script":
                if (value.Length == 0) return Fail(out error, "'--script' needs a file.");
                o = o with { ScriptPath = value };
                return true;
            case "--replay":
                if (value.Length == 0) return Fail(out error, "'--replay' needs a file.");
                o = o with { ReplayPath = value };
                return true;
            case "--game-speed":
                // The limits and the step belong to OptionMenu, so the check and the message
                // follow the menu when they change there.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var speed) || !Game.Menus.OptionMenu.IsGameSpeed(speed))
                {
                    return Fail(out error, $"'--game-speed' needs a percentage from {Game.Menus.OptionMenu.MinGameSpeed} to {Game.Menus.OptionMenu.MaxGameSpeed} in steps of {Game.Menus.OptionMenu.GameSpeedStep}, not '{Short(value)}'.");
                }
                o = o with { GameSpeed = speed };
                return true;
            case "--quit-after":
                if (!TrySeconds(value, out var quit)) return Fail(out error, $"'--quit-after' needs seconds of at least 0, not '{Short(value)}'.");
                o = o with { QuitAfter = quit };
                return true;
            default:
                var at = value.LastIndexOf('@');
                if (at <= 0 || !TrySeconds(value[(at + 1)..], out var when))
                {
                    return Fail(out error, $"'--screenshot' needs PATH@SECONDS, as in shot.png@1.5, not '{Short(value)}'.");
                }
                screenshots.Add(new ScreenshotRequest(value[..at], when));
                return true;
        }
    }

    /// <summary>
    /// Takes digits with an optional decimal point, so "1.5" passes while "-1" and "1e3" do not.
    /// The IsFinite test is still needed: .NET parses "NaN" and "Infinity" under any number style,
    /// and turns a number too large for a double into infinity.
    /// </summary>
    private static bool TrySeconds(string text, out double seconds) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds >= 0;

    /// <summary>
    /// Sets the message and returns false, so that a case can refuse its value in a single return
    /// statement.
    /// </summary>
    private static bool Fail(out string error, string message)
    {
        error = message;
        return false;
    }

    /// <summary>
    /// Collects combinations that are allowed but have no effect or not the expected one. Unlike
    /// errors they add up, so one command line can produce several.
    /// </summary>
    private static List<string> Warnings(DesktopOptions o)
    {
        var warnings = new List<string>();
        if (o.Headless && o.Screenshots.Count > 0) warnings.Add("--screenshot needs a window; no screenshot is taken in a --headless run.");
        if (o.Headless && o.Fullscreen) warnings.Add("--fullscreen has no effect in a --headless run.");
        if (o.Headless && o.GameSpeed is not null) warnings.Add("--game-speed paces a window; a --headless run goes as fast as it can, with the same ticks.");
        if (o.QuitAfter is { } quit)
        {
            foreach (var s in o.Screenshots)
            {
                // A screenshot due at exactly the quitting time gets no warning: with --quit-after
                // 5, one at 5.5 is reported and one at 5 is not.
                if (s.Seconds > quit) warnings.Add($"the screenshot {s.Path} at {s.Seconds} s comes after --quit-after {quit} s and will not be taken.");
            }
        }
        return warnings;
    }

    // A bad argument is quoted short: a pasted page of text must not fill the terminal.
    private static string Short(string text) => Engine.Hosting.InputScript.Excerpt(text);
}
