/*
 * Checks the parts a replay is made of and that game speed doesn't alter a run. InputEventLog
 * turns the edges seen by an InputSystem into text lines, which InputScript can parse and feed to
 * a fresh device. StoreReadLog wraps a store and notes the saved values a run depended on, so that
 * they can be restored later. ReplayFile carries both in one text that still parses as an input
 * script. The last test compares state hashes of the same world driven at different paces.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Replays;

namespace Impasto.Game.Tests.Replays;

/// <summary>The pieces of a replay: the input events written down, the saved values noted, the file's lines.</summary>
public class ReplayPartsTests
{
    /// <summary>
    /// Pairs a scripted device with the system that reads it. Recording and playback each take a
    /// new pair, so no key state carries over between them.
    /// </summary>
    private static (InputSystem System, ScriptedInput Input) Devices()
    {
        var input = new ScriptedInput();
        return (new InputSystem(input), input);
    }

    [Fact]
    public void Presses_releases_taps_inside_a_tick_and_half_presses_replay_with_the_same_edges()
    {
        var (system, input) = Devices();
        var log = new InputEventLog();
        // One tick of recording. Note reads the edges that Update has just worked out, so it must
        // follow each Update, once; skipping one would lose that tick's edges.
        void Tick(double t, Action act)
        {
            act();
            system.Update();
            log.Note(system, t);
        }
        Tick(0.1, () => input.Press("<Keyboard>/d"));
        // Both edges fall in one tick here and in the next line, but in opposite order: J starts
        // up, so press comes first; D is already held, so release comes first. The log has to keep
        // that order or D would end up released.
        Tick(0.2, () => input.Tap("<Keyboard>/j"));
        Tick(0.3, () => { input.Release("<Keyboard>/d"); input.Press("<Keyboard>/d"); });
        Tick(0.4, () => input.SetValue("<Gamepad>/leftStick/x", -0.25f));
        Tick(0.5, () => input.Release("<Keyboard>/d"));

        var lines = log.Lines();
        Assert.Equal(["0.1 press <Keyboard>/d", "0.2 press <Keyboard>/j", "0.2 release <Keyboard>/j", "0.3 release <Keyboard>/d", "0.3 press <Keyboard>/d"], lines[..5]);
        // The stick axis is logged by direction: -0.25 on x becomes 0.25 on its left half.
        Assert.Contains("0.4 value <Gamepad>/leftStick/left 0.25", lines);
        Assert.Equal("0.5 release <Keyboard>/d", lines[^1]);

        // Played back, every tick shows the same edges and values as the original.
        var script = InputScript.Parse(string.Join('\n', lines));
        var (again, replayInput) = Devices();
        var j = new List<(bool, bool, float)>();
        foreach (var t in new[] { 0.1, 0.2, 0.3, 0.4, 0.5 })
        {
            script.PlayDue(t, replayInput);
            again.Update();
            var key = replayInput.Keyboard![Key.J];
            var d = replayInput.Keyboard[Key.D];
            j.Add((key.WasPressedThisFrame && key.WasReleasedThisFrame, d.WasPressedThisFrame && d.WasReleasedThisFrame, d.Value));
        }
        // Each entry holds both edges of J, both edges of D, and D's value. The J tap shows in the
        // second tick, and D's release and press in the third with its value back at 1; the last
        // tick leaves D up.
        Assert.Equal([(false, false, 1f), (true, false, 1f), (false, true, 1f), (false, false, 1f), (false, false, 0f)], j);
        Assert.Equal(0.25f, replayInput.Gamepad![GamepadControl.LeftStickLeft].Value);
    }

    [Fact]
    public void The_store_log_notes_what_was_read_before_the_run_wrote_it_and_restores_exactly_that()
    {
        var file = new MemoryStore();
        file.SetInt("Progress", 3);
        file.SetFloat("Volume", -12.5f);
        file.SetString("rebinds", "{\"a\": \"<Keyboard>/q\" }");
        var log = new StoreReadLog(file);

        // Written before it is first read, so the value read next is the run's own and must not
        // appear among the reads.
        log.SetInt("RetryCount", 1);
        Assert.Equal(1, log.GetInt("RetryCount"));
        Assert.Equal(3, log.GetInt("Progress"));
        Assert.Equal(3, log.GetInt("Progress"));
        Assert.Equal(-12.5f, log.GetFloat("Volume", -10f));
        // A missing key reads as 0 but is noted as missing, so restoring leaves it absent instead
        // of storing a 0. HasKey counts as a read in the same way.
        Assert.Equal(0, log.GetInt("Language"));
        Assert.False(log.HasKey("FullScreen"));
        Assert.Equal("{\"a\": \"<Keyboard>/q\" }", log.GetString("rebinds"));

        // Entries stand in the order of first reading, and the second read of Progress adds none.
        Assert.Equal(
            [new("Progress", "int", "3"), new("Volume", "float", "-12.5"), new("Language", "missing", ""), new("FullScreen", "missing", ""), new StoredValue("rebinds", "string", "{\"a\": \"<Keyboard>/q\" }")],
            log.Reads);
        var restored = StoreReadLog.Restore(log.Reads);
        Assert.Equal((3, -12.5f, false, false), (restored.GetInt("Progress"), restored.GetFloat("Volume"), restored.HasKey("Language"), restored.HasKey("RetryCount")));
        // Writes made through the log still reach the store it wraps.
        Assert.Equal(1, file.GetInt("RetryCount"));
    }

    [Fact]
    public void A_replay_file_reads_back_what_it_wrote_and_is_still_an_input_script()
    {
        // Values chosen to strain the text form: a seed and a hash too large for a signed 64-bit
        // number, quotes and spaces in saved values and keys, and a time with seventeen digits.
        var replay = new ReplayFile
        {
            Version = "1.2.3+abc",
            Seed = ulong.MaxValue,
            Mode = "hard",
            StartScene = 0,
            AttemptScene = 13,
            AttemptName = "HardCrow",
            AttemptFrame = 600,
            EndFrame = 4321,
            Hash = 0xFEDCBA9876543210,
            Ending = "restart",
            Store = [new("rebinds", "string", "say \"hi\" \"there\""), new("Key With Space", "missing", "")],
            Drops = [new(700, 12.345678901234567)],
            Focus = [new(1, true), new(900, false)],
            Events = ["10.5 press <Keyboard>/d", "11 release <Keyboard>/d"],
        };
        var text = replay.ToText();
        var back = ReplayFile.Parse(text);

        // Equal text covers every field that gets written, including those not compared one by one
        // below.
        Assert.Equal(text, back.ToText());
        Assert.Equal((ulong.MaxValue, "hard", 13, "HardCrow", 600L, 4321L), (back.Seed, back.Mode, back.AttemptScene, back.AttemptName, back.AttemptFrame, back.EndFrame));
        Assert.Equal(replay.Store, back.Store);
        Assert.Equal(replay.Drops, back.Drops);
        Assert.Equal(replay.Focus, back.Focus);
        // The header lines start with #, which the script parser passes over, so only the two
        // events become steps.
        Assert.Equal(2, InputScript.Parse(text).Steps.Count);
    }

    /// <summary>
    /// In the rows that expect a line number, the first two lines are good and the third is wrong.
    /// The others are wrong as a whole, with a required line missing; the first is a bare input
    /// script without the replay header.
    /// </summary>
    [Theory]
    [InlineData("0.5 press <Keyboard>/d\n", "is not an Impasto replay")]
    [InlineData("# Impasto replay\n# seed 1\n# attempt 2 Crow from-frame 1 end-frame 9\n", "names no game version")]
    [InlineData("# Impasto replay\n# version 1\n# seed x\n", "line 3: the seed is not a whole number")]
    [InlineData("# Impasto replay\n# version 1\n# mode nightmare\n", "line 3: the mode is not easy, normal or hard")]
    [InlineData("# Impasto replay\n# version 1\n# attempt 2 Crow\n", "line 3: expected \"attempt SCENE NAME")]
    [InlineData("# Impasto replay\n# version 1\n# hash 12\n", "line 3: the hash is not 0x")]
    [InlineData("# Impasto replay\n# version 1\n# store int \"Progress\"\n", "line 3: a malformed saved value")]
    [InlineData("# Impasto replay\n# version 1\n# seed 1\n", "has no attempt line")]
    public void A_damaged_replay_is_refused_with_the_line_that_is_wrong(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => ReplayFile.Parse(text, "x.replay"));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_same_ticks_paced_at_half_speed_end_in_the_same_state()
    {
        // A window at 50 % hands the loop a clock that runs half as fast, in uneven frames; only the pace changes.
        static ulong Run(double speed, double frameSeconds)
        {
            // Seed, start time and scene are the same for each run, so a difference in the hash
            // can come only from the pacing.
            var catalog = new SceneCatalog();
            catalog.Add("Arena", Game.Scenes.ReaperArena.ReaperArenaScene.Build);
            var world = new GameWorld(catalog, seed: 3, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            GameSetup.Configure(world);
            InputSystem.Install(world);
            world.LoadSceneNow(0);
            var driver = new LoopDriver(new GameLoop(world));
            double real = 0, paced = 0;
            var frame = 0;
            while (world.Time.FrameCount < 600)
            {
                // Frames swing between half and one and a half times the nominal length: at 1/60
                // s, from about 8 ms to 25 ms.
                var delta = frameSeconds * (1 + 0.5 * Math.Sin(frame++));
                real += delta;
                paced += delta * speed;
                // AdvanceTo takes the running total, not the frame's length. The cap at frame 600
                // stops a long last frame from running extra ticks, so the hashes are taken at the
                // same frame.
                driver.AdvanceTo(paced, lastFrame: 600);
            }
            return HeadlessHost.StateHash(world);
        }
        Assert.Equal(Run(1.0, 1 / 60.0), Run(0.5, 1 / 60.0));
        // Here a frame hands over about 0.7 / 144 s, or 4.9 ms, against 16.7 ms in the reference
        // run, so ticks fall quite differently across the frames.
        Assert.Equal(Run(1.0, 1 / 60.0), Run(0.7, 1 / 144.0));
    }
}
