using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Impasto.Desktop.Rendering;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Engine.Ui;
using Impasto.Game.Localization;
using Impasto.Game.Menus;
using Impasto.Game.Replays;
using Raylib_cs;

namespace Impasto.Desktop;

// How the window paces the ticks: the game speed assist slows the clock the loop is handed, never the ticks themselves;
// a replay runs its recording's ticks on the recording's clock; F9 keeps the attempt; a short notice says so.
// Frames are held to the display's rate by v-sync, or by the frame pacer where the driver refuses it.
public sealed partial class DesktopHost
{
    /// <summary>Ticks a replay runs per frame while it hurries to the attempt's start.</summary>
    private const int FastForwardTicks = 18;

    /// <summary>Most ticks a replay catches up in one frame once the attempt plays.</summary>
    private const int MaxReplayTicksPerFrame = 20;

    private const double NoticeSeconds = 3;
    private const double EndLingerSeconds = 2.5;
    private const float NoticeFontSize = 36f;

    /// <summary>Rates a display may report; outside them (none reported, a bogus value) frames are held to 60 Hz.</summary>
    private const int SlowestDisplayHz = 60, FastestDisplayHz = 240;

    private LoopDriver? driver;
    private FramePacer? pacer;
    private DesktopRun? run;
    private double lastReal;
    private double paced;
    private int speed = OptionMenu.MaxGameSpeed;
    private int lastStoredSpeed = -1;
    private string notice = string.Empty;
    private string noticeFont = Game.Content.Fonts.GameFonts.Latin;
    private double noticeUntil;
    private double overAt = double.NaN;
    private long replayAnchorFrame = -1;
    private double replayAnchorPaced;

    /// <summary>The pace in percent of normal speed.</summary>
    public int GameSpeed => speed;

    private void StartPacing()
    {
        var reported = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        var hertz = reported is >= SlowestDisplayHz and <= FastestDisplayHz ? reported : SlowestDisplayHz;
        pacer = new FramePacer(hertz, () => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency, s => Thread.Sleep(TimeSpan.FromSeconds(s)));
        pacer.Engaged += () => world.Log.Write(string.Create(CultureInfo.InvariantCulture,
            $"FRAME PACING: v-sync is not holding the frames to the display; the window holds them to {hertz} Hz itself"));
        driver = new LoopDriver(loop, run?.Replay?.Drops);
        if (run?.Recorder is { } recorder)
        {
            driver.Dropped += recorder.NoteDrop;
            recorder.Window = window;
            recorder.SaveReady += OnSaveReady;
        }
        var store = world.GetService<Engine.Storage.IPersistentStore>();
        lastStoredSpeed = store is null ? OptionMenu.MaxGameSpeed : OptionMenu.StoredGameSpeed(store);
        speed = options.GameSpeed ?? lastStoredSpeed;
        if (speed != OptionMenu.MaxGameSpeed) world.Log.Write(string.Create(CultureInfo.InvariantCulture, $"GAME SPEED: {speed}%"));
        if (run?.Replay is { } replay) world.Log.Write($"REPLAY: scene {replay.AttemptScene} {replay.AttemptName}, played from the run's start; Escape leaves.");
    }

    /// <summary>Runs the ticks this frame is due; returns how many ran.</summary>
    private int AdvanceFrame(double real)
    {
        var delta = Math.Max(0, real - lastReal);
        lastReal = real;
        FollowStoredSpeed();
        paced += delta * speed / 100.0;
        if (run?.Check is { } check) return AdvanceReplay(check);
        var last = options.QuitAfter is { } quit ? (long)Math.Round(quit * GameTime.TickRate) : long.MaxValue;
        return driver!.AdvanceTo(paced, last);
    }

