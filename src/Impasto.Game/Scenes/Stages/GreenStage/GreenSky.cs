using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The Green stage's far picture, baked once: a turbulent sky of swirling strokes over rolling hills, dark cypress flames and a far band of wheat.</summary>
/// <remarks>Placed by its own seeded generator, so the stage looks the same every time and never draws on the run's random numbers.</remarks>
public static class GreenSky
{
    private const ulong Seed = 0x6EE1_5C1E;
    private const float CellX = 1.1f, CellY = 0.5f;

    private static readonly Color Sky = new(58, 112, 158);
    private static readonly Color SkyLight = new(126, 182, 204);
    private static readonly Color SkyPale = new(222, 232, 196);
    private static readonly Color Cobalt = new(36, 70, 140);
    private static readonly Color Ochre = new(236, 200, 96);
    private static readonly Color Hill = new(84, 128, 62);
    private static readonly Color HillFar = new(104, 140, 120);
    private static readonly Color Cypress = new(24, 52, 34);
    private static readonly Color CypressLight = new(58, 96, 48);
    private static readonly Color FarWheat = new(210, 170, 62);

    /// <summary>The swirls of the sky: centre, radius and turn (+1 counter-clockwise).</summary>
    private static readonly (Vector2 Center, float Radius, float Turn)[] Swirls =
        [(new(-4f, 11f), 2.6f, 1f), (new(8f, 12.5f), 3.4f, -1f), (new(21f, 10.5f), 2.8f, 1f), (new(31f, 12.5f), 2.2f, -1f)];

    /// <summary>The far hills' top at <paramref name="x"/>: two rolling waves.</summary>
    public static float HillTop(float x, float groundTop) => groundTop + 3.2f + 0.9f * MathF.Sin(0.17f * x + 0.6f) + 0.5f * MathF.Sin(0.41f * x + 1.7f);

    /// <summary>Paints and hangs the far picture over <paramref name="min"/> to <paramref name="max"/>, with a flat colour behind it reaching further.</summary>
    public static BakedPainting Paint(Scene scene, Vector2 min, Vector2 max, float groundTop)
    {
        var random = new GameRandom(Seed);
        var fill = scene.Create("Green Sky").Add<ShapeDrawable>().SetBox(max - min + new Vector2(20f, 20f));
        fill.Transform.Position = new Vector3((min + max) / 2f, 0f);
        fill.Color = Sky;
        fill.SortingLayer = Backdrop.SkyLayer;
        fill.OrderInLayer = -1;

        var painting = new StrokePainting();
        PaintFlow(painting, random, min, max, groundTop);
        foreach (var (center, radius, turn) in Swirls) PaintSwirl(painting, random, center, radius, turn);
        PaintHills(painting, random, min, max, groundTop);
        PaintCypresses(painting, random, min, max, groundTop);

        var sky = scene.Create("Green Sky Painting").Add<BakedPainting>();
        sky.Painting = painting;
        sky.Min = min;
        sky.Max = max;
        sky.Background = Sky;
        sky.PixelsPerUnit = 40f;
        sky.Key = nameof(GreenSky);
        sky.SortingLayer = Backdrop.SkyLayer;
        return sky;
    }

    /// <summary>The sky's flow at <paramref name="p"/>: a restless wave curled round each swirl.</summary>
    private static Vector2 Flow(Vector2 p)
    {
        var flow = new Vector2(1f, 0.5f * MathF.Sin(0.5f * p.X + 0.4f * p.Y));
        foreach (var (center, radius, turn) in Swirls)
        {
            var d = p - center;
            var r = d.Length();
            if (r < 1e-3f) continue;
            flow += new Vector2(-d.Y, d.X) / r * (turn * 3.5f * MathF.Exp(-(r / radius) * (r / radius)));
        }
        return flow;
    }

