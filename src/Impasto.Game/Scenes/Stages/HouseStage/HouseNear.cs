using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The street's pieces nearest the eye: runs of low iron railing on the pavement's edge in front of the fight, and a street lamp past each wall.</summary>
/// <remarks>The railing stands below the fight's line, so it frames the feet and never hides a fighter; the lamps stand where no fight goes.</remarks>
public static class HouseNear
{
    /// <summary>How far in front of the fight's line the railing stands: its foot this far below the ground's top.</summary>
    public const float Depth = 2.4f;

    /// <summary>The highest the railing reaches above the ground's top, and the lamps' lantern.</summary>
    public const float RailTop = -0.55f, LampTop = 6.6f;

    private const ulong Seed = 0x4805_4EA2;

    private static readonly Color Iron = new(24, 40, 34);
    private static readonly Color Sheen = new(86, 134, 104);
    private static readonly Color Flame = new(255, 230, 150);

    /// <summary>Lays runs of railing from each start to end of <paramref name="rails"/>, and a lamp at each x of <paramref name="lamps"/>; the ground's top at <paramref name="groundTop"/>.</summary>
    public static void Paint(StrokePainting painting, float groundTop, ReadOnlySpan<(float From, float To)> rails, ReadOnlySpan<float> lamps)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        var foot = groundTop - Depth;
        var top = groundTop + RailTop;
        foreach (var (from, to) in rails)
        {
            foreach (var y in (ReadOnlySpan<float>)[top - 0.1f, foot + 0.5f])
            {
                painting.AddStroke(new Vector2((from + to) / 2f, y), new Vector2((to - from) / 2f, 0.09f), 0f, Iron);
            }
            painting.AddStroke(new Vector2((from + to) / 2f, top - 0.04f), new Vector2((to - from) / 2f - 0.1f, 0.03f), 0f, Sheen.WithAlpha(0.7f));
            for (var x = from + 0.1f; x <= to; x += 0.42f)
            {
                painting.AddStroke(new Vector2(x, (foot + top) / 2f), new Vector2((top - foot) / 2f, 0.055f), MathF.PI / 2f + random.Range(-0.02f, 0.02f), Iron);
                // A round finial tops every post.
                painting.AddDisc(new Vector2(x, top + 0.05f), 0.09f, Iron);
            }
        }
        foreach (var x in lamps) Lamp(painting, random, new Vector2(x, foot - 0.2f), groundTop + LampTop);
    }

    private static void Lamp(StrokePainting painting, GameRandom random, Vector2 foot, float top)
    {
        painting.AddStroke(new Vector2(foot.X, foot.Y + 0.25f), new Vector2(0.36f, 0.25f), 0f, Iron);
        for (var y = foot.Y + 0.3f; y < top - 0.3f; y += 0.3f)
        {
            painting.AddStroke(new Vector2(foot.X + random.Range(-0.02f, 0.02f), y + 0.15f), new Vector2(0.12f, 0.24f), 0f, Iron);
        }
        painting.AddStroke(new Vector2(foot.X + 0.06f, (foot.Y + top) / 2f), new Vector2(0.025f, (top - foot.Y) / 2f - 0.4f), 0f, Sheen.WithAlpha(0.6f));
        var lantern = new Vector2(foot.X, top + 0.2f);
        painting.AddStroke(lantern, new Vector2(0.3f, 0.42f), 0f, Iron);
        painting.AddStroke(lantern, new Vector2(0.2f, 0.3f), 0f, Flame.WithAlpha(0.85f));
        painting.AddStroke(lantern + new Vector2(0f, 0.48f), new Vector2(0.42f, 0.12f), 0f, Iron);
    }
}
