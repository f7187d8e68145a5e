using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The arena's painting: a stormy blue sky with crows over a field of gold wheat, which the violet Reaper stands out against.</summary>
/// <remarks>Placed by its own seeded generator, so the arena looks the same every time and never draws on the run's random numbers.</remarks>
public static class CrowStageScenery
{
    /// <summary>Sorting layer of the wheat: over the sky, under the ground and the characters.</summary>
    public const int FieldLayer = Backdrop.SkyLayer + 2;

    /// <summary>How high the wheat stands above the ground's top.</summary>
    public const float WheatHeight = 2.4f;

    private const ulong Seed = 0x5EA7_C0C0;

    // Ears per unit of the field's width, and the width of each piece of its ragged top edge.
    private const float EarsPerUnit = 12f;
    private const float FieldStep = 0.8f;

    private static readonly Color StormSky = new(38, 62, 120);
    private static readonly Color Wheat = new(214, 164, 44);
    private static readonly Color WheatLight = new(246, 214, 96);
    private static readonly Color WheatDark = new(150, 98, 30);
    private static readonly Color Stalk = new(112, 128, 46);
    private static readonly Color Crow = new(16, 12, 22);

    /// <summary>Paints the sky and the field behind the stage between <paramref name="left"/> and <paramref name="right"/>.</summary>
    public static void Paint(Scene scene, float left, float right, float groundTop)
    {
        var width = right - left + 24f;
        var middle = (left + right) / 2f;
        Backdrop.PaintSky(scene, new Vector2(middle, groundTop + 8f), new Vector2(width, 20f), StormSky);
        var random = new GameRandom(Seed);
        PaintField(scene, random, middle, width, groundTop);
        PaintCrows(scene, random, middle, width, groundTop);
    }

    private static void PaintField(Scene scene, GameRandom random, float middle, float width, float groundTop)
    {
        var corners = new List<Vector2>();
        var tints = new List<Color>();
        // The field's body: a strip from the ground up to a ragged top edge.
        var left = middle - width / 2f;
        var previousTop = groundTop + WheatHeight;
        for (var x = left; x < left + width; x += FieldStep)
        {
            var top = groundTop + WheatHeight + random.Range(-0.25f, 0.25f);
            Quad(corners, tints, new Vector2(x, groundTop - 0.2f), new Vector2(x + FieldStep, groundTop - 0.2f), new Vector2(x + FieldStep, top), new Vector2(x, previousTop), Wheat);
            previousTop = top;
        }

        // Short tilted lozenges for ears of wheat, thicker toward the front, as a brush lays them.
        var count = (int)(width * EarsPerUnit);
        for (var i = 0; i < count; i++)
        {
            var y = random.Range(0f, WheatHeight);
            var at = new Vector2(left + random.Range(0f, width), groundTop + y);
            var turn = MathF.PI / 2f + random.Range(-0.45f, 0.45f);
            var thickness = 1f - y / WheatHeight * 0.5f;
            var length = random.Range(0.18f, 0.42f);
            var breadth = random.Range(0.04f, 0.08f) * thickness;
            var pick = random.Value();
            var tint = (pick < 0.35f ? WheatLight : pick < 0.65f ? WheatDark : pick < 0.85f ? Wheat : Stalk).WithAlpha(random.Range(0.55f, 0.9f));
            var (sin, cos) = MathF.SinCos(turn);
            var along = new Vector2(cos, sin) * length;
            var across = new Vector2(-sin, cos) * breadth;
            Quad(corners, tints, at - along, at - across, at + along, at + across, tint);
        }

        var field = scene.Create("Wheat Field").Add<WheatField>();
        field.SetTriangles(corners.ToArray(), tints.ToArray());
        field.SortingLayer = FieldLayer;
    }

    /// <summary>Two triangles over the four corners, counter-clockwise, all in one colour.</summary>
    private static void Quad(List<Vector2> corners, List<Color> tints, Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color color)
    {
        corners.Add(a);
        corners.Add(b);
        corners.Add(c);
        corners.Add(a);
        corners.Add(c);
        corners.Add(d);
        for (var k = 0; k < 6; k++) tints.Add(color);
    }

    private static void PaintCrows(Scene scene, GameRandom random, float middle, float width, float groundTop)
    {
        for (var i = 0; i < 14; i++)
        {
            var o = scene.Create("Far Crow");
            o.Transform.Position = new Vector3(middle + random.Range(-width / 2.5f, width / 2.5f), groundTop + random.Range(5f, 11f), 0f);
            var s = random.Range(0.5f, 1f);
            o.Transform.LocalScale = new Vector3(s, s * random.Range(0.7f, 1.1f), 1f);
            var crow = o.Add<ShapeDrawable>().SetPolygon([new(-0.4f, 0.12f), new(-0.12f, 0.02f), new(0f, -0.06f), new(0.12f, 0.02f), new(0.4f, 0.14f), new(0.1f, -0.12f), new(0f, -0.16f), new(-0.1f, -0.12f)]);
            crow.Color = Crow.WithAlpha(0.85f);
            crow.SortingLayer = Backdrop.SkyLayer + 1;
        }
    }
}
