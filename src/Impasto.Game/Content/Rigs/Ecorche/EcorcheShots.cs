using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Particles;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses.Attacks;
using Impasto.Game.Bosses.Ecorches;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Painting;
using Impasto.Game.Scenes;
using Impasto.Game.Stage;
using C = Impasto.Game.Content.Rigs.Ecorche.EcorcheColors;

namespace Impasto.Game.Content.Rigs.Ecorche;

/// <summary>The templates the Sculpture throws and calls: a plaster head, the galloping horse, and the statue left behind. All are made inactive.</summary>
public static class EcorcheShots
{
    /// <summary>Radius of a head's hit circle.</summary>
    public const float HeadRadius = 0.4f;

    /// <summary>A head's mass: a stamp's force (1500 to 1800 up for one step) throws it some 14 to 17 units a second.</summary>
    public const float HeadMass = 1.8f;

    /// <summary>Points of a head, unblocked and blocked: it has a side, so the shield holds it.</summary>
    public const int HeadDamage = 6, HeadBlockedDamage = 2;

    /// <summary>Height below which a head has gone back into the ground (they come out of it 2.5 below its top).</summary>
    public const float HeadGroundY = -3.8f;

    /// <summary>Points a horse does each half second the painter stays under its hooves, on easy and normal and in hard mode; it cannot be blocked, so it is light.</summary>
    public const int HorseDamage = 4, HardHorseDamage = 6;

    /// <summary>The horse's own physics layer: it stands on the ground and runs through the stage's walls, the painter and the boss.</summary>
    public const int HorseLayer = Scenes.GameLayers.Horse;

    /// <summary>The heads' sorting layer: just behind the ground's.</summary>
    public const int HeadLayer = Backdrop.GroundLayer - 1;

