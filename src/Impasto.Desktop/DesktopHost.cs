using System.Diagnostics;
using Impasto.Desktop.Rendering;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Raylib_cs;

namespace Impasto.Desktop;

/// <summary>Runs the game in a desktop window: Raylib's window and renderer driving the engine's game loop.</summary>
/// <remarks>
/// Each displayed frame advances the loop by the stopwatch, which runs zero or more fixed
/// ticks, then draws the scene interpolated by the loop's alpha. Device layers (input,
/// audio) join through <see cref="WindowOpened"/>, which runs once the window exists and
/// before the first scene is built.
/// </remarks>
public sealed partial class DesktopHost
{
    /// <summary>The window's title.</summary>
    public const string Title = "Impasto";

    private const int MinWindowWidth = 320;
    private const int MinWindowHeight = 180;

    private readonly GameWorld world;
    private readonly DesktopOptions options;
    private readonly int sceneIndex;
    private readonly TextWriter output;
    private readonly GameLoop loop;
    private readonly FrameStats stats = new();
    private readonly List<ScreenshotRequest> screenshots;
    private DesktopWindow? window;

    /// <summary>Creates a host for a world; nothing opens until <see cref="Run"/>.</summary>
    public DesktopHost(GameWorld world, DesktopOptions options, int sceneIndex, TextWriter output)
    {
        this.world = world;
        this.options = options;
        this.sceneIndex = sceneIndex;
        this.output = output;
        loop = new GameLoop(world);
        screenshots = options.Screenshots.OrderBy(s => s.Seconds).ToList();
    }

    /// <summary>Runs once the window is open, before the first scene: register window-bound services here.</summary>
    public event Action<GameWorld>? WindowOpened;

    /// <summary>Raised once per displayed frame, before the frame's ticks run.</summary>
    /// <remarks>Devices sample here: on a display faster than 60 Hz most frames run no tick, and a tap inside one must not be lost.</remarks>
    public event Action? FrameStarting;

    /// <summary>The frame statistics of the run so far.</summary>
    public FrameStats Stats => stats;

    /// <summary>Opens the window, plays until it closes or the game quits, and closes it; returns the exit code.</summary>
    public int Run()
    {
        OpenWindow();
        RaylibRenderer? renderer = null;
        try
        {
            renderer = new RaylibRenderer(world.Log);
            world.AddService<IRenderer>(renderer);
            window = new DesktopWindow(renderer, options.Fullscreen || options.WindowModeGiven);
            if (options.Fullscreen) window.SetFullScreen(true);
            run = world.GetService<DesktopRun>();
            // A replay has the recorded focus instead, since losing the focus pauses the game.
            if (run?.Replay is null) world.AddService<IWindowFocus>(window);
            world.AddService<IFullScreenControl>(window);
            world.AddService<Engine.Ui.ICanvasWindow>(window);
            world.AddService<Engine.Ui.IPointerCursor>(window);
            var fonts = DesktopFonts.Create(world.Log, Environment.GetEnvironmentVariable);
            world.AddService<IFontProvider>(fonts);
            renderer.UseDefaultFont(fonts.GetFontFile(FontScript.Latin));
            WindowOpened?.Invoke(world);
            world.LoadSceneNow(sceneIndex);
            StartPacing();
            Play(renderer);
            stats.DroppedSeconds = loop.DroppedSeconds;
            ReportRun();
            output.WriteLine(stats.Summary());
            return 0;
        }
        finally
        {
            renderer?.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void OpenWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // High-DPI: the window keeps its size in screen units on a scaled display, and draws at full resolution.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HighDpiWindow;
        var sampled = MultisampleChoice.WantsMultisampledSurface(options.Multisampling);
        if (sampled) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened (is there a display? under CI use xvfb-run).");
        }
        MultisampleChoice.Report(options.Multisampling, sampled, world.Log);
        Raylib.SetWindowMinSize(MinWindowWidth, MinWindowHeight);
        DesktopWindow.SetIcon();
        // Escape belongs to the game's menus, never to closing the window.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    private void Play(RaylibRenderer r)
    {
        var clock = Stopwatch.StartNew();
        var previous = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose())
        {
            var start = Stopwatch.GetTimestamp();
            var allocStart = GC.GetAllocatedBytesForCurrentThread();
            FrameStarting?.Invoke();
            // After the devices' sample, so the host's keys see this frame's taps too.
            HandleHostKeys();
            HandleRunKeys();
            var ticks = AdvanceFrame(clock.Elapsed.TotalSeconds);
            var allocTicks = GC.GetAllocatedBytesForCurrentThread();

            Raylib.BeginDrawing();
            // In screen units: on a scaled display Raylib draws them at the framebuffer's resolution and
            // reports the mouse in them, so the letterbox and the pointer agree at any scale.
            r.BeginFrame(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            world.CurrentScene.GetSystem<DrawSystem>().Draw(r, run?.Check is null ? driver!.Alpha : 1f);
            DrawNotice(r);
            r.EndFrame();
            var allocDraw = GC.GetAllocatedBytesForCurrentThread();
            var cpuEnd = Stopwatch.GetTimestamp();
            DrawOverlay();
            TakeDueScreenshots(r);
            Raylib.EndDrawing();
            pacer!.FrameShown();

            if (stats.Frames == 0) stats.FirstFrameSeconds = SecondsSinceProcessStart();
            stats.Record(Stopwatch.GetElapsedTime(previous, start).TotalSeconds, Stopwatch.GetElapsedTime(start, cpuEnd).TotalSeconds,
                ticks, allocTicks - allocStart, allocDraw - allocTicks);
            previous = start;
            if (world.QuitRequested) break;
            if (options.QuitAfter is { } quit && world.Time.UnscaledTime + 1e-9 >= quit) break;
            if (RunIsOver()) break;
        }
    }

    private void TakeDueScreenshots(RaylibRenderer r)
    {
        while (screenshots.Count > 0 && world.Time.UnscaledTime + 1e-9 >= screenshots[0].Seconds)
        {
            var shot = screenshots[0];
            screenshots.RemoveAt(0);
            var saved = r.SaveScreenshot(shot.Path);
            world.Log.Write(saved
                ? $"SCREENSHOT: {shot.Path} at {world.Time.UnscaledTime:F3} s"
                : $"SCREENSHOT: could not write {shot.Path}");
        }
    }

    private static double SecondsSinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
        return (DateTime.Now - process.StartTime).TotalSeconds;
    }
}
