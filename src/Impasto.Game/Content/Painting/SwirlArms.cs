using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>The arms of a swirl in a sky: pale strokes along a widening spiral, each turned the way the swirl turns.</summary>
public static class SwirlArms
{
    /// <summary>Length of arm between two of its strokes.</summary>
    public const float Step = 0.85f;

    /// <summary>Lays two arms round <paramref name="center"/> out to <paramref name="radius"/>, turning counter-clockwise for a positive <paramref name="turn"/>.</summary>
    public static void Paint(StrokePainting painting, GameRandom random, Vector2 center, float radius, float turn, Color light)
    {
        ArgumentNullException.ThrowIfNull(painting);
        ArgumentNullException.ThrowIfNull(random);
        for (var arm = 0; arm < 2; arm++)
        {
            var start = arm * MathF.PI;
            var theta = 0.6f;
            while (theta < 4.2f * MathF.PI)
            {
                var r = 0.25f + radius * 0.075f * theta;
                if (r > radius * 1.05f) break;
                // Strokes an even distance apart along the arm, however far out it has wound.
                theta += Step / MathF.Max(r, 0.3f);
                var a = start + turn * theta;
                var at = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                var angle = a + turn * MathF.PI / 2f;
                var radii = new Vector2(random.Range(0.4f, 0.65f), random.Range(0.08f, 0.13f));
                painting.AddStroke(at, radii, angle, Color.Lerp(light, Color.White, random.Range(0f, 0.4f)).WithAlpha(random.Range(0.6f, 0.9f)));
            }
        }
    }
}
