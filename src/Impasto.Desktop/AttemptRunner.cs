using System.Globalization;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Game.Replays;

namespace Impasto.Desktop;

/// <summary>Headless runs of the bots and of replays: tick by tick on the loop's own clock, as a window runs them.</summary>
internal static class AttemptRunner
{
    /// <summary>Game seconds a headless autoplay run may take unless --quit-after says otherwise.</summary>
    public const double DefaultAutoplaySeconds = 1800;

    /// <summary>Lets the bots play until they stop or the time is up; prints one line per stage, then the state hash.</summary>
    public static int RunAutoplay(GameWorld world, int sceneIndex, DesktopRun run, DesktopOptions options, TextWriter output)
    {
        var bots = run.Autoplay!;
        var driver = Start(world, sceneIndex, null);
        var limit = (long)Math.Round((options.QuitAfter ?? DefaultAutoplaySeconds) * GameTime.TickRate);
        while (!bots.Finished && world.Time.FrameCount < limit && !world.QuitRequested) driver.Step();
        if (!bots.Finished) bots.Stop(world, "the time was up");
        // The lines were printed as they came; a run that decided nothing says so.
        if (bots.Lines.Count == 0) output.WriteLine("autoplay: no stage was played to its end");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"autoplay stopped at {world.Time.UnscaledTime:F1} s: {bots.StopReason}"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"state hash 0x{HeadlessHost.StateHash(world):X16}"));
        return 0;
    }

    /// <summary>Plays a replay to the tick its recording ended and compares the state hash with the recorded one.</summary>
    /// <returns>0 when they are equal, 1 when the replay went another way.</returns>
    public static int RunReplay(GameWorld world, int sceneIndex, DesktopRun run, TextWriter output)
    {
        var replay = run.Replay!;
        var check = run.Check!;
        var driver = Start(world, sceneIndex, replay.Drops);
        while (!check.Done && world.Time.FrameCount <= replay.EndFrame && !world.QuitRequested) driver.Step();
        return Report(check, world, output);
    }

    /// <summary>Prints how a replay ended against its recording; returns the exit code.</summary>
    public static int Report(ReplayCheck check, GameWorld world, TextWriter output)
    {
        var replay = check.Replay;
        var c = CultureInfo.InvariantCulture;
        output.WriteLine(string.Create(c, $"replay of scene {replay.AttemptScene} {replay.AttemptName} ({replay.Ending}), ticks {replay.AttemptFrame} to {replay.EndFrame}"));
        if (!check.Done)
        {
            output.WriteLine(string.Create(c, $"replay: the run stopped at tick {world.Time.FrameCount}, before the recording's end"));
            return Program.FailureExitCode;
        }
        output.WriteLine(string.Create(c, $"state hash 0x{check.Hash:X16}"));
        if (replay.Hash is not { } recorded)
        {
            output.WriteLine("replay: the recording has no hash to compare (it was cut short by a failure)");
            return 0;
        }
        output.WriteLine(check.Matches
            ? string.Create(c, $"replay: the same as recorded (0x{recorded:X16})")
            : string.Create(c, $"replay: differs from the recorded 0x{recorded:X16}"));
        return check.Matches ? 0 : Program.FailureExitCode;
    }

    private static LoopDriver Start(GameWorld world, int sceneIndex, IReadOnlyList<HostDrop>? drops)
    {
        // Drawing code runs headless too, into nothing, as the plain headless runner does.
        world.AddService<IRenderer>(new NullRenderer());
        world.LoadSceneNow(sceneIndex);
        return new LoopDriver(new GameLoop(world), drops);
    }
}
