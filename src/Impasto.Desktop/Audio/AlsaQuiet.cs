using System.Runtime.InteropServices;

namespace Impasto.Desktop.Audio;

/// <summary>Keeps the ALSA library's own error chatter off the terminal, so a machine with no sound card prints the game's one
/// "runs silent" line and nothing else.</summary>
/// <remarks>ALSA writes every failed probe of its configuration to stderr through an error handler that a program may replace;
/// this one drops the messages. Where the library is absent (another platform, no ALSA) nothing happens.</remarks>
internal static class AlsaQuiet
{
    private static readonly unsafe delegate* unmanaged<nint, int, nint, int, nint, void> Ignore = &Drop;

    /// <summary>Replaces ALSA's error handler with one that says nothing; safe to call more than once.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            unsafe
            {
                _ = SetErrorHandler((nint)Ignore);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No ALSA: nothing to quiet.
        }
    }

    // ALSA's handler takes printf-style arguments after these; a handler that reads none of them may ignore them.
    [UnmanagedCallersOnly]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
    private static extern int SetErrorHandler(nint handler);
}
