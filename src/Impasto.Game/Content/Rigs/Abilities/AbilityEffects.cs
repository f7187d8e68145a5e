using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Game.Content.Painting;
using C = Impasto.Game.Content.Rigs.Abilities.AbilityColors;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>The paint effects of the gifts: the crow's trail and burst, the statue's streak and shards, the blast's spray.</summary>
/// <remarks>Each gift is a fresh copy of its template, so the pools stay small to keep the copying cheap.</remarks>
public static class AbilityEffects
{
    /// <summary>Fresh paint shed behind the crow as it flies, left where it fell in the world.</summary>
    public static ParticleEffect Trail(SceneObject crow)
    {
        var fx = PaintEffects.Effect(crow, "FlyParticle", new Vector2(-0.3f, 0f), AbilityTemplates.Layer);
        fx.PlayOnAwake = true;
        fx.Loop = true;
        fx.RateOverTime = 40f;
        fx.MaxParticles = 48;
        fx.StartLifetime = new FloatRange(0.4f, 0.9f);
        fx.StartSpeed = new FloatRange(0.1f, 0.5f);
        fx.StartSize = new FloatRange(0.12f, 0.3f);
        fx.StartColor = C.Trail;
        fx.StartColorVariation = C.TrailSpark;
        fx.GravityModifier = 0.15f;
        fx.Shape.Kind = ParticleShapeKind.Circle;
        fx.Shape.Radius = 0.15f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        fx.OrderInLayer = -1;
        return fx;
    }

    /// <summary>Feathers and paint thrown out where the crow strikes.</summary>
    public static ParticleEffect Feathers(SceneObject crow)
    {
        var fx = PaintEffects.Burst(crow, "DestroyParticle", Vector2.Zero, AbilityTemplates.Layer, Crow.CrowColors.Feather, 24, 90f, 5f, C.Trail, 0.12f, 0.3f, 0.2f);
        fx.MaxParticles = 32;
        fx.Shape.ConeAngle = 180f;
        return fx;
    }

    /// <summary>A pale streak above the falling statue.</summary>
    public static ParticleEffect Streak(SceneObject statue)
    {
        var fx = PaintEffects.Effect(statue, "FlyParticle", new Vector2(0f, 1.1f), AbilityTemplates.Layer);
        fx.PlayOnAwake = true;
        fx.Loop = true;
        fx.RateOverTime = 50f;
        fx.MaxParticles = 40;
        fx.StartLifetime = new FloatRange(0.2f, 0.45f);
        fx.StartSpeed = new FloatRange(0.5f, 1.5f);
        fx.StartSize = new FloatRange(0.1f, 0.25f);
        fx.StartColor = C.Marble;
        fx.StartColorVariation = C.MarbleShade;
        fx.Shape.Kind = ParticleShapeKind.Cone;
        fx.Shape.Direction = 90f;
        fx.Shape.ConeAngle = 12f;
        fx.Shape.Radius = 0.4f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }

    /// <summary>Marble shards and dust flung up where the statue shatters.</summary>
    public static ParticleEffect Shards(SceneObject statue)
    {
        var fx = PaintEffects.Burst(statue, "DestroyParticle", new Vector2(0f, -0.9f), AbilityTemplates.Layer, C.Marble, 56, 90f, 8f, C.MarbleShade, 0.2f, 0.5f, 0.6f);
        fx.MaxParticles = 56;
        fx.Shape.ConeAngle = 75f;
        fx.GravityModifier = 1.6f;
        fx.StartLifetime = new FloatRange(0.7f, 1.3f);
        return fx;
    }

    /// <summary>Paint sprayed outward in every direction with the ring.</summary>
    public static ParticleEffect RingBurst(SceneObject point, float reach)
    {
        var fx = PaintEffects.Burst(point, "Spray", Vector2.Zero, AbilityTemplates.Layer, C.Ring, 48, 90f, reach * 2.2f, C.RingGlow, 0.15f, 0.35f, 0.3f);
        fx.PlayOnAwake = true;
        fx.MaxParticles = 48;
        fx.Shape.Kind = ParticleShapeKind.Circle;
        fx.GravityModifier = 0f;
        fx.Drag = 3f;
        return fx;
    }
}
