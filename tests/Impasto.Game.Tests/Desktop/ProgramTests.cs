/*
 * Runs the game's entry point with various command lines and checks exit codes and messages. Most
 * tests go through the Run helper, which calls Program.Run in this process with string writers in
 * place of the console. The test of a missing display starts the built game as a child process
 * instead, since it needs an environment and a process exit code of its own. Tests that write
 * scripts or folders use unique temporary names and delete them in a finally block.
 */
using Impasto.Desktop;

namespace Impasto.Game.Tests.Desktop;

public class ProgramTests
{
    /// <summary>
    /// The line is split at single spaces, so no argument here can hold one. The last case expects
    /// the overlong seed to be cut: the message must end its quotation with an ellipsis.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown option '--bogus'")]
    [InlineData("--seed", "'--seed' needs a value")]
    [InlineData("--headless --scene Nowhere", "There is no scene 'Nowhere'; the scenes are: 0 ")]
    [InlineData("--headless --scene 99", "There is no scene '99'")]
    [InlineData("--headless --script /nonexistent/walk.txt", "Cannot read the input script /nonexistent/walk.txt")]
    [InlineData("--seed 12345678901234567890123456789012345678901234567890123456789012345678901234567890123456789", "…'.")]
    public void A_wrong_command_line_exits_with_code_2_and_says_why(string line, string message)
    {
        var (code, _, errors) = Run(line.Split(' '));

        Assert.Equal(CommandLine.UsageExitCode, code);
        Assert.Contains(message, errors);
    }

