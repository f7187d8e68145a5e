using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The Cafe stage's picture as layers: the starry night, the street running away under it, the café and its lamp on the fight's plane,
/// the cobbles the fight stands on, and the chairs and lamp post in front.</summary>
/// <remarks>Each layer's span comes from where the camera can look, so every view of the fight and its walk-out is painted.</remarks>
public static class CafeStageLayers
{
    /// <summary>Sorting layers, back to front: the sky, the far street, the café, the cobbles, the near pieces (over the fighters).</summary>
    public const int SkyLayer = Backdrop.SkyLayer, FarLayer = Backdrop.SkyLayer + 1, TerraceLayer = Backdrop.SkyLayer + 2, StreetLayer = Backdrop.GroundLayer, NearLayer = 12;

    /// <summary>How much of the camera's travel the sky, the far street and the near pieces move with.</summary>
    public static readonly Vector2 SkyFollow = new(0.8f, 0.8f), FarFollow = new(0.5f, 0.35f), NearFollow = new(-0.35f, 0f);

    /// <summary>Texels per world unit of the sky, whose long soft strokes lose nothing drawn larger.</summary>
    public const float SoftPixelsPerUnit = 40f;

    /// <summary>Texels per world unit of the far street, the café and the cobbles.</summary>
    public const float PixelsPerUnit = 48f;

    /// <summary>Texels per world unit of the near pieces, the largest on screen.</summary>
    public const float SharpPixelsPerUnit = 56f;

    /// <summary>How far below the ground's top the cobbles reach.</summary>
    public const float StreetDepth = 4.5f;

    /// <summary>Where the near chairs, the near table and the near lamp post stand, seen with the camera at rest: chairs by the café's door,
    /// a table below the middle of the fight, the lamp past the right wall.</summary>
    private static readonly float[] NearChairs = [-0.6f, 3.2f], NearTables = [12.5f];

    private const float NearLampX = 22.8f;

    /// <summary>The layers for <paramref name="view"/>, farthest first, the ground's top at <paramref name="groundTop"/>.</summary>
    public static ParallaxLayer[] For(ParallaxView view, float groundTop)
    {
        var sky = view.Span(SkyFollow);
        var far = view.Span(FarFollow);
        var plane = view.Span(Vector2.Zero);
        var near = view.Span(NearFollow);
        var skyHorizon = groundTop - view.Offset(SkyFollow).Y;
        var farHorizon = groundTop - view.Offset(FarFollow).Y;
        // The far cobbles reach down to where the street hides them from the highest view.
        var farBottom = groundTop - view.CameraMax.Y * FarFollow.Y - 0.3f;
        var nearShift = view.Offset(NearFollow).X;
        var lights = new[] { (CafeTerrace.CafeRight - 2f, 9f), (CafeTerrace.LampX, 4.5f) };
        var nearLamp = NearLampX - nearShift;
        void PaintTerrace(StrokePainting p) => CafeTerrace.Paint(p, plane.Min.X, groundTop);
        void PaintNear(StrokePainting p) => CafeNear.Paint(p, groundTop, [.. NearChairs.Select(x => x - nearShift)], [.. NearTables.Select(x => x - nearShift)], nearLamp);
        return
        [
            new ParallaxLayer
            {
                Key = "CafeStage.Sky", Min = sky.Min, Max = sky.Max, Follow = SkyFollow, SortingLayer = SkyLayer,
                PixelsPerUnit = SoftPixelsPerUnit, Background = CafeSky.Night,
                Paint = p => CafeSky.Paint(p, sky.Min, sky.Max, skyHorizon),
            },
            new ParallaxLayer
            {
                Key = "CafeStage.FarStreet", Min = far.Min with { Y = farBottom - ParallaxView.Hem }, Max = far.Max with { Y = farHorizon + 7f }, Follow = FarFollow, SortingLayer = FarLayer,
                PixelsPerUnit = PixelsPerUnit, Background = CafeSky.Night.WithAlpha(0f),
                Paint = p => CafeFarStreet.Paint(p, far.Min with { Y = farBottom }, far.Max, farHorizon),
            },
            // The café and the lamp on pictures of their own: one picture across the open street between them would be mostly clear, and clear texels cost as much to draw.
            new ParallaxLayer
            {
                Key = "CafeStage.Cafe", Min = new Vector2(plane.Min.X - ParallaxView.Hem, groundTop - 0.3f), Max = new Vector2(CafeTerrace.CafeReach, groundTop + CafeTerrace.WallHeight + 0.3f),
                SortingLayer = TerraceLayer, PixelsPerUnit = PixelsPerUnit, Background = CafeSky.Night.WithAlpha(0f), Paint = PaintTerrace,
            },
            new ParallaxLayer
            {
                Key = "CafeStage.Lamp", Min = new Vector2(CafeTerrace.LampX - CafeTerrace.LampReach, groundTop - 0.3f),
                Max = new Vector2(CafeTerrace.LampX + CafeTerrace.LampReach, groundTop + CafeTerrace.LampHeight + CafeTerrace.LampReach),
                SortingLayer = TerraceLayer, PixelsPerUnit = PixelsPerUnit, Background = CafeSky.Night.WithAlpha(0f), Paint = PaintTerrace,
            },
            new ParallaxLayer
            {
                Key = "CafeStage.Street", Min = new Vector2(plane.Min.X, groundTop - StreetDepth), Max = new Vector2(plane.Max.X, groundTop), SortingLayer = StreetLayer,
                PixelsPerUnit = PixelsPerUnit, Background = CafeCobbles.Street,
                Paint = p => CafeCobbles.Paint(p, plane.Min.X, plane.Max.X, groundTop, StreetDepth, lights),
            },
            // Each near piece on a picture of its own, for the same reason.
            .. NearChairs.Select(x => (Reach: CafeNear.ChairReach, X: x)).Concat(NearTables.Select(x => (Reach: CafeNear.TableReach, X: x))).Select((piece, i) => new ParallaxLayer
            {
                Key = $"CafeStage.Near{i}", Min = new Vector2(piece.X - nearShift - piece.Reach, near.Min.Y),
                Max = new Vector2(piece.X - nearShift + piece.Reach, groundTop + CafeNear.ChairTop + 0.2f), Follow = NearFollow, SortingLayer = NearLayer,
                PixelsPerUnit = SharpPixelsPerUnit, Background = CafeTerrace.Iron.WithAlpha(0f), Paint = PaintNear,
            }),
            new ParallaxLayer
            {
                Key = "CafeStage.NearLamp", Min = new Vector2(nearLamp - CafeNear.LampReach, near.Min.Y), Max = new Vector2(nearLamp + CafeNear.LampReach, groundTop + CafeNear.LampTop + CafeNear.LampReach),
                Follow = NearFollow, SortingLayer = NearLayer, PixelsPerUnit = SharpPixelsPerUnit, Background = CafeTerrace.Iron.WithAlpha(0f), Paint = PaintNear,
            },
        ];
    }
}
