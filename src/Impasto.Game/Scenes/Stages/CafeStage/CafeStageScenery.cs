using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;
using Impasto.Game.Content.Rigs.Fox;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The Cafe stage as one painting: the starry night, the lit café and the street, baked once into two pictures (behind the fight and the
/// stones under it), and the foxes that stream across the foreground at the end.</summary>
/// <remarks>Placed by their own seeded generators, so the stage looks the same every time and never draws on the run's random numbers.</remarks>
public static class CafeStageScenery
{
    /// <summary>Texels per world unit of the baked pictures: about what the view shows on a 1280 × 720 window.</summary>
    public const float PixelsPerUnit = 48f;

    /// <summary>How far the pictures reach past the walls, so the end scene's view never finds their edge.</summary>
    public const float Margin = 10f;

    /// <summary>The sky's top.</summary>
    public const float SkyTop = 17f;

    /// <summary>How far the stones reach below the ground's top.</summary>
    public const float StreetDepth = 4.5f;

    /// <summary>Paints the stage between the walls <paramref name="left"/> and <paramref name="right"/> over the ground at <paramref name="groundTop"/>.</summary>
    public static void Paint(Scene scene, float left, float right, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var min = new Vector2(left - Margin, groundTop - 0.3f);
        var max = new Vector2(right + Margin, SkyTop);
        var night = new StrokePainting();
        CafeSky.Paint(night, min, max);
        CafeTerrace.Paint(night, min.X, max.X, groundTop);
        Hang(scene, "Cafe Night", night, min, max, CafeSky.Night, Backdrop.SkyLayer);

        var streetMin = new Vector2(min.X, groundTop - StreetDepth);
        var streetMax = new Vector2(max.X, groundTop);
        var street = new StrokePainting();
        CafeCobbles.Paint(street, streetMin.X, streetMax.X, groundTop, StreetDepth, [(CafeTerrace.CafeRight - 2f, 9f), (CafeTerrace.LampX, 4.5f)]);
        Hang(scene, "Cafe Street", street, streetMin, streetMax, CafeCobbles.Street, Backdrop.GroundLayer);
    }

    /// <summary>Foxes streaking across the foreground, left to right and a little up, in front of everything; silent until played.</summary>
    public static ParticleEffect ForegroundFoxes(Scene scene, float left, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("ForegroundFox");
        o.Transform.Position = new Vector3(left - 4f, groundTop + 3.5f, -1f);
        var fx = o.Add<ParticleEffect>();
        fx.PlayOnAwake = false;
        fx.SortingLayer = FoxEffects.CharacterLayer + 20;
        fx.Duration = 2f;
        fx.RateOverTime = 14f;
        fx.StartLifetime = new FloatRange(3f, 4f);
        fx.StartSpeed = new FloatRange(10f, 15f);
        fx.StartSize = new FloatRange(0.35f, 0.7f);
        fx.StartColor = new Color(242, 112, 28);
        fx.StartColorVariation = new Color(255, 190, 80);
        fx.VelocityStretch = 0.12f;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(1f, 6f);
        fx.Shape.Direction = 8f;
        fx.Shape.Spread = 10f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.MaxParticles = 64;
        return fx;
    }

    private static void Hang(Scene scene, string name, StrokePainting painting, Vector2 min, Vector2 max, Color background, int layer)
    {
        var sky = scene.Create(name).Add<BakedPainting>();
        sky.Painting = painting;
        sky.Min = min;
        sky.Max = max;
        sky.Background = background;
        sky.PixelsPerUnit = PixelsPerUnit;
        // Both copies of the stage hang the same pictures, so they share their images.
        sky.Key = name;
        sky.SortingLayer = layer;
    }
}
