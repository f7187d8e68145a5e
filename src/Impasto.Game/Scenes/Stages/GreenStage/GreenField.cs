using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The field the fight stands in, stroke by stroke: gold wheat leaning in the wind behind the fighters, the brown earth under them,
/// and dark clumps of wheat nearest the eye.</summary>
/// <remarks>The wheat behind the fight is one warm gold with few dark marks, so the Thresher's iron and the painter's blue coat stand clear of it.</remarks>
public static class GreenField
{
    /// <summary>How high the wheat behind the fight stands above the ground's top, and how much it rises and falls.</summary>
    public const float WheatHeight = 2.1f, WheatRipple = 0.3f;

    /// <summary>How high the near wheat reaches above the ground's top: past the fighters' feet, well below their heads.</summary>
    public const float NearHeight = 1f;

    private const ulong WheatSeed = 0x6EE1_3EA8, EarthSeed = 0x6EE1_EA27, StubbleSeed = 0x6EE1_57B1, NearSeed = 0x6EE1_4EA2;

    private static readonly Palette Wheat = Palette.Of(new Color(226, 180, 56), new Color(166, 116, 36), new Color(128, 150, 52), new Color(226, 180, 56), new Color(240, 204, 84), new Color(250, 224, 110));
    private static readonly Palette Earth = Palette.Of(new Color(84, 62, 34), new Color(58, 42, 26), new Color(84, 62, 34), new Color(110, 82, 44), new Color(140, 106, 56));
    private static readonly Palette Stubble = Palette.Of(new Color(190, 150, 52), new Color(150, 110, 40), new Color(190, 150, 52), new Color(226, 190, 84));
    private static readonly Palette Near = Palette.Of(new Color(70, 52, 22), new Color(44, 34, 18), new Color(78, 58, 22), new Color(116, 84, 28), new Color(160, 118, 36));

    /// <summary>The wheat's top at <paramref name="x"/>: a ragged line rippling about its height.</summary>
    public static float WheatTop(float x, float groundTop) => groundTop + WheatHeight + WheatRipple * (0.6f * MathF.Sin(1.3f * x) + 0.4f * MathF.Sin(3.7f * x + 0.5f));

    /// <summary>Lays the field into <paramref name="painting"/> from <paramref name="left"/> to <paramref name="right"/>: the wheat behind the fight and the earth under it down to <paramref name="bottom"/>.</summary>
    public static void Paint(StrokePainting painting, float left, float right, float bottom, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(painting);
        painting.AddBlock(new Vector2(left, groundTop), new Vector2(right, groundTop + WheatHeight - WheatRipple), Wheat.Shade(3));
        new StrokeField
        {
            Min = new Vector2(left, groundTop - 0.1f),
            Max = new Vector2(right, groundTop + WheatHeight + WheatRipple + 0.3f),
            Flow = StrokeFlow.Wind,
            Palette = Wheat,
            Seed = WheatSeed,
            // The wind blows to the left, as the clouds go: the ears lean that way.
            Direction = MathF.PI / 2f + 0.3f,
            Cell = new Vector2(0.24f, 0.28f),
            Length = new Vector2(0.2f, 0.38f),
            Width = new Vector2(0.045f, 0.075f),
            Opacity = new Vector2(0.75f, 1f),
            Inside = at => at.Y < WheatTop(at.X, groundTop),
        }.Paint(painting);

        painting.AddBlock(new Vector2(left, bottom), new Vector2(right, groundTop), Earth.Ground);
        new StrokeField
        {
            Min = new Vector2(left, bottom),
            Max = new Vector2(right, groundTop - 0.2f),
            Flow = StrokeFlow.Calm,
            Palette = Earth,
            Seed = EarthSeed,
            Cell = new Vector2(0.7f, 0.22f),
            Length = new Vector2(0.4f, 0.8f),
            Width = new Vector2(0.06f, 0.1f),
            Opacity = new Vector2(0.55f, 0.9f),
        }.Paint(painting);
        // The stubble along the field's edge, where the fighters' feet meet the earth.
        new StrokeField
        {
            Min = new Vector2(left, groundTop - 0.35f),
            Max = new Vector2(right, groundTop + 0.05f),
            Flow = StrokeFlow.Calm,
            Palette = Stubble,
            Seed = StubbleSeed,
            Cell = new Vector2(0.45f, 0.12f),
            Length = new Vector2(0.3f, 0.55f),
            Width = new Vector2(0.04f, 0.07f),
            Opacity = new Vector2(0.7f, 1f),
        }.Paint(painting);
    }

    /// <summary>Clumps of dark near wheat from <paramref name="bottom"/> up to <paramref name="top"/>, leaning with the wind, a few ears lit.</summary>
    public static void PaintNear(StrokePainting painting, float left, float right, float bottom, float top)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(NearSeed);
        for (var x = left + random.Range(1f, 3f); x < right; x += random.Range(6f, 10f))
        {
            var stalks = random.RangeInclusive(16, 26);
            var spread = random.Range(1f, 1.9f);
            for (var i = 0; i < stalks; i++)
            {
                var foot = new Vector2(x + random.Range(-spread, spread), bottom);
                var height = (top - bottom) * (1f - 0.45f * MathF.Abs(foot.X - x) / spread) * random.Range(0.75f, 1f);
                var tip = foot + new Vector2(-random.Range(0.2f, 0.8f), height);
                var along = tip - foot;
                var angle = MathF.Atan2(along.Y, along.X);
                painting.AddStroke((foot + tip) / 2f, new Vector2(along.Length() / 2f, random.Range(0.06f, 0.1f)), angle, Near.Pick(random, out _));
                var ear = Color.Lerp(Near.LastShade, Wheat.Shade(4), random.Range(0f, 0.5f));
                painting.AddStroke(tip, new Vector2(random.Range(0.18f, 0.28f), random.Range(0.06f, 0.09f)), angle + random.Range(-0.3f, 0.3f), ear.WithAlpha(random.Range(0.8f, 1f)));
            }
        }
    }
}
