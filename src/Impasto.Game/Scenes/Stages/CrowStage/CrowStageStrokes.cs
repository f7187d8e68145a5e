using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>What is painted on each of the Crow stage's layers, stroke by stroke, each layer from its own seed.</summary>
public static class CrowStageStrokes
{
    private const ulong SkySeed = 0xC20_5C1, GlowSeed = 0xC20_6A0, ArmSeed = 0xC20_A2A, HillSeed = 0xC20_4111, TreeSeed = 0xC20_C1E5,
        PathSeed = 0xC20_9A7, WheatSeed = 0xC20_3EA7, FrontSeed = 0xC20_F207, NearSeed = 0xC20_4EA2;

    // Swirls every this far across the sky, and cypresses about every this far across the land.
    private const float SwirlSpacing = 7.5f, TreeSpacing = 9f;

    private static StagePalette Colours => CrowStagePalette.Colours;

    /// <summary>The turbulent sky: swirling blue-green strokes, a row of great swirls, and the last orange of the day along <paramref name="horizon"/>.</summary>
    public static void Sky(StrokePainting p, Vector2 min, Vector2 max, float horizon)
    {
        var swirls = new List<(Vector2 Center, float Radius, float Strength)>();
        var random = new GameRandom(ArmSeed);
        var turn = 1f;
        for (var x = min.X + SwirlSpacing / 2f; x < max.X; x += SwirlSpacing)
        {
            var at = new Vector2(x + random.Range(-1.5f, 1.5f), horizon + random.Range(3.2f, 5f));
            swirls.Add((at, random.Range(1.8f, 2.7f), turn * random.Range(1.2f, 1.6f)));
            turn = -turn;
        }
        new StrokeField
        {
            Min = min,
            Max = max,
            Flow = StrokeFlow.Swirl,
            Palette = Colours.Sky,
            Seed = SkySeed,
            Swirls = swirls,
            Cell = new Vector2(1.15f, 0.5f),
            Length = new Vector2(0.7f, 1.1f),
            Width = new Vector2(0.13f, 0.22f),
            Opacity = new Vector2(0.6f, 0.9f),
        }.Paint(p);
        new StrokeField
        {
            Min = new Vector2(min.X, horizon - 2f),
            Max = new Vector2(max.X, horizon + 1.3f),
            Flow = StrokeFlow.Calm,
            Palette = Colours.Accent,
            Seed = GlowSeed,
            Cell = new Vector2(1.3f, 0.4f),
            Length = new Vector2(0.7f, 1.3f),
            Width = new Vector2(0.1f, 0.17f),
            Opacity = new Vector2(0.35f, 0.75f),
            // The glow thins upward into the blue.
            Inside = at => at.Y < horizon + 1.3f * Hash01(at),
        }.Paint(p);
        var light = Colours.Sky.LastShade;
        foreach (var swirl in swirls) SwirlArms.Paint(p, random, swirl.Center, swirl.Radius, MathF.Sign(swirl.Strength), light);
    }

    /// <summary>Far hills in dark blue-green under the sky, with black-green cypresses flaring up out of them.</summary>
    public static void FarLand(StrokePainting p, Vector2 min, Vector2 max, float horizon)
    {
        float HillTop(float x) => horizon + 0.4f + 0.6f * MathF.Sin(0.23f * x) + 0.35f * MathF.Sin(0.61f * x + 1f);
        p.AddBlock(min, new Vector2(max.X, horizon - 0.3f), Colours.FarLand.Ground);
        new StrokeField
        {
            Min = min,
            Max = new Vector2(max.X, horizon + 1.6f),
            Flow = StrokeFlow.Calm,
            Palette = Colours.FarLand,
            Seed = HillSeed,
            Cell = new Vector2(0.9f, 0.3f),
            Length = new Vector2(0.5f, 0.9f),
            Width = new Vector2(0.1f, 0.17f),
            Opacity = new Vector2(0.85f, 1f),
            Inside = at => at.Y < HillTop(at.X) - 0.1f,
        }.Paint(p);
        var random = new GameRandom(TreeSeed);
        for (var x = min.X + TreeSpacing / 2f; x < max.X; x += TreeSpacing)
        {
            var at = x + random.Range(-3f, 3f);
            Cypress(p, random, new Vector2(at, HillTop(at) - 0.4f), random.Range(3.2f, 4.6f));
            if (random.Value() < 0.5f) Cypress(p, random, new Vector2(at + random.Range(0.7f, 1.1f), HillTop(at + 1f) - 0.4f), random.Range(1.8f, 2.6f));
        }
    }

    /// <summary>How much higher the wheat stands at <paramref name="x"/>: it rises past the arena into the distance, where the painter walks off.</summary>
    public static float Rise(float x, float riseFrom) => CrowStageLayers.FarRise * SmoothStep((x - riseFrom) / CrowStageLayers.RiseLength);