    private int AdvanceReplay(ReplayCheck check)
    {
        var ran = 0;
        if (!check.InAttempt)
        {
            // Up to the attempt the run hurries, a few ticks a frame, on the recording's own clock.
            while (ran < FastForwardTicks && !check.InAttempt && !check.Done && !world.QuitRequested) ran += driver!.Step();
            return ran;
        }
        if (replayAnchorFrame < 0)
        {
            replayAnchorFrame = world.Time.FrameCount;
            replayAnchorPaced = paced;
        }
        var due = replayAnchorFrame + (long)Math.Floor((paced - replayAnchorPaced) * GameTime.TickRate + 1e-6);
        while (world.Time.FrameCount < due && ran < MaxReplayTicksPerFrame && !check.Done && !world.QuitRequested) ran += driver!.Step();
        return ran;
    }

    private void FollowStoredSpeed()
    {
        if (world.GetService<Engine.Storage.IPersistentStore>() is not { } store) return;
        // The options row wins over the command line once the player moves it.
        var stored = OptionMenu.StoredGameSpeed(store);
        if (stored == lastStoredSpeed) return;
        lastStoredSpeed = stored;
        speed = stored;
    }

    private void HandleRunKeys()
    {
        if (KeyPressed(KeyboardKey.F9))
        {
            if (run?.Recorder is { } recorder) recorder.RequestSave();
            else Notice("REPLAY_PLAYING");
        }
        if (run?.Replay is not null && Raylib.IsKeyPressed(KeyboardKey.Escape)) overAt = Raylib.GetTime() - EndLingerSeconds;
    }

    private void OnSaveReady(ReplayFile? replay)
    {
        if (replay is null)
        {
            Notice("REPLAY_NONE");
            return;
        }
        if (run?.Folder is not { } folder)
        {
            Notice("REPLAY_NOFOLDER");
            return;
        }
        try
        {
            var path = folder.SaveChosen(replay, DateTime.Now);
            world.Log.Write($"REPLAY: saved {path}");
            Notice("REPLAY_SAVED", Path.GetFileName(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            world.Log.Write($"REPLAY: could not save into {folder.Path}: {e.Message}");
            Notice("REPLAY_FAILED", e.Message);
        }
    }

    // Notices speak the player's language: they are text keys, looked up when shown.
    private void Notice(string key, string? argument = null)
    {
        (notice, noticeFont) = LocalizedText.Of(world, key, argument);
        noticeUntil = Raylib.GetTime() + NoticeSeconds;
    }

    /// <summary>True once the run has nothing more to show: a replay at its end, or bots that stopped (after a moment to see it).</summary>
    private bool RunIsOver()
    {
        if (double.IsNaN(overAt))
        {
            var ended = run?.Check is { Done: true } || (run?.Autoplay is { Finished: true } && options.QuitAfter is null);
            if (!ended) return false;
            overAt = Raylib.GetTime();
            if (run?.Check is { } check) Notice(check.Matches ? "REPLAY_ENDED_SAME" : "REPLAY_ENDED");
        }
        return Raylib.GetTime() >= overAt + EndLingerSeconds;
    }

    private void ReportRun()
    {
        if (run?.Check is { } check)
        {
            AttemptRunner.Report(check, world, output);
            return;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"state hash 0x{HeadlessHost.StateHash(world):X16}"));
    }

    // Drawn through the game's renderer in the language's font, on the canvas, so Chinese notices have their glyphs.
    private void DrawNotice(RaylibRenderer r)
    {
        if (notice.Length == 0 || Raylib.GetTime() > noticeUntil) return;
        FontHandle font = default;
        world.GetService<FontRegistry>()?.TryResolve(noticeFont, r, out font);
        r.BeginScreen();
        var size = r.MeasureText(font, notice, NoticeFontSize, 0f);
        var at = new Vector2((VirtualCanvas.Width - size.X) / 2f, VirtualCanvas.Height - NoticeFontSize * 3f);
        var (left, top, right, bottom) = (at.X - 18f, at.Y - 12f, at.X + size.X + 18f, at.Y + NoticeFontSize + 12f);
        ReadOnlySpan<Vector2> band = [new(left, top), new(right, top), new(right, bottom), new(left, top), new(right, bottom), new(left, bottom)];
        r.DrawTriangles(band, new Engine.Rendering.Color(0, 0, 0, 170));
        r.DrawText(font, notice, at, NoticeFontSize, 0f, new Engine.Rendering.Color(245, 245, 245));
    }
}
