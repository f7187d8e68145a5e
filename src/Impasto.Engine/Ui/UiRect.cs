using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Ui;

/// <summary>Places an interface element inside its parent's rectangle: an anchor point, a pivot, a position and a size.</summary>
/// <remarks>
/// All in virtual canvas pixels, y down. The anchor is a point of the parent's rectangle
/// ((0, 0) its top-left, (1, 1) its bottom-right); the element's pivot ((0.5, 0.5) its centre)
/// sits <see cref="Position"/> pixels from it. The parent is the nearest ancestor with a
/// rectangle or a <see cref="Canvas"/>; with none, the whole canvas.
/// </remarks>
public sealed class UiRect : Behaviour
{
    /// <summary>The point of the parent's rectangle the element hangs from, 0 to 1 on each axis.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the element placed at the anchor (plus <see cref="Position"/>), 0 to 1 on each axis.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Pixels from the anchor point to the pivot.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Width and height in pixels.</summary>
    public Vector2 Size { get; set; } = new(100f, 100f);

    /// <summary>Where the element is on the canvas now.</summary>
    public ScreenRect Rect => PlaceIn(ParentRectOf(SceneObject));

    /// <summary>Where the element would be inside <paramref name="parent"/>.</summary>
    public ScreenRect PlaceIn(ScreenRect parent)
    {
        var anchor = parent.Position + Anchor * parent.Size;
        var corner = anchor + Position - Pivot * Size;
        return new ScreenRect(corner.X, corner.Y, Size.X, Size.Y);
    }

    /// <summary>Adds a rectangle to <paramref name="element"/> placed by its top-left corner, <paramref name="topLeft"/>
    /// pixels from its parent's top-left corner (the way a HUD lays out its pieces).</summary>
    public static UiRect AddTopLeft(SceneObject element, Vector2 topLeft, Vector2 size)
    {
        ArgumentNullException.ThrowIfNull(element);
        var rect = element.Add<UiRect>();
        rect.Anchor = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.Position = topLeft;
        rect.Size = size;
        return rect;
    }

    /// <summary>The rectangle of an object: its own, or when it has none, its parent's.</summary>
    public static ScreenRect RectOf(SceneObject element) => element.Get<UiRect>()?.Rect ?? ParentRectOf(element);

    /// <summary>The rectangle <paramref name="element"/> is laid out in.</summary>
    public static ScreenRect ParentRectOf(SceneObject element)
    {
        for (var o = element.Parent; o is not null; o = o.Parent)
        {
            if (o.Get<UiRect>() is { } rect) return rect.Rect;
            if (o.Get<Canvas>() is { } canvas) return canvas.Rect;
        }
        return ScreenRect.FullCanvas;
    }
}
