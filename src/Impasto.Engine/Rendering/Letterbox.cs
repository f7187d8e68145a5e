using System.Numerics;

namespace Impasto.Engine.Rendering;

/// <summary>How the virtual canvas sits in one window size: its scale, its viewport and the bars around it.</summary>
/// <remarks>Made by <see cref="VirtualCanvas.Fit"/>; the mouse and touches go through <see cref="WindowToCanvas"/>.</remarks>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float Scale, PixelRect Viewport)
{
    /// <summary>Window pixels from the window's corner to the canvas's corner.</summary>
    public Vector2 Offset => new(Viewport.X, Viewport.Y);

    /// <summary>True when the bars are at the left and right (a window wider than 16:9).</summary>
    public bool IsPillarbox => Viewport.Width < WindowWidth;

    /// <summary>The bar above (letterbox) or to the left (pillarbox) of the canvas; empty when none.</summary>
    public PixelRect FirstBar => IsPillarbox
        ? new PixelRect(0, 0, Viewport.X, WindowHeight)
        : new PixelRect(0, 0, WindowWidth, Viewport.Y);

    /// <summary>The bar below (letterbox) or to the right (pillarbox) of the canvas; empty when none.</summary>
    public PixelRect SecondBar
    {
        get
        {
            if (IsPillarbox)
            {
                var right = Viewport.X + Viewport.Width;
                return new PixelRect(right, 0, WindowWidth - right, WindowHeight);
            }
            var bottom = Viewport.Y + Viewport.Height;
            return new PixelRect(0, bottom, WindowWidth, WindowHeight - bottom);
        }
    }

    /// <summary>The matrix from canvas pixels to window pixels.</summary>
    public Matrix3x2 CanvasToWindowMatrix => new(Scale, 0f, 0f, Scale, Viewport.X, Viewport.Y);

    /// <summary>Maps world units seen by <paramref name="camera"/> to window pixels.</summary>
    public Matrix3x2 WorldToWindowMatrix(in CameraView camera) => VirtualCanvas.WorldToCanvasMatrix(camera) * CanvasToWindowMatrix;

    /// <summary>Window pixels per world unit seen by <paramref name="camera"/>.</summary>
    public float WindowPixelsPerUnit(in CameraView camera) => VirtualCanvas.PixelsPerUnit(camera) * Scale;

    /// <summary>The window pixel showing a canvas point.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => canvas * Scale + Offset;

    /// <summary>The canvas point under a window pixel; points on the bars fall outside 0..1920 × 0..1080.</summary>
    public Vector2 WindowToCanvas(Vector2 window) => (window - Offset) / Scale;

    /// <summary>True when a window point lies on the canvas rather than on a bar.</summary>
    public bool ShowsCanvasAt(Vector2 window) =>
        window.X >= Viewport.X && window.Y >= Viewport.Y &&
        window.X < Viewport.X + Viewport.Width && window.Y < Viewport.Y + Viewport.Height;
}
