/*
 * Exercises the replay files of the desktop game inside the test process, without a window: how
 * many attempts a ReplayFolder keeps, what DesktopRun saves when a fatal line is logged, and which
 * replays it agrees to play. The last test goes through Program.Run, first playing back an attempt
 * recorded in the test and then letting the autoplay win a stage. The files involved are written
 * to a temporary folder, which Dispose deletes.
 */
using Impasto.Desktop;
using Impasto.Engine.Core;
using Impasto.Engine.Storage;
using Impasto.Game.Replays;

namespace Impasto.Game.Tests.Desktop;

/// <summary>Where replays are kept, what a failure leaves behind, which replays are refused, and the headless runs of both.</summary>
[LongRunning]
public sealed class DesktopRunTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each gets a folder of its own and
    /// can count the files in it.
    /// </summary>
    private readonly string folder = DesktopProcess.TempFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The number goes into both the end frame and the hash, so a file read back tells which
    /// attempt it holds.
    /// </summary>
    private static ReplayFile Attempt(int n) => new() { Version = GameVersion.Current, AttemptScene = 2, AttemptName = "Crow", EndFrame = n, Hash = (ulong)n };

    [Fact]
    public void The_newest_twenty_attempts_are_kept_on_their_own_and_the_players_saves_are_never_dropped()
    {
        var replays = new ReplayFolder(folder);
        var start = new DateTime(2026, 3, 1, 12, 0, 0);
        var chosen = replays.SaveChosen(Attempt(0), start);
        // Attempt 1 is stamped 12:00:01 and attempt 25 12:00:25. With the twin that makes 26
        // saves, so the six oldest must go to leave twenty.
        for (var i = 1; i <= 25; i++) replays.SaveAttempt(Attempt(i), start.AddSeconds(i));
        // Two within the same millisecond keep both.
        var twin = replays.SaveAttempt(Attempt(26), start.AddSeconds(25));

        var attempts = Directory.GetFiles(replays.Path, "attempt-*.replay");
        Assert.Equal(ReplayFolder.KeptAttempts, attempts.Length);
        // "120001-" is the clock time of attempt 1, the oldest one. The chosen save is older
        // still, at 12:00:00, yet has to survive.
        Assert.DoesNotContain(attempts, a => a.Contains("120001-", StringComparison.Ordinal));
        Assert.Contains(twin, attempts);
        Assert.True(File.Exists(chosen));
        Assert.Equal(26L, ReplayFile.Parse(File.ReadAllText(twin)).EndFrame);
    }

    [Fact]
    public void A_fatal_line_saves_the_run_so_far_beside_the_log_and_names_the_file()
    {
        var world = new GameWorld(new SceneCatalog(), seed: 5, DateTime.Now);
        world.AddService<IPersistentStore>(new MemoryStore());
        var lines = new List<string>();
        world.Log.AddSink(lines.Add);
        var run = DesktopRun.Attach(world, new DesktopOptions { Headless = true }, sceneIndex: 0, replay: null, folder, TextWriter.Null);
        Assert.NotNull(run.Recorder);

        // The save happens within this call, set off by the text of the line, which is why the
        // folder can be checked straight away.
        world.Log.Write("FATAL: System.InvalidOperationException: boom");

        // The line that reports the save begins with "FATAL:" as well, and a single file shows
        // that it does not set off another save.
        var saved = Assert.Single(Directory.GetFiles(folder, "crash-*.replay"));
        Assert.Contains(lines, l => l == $"FATAL: the run up to the failure is saved as {saved}; replay it with --replay {saved}");
        var replay = ReplayFile.Parse(File.ReadAllText(saved));
        Assert.Equal(("crash", (ulong?)null, 5UL), (replay.Ending, replay.Hash, replay.Seed));
    }

    [Fact]
    public void A_replay_of_another_version_is_refused_in_one_line_and_a_good_one_sets_the_run_up()
    {
        var path = Path.Combine(folder, "old.replay");
        File.WriteAllText(path, new ReplayFile { Version = "0.1.0+old", Seed = 7, Mode = "hard", StartScene = 13, AttemptScene = 13, AttemptName = "HardCrow", EndFrame = 60 }.ToText());
        var options = new DesktopOptions { ReplayPath = path };
        Assert.False(DesktopRun.TryReadReplay(ref options, out _, out var error));
        Assert.Equal($"The replay old.replay was recorded by Impasto 0.1.0+old; this is Impasto {GameVersion.Current}, which plays only its own replays.", error);
        Assert.DoesNotContain('\n', error);

        // The same path is overwritten with a replay that differs only in its version, so the
        // version alone decides between refusal and acceptance. On success the options take their
        // seed, scene and difficulty from the file, with mode "hard" read as Difficulty.Hard.
        File.WriteAllText(path, new ReplayFile { Version = GameVersion.Current, Seed = 7, Mode = "hard", StartScene = 13, AttemptScene = 13, AttemptName = "HardCrow", EndFrame = 60 }.ToText());
        Assert.True(DesktopRun.TryReadReplay(ref options, out var replay, out error), error);
        Assert.Equal((7UL, "13", Difficulty.Hard), (options.Seed, options.Scene, options.Difficulty));
        Assert.Equal(60, replay!.EndFrame);

        options = new DesktopOptions { ReplayPath = Path.Combine(folder, "missing.replay") };
        // A file that cannot be read comes back as false with a message, not as an exception.
        Assert.False(DesktopRun.TryReadReplay(ref options, out _, out error));
        Assert.StartsWith("Cannot read the replay", error, StringComparison.Ordinal);
    }

    [Fact]
    public void Headless_a_recorded_attempt_replays_to_its_hash_and_autoplay_ends_in_one_line_per_stage()
    {
        var recorded = Replays.ReplayRun.Recorded(2, seed: 4);
        Assert.True(recorded.RunUntil(() => recorded.Ended.Count > 0, 200));
        var path = Path.Combine(folder, "crow.replay");
        File.WriteAllText(path, recorded.Ended[0].ToText());

        var (code, output) = Run("--headless", "--replay", path);
        Assert.True(code == 0, output);
        // X16 pads the hash to sixteen upper-case hex digits, so a hash with leading zeros still
        // matches the printed one.
        Assert.Contains($"state hash 0x{recorded.Ended[0].Hash:X16}", output, StringComparison.Ordinal);
        Assert.Contains("replay: the same as recorded", output, StringComparison.Ordinal);

        (code, output) = Run("--headless", "--autoplay", "--scene", "2", "--seed", "4");
        Assert.Equal(0, code);
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        Assert.Single(lines, l => l.StartsWith("stage 2 Crow: won in ", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("state hash 0x", StringComparison.Ordinal));
    }

    /// <summary>
    /// Puts the error text after the normal output, so a failed check on the exit code can show
    /// both.
    /// </summary>
    private static (int Code, string Output) Run(params string[] args)
    {
        using var output = new StringWriter();
        using var errors = new StringWriter();
        var code = Program.Run(args, output, errors);
        return (code, output + errors.ToString());
    }
}