    [Fact]
    public void A_malformed_script_exits_with_code_2_naming_the_line()
    {
        var path = Path.Combine(Path.GetTempPath(), $"impasto-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "0.5 press <Keyboard>/d\n1.0 jump <Keyboard>/space\n");
        try
        {
            var (code, _, errors) = Run(["--headless", "--script", path]);

            Assert.Equal(CommandLine.UsageExitCode, code);
            Assert.Contains($"{Path.GetFileName(path)} line 2: 'jump' is not an action", errors);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void A_script_with_a_long_bad_line_is_quoted_short()
    {
        var path = Path.Combine(Path.GetTempPath(), $"impasto-script-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, "0.5 press <Keyboard>/" + new string('x', 5000) + "\n");
        try
        {
            var (code, _, errors) = Run(["--headless", "--script", path]);

            Assert.Equal(CommandLine.UsageExitCode, code);
            Assert.Contains("line 1:", errors);
            Assert.Contains("…", errors);
            // The path is in the message too, so the limit of 600 leaves room for it while still
            // ruling out the 5000 characters of the bad line.
            Assert.True(errors.Length < 600, $"the message quotes too much: {errors.Length} characters");
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// /dev/zero never reaches an end, so reading it whole would not finish, and /tmp is a folder.
    /// Neither path means the same on Windows, where the test returns early.
    /// </summary>
    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/tmp")]
    public void A_script_path_that_is_no_regular_file_is_refused_at_once(string path)
    {
        if (OperatingSystem.IsWindows()) return;

        var (code, _, errors) = Run(["--headless", "--script", path]);

        Assert.Equal(CommandLine.UsageExitCode, code);
        Assert.Contains("Cannot read the input script", errors);
    }

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData("", "DISPLAY is not set")]
    [InlineData(":987", "the X server at DISPLAY=:987 does not answer")]
    public void With_no_display_to_open_the_window_on_the_game_says_what_to_try(string? display, string why)
    {
        if (!OperatingSystem.IsLinux()) return;

        // The environment comes in as a function, so the test can feed any DISPLAY without
        // changing this process's own. The :987 case relies on no X server running under that
        // number.
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? display : null);

        Assert.NotNull(problem);
        Assert.Contains(why, problem);
        Assert.Contains("--headless", problem);
    }

    [Fact]
    public void The_game_started_with_no_display_exits_with_its_own_code_and_one_line_not_a_crash()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, so the child runs
        // on the same host; otherwise dotnet is looked up on the PATH.
        var start = new System.Diagnostics.ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(DesktopProcess.GameAssembly);
        start.ArgumentList.Add("--scene");
        start.ArgumentList.Add("0");
        // The child inherits this process's environment, so DISPLAY must be removed for the test
        // to hold on a desktop too.
        start.Environment.Remove("DISPLAY");
        start.Environment["IMPASTO_CONFIG_DIR"] = Path.Combine(Path.GetTempPath(), $"impasto-nodisplay-{Guid.NewGuid():N}");

        using var game = System.Diagnostics.Process.Start(start)!;
        // Reading to the end comes before waiting: a child blocked on a full error pipe would
        // never exit.
        var errors = game.StandardError.ReadToEnd();
        Assert.True(game.WaitForExit(60_000));

        Assert.Equal(Program.NoDisplayExitCode, game.ExitCode);
        Assert.Contains("cannot open the window", errors);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_saved_is_refused_at_start_and_only_a_last_missing_folder_is_made()
    {
        var root = DesktopProcess.TempFolder();
        try
        {
            var file = Path.Combine(root, "a-file");
            File.WriteAllText(file, "x");

            // The three paths differ in what is missing: here the parent is a file, next two
            // folder levels are absent, and last only one is, which Prepare creates.
            var underFile = Run(["--scene", "0", "--screenshot", Path.Combine(file, "shot.png") + "@1"]);
            var deepTree = Run(["--scene", "0", "--screenshot", Path.Combine(root, "no", "such", "shot.png") + "@1"]);
            Assert.True(ScreenshotFolders.Prepare([new ScreenshotRequest(Path.Combine(root, "new", "shot.png"), 1)], out _));

            Assert.Equal((CommandLine.UsageExitCode, CommandLine.UsageExitCode), (underFile.Code, deepTree.Code));
            Assert.Contains("is a file, not a folder", underFile.Errors);
            Assert.Contains("does not exist", deepTree.Errors);
            // Not even the first level of the deep path may be left behind by the refused run.
            Assert.False(Directory.Exists(Path.Combine(root, "no")));
            Assert.True(Directory.Exists(Path.Combine(root, "new")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Fact]
    public void Version_prints_the_game_version_system_and_runtime_and_exits_with_0()
    {
        var (code, output, _) = Run(["--version"]);

        Assert.Equal(0, code);
        Assert.Matches(@"^Impasto \d+\.\d+\.\d+\S* on .+, \.NET \d+", output);
    }

    [Fact]
    public void Help_prints_the_usage_and_exits_with_0()
    {
        var (code, output, _) = Run(["--help"]);

        Assert.Equal(0, code);
        Assert.Contains("--screenshot PATH@S", output);
    }

    [Fact]
    public void A_headless_run_is_the_same_to_the_bit_for_the_same_seed()
    {
        string[] args = ["--headless", "--test-card=300", "--quit-after", "2", "--seed", "7"];

        var first = Run(args);
        var second = Run(args);
        var other = Run(["--headless", "--test-card=300", "--quit-after", "2", "--seed", "8"]);

        Assert.Equal(0, first.Code);
        Assert.StartsWith("state hash 0x", first.Output);
        // Two simulated seconds at 60 ticks each make 120 ticks.
        Assert.Contains("ticks 120, simulated 2.000 s", first.Output);
        Assert.Equal(HashLine(first.Output), HashLine(second.Output));
        // Another seed must change the hash, or the equality above would also hold for a constant.
        Assert.NotEqual(HashLine(first.Output), HashLine(other.Output));
    }

    [Fact]
    public void The_first_game_scene_runs_headless()
    {
        var (code, output, errors) = Run(["--headless", "--scene", "0", "--quit-after", "1", "--seed", "1"]);

        Assert.True(code == 0, errors);
        Assert.Contains("ticks 60,", output);
    }

    /// <summary>
    /// The hash is on the first line of output; the lines after it stay out of the comparison.
    /// </summary>
    private static string HashLine(string output) => output.Split('\n')[0];

    private static (int Code, string Output, string Errors) Run(string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = Program.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
