using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Game.Content.Painting;
using C = Impasto.Game.Content.Rigs.Thresher.ThresherColors;

namespace Impasto.Game.Content.Rigs.Thresher;

/// <summary>The Thresher's effects as paint: chaff and sparks off its swings, straw whirling where it vanishes and appears, its hurt and its end.</summary>
/// <remarks>Each is a child of its owner, so it follows and mirrors with it; none plays until asked.</remarks>
public static class ThresherEffects
{
    /// <summary>The sorting layer the effects draw in, with the characters.</summary>
    public const int CharacterLayer = 10;

    /// <summary>The first life's high swing: a fan of chaff and sparks where the blade comes down.</summary>
    public static ParticleEffect HighSwing(SceneObject owner, Vector2 at) => Swing(owner, "aH_Particle", at, 50, 0.7f);

    /// <summary>The great swing: a wider, heavier fan.</summary>
    public static ParticleEffect HighSwing2(SceneObject owner, Vector2 at) => Swing(owner, "aH2_Particle", at, 90, 1.1f);

    /// <summary>Straw and sparks whirling up where the Thresher reappears.</summary>
    public static ParticleEffect Appear(SceneObject owner, string name = "AppearParticle")
    {
        var fx = Burst(owner, name, new Vector2(0f, -3.6f), C.Straw, 70, 90f, 7f, C.Spark);
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(2f, 0.3f);
        fx.Shape.Spread = 30f;
        fx.StartSize = new FloatRange(0.12f, 0.35f);
        fx.StartLifetime = new FloatRange(0.5f, 1f);
        fx.GravityModifier = 0.2f;
        return fx;
    }

    /// <summary>Sparks and iron flakes off a wound.</summary>
    public static ParticleEffect Hurt(SceneObject owner)
    {
        var fx = Burst(owner, "HurtParticle", new Vector2(0f, -1.2f), C.Spark, 24, 20f, 6f, C.StrawLight);
        fx.StartSize = new FloatRange(0.08f, 0.22f);
        return fx;
    }

    /// <summary>The Thresher's end: coal smoke and straw where it lay.</summary>
    public static ParticleEffect Vanish(SceneObject owner)
    {
        var fx = Burst(owner, "DieParticle", new Vector2(0f, -3f), C.Smoke, 80, 90f, 3f, C.Straw);
        fx.Duration = 1.5f;
        fx.StartLifetime = new FloatRange(0.9f, 2f);
        fx.StartSize = new FloatRange(0.3f, 0.9f);
        fx.GravityModifier = -0.3f;
        fx.Shape.ConeAngle = 50f;
        fx.Shape.Radius = 1.2f;
        return fx;
    }

    /// <summary>A lingering ghostly haze around the mirror image while it is shown; loops until stopped.</summary>
    public static ParticleEffect Haze(SceneObject owner)
    {
        var fx = Effect(owner, "LiveParticle", new Vector2(0f, -1.8f));
        fx.Loop = true;
        fx.RateOverTime = 30f;
        fx.MaxParticles = 48;
        fx.StartLifetime = new FloatRange(0.5f, 1f);
        fx.StartSpeed = new FloatRange(0.3f, 1f);
        fx.StartSize = new FloatRange(0.3f, 0.7f);
        fx.StartColor = C.Ghost;
        fx.StartColorVariation = C.StrawLight.WithAlpha(0.4f);
        fx.GravityModifier = -0.1f;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(1.6f, 4f);
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }

    /// <summary>The template of the vanish puff: a burst of straw and smoke that plays as soon as a copy is switched on.</summary>
    /// <remarks>The Thresher shrinks its copy to 0.23 and mirrors it with its facing; the effect sits on a child grown back up, so the puff keeps its size.</remarks>
    public static SceneObject DisappearTemplate(Scene scene)
    {
        var o = scene.Create("ThresherDisappear");
        o.SetActive(false);
        var inner = o.CreateChild("Puff");
        inner.Transform.LocalScale = new Vector3(1f / 0.23f, 1f / 0.23f, 1f);
        var fx = Burst(inner, "Smoke", Vector2.Zero, C.Smoke, 60, 90f, 4f, C.Straw);
        fx.PlayOnAwake = true;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(1.8f, 4f);
        fx.Shape.Spread = 180f;
        fx.StartSize = new FloatRange(0.3f, 0.8f);
        fx.StartLifetime = new FloatRange(0.5f, 1.2f);
        fx.GravityModifier = -0.2f;
        fx.MaxParticles = 64;
        return o;
    }

    private static ParticleEffect Swing(SceneObject owner, string name, Vector2 at, int count, float radius)
    {
        var fx = Burst(owner, name, at, C.Straw, count, -20f, 9f, C.Spark);
        fx.Shape.ConeAngle = 80f;
        fx.Shape.Radius = radius;
        fx.StartSize = new FloatRange(0.14f, 0.4f);
        fx.StartLifetime = new FloatRange(0.3f, 0.6f);
        fx.VelocityStretch = 0.15f;
        return fx;
    }

    /// <summary>A one-shot burst of dabs along <paramref name="direction"/> (degrees).</summary>
    internal static ParticleEffect Burst(SceneObject owner, string name, Vector2 at, Engine.Rendering.Color color, int count, float direction, float speed, Engine.Rendering.Color? variation = null) =>
        PaintEffects.Burst(owner, name, at, CharacterLayer, color, count, direction, speed, variation, minSize: 0.1f, maxSize: 0.25f, radius: 0.15f);

    /// <summary>An effect on a new child of <paramref name="owner"/>, silent until played.</summary>
    internal static ParticleEffect Effect(SceneObject owner, string name, Vector2 at) => PaintEffects.Effect(owner, name, at, CharacterLayer);
}
