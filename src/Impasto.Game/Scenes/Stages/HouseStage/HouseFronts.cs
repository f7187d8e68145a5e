using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The street corner on the fight's own plane: the yellow house with green shutters and its door, the taller corner house beside it,
/// the pink houses up the street to the left and the low ochre block to the right, each brushed in thick strokes and outlined in ink.</summary>
public static class HouseFronts
{
    /// <summary>How high the yellow house's wall stands, the corner house's, the pink houses' and the ochre block's.</summary>
    public const float HouseHeight = 8.5f, CornerHeight = 10f, LeftHeight = 6.5f, BlockHeight = 5.5f;

    /// <summary>Half the yellow house's width.</summary>
    public const float HalfWidth = 5f;

    private const ulong Seed = 0x4805_5E01;

    /// <summary>Brush marks per square unit of wall.</summary>
    private const float StrokesPerUnit = 1.6f;

    private static readonly Color Yellow = new(240, 196, 52);
    private static readonly Color YellowLight = new(252, 226, 110);
    private static readonly Color YellowDark = new(206, 150, 36);
    private static readonly Color Green = new(44, 122, 80);
    private static readonly Color GreenLight = new(80, 158, 104);
    private static readonly Color GreenDark = new(22, 76, 50);
    private static readonly Color Pink = new(222, 150, 118);
    private static readonly Color Ochre = new(188, 128, 62);
    private static readonly Color Roof = new(198, 88, 52);
    private static readonly Color Ink = new(40, 28, 24);
    private static readonly Color Window = new(30, 44, 92);
    private static readonly Color Glass = new(70, 96, 170);

