using System.Numerics;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Reaper;

/// <summary>The Reaper's rig, made in code: a hunched, hooded figure half as tall again as the painter,
/// a scythe longer than itself in the front hand and witch-fire in the other.</summary>
/// <remarks>
/// <para>The rig faces right; the boss turns half a turn about the vertical axis to face left. Its
/// origin is the centre of the box collider (<see cref="ColliderSize"/>), feet at <see cref="FeetY"/>,
/// so standing on ground whose top is 1 below the origin's height puts the Reaper at y 0.5.</para>
/// <para>No clip moves the root: the fight moves the body. The hit frames the state machine binds its
/// events to are named here beside the clips that show them.</para>
/// <para>The data is immutable, so one instance, built on first use, serves every Reaper of the process.</para>
/// </remarks>
public static partial class ReaperRig
{
    /// <summary>The rig's name, as error messages give it.</summary>
    public const string RigName = "Reaper";

    /// <summary>Breathing on the spot, the scythe upright; loops.</summary>
    public const string Idle = "idle";

    /// <summary>A stalking glide, the hem swinging; loops.</summary>
    public const string Walk = "walk";

    /// <summary>The close strike: the scythe drawn back over the shoulder, then swept down in front.</summary>
    public const string Attack = "attack";

    /// <summary>The jump back: a crouch, the leap, the off hand winding up witch-fire and flinging it, then the fall.</summary>
    public const string Jump = "jump";

    /// <summary>The entrance leap: arms spread, the scythe raised, held until the landing.</summary>
    public const string Leap = "leap";

    /// <summary>The squash of a landing.</summary>
    public const string Land = "land";

    /// <summary>The charge: a low crouch with the blade dragged behind, then the dash, held.</summary>
    public const string Charge = "charge";

    /// <summary>The skid at the end of a charge.</summary>
    public const string ChargeEnd = "chargeEnd";

    /// <summary>Reeling from a blocked charge.</summary>
    public const string Stun = "stun";

    /// <summary>Collapsing into the robe; does not loop.</summary>
    public const string Die = "die";

    /// <summary>A twirl of the scythe after the entrance.</summary>
    public const string Taunt = "taunt";

    /// <summary>The moment the close strike's blade crosses the front, in the clip's time (wind-up before it: 0.5 s).</summary>
    public const float AttackHitTime = 0.58f;

    /// <summary>The close strike's paint splash, just ahead of the blade.</summary>
    public const float AttackParticleTime = 0.52f;

    /// <summary>The jump's take-off, at the end of its crouch.</summary>
    public const float JumpTakeOffTime = 0.34f;

    /// <summary>The fling of the witch-fire, after the off hand has wound up above the hood since the take-off.</summary>
    public const float FireTime = 0.86f;

    /// <summary>The start of the dash, after the crouch with the blade dragged back.</summary>
    public const float ChargeTime = 0.5f;

    /// <summary>The feet's height below the origin: the bottom of the collider.</summary>
    public const float FeetY = -1.5f;

    /// <summary>The top of the hood's peak.</summary>
    public const float HoodTopY = 1.6f;

    /// <summary>Radius of the close strike's hit circle (AttackRange).</summary>
    public const float AttackRange = 2f;

    internal const string RootBone = "root";
    internal const string HipsBone = "hips";
    internal const string RobeBone = "robe";
    internal const string TailBone = "tail";
    internal const string ChestBone = "chest";
    internal const string HeadBone = "head";
    internal const string ArmFrontBone = "armF";
    internal const string ForearmFrontBone = "foreF";
    internal const string HandFrontBone = "handF";
    internal const string ScytheBone = "scythe";
    internal const string ArmBackBone = "armB";
    internal const string ForearmBackBone = "foreB";
    internal const string HandBackBone = "handB";
    internal const string FootFrontBone = "footF";
    internal const string FootBackBone = "footB";

    internal const float HipsHeight = -0.45f;
    internal const float FootFrontX = 0.28f;
    internal const float FootBackX = -0.22f;
    internal const float FootHeight = FeetY + 0.12f;
    internal const float ArmFrontSetup = -75f;
    internal const float ElbowFrontSetup = 75f;
    internal const float ScytheSetup = 100f;
    internal const float ArmBackSetup = -60f;
    internal const float ElbowBackSetup = 50f;
    internal const float UpperArmLength = 0.55f;
    internal const float ForearmLength = 0.5f;
    internal const float RobeLength = -FeetY + HipsHeight;

    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>Width and height of the Reaper's box collider, centred on the object's origin.</summary>
    public static Vector2 ColliderSize => new(1.3f, 3f);

    /// <summary>Where the close strike's circle is centred (AttackPoint), in the Reaper's space facing right: where the blade sweeps.</summary>
    public static Vector2 AttackPoint => new(1.6f, -0.4f);

    /// <summary>Where the off hand holds its witch-fire at the fling, in the Reaper's space facing right.</summary>
    public static Vector2 FireHand => new(0.9f, 1f);

    /// <summary>The Reaper's rig; built once per process and shared, as it never changes.</summary>
    public static SkeletonData Build() => Cached.Value;

    /// <summary>Every animation name of the rig.</summary>
    public static IReadOnlyList<string> Names { get; } = [Idle, Walk, Attack, Jump, Leap, Land, Charge, ChargeEnd, Stun, Die, Taunt];

    private static SkeletonData Create()
    {
        var b = new SkeletonBuilder(RigName);
        DeclareBones(b);
        DeclareBackArm(b);
        DeclareBody(b);
        DeclareScythe(b);
        DeclareFrontArm(b);
        DeclareFlame(b);
        DeclareStillAnimations(b);
        DeclareAttacks(b);
        DeclareFalls(b);
        return b.Build();
    }

    private static void DeclareBones(SkeletonBuilder b) => b
        .Bone(RootBone)
        .Bone(HipsBone, RootBone, y: HipsHeight)
        .Bone(RobeBone, HipsBone)
        .Bone(TailBone, HipsBone, x: -0.45f, y: -0.1f)
        .Bone(ChestBone, HipsBone, y: 0.05f)
        .Bone(HeadBone, ChestBone, x: 0.32f, y: 1.15f)
        .Bone(ArmBackBone, ChestBone, x: -0.12f, y: 1f, rotation: ArmBackSetup, length: UpperArmLength)
        .Bone(ForearmBackBone, ArmBackBone, x: UpperArmLength, rotation: ElbowBackSetup, length: ForearmLength)
        .Bone(HandBackBone, ForearmBackBone, x: ForearmLength)
        .Bone(ArmFrontBone, ChestBone, x: 0.3f, y: 1f, rotation: ArmFrontSetup, length: UpperArmLength)
        .Bone(ForearmFrontBone, ArmFrontBone, x: UpperArmLength, rotation: ElbowFrontSetup, length: ForearmLength)
        .Bone(HandFrontBone, ForearmFrontBone, x: ForearmLength)
        .Bone(ScytheBone, HandFrontBone, rotation: ScytheSetup)
        .Bone(FootFrontBone, RootBone, x: FootFrontX, y: FootHeight)
        .Bone(FootBackBone, RootBone, x: FootBackX, y: FootHeight);
}
