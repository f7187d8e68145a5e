using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes;

namespace Impasto.Game.Content.Rigs.Crow;

/// <summary>The crow's effects as paint: the violet streaks of a dive, the burst of feathers where a dead crow lands,
/// and the template of the hard-mode shadow a dive leaves on the ground.</summary>
/// <remarks>The effects are children of the crow, silent until played.</remarks>
public static class CrowEffects
{
    /// <summary>The sorting layer of the effects: over the painter, with the near crows.</summary>
    public const int EffectLayer = 11;

    /// <summary>Points the shadow deals to a painter standing in it, each <see cref="ShadowCooldown"/>.</summary>
    public const int ShadowDamage = 1;

    /// <summary>Seconds between two of the shadow's hits.</summary>
    public const float ShadowCooldown = 0.5f;

    /// <summary>Width and height of the shadow's harmful area.</summary>
    public static Vector2 ShadowSize => new(1.4f, 0.5f);

    /// <summary>The dive's trail: violet and blue streaks shed behind the crow; loops until the dive ends.</summary>
    public static ParticleEffect DiveTrail(SceneObject crow)
    {
        var fx = Effect(crow, "AttackParticle");
        fx.Loop = true;
        fx.RateOverTime = 40f;
        fx.StartLifetime = new FloatRange(0.2f, 0.45f);
        fx.StartSpeed = new FloatRange(0.2f, 0.8f);
        fx.StartSize = new FloatRange(0.1f, 0.24f);
        fx.StartColor = CrowColors.Feather.WithAlpha(0.85f);
        fx.StartColorVariation = CrowColors.Sheen.WithAlpha(0.8f);
        fx.Shape.Kind = ParticleShapeKind.Circle;
        fx.Shape.Radius = 0.2f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.VelocityStretch = 0.1f;
        fx.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }

    /// <summary>Where a dead crow hits the ground: a puff of black-violet feathers thrown up and drifting down.</summary>
    public static ParticleEffect FeatherBurst(SceneObject crow)
    {
        var fx = Effect(crow, "DestroyParticle");
        fx.Duration = 0.6f;
        fx.Bursts.Add(new ParticleBurst(0f, 26));
        fx.StartLifetime = new FloatRange(0.6f, 1.2f);
        fx.StartSpeed = new FloatRange(1.5f, 3.5f);
        fx.StartSize = new FloatRange(0.08f, 0.2f);
        fx.StartColor = CrowColors.Body;
        fx.StartColorVariation = CrowColors.Sheen;
        fx.GravityModifier = 0.3f;
        fx.Drag = 2.5f;
        fx.Spin = new FloatRange(-180f, 180f);
        fx.Shape.Kind = ParticleShapeKind.Cone;
        fx.Shape.Direction = 90f;
        fx.Shape.ConeAngle = 70f;
        fx.Shape.Radius = 0.25f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }

    /// <summary>The template of the hard-mode shadow: a dark violet smear on the ground that hurts a painter standing in it.</summary>
    /// <remarks>Inactive, so it never acts itself; the crows spawn copies of it. Its hit area is live from the first physics step.</remarks>
    public static SceneObject CreateShadow(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("CrowShadow");
        o.SetActive(false);
        o.Layer = GameLayers.Attack;
        var area = o.Add<BoxCollider2D>();
        area.Size = ShadowSize;
        area.IsTrigger = true;
        var hit = o.Add<DotHitbox>();
        hit.Damage = ShadowDamage;
        hit.cooldown = ShadowCooldown;
        var smear = o.Add<ShapeDrawable>().SetPolygon([new(-0.75f, 0f), new(-0.4f, -0.2f), new(0.3f, -0.24f), new(0.8f, -0.05f), new(0.5f, 0.16f), new(-0.3f, 0.2f)]);
        smear.Color = CrowColors.FarWing.WithAlpha(0.75f);
        smear.SortingLayer = Backdrop.GroundLayer + 1;
        var sheen = o.CreateChild("Sheen").Add<ShapeDrawable>().SetPolygon([new(-0.4f, 0.02f), new(0f, -0.08f), new(0.45f, 0f), new(0f, 0.08f)]);
        sheen.Color = CrowColors.Sheen.WithAlpha(0.45f);
        sheen.SortingLayer = Backdrop.GroundLayer + 1;
        sheen.OrderInLayer = 1;
        return o;
    }

    private static ParticleEffect Effect(SceneObject owner, string name)
    {
        var fx = Painting.PaintEffects.Effect(owner, name, System.Numerics.Vector2.Zero, EffectLayer);
        // Crow effects keep the layer's first order, under the crow's own strokes.
        fx.OrderInLayer = 0;
        return fx;
    }
}
