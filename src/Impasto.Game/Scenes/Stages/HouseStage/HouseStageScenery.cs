using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The House stage's painting: a yellow house with green shutters at a street corner, its neighbours and the street, under a hard, deep blue sky,
/// baked once into parallax layers (<see cref="HouseStageLayers"/>).</summary>
/// <remarks>Placed by its own seeded generators, so it looks the same every time and never draws on the run's random numbers.</remarks>
public static class HouseStageScenery
{
    /// <summary>The sky's base colour, under every stroke.</summary>
    public static readonly Color Sky = new(24, 58, 168);

    /// <summary>The street's colour, under its strokes.</summary>
    public static readonly Color Street = new(176, 118, 64);

    private const ulong SkySeed = 0x4805_5E00, StreetSeed = 0x4805_57EE, KerbSeed = 0x4805_6E2B;

    private static readonly Color SkyDeep = new(14, 34, 118);
    private static readonly Color SkyLight = new(70, 120, 226);

    private static readonly Palette Cobbles = Palette.Of(Street, new Color(130, 84, 48), new Color(160, 106, 58), new Color(190, 132, 74), new Color(214, 160, 98));
    private static readonly Palette Kerb = Palette.Of(new Color(226, 170, 112), new Color(196, 140, 90), new Color(226, 170, 112), new Color(240, 200, 140));

    /// <summary>Paints the stage for a camera kept within <paramref name="bounds"/> showing <paramref name="viewSize"/> from its centre,
    /// over the ground at <paramref name="groundTop"/>, the house's door at <paramref name="doorX"/>.</summary>
    public static IReadOnlyList<BakedPainting> Paint(Scene scene, CameraBounds bounds, float viewSize, float groundTop, float doorX)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layers = HouseStageLayers.For(ParallaxView.Of(bounds, viewSize), groundTop, doorX);
        var sky = scene.Create("House Sky");
        var street = scene.Create("House Street");
        return [.. layers.Select(l => l.Hang(l.SortingLayer < HouseStageLayers.HouseLayer ? sky : street))];
    }

    /// <summary>Hard blue laid in short level strokes, deeper high up and paler toward the roofs at <paramref name="horizon"/>.</summary>
    public static void PaintSky(StrokePainting painting, Vector2 min, Vector2 max, float horizon)
    {
        ArgumentNullException.ThrowIfNull(painting);
        var random = new GameRandom(SkySeed);
        for (var y = min.Y; y < max.Y; y += 0.45f)
        {
            var height = Math.Clamp((y - horizon) / 14f, 0f, 1f);
            for (var x = min.X; x < max.X; x += 1.1f)
            {
                var at = new Vector2(x + random.Range(-0.5f, 0.5f), y + random.Range(-0.2f, 0.2f));
                var tint = Color.Lerp(Color.Lerp(SkyLight, SkyDeep, height), random.Value() < 0.5f ? Sky : SkyLight, random.Range(0f, 0.5f));
                painting.AddStroke(at, new Vector2(random.Range(0.9f, 1.6f), random.Range(0.18f, 0.3f)), random.Range(-0.12f, 0.12f), tint);
            }
        }
    }

    /// <summary>The street the fight stands on, from <paramref name="bottom"/> to the pale kerb at <paramref name="groundTop"/>.</summary>
    public static void PaintStreet(StrokePainting painting, float left, float right, float bottom, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(painting);
        painting.AddBlock(new Vector2(left, bottom), new Vector2(right, groundTop), Street);
        new StrokeField
        {
            Min = new Vector2(left, bottom),
            Max = new Vector2(right, groundTop - 0.3f),
            Flow = StrokeFlow.Calm,
            Palette = Cobbles,
            Seed = StreetSeed,
            Cell = new Vector2(0.8f, 0.26f),
            Length = new Vector2(0.45f, 0.9f),
            Width = new Vector2(0.07f, 0.12f),
            Opacity = new Vector2(0.5f, 0.85f),
        }.Paint(painting);
        painting.AddBlock(new Vector2(left, groundTop - 0.28f), new Vector2(right, groundTop), Kerb.Ground);
        new StrokeField
        {
            Min = new Vector2(left, groundTop - 0.3f),
            Max = new Vector2(right, groundTop),
            Flow = StrokeFlow.Calm,
            Palette = Kerb,
            Seed = KerbSeed,
            Cell = new Vector2(0.6f, 0.12f),
            Length = new Vector2(0.35f, 0.6f),
            Width = new Vector2(0.04f, 0.06f),
            Opacity = new Vector2(0.6f, 0.9f),
        }.Paint(painting);
    }
}
