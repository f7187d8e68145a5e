using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The Green stage as one painting: its layers (<see cref="GreenStageLayers"/>) hung on two objects, the far picture and the field,
/// and the great cypresses that flare up out of the wheat.</summary>
/// <remarks>Placed by its own seeded generator, so the stage looks the same every time and never draws on the run's random numbers.</remarks>
public static class GreenStageScenery
{
    /// <summary>Sorting layers, back to front: the far picture, its clouds high and low, the storm's veil over them, the thunder clouds, the near cypresses and wheat, the flowers.</summary>
    public const int HighCloudLayer = Backdrop.SkyLayer + 1, LowCloudLayer = Backdrop.SkyLayer + 2, VeilLayer = Backdrop.SkyLayer + 3, ThunderLayer = Backdrop.SkyLayer + 4, CypressLayer = Backdrop.SkyLayer + 5, FieldLayer = Backdrop.SkyLayer + 6, FlowerLayer = Backdrop.SkyLayer + 7;

    /// <summary>Sorting layer of the near wheat, in front of the fighters.</summary>
    public const int NearLayer = 12;

    private const ulong CypressSeed = 0x6EE1_F1E1;

    private static readonly Color Cypress = new(28, 60, 36);
    private static readonly Color CypressMid = new(46, 88, 46);
    private static readonly Color CypressLight = new(96, 136, 58);
    private static readonly Color CypressGlint = new(170, 180, 84);

    /// <summary>Paints the stage for a camera that may go anywhere <paramref name="view"/> allows, over the ground at <paramref name="groundTop"/>; returns the layers as hung, farthest first.</summary>
    public static IReadOnlyList<BakedPainting> Paint(Scene scene, ParallaxView view, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layers = GreenStageLayers.For(view, groundTop);
        var far = scene.Create("Green Sky");
        var field = scene.Create("Green Wheat");
        return [.. layers.Select(l => l.Hang(l.SortingLayer == Backdrop.SkyLayer ? far : field))];
    }

    /// <summary>Lays a great cypress at each x of <paramref name="at"/> into <paramref name="painting"/>, its foot hidden in the wheat at <paramref name="foot"/>.</summary>
    public static void PaintCypresses(StrokePainting painting, ReadOnlySpan<float> at, float foot)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(CypressSeed);
        foreach (var x in at) PaintCypress(painting, random, x, foot, random.Range(7f, 8.5f));
    }

    /// <summary>A cypress: a flame of curling strokes, widest a third of the way up, its tip licking sideways; lit green on the sun's side, so the Thresher's dark iron stands clear of it.</summary>
    private static void PaintCypress(StrokePainting painting, GameRandom random, float x, float baseY, float height)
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
                var pick = random.Value();
                var tint = k == 0 ? Cypress : side > 0.4f && pick < 0.25f ? CypressGlint : pick < 0.6f ? CypressMid : CypressLight;
                painting.AddStroke(at, new Vector2(random.Range(0.22f, 0.42f), random.Range(0.07f, 0.11f)), MathF.PI / 2f - side * 0.7f + random.Range(-0.2f, 0.2f), tint);
            }
        }
    }
}
