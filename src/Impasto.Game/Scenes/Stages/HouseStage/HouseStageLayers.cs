using System.Numerics;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.HouseStage;

/// <summary>The House stage's picture as layers: the hard blue sky, the far end of the street over the roofs, the houses of the corner on the fight's plane,
/// the street the fight stands on, and railings and lamps in front.</summary>
/// <remarks>Each layer's span comes from where the camera can look, so every view of the fight and the walk to the door is painted.</remarks>
public static class HouseStageLayers
{
    /// <summary>Sorting layers, back to front: the sky, the far street, the houses, the street, the near pieces (over the fighters).</summary>
    public const int SkyLayer = Backdrop.SkyLayer, FarLayer = Backdrop.SkyLayer + 1, HouseLayer = Backdrop.SkyLayer + 3, StreetLayer = Backdrop.GroundLayer, NearLayer = 12;

    /// <summary>How much of the camera's travel the sky, the far street and the near pieces move with.</summary>
    public static readonly Vector2 SkyFollow = new(0.8f, 0.8f), FarFollow = new(0.5f, 0.35f), NearFollow = new(-0.35f, 0f);

    /// <summary>Texels per world unit of the sky, whose broad strokes lose nothing drawn larger.</summary>
    public const float SoftPixelsPerUnit = 32f;

    /// <summary>Texels per world unit of the far street.</summary>
    public const float PixelsPerUnit = 44f;

    /// <summary>Texels per world unit of the houses, the street and the near pieces.</summary>
    public const float SharpPixelsPerUnit = 52f;

    /// <summary>Where the near railings run and the near lamps stand, seen with the camera at rest: railings toward either side, a lamp past each wall.</summary>
    private static readonly (float From, float To)[] Rails = [(-7f, -2.5f), (15.5f, 19.5f)];

    private static readonly float[] Lamps = [-11.8f, 25.6f];

    /// <summary>The layers for <paramref name="view"/>, farthest first, the ground's top at <paramref name="groundTop"/> and the house's door at <paramref name="doorX"/>.</summary>
    public static ParallaxLayer[] For(ParallaxView view, float groundTop, float doorX)
    {
        var sky = view.Span(SkyFollow);
        var far = view.Span(FarFollow);
        var plane = view.Span(Vector2.Zero);
        var near = view.Span(NearFollow);
        var skyHorizon = groundTop - view.Offset(SkyFollow).Y;
        var farHorizon = groundTop - view.Offset(FarFollow).Y;
        var farBottom = groundTop + HouseFronts.BlockHeight - 0.5f - view.CameraMax.Y * FarFollow.Y;
        var shift = view.Offset(NearFollow).X;
        void PaintNear(StrokePainting p) => HouseNear.Paint(p, groundTop, [.. Rails.Select(r => (r.From - shift, r.To - shift))], [.. Lamps.Select(x => x - shift)]);
        return
        [
            new ParallaxLayer
            {
                Key = "HouseStage.Sky", Min = sky.Min, Max = sky.Max, Follow = SkyFollow, SortingLayer = SkyLayer,
                PixelsPerUnit = SoftPixelsPerUnit, Background = HouseStageScenery.Sky,
                Paint = p => HouseStageScenery.PaintSky(p, sky.Min, sky.Max, skyHorizon),
            },
            new ParallaxLayer
            {
                Key = "HouseStage.FarStreet", Min = far.Min with { Y = farBottom - ParallaxView.Hem }, Max = far.Max with { Y = farHorizon + 10.5f }, Follow = FarFollow, SortingLayer = FarLayer,
                PixelsPerUnit = PixelsPerUnit, Background = HouseStageScenery.Sky.WithAlpha(0f),
                Paint = p => HouseFarStreet.Paint(p, far.Min with { Y = farBottom }, far.Max, farHorizon, HouseStageScenery.Sky),
            },
            new ParallaxLayer
            {
                Key = "HouseStage.Houses", Min = plane.Min with { Y = groundTop - 0.3f }, Max = plane.Max with { Y = groundTop + HouseFronts.CornerHeight + 0.8f }, SortingLayer = HouseLayer,
                PixelsPerUnit = SharpPixelsPerUnit, Background = HouseStageScenery.Sky.WithAlpha(0f),
                Paint = p => HouseFronts.Paint(p, plane.Min.X, plane.Max.X, groundTop, doorX),
            },
            new ParallaxLayer
            {
                Key = "HouseStage.Street", Min = plane.Min, Max = plane.Max with { Y = groundTop }, SortingLayer = StreetLayer,
                PixelsPerUnit = SharpPixelsPerUnit, Background = HouseStageScenery.Street,
                Paint = p => HouseStageScenery.PaintStreet(p, plane.Min.X, plane.Max.X, plane.Min.Y, groundTop),
            },
            // Each run of railing and each lamp on a picture of its own: one picture up to the lanterns would be mostly clear, and clear texels cost as much to draw.
            .. Rails.Select((r, i) => new ParallaxLayer
            {
                Key = $"HouseStage.NearRail{i}", Min = new Vector2(r.From - shift - 0.3f, near.Min.Y), Max = new Vector2(r.To - shift + 0.3f, groundTop + HouseNear.RailTop + 0.3f),
                Follow = NearFollow, SortingLayer = NearLayer, PixelsPerUnit = SharpPixelsPerUnit, Background = HouseStageScenery.Sky.WithAlpha(0f), Paint = PaintNear,
            }),
            .. Lamps.Select((x, i) => new ParallaxLayer
            {
                Key = $"HouseStage.NearLamp{i}", Min = new Vector2(x - shift - 0.7f, near.Min.Y), Max = new Vector2(x - shift + 0.7f, groundTop + HouseNear.LampTop + 1.2f), Follow = NearFollow,
                SortingLayer = NearLayer, PixelsPerUnit = SharpPixelsPerUnit, Background = HouseStageScenery.Sky.WithAlpha(0f), Paint = PaintNear,
            }),
        ];
    }
}
