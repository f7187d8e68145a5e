using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;
using Impasto.Game.Content.Painting;
using Impasto.Game.Content.Rigs.Fox;

namespace Impasto.Game.Scenes.Stages.CafeStage;

/// <summary>The Cafe stage as one painting: the starry night, the street and the lit café, baked once into parallax layers
/// (<see cref="CafeStageLayers"/>), and the foxes that stream across the foreground at the end.</summary>
/// <remarks>Placed by their own seeded generators, so the stage looks the same every time and never draws on the run's random numbers.</remarks>
public static class CafeStageScenery
{
    /// <summary>How far the street's ground reaches past the walls, so the end scene's walk-out never finds its edge.</summary>
    public const float Margin = 10f;

    /// <summary>Paints the stage for a camera kept within <paramref name="bounds"/> showing <paramref name="viewSize"/> from its centre, over the ground at <paramref name="groundTop"/>.</summary>
    public static IReadOnlyList<BakedPainting> Paint(Scene scene, CameraBounds bounds, float viewSize, float groundTop)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var layers = CafeStageLayers.For(ParallaxView.Of(bounds, viewSize), groundTop);
        // One object for the picture behind the fight and one for the cobbles under it, as the stage has always had.
        var night = scene.Create("Cafe Night");
        var street = scene.Create("Cafe Street");
        return [.. layers.Select(l => l.Hang(l.SortingLayer == CafeStageLayers.StreetLayer || l.SortingLayer == CafeStageLayers.NearLayer ? street : night))];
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
}
