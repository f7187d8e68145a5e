using System.Numerics;

namespace Impasto.Engine.Rendering;

/// <summary>The game's fixed 1920×1080 view: how the world maps onto it and how it fits a window.</summary>
/// <remarks>
/// Canvas pixels run x right and y down from the top-left corner; world units run x right
/// and y up. A camera centres its view on the canvas and shows <see cref="CameraView.OrthographicSize"/>
/// world units from the centre to the top edge.
/// </remarks>
public static class VirtualCanvas
{
    /// <summary>Width of the canvas in pixels.</summary>
    public const int Width = 1920;

    /// <summary>Height of the canvas in pixels.</summary>
    public const int Height = 1080;

    /// <summary>The canvas's size in pixels.</summary>
    public static Vector2 Size => new(Width, Height);

    /// <summary>The centre of the canvas in pixels.</summary>
    public static Vector2 Center => new(Width * 0.5f, Height * 0.5f);

    /// <summary>Canvas pixels per world unit for a view.</summary>
    public static float PixelsPerUnit(in CameraView view) => Height * 0.5f / view.OrthographicSize;

    /// <summary>Half the view's width in world units.</summary>
    public static float HalfWidthInUnits(in CameraView view) => view.OrthographicSize * Width / Height;

    /// <summary>The matrix from world units to canvas pixels for a view (y flips).</summary>
    public static Matrix3x2 WorldToCanvasMatrix(in CameraView view)
    {
        var ppu = PixelsPerUnit(view);
        return new Matrix3x2(
            ppu, 0f,
            0f, -ppu,
            Width * 0.5f - view.Center.X * ppu, Height * 0.5f + view.Center.Y * ppu);
    }

    /// <summary>Where a world point falls on the canvas.</summary>
    public static Vector2 WorldToCanvas(in CameraView view, Vector2 world)
    {
        var ppu = PixelsPerUnit(view);
        return new Vector2(
            (world.X - view.Center.X) * ppu + Width * 0.5f,
            Height * 0.5f - (world.Y - view.Center.Y) * ppu);
    }

    /// <summary>The world point under a canvas pixel.</summary>
    public static Vector2 CanvasToWorld(in CameraView view, Vector2 canvas)
    {
        var ppu = PixelsPerUnit(view);
        return new Vector2(
            view.Center.X + (canvas.X - Width * 0.5f) / ppu,
            view.Center.Y - (canvas.Y - Height * 0.5f) / ppu);
    }

    /// <summary>Fits the canvas into a window as large as it goes, centred, with bars on the spare sides.</summary>
    /// <remarks>A minimised window reports 0×0; it is treated as 1×1 so every conversion stays finite.</remarks>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var w = Math.Max(1, windowWidth);
        var h = Math.Max(1, windowHeight);
        var scale = Math.Min(w / (float)Width, h / (float)Height);
        var viewWidth = Math.Clamp((int)MathF.Round(Width * scale), 1, w);
        var viewHeight = Math.Clamp((int)MathF.Round(Height * scale), 1, h);
        // Whole-pixel offsets keep the canvas edges sharp against the bars.
        var viewport = new PixelRect((w - viewWidth) / 2, (h - viewHeight) / 2, viewWidth, viewHeight);
        return new Letterbox(w, h, scale, viewport);
    }
}
