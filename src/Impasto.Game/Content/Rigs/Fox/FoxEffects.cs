using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Game.Content.Painting;
using C = Impasto.Game.Content.Rigs.Fox.FoxColors;

namespace Impasto.Game.Content.Rigs.Fox;

/// <summary>The fox's effects as paint: the landing's dust, the ground waves' sprays, the split and merge bursts, its hurt, a small fox's dive mark.</summary>
/// <remarks>Each is a child of its owner, so it follows and mirrors with it; none plays until asked.</remarks>
public static class FoxEffects
{
    /// <summary>The sorting layer the effects draw in, with the characters.</summary>
    public const int CharacterLayer = 10;

    /// <summary>The landing's impact: a ring of warm dust and embers thrown out along the cobbles.</summary>
    public static ParticleEffect LandDust(SceneObject owner, float feetY)
    {
        var fx = PaintEffects.Burst(owner, "LandParicle", new Vector2(0f, feetY), CharacterLayer, C.FurLight.WithAlpha(0.8f), 48, 90f, 5f, C.FireEdge, 0.12f, 0.35f, 0.8f);
        fx.Shape.ConeAngle = 80f;
        fx.GravityModifier = 0.6f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        return fx;
    }

    /// <summary>The spray of a ground wave setting off, to one side (+1 right).</summary>
    public static ParticleEffect WaveSpray(SceneObject owner, string name, float feetY, int side)
    {
        var fx = PaintEffects.Burst(owner, name, new Vector2(side * 1.2f, feetY), CharacterLayer, C.Fire, 30, side > 0 ? 20f : 160f, 7f, C.FireCore, 0.1f, 0.28f, 0.3f);
        fx.SimulationSpace = ParticleSimulationSpace.World;
        return fx;
    }

    /// <summary>The fox flaring apart into small foxes, or coming back together: a gold burst all round.</summary>
    public static ParticleEffect Flare(SceneObject owner, string name)
    {
        var fx = PaintEffects.Burst(owner, name, Vector2.Zero, CharacterLayer, C.Aura, 70, 90f, 6f, C.Fire, 0.15f, 0.4f, 0.6f);
        fx.Shape.ConeAngle = 180f;
        fx.GravityModifier = -0.1f;
        fx.Duration = 0.8f;
        fx.StartLifetime = new FloatRange(0.5f, 1.1f);
        fx.SimulationSpace = ParticleSimulationSpace.World;
        return fx;
    }

    /// <summary>Sparks of fur off a wound, away from the blow.</summary>
    public static ParticleEffect Hurt(SceneObject owner)
    {
        var fx = PaintEffects.Burst(owner, "HurtParticle", new Vector2(0f, 0.2f), CharacterLayer, C.FurDark, 20, 20f, 5f, C.Cream, 0.1f, 0.24f, 0.15f);
        return fx;
    }

    /// <summary>Where a small fox will land: a fountain of gold sparks rising off the street until it drops.</summary>
    public static ParticleEffect StrikeMark(Scene scene, float groundTop)
    {
        var o = scene.Create("StrikeIndicator");
        o.Transform.Position = new Vector3(0f, groundTop, 0f);
        var fx = o.Add<ParticleEffect>();
        fx.PlayOnAwake = false;
        fx.SortingLayer = CharacterLayer;
        fx.OrderInLayer = 4;
        fx.Duration = 0.9f;
        fx.RateOverTime = 140f;
        fx.StartLifetime = new FloatRange(0.4f, 0.7f);
        fx.StartSpeed = new FloatRange(1.5f, 3.5f);
        fx.StartSize = new FloatRange(0.18f, 0.4f);
        fx.StartColor = C.Aura;
        fx.StartColorVariation = C.FireCore;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(1.4f, 0.1f);
        fx.Shape.Direction = 90f;
        fx.Shape.Spread = 20f;
        fx.Drag = 1.5f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }
}