    private static void PaintFlow(StrokePainting painting, GameRandom random, Vector2 min, Vector2 max, float groundTop)
    {
        for (var y = min.Y + CellY / 2f; y < max.Y; y += CellY)
        {
            for (var x = min.X + CellX / 2f; x < max.X; x += CellX)
            {
                var at = new Vector2(x + random.Range(-0.4f, 0.4f) * CellX, y + random.Range(-0.4f, 0.4f) * CellY);
                if (at.Y < HillTop(at.X, groundTop) - 0.5f) continue;
                var flow = Flow(at);
                var pick = random.Value();
                var low = Math.Clamp((at.Y - groundTop) / 10f, 0f, 1f);
                var tint = pick < 0.1f ? Ochre : pick < 0.25f ? Cobalt : Color.Lerp(Color.Lerp(SkyPale, SkyLight, low), Sky, random.Range(0f, 0.8f));
                painting.AddStroke(at, new Vector2(random.Range(0.8f, 1.3f), random.Range(0.14f, 0.24f)), MathF.Atan2(flow.Y, flow.X), tint.WithAlpha(random.Range(0.55f, 0.85f)));
            }
        }
    }

    private static void PaintSwirl(StrokePainting painting, GameRandom random, Vector2 center, float radius, float turn)
    {
        painting.AddDisc(center, radius * 0.5f, SkyPale.WithAlpha(0.3f));
        for (var arm = 0; arm < 3; arm++)
        {
            var theta = 0.5f;
            while (true)
            {
                var r = 0.2f + radius * 0.07f * theta;
                if (r > radius) break;
                theta += 0.8f / MathF.Max(r, 0.3f);
                var a = arm * MathF.Tau / 3f + turn * theta;
                var at = center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
                var tint = Color.Lerp(SkyPale, arm == 0 ? Ochre : Color.White, random.Range(0f, 0.5f));
                painting.AddStroke(at, new Vector2(random.Range(0.4f, 0.6f), random.Range(0.08f, 0.13f)), a + turn * MathF.PI / 2f, tint.WithAlpha(random.Range(0.6f, 0.9f)));
            }
        }
    }

    private static void PaintHills(StrokePainting painting, GameRandom random, Vector2 min, Vector2 max, float groundTop)
    {
        for (var x = min.X; x < max.X; x += 0.35f)
        {
            var top = HillTop(x, groundTop);
            for (var y = groundTop; y < top; y += 0.3f)
            {
                var far = (y - groundTop) / MathF.Max(0.1f, top - groundTop);
                var tint = Color.Lerp(Hill, HillFar, far * 0.6f + random.Range(-0.1f, 0.2f));
                painting.AddStroke(new Vector2(x + random.Range(-0.15f, 0.15f), y), new Vector2(random.Range(0.35f, 0.6f), random.Range(0.12f, 0.2f)), random.Range(-0.3f, 0.3f), tint.WithAlpha(0.9f));
            }
        }
        // The far wheat: a warm band where the hills meet the field.
        for (var x = min.X; x < max.X; x += 0.25f)
        {
            painting.AddStroke(new Vector2(x, groundTop + random.Range(0.2f, 1.1f)), new Vector2(random.Range(0.3f, 0.5f), 0.1f), random.Range(1.2f, 1.9f), Color.Lerp(FarWheat, Ochre, random.Value()).WithAlpha(0.85f));
        }
    }

    private static void PaintCypresses(StrokePainting painting, GameRandom random, Vector2 min, Vector2 max, float groundTop)
    {
        for (var x = min.X + 6f; x < max.X - 4f; x += random.Range(7f, 13f))
        {
            var height = random.Range(4f, 6.5f);
            var baseY = groundTop + 0.8f;
            for (var y = 0f; y < height; y += 0.18f)
            {
                // A flame: widest a third of the way up, licking to a point, each stroke curling upward.
                var t = y / height;
                var half = 0.6f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.6f)) + 0.05f;
                var sway = 0.25f * MathF.Sin(t * 7f);
                for (var side = -1; side <= 1; side += 2)
                {
                    var at = new Vector2(x + sway + side * random.Range(0f, half), baseY + y);
                    var tint = Color.Lerp(Cypress, CypressLight, random.Range(0f, 0.6f));
                    painting.AddStroke(at, new Vector2(random.Range(0.18f, 0.3f), 0.07f), MathF.PI / 2f + side * random.Range(0.2f, 0.6f), tint.WithAlpha(0.95f));
                }
            }
        }
    }
}
