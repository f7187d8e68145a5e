using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Audio;
using Impasto.Game.Content.Rigs.Thresher;
using Impasto.Game.Players;
using Impasto.Game.Scenes;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Threshers;

/// <summary>Makes the Thresher with everything it fights with: body, collider, rig, state machine, hit points, effects, the templates it throws and its mirror image.</summary>
/// <remarks>Any stage with the Thresher uses it; its health follows the mode chosen in <see cref="GameState"/>. The same health fills both lives.</remarks>
public static class ThresherFactory
{
    /// <summary>How many ground fires and spin shots can be alive at once: two spins of 67 overlapping, as their shots live 5 s.</summary>
    public const int GroundFirePool = 8, SpinShotPool = 2 * 67;

    /// <summary>How many vanishing puffs and mirror images can be alive at once.</summary>
    public const int PuffPool = 2, MirrorPool = 2;

    /// <summary>Health of each life on easy, normal and hard.</summary>
    public const int EasyHealth = 150, NormalHealth = 200, HardHealth = 250;

    /// <summary>Makes the Thresher standing at <paramref name="position"/>, asleep until its intro or a retry.</summary>
    public static Thresher Create(Scene scene, Vector3 position, HealthBar? healthBar = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("Thresher");
        o.Layer = GameLayers.Boss;
        o.Transform.Position = position;

        // Moved by its walk and its teleports, never by blows: a kinematic body stands its ground.
        var body = o.Add<Body2D>();
        body.Type = BodyType2D.Kinematic;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = o.Add<BoxCollider2D>();
        box.Size = ThresherRig.ColliderSize;
        box.Offset = ThresherRig.ColliderOffset;
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = ThresherRig.Build();
        skeleton.SortingLayer = ThresherEffects.CharacterLayer;
        skeleton.OrderInLayer = -5;
        o.Add<StateMachine>().Asset = ThresherStateMachine.Asset;

        var t = o.Add<Thresher>();
        t.MaxHealth = GameState.IsHardMode ? HardHealth : GameState.IsEasyMode ? EasyHealth : NormalHealth;
        t.healthBar = healthBar;
        t.attackMask = LayerMask.Of(GameLayers.Player);
        t.kickPoint = RigPoints.Point(o, "kickPoint", ThresherRig.KickPoint);
        t.attackHighPoint = RigPoints.Point(o, "attackHighPoint", ThresherRig.AttackHighPoint);
        t.attackHighPoint2 = RigPoints.Point(o, "attackHighPoint2", ThresherRig.AttackHighPoint2);
        t.attackHighPoint2Back = RigPoints.Point(o, "attackHighPoint2Back", ThresherRig.AttackHighPoint2Back);
        t.aH_Particle = ThresherEffects.HighSwing(o, ThresherRig.AttackHighPoint);
        t.aH2_Particle = ThresherEffects.HighSwing2(o, ThresherRig.AttackHighPoint2);
        t.AppearParticle = ThresherEffects.Appear(o);
        t.HurtParticle = ThresherEffects.Hurt(o);
        t.DieParticle = ThresherEffects.Vanish(o);
        t.firePrefab = ThresherShots.CreateGroundFire(scene);
        t.fire2Prefab = ThresherShots.CreateChaff(scene);
        // The spin throws its shots in one burst: they wait in their pools from the start.
        scene.FillPool(t.firePrefab, GroundFirePool);
        scene.FillPool(t.fire2Prefab, SpinShotPool);
        t.DisappearParticle = ThresherEffects.DisappearTemplate(scene);
        t.MirrorImage = CreateImage(scene);
        scene.FillPool(t.DisappearParticle, PuffPool);
        scene.FillPool(t.MirrorImage, MirrorPool);
        return t;
    }

    /// <summary>The mirror image's template: the same rig, pale and see-through, with its own hit points, effects and sounds.</summary>
    public static SceneObject CreateImage(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("ThresherImage");
        o.SetActive(false);
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = ThresherRig.Build();
        skeleton.SortingLayer = ThresherEffects.CharacterLayer;
        skeleton.OrderInLayer = -6;
        skeleton.Tint = ThresherColors.Ghost;
        var image = o.Add<ThresherImage>();
        image.Animation = skeleton;
        image.attackMask = LayerMask.Of(GameLayers.Player);
        image.kickPoint = RigPoints.Point(o, "kickPoint", ThresherRig.KickPoint);
        image.attackHighPoint2 = RigPoints.Point(o, "attackHighPoint2", ThresherRig.AttackHighPoint2);
        image.attackHighPoint2Back = RigPoints.Point(o, "attackHighPoint2Back", ThresherRig.AttackHighPoint2Back);
        image.aH2_Particle = ThresherEffects.HighSwing2(o, ThresherRig.AttackHighPoint2);
        image.AppearParticle = ThresherEffects.Appear(o);
        image.DestroyParticle = ThresherEffects.Appear(o, "DestroyParticle");
        image.LiveParticle = ThresherEffects.Haze(o);
        var sfx = scene.FindObjectOfType<SfxController>();
        image.KickAudio = Sound(o, "KickAudio", sfx?.AudioClip_BossAttack3.FirstOrDefault());
        image.AttackAudio = Sound(o, "AttackAudio", sfx?.AudioClip_BossAttack1);
        return o;
    }

    private static AudioSource Sound(SceneObject owner, string name, AudioClip? clip)
    {
        var source = owner.CreateChild(name).Add<AudioSource>();
        source.Clip = clip;
        return source;
    }
}
