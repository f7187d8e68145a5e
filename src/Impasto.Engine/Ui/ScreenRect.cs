using System.Numerics;

namespace Impasto.Engine.Ui;

/// <summary>A rectangle on the virtual canvas, in pixels from its top-left corner (y down).</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    /// <summary>The whole 1920×1080 virtual canvas.</summary>
    public static ScreenRect FullCanvas => new(0f, 0f, Rendering.VirtualCanvas.Width, Rendering.VirtualCanvas.Height);

    /// <summary>The top-left corner.</summary>
    public Vector2 Position => new(X, Y);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The centre.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>True when a canvas point lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X <= X + Width && point.Y <= Y + Height;
}
