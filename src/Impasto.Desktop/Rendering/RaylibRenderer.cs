using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Raylib_cs;
using Color = Impasto.Engine.Rendering.Color;

namespace Impasto.Desktop.Rendering;

/// <summary>Draws through Raylib into the window, fitting the 1920×1080 canvas into it with bars.</summary>
/// <remarks>
/// Geometry is transformed on the CPU straight to window pixels (world → canvas → letterbox)
/// and clipped to the canvas with a scissor, so the software rasteriser fills only the
/// window's pixels once; a canvas-sized render texture would fill 1920×1080 and then the
/// window again (measured: about 60% slower per frame under Xvfb). Back-face culling is off:
/// mirrored bosses and the y flip reverse windings.
/// </remarks>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private readonly Log log;
    private Matrix3x2 view = Matrix3x2.Identity;
    private float viewScale = 1f;

    /// <summary>Creates the renderer; the window must be open.</summary>
    public RaylibRenderer(Log log)
    {
        this.log = log;
        fonts.Add(Raylib.GetFontDefault());
        fits.Add(FontFit.None);
        textures.Add(default);
        coverages.Add(null);
    }

    /// <summary>How the canvas sits in the window this frame.</summary>
    public Letterbox Letterbox { get; private set; } = VirtualCanvas.Fit(VirtualCanvas.Width, VirtualCanvas.Height);

    /// <summary>Colour of the bars beside or above the canvas.</summary>
    public Color BarColor { get; set; } = Color.Black;

    /// <summary>Starts a frame for a window of the given size in pixels (inside Raylib's BeginDrawing).</summary>
    public void BeginFrame(int windowWidth, int windowHeight)
    {
        Letterbox = VirtualCanvas.Fit(windowWidth, windowHeight);
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(ToRaylib(BarColor));
        var v = Letterbox.Viewport;
        Raylib.BeginScissorMode(v.X, v.Y, v.Width, v.Height);
        BeginScreen();
    }

    /// <summary>Ends the frame's canvas drawing (before Raylib's EndDrawing).</summary>
    public void EndFrame()
    {
        Raylib.EndScissorMode();
    }

    /// <inheritdoc/>
    public void BeginWorld(in CameraView camera)
    {
        view = Letterbox.WorldToWindowMatrix(camera);
        viewScale = Letterbox.WindowPixelsPerUnit(camera);
    }

    /// <inheritdoc/>
    public void BeginScreen()
    {
        view = Letterbox.CanvasToWindowMatrix;
        viewScale = Letterbox.Scale;
    }

    /// <inheritdoc/>
    public void Clear(Color color)
    {
        if (color.A == 255)
        {
            // An opaque fill is a clear inside the canvas's scissor: the driver sets the pixels, with no quad to shade or blend.
            Rlgl.DrawRenderBatchActive();
            Raylib.ClearBackground(ToRaylib(color));
            return;
        }
        var v = Letterbox.Viewport;
        Raylib.DrawRectangle(v.X, v.Y, v.Width, v.Height, ToRaylib(color));
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        UnloadTextures();
        UnloadFonts();
    }

    internal static Raylib_cs.Color ToRaylib(Color c) => new(c.R, c.G, c.B, c.A);
}
