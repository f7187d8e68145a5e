using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using C = Impasto.Game.Content.Rigs.Reaper.ReaperColors;

namespace Impasto.Game.Content.Rigs.Reaper;

/// <summary>The Reaper's effects as paint: the strike's slash, the dust at its hem, the charge's smoke and streaks, its hurt and its end.</summary>
/// <remarks>Each is a child of the Reaper, so it follows and mirrors with it; none plays until asked.</remarks>
public static class ReaperEffects
{
    /// <summary>The sorting layer the effects draw in, with the characters.</summary>
    public const int CharacterLayer = 10;

    /// <summary>The close strike's slash: a fan of magenta and acid dabs where the blade sweeps.</summary>
    public static ParticleEffect Slash(SceneObject reaper)
    {
        var fx = Burst(reaper, "AttackParticle", new Vector2(1.5f, -0.5f), C.RobeLight, 60, -20f, 8f, C.Edge);
        fx.Shape.ConeAngle = 75f;
        fx.Shape.Radius = 0.7f;
        fx.StartSize = new FloatRange(0.22f, 0.45f);
        fx.StartLifetime = new FloatRange(0.3f, 0.55f);
        fx.VelocityStretch = 0.15f;
        return fx;
    }

    /// <summary>Dust kicked up at the hem while walking or dashing; loops until stopped.</summary>
    public static ParticleEffect FootDust(SceneObject reaper)
    {
        var fx = Effect(reaper, "FootStepParticle", new Vector2(0f, ReaperRig.FeetY + 0.1f));
        fx.Loop = true;
        fx.RateOverTime = 22f;
        fx.StartLifetime = new FloatRange(0.4f, 0.8f);
        fx.StartSpeed = new FloatRange(0.4f, 1.4f);
        fx.StartSize = new FloatRange(0.15f, 0.4f);
        fx.StartColor = C.Dust.WithAlpha(0.7f);
        fx.StartColorVariation = C.Smoke.WithAlpha(0.6f);
        fx.GravityModifier = -0.05f;
        fx.Drag = 1.5f;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(1.2f, 0.1f);
        fx.Shape.Direction = 110f;
        fx.Shape.Spread = 40f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.3f);
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }

    /// <summary>The charge's trail: violet smoke left hanging behind the dash; loops until stopped.</summary>
    public static ParticleEffect ChargeSmoke(SceneObject area)
    {
        var fx = Effect(area, "ChargeParticle", Vector2.Zero);
        fx.Loop = true;
        fx.RateOverTime = 70f;
        fx.StartLifetime = new FloatRange(0.35f, 0.7f);
        fx.StartSpeed = new FloatRange(0.2f, 0.8f);
        fx.StartSize = new FloatRange(0.3f, 0.7f);
        fx.StartColor = C.Smoke.WithAlpha(0.8f);
        fx.StartColorVariation = C.RobeFar.WithAlpha(0.8f);
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(0.8f, 2.4f);
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.SizeOverLifetime = FloatCurve.Linear(1f, 0.3f);
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }

    /// <summary>The charge's speed streaks: long acid-green dabs flying back off the blade; mirrored by the charge area when the Reaper is turned.</summary>
    public static ParticleEffect ChargeStreaks(SceneObject area)
    {
        var fx = Effect(area, "ChargeParticle2", new Vector2(0.8f, -0.3f));
        fx.Loop = true;
        fx.RateOverTime = 45f;
        fx.StartLifetime = new FloatRange(0.15f, 0.3f);
        fx.StartSpeed = new FloatRange(6f, 10f);
        fx.StartSize = new FloatRange(0.1f, 0.18f);
        fx.StartColor = C.Fire;
        fx.StartColorVariation = C.Edge;
        fx.VelocityStretch = 0.5f;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(0.3f, 2f);
        fx.Shape.Direction = 180f;
        fx.Shape.Spread = 8f;
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }

    /// <summary>Dark ink splashing off a wound, away from the blow.</summary>
    public static ParticleEffect Hurt(SceneObject reaper)
    {
        var fx = Burst(reaper, "HurtParticle", new Vector2(0f, 0.3f), C.Ink, 22, 20f, 5f, C.RobeLight);
        fx.StartSize = new FloatRange(0.1f, 0.26f);
        return fx;
    }

    /// <summary>The Reaper's end: a plume of violet smoke and witch-fire sparks where it lay.</summary>
    public static ParticleEffect Vanish(SceneObject reaper)
    {
        var fx = Burst(reaper, "DieParticle", new Vector2(0f, -0.8f), C.Smoke, 60, 90f, 3f, C.Fire);
        fx.Duration = 1.5f;
        fx.StartLifetime = new FloatRange(0.8f, 1.8f);
        fx.StartSize = new FloatRange(0.3f, 0.8f);
        fx.GravityModifier = -0.3f;
        fx.Shape.ConeAngle = 50f;
        fx.Shape.Radius = 0.8f;
        return fx;
    }

    /// <summary>A one-shot burst of <paramref name="count"/> dabs along <paramref name="direction"/> (degrees).</summary>
    internal static ParticleEffect Burst(SceneObject owner, string name, Vector2 at, Engine.Rendering.Color color, int count, float direction, float speed, Engine.Rendering.Color? variation = null) =>
        Painting.PaintEffects.Burst(owner, name, at, CharacterLayer, color, count, direction, speed, variation, minSize: 0.1f, maxSize: 0.25f, radius: 0.15f);

    /// <summary>An effect on a new child of <paramref name="owner"/> at <paramref name="at"/>, silent until played.</summary>
    internal static ParticleEffect Effect(SceneObject owner, string name, Vector2 at) =>
        Painting.PaintEffects.Effect(owner, name, at, CharacterLayer);
}
