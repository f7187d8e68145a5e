using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The tutorial's night sky: deep blue brushwork that flows in bands and curls into two great swirls, with a glowing moon.</summary>
/// <remarks>
/// Strokes follow a flow field (a slow wave across the sky plus a vortex at each swirl), laid on a
/// jittered grid so the sky is covered evenly, then each swirl's arms are traced in pale paint.
/// Placed by its own seeded generator, so the sky looks the same every time and never draws on
/// the run's random numbers. It all goes into one <see cref="StrokePainting"/>, hung as a single picture.
/// </remarks>
public static class StarrySky
{
    /// <summary>Sorting layer of the stars: over the painted sky.</summary>
    public const int LightsLayer = Backdrop.SkyLayer + 1;

    /// <summary>The swirls: centre, radius of their pull, and strength (positive turns counter-clockwise).</summary>
    public static readonly (Vector2 Center, float Radius, float Strength)[] Swirls =
    [
        (new Vector2(3f, 7.6f), 2.7f, 1.6f),
        (new Vector2(10f, 6.7f), 1.8f, -1.3f),
    ];

    /// <summary>Where the moon hangs.</summary>
    public static readonly Vector2 MoonAt = new(14.5f, 8f);

    /// <summary>Size of a cell of the stroke grid.</summary>
    private const float CellX = 1.75f, CellY = 0.85f;

    /// <summary>Strokes in the ring round the moon.</summary>
    private const int MoonRings = 26;

    /// <summary>How far the flat night colour reaches beyond the strokes.</summary>
    private const float FillMargin = 8f;

    private const ulong Seed = 0x5747_A55E;

    private static readonly Color Night = new(22, 36, 96);
    private static readonly Color Band = new(52, 86, 176);
    private static readonly Color BandLight = new(84, 124, 206);
    private static readonly Color Violet = new(62, 50, 130);
    private static readonly Color Teal = new(92, 156, 180);
    private static readonly Color SwirlLight = new(176, 204, 238);
    private static readonly Color MoonGlow = new(246, 196, 82);
    private static readonly Color MoonDisc = new(252, 230, 120);
    private static readonly Color MoonShade = new(232, 150, 52);

    /// <summary>Paints the sky over the area from <paramref name="min"/> to <paramref name="max"/>; the stars add their halos to the painting before it is hung with <see cref="Hang"/>.</summary>
    public static StrokePainting Paint(Scene scene, Vector2 min, Vector2 max)
    {
        var random = new GameRandom(Seed);
        var sky = scene.Create("Starry Sky");
        sky.Transform.Position = new Vector3((min + max) / 2f, 0f);
        // The flat colour reaches well past the painting, behind the hills and the end scene's far edge.
        var fill = sky.Add<ShapeDrawable>().SetBox(max - min + new Vector2(2f * FillMargin, 2f * FillMargin));
        fill.Color = Night;
        fill.SortingLayer = Backdrop.SkyLayer;
        fill.OrderInLayer = -1;

        var painting = new StrokePainting();
        PaintFlow(painting, random, min, max);
        foreach (var swirl in Swirls) SwirlArms.Paint(painting, random, swirl.Center, swirl.Radius, MathF.Sign(swirl.Strength), SwirlLight);
        PaintMoon(painting, random);
        return painting;
    }

    /// <summary>Hangs the finished painting over the area from <paramref name="min"/> to <paramref name="max"/>, as one picture behind the stars.</summary>
    public static BakedPainting Hang(Scene scene, StrokePainting painting, Vector2 min, Vector2 max)
    {
        var sky = scene.Create("Sky Painting").Add<BakedPainting>();
        sky.Painting = painting;
        sky.Min = min;
        sky.Max = max;
        sky.Background = Night;
        // Both copies of the tutorial hang the same painting, so they share one image.
        sky.Key = nameof(StarrySky);
        sky.SortingLayer = Backdrop.SkyLayer;
        return sky;
    }

