using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes;
using C = Impasto.Game.Content.Rigs.Fox.FoxColors;

namespace Impasto.Game.Content.Rigs.Fox;

/// <summary>The templates the fox throws: a fire of its fans, a ground wave, and a small fox's aimed shot. All are made inactive; copies are switched on when thrown.</summary>
public static class FoxShots
{
    /// <summary>A fan fire: slower than the default so a fan can be read, blockable from the fox's side, out on what it meets.</summary>
    public const float FireSpeed = 9f;

    /// <summary>Points of a fan fire, and when blocked.</summary>
    public const int FireDamage = 5, FireBlockedDamage = 1;

    /// <summary>A ground wave's speed along the cobbles.</summary>
    public const float WaveSpeed = 8f;

    /// <summary>Points of a ground wave, and when blocked facing the fox.</summary>
    public const int WaveDamage = 6, WaveBlockedDamage = 2;

    /// <summary>A small fox's aimed shot.</summary>
    public const float ShotSpeed = 8f;

    /// <summary>Points of an aimed shot, and when blocked: a shield stops a small fox's spark whole.</summary>
    public const int ShotDamage = 4, ShotBlockedDamage = 0;

    /// <summary>Seconds a fire, a shot or a wave lives.</summary>
    public const float LifeTime = 3f;

    private const int ShotParticles = 32;

    /// <summary>The fan fire: a tongue of flame trailing embers.</summary>
    public static SceneObject CreateFire(Scene scene) => Flame(scene, "FoxFire", 1.5f, FireSpeed, FireDamage, FireBlockedDamage, canDestroy: true);

    /// <summary>The small fox's shot: a smaller flame.</summary>
    public static SceneObject CreateShot(Scene scene) => Flame(scene, "SmallFoxFire", 1.1f, ShotSpeed, ShotDamage, ShotBlockedDamage, canDestroy: true);

    /// <summary>How far above its origin a ground wave's flame stands: the fox starts a wave 2 below its centre, which has landed 1 above the street.</summary>
    public const float WaveRaise = 1f;

    /// <summary>The ground wave: a low wall of flame that runs along the ground and through what it meets; the painter's shield holds it facing the fox.</summary>
    /// <remarks>Its flame stands <see cref="WaveRaise"/> above its origin, on the street.</remarks>
    public static SceneObject CreateGroundWave(Scene scene)
    {
        var o = scene.Create("FoxGroundWave");
        o.SetActive(false);
        o.Layer = GameLayers.Attack;
        var box = o.Add<BoxCollider2D>();
        box.Size = new Vector2(0.8f, 1.2f);
        box.Offset = new Vector2(0f, WaveRaise + 0.6f);
        box.IsTrigger = true;
        o.Add<ShapeDrawable>().SetPolygon(Raised([new(-0.5f, 0f), new(0.5f, 0f), new(0.35f, 0.7f), new(0.15f, 0.45f), new(0f, 1.25f), new(-0.2f, 0.55f), new(-0.38f, 0.85f)])).Painted(C.Fire, FoxEffects.CharacterLayer, 20);
        o.CreateChild("Core").Add<ShapeDrawable>().SetPolygon(Raised([new(-0.3f, 0f), new(0.3f, 0f), new(0.1f, 0.55f), new(-0.12f, 0.4f)])).Painted(C.FireCore, FoxEffects.CharacterLayer, 21);

        var fire = o.Add<ThresherFire>();
        fire.speed = WaveSpeed;
        fire.damage = WaveDamage;
        fire.blockDamage = WaveBlockedDamage;
        fire.canBlock = true;
        fire.lifeTime = LifeTime;
        fire.LiveParticle = Embers(o, 0.4f, new Vector2(0f, WaveRaise + 0.5f));
        return o;
    }

    private static SceneObject Flame(Scene scene, string name, float size, float speed, int damage, int blocked, bool canDestroy)
    {
        var o = scene.Create(name);
        o.SetActive(false);
        o.Layer = GameLayers.Attack;
        var box = o.Add<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.5f) * size;
        box.IsTrigger = true;
        o.Add<ShapeDrawable>().SetPolygon(Turned(FlameOutline, size, ThresherFire.ArtAngleOffset)).Painted(C.Fire, FoxEffects.CharacterLayer, 20);
        o.CreateChild("Core").Add<ShapeDrawable>().SetPolygon(Turned(CoreOutline, size, ThresherFire.ArtAngleOffset)).Painted(C.FireCore, FoxEffects.CharacterLayer, 21);

        var fire = o.Add<ThresherFire>();
        fire.speed = speed;
        fire.damage = damage;
        fire.blockDamage = blocked;
        fire.canBlock = true;
        fire.lifeTime = LifeTime;
        fire.CanDestroy = canDestroy;
        fire.LiveParticle = Embers(o, 0.18f * size, Vector2.Zero);
        var burst = PaintEffects.Burst(o, "DestroyParticle", Vector2.Zero, FoxEffects.CharacterLayer, C.Fire, 22, 90f, 4f, C.FireCore, 0.1f, 0.25f, 0.15f);
        burst.Shape.ConeAngle = 80f;
        burst.GravityModifier = 0.3f;
        burst.MaxParticles = ShotParticles;
        fire.DestroyParticle = burst;
        return o;
    }

    private static ParticleEffect Embers(SceneObject o, float radius, Vector2 at)
    {
        var embers = PaintEffects.Effect(o, "LiveParticle", at, FoxEffects.CharacterLayer);
        embers.PlayOnAwake = true;
        embers.Loop = true;
        embers.RateOverTime = 45f;
        embers.StartLifetime = new FloatRange(0.2f, 0.45f);
        embers.StartSpeed = new FloatRange(0.2f, 0.8f);
        embers.StartSize = new FloatRange(0.12f, 0.28f);
        embers.StartColor = C.FireCore;
        embers.StartColorVariation = C.FireEdge;
        embers.Shape.Kind = ParticleShapeKind.Circle;
        embers.Shape.Radius = radius;
        embers.SimulationSpace = ParticleSimulationSpace.World;
        embers.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        embers.ColorOverLifetime = ColorGradient.FadeOut;
        embers.OrderInLayer = 22;
        embers.MaxParticles = ShotParticles;
        return embers;
    }

    private static readonly Vector2[] FlameOutline =
    [
        new(0.6f, 0f), new(0.25f, 0.22f), new(-0.1f, 0.24f), new(-0.5f, 0.14f), new(-0.32f, 0.05f),
        new(-0.7f, 0f), new(-0.34f, -0.07f), new(-0.52f, -0.16f), new(-0.1f, -0.24f), new(0.25f, -0.22f),
    ];

    private static readonly Vector2[] CoreOutline = [new(0.42f, 0f), new(0.1f, 0.12f), new(-0.3f, 0.04f), new(0.1f, -0.12f)];

    private static Vector2[] Raised(Vector2[] outline)
    {
        var result = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++) result[i] = outline[i] + new Vector2(0f, WaveRaise);
        return result;
    }

    private static Vector2[] Turned(Vector2[] outline, float size, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var result = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i] * size;
            result[i] = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return result;
    }
}
