using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Bosses.Reapers;
using Impasto.Game.Scenes;
using C = Impasto.Game.Content.Rigs.Reaper.ReaperColors;

namespace Impasto.Game.Content.Rigs.Reaper;

/// <summary>The templates the Reaper throws: its witch-fire shot and the hard-mode scythe. Both are made inactive; copies are switched on when thrown.</summary>
public static class ReaperShots
{
    /// <summary>Speed of a fire shot, units per second: slower than the default, so a shot can be read and blocked.</summary>
    public const float FireSpeed = 11f;

    /// <summary>Points of a fire shot when not blocked.</summary>
    public const int FireDamage = 6;

    /// <summary>Points of a fire shot when blocked.</summary>
    public const int FireBlockedDamage = 1;

    /// <summary>Seconds a shot lives.</summary>
    public const float FireLifeTime = 3f;

    /// <summary>Size of a shot's hit box.</summary>
    public static Vector2 FireSize => new(0.5f, 0.5f);

    /// <summary>Pool size of each of a shot's effects.</summary>
    private const int ShotParticles = 32;

    /// <summary>Radius of a thrown scythe's hit circle: its blade's reach as it spins.</summary>
    public const float ScytheRadius = 0.5f;

    /// <summary>The fire shot: a flame that flies straight, trails embers, can be blocked from the Reaper's side and goes out on what it meets.</summary>
    /// <remarks>Its art points 65° above its own x axis, the turn <see cref="ThresherFire.Setup"/> expects.</remarks>
    public static SceneObject CreateFire(Scene scene)
    {
        var o = scene.Create("ReaperFire");
        o.SetActive(false);
        o.Layer = GameLayers.Attack;
        var box = o.Add<BoxCollider2D>();
        box.Size = FireSize;
        box.IsTrigger = true;
        o.Add<ShapeDrawable>().SetPolygon(Turned(FlameOutline, ThresherFire.ArtAngleOffset)).Painted(C.Fire, ReaperEffects.CharacterLayer, 20);

        var fire = o.Add<ThresherFire>();
        fire.speed = FireSpeed;
        fire.damage = FireDamage;
        fire.blockDamage = FireBlockedDamage;
        fire.canBlock = true;
        fire.lifeTime = FireLifeTime;
        fire.CanDestroy = true;

        var embers = ReaperEffects.Effect(o, "LiveParticle", Vector2.Zero);
        embers.PlayOnAwake = true;
        embers.Loop = true;
        embers.RateOverTime = 50f;
        embers.StartLifetime = new FloatRange(0.2f, 0.45f);
        embers.StartSpeed = new FloatRange(0.2f, 0.8f);
        embers.StartSize = new FloatRange(0.12f, 0.3f);
        embers.StartColor = C.FireCore;
        embers.StartColorVariation = C.FireEdge;
        embers.Shape.Kind = ParticleShapeKind.Circle;
        embers.Shape.Radius = 0.18f;
        embers.SimulationSpace = ParticleSimulationSpace.World;
        embers.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        embers.ColorOverLifetime = ColorGradient.FadeOut;
        embers.OrderInLayer = 21;
        // Each shot is a fresh copy: small pools keep the copying cheap (some 25 embers live at once).
        embers.MaxParticles = ShotParticles;
        fire.LiveParticle = embers;

        var burst = ReaperEffects.Burst(o, "DestroyParticle", Vector2.Zero, C.Fire, 26, 90f, 4f, C.FireCore);
        burst.Shape.ConeAngle = 80f;
        burst.GravityModifier = 0.3f;
        burst.MaxParticles = ShotParticles;
        fire.DestroyParticle = burst;
        return o;
    }

    /// <summary>The thrown scythe: a small blade and haft on a falling body, its hit circle the width of its spin.</summary>
    public static SceneObject CreateScythe(Scene scene)
    {
        var o = scene.Create("ReaperScythe");
        o.SetActive(false);
        o.Layer = GameLayers.Attack;
        var body = o.Add<Body2D>();
        body.Mass = 1f;
        var area = o.Add<CircleCollider2D>();
        area.Radius = ScytheRadius;
        area.IsTrigger = true;
        area.Enabled = false;
        o.Add<ShapeDrawable>().SetPolygon(BladeOutline).Painted(C.Blade, ReaperEffects.CharacterLayer, 18);
        o.CreateChild("Haft").Add<ShapeDrawable>().SetBox(new Vector2(0.9f, 0.08f), new Vector2(-0.1f, 0f)).Painted(C.ShaftLight, ReaperEffects.CharacterLayer, 17);
        o.CreateChild("Edge").Add<ShapeDrawable>().SetPolygon(EdgeOutline).Painted(C.Edge, ReaperEffects.CharacterLayer, 19);
        o.Add<ReaperWeapon>();
        return o;
    }

    private static readonly Vector2[] FlameOutline =
    [
        new(0.55f, 0f), new(0.22f, 0.2f), new(-0.1f, 0.22f), new(-0.45f, 0.12f), new(-0.3f, 0.04f),
        new(-0.6f, 0f), new(-0.32f, -0.06f), new(-0.48f, -0.14f), new(-0.1f, -0.22f), new(0.22f, -0.2f),
    ];

    private static readonly Vector2[] BladeOutline =
    [
        new(0.3f, 0.05f), new(0.42f, -0.1f), new(0.36f, -0.34f), new(0.12f, -0.55f), new(-0.2f, -0.62f),
        new(0.02f, -0.46f), new(0.2f, -0.3f), new(0.26f, -0.1f), new(0.22f, 0.04f),
    ];

    private static readonly Vector2[] EdgeOutline =
    [
        new(0.25f, -0.12f), new(0.2f, -0.3f), new(0.02f, -0.46f), new(-0.2f, -0.62f), new(0.06f, -0.5f), new(0.22f, -0.32f),
    ];

    private static Vector2[] Turned(Vector2[] outline, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * (MathF.PI / 180f));
        var result = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            result[i] = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        return result;
    }
}
