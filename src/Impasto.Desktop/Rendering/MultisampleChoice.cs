using Impasto.Engine.Core;

namespace Impasto.Desktop.Rendering;

/// <summary>Whether edges are multisampled: off on a software rasteriser unless the player asked, on elsewhere.</summary>
/// <remarks>
/// A software rasteriser (Mesa's llvmpipe under Xvfb, a machine with no GPU driver) pays for every
/// sample on the CPU: 4× multisampling about doubles the frame there. The surface's samples are
/// chosen before the window opens, when the GL renderer cannot be asked yet, so the choice is made
/// from what the machine shows (<see cref="SoftwareGlExpected"/>) and checked against the renderer
/// string once the window is open (<see cref="Report"/>). The shapes are filled as clean polygons
/// either way; only their edges lose the smoothing.
/// </remarks>
public static class MultisampleChoice
{
    /// <summary>Whether to ask for a multisampled surface: <paramref name="asked"/> when the player chose, else unless software GL is expected.</summary>
    public static bool WantsMultisampledSurface(bool? asked) => asked ?? !SoftwareGlExpected();

    /// <summary>True when OpenGL will run on the CPU: forced by Mesa's switches, or no GPU device to draw with.</summary>
    public static bool SoftwareGlExpected()
    {
        if (!OperatingSystem.IsLinux()) return false;
        var forced = Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE");
        if (forced is { Length: > 0 } && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase)) return true;
        var driver = Environment.GetEnvironmentVariable("GALLIUM_DRIVER");
        if (driver is "llvmpipe" or "softpipe") return true;
        return !HasGpuDevice();
    }

    /// <summary>Logs the choice with the GL renderer of the window just opened, and corrects it when the guess was wrong.</summary>
    /// <param name="asked">True or false when the player asked; null when the choice was left to the renderer.</param>
    /// <param name="surfaceSampled">Whether the surface was asked for with samples.</param>
    /// <param name="log">Where the line goes.</param>
    /// <returns>True when edges are multisampled.</returns>
    public static bool Report(bool? asked, bool surfaceSampled, Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var renderer = GlRenderer.Name();
        var software = GlRenderer.IsSoftware(renderer);
        var on = surfaceSampled;
        string why;
        if (asked is not null) why = asked.Value ? "asked for" : "turned off";
        else if (software && surfaceSampled)
        {
            // Guessed a GPU, found a software rasteriser: the samples stay in the surface, unused.
            on = !GlRenderer.DisableMultisample();
            why = "software rasteriser found after the window opened";
        }
        else why = software ? "software rasteriser" : renderer is null ? "no GPU device seen" : surfaceSampled ? "hardware renderer" : "no GPU device seen before the window opened";
        log.Write($"MSAA: {(on ? "4x" : "off")} ({why}; GL renderer '{renderer ?? "unknown"}').");
        return on;
    }

    // A render node (Mesa, most drivers) or NVIDIA's own device files.
    private static bool HasGpuDevice()
    {
        try
        {
            if (Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any()) return true;
            return Directory.EnumerateFiles("/dev", "nvidia*").Any();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
