using System.Numerics;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>Everywhere the Crow stage's camera can look: the range of its centre, walk-in to outro, and half the view it sees round it.</summary>
/// <param name="CameraMin">The lowest and leftmost the camera's centre goes.</param>
/// <param name="CameraMax">The highest and rightmost the camera's centre goes.</param>
/// <param name="HalfView">Half the view's width and height, in world units.</param>
/// <param name="GroundTop">Height of the ground's top.</param>
public readonly record struct CrowStageView(Vector2 CameraMin, Vector2 CameraMax, Vector2 HalfView, float GroundTop)
{
    /// <summary>How far the camera's bounds reach below the ground's top, and the height of their top.</summary>
    public const float BelowGround = 3.5f, Top = 16f;

    /// <summary>The lower-left corner of what the camera can ever show.</summary>
    public Vector2 SeenMin => CameraMin - HalfView;

    /// <summary>The upper-right corner of what the camera can ever show.</summary>
    public Vector2 SeenMax => CameraMax + HalfView;

    /// <summary>The view of a stage walled at <paramref name="left"/> and <paramref name="right"/>, whose end scene looks <paramref name="endReach"/> past the right wall.</summary>
    public static CrowStageView Of(float left, float right, float groundTop, float endReach, float viewSize)
    {
        var half = new Vector2(viewSize * VirtualCanvas.Width / VirtualCanvas.Height, viewSize);
        var seenMin = new Vector2(left - 1f, groundTop - BelowGround);
        var seenMax = new Vector2(right + endReach, Top);
        // Bounds narrower than the view pin the camera to their middle, as the camera rig does.
        var min = Vector2.Min(seenMin + half, (seenMin + seenMax) / 2f);
        var max = Vector2.Max(seenMax - half, (seenMin + seenMax) / 2f);
        return new CrowStageView(min, max, half, groundTop);
    }
}
