using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The land far behind the fight: rolling green hills, small dark cypress flames on them, and a warm band of far wheat where they meet the field.</summary>
/// <remarks>Softer and bluer than the field, so it sits back; the storm's veil darkens it with the sky.</remarks>
public static class GreenFarLand
{
    private const ulong Seed = 0x6EE1_FA2;

    private static readonly Color Hill = new(84, 128, 62);
    private static readonly Color HillFar = new(104, 140, 120);
    private static readonly Color Cypress = new(24, 52, 34);
    private static readonly Color CypressLight = new(58, 96, 48);
    private static readonly Color FarWheat = new(210, 170, 62);
    private static readonly Color Ochre = new(236, 200, 96);

    /// <summary>The far hills' top at <paramref name="x"/> over a field whose line is at <paramref name="horizon"/>: two rolling waves.</summary>
    public static float HillTop(float x, float horizon) => horizon + 3.6f + 0.9f * MathF.Sin(0.17f * x + 0.6f) + 0.5f * MathF.Sin(0.41f * x + 1.7f);

    /// <summary>Lays the far land into <paramref name="painting"/> from <paramref name="min"/> up to its hills, the field's line at <paramref name="horizon"/> in the layer's own units.</summary>
    public static void Paint(StrokePainting painting, Vector2 min, Vector2 max, float horizon)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        painting.AddBlock(min, new Vector2(max.X, horizon + 0.4f), Hill);
        for (var x = min.X; x < max.X; x += 0.35f)
        {
            var top = HillTop(x, horizon);
            // A solid ground coat under the strokes, so no sky shows through the hills.
            painting.AddBlock(new Vector2(x, horizon), new Vector2(x + 0.36f, HillTop(x + 0.18f, horizon) - 0.2f), Hill);
            for (var y = min.Y + 0.1f; y < top; y += 0.3f)
            {
                var far = Math.Clamp((y - horizon) / MathF.Max(0.1f, top - horizon), 0f, 1f);
                var tint = Color.Lerp(Hill, HillFar, far * 0.6f + random.Range(-0.1f, 0.2f));
                painting.AddStroke(new Vector2(x + random.Range(-0.15f, 0.15f), y), new Vector2(random.Range(0.35f, 0.6f), random.Range(0.12f, 0.2f)), random.Range(-0.3f, 0.3f), tint.WithAlpha(0.9f));
            }
        }
        // The far wheat: a warm band where the hills meet the field, reaching down past where the field hides it.
        for (var x = min.X; x < max.X; x += 0.25f)
        {
            var y = random.Range(min.Y, horizon + 1.1f);
            painting.AddStroke(new Vector2(x, y), new Vector2(random.Range(0.3f, 0.5f), 0.1f), random.Range(1.2f, 1.9f), Color.Lerp(FarWheat, Ochre, random.Value()).WithAlpha(0.85f));
        }
        for (var x = min.X + random.Range(2f, 6f); x < max.X - 1f; x += random.Range(7f, 13f)) PaintCypress(painting, random, new Vector2(x, horizon + 0.8f), random.Range(3.4f, 5.2f));
    }

    /// <summary>A far cypress: a small flame, widest a third of the way up, licking to a point, each stroke curling upward.</summary>
    private static void PaintCypress(StrokePainting painting, GameRandom random, Vector2 foot, float height)
    {
        for (var y = 0f; y < height; y += 0.18f)
        {
            var t = y / height;
            var half = 0.5f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.6f)) + 0.05f;
            var sway = 0.25f * MathF.Sin(t * 7f);
            for (var side = -1; side <= 1; side += 2)
            {
                var at = new Vector2(foot.X + sway + side * random.Range(0f, half), foot.Y + y);
                var tint = Color.Lerp(Cypress, CypressLight, random.Range(0f, 0.6f));
                painting.AddStroke(at, new Vector2(random.Range(0.18f, 0.3f), 0.07f), MathF.PI / 2f + side * random.Range(0.2f, 0.6f), tint.WithAlpha(0.95f));
            }
        }
    }
}
