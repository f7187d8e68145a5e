using System.Runtime.InteropServices;

namespace Impasto.Desktop;

/// <summary>Finds out before the window opens whether there is a screen to open it on, and leaves a line in the log if the X
/// server goes away during play.</summary>
/// <remarks>
/// Raylib's window layer goes on after failing to reach the display and crashes inside it, so the
/// game asks X itself first. Only Linux and the BSDs draw through X here; elsewhere the check
/// passes and the window layer reports its own failures.
/// </remarks>
internal static class DisplayCheck
{
    private static Action<string>? lostDisplayLine;
    private static nint ioHandler;

    /// <summary>Why no window can be opened, as one line with what to try; null when a display answers.</summary>
    public static string? Problem(Func<string, string?> getEnv)
    {
        ArgumentNullException.ThrowIfNull(getEnv);
        if (!UsesX()) return null;
        var display = getEnv("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return "cannot open the window: no display (DISPLAY is not set). Start an X server (under CI: xvfb-run), or play headless with --headless.";
        }
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0)
            {
                return $"cannot open the window: the X server at DISPLAY={display} does not answer. Start it (under CI: xvfb-run), or play headless with --headless.";
            }
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "cannot open the window: the X11 client library (libX11.so.6) is missing. Install it (Debian: libx11-6), or play headless with --headless.";
        }
    }

    /// <summary>From now on, an X server that goes away during play is noted by <paramref name="writeLine"/> before the process ends.</summary>
    public static void NoteLostDisplay(Action<string> writeLine)
    {
        ArgumentNullException.ThrowIfNull(writeLine);
        if (!UsesX()) return;
        lostDisplayLine = writeLine;
        try
        {
            unsafe
            {
                ioHandler = (nint)(delegate* unmanaged<nint, int>)&OnLostDisplay;
            }
            _ = XSetIOErrorHandler(ioHandler);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library loaded: no X server to lose.
        }
    }

    private static bool UsesX() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD();

    // Xlib ends the process when this returns; the line is all there is time for.
    [UnmanagedCallersOnly]
    private static int OnLostDisplay(nint display)
    {
        try
        {
            lostDisplayLine?.Invoke("FATAL: the connection to the X server was lost; the game cannot draw any more and ends.");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The process is ending anyway.
        }
        return 0;
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int XCloseDisplay(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XSetIOErrorHandler")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern nint XSetIOErrorHandler(nint handler);
}
