using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Game.Content.Painting;
using C = Impasto.Game.Content.Rigs.Abilities.AbilityColors;

namespace Impasto.Game.Content.Rigs.Abilities;

/// <summary>The marks on the painter while a passive ability is in force: wind streaks for speed, rising drops for life steal.</summary>
/// <remarks>Each is an object of its own that follows the painter, hidden until its ability shows it.</remarks>
public static class AbilityMarks
{
    /// <summary>The speed mark: pale streaks blown back from the painter's legs.</summary>
    public static SceneObject Speed(Scene scene)
    {
        var (o, fx) = Mark(scene, "SpeedMark", new Vector3(0f, 0.6f, 0f));
        fx.RateOverTime = 30f;
        fx.StartLifetime = new FloatRange(0.2f, 0.4f);
        fx.StartSpeed = new FloatRange(1.5f, 3f);
        fx.StartSize = new FloatRange(0.06f, 0.14f);
        fx.StartColor = C.Speed;
        fx.VelocityStretch = 0.25f;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(0.6f, 1.6f);
        fx.Shape.Direction = 180f;
        return o;
    }

    /// <summary>The life-steal mark: red drops rising around the painter.</summary>
    public static SceneObject LifeSteal(Scene scene)
    {
        var (o, fx) = Mark(scene, "LifestealMark", new Vector3(0f, 1.2f, 0f));
        fx.RateOverTime = 14f;
        fx.StartLifetime = new FloatRange(0.6f, 1f);
        fx.StartSpeed = new FloatRange(0.4f, 0.9f);
        fx.StartSize = new FloatRange(0.1f, 0.2f);
        fx.StartColor = C.LifeSteal;
        fx.GravityModifier = -0.2f;
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(1f, 2f);
        fx.Shape.Direction = 90f;
        return o;
    }

    private static (SceneObject Mark, ParticleEffect Effect) Mark(Scene scene, string name, Vector3 offset)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create(name);
        o.Add<MarkFollow>().Offset = offset;
        var fx = PaintEffects.Effect(o, "Effect", Vector2.Zero, AbilityTemplates.Layer);
        fx.PlayOnAwake = true;
        fx.Loop = true;
        fx.MaxParticles = 32;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        o.SetActive(false);
        return (o, fx);
    }
}
