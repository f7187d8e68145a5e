using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The Green stage's near painting: a field of wheat behind the fight and two cypresses flaring up out of it, each laid down once as one batch of triangles.</summary>
/// <remarks>Placed by its own seeded generator, so the stage looks the same every time and never draws on the run's random numbers.</remarks>
public static class GreenStageScenery
{
    /// <summary>Sorting layers, back to front: the far picture, its clouds high and low, the storm's veil over them, the thunder clouds, the near cypresses and wheat, the flowers.</summary>
    public const int HighCloudLayer = Backdrop.SkyLayer + 1, LowCloudLayer = Backdrop.SkyLayer + 2, VeilLayer = Backdrop.SkyLayer + 3, ThunderLayer = Backdrop.SkyLayer + 4, CypressLayer = Backdrop.SkyLayer + 5, FieldLayer = Backdrop.SkyLayer + 6, FlowerLayer = Backdrop.SkyLayer + 7;

    /// <summary>How high the near wheat stands above the ground's top.</summary>
    public const float WheatHeight = 2.1f;

    private const ulong Seed = 0x6EE1_F1E1;

    private static readonly Color Wheat = new(226, 180, 56);
    private static readonly Color WheatLight = new(250, 224, 110);
    private static readonly Color WheatDark = new(166, 116, 36);
    private static readonly Color WheatGreen = new(128, 150, 52);
    private static readonly Color Cypress = new(20, 46, 30);
    private static readonly Color CypressMid = new(40, 78, 42);
    private static readonly Color CypressLight = new(86, 124, 54);

    /// <summary>Paints the near field and cypresses between <paramref name="left"/> and <paramref name="right"/>.</summary>
    public static void Paint(Scene scene, float left, float right, float groundTop)
    {
        var random = new GameRandom(Seed);
        var corners = new List<Vector2>();
        var tints = new List<Color>();
        foreach (var x in new[] { left + 4f, right - 5f }) PaintCypress(corners, tints, random, x, groundTop + 0.6f, random.Range(7f, 8.5f));
        Batch(scene, "Cypresses", corners, tints, CypressLayer);

        corners.Clear();
        tints.Clear();
        PaintWheat(corners, tints, random, left - 12f, right - left + 24f, groundTop);
        Batch(scene, "Green Wheat", corners, tints, FieldLayer);
    }

    private static void PaintWheat(List<Vector2> corners, List<Color> tints, GameRandom random, float left, float width, float groundTop)
    {
        var previousTop = groundTop + WheatHeight;
        for (var x = left; x < left + width; x += 0.8f)
        {
            var top = groundTop + WheatHeight + random.Range(-0.3f, 0.3f);
            Quad(corners, tints, new Vector2(x, groundTop - 0.2f), new Vector2(x + 0.8f, groundTop - 0.2f), new Vector2(x + 0.8f, top), new Vector2(x, previousTop), Wheat);
            previousTop = top;
        }
        var count = (int)(width * 13f);
        for (var i = 0; i < count; i++)
        {
            var y = random.Range(0f, WheatHeight + 0.2f);
            var at = new Vector2(left + random.Range(0f, width), groundTop + y);
            // The ears lean the way the wind blows, more at the top of the stalks.
            var turn = MathF.PI / 2f + 0.25f + random.Range(-0.35f, 0.35f) * (0.5f + y / WheatHeight);
            var pick = random.Value();
            var tint = (pick < 0.35f ? WheatLight : pick < 0.65f ? WheatDark : pick < 0.88f ? Wheat : WheatGreen).WithAlpha(random.Range(0.6f, 0.95f));
            Lozenge(corners, tints, at, turn, random.Range(0.18f, 0.4f), random.Range(0.04f, 0.08f), tint);
        }
    }

    /// <summary>A cypress: a dark flame of curling strokes, widest a third of the way up, its tip licking sideways.</summary>
    private static void PaintCypress(List<Vector2> corners, List<Color> tints, GameRandom random, float x, float baseY, float height)
    {
        for (var y = 0f; y < height; y += 0.1f)
        {
            var t = y / height;
            var half = 0.95f * MathF.Sin(MathF.PI * MathF.Pow(t, 0.55f)) + 0.08f;
            var sway = 0.35f * MathF.Sin(t * 6.5f) * t;
            for (var k = 0; k < 3; k++)
            {
                var side = random.Range(-1f, 1f);
                var at = new Vector2(x + sway + side * half, baseY + y);
                var tint = k == 0 ? Cypress : random.Value() < 0.7f ? CypressMid : CypressLight;
                Lozenge(corners, tints, at, MathF.PI / 2f - side * 0.7f + random.Range(-0.2f, 0.2f), random.Range(0.22f, 0.42f), random.Range(0.06f, 0.1f), tint);
            }
        }
    }

    private static void Batch(Scene scene, string name, List<Vector2> corners, List<Color> tints, int layer)
    {
        var batch = scene.Create(name).Add<WheatField>();
        batch.SetTriangles(corners.ToArray(), tints.ToArray());
        batch.SortingLayer = layer;
    }

    private static void Lozenge(List<Vector2> corners, List<Color> tints, Vector2 at, float turn, float length, float breadth, Color tint)
    {
        var (sin, cos) = MathF.SinCos(turn);
        var along = new Vector2(cos, sin) * length;
        var across = new Vector2(-sin, cos) * breadth;
        Quad(corners, tints, at - along, at - across, at + along, at + across, tint);
    }

    private static void Quad(List<Vector2> corners, List<Color> tints, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        corners.AddRange([a, b, c, a, c, d]);
        for (var k = 0; k < 6; k++) tints.Add(color);
    }
}