    /// <summary>Lays the houses into <paramref name="painting"/> from <paramref name="left"/> to <paramref name="right"/>, the ground's top at <paramref name="groundTop"/>, the door at <paramref name="doorX"/>.</summary>
    public static void Paint(StrokePainting painting, float left, float right, float groundTop, float doorX)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(Seed);
        var house = doorX - HalfWidth;
        // Neighbours shoulder to shoulder, the nearer house's outline over the farther's edge, so no sky shows between them.
        Wall(painting, random, new Vector2(left, groundTop), new Vector2(house + 0.3f, groundTop + LeftHeight), Pink);
        Wall(painting, random, new Vector2(doorX + HalfWidth + 4.7f, groundTop), new Vector2(right, groundTop + BlockHeight), Ochre);
        Wall(painting, random, new Vector2(house, groundTop), new Vector2(doorX + HalfWidth, groundTop + HouseHeight), Yellow);
        Wall(painting, random, new Vector2(doorX + HalfWidth, groundTop), new Vector2(doorX + HalfWidth + 5f, groundTop + CornerHeight), YellowDark);
        RoofBand(painting, random, new Vector2(house - 0.3f, groundTop + HouseHeight), HalfWidth * 2f + 0.6f);
        RoofBand(painting, random, new Vector2(doorX + HalfWidth, groundTop + CornerHeight), 5.4f);
        for (var row = 0; row < 2; row++)
        {
            for (var i = -2; i <= 2; i++)
            {
                if (row == 0 && i == 0) continue;
                Shutters(painting, random, new Vector2(doorX + i * 1.9f, groundTop + 2f + row * 3.4f));
            }
        }
        Shutters(painting, random, new Vector2(doorX + 7.6f, groundTop + 3.5f));
        Shutters(painting, random, new Vector2(doorX + 7.6f, groundTop + 7f));
        // The neighbours' windows: plain dark panes, no shutters, so the yellow house stays the picture's heart.
        for (var x = house - 2.2f; x > left + 0.8f; x -= 2.6f) Pane(painting, new Vector2(x, groundTop + 4f));
        for (var x = doorX + HalfWidth + 7.4f; x < right - 0.8f; x += 2.8f) Pane(painting, new Vector2(x, groundTop + 3.4f));
        Door(painting, new Vector2(doorX, groundTop));
    }

    /// <summary>A wall: a flat coat, thick upright and level marks of lighter and darker paint over it, and an ink outline brushed round it.</summary>
    private static void Wall(StrokePainting painting, GameRandom random, Vector2 min, Vector2 max, Color color)
    {
        painting.AddBlock(min, max, color);
        var light = Color.Lerp(color, YellowLight, 0.5f);
        var dark = Color.Lerp(color, Color.Black, 0.18f);
        var size = max - min;
        var count = (int)(size.X * size.Y * StrokesPerUnit);
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(random.Range(min.X + 0.2f, max.X - 0.2f), random.Range(min.Y + 0.2f, max.Y - 0.2f));
            var upright = random.Value() < 0.6f;
            var radii = new Vector2(random.Range(0.35f, 0.85f), random.Range(0.09f, 0.16f));
            var angle = (upright ? MathF.PI / 2f : 0f) + random.Range(-0.15f, 0.15f);
            painting.AddStroke(at, radii, angle, (random.Value() < 0.5f ? light : dark).WithAlpha(random.Range(0.35f, 0.7f)));
        }
        Outline(painting, random, min, max);
    }

    /// <summary>Ink along a rectangle's sides and top, in a few overlapping strokes each, so the line wavers as a brush's does.</summary>
    private static void Outline(StrokePainting painting, GameRandom random, Vector2 min, Vector2 max)
    {
        for (var x = min.X; x < max.X; x += 0.9f) painting.AddStroke(new Vector2(x + 0.45f, max.Y + random.Range(-0.02f, 0.02f)), new Vector2(0.55f, 0.06f), random.Range(-0.02f, 0.02f), Ink);
        foreach (var side in (ReadOnlySpan<float>)[min.X, max.X])
        {
            for (var y = min.Y; y < max.Y; y += 0.9f) painting.AddStroke(new Vector2(side + random.Range(-0.02f, 0.02f), y + 0.45f), new Vector2(0.55f, 0.05f), MathF.PI / 2f + random.Range(-0.02f, 0.02f), Ink);
        }
    }

    private static void RoofBand(StrokePainting painting, GameRandom random, Vector2 left, float width)
    {
        painting.AddBlock(left, left + new Vector2(width, 0.55f), Roof);
        for (var x = left.X + 0.2f; x < left.X + width - 0.2f; x += 0.35f)
        {
            var tint = Color.Lerp(Roof, random.Value() < 0.5f ? Color.Black : YellowLight, random.Range(0.1f, 0.3f));
            painting.AddStroke(new Vector2(x, left.Y + random.Range(0.15f, 0.4f)), new Vector2(0.22f, 0.09f), random.Range(-0.3f, 0.3f), tint);
        }
        painting.AddStroke(new Vector2(left.X + width / 2f, left.Y + 0.58f), new Vector2(width / 2f, 0.05f), 0f, Ink);
    }

    private static void Shutters(StrokePainting painting, GameRandom random, Vector2 at)
    {
        painting.AddBlock(at - new Vector2(0.4f, 0.65f), at + new Vector2(0.4f, 0.65f), Window);
        painting.AddStroke(at + new Vector2(-0.12f, 0.25f), new Vector2(0.22f, 0.05f), 0.6f, Glass.WithAlpha(0.7f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var middle = at + new Vector2(side * 0.62f, 0f);
            painting.AddBlock(middle - new Vector2(0.21f, 0.7f), middle + new Vector2(0.21f, 0.7f), Green);
            // The slats, brushed across in a lighter and a darker green.
            for (var y = -0.55f; y < 0.6f; y += 0.22f)
            {
                painting.AddStroke(middle + new Vector2(0f, y), new Vector2(0.17f, 0.04f), random.Range(-0.1f, 0.1f), (random.Value() < 0.5f ? GreenLight : GreenDark).WithAlpha(0.8f));
            }
        }
        painting.AddBlock(at + new Vector2(-0.85f, -0.83f), at + new Vector2(0.85f, -0.69f), GreenDark);
    }

    private static void Pane(StrokePainting painting, Vector2 at)
    {
        painting.AddBlock(at - new Vector2(0.45f, 0.7f), at + new Vector2(0.45f, 0.7f), Ink);
        painting.AddBlock(at - new Vector2(0.36f, 0.6f), at + new Vector2(0.36f, 0.6f), Window);
        painting.AddStroke(at + new Vector2(-0.1f, 0.2f), new Vector2(0.2f, 0.05f), 0.6f, Glass.WithAlpha(0.6f));
    }

    private static void Door(StrokePainting painting, Vector2 foot)
    {
        var middle = foot + new Vector2(0f, 1.3f);
        painting.AddBlock(middle - new Vector2(0.85f, 1.4f), middle + new Vector2(0.85f, 1.4f), Ink);
        painting.AddBlock(middle - new Vector2(0.7f, 1.4f), middle + new Vector2(0.7f, 1.2f), Green);
        painting.AddBlock(middle - new Vector2(0.06f, 1.2f), middle + new Vector2(0.06f, 1f), GreenDark);
        foreach (var side in (ReadOnlySpan<float>)[-0.35f, 0.35f]) painting.AddStroke(middle + new Vector2(side, 0.1f), new Vector2(0.9f, 0.05f), MathF.PI / 2f, GreenLight.WithAlpha(0.6f));
        painting.AddBlock(foot + new Vector2(-1.1f, -0.2f), foot + new Vector2(1.1f, 0.1f), Ochre);
    }
}
