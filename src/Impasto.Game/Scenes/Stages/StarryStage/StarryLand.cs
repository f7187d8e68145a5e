using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The land under the tutorial's sky: two lines of blue hills, a sleeping village with lit windows and a spire, and a cypress like a dark flame.</summary>
/// <remarks>Placed by its own seeded generator, so the land looks the same every time and never draws on the run's random numbers.</remarks>
public static class StarryLand
{
    /// <summary>Sorting layers: the far hills, the near hills, the village on them, and the cypress in front of the ground.</summary>
    public const int FarHillLayer = Backdrop.SkyLayer + 4, NearHillLayer = Backdrop.SkyLayer + 5, VillageLayer = Backdrop.SkyLayer + 6,
        CypressLayer = Backdrop.GroundLayer + 2;

    /// <summary>Where the village lies along the near hills.</summary>
    public const float VillageLeft = 3.5f, VillageRight = 17f;

    /// <summary>Where the cypress stands, and how tall it grows.</summary>
    public const float CypressX = -7.4f, CypressHeight = 10.5f;

    private const ulong Seed = 0x1A4D_5CA9;
    private const float HillStep = 0.8f;

    private static readonly Color FarHill = new(36, 56, 104);
    private static readonly Color FarHillLight = new(58, 86, 140);
    private static readonly Color NearHill = new(22, 34, 62);
    private static readonly Color NearHillLight = new(36, 58, 88);
    private static readonly Color House = new(16, 22, 42);
    private static readonly Color Roof = new(30, 34, 60);
    private static readonly Color Window = new(255, 204, 84);
    private static readonly Color Cypress = new(12, 28, 26);
    private static readonly Color CypressLight = new(34, 70, 52);
    private static readonly Color CypressDark = new(6, 14, 20);

    /// <summary>Height of the far hills' line at <paramref name="x"/>.</summary>
    public static float FarHillTop(float x) => 2.2f + 0.8f * MathF.Sin(0.23f * x + 0.6f) + 0.35f * MathF.Sin(0.61f * x + 2f);

    /// <summary>Height of the near hills' line at <paramref name="x"/>.</summary>
    public static float NearHillTop(float x) => 0.95f + 0.35f * MathF.Sin(0.37f * x + 2.2f) + 0.15f * MathF.Sin(0.9f * x);

    /// <summary>Paints the hills and the village from <paramref name="left"/> to <paramref name="right"/>, and the cypress.</summary>
    public static void Paint(Scene scene, float left, float right, float groundTop)
    {
        var random = new GameRandom(Seed);
        Hill(scene, random, "Far Hills", left, right, groundTop, FarHillTop, FarHill, FarHillLight, FarHillLayer);
        Hill(scene, random, "Near Hills", left, right, groundTop, NearHillTop, NearHill, NearHillLight, NearHillLayer);
        Village(scene, random);
        CypressTree(scene, random, groundTop);
    }

    private static void Hill(Scene scene, GameRandom random, string name, float left, float right, float bottom, Func<float, float> top,
        Color color, Color light, int layer)
    {
        var outline = new List<Vector2> { new(right, bottom - 0.5f), new(left, bottom - 0.5f) };
        for (var x = left; x <= right + 0.01f; x += HillStep) outline.Add(new Vector2(x, top(x)));
        var o = scene.Create(name);
        var body = o.Add<ShapeDrawable>().SetPolygon(outline.ToArray());
        body.Color = color;
        body.SortingLayer = layer;

        // Strokes that follow the slope, as the brush shaped the hills.
        var marks = o.CreateChild("Marks").Add<StrokeBatch>();
        marks.SortingLayer = layer;
        marks.OrderInLayer = 1;
        for (var x = left + 0.5f; x < right; x += 1.1f)
        {
            var y = top(x) - random.Range(0.15f, 0.7f);
            if (y < bottom) continue;
            var slope = MathF.Atan((top(x + 0.2f) - top(x - 0.2f)) / 0.4f);
            var tint = Color.Lerp(color, light, random.Range(0.4f, 1f)).WithAlpha(random.Range(0.5f, 0.8f));
            marks.Add(new Vector2(x, y), new Vector2(random.Range(0.5f, 0.9f), random.Range(0.06f, 0.11f)), slope, tint);
        }
    }