    /// <summary>The direction the paint flows at <paramref name="p"/>: a wave across the sky, curled round each swirl.</summary>
    public static Vector2 Flow(Vector2 p)
    {
        var flow = new Vector2(1f, 0.35f * MathF.Sin(0.45f * p.X + 0.3f * p.Y));
        foreach (var (center, radius, strength) in Swirls)
        {
            var d = p - center;
            var r = d.Length();
            if (r < 1e-3f) continue;
            var pull = strength * 3f * MathF.Exp(-(r / radius) * (r / radius));
            flow += new Vector2(-d.Y, d.X) / r * pull;
        }
        return flow;
    }

    private static void PaintFlow(StrokePainting batch, GameRandom random, Vector2 min, Vector2 max)
    {
        for (var y = min.Y + CellY / 2f; y < max.Y; y += CellY)
        {
            for (var x = min.X + CellX / 2f; x < max.X; x += CellX)
            {
                var at = new Vector2(x + random.Range(-0.4f, 0.4f) * CellX, y + random.Range(-0.4f, 0.4f) * CellY);
                // Strokes the far hills would cover are never seen: leave them out.
                if (at.Y < StarryLand.FarHillTop(at.X) - 0.4f) continue;
                var flow = Flow(at);
                var angle = MathF.Atan2(flow.Y, flow.X);
                var radii = new Vector2(random.Range(0.85f, 1.35f), random.Range(0.15f, 0.24f));
                batch.AddStroke(at, radii, angle, Tint(random, at).WithAlpha(random.Range(0.55f, 0.85f)));
            }
        }
    }

    /// <summary>A stroke's colour by where it lies: pale near the swirls and the moon, violet low in the sky, blue bands elsewhere.</summary>
    private static Color Tint(GameRandom random, Vector2 at)
    {
        var nearSwirl = 0f;
        foreach (var (center, radius, _) in Swirls) nearSwirl = MathF.Max(nearSwirl, 1f - Vector2.Distance(at, center) / (radius * 1.3f));
        var nearMoon = 1f - Vector2.Distance(at, MoonAt) / 3.4f;
        if (nearMoon > 0f && random.Value() < nearMoon) return Color.Lerp(BandLight, MoonGlow, random.Range(0.4f, 0.9f));
        if (nearSwirl > 0f && random.Value() < nearSwirl) return Color.Lerp(BandLight, SwirlLight, random.Range(0.3f, 1f));
        var pick = random.Value();
        if (at.Y < 3.5f && pick < 0.45f) return Color.Lerp(Violet, Band, random.Range(0f, 0.5f));
        if (pick < 0.12f) return Teal;
        return Color.Lerp(Band, BandLight, random.Range(0f, 1f));
    }

    private static void PaintMoon(StrokePainting painting, GameRandom random)
    {
        painting.AddDisc(MoonAt, 2.3f, MoonGlow.WithAlpha(0.14f));
        painting.AddDisc(MoonAt, 1.5f, MoonGlow.WithAlpha(0.3f));
        for (var i = 0; i < MoonRings; i++)
        {
            var a = i * MathF.Tau / MoonRings + random.Range(-0.1f, 0.1f);
            var r = random.Range(1.15f, 1.9f);
            var at = MoonAt + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            painting.AddStroke(at, new Vector2(random.Range(0.35f, 0.55f), random.Range(0.07f, 0.12f)), a + MathF.PI / 2f,
                Color.Lerp(MoonGlow, MoonDisc, random.Range(0f, 1f)).WithAlpha(random.Range(0.5f, 0.85f)));
        }
        painting.AddDisc(MoonAt, 0.95f, MoonDisc);
        // The shaded side turns the full disc into a fat crescent with an orange heart.
        painting.AddDisc(MoonAt + new Vector2(0.32f, 0.18f), 0.72f, MoonShade);
    }
}
