using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>The interlude's painting: the painter's small room at night, its bed and chair under a lamp, a window on the town where a train passes.</summary>
/// <remarks>Placed by its own seeded generator, so it looks the same every time and never draws on the run's random numbers.</remarks>
public static class InterludeRoom
{
    /// <summary>Sorting layers from the back: the night through the window, the train, the wall, the furniture.</summary>
    public const int NightLayer = Backdrop.SkyLayer, TrainLayer = Backdrop.SkyLayer + 1, WallLayer = Backdrop.SkyLayer + 3, FurnitureLayer = Backdrop.SkyLayer + 4;

    /// <summary>The window's centre and size.</summary>
    public static readonly Vector2 WindowAt = new(3.5f, 4f), WindowSize = new(3.4f, 3f);

    /// <summary>The train's speed in the window view's units (a fiftieth of the world's): it crosses the window in about four seconds.</summary>
    public const float TrainSpeed = 40f;

    private const ulong Seed = 0x0200_3317;

    private static readonly Color WallPaint = new(58, 64, 132);
    private static readonly Color WallLight = new(96, 104, 178);
    private static readonly Color WallWarm = new(150, 120, 110);
    private static readonly Color Night = new(14, 20, 60);
    private static readonly Color Star = new(250, 232, 150);
    private static readonly Color TrainBody = new(24, 22, 30);
    private static readonly Color TrainLight = new(255, 210, 90);
    private static readonly Color Wood = new(214, 160, 60);
    private static readonly Color WoodDark = new(150, 96, 36);
    private static readonly Color Blanket = new(196, 52, 40);
    private static readonly Color Pillow = new(226, 222, 170);
    private static readonly Color Straw = new(232, 196, 96);
    private static readonly Color Lamp = new(255, 214, 110);
    private static readonly Color Ink = new(20, 16, 30);

    /// <summary>Paints the room between <paramref name="left"/> and <paramref name="right"/> over a floor whose top is <paramref name="floor"/>; returns the train.</summary>
    public static Train Paint(Scene scene, float left, float right, float floor)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var random = new GameRandom(Seed);
        var top = floor + 10f;
        Box(scene, "Night", WindowAt, WindowSize + new Vector2(0.4f, 0.4f), Night, NightLayer);
        var stars = scene.Create("Town Night").Add<StrokeBatch>();
        stars.SortingLayer = NightLayer;
        stars.OrderInLayer = 1;
        for (var i = 0; i < 40; i++)
        {
            var at = WindowAt + new Vector2(random.Range(-1.7f, 1.7f), random.Range(-0.2f, 1.5f));
            stars.Add(at, new Vector2(random.Range(0.03f, 0.08f), random.Range(0.03f, 0.08f)), 0f, Star.WithAlpha(random.Range(0.5f, 1f)));
        }
        for (var x = -1.6f; x < 1.7f; x += 0.35f)
        {
            stars.Add(WindowAt + new Vector2(x, -1.25f + random.Range(0f, 0.3f)), new Vector2(0.2f, random.Range(0.2f, 0.5f)), 0f, new Color(30, 30, 58));
        }
        var train = CreateTrain(scene);

        // The wall round the window, in four pieces, so the night and the train show only through the opening.
        var half = WindowSize / 2f;
        Wall(scene, random, "Wall Left", new Vector2(left - 4f, floor), new Vector2(WindowAt.X - half.X, top));
        Wall(scene, random, "Wall Right", new Vector2(WindowAt.X + half.X, floor), new Vector2(right + 4f, top));
        Wall(scene, random, "Wall Below", new Vector2(WindowAt.X - half.X, floor), new Vector2(WindowAt.X + half.X, WindowAt.Y - half.Y));
        Wall(scene, random, "Wall Above", new Vector2(WindowAt.X - half.X, WindowAt.Y + half.Y), new Vector2(WindowAt.X + half.X, top));
        Frame(scene, WindowAt, WindowSize);

