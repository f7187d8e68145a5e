using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>Paints scenery with shapes: skies of swirling translucent strokes, blocks of earth with brush marks.</summary>
/// <remarks>Strokes are placed by a generator seeded from the scene's name, so a stage looks the same every time
/// and its scenery never draws on the run's random numbers.</remarks>
public static class Backdrop
{
    /// <summary>Sorting layer of skies.</summary>
    public const int SkyLayer = -10;

    /// <summary>Sorting layer of ground and walls.</summary>
    public const int GroundLayer = 5;

    /// <summary>A sky over the area centred at <paramref name="center"/>: a base colour and many swirling strokes.</summary>
    public static void PaintSky(Scene scene, Vector2 center, Vector2 size, Color baseColor, int strokes = 90)
    {
        var random = new GameRandom(Seed(scene.Name + "sky"));
        var sky = scene.Create("Sky");
        sky.Transform.Position = new Vector3(center, 0f);
        var fill = sky.Add<ShapeDrawable>().SetBox(size);
        fill.Color = baseColor;
        fill.SortingLayer = SkyLayer;
        fill.OrderInLayer = -1;

        var light = Color.Lerp(baseColor, new Color(170, 200, 240), 0.6f);
        var warm = new Color(240, 210, 110);
        var batch = sky.CreateChild("Strokes").Add<StrokeBatch>();
        batch.SortingLayer = SkyLayer;
        for (var i = 0; i < strokes; i++)
        {
            var x = random.Range(-size.X / 2f, size.X / 2f);
            var y = random.Range(-size.Y / 2f, size.Y / 2f);
            // Strokes lean with a slow swirl around the sky's centre, as a brush would, but stay mostly level.
            var swirl = MathF.Sin(MathF.Atan2(y, x) * 2f) * 0.45f + random.Range(-0.12f, 0.12f);
            var radii = new Vector2(random.Range(1.5f, 3.8f), random.Range(0.14f, 0.34f));
            var tint = random.Value() < 0.12f ? warm : Color.Lerp(baseColor, light, random.Range(0.2f, 1f));
            batch.Add(new Vector2(x, y), radii, swirl, tint.WithAlpha(random.Range(0.25f, 0.55f)));
        }
    }

    /// <summary>Paints a solid block of <paramref name="size"/> on <paramref name="owner"/>, with brush marks and an optional top band.</summary>
    public static void PaintBlock(SceneObject owner, Vector2 size, Color color, Color? top)
    {
        var random = new GameRandom(Seed(owner.Scene.Name + owner.Name));
        var body = owner.Add<ShapeDrawable>().SetBox(size);
        body.Color = color;
        body.SortingLayer = GroundLayer;

        var marks = (int)Math.Clamp(size.X * size.Y * 1.2f, 4f, 160f);
        var dark = Color.Lerp(color, Color.Black, 0.25f);
        var pale = Color.Lerp(color, Color.White, 0.2f);
        var batch = owner.CreateChild("Marks").Add<StrokeBatch>();
        batch.SortingLayer = GroundLayer;
        batch.OrderInLayer = 1;
        for (var i = 0; i < marks; i++)
        {
            var at = new Vector2(random.Range(-size.X / 2f + 0.3f, size.X / 2f - 0.3f), random.Range(-size.Y / 2f + 0.1f, size.Y / 2f - 0.15f));
            var angle = random.Range(-0.25f, 0.25f);
            var radii = new Vector2(random.Range(0.3f, 0.9f), random.Range(0.04f, 0.09f));
            batch.Add(at, radii, angle, (random.Value() < 0.5f ? dark : pale).WithAlpha(0.6f));
        }

        if (top is not { } band) return;
        var edge = owner.CreateChild("Top");
        edge.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        var tufts = new List<Vector2> { new(-size.X / 2f, -0.22f) };
        for (var x = -size.X / 2f; x <= size.X / 2f; x += 0.35f) tufts.Add(new Vector2(x, random.Range(0.02f, 0.12f)));
        tufts.Add(new Vector2(size.X / 2f, -0.22f));
        var grass = edge.Add<ShapeDrawable>().SetPolygon(tufts.ToArray());
        grass.Color = band;
        grass.SortingLayer = GroundLayer;
        grass.OrderInLayer = 2;
    }

    private static ulong Seed(string text)
    {
        var h = 14695981039346656037UL;
        foreach (var c in text)
        {
            h ^= c;
            h *= 1099511628211UL;
        }
        return h;
    }
}
