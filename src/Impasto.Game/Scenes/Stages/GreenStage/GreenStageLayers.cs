using System.Numerics;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>The Green stage's picture as layers: the swirling sky, the far hills and their cypresses, the great cypresses, the field the fight stands in, and near wheat in front.</summary>
/// <remarks>Each layer's span comes from where the camera can look, the fight and the end scene's view past the right wall alike.</remarks>
public static class GreenStageLayers
{
    /// <summary>How much of the camera's travel the sky, the far land, the great cypresses and the near wheat move with.</summary>
    public static readonly Vector2 SkyFollow = new(0.8f, 0.8f), FarFollow = new(0.5f, 0.35f), CypressFollow = new(0.25f, 0f), NearFollow = new(-0.35f, 0f);

    /// <summary>Texels per world unit of the sky and the far land, soft strokes that lose nothing drawn larger.</summary>
    public const float SoftPixelsPerUnit = 40f;

    /// <summary>Texels per world unit of the cypresses, the field and the near wheat.</summary>
    public const float SharpPixelsPerUnit = 56f;

    /// <summary>Where the great cypresses stand, seen with the camera at rest: one at each end of the fight and one past it, where the painter walks off.</summary>
    private static readonly float[] Cypresses = [-4.5f, 26f, 44f];

    // How far a great cypress's strokes reach either side of its foot.
    private const float CypressReach = 2f;

    /// <summary>The layers for <paramref name="view"/>, farthest first, the ground's top at <paramref name="groundTop"/>.</summary>
    public static ParallaxLayer[] For(ParallaxView view, float groundTop)
    {
        var sky = view.Span(SkyFollow);
        var far = view.Span(FarFollow);
        var field = view.Span(Vector2.Zero);
        var near = view.Span(NearFollow);
        var skyHorizon = groundTop - view.Offset(SkyFollow).Y;
        var farHorizon = groundTop - view.Offset(FarFollow).Y;
        // The far land reaches down to where the wheat hides it from the highest view.
        var farBottom = groundTop + GreenField.WheatHeight - GreenField.WheatRipple - 0.4f - view.CameraMax.Y * FarFollow.Y;
        var farTop = farHorizon + 6.6f;
        var fieldTop = groundTop + GreenField.WheatHeight + GreenField.WheatRipple + 0.5f;
        var cypressShift = view.Offset(CypressFollow).X;
        return
        [
            new ParallaxLayer
            {
                Key = "GreenStage.Sky", Min = sky.Min, Max = sky.Max, Follow = SkyFollow, SortingLayer = Content.Painting.Backdrop.SkyLayer,
                PixelsPerUnit = SoftPixelsPerUnit, Background = GreenSky.Base,
                Paint = p => GreenSky.Paint(p, sky.Min, sky.Max, skyHorizon),
            },
            new ParallaxLayer
            {
                Key = "GreenStage.FarLand", Min = far.Min with { Y = farBottom - ParallaxView.Hem }, Max = far.Max with { Y = farTop }, Follow = FarFollow,
                SortingLayer = Content.Painting.Backdrop.SkyLayer, OrderInLayer = 1, PixelsPerUnit = SoftPixelsPerUnit, Background = GreenSky.Base.WithAlpha(0f),
                Paint = p => GreenFarLand.Paint(p, far.Min with { Y = farBottom }, far.Max, farHorizon),
            },
            // A picture per tree: one across the whole land would be mostly clear, and clear texels cost as much to draw.
            .. Cypresses.Select((x, i) => new ParallaxLayer
            {
                Key = $"GreenStage.Cypress{i}", Min = new Vector2(x - cypressShift - CypressReach, groundTop), Max = new Vector2(x - cypressShift + CypressReach, groundTop + 10f),
                Follow = CypressFollow, SortingLayer = GreenStageScenery.CypressLayer, PixelsPerUnit = SoftPixelsPerUnit, Background = GreenSky.Base.WithAlpha(0f),
                Paint = p => GreenStageScenery.PaintCypresses(p, [.. Cypresses.Select(c => c - cypressShift)], groundTop + 0.6f),
            }),
            new ParallaxLayer
            {
                Key = "GreenStage.Field", Min = field.Min - new Vector2(0f, ParallaxView.Hem), Max = field.Max with { Y = fieldTop }, SortingLayer = GreenStageScenery.FieldLayer,
                PixelsPerUnit = SharpPixelsPerUnit, Background = GreenSky.Base.WithAlpha(0f),
                Paint = p => GreenField.Paint(p, field.Min.X, field.Max.X, field.Min.Y, groundTop),
            },
            new ParallaxLayer
            {
                Key = "GreenStage.Near", Min = near.Min - new Vector2(0f, ParallaxView.Hem), Max = near.Max with { Y = groundTop + GreenField.NearHeight + 0.3f }, Follow = NearFollow,
                SortingLayer = GreenStageScenery.NearLayer, PixelsPerUnit = SharpPixelsPerUnit, Background = GreenSky.Base.WithAlpha(0f),
                Paint = p => GreenField.PaintNear(p, near.Min.X, near.Max.X, near.Min.Y, groundTop + GreenField.NearHeight),
            },
        ];
    }
}
