using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using Impasto.Game.Bosses;
using Impasto.Game.Content.Rigs;
using Impasto.Game.Content.Rigs.Abilities;
using Impasto.Game.Input;
using Impasto.Game.Players;
using Impasto.Game.Stage;

namespace Impasto.Game.Scenes.Stages.Common;

/// <summary>Makes the pieces every stage with the painter shares: the painter, the input, the camera.</summary>
public static class PainterFactory
{
    /// <summary>Sorting layer of the characters.</summary>
    public const int CharacterLayer = 10;

    /// <summary>The painter with body, collider, rig, root motion, effects and hit points, at <paramref name="position"/>.</summary>
    public static Players.Player CreatePainter(Scene scene, Vector2 position)
    {
        var o = scene.Create("Player");
        o.Tag = "Player";
        o.Layer = GameLayers.Player;
        o.Transform.Position = new Vector3(position, 0f);

        var body = o.Add<Body2D>();
        body.Constraints = RigidbodyConstraints2D.FreezeRotation;
        o.Add<BoxCollider2D>().Size = PainterRig.ColliderSize;
        o.Add<ConstantForce2D>();
        var skeleton = o.Add<SkeletonAnimation>();
        skeleton.SkeletonData = PainterRig.Build();
        skeleton.SortingLayer = CharacterLayer;
        PainterRig.SetMixes(skeleton.AnimationState);
        o.Add<SkeletonRootMotion>();

        var player = o.Add<Players.Player>();
        player.groundLayers = GameLayers.GroundMask;
        player.SkeletonAnimation = skeleton;
        // The hit shapes sit where the brush head is at the hit frame of each swing.
        player.attackPoint = Point(o, "AttackPoint", PainterRig.AttackPoint);
        player.atkP1 = Point(o, "AtkP1", PainterRig.LongReachCorner1);
        player.atkP2 = Point(o, "AtkP2", PainterRig.LongReachCorner2);
        player.attackPointJumpAtk = Point(o, "AttackPointJumpAtk", PainterRig.JumpAttackPoint);
        player.attackRange = PainterRig.AttackRange;
        player.attackRangeJumpAtk = PainterRig.AttackRange;
        PainterEffects.Attach(player);
        return player;
    }

    /// <summary>The stage's ability flags (all off unless set), its fight counters, the templates of the crow, the statue and the
    /// blast, and the abilities' icons and marks.</summary>
    public static PlayerAbility CreateAbilities(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var o = scene.Create("Abilities");
        o.Add<GameStats>();
        var ability = o.Add<PlayerAbility>();
        AbilityLayers.Apply(scene.GetSystem<PhysicsWorld2D>());
        ability.CrowAttackPrefab = AbilityTemplates.CreateCrow(scene);
        ability.VenusPrefab = AbilityTemplates.CreateVenus(scene);
        ability.ScreamPrefab = AbilityTemplates.CreateScream(scene);
        AbilityHud.Create(scene, ability);
        return ability;
    }

    /// <summary>The input manager that outlives scene loads, unless one came along from the last scene.</summary>
    public static void EnsureInputManager(Scene scene)
    {
        if (scene.FindWithTag(PlayerInputManager.InputControllerTag) is not null) return;
        var o = scene.Create("InputManager");
        o.Tag = PlayerInputManager.InputControllerTag;
        o.Add<PlayerInputManager>();
    }

    /// <summary>The on-screen joystick, fed by the player's keys and pad, and the touch overlay around it.</summary>
    public static OnScreenJoystick CreateJoystick(Scene scene)
    {
        var o = scene.Create("Joystick");
        var joystick = o.Add<OnScreenJoystick>();
        o.Add<JoystickActionFeeder>().Joystick = joystick;
        Touch.TouchOverlay.Create(scene, joystick);
        return joystick;
    }

    /// <summary>A camera that follows <paramref name="target"/> within the arena, with a rig that can shake.</summary>
    public static CameraRig CreateCamera(Scene scene, Transform target, CameraBounds bounds, Color background)
    {
        var camera = scene.Create("Main Camera").Add<Camera2D>();
        camera.BackgroundColor = background;
        var rigObject = scene.Create("Camera Rig");
        var rig = rigObject.Add<CameraRig>();
        rig.Camera = camera;
        rig.Follow = target;
        rig.FollowOffset = new Vector2(0f, 2.2f);
        rig.Bounds = bounds;
        rigObject.Add<CameraNoise>();
        var shake = scene.Create("CameraShake").Add<CameraShake>();
        shake.VirtualCameras.Add(rig);
        return rig;
    }

    private static Transform Point(SceneObject owner, string name, Vector2 local)
    {
        var point = owner.CreateChild(name);
        point.Transform.LocalPosition = new Vector3(local, 0f);
        return point.Transform;
    }
}