        var glow = scene.Create("Lamp Glow").Add<StrokeBatch>();
        glow.SortingLayer = WallLayer;
        glow.OrderInLayer = 5;
        // Warm dabs scattered round the lamp, thinning outward, rather than rings that would band.
        for (var i = 0; i < 60; i++)
        {
            var reach = random.Range(0f, 1f);
            var angle = random.Range(0f, MathF.Tau);
            var at = new Vector2(-3f, 5f) + new Vector2(MathF.Cos(angle) * 3.2f, MathF.Sin(angle) * 2.4f) * reach;
            glow.Add(at, new Vector2(random.Range(0.5f, 0.9f), random.Range(0.12f, 0.2f)), random.Range(-0.4f, 0.4f), Lamp.WithAlpha(0.22f * (1f - reach)));
        }
        var shade = scene.Create("Lamp Shade").Add<ShapeDrawable>().SetPolygon([new(-3.45f, 5.2f), new(-2.55f, 5.2f), new(-2.8f, 5.75f), new(-3.2f, 5.75f)]);
        shade.Color = Lamp;
        shade.SortingLayer = FurnitureLayer;
        Box(scene, "Lamp Stem", new Vector2(-3f, 4.6f), new Vector2(0.08f, 1.2f), WoodDark, FurnitureLayer);
        Box(scene, "Door", new Vector2(left + 1.5f, floor + 2.4f), new Vector2(2f, 4.8f), WoodDark, WallLayer, 6);
        Box(scene, "Picture Frame", new Vector2(-0.5f, 5.2f), new Vector2(1.6f, 1.2f), Wood, WallLayer, 6);
        Box(scene, "Picture", new Vector2(-0.5f, 5.2f), new Vector2(1.3f, 0.9f), new Color(238, 200, 60), WallLayer, 7);
        Bed(scene, new Vector2(-4.5f, floor));
        Chair(scene, new Vector2(6.5f, floor));
        return train;
    }

    private static Train CreateTrain(Scene scene)
    {
        var view = scene.Create("Window View");
        view.Transform.Position = new Vector3(WindowAt.X, WindowAt.Y - 0.75f, 0f);
        view.Transform.LocalScale = new Vector3(0.025f, 0.025f, 1f);
        var o = view.CreateChild("Train");
        o.Transform.LocalPosition = new Vector3(Train.WrapAt, 0f, 0f);
        for (var car = 0; car < 5; car++)
        {
            var x = car * 26f;
            Part(o, "Car", new Vector2(x, 0f), new Vector2(24f, 12f), TrainBody, 0);
            for (var w = 0; w < 4; w++) Part(o, "Light", new Vector2(x - 8f + w * 5.5f, 1.5f), new Vector2(3f, 3.5f), TrainLight, 1);
        }
        Part(o, "Smoke", new Vector2(-8f, 12f), new Vector2(14f, 6f), new Color(120, 120, 150, 140), 2);
        var train = o.Add<Train>();
        train.speed = TrainSpeed;
        return train;
    }

    private static void Wall(Scene scene, GameRandom random, string name, Vector2 min, Vector2 max)
    {
        var size = max - min;
        var o = Box(scene, name, (min + max) / 2f, size, WallPaint, WallLayer).SceneObject;
        var strokes = o.CreateChild("Strokes").Add<StrokeBatch>();
        strokes.SortingLayer = WallLayer;
        strokes.OrderInLayer = 1;
        var count = (int)(size.X * size.Y * 1.2f);
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(random.Range(-size.X / 2f, size.X / 2f), random.Range(-size.Y / 2f, size.Y / 2f));
            var tint = random.Value() < 0.15f ? WallWarm : random.Value() < 0.5f ? WallLight : Color.Lerp(WallPaint, Ink, 0.3f);
            strokes.Add(at, new Vector2(random.Range(0.08f, 0.15f), random.Range(0.3f, 0.7f)), random.Range(-0.3f, 0.3f), tint.WithAlpha(random.Range(0.3f, 0.6f)));
        }
    }

    private static void Frame(Scene scene, Vector2 at, Vector2 size)
    {
        var half = size / 2f;
        Box(scene, "Frame Top", at + new Vector2(0f, half.Y), new Vector2(size.X + 0.3f, 0.18f), Wood, FurnitureLayer);
        Box(scene, "Frame Bottom", at - new Vector2(0f, half.Y), new Vector2(size.X + 0.5f, 0.22f), Wood, FurnitureLayer);
        Box(scene, "Frame Left", at - new Vector2(half.X, 0f), new Vector2(0.18f, size.Y), Wood, FurnitureLayer);
        Box(scene, "Frame Right", at + new Vector2(half.X, 0f), new Vector2(0.18f, size.Y), Wood, FurnitureLayer);
        Box(scene, "Mullion", at, new Vector2(0.12f, size.Y), Wood, FurnitureLayer);
        Box(scene, "Transom", at + new Vector2(0f, 0.4f), new Vector2(size.X, 0.1f), Wood, FurnitureLayer);
    }

    private static void Bed(Scene scene, Vector2 foot)
    {
        Box(scene, "Bed Head", foot + new Vector2(-1.9f, 1.3f), new Vector2(0.3f, 2.6f), Wood, FurnitureLayer);
        Box(scene, "Bed Foot", foot + new Vector2(1.9f, 0.8f), new Vector2(0.3f, 1.6f), Wood, FurnitureLayer);
        Box(scene, "Bed Frame", foot + new Vector2(0f, 0.55f), new Vector2(3.8f, 0.35f), WoodDark, FurnitureLayer);
        Box(scene, "Blanket", foot + new Vector2(0.3f, 0.95f), new Vector2(3.2f, 0.55f), Blanket, FurnitureLayer, 2);
        Box(scene, "Pillow", foot + new Vector2(-1.35f, 1.05f), new Vector2(0.8f, 0.45f), Pillow, FurnitureLayer, 3);
    }

    private static void Chair(Scene scene, Vector2 foot)
    {
        Box(scene, "Chair Back", foot + new Vector2(-0.45f, 1.3f), new Vector2(0.14f, 2.6f), Wood, FurnitureLayer);
        Box(scene, "Chair Seat", foot + new Vector2(0f, 1f), new Vector2(1.1f, 0.2f), Straw, FurnitureLayer, 2);
        Box(scene, "Chair Leg F", foot + new Vector2(0.45f, 0.45f), new Vector2(0.12f, 0.9f), Wood, FurnitureLayer);
        Box(scene, "Chair Rung", foot + new Vector2(-0.45f, 2.1f), new Vector2(0.14f, 0.1f), WoodDark, FurnitureLayer, 1);
        Box(scene, "Pipe", foot + new Vector2(0.2f, 1.18f), new Vector2(0.35f, 0.12f), WoodDark, FurnitureLayer, 3);
    }

    private static ShapeDrawable Box(Scene scene, string name, Vector2 at, Vector2 size, Color color, int layer, int order = 0)
    {
        var o = scene.Create(name);
        o.Transform.Position = new Vector3(at, 0f);
        var box = o.Add<ShapeDrawable>().SetBox(size);
        box.Color = color;
        box.SortingLayer = layer;
        box.OrderInLayer = order;
        return box;
    }

    private static void Part(SceneObject owner, string name, Vector2 at, Vector2 size, Color color, int order)
    {
        var part = owner.CreateChild(name).Add<ShapeDrawable>().SetBox(size, at);
        part.Color = color;
        part.SortingLayer = TrainLayer;
        part.OrderInLayer = order;
    }
}
