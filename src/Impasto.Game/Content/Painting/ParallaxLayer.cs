using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>One layer of a stage's picture as data: where it hangs, how it drifts with the camera, how it is drawn in order, and what is painted on it.</summary>
/// <remarks>A stage declares its layers (sky, far land, mid field, near foreground) and hangs them; each is baked once per renderer under its <see cref="Key"/>.</remarks>
public sealed record ParallaxLayer
{
    /// <summary>The name the world keeps its picture under: unique per picture, shared by the stage and its hard copy.</summary>
    public required string Key { get; init; }

    /// <summary>The layer's lower-left corner with the camera at the origin.</summary>
    public required Vector2 Min { get; init; }

    /// <summary>The layer's upper-right corner with the camera at the origin.</summary>
    public required Vector2 Max { get; init; }

    /// <summary>Share of the camera's travel the layer moves with: 0 is the fight's own ground, toward 1 far away, below 0 in front.</summary>
    public Vector2 Follow { get; init; }

    /// <summary>Sorting layer it draws in.</summary>
    public required int SortingLayer { get; init; }

    /// <summary>Order within the sorting layer.</summary>
    public int OrderInLayer { get; init; }

    /// <summary>Texels per world unit.</summary>
    public float PixelsPerUnit { get; init; } = 56f;

    /// <summary>The colour under the strokes; alpha 0 for a layer that only covers part of its area.</summary>
    public Color Background { get; init; }

    /// <summary>Whether the layer hides everything behind it across its whole area.</summary>
    public bool Opaque => Background.A == 255;

    /// <summary>Lays the layer's strokes; called once, when the stage is built.</summary>
    public required Action<StrokePainting> Paint { get; init; }

    /// <summary>The area the layer covers for a camera looking at <paramref name="cameraCenter"/>.</summary>
    public (Vector2 Min, Vector2 Max) PlacedFor(Vector2 cameraCenter) => Place(Min, Max, Follow, cameraCenter);

    /// <summary>The area a picture painted over <paramref name="min"/> to <paramref name="max"/> covers once it follows <paramref name="follow"/>
    /// of a camera looking at <paramref name="cameraCenter"/>; the drawn layer and its plan place it the same way.</summary>
    public static (Vector2 Min, Vector2 Max) Place(Vector2 min, Vector2 max, Vector2 follow, Vector2 cameraCenter)
    {
        var shift = cameraCenter * follow;
        return (min + shift, max + shift);
    }

    /// <summary>The span a layer following <paramref name="follow"/> of the camera must cover along one axis, for a camera whose centre
    /// ranges over <paramref name="cameraMin"/> to <paramref name="cameraMax"/> and sees <paramref name="halfView"/> either side of it.</summary>
    public static (float Min, float Max) Reach(float cameraMin, float cameraMax, float halfView, float follow)
    {
        if (follow >= 1f) throw new ArgumentOutOfRangeException(nameof(follow), "A layer that keeps up with the camera has no span to cover.");
        return (cameraMin * (1f - follow) - halfView, cameraMax * (1f - follow) + halfView);
    }

    /// <summary>Paints the layer and hangs it on <paramref name="owner"/>, which does not move it: the layer is placed in the world by its own corners.</summary>
    public BakedPainting Hang(SceneObject owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var painting = new StrokePainting();
        Paint(painting);
        var baked = owner.Add<BakedPainting>();
        baked.Painting = painting;
        baked.Min = Min;
        baked.Max = Max;
        baked.Follow = Follow;
        baked.PixelsPerUnit = PixelsPerUnit;
        baked.Background = Background;
        baked.Key = Key;
        baked.SortingLayer = SortingLayer;
        baked.OrderInLayer = OrderInLayer;
        return baked;
    }
}
