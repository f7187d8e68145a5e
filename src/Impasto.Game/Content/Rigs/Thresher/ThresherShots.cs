using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Scenes;
using C = Impasto.Game.Content.Rigs.Thresher.ThresherColors;

namespace Impasto.Game.Content.Rigs.Thresher;

/// <summary>The templates the Thresher throws: the low swing's ground fire and the spin's burning chaff. Both are made inactive; copies are switched on when thrown.</summary>
public static class ThresherShots
{
    /// <summary>The ground fire: speed, damage unblocked and blocked, lifetime.</summary>
    public const float GroundFireSpeed = 9f, GroundFireLife = 2.6f;

    /// <summary>Points of the ground fire.</summary>
    public const int GroundFireDamage = 5, GroundFireBlocked = 2;

    /// <summary>The spin's chaff: speed and lifetime.</summary>
    public const float ChaffSpeed = 7f, ChaffLife = 2.5f;

    /// <summary>Points of one piece of chaff: many fly, so each is light.</summary>
    public const int ChaffDamage = 3, ChaffBlocked = 1;

    /// <summary>Size of the ground fire's hit box: low and long, running on the ground.</summary>
    public static Vector2 GroundFireSize => new(1.1f, 0.8f);

    /// <summary>Size of a piece of chaff's hit box.</summary>
    public static Vector2 ChaffSize => new(0.35f, 0.35f);

    /// <summary>The low swing's fire: a wall of flame running along the ground through whatever it meets, blockable from the Thresher's side.</summary>
    public static SceneObject CreateGroundFire(Scene scene)
    {
        var o = Shot(scene, "ThresherGroundFire", GroundFireSize, out var fire);
        fire.speed = GroundFireSpeed;
        fire.damage = GroundFireDamage;
        fire.blockDamage = GroundFireBlocked;
        fire.lifeTime = GroundFireLife;
        // It is born touching the ground and must run on; it goes when its time is up.
        fire.CanDestroy = false;
        o.Add<ShapeDrawable>().SetPolygon(GroundFlame).Painted(C.LowFlare, ThresherEffects.CharacterLayer, 20);
        o.CreateChild("Core").Add<ShapeDrawable>().SetPolygon(GroundFlameCore).Painted(C.SpinFlare, ThresherEffects.CharacterLayer, 21);
        fire.LiveParticle = Embers(o, 40, 24);
        fire.DestroyParticle = ThresherEffects.Burst(o, "DestroyParticle", Vector2.Zero, C.LowFlare, 16, 90f, 4f, C.Spark);
        return o;
    }

    /// <summary>One piece of the spin's chaff: a burning straw knot that flies straight and goes out on what it meets.</summary>
    public static SceneObject CreateChaff(Scene scene)
    {
        var o = Shot(scene, "ThresherChaff", ChaffSize, out var fire);
        fire.speed = ChaffSpeed;
        fire.damage = ChaffDamage;
        fire.blockDamage = ChaffBlocked;
        fire.lifeTime = ChaffLife;
        fire.CanDestroy = true;
        o.Add<ShapeDrawable>().SetPolygon(Knot).Painted(C.SpinFlare, ThresherEffects.CharacterLayer, 22);
        fire.LiveParticle = Embers(o, 14, 8);
        var burst = ThresherEffects.Burst(o, "DestroyParticle", Vector2.Zero, C.Straw, 8, 90f, 3f, C.Spark);
        burst.MaxParticles = 8;
        fire.DestroyParticle = burst;
        return o;
    }

    private static SceneObject Shot(Scene scene, string name, Vector2 size, out ThresherFire fire)
    {
        var o = scene.Create(name);
        o.SetActive(false);
        o.Layer = GameLayers.Attack;
        var box = o.Add<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        fire = o.Add<ThresherFire>();
        fire.canBlock = true;
        return o;
    }

    /// <summary>Embers trailing a shot; small pools keep each copy cheap.</summary>
    private static ParticleEffect Embers(SceneObject o, float rate, int pool)
    {
        var embers = ThresherEffects.Effect(o, "LiveParticle", Vector2.Zero);
        embers.PlayOnAwake = true;
        embers.Loop = true;
        embers.RateOverTime = rate;
        embers.MaxParticles = pool;
        embers.StartLifetime = new FloatRange(0.2f, 0.45f);
        embers.StartSpeed = new FloatRange(0.3f, 1.2f);
        embers.StartSize = new FloatRange(0.1f, 0.26f);
        embers.StartColor = C.Spark;
        embers.StartColorVariation = C.LowFlare;
        embers.GravityModifier = -0.3f;
        embers.Shape.Kind = ParticleShapeKind.Circle;
        embers.Shape.Radius = 0.2f;
        embers.SimulationSpace = ParticleSimulationSpace.World;
        embers.SizeOverLifetime = FloatCurve.Linear(1f, 0.2f);
        embers.ColorOverLifetime = ColorGradient.FadeOut;
        embers.OrderInLayer = 19;
        return embers;
    }

    private static readonly Vector2[] GroundFlame =
    [
        new(-0.6f, -0.4f), new(0.6f, -0.4f), new(0.5f, 0f), new(0.62f, 0.35f), new(0.3f, 0.15f), new(0.15f, 0.6f),
        new(-0.05f, 0.2f), new(-0.25f, 0.7f), new(-0.35f, 0.1f), new(-0.6f, 0.3f),
    ];

    private static readonly Vector2[] GroundFlameCore =
    [
        new(-0.35f, -0.4f), new(0.35f, -0.4f), new(0.25f, 0f), new(0.1f, 0.25f), new(-0.1f, 0f), new(-0.25f, 0.3f),
    ];

    private static readonly Vector2[] Knot =
    [
        new(0.2f, 0f), new(0.08f, 0.07f), new(0f, 0.2f), new(-0.08f, 0.07f), new(-0.2f, 0f), new(-0.08f, -0.07f), new(0f, -0.2f), new(0.08f, -0.07f),
    ];
}
