using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Game.Bosses;

/// <summary>Drawing aid for hit areas: bosses report the shapes they test, and the debug overlay outlines them.</summary>
/// <remarks>Costs one service lookup when the overlay is not installed or is off; nothing is kept.</remarks>
public static class Helper
{
    /// <summary>Outlines the axis-aligned rectangle with these corners, when the hit-area overlay is on.</summary>
    public static void DrawRectange(GameWorld world, Vector2 topRightCorner, Vector2 bottomLeftCorner) =>
        world.GetService<HitAreaOverlay>()?.AddRectangle(topRightCorner, bottomLeftCorner);

    /// <summary>Outlines the circle, when the hit-area overlay is on.</summary>
    public static void DrawCircle(GameWorld world, Vector2 center, float radius) =>
        world.GetService<HitAreaOverlay>()?.AddCircle(center, radius);
}
