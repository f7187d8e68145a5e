using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The House stage's painting: a yellow house with green shutters at a street corner, its neighbours and the street, under a hard, deep blue sky.</summary>
/// <remarks>Placed by its own seeded generator, so it looks the same every time and never draws on the run's random numbers. The sky is baked once into one picture.</remarks>
public static class HouseStageScenery
{
    /// <summary>Sorting layers: the far buildings, the house, its details; all over the sky and under the ground and the characters.</summary>
    public const int FarLayer = Backdrop.SkyLayer + 2, HouseLayer = Backdrop.SkyLayer + 3, DetailLayer = Backdrop.SkyLayer + 4;

    private const ulong Seed = 0x4805_5E00;

    /// <summary>Brush marks per square unit of wall: enough to read as paint; every mark is drawn each frame.</summary>
    private const float StrokesPerUnit = 0.6f;

    private static readonly Color Sky = new(24, 58, 168);
    private static readonly Color SkyDeep = new(14, 34, 118);
    private static readonly Color SkyLight = new(70, 120, 226);
    private static readonly Color Yellow = new(240, 196, 52);
    private static readonly Color YellowLight = new(252, 226, 110);
    private static readonly Color YellowDark = new(206, 150, 36);
    private static readonly Color Green = new(44, 122, 80);
    private static readonly Color GreenDark = new(22, 76, 50);
    private static readonly Color Pink = new(222, 150, 118);
    private static readonly Color Ochre = new(188, 128, 62);
    private static readonly Color Roof = new(198, 88, 52);
    private static readonly Color Ink = new(40, 28, 24);
    private static readonly Color Window = new(30, 44, 92);

