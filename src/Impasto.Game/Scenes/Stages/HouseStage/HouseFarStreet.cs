using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The far end of the street, over the roofs of the corner: tall town houses in pale ochre, salmon, lilac and cream, with red roofs and chimneys.</summary>
/// <remarks>Mixed a little toward the sky's blue, so they sit back behind the yellow house and never compete with the fighters.</remarks>
public static class HouseFarStreet
{
    private const ulong Seed = 0x4805_FA2;

    /// <summary>How far toward the sky's blue the far walls are mixed.</summary>
    public const float Haze = 0.16f;

    private static readonly Color[] Walls = [new(230, 188, 116), new(228, 150, 118), new(192, 156, 192), new(238, 214, 156)];
    private static readonly Color Roof = new(176, 84, 56);
    private static readonly Color Ink = new(52, 40, 48);
    private static readonly Color Window = new(46, 60, 110);

    /// <summary>Lays the far street into <paramref name="painting"/> between <paramref name="min"/> and <paramref name="max"/>, its houses standing on <paramref name="horizon"/>, hazed toward <paramref name="sky"/>.</summary>
    public static void Paint(StrokePainting painting, Vector2 min, Vector2 max, float horizon, Color sky)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        painting.AddBlock(min, new Vector2(max.X, horizon + 0.2f), Color.Lerp(Walls[0], sky, Haze + 0.1f));
        for (var x = min.X + random.Range(-1f, 0f); x < max.X;)
        {
            var width = random.Range(2f, 3.6f);
            var height = random.Range(6.8f, 9.6f);
            House(painting, random, new Vector2(x, horizon), width, height, sky);
            x += width + random.Range(-0.1f, 0.4f);
        }
    }

    private static void House(StrokePainting painting, GameRandom random, Vector2 foot, float width, float height, Color sky)
    {
        var wall = Color.Lerp(Walls[random.RangeInclusive(0, Walls.Length - 1)], sky, Haze);
        var top = foot + new Vector2(width, height);
        painting.AddBlock(foot, top, wall);
        for (var y = foot.Y + 0.4f; y < top.Y - 0.3f; y += 0.55f)
        {
            for (var x = foot.X + 0.35f; x < top.X - 0.3f; x += random.Range(0.45f, 0.8f))
            {
                var tint = Color.Lerp(wall, random.Value() < 0.5f ? Color.White : new Color(120, 60, 40), random.Range(0.1f, 0.25f));
                painting.AddStroke(new Vector2(x, y + random.Range(-0.1f, 0.1f)), new Vector2(random.Range(0.35f, 0.6f), random.Range(0.1f, 0.16f)), MathF.PI / 2f + random.Range(-0.2f, 0.2f), tint.WithAlpha(0.8f));
            }
        }
        var roof = Color.Lerp(Roof, sky, Haze * 0.7f);
        painting.AddBlock(new Vector2(foot.X - 0.1f, top.Y), new Vector2(top.X + 0.1f, top.Y + 0.35f), roof);
        if (random.Value() < 0.6f)
        {
            var chimney = foot.X + width * random.Range(0.2f, 0.8f);
            painting.AddBlock(new Vector2(chimney - 0.15f, top.Y + 0.3f), new Vector2(chimney + 0.15f, top.Y + 0.85f), roof);
        }
        var pane = Color.Lerp(Window, sky, Haze * 0.5f);
        // Only the upper floors' windows show over the roofs in front: two rows, a few to a house.
        for (var y = top.Y - 1.2f; y > top.Y - 3.2f; y -= 1.6f)
        {
            for (var x = foot.X + 0.6f; x < top.X - 0.4f; x += 1.2f) painting.AddBlock(new Vector2(x - 0.16f, y - 0.3f), new Vector2(x + 0.16f, y + 0.3f), pane);
        }
        painting.AddStroke(new Vector2(foot.X, (foot.Y + top.Y) / 2f), new Vector2(height / 2f, 0.04f), MathF.PI / 2f, Color.Lerp(Ink, sky, Haze).WithAlpha(0.8f));
    }
}
