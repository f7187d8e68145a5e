using System.Numerics;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Thresher;

/// <summary>The Thresher's rig, made in code: a reaping machine-man twice the painter's height, an iron boiler of a body
/// bound in straw, a thatched head with lamp eyes, a long reaping blade for a front hand and a pitchfork for the other.</summary>
/// <remarks>
/// <para>The rig faces right; the boss turns half a turn about the vertical axis to face left. Its
/// origin is high in the chest, 4 above the ground (at <see cref="StandingY"/> on a stage whose ground top is −2), so the
/// low swing's fire (3.6 below the origin) runs on the ground and the spin's diamond rises from the chest.</para>
/// <para>No clip moves the root's place: the fight moves the body. The hit frames the state machine
/// binds its events to are named here beside the clips that show them.</para>
/// <para>The data is immutable, so one instance, built on first use, serves every Thresher and every image.</para>
/// </remarks>
public static partial class ThresherRig
{
    /// <summary>The rig's name, as error messages give it.</summary>
    public const string RigName = "Thresher";

    /// <summary>Clips: standing, plodding, striding (second life), waking, the blows, vanishing, the collapse, the rise and death.</summary>
    public const string Idle = "idle", Walk = "walk", Stride = "stride", Wake = "wake", Kick = "kick", AttackHigh = "atkHigh", AttackLow = "atkLow",
        Kick2 = "kick2", AttackHigh2 = "atkHigh2", Spin = "spin", Vanish = "vanish", Collapse = "collapse", Rise = "rise", Die = "die";

    /// <summary>The kick: the clang of the leg drawn back, then the hit (wind-up 0.5 s).</summary>
    public const float KickSfxTime = 0.35f, KickHitTime = 0.5f;

    /// <summary>The high swing's hit, after the blade is raised overhead (wind-up 0.75 s).</summary>
    public const float HighHitTime = 0.75f;

    /// <summary>The low swing's scrape and its fire, after the crouch with the blade dragged back (wind-up 0.65 s).</summary>
    public const float LowSfxTime = 0.55f, LowHitTime = 0.65f;

    /// <summary>The great swing and its back swing, after a long wind-up (1.17 s).</summary>
    public const float High2HitTime = 1.17f, BackHitTime = 1.5f;

    /// <summary>The spin's start, after the arms spread; its shots follow half a second later.</summary>
    public const float SpinTime = 0.4f;

    /// <summary>The origin's height when standing on the Green stage, whose ground top is at −2: the feet are <see cref="FeetY"/> below it.</summary>
    public const float StandingY = 2f;

    /// <summary>The feet's height below the origin.</summary>
    public const float FeetY = -4f;

    internal const string RootBone = "root", HipsBone = "hips", TorsoBone = "torso", HeadBone = "head", StackBone = "stack",
        ArmFrontBone = "armF", ForearmFrontBone = "foreF", BladeBone = "blade", ArmBackBone = "armB", ForearmBackBone = "foreB", ForkBone = "fork",
        ThighFrontBone = "thighF", ShinFrontBone = "shinF", FootFrontBone = "footF", ThighBackBone = "thighB", ShinBackBone = "shinB", FootBackBone = "footB";

    internal const float HipsHeight = -1.95f, ThighLength = 1f, ShinLength = 0.95f, UpperArmLength = 0.85f, ForearmLength = 0.8f, ArmSetup = -90f;

    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>Width and height of the box collider, and its centre's offset from the origin: the whole figure, feet to hat.</summary>
    public static Vector2 ColliderSize => new(1.8f, 4.6f);

    /// <summary>The collider's centre, below the origin.</summary>
    public static Vector2 ColliderOffset => new(0f, -1.7f);

    /// <summary>Centres of the kick box, the high swing, the great swing and its back swing, facing right.</summary>
    public static Vector2 KickPoint => new(1.6f, -3f);

    /// <summary>Centre of the first-phase high swing, facing right.</summary>
    public static Vector2 AttackHighPoint => new(1.9f, -2f);

    /// <summary>Centre of the second-phase high swing, facing right.</summary>
    public static Vector2 AttackHighPoint2 => new(2.3f, -1.8f);

    /// <summary>Centre of the back swing, behind the Thresher.</summary>
    public static Vector2 AttackHighPoint2Back => new(-1.9f, -2f);

    /// <summary>Every animation name of the rig.</summary>
    public static IReadOnlyList<string> Names { get; } = [Idle, Walk, Stride, Wake, Kick, AttackHigh, AttackLow, Kick2, AttackHigh2, Spin, Vanish, Collapse, Rise, Die];

    /// <summary>The Thresher's rig; built once per process and shared, as it never changes.</summary>
    public static SkeletonData Build() => Cached.Value;

    private static SkeletonData Create()
    {
        var b = new SkeletonBuilder(RigName);
        DeclareBones(b);
        DeclareBackLimbs(b);
        DeclareBody(b);
        DeclareFrontLimbs(b);
        DeclareStillClips(b);
        DeclareBlows(b);
        DeclareSecondLife(b);
        return b.Build();
    }

    private static void DeclareBones(SkeletonBuilder b) => b
        .Bone(RootBone)
        .Bone(HipsBone, RootBone, y: HipsHeight)
        .Bone(ThighBackBone, HipsBone, x: -0.3f, rotation: -90f, length: ThighLength)
        .Bone(ShinBackBone, ThighBackBone, x: ThighLength, length: ShinLength)
        .Bone(FootBackBone, ShinBackBone, x: ShinLength, rotation: 90f)
        .Bone(ThighFrontBone, HipsBone, x: 0.3f, rotation: -90f, length: ThighLength)
        .Bone(ShinFrontBone, ThighFrontBone, x: ThighLength, length: ShinLength)
        .Bone(FootFrontBone, ShinFrontBone, x: ShinLength, rotation: 90f)
        .Bone(TorsoBone, HipsBone, y: 0.1f)
        .Bone(StackBone, TorsoBone, x: -0.7f, y: 1.7f)
        .Bone(HeadBone, TorsoBone, x: 0.15f, y: 2.05f)
        .Bone(ArmBackBone, TorsoBone, x: -0.55f, y: 1.6f, rotation: ArmSetup, length: UpperArmLength)
        .Bone(ForearmBackBone, ArmBackBone, x: UpperArmLength, length: ForearmLength)
        .Bone(ForkBone, ForearmBackBone, x: ForearmLength)
        .Bone(ArmFrontBone, TorsoBone, x: 0.6f, y: 1.6f, rotation: ArmSetup, length: UpperArmLength)
        .Bone(ForearmFrontBone, ArmFrontBone, x: UpperArmLength, length: ForearmLength)
        .Bone(BladeBone, ForearmFrontBone, x: ForearmLength);
}