    /// <summary>The field: gold wheat behind the fight, rising into the distance past <paramref name="riseFrom"/>, the dusty path the fight stands on,
    /// and the shaded wheat in front of it down past the view.</summary>
    public static void Field(StrokePainting p, float left, float right, float bottom, float groundTop, float riseFrom)
    {
        float WheatTop(float x) => groundTop + CrowStageLayers.WheatHeight - 0.3f + Rise(x, riseFrom) + 0.18f * MathF.Sin(1.7f * x) + 0.12f * MathF.Sin(4.3f * x + 0.5f);
        var wheat = Colours.Field;
        var body = groundTop + CrowStageLayers.WheatHeight - 0.75f;
        p.AddBlock(new Vector2(left, groundTop), new Vector2(right, body), wheat.Shade(1));
        for (var x = riseFrom; x < right; x += 0.5f) p.AddBlock(new Vector2(x, body - 0.1f), new Vector2(x + 0.55f, body + Rise(x, riseFrom)), wheat.Shade(1));
        new StrokeField
        {
            Min = new Vector2(left, groundTop - 0.2f),
            Max = new Vector2(right, groundTop + CrowStageLayers.WheatHeight + CrowStageLayers.FarRise),
            Flow = StrokeFlow.Wind,
            Palette = wheat,
            Seed = WheatSeed,
            Direction = MathF.PI / 2f - 0.35f,
            Cell = new Vector2(0.26f, 0.3f),
            Length = new Vector2(0.22f, 0.4f),
            Width = new Vector2(0.045f, 0.075f),
            Opacity = new Vector2(0.75f, 1f),
            Inside = at => at.Y < WheatTop(at.X),
        }.Paint(p);

        var shade = Palette.Of(Color.Lerp(wheat.Ground, Colours.Near.Ground, 0.55f), [.. wheat.Shades.Select(c => Color.Lerp(c, Colours.Near.Ground, 0.5f))]);
        p.AddBlock(new Vector2(left, bottom), new Vector2(right, groundTop - 0.4f), shade.Ground);
        new StrokeField
        {
            Min = new Vector2(left, bottom),
            Max = new Vector2(right, groundTop - 0.35f),
            Flow = StrokeFlow.Wind,
            Palette = shade,
            Seed = FrontSeed,
            Direction = MathF.PI / 2f - 0.3f,
            Cell = new Vector2(0.34f, 0.36f),
            Length = new Vector2(0.3f, 0.5f),
            Width = new Vector2(0.06f, 0.1f),
            Opacity = new Vector2(0.7f, 1f),
        }.Paint(p);

        var path = Colours.Ground;
        p.AddBlock(new Vector2(left, groundTop - 0.55f), new Vector2(right, groundTop + 0.05f), path.Ground);
        new StrokeField
        {
            Min = new Vector2(left, groundTop - 0.55f),
            Max = new Vector2(right, groundTop + 0.05f),
            Flow = StrokeFlow.Calm,
            Palette = path,
            Seed = PathSeed,
            Cell = new Vector2(0.55f, 0.14f),
            Length = new Vector2(0.35f, 0.7f),
            Width = new Vector2(0.05f, 0.08f),
            Opacity = new Vector2(0.6f, 0.95f),
        }.Paint(p);
    }

    /// <summary>Clumps of dark near wheat, tall and leaning, with a few lit ears, up to <paramref name="top"/>.</summary>
    public static void Near(StrokePainting p, float left, float right, float bottom, float top)
    {
        var random = new GameRandom(NearSeed);
        var near = Colours.Near;
        for (var x = left + random.Range(1f, 4f); x < right; x += random.Range(5f, 9f))
        {
            var stalks = random.RangeInclusive(14, 24);
            var spread = random.Range(0.9f, 1.8f);
            for (var i = 0; i < stalks; i++)
            {
                var foot = new Vector2(x + random.Range(-spread, spread), bottom);
                var tip = new Vector2(foot.X + random.Range(0.2f, 0.9f), top - random.Range(0f, 1.6f) * (MathF.Abs(foot.X - x) / spread + 0.3f));
                var middle = (foot + tip) / 2f;
                var along = tip - foot;
                var angle = MathF.Atan2(along.Y, along.X);
                p.AddStroke(middle, new Vector2(along.Length() / 2f, random.Range(0.05f, 0.09f)), angle, near.Pick(random, out _));
                var ear = Color.Lerp(near.LastShade, Colours.Field.Shade(3), random.Range(0f, 0.6f));
                p.AddStroke(tip, new Vector2(random.Range(0.16f, 0.26f), random.Range(0.05f, 0.08f)), angle + random.Range(-0.3f, 0.3f), ear.WithAlpha(random.Range(0.8f, 1f)));
            }
        }
    }

    /// <summary>A cypress: a dark flame of upward strokes that sways side to side as it narrows.</summary>
    private static void Cypress(StrokePainting p, GameRandom random, Vector2 foot, float height)
    {
        var dark = Colours.FarLand;
        var width = height * 0.17f;
        const int steps = 16;
        for (var i = 0; i < steps; i++)
        {
            var t = i / (float)steps;
            var sway = MathF.Sin(t * 7f + foot.X) * width * 0.35f;
            var at = foot + new Vector2(sway, t * height);
            var girth = width * (1f - t * 0.85f);
            for (var side = -1; side <= 1; side += 2)
            {
                var lean = MathF.PI / 2f + side * (0.35f + 0.3f * (1f - t));
                var radii = new Vector2(height * 0.09f + girth * 0.4f, girth * 0.35f);
                p.AddStroke(at + new Vector2(side * girth * 0.35f, 0f), radii, lean, Color.Lerp(dark.Shade(0), dark.Shade(2), random.Range(0f, 1f)));
            }
        }
        // One pale lick of light up the side the glow falls on.
        p.AddStroke(foot + new Vector2(width * 0.25f, height * 0.45f), new Vector2(height * 0.25f, width * 0.12f), MathF.PI / 2f - 0.1f, dark.Shade(3).WithAlpha(0.7f));
    }

    private static float SmoothStep(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>A fixed pseudo-random value in [0, 1) for a point, so a ragged edge stays put without drawing on a generator.</summary>
    private static float Hash01(Vector2 at)
    {
        var h = MathF.Sin(at.X * 12.9898f + at.Y * 78.233f) * 43758.547f;
        return h - MathF.Floor(h);
    }
}