    /// <summary>The flung head: a plaster head of a cast, which breaks to chips when it lands.</summary>
    public static SceneObject CreateHead(Scene scene, string name = "EcorcheHead")
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create(name);
        o.SetActive(false);
        o.Layer = GameLayers.Attack;
        var body = o.Add<Body2D>();
        body.Mass = HeadMass;
        body.GravityScale = 1f;
        var area = o.Add<CircleCollider2D>();
        area.Radius = HeadRadius;
        area.IsTrigger = true;
        var look = o.Add<ShapeDrawable>().SetPolygon(Outline(HandDrawn.Grow(HandDrawn.Ellipse(0f, 0f, 0.36f, 0.44f, 12), 0.05f)));
        look.Color = C.Ink;
        // Behind the ground's face, so a head is seen bursting out of the earth and sinking back into it.
        look.SortingLayer = HeadLayer;
        look.OrderInLayer = 17;
        Dab(o, "Face", HandDrawn.Ellipse(0f, 0f, 0.36f, 0.44f, 12), C.Plaster, 18, HeadLayer);
        Dab(o, "Brow", HandDrawn.Ellipse(0.05f, 0.12f, 0.26f, 0.1f, 8), C.Muscle, 19, HeadLayer);
        Dab(o, "Eye", HandDrawn.Ellipse(0.14f, 0.02f, 0.06f, 0.06f, 6), C.Sinew, 20, HeadLayer);
        var head = o.Add<Projectile>();
        head.damage = HeadDamage;
        head.blockDamage = HeadBlockedDamage;
        head.canBlock = true;
        head.lifeTime = 5f;
        head.groundY = HeadGroundY;
        head.hitBoxDelay = 0.4f;
        var chips = PaintEffects.Burst(o, "DestroyParticle", Vector2.Zero, EcorcheEffects.CharacterLayer, C.Plaster, 24, 90f, 4f, C.Muscle, 0.1f, 0.25f, 0.2f);
        chips.MaxParticles = 32;
        head.destroyParticle = chips;
        return o;
    }

    /// <summary>The galloping plaster horse with its hoof dust, hoof sound and a hit area under it.</summary>
    public static SceneObject CreateHorse(Scene scene, SceneObject head)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("EcorcheHorse");
        o.SetActive(false);
        o.Layer = HorseLayer;
        var body = o.Add<Body2D>();
        body.Mass = 4f;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = o.Add<BoxCollider2D>();
        box.Size = HorseRig.ColliderSize;
        box.Offset = HorseRig.ColliderOffset;
        box.Friction = 0f;
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = HorseRig.Build();
        skeleton.SortingLayer = EcorcheEffects.CharacterLayer;
        skeleton.OrderInLayer = 8;
        o.Add<StateMachine>().Asset = HorseStateMachine.Asset;

        var hit = o.CreateChild("Hitbox");
        hit.Layer = GameLayers.Attack;
        var area = hit.Add<BoxCollider2D>();
        hit.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);
        area.Size = new Vector2(2.2f, 1.5f);
        area.IsTrigger = true;
        hit.Add<DotHitbox>().Damage = GameState.IsHardMode ? HardHorseDamage : HorseDamage;

        var horse = o.Add<Horse>();
        horse.Head = head;
        horse.dust.Add(HoofDust(o, "DustFront", -0.8f));
        horse.dust.Add(HoofDust(o, "DustBack", 0.9f));
        var sfx = o.Add<AudioSource>();
        sfx.Clip = SoundBank.Of(scene.World).Boss(BossSoundId.Sculpture).FootSteps[0];
        sfx.Loop = true;
        sfx.PlayOnEnable = true;
        sfx.Volume = 0.5f;
        horse.sfx = sfx;
        return o;
    }

    /// <summary>The statue that stands where the Sculpture fell: a calm plaster Venus on a plinth, off until the crumbling ends.</summary>
    public static SceneObject CreateVenus(Scene scene, Vector3 at)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("Venus");
        o.Transform.Position = at;
        Dab(o, "PlinthInk", HandDrawn.Grow(Plinth, 0.05f), C.Ink, 2);
        Dab(o, "Plinth", Plinth, C.PlasterShade, 3);
        Dab(o, "FigureInk", HandDrawn.Grow(Figure, 0.05f), C.Ink, 4);
        Dab(o, "Figure", Figure, C.Plaster, 5);
        Dab(o, "HeadInk", HandDrawn.Grow(HandDrawn.Ellipse(0.05f, 1.52f, 0.2f, 0.25f, 12), 0.05f), C.Ink, 6);
        Dab(o, "Head", HandDrawn.Ellipse(0.05f, 1.52f, 0.2f, 0.25f, 12), C.Plaster, 7);
        Dab(o, "Drape", HandDrawn.Rough([(-0.42f, -0.2f), (0.4f, 0.05f), (0.45f, -0.9f), (-0.45f, -0.9f)], 0.03f, 9), C.Shadow.Fade(0.8f), 8);
        o.SetActive(false);
        return o;
    }

    private static readonly (float X, float Y)[] Plinth = HandDrawn.Rough([(-0.7f, -0.95f), (0.7f, -0.95f), (0.62f, -1.7f), (-0.62f, -1.7f)], 0.02f, 81);

    private static readonly (float X, float Y)[] Figure = HandDrawn.Rough(
        [(-0.1f, 1.3f), (0.2f, 1.3f), (0.32f, 0.9f), (0.38f, 0.4f), (0.28f, 0f), (0.4f, -0.4f), (0.42f, -0.95f), (-0.42f, -0.95f), (-0.36f, -0.3f), (-0.28f, 0.2f), (-0.34f, 0.8f), (-0.2f, 1.1f)],
        0.02f, 82);

    private static ParticleEffect HoofDust(SceneObject horse, string name, float x)
    {
        var fx = PaintEffects.Effect(horse, name, new Vector2(x, HorseRig.HoofY + 0.1f), EcorcheEffects.CharacterLayer);
        fx.PlayOnAwake = true;
        fx.Loop = true;
        fx.RateOverTime = 25f;
        fx.StartLifetime = new FloatRange(0.4f, 0.8f);
        fx.StartSpeed = new FloatRange(0.5f, 1.5f);
        fx.StartSize = new FloatRange(0.2f, 0.45f);
        fx.StartColor = C.Dust.WithAlpha(0.7f);
        fx.StartColorVariation = C.Grit.WithAlpha(0.6f);
        fx.Shape.Kind = ParticleShapeKind.Box;
        fx.Shape.BoxSize = new Vector2(0.6f, 0.1f);
        fx.Shape.Direction = 100f;
        fx.Shape.Spread = 40f;
        fx.SimulationSpace = ParticleSimulationSpace.World;
        fx.SizeOverLifetime = FloatCurve.Linear(0.6f, 1.3f);
        fx.ColorOverLifetime = ColorGradient.FadeOut;
        fx.MaxParticles = 40;
        return fx;
    }

    private static void Dab(SceneObject owner, string name, (float X, float Y)[] outline, Color color, int order, int layer = EcorcheEffects.CharacterLayer)
    {
        var look = owner.CreateChild(name).Add<ShapeDrawable>().SetPolygon(Outline(outline));
        look.Color = color;
        look.SortingLayer = layer;
        look.OrderInLayer = order;
    }

    private static Vector2[] Outline((float X, float Y)[] points)
    {
        var result = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++) result[i] = new Vector2(points[i].X, points[i].Y);
        return result;
    }
}