    /// <summary>Paints the sky and the street between <paramref name="left"/> and <paramref name="right"/>, the house's door at <paramref name="doorX"/>.</summary>
    public static void Paint(Scene scene, float left, float right, float groundTop, float doorX)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var random = new GameRandom(Seed);
        var min = new Vector2(left - 14f, groundTop - 1f);
        var max = new Vector2(right + 14f, groundTop + 19f);
        PaintSky(scene, random, min, max);
        var strokes = scene.Create("House Street").Add<StrokeBatch>();
        strokes.SortingLayer = DetailLayer;
        Building(scene, strokes, random, "Left Houses", new Vector2(left - 12f, groundTop), new Vector2(doorX - 5.2f, groundTop + 6.5f), Pink, FarLayer);
        Building(scene, strokes, random, "Yellow House", new Vector2(doorX - 5f, groundTop), new Vector2(doorX + 5f, groundTop + 8.5f), Yellow, HouseLayer);
        Building(scene, strokes, random, "Corner House", new Vector2(doorX + 5.2f, groundTop), new Vector2(doorX + 10f, groundTop + 10f), YellowDark, HouseLayer);
        Building(scene, strokes, random, "Far Block", new Vector2(doorX + 10.6f, groundTop), new Vector2(right + 14f, groundTop + 5.5f), Ochre, FarLayer);
        Roofline(scene, new Vector2(doorX - 5.3f, groundTop + 8.5f), 10.6f, Roof);
        Roofline(scene, new Vector2(doorX + 5f, groundTop + 10f), 5.2f, Roof);
        for (var row = 0; row < 2; row++)
        {
            for (var i = -2; i <= 2; i++)
            {
                if (row == 0 && i == 0) continue;
                Shutters(scene, new Vector2(doorX + i * 1.9f, groundTop + 2f + row * 3.4f));
            }
        }
        Shutters(scene, new Vector2(doorX + 7.6f, groundTop + 3.5f));
        Shutters(scene, new Vector2(doorX + 7.6f, groundTop + 7f));
        Door(scene, new Vector2(doorX, groundTop));
    }

    private static void PaintSky(Scene scene, GameRandom random, Vector2 min, Vector2 max)
    {
        var painting = new StrokePainting();
        // Hard blue laid in short level strokes, deeper high up and paler toward the roofs.
        for (var y = min.Y; y < max.Y; y += 0.55f)
        {
            var height = (y - min.Y) / (max.Y - min.Y);
            for (var x = min.X; x < max.X; x += 1.3f)
            {
                var at = new Vector2(x + random.Range(-0.5f, 0.5f), y + random.Range(-0.2f, 0.2f));
                var tint = Color.Lerp(Color.Lerp(SkyLight, SkyDeep, height), random.Value() < 0.5f ? Sky : SkyLight, random.Range(0f, 0.5f));
                painting.AddStroke(at, new Vector2(random.Range(0.9f, 1.6f), random.Range(0.18f, 0.3f)), random.Range(-0.12f, 0.12f), tint);
            }
        }
        var sky = scene.Create("House Sky").Add<BakedPainting>();
        sky.Painting = painting;
        sky.Min = min;
        sky.Max = max;
        sky.Background = Sky;
        sky.Key = nameof(HouseStageScenery);
        sky.PixelsPerUnit = 24f;
        sky.SortingLayer = Backdrop.SkyLayer;
    }

    private static void Building(Scene scene, StrokeBatch strokes, GameRandom random, string name, Vector2 min, Vector2 max, Color color, int layer)
    {
        var o = scene.Create(name);
        o.Transform.Position = new Vector3((min + max) / 2f, 0f);
        var size = max - min;
        // The ink outline as four thin edges, not a box under the wall: on software GL every covered pixel costs.
        var half = size / 2f;
        Edge(o, new Vector2(size.X + 0.16f, 0.08f), new Vector2(0f, half.Y + 0.04f), layer);
        Edge(o, new Vector2(0.08f, size.Y), new Vector2(-half.X - 0.04f, 0f), layer);
        Edge(o, new Vector2(0.08f, size.Y), new Vector2(half.X + 0.04f, 0f), layer);
        var wall = o.Add<ShapeDrawable>().SetBox(size);
        wall.Color = color;
        wall.SortingLayer = layer;
        wall.OrderInLayer = 1;
        var light = Color.Lerp(color, YellowLight, 0.5f);
        var dark = Color.Lerp(color, Color.Black, 0.2f);
        var count = (int)(size.X * size.Y * StrokesPerUnit);
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(random.Range(min.X, max.X), random.Range(min.Y, max.Y));
            var vertical = random.Value() < 0.6f;
            var radii = vertical ? new Vector2(random.Range(0.06f, 0.12f), random.Range(0.3f, 0.7f)) : new Vector2(random.Range(0.3f, 0.8f), random.Range(0.06f, 0.12f));
            strokes.Add(at, radii, random.Range(-0.15f, 0.15f), (random.Value() < 0.5f ? light : dark).WithAlpha(random.Range(0.35f, 0.7f)));
        }
    }

    private static void Edge(SceneObject owner, Vector2 size, Vector2 at, int layer)
    {
        var edge = owner.CreateChild("Ink").Add<ShapeDrawable>().SetBox(size, at);
        edge.Color = Ink;
        edge.SortingLayer = layer;
        edge.OrderInLayer = 2;
    }

    private static void Roofline(Scene scene, Vector2 left, float width, Color color)
    {
        var roof = scene.Create("Roof").Add<ShapeDrawable>().SetPolygon([new(left.X - 0.3f, left.Y), new(left.X + width + 0.3f, left.Y), new(left.X + width, left.Y + 0.6f), new(left.X, left.Y + 0.6f)]);
        roof.Color = color;
        roof.SortingLayer = DetailLayer;
    }

    private static void Shutters(Scene scene, Vector2 at)
    {
        var o = scene.Create("Window");
        o.Transform.Position = new Vector3(at, 0f);
        Box(o, "Glass", new Vector2(0.8f, 1.3f), Vector2.Zero, Window, 0);
        Box(o, "ShutterL", new Vector2(0.42f, 1.4f), new Vector2(-0.62f, 0f), Green, 1);
        Box(o, "ShutterR", new Vector2(0.42f, 1.4f), new Vector2(0.62f, 0f), Green, 1);
        Box(o, "Sill", new Vector2(1.7f, 0.14f), new Vector2(0f, -0.76f), GreenDark, 2);
    }

    private static void Door(Scene scene, Vector2 foot)
    {
        var o = scene.Create("House Door");
        o.Transform.Position = new Vector3(foot.X, foot.Y + 1.3f, 0f);
        Box(o, "Frame", new Vector2(1.7f, 2.8f), Vector2.Zero, Ink, 0);
        Box(o, "Leaf", new Vector2(1.4f, 2.6f), new Vector2(0f, -0.1f), Green, 1);
        Box(o, "Panel", new Vector2(0.12f, 2.2f), new Vector2(0f, -0.1f), GreenDark, 2);
        Box(o, "Step", new Vector2(2.2f, 0.3f), new Vector2(0f, -1.35f), Ochre, 3);
    }

    private static void Box(SceneObject owner, string name, Vector2 size, Vector2 at, Color color, int order)
    {
        var box = owner.CreateChild(name).Add<ShapeDrawable>().SetBox(size, at);
        box.Color = color;
        box.SortingLayer = DetailLayer;
        box.OrderInLayer = order;
    }
}
