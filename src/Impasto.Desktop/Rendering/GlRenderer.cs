using System.Runtime.InteropServices;

namespace Impasto.Desktop.Rendering;

/// <summary>What the window's OpenGL driver says it is, read from the driver once a window is open.</summary>
internal static partial class GlRenderer
{
    private const uint GlRendererName = 0x1F01;
    private const uint GlMultisample = 0x809D;

    // Mesa's and others' names for rasterisers that run on the CPU.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "lavapipe", "microsoft basic render", "gdi generic"];

    /// <summary>The driver's renderer string (GL_RENDERER), or null when it cannot be read (no context, no libGL).</summary>
    public static string? Name()
    {
        try
        {
            var text = GetString(GlRendererName);
            return text == 0 ? null : Marshal.PtrToStringUTF8(text);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True when <paramref name="renderer"/> names a rasteriser that runs on the CPU.</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (renderer is null) return false;
        foreach (var name in SoftwareNames)
        {
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }

    /// <summary>Turns multisampled rasterising off for the current context; false when the driver cannot be reached.</summary>
    public static bool DisableMultisample()
    {
        try
        {
            Disable(GlMultisample);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);
}
