using System.Numerics;
using Impasto.Engine.Animation;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Engine.Skeletal;
using Impasto.Game.Content.Rigs.Reaper;
using Impasto.Game.Players;
using Impasto.Game.Scenes;
using Impasto.Game.Stage;

namespace Impasto.Game.Bosses.Reapers;

/// <summary>Makes the Reaper with everything it fights with: body, collider, rig, state machine, hit points, charge area, effects and the templates it throws.</summary>
/// <remarks>Any stage with the Reaper uses it; its health follows the mode chosen in <see cref="GameState"/>.</remarks>
public static class ReaperFactory
{
    /// <summary>Health on easy, normal and hard: some two dozen sword hits on normal, so a fight lasts long enough to show every move.</summary>
    public const int EasyHealth = 180, NormalHealth = 240, HardHealth = 300;

    /// <summary>How many fire shots and scythes can be out at once: two volleys' worth of fire; of scythes, two volleys and a
    /// hard stun's burst of four while the last ones still lie on the ground.</summary>
    public const int FirePool = 14, ScythePool = 12;

    /// <summary>The Reaper's mass: its jump back (impulse 10 across, 15 up) then covers about 7 units in 1.4 s.</summary>
    public const float Mass = 2f;

    /// <summary>Where the charge's hit area sits and how big it is, in the Reaper's space facing right: its body and the blade ahead.</summary>
    public static readonly Vector2 ChargeAreaOffset = new(0.5f, -0.1f), ChargeAreaSize = new(2f, 2.6f);

    /// <summary>The Reaper standing at <paramref name="position"/>, asleep until its intro or a retry.</summary>
    public static Reaper Create(Scene scene, Vector3 position, HealthBar? healthBar = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("Reaper");
        o.Layer = GameLayers.Boss;
        o.Transform.Position = position;

        var body = o.Add<Body2D>();
        body.Mass = Mass;
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var box = o.Add<BoxCollider2D>();
        box.Size = ReaperRig.ColliderSize;
        // The walk sets a speed once and expects to keep it, so the robe slides without friction.
        box.Friction = 0f;
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = ReaperRig.Build();
        skeleton.SortingLayer = ReaperEffects.CharacterLayer;
        skeleton.OrderInLayer = -5;
        o.Add<StateMachine>().Asset = ReaperStateMachine.Asset;

        var reaper = o.Add<Reaper>();
        reaper.MaxHealth = GameState.IsHardMode ? HardHealth : GameState.IsEasyMode ? EasyHealth : NormalHealth;
        reaper.healthBar = healthBar;
        reaper.groundLayers = GameLayers.GroundMask;
        reaper.attackMask = LayerMask.Of(GameLayers.Player);
        reaper.AttackRange = ReaperRig.AttackRange;
        var point = o.CreateChild("AttackPoint");
        point.Transform.LocalPosition = new Vector3(ReaperRig.AttackPoint, 0f);
        reaper.AttackPoint = point.Transform;
        reaper.AttackParticle = ReaperEffects.Slash(o);
        reaper.FootStepParticle = ReaperEffects.FootDust(o);
        reaper.HurtParticle = ReaperEffects.Hurt(o);
        reaper.DieParticle = ReaperEffects.Vanish(o);
        reaper.ChargeEffect = CreateChargeArea(o);
        reaper.firePrefab = ReaperShots.CreateFire(scene);
        reaper.Weapon = ReaperShots.CreateScythe(scene);
        // Copies wait in their pools from the start, so not even the first volley builds an object.
        scene.FillPool(reaper.firePrefab, FirePool);
        scene.FillPool(reaper.Weapon, ScythePool);
        return reaper;
    }

    private static ReaperCharge CreateChargeArea(SceneObject reaper)
    {
        var o = reaper.CreateChild("ChargeArea");
        // Blows and shots live on the attack layer, the one that meets the painter.
        o.Layer = GameLayers.Attack;
        o.Transform.LocalPosition = new Vector3(ChargeAreaOffset, 0f);
        var area = o.Add<BoxCollider2D>();
        area.Size = ChargeAreaSize;
        area.IsTrigger = true;
        area.Enabled = false;
        var charge = o.Add<ReaperCharge>();
        charge.boss = reaper.Transform;
        charge.particle = ReaperEffects.ChargeSmoke(o);
        charge.particle2 = ReaperEffects.ChargeStreaks(o);
        return charge;
    }
}
