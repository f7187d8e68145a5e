using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The Green stage's sky, baked once: a turbulent blue of swirling strokes, pale toward the hills, curling round a row of great swirls.</summary>
/// <remarks>Placed by its own seeded generator, so the stage looks the same every time and never draws on the run's random numbers.</remarks>
public static class GreenSky
{
    /// <summary>How far apart the great swirls turn across the sky, about, and how high over the field they turn.</summary>
    public const float SwirlSpacing = 11f, SwirlHeight = 8.8f;

    /// <summary>The sky's base colour, under every stroke.</summary>
    public static readonly Color Base = new(58, 112, 158);

    private const ulong Seed = 0x6EE1_5C1E;
    private const float CellX = 1.1f, CellY = 0.5f;

    private static readonly Color SkyLight = new(126, 182, 204);
    private static readonly Color SkyPale = new(222, 232, 196);
    private static readonly Color Cobalt = new(36, 70, 140);
    private static readonly Color Ochre = new(236, 200, 96);

    /// <summary>Lays the sky into <paramref name="painting"/> from <paramref name="min"/> to <paramref name="max"/>, the field's line at <paramref name="horizon"/> in the sky's own units.</summary>
    public static void Paint(StrokePainting painting, Vector2 min, Vector2 max, float horizon)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        var swirls = new List<(Vector2 Center, float Radius, float Turn)>();
        var turn = 1f;
        for (var x = min.X + random.Range(2f, 5f); x < max.X; x += SwirlSpacing * random.Range(0.85f, 1.15f), turn = -turn)
        {
            swirls.Add((new Vector2(x, horizon + SwirlHeight + random.Range(-1f, 1f)), random.Range(2.2f, 3.3f), turn));
        }
        for (var y = min.Y + CellY / 2f; y < max.Y; y += CellY)
        {
            for (var x = min.X + CellX / 2f; x < max.X; x += CellX)
            {
                var at = new Vector2(x + random.Range(-0.4f, 0.4f) * CellX, y + random.Range(-0.4f, 0.4f) * CellY);
                var flow = Flow(at, swirls);
                var pick = random.Value();
                var low = Math.Clamp((at.Y - horizon) / 10f, 0f, 1f);
                var tint = pick < 0.1f ? Ochre : pick < 0.25f ? Cobalt : Color.Lerp(Color.Lerp(SkyPale, SkyLight, low), Base, random.Range(0f, 0.8f));
                painting.AddStroke(at, new Vector2(random.Range(0.8f, 1.3f), random.Range(0.14f, 0.24f)), MathF.Atan2(flow.Y, flow.X), tint.WithAlpha(random.Range(0.55f, 0.85f)));
            }
        }
        foreach (var (center, radius, spin) in swirls) PaintSwirl(painting, random, center, radius, spin);
    }

    /// <summary>The sky's flow at <paramref name="p"/>: a restless wave curled round each swirl.</summary>
    private static Vector2 Flow(Vector2 p, List<(Vector2 Center, float Radius, float Turn)> swirls)
    {
        var flow = new Vector2(1f, 0.5f * MathF.Sin(0.5f * p.X + 0.4f * p.Y));
        foreach (var (center, radius, turn) in swirls)
        {
            var d = p - center;
            var r = d.Length();
            if (r < 1e-3f) continue;
            flow += new Vector2(-d.Y, d.X) / r * (turn * 3.5f * MathF.Exp(-(r / radius) * (r / radius)));
        }
        return flow;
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
}
