using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>Everywhere a stage's camera can look, worked out from its bounds: the range of the view's centre and half the view round it.</summary>
/// <remarks>A stage's layers take their spans from it, so each is painted exactly as far as some view can show it, and no further.</remarks>
/// <param name="CameraMin">The lowest and leftmost the camera's centre goes.</param>
/// <param name="CameraMax">The highest and rightmost the camera's centre goes.</param>
/// <param name="HalfView">Half the view's width and height, in world units.</param>
public readonly record struct ParallaxView(Vector2 CameraMin, Vector2 CameraMax, Vector2 HalfView)
{
    /// <summary>Paint past the last view, in world units, so a layer's rim never shows even while the camera shakes.</summary>
    public const float Margin = 1f;

    /// <summary>A clear strip left unpainted along a picture's edge where its paint would otherwise reach it, in world units.</summary>
    /// <remarks>Baked textures now clamp at their edges, so the strip no longer hides a filtered seam; it stays because the layers' spans
    /// and stroke grids were composed with it, and dropping it would shift every picture that uses it.</remarks>
    public const float Hem = 0.06f;

    /// <summary>The view of a camera kept within <paramref name="bounds"/> that shows <paramref name="viewSize"/> from its centre to the top edge.</summary>
    public static ParallaxView Of(CameraBounds bounds, float viewSize)
    {
        var half = new Vector2(viewSize * VirtualCanvas.Width / VirtualCanvas.Height, viewSize);
        var middle = (bounds.Min + bounds.Max) / 2f;
        // Bounds narrower than the view pin the camera to their middle, as the camera rig does.
        return new ParallaxView(Vector2.Min(bounds.Min + half, middle), Vector2.Max(bounds.Max - half, middle), half);
    }

    /// <summary>The view of a camera that may go anywhere either of <paramref name="a"/> and <paramref name="b"/> allows: a fight's view and its end scene's.</summary>
    public static ParallaxView Union(ParallaxView a, ParallaxView b) =>
        new(Vector2.Min(a.CameraMin, b.CameraMin), Vector2.Max(a.CameraMax, b.CameraMax), Vector2.Max(a.HalfView, b.HalfView));

    /// <summary>Where the picture is composed from: the middle of the camera's sideways travel at its lowest, where a fight on the ground is watched.</summary>
    public Vector2 Rest => new((CameraMin.X + CameraMax.X) / 2f, CameraMin.Y);

    /// <summary>How far a layer following <paramref name="follow"/> of the camera sits from the world with the camera at <see cref="Rest"/>:
    /// a point painted at p shows at p plus this.</summary>
    public Vector2 Offset(Vector2 follow) => Rest * follow;

    /// <summary>The area a layer following <paramref name="follow"/> of the camera must cover, in its own units (the world's with the camera at the origin).</summary>
    public (Vector2 Min, Vector2 Max) Span(Vector2 follow)
    {
        var x = ParallaxLayer.Reach(CameraMin.X, CameraMax.X, HalfView.X, follow.X);
        var y = ParallaxLayer.Reach(CameraMin.Y, CameraMax.Y, HalfView.Y, follow.Y);
        return (new Vector2(x.Min - Margin, y.Min - Margin), new Vector2(x.Max + Margin, y.Max + Margin));
    }
}
