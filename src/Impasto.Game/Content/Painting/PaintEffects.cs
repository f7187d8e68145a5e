using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Rendering;

namespace Impasto.Game.Content.Painting;

/// <summary>The shared recipes of the characters' paint effects: a child effect silent until played, and a one-shot burst of dabs.</summary>
public static class PaintEffects
{
    /// <summary>An effect on a new child of <paramref name="owner"/> at <paramref name="at"/>, silent until played.</summary>
    public static ParticleEffect Effect(SceneObject owner, string name, Vector2 at, int sortingLayer)
    {
        var child = owner.CreateChild(name);
        child.Transform.LocalPosition = new Vector3(at, 0f);
        var fx = child.Add<ParticleEffect>();
        fx.PlayOnAwake = false;
        fx.SortingLayer = sortingLayer;
        fx.OrderInLayer = 5;
        return fx;
    }

    /// <summary>A one-shot burst of <paramref name="count"/> dabs thrown along <paramref name="direction"/> (degrees) that shrink and fade.</summary>
    public static ParticleEffect Burst(SceneObject owner, string name, Vector2 at, int sortingLayer, Color color, int count, float direction, float speed,
        Color? variation = null, float minSize = 0.08f, float maxSize = 0.2f, float radius = 0.1f)
    {
        var fx = Effect(owner, name, at, sortingLayer);
        fx.Duration = 0.5f;
        fx.Bursts.Add(new ParticleBurst(0f, count));
        fx.StartLifetime = new FloatRange(0.35f, 0.7f);
        fx.StartSpeed = new FloatRange(speed * 0.5f, speed);
        fx.StartSize = new FloatRange(minSize, maxSize);
        fx.StartColor = color;
        fx.StartColorVariation = variation;
        fx.GravityModifier = 0.8f;
        fx.Drag = 2f;
        fx.Shape.Kind = ParticleShapeKind.Cone;
        fx.Shape.Direction = direction;
        fx.Shape.ConeAngle = 35f;
        fx.Shape.Radius = radius;
        fx.SizeOverLifetime = FloatCurve.Linear(1f, 0.4f);
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        return fx;
    }
}
