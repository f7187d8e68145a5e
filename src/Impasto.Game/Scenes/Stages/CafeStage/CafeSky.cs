using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The night over the terrace: a deep blue sky of long flowing strokes and great stars ringed with light, laid into the stage's painting.</summary>
public static class CafeSky
{
    /// <summary>The sky's base colour, under every stroke.</summary>
    public static readonly Color Night = new(16, 28, 92);

    /// <summary>How far apart the great stars burn across the sky, about.</summary>
    public const float StarSpacing = 3.6f;

    /// <summary>How high above the street the great stars hang, lowest to highest: over the fighters' heads, under the bars.</summary>
    public static readonly Vector2 StarHeight = new(7f, 10.2f);

    private const ulong Seed = 0xCAFE_5A1D;
    // Strokes per square unit of sky, and small stars per unit of its width: the night as thick as it always was, however wide the layer.
    private const float FlowStrokesPerUnit = 1.25f, SmallStarsPerUnit = 1.4f;

    private static readonly Color Band = new(40, 66, 160);
    private static readonly Color BandLight = new(78, 112, 204);
    private static readonly Color Violet = new(58, 40, 122);
    private static readonly Color Ink = new(8, 14, 56);
    private static readonly Color StarGlow = new(250, 236, 150);
    private static readonly Color StarCore = new(255, 252, 226);
    private static readonly Color Ring = new(226, 220, 160);

    /// <summary>Lays the sky into <paramref name="painting"/> over the area from <paramref name="min"/> to <paramref name="max"/>,
    /// the street's line at <paramref name="horizon"/> in the sky's own units.</summary>
    public static void Paint(StrokePainting painting, Vector2 min, Vector2 max, float horizon)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        var flowStrokes = (int)((max.X - min.X) * (max.Y - min.Y) * FlowStrokesPerUnit);
        for (var i = 0; i < flowStrokes; i++)
        {
            var at = new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
            // The paint flows in long waves across the sky, as if the night itself were moving.
            var angle = 0.3f * MathF.Sin(0.35f * at.X + 0.5f * at.Y) + random.Range(-0.1f, 0.1f);
            var pick = random.Value();
            var tint = pick < 0.35f ? Band : pick < 0.55f ? BandLight : pick < 0.75f ? Violet : pick < 0.9f ? Ink : Night;
            painting.AddStroke(at, new Vector2(random.Range(0.8f, 2.2f), random.Range(0.09f, 0.22f)), angle, tint.WithAlpha(random.Range(0.35f, 0.7f)));
        }
        // The great stars alternate high and low, so no two neighbours line up into a row.
        var high = false;
        for (var x = min.X + random.Range(0.5f, 1.5f); x < max.X; x += StarSpacing * random.Range(0.8f, 1.2f), high = !high)
        {
            var band = high ? new Vector2((StarHeight.X + StarHeight.Y) / 2f, StarHeight.Y) : new Vector2(StarHeight.X, (StarHeight.X + StarHeight.Y) / 2f);
            Star(painting, random, new Vector2(x, horizon + random.Range(band.X, band.Y)), random.Range(0.22f, 0.32f), rays: 8);
        }
        var smallStars = (int)((max.X - min.X) * SmallStarsPerUnit);
        for (var i = 0; i < smallStars; i++)
        {
            var at = new Vector2(random.Range(min.X, max.X), random.Range(horizon + 4.5f, max.Y));
            Star(painting, random, at, random.Range(0.07f, 0.13f), rays: 0);
        }
    }

    private static void Star(StrokePainting painting, GameRandom random, Vector2 at, float glow, int rays)
    {
        painting.AddDisc(at, glow * 3f, StarGlow.WithAlpha(0.14f));
        painting.AddDisc(at, glow * 1.8f, StarGlow.WithAlpha(0.3f));
        for (var i = 0; i < rays; i++)
        {
            var a = i * MathF.Tau / rays + random.Range(-0.15f, 0.15f);
            var r = glow * random.Range(2.3f, 3f);
            painting.AddStroke(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r, new Vector2(glow * 1.2f, glow * 0.25f), a + MathF.PI / 2f, Ring.WithAlpha(random.Range(0.5f, 0.8f)));
        }
        painting.AddDisc(at, glow, StarGlow);
        painting.AddDisc(at, glow * 0.45f, StarCore);
    }
}
