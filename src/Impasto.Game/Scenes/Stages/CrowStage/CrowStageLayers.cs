using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CrowStage;

/// <summary>The Crow stage's picture as layers: the swirling sky, the far hills and cypresses, the wheat field with its path (and its far end, where it rises), and near wheat in front of the fight.</summary>
/// <remarks>Each layer's span is worked out from where the camera can look, so every view from the walk-in to the outro is painted.</remarks>
public static class CrowStageLayers
{
    /// <summary>Sorting layer of the sky, the far land, the field and the near wheat.</summary>
    public const int SkyLayer = Backdrop.SkyLayer, FarLayer = Backdrop.SkyLayer + 1, FieldLayer = Backdrop.SkyLayer + 2, NearLayer = 12;

    /// <summary>How much of the camera's travel the sky, the far land and the near wheat move with.</summary>
    public static readonly Vector2 SkyFollow = new(0.8f, 0.8f), FarFollow = new(0.5f, 0.5f), NearFollow = new(-0.35f, 0f);

    /// <summary>How high the wheat stands above the ground's top, at most.</summary>
    public const float WheatHeight = 2.4f;

    /// <summary>How much higher the wheat stands far past the arena, and over what width it rises there.</summary>
    public const float FarRise = 3.6f, RiseLength = 12f;

    /// <summary>How high the near wheat reaches above the ground's top: past the fighters' feet, well below their heads.</summary>
    public const float NearHeight = 1.1f;

    /// <summary>Texels per world unit of the field and the near wheat: near the virtual canvas's own 83, so they stay crisp at 1920 × 1080
    /// while their bake and their textures stay small.</summary>
    public const float SharpPixelsPerUnit = 64f;

    /// <summary>Texels per world unit of the sky and the far land, whose soft strokes lose nothing drawn a little larger.</summary>
    public const float SoftPixelsPerUnit = 56f;

    // How far the rising end hangs down over the field's own picture, so the soft rims of the two pictures never meet in the open.
    private const float SeamOverlap = 0.15f;

    // Paint beyond the last view, so a layer's rim never shows.
    private const float Margin = 1f;

    /// <summary>The layers for <paramref name="view"/>, farthest first, the wheat rising into the distance past <paramref name="riseFrom"/>.</summary>
    public static ParallaxLayer[] For(CrowStageView view, float riseFrom)
    {
        var top = view.GroundTop;
        var sky = Span(view, SkyFollow);
        var far = Span(view, FarFollow);
        var field = Span(view, Vector2.Zero);
        var near = Span(view, NearFollow);
        var colours = CrowStagePalette.Colours;
        // The far land reaches down just past the lowest wheat top as seen from the highest camera, so no sky shows between them.
        var farBottom = top + WheatHeight - 0.6f - view.CameraMax.Y * FarFollow.Y;
        // Wheat tips reach up to a stroke's length past the wheat's top; the picture ends above them.
        var fieldTop = top + WheatHeight + 0.5f;
        void PaintField(StrokePainting p) => CrowStageStrokes.Field(p, field.Min.X, field.Max.X, field.Min.Y, top, riseFrom);
        return
        [
            new ParallaxLayer
            {
                Key = "CrowStage.Sky", Min = sky.Min, Max = sky.Max, Follow = SkyFollow, SortingLayer = SkyLayer,
                PixelsPerUnit = SoftPixelsPerUnit, Background = colours.Sky.Ground,
                Paint = p => CrowStageStrokes.Sky(p, sky.Min, sky.Max, top - view.CameraMin.Y * SkyFollow.Y + WheatHeight),
            },
            new ParallaxLayer
            {
                Key = "CrowStage.FarLand", Min = far.Min with { Y = farBottom }, Max = far.Max with { Y = top + 7f }, Follow = FarFollow, SortingLayer = FarLayer, OrderInLayer = -5,
                PixelsPerUnit = SoftPixelsPerUnit, Background = colours.FarLand.Ground.WithAlpha(0f),
                Paint = p => CrowStageStrokes.FarLand(p, far.Min, far.Max, top - view.CameraMin.Y * FarFollow.Y + WheatHeight),
            },
            new ParallaxLayer
            {
                Key = "CrowStage.Field", Min = field.Min, Max = field.Max with { Y = fieldTop }, SortingLayer = FieldLayer,
                PixelsPerUnit = SharpPixelsPerUnit, Background = colours.Field.Ground.WithAlpha(0f), Paint = PaintField,
            },
            // The same strokes, over only the far end where the wheat rises: one tall picture across the whole field would be mostly clear.
            new ParallaxLayer
            {
                Key = "CrowStage.FieldRise", Min = new Vector2(riseFrom - 1f, fieldTop - SeamOverlap), Max = field.Max with { Y = top + WheatHeight + FarRise + 0.3f },
                SortingLayer = FieldLayer, OrderInLayer = 1,
                PixelsPerUnit = SharpPixelsPerUnit, Background = colours.Field.Ground.WithAlpha(0f), Paint = PaintField,
            },
            new ParallaxLayer
            {
                Key = "CrowStage.Near", Min = near.Min, Max = near.Max with { Y = top + NearHeight + 0.3f }, Follow = NearFollow, SortingLayer = NearLayer,
                PixelsPerUnit = SharpPixelsPerUnit, Background = colours.Near.Ground.WithAlpha(0f),
                Paint = p => CrowStageStrokes.Near(p, near.Min.X, near.Max.X, near.Min.Y, top + NearHeight),
            },
        ];
    }

    private static (Vector2 Min, Vector2 Max) Span(CrowStageView view, Vector2 follow)
    {
        var x = ParallaxLayer.Reach(view.CameraMin.X, view.CameraMax.X, view.HalfView.X, follow.X);
        var y = ParallaxLayer.Reach(view.CameraMin.Y, view.CameraMax.Y, view.HalfView.Y, follow.Y);
        return (new Vector2(x.Min - Margin, y.Min - Margin), new Vector2(x.Max + Margin, y.Max + Margin));
    }
}
