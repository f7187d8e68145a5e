using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The cobbled street in thick dabs: warm yellow and orange where the café's lantern and the gas lamp fall on it, blue and violet in between.</summary>
public static class CafeCobbles
{
    /// <summary>The stones' colour in the dark.</summary>
    public static readonly Color Street = new(36, 40, 96);

    private const ulong Seed = 0xCAFE_C0B1;
    private const float RowHeight = 0.32f;

    private static readonly Color Cool = new(64, 76, 150);
    private static readonly Color CoolDark = new(24, 26, 70);
    private static readonly Color Warm = new(246, 190, 70);
    private static readonly Color WarmLight = new(255, 230, 130);
    private static readonly Color Ember = new(214, 110, 40);

    /// <summary>Lays the street into <paramref name="painting"/> from <paramref name="left"/> to <paramref name="right"/>, its top at <paramref name="groundTop"/>, <paramref name="depth"/> deep.</summary>
    /// <param name="painting">Where the stones go.</param>
    /// <param name="left">The street's left end.</param>
    /// <param name="right">The street's right end.</param>
    /// <param name="groundTop">The height of the ground's top.</param>
    /// <param name="depth">How far down the stones reach.</param>
    /// <param name="lights">The x of each light the stones catch, and its reach.</param>
    public static void Paint(StrokePainting painting, float left, float right, float groundTop, float depth, ReadOnlySpan<(float X, float Reach)> lights)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        var row = 0;
        for (var y = groundTop - 0.1f; y > groundTop - depth; y -= RowHeight, row++)
        {
            // Stones grow toward the front, as a street seen from above its kerb does.
            var size = 0.24f + 0.05f * row;
            for (var x = left + (row % 2) * size; x < right; x += size * 2f * random.Range(0.85f, 1.1f))
            {
                var light = Light(x, lights) * (1f - 0.08f * row);
                var pick = random.Value();
                var tint = light > 0.35f
                    ? Color.Lerp(pick < 0.5f ? Warm : pick < 0.8f ? WarmLight : Ember, Cool, 1f - light)
                    : pick < 0.6f ? Cool : CoolDark;
                painting.AddStroke(new Vector2(x, y + random.Range(-0.04f, 0.04f)), new Vector2(size * random.Range(0.75f, 0.95f), RowHeight * 0.42f),
                    random.Range(-0.15f, 0.15f), tint.WithAlpha(random.Range(0.7f, 0.95f)));
            }
        }
    }

    private static float Light(float x, ReadOnlySpan<(float X, float Reach)> lights)
    {
        var best = 0f;
        foreach (var (at, reach) in lights) best = MathF.Max(best, 1f - MathF.Abs(x - at) / reach);
        return best;
    }
}
