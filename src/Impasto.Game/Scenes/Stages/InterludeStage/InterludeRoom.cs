using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>The interlude's painting: the painter's small room at night, its bed and chair under a lamp, a window on the town where a train passes.</summary>
/// <remarks>Baked once into layers: the night drifts behind the window as the view glides from it to the room, and the easel passes in front.
/// Placed by seeded generators, so it looks the same every time and never draws on the run's random numbers.</remarks>
public static class InterludeRoom
{
    /// <summary>Sorting layers from the back: the night through the window, the train, the wall, the furniture.</summary>
    public const int NightLayer = Backdrop.SkyLayer, TrainLayer = Backdrop.SkyLayer + 1, WallLayer = Backdrop.SkyLayer + 3, FurnitureLayer = Backdrop.SkyLayer + 4;

    /// <summary>The window's centre and size.</summary>
    public static readonly Vector2 WindowAt = new(3.5f, 4f), WindowSize = new(3.4f, 3f);

    /// <summary>The train's speed in the window view's units (a fiftieth of the world's): it crosses the window in about four seconds.</summary>
    public const float TrainSpeed = 40f;

    /// <summary>How much of the camera's travel the night through the window and the easel in front move with.</summary>
    public static readonly Vector2 NightFollow = new(0.5f, 0.5f), NearFollow = new(-0.3f, 0f);

    /// <summary>Sorting layer of the easel nearest the eye, over the painter.</summary>
    public const int NearLayer = 12;

    /// <summary>Where the town's roofs meet the night, seen from the room's view: along the window's lower part, under the passing train.</summary>
    public const float TownLine = 2.6f;

    /// <summary>The height the room's view is centred at once the camera has turned from the window.</summary>
    public const float RoomViewY = 3f;

    /// <summary>Where the easel stands, seen with the camera at rest.</summary>
    public const float EaselX = 7.9f;

    private const float PixelsPerUnit = 48f;

    private static readonly Color Night = new(14, 20, 60);
    private static readonly Color TrainBody = new(24, 22, 30);
    private static readonly Color TrainLight = new(255, 210, 90);

    /// <summary>Paints the room for a camera that may go anywhere <paramref name="view"/> allows, its door by the wall at <paramref name="left"/>,
    /// over a floor whose top is <paramref name="floor"/>; returns the train.</summary>
    public static Train Paint(Scene scene, ParallaxView view, float left, float floor)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var room = scene.Create("Room");
        foreach (var layer in Layers(view, left, floor)) layer.Hang(room);
        return CreateTrain(scene);
    }

    /// <summary>The room's layers, farthest first: the night through the window, the wall, the furniture in three pictures, the floor, the easel.</summary>
    public static ParallaxLayer[] Layers(ParallaxView view, float left, float floor)
    {
        var half = WindowSize / 2f;
        // The night is seen only through the window: it covers the opening from every place the camera can look from, and no more.
        var nightMin = WindowAt - half - view.CameraMax * NightFollow - new Vector2(0.3f, 0.3f);
        var nightMax = WindowAt + half - view.CameraMin * NightFollow + new Vector2(0.3f, 0.3f);
        var townLine = TownLine - RoomViewY * NightFollow.Y;
        var plane = view.Span(Vector2.Zero);
        var near = view.Span(NearFollow);
        var easel = EaselX - view.Offset(NearFollow).X;
        var clear = Night.WithAlpha(0f);
        void PaintFurniture(StrokePainting p) => InterludeRoomPainting.Furniture(p, WindowAt, WindowSize, floor);
        ParallaxLayer Furniture(string key, Vector2 min, Vector2 max) => new()
        {
            Key = key,
            Min = min,
            Max = max,
            SortingLayer = FurnitureLayer,
            PixelsPerUnit = PixelsPerUnit,
            Background = clear,
            Paint = PaintFurniture,
        };
        return
        [
            new ParallaxLayer
            {
                Key = "Interlude.Night", Min = nightMin, Max = nightMax, Follow = NightFollow, SortingLayer = NightLayer, PixelsPerUnit = PixelsPerUnit, Background = Night,
                Paint = p => InterludeRoomPainting.NightView(p, nightMin, nightMax, townLine),
            },
            new ParallaxLayer
            {
                Key = "Interlude.Wall", Min = plane.Min with { Y = floor - 0.1f }, Max = plane.Max with { Y = floor + 10f }, SortingLayer = WallLayer, PixelsPerUnit = PixelsPerUnit, Background = clear,
                Paint = p => InterludeRoomPainting.Wall(p, plane.Min with { Y = floor - 0.1f }, plane.Max with { Y = floor + 10f }, WindowAt, WindowSize, left, floor),
            },
            Furniture("Interlude.WindowAndLamp", new Vector2(-3.6f, WindowAt.Y - half.Y - 0.3f), new Vector2(WindowAt.X + half.X + 0.4f, WindowAt.Y + half.Y + 0.3f)),
            Furniture("Interlude.Bed", new Vector2(-6.7f, floor - 0.1f), new Vector2(-2.3f, floor + 2.8f)),
            Furniture("Interlude.Chair", new Vector2(5.8f, floor - 0.1f), new Vector2(7.2f, floor + 2.8f)),
            new ParallaxLayer
            {
                Key = "Interlude.Floor", Min = plane.Min, Max = plane.Max with { Y = floor }, SortingLayer = Backdrop.GroundLayer, PixelsPerUnit = PixelsPerUnit, Background = clear,
                Paint = p => InterludeRoomPainting.Floor(p, plane.Min.X, plane.Max.X, plane.Min.Y, floor),
            },
            new ParallaxLayer
            {
                Key = "Interlude.Easel", Min = new Vector2(easel - 1.3f, near.Min.Y), Max = new Vector2(easel + 1.3f, floor + 2.9f), Follow = NearFollow, SortingLayer = NearLayer,
                PixelsPerUnit = PixelsPerUnit, Background = clear, Paint = p => InterludeRoomPainting.Easel(p, easel, near.Min.Y, floor),
            },
        ];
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

    private static void Part(SceneObject owner, string name, Vector2 at, Vector2 size, Color color, int order)
    {
        var part = owner.CreateChild(name).Add<ShapeDrawable>().SetBox(size, at);
        part.Color = color;
        part.SortingLayer = TrainLayer;
        part.OrderInLayer = order;
    }
}
