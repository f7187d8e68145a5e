using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Content.Rigs.Ecorche;
using Impasto.Game.Players;
using Impasto.Game.Scenes;
using Impasto.Game.Stage;
using R = Impasto.Game.Content.Rigs.Ecorche.EcorcheRig;

namespace Impasto.Game.Bosses.Ecorches;

/// <summary>Makes the Sculpture with everything it fights with: body, collider, rig, state machine, blow points, dust, the head and horse templates and the statue it leaves.</summary>
/// <remarks>Its health follows the mode chosen in <see cref="GameState"/>.</remarks>
public static class EcorcheFactory
{
    /// <summary>Health on easy, normal and hard: some thirty sword hits on normal, so each phase lasts long enough to show its moves.</summary>
    public const int EasyHealth = 260, NormalHealth = 320, HardHealth = 480;

    /// <summary>How many heads, horses and droppings can be about at once: two fans of six heads lasting 5 s, two horses
    /// still running while the next comes, three droppings of each of their jumps.</summary>
    public const int HeadPool = 16, HorsePool = 3, DroppingPool = 6;

    /// <summary>The figure's mass and the drag that ends each step's glide: a step's impulse of <see cref="MoveForce"/> carries it about 0.8.</summary>
    public const float Mass = 6f, Drag = 2.5f, MoveForce = 12f;

    /// <summary>The Sculpture standing at <paramref name="position"/>, a still cast until its intro or a retry, on ground whose top is <paramref name="groundTop"/>.</summary>
    public static Ecorche Create(Scene scene, Vector3 position, float groundTop, HealthBar? healthBar = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("Ecorche");
        o.Layer = GameLayers.Boss;
        o.Transform.Position = position;
        var body = o.Add<Body2D>();
        body.Mass = Mass;
        body.LinearDrag = Drag;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = o.Add<BoxCollider2D>();
        box.Size = R.ColliderSize;
        box.Friction = 0f;
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = R.Build();
        skeleton.SortingLayer = EcorcheEffects.CharacterLayer;
        skeleton.OrderInLayer = -5;
        o.Add<StateMachine>().Asset = EcorcheStateMachine.Asset;

        var boss = o.Add<Ecorche>();
        boss.MaxHealth = GameState.IsHardMode ? HardHealth : GameState.IsEasyMode ? EasyHealth : NormalHealth;
        boss.healthBar = healthBar;
        boss.attackMask = LayerMask.Of(GameLayers.Player);
        boss.moveForce = MoveForce;
        boss.kickPoint = RigPoints.Point(o, "kickPoint", R.KickPoint);
        boss.attackPoint = RigPoints.Point(o, "attackPoint", R.AttackPoint);
        boss.attackPoint2 = RigPoints.Point(o, "attackPoint2", R.AttackPoint2);
        boss.standKickPoint1 = RigPoints.Point(o, "standKickPoint1", R.StandKickPoint1);
        boss.standKickPoint2 = RigPoints.Point(o, "standKickPoint2", R.StandKickPoint2);
        Dust(o, boss);
        boss.HurtParticle = EcorcheEffects.Hurt(o);
        boss.leftarm = EcorcheEffects.Pieces(o, "leftarm", new Vector2(-0.2f, 0.4f), 30);
        boss.rightarm = EcorcheEffects.Pieces(o, "rightarm", new Vector2(0.3f, 0.2f), 30);
        boss.torso = EcorcheEffects.Pieces(o, "torso", new Vector2(0f, 0f), 70);
        boss.DieParticle = boss.torso;
        boss.headPrefab = EcorcheShots.CreateHead(scene);
        var dropping = EcorcheShots.CreateHead(scene, "HorseHead");
        boss.horsePrefab = EcorcheShots.CreateHorse(scene, dropping);
        // Heads, horses and their droppings wait in their pools from the start.
        scene.FillPool(boss.headPrefab, HeadPool);
        scene.FillPool(boss.horsePrefab, HorsePool);
        if (GameState.IsHardMode) scene.FillPool(dropping, DroppingPool);
        boss.Venus = EcorcheShots.CreateVenus(scene, new Vector3(position.X, groundTop + 1.7f, 0.5f));
        return boss;
    }

    private static void Dust(SceneObject o, Ecorche boss)
    {
        boss.dust1 = EcorcheEffects.FootDust(o, "dust1", 0.2f, 14, 1.5f);
        boss.dustStand = EcorcheEffects.FootDust(o, "dustStand", 0f, 30, 2.5f);
        boss.dust2 = EcorcheEffects.FootDust(o, "dust2", -0.2f, 12, 2f);
        boss.dust3 = EcorcheEffects.FootDust(o, "dust3", 1.4f, 24, 3f);
        boss.dustGround1 = EcorcheEffects.GroundDust(o, "dustGround1", 1f);
        boss.dustGround2 = EcorcheEffects.GroundDust(o, "dustGround2", 1.2f);
        boss.dustAtk1 = EcorcheEffects.BlowDust(o, "dustAtk1", R.AttackPoint);
        boss.dustAtk2 = EcorcheEffects.BlowDust(o, "dustAtk2", R.AttackPoint2);
    }
}
