using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The street running away behind the fight: dark blue houses with a few warm windows, roofs and chimneys against the stars, over the far cobbles.</summary>
/// <remarks>Kept a shade lighter than the night and sparing with lit windows, so the orange fox and the painter's coat stay the brightest things on the fight's line.</remarks>
public static class CafeFarStreet
{
    private const ulong HouseSeed = 0xCAFE_FA2, StoneSeed = 0xCAFE_FA3;

    private static readonly Color House = new(30, 36, 98);
    private static readonly Color HouseLight = new(48, 56, 126);
    private static readonly Color HouseShade = new(20, 22, 66);
    private static readonly Color Roof = new(22, 20, 58);
    private static readonly Color Window = new(232, 176, 78);
    private static readonly Color Stones = new(30, 34, 86);

    private static readonly Palette FarStones = Palette.Of(Stones, new Color(22, 24, 66), new Color(36, 42, 104), new Color(56, 64, 136), new Color(120, 104, 112));

    /// <summary>Lays the far street into <paramref name="painting"/> between <paramref name="min"/> and <paramref name="max"/>, its houses standing on <paramref name="horizon"/>.</summary>
    public static void Paint(StrokePainting painting, Vector2 min, Vector2 max, float horizon)
    {
        ArgumentNullException.ThrowIfNull(painting);
        painting.AddBlock(min, new Vector2(max.X, horizon + 0.1f), Stones);
        new StrokeField
        {
            Min = min,
            Max = new Vector2(max.X, horizon + 0.1f),
            Flow = StrokeFlow.Calm,
            Palette = FarStones,
            Seed = StoneSeed,
            Cell = new Vector2(0.5f, 0.18f),
            Length = new Vector2(0.2f, 0.34f),
            Width = new Vector2(0.06f, 0.09f),
            Opacity = new Vector2(0.6f, 0.9f),
        }.Paint(painting);

        var random = new GameRandom(HouseSeed);
        // Houses shoulder to shoulder, each its own height; now and then a tower stands over the roofs.
        for (var x = min.X + random.Range(-1f, 0f); x < max.X;)
        {
            var tower = random.Value() < 0.1f;
            var width = tower ? random.Range(1.3f, 1.7f) : random.Range(1.8f, 3.2f);
            var height = tower ? random.Range(4.6f, 5.6f) : random.Range(1.8f, 4f);
            HouseAt(painting, random, new Vector2(x, horizon), width, height);
            x += width - random.Range(0f, 0.2f);
        }
    }

    private static void HouseAt(StrokePainting painting, GameRandom random, Vector2 foot, float width, float height)
    {
        var top = foot + new Vector2(width, height);
        var shade = random.Range(0f, 0.35f);
        // A flat coat a little wider than the dabs, so no night shows down the seams between neighbours.
        painting.AddBlock(new Vector2(foot.X - 0.15f, foot.Y - 0.2f), new Vector2(top.X + 0.15f, top.Y - 0.15f), Color.Lerp(House, HouseShade, shade + 0.2f));
        CafeTerrace.Block(painting, random, foot, top, Color.Lerp(House, HouseShade, shade), Color.Lerp(HouseLight, House, shade), HouseShade);
        if (random.Value() < 0.6f)
        {
            // A pitched roof, laid in level strokes that narrow to the ridge.
            var rise = width * random.Range(0.25f, 0.4f);
            for (var y = 0f; y < rise; y += 0.12f)
            {
                var half = (width / 2f + 0.12f) * (1f - y / rise);
                painting.AddStroke(new Vector2(foot.X + width / 2f, top.Y + y), new Vector2(half + 0.06f, 0.1f), 0f, Roof);
            }
        }
        else
        {
            painting.AddStroke(new Vector2(foot.X + width / 2f, top.Y), new Vector2(width / 2f + 0.1f, 0.12f), 0f, Roof);
            painting.AddStroke(new Vector2(foot.X + width * random.Range(0.25f, 0.75f), top.Y + 0.22f), new Vector2(0.14f, 0.22f), 0f, Roof);
        }
        for (var row = 0; row < 3; row++)
        {
            var y = foot.Y + height * (0.35f + 0.22f * row);
            if (y > top.Y - 0.45f) break;
            for (var k = 0; k < 2; k++)
            {
                // Most windows are dark at this hour; a lit one glows, a dim one only just shows.
                var pick = random.Value();
                if (pick < 0.6f) continue;
                var lit = pick > 0.9f ? Window : Color.Lerp(Window, House, 0.6f);
                var at = new Vector2(foot.X + width * (0.3f + 0.4f * k) + random.Range(-0.05f, 0.05f), y);
                painting.AddStroke(at, new Vector2(0.12f, 0.18f), 0f, lit.WithAlpha(0.9f));
            }
        }
    }
}