    private static void Village(Scene scene, GameRandom random)
    {
        var village = scene.Create("Village");
        for (var x = VillageLeft; x < VillageRight; x += random.Range(0.8f, 1.3f))
        {
            var width = random.Range(0.6f, 1f);
            var height = random.Range(0.4f, 0.7f);
            var baseY = NearHillTop(x) - 0.35f;
            Shape(village, "House", [new(x, baseY), new(x + width, baseY), new(x + width, baseY + height), new(x, baseY + height)], House, 0);
            var peak = x + width * random.Range(0.35f, 0.65f);
            Shape(village, "Roof", [new(x - 0.08f, baseY + height), new(x + width + 0.08f, baseY + height), new(peak, baseY + height + random.Range(0.25f, 0.45f))], Roof, 0);
            if (random.Value() < 0.6f)
            {
                var wx = x + random.Range(0.15f, width - 0.3f);
                var wy = baseY + height * random.Range(0.3f, 0.55f);
                Shape(village, "Window", [new(wx, wy), new(wx + 0.14f, wy), new(wx + 0.14f, wy + 0.14f), new(wx, wy + 0.14f)], Window, 1);
            }
        }

        // The church: a taller body and a thin spire over the roofs.
        const float churchX = 10.2f;
        var churchBase = NearHillTop(churchX) - 0.35f;
        Shape(village, "Church", [new(churchX, churchBase), new(churchX + 0.9f, churchBase), new(churchX + 0.9f, churchBase + 1.1f), new(churchX, churchBase + 1.1f)], House, 2);
        Shape(village, "Spire", [new(churchX + 0.25f, churchBase + 1.1f), new(churchX + 0.65f, churchBase + 1.1f), new(churchX + 0.45f, churchBase + 3.1f)], House, 2);
        Shape(village, "Church Window", [new(churchX + 0.36f, churchBase + 0.45f), new(churchX + 0.54f, churchBase + 0.45f), new(churchX + 0.54f, churchBase + 0.75f), new(churchX + 0.36f, churchBase + 0.75f)], Window, 3);
    }

    private static void Shape(SceneObject parent, string name, Vector2[] outline, Color color, int order)
    {
        var shape = parent.CreateChild(name).Add<ShapeDrawable>().SetPolygon(outline);
        shape.Color = color;
        shape.SortingLayer = VillageLayer;
        shape.OrderInLayer = order;
    }

    private static void CypressTree(Scene scene, GameRandom random, float groundTop)
    {
        var o = scene.Create("Cypress");
        o.Transform.Position = new Vector3(CypressX, groundTop, 0f);
        // Two wavering edges meeting in a tip: widest low down, swaying like a flame as it rises.
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        const int steps = 14;
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var y = t * CypressHeight;
            var half = 0.75f * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.15f + 0.12f)) * (1f - t * 0.55f);
            var sway = 0.35f * MathF.Sin(t * 5.5f);
            left.Add(new Vector2(sway - half - random.Range(0f, 0.12f), y));
            right.Add(new Vector2(sway + half + random.Range(0f, 0.12f), y));
        }
        right.Reverse();
        var outline = new List<Vector2>(left);
        outline.AddRange(right.Skip(1));
        var body = o.Add<ShapeDrawable>().SetPolygon(outline.ToArray());
        body.Color = Cypress;
        body.SortingLayer = CypressLayer;

        var flames = o.CreateChild("Flames").Add<StrokeBatch>();
        flames.SortingLayer = CypressLayer;
        flames.OrderInLayer = 1;
        for (var i = 0; i < 46; i++)
        {
            var t = random.Range(0.03f, 0.92f);
            var y = t * CypressHeight;
            var half = 0.6f * (1f - t * 0.6f);
            var x = 0.35f * MathF.Sin(t * 5.5f) + random.Range(-half, half);
            // Upward licks that lean with the sway of the trunk.
            var angle = MathF.PI / 2f + 0.35f * MathF.Cos(t * 5.5f) + random.Range(-0.25f, 0.25f);
            var tint = (random.Value() < 0.45f ? CypressLight : CypressDark).WithAlpha(random.Range(0.55f, 0.85f));
            flames.Add(new Vector2(x, y), new Vector2(random.Range(0.45f, 0.85f), random.Range(0.07f, 0.13f)), angle, tint);
        }
    }
}
