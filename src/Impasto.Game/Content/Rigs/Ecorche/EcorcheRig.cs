using System.Numerics;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Ecorche;

/// <summary>The Sculpture's rig, made in code: a plaster anatomy figure half as tall again as the painter, its skin
/// flayed to the muscle, striding like the studio cast it was.</summary>
/// <remarks>
/// <para>The rig faces right; the boss turns half a turn to face left. Its origin is the centre of its box
/// collider (<see cref="ColliderSize"/>), feet at <see cref="FeetY"/>. No clip moves the root: the fight
/// moves the body. The frames the state machine binds its events to are named here beside the clips.</para>
/// <para>The data is immutable, so one instance, built on first use, serves every Sculpture of the process.</para>
/// </remarks>
public static partial class EcorcheRig
{
    /// <summary>Standing still as a cast before the fight; loops.</summary>
    public const string Still = "still";

    /// <summary>Breathing, a little unsteady on the plaster legs; loops.</summary>
    public const string Idle = "idle";

    /// <summary>Coming alive: the head lifts, the arms unstick from the sides.</summary>
    public const string Wake = "wake";

    /// <summary>Two heavy steps; loops.</summary>
    public const string Walk = "walk";

    /// <summary>A loping run; loops.</summary>
    public const string Run = "run";

    /// <summary>The kick: the front leg drawn far back, then swung through.</summary>
    public const string Kick = "kick";

    /// <summary>The call: the front arm rises to point down the street, its finger lit, and a horse comes.</summary>
    public const string Point = "point";

    /// <summary>Two stamps, the knee lifted high each time with the cracks glowing; the second flings heads out of the ground.</summary>
    public const string Stamp = "stamp";

    /// <summary>The smash: both fists raised overhead and brought down, then a kick with a backhand.</summary>
    public const string Smash = "smash";

    /// <summary>A shudder between phases: plaster cracks and falls from the shoulders.</summary>
    public const string Shift = "shift";

    /// <summary>Crumbling to the knees and falling apart; does not loop.</summary>
    public const string Crumble = "crumble";

    /// <summary>The walk's two footfalls.</summary>
    public const float StepTime1 = 0.4f, StepTime2 = 1.2f;

    /// <summary>The run's two footfalls.</summary>
    public const float RunStep1 = 0.1f, RunStep2 = 0.45f;

    /// <summary>The kick's swish and its hit (wind-up before it: 0.6 s).</summary>
    public const float KickSoundTime = 0.5f, KickHitTime = 0.62f;

    /// <summary>The moment the horse is called (wind-up before it: 0.7 s).</summary>
    public const float PointTime = 0.72f;

    /// <summary>The two stamps' hits (wind-ups: 0.6 s, then 0.55 s).</summary>
    public const float StampTime1 = 0.62f, StampTime2 = 1.36f;

    /// <summary>The smash's two hits (wind-ups: 0.55 s, then 0.45 s).</summary>
    public const float SmashTime1 = 0.58f, SmashTime2 = 1.2f;

    /// <summary>The feet's height below the origin: the bottom of the collider.</summary>
    public const float FeetY = -1.7f;

    internal const string RootBone = "root", HipsBone = "hips", ChestBone = "chest", HeadBone = "head";
    internal const string ArmFrontBone = "armF", ForearmFrontBone = "foreF", ArmBackBone = "armB", ForearmBackBone = "foreB";
    internal const string ThighFrontBone = "thighF", ShinFrontBone = "shinF", ThighBackBone = "thighB", ShinBackBone = "shinB";

    internal const float HipsHeight = -0.22f, ThighLength = 0.72f, ShinLength = 0.72f, UpperArmLength = 0.62f, ForearmLength = 0.58f;
    internal const float ShoulderHeight = 1.05f;

    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>Width and height of the Sculpture's box collider, centred on its origin.</summary>
    public static Vector2 ColliderSize => new(1.3f, 3.4f);

    /// <summary>Centres of its blows in its own space facing right: the kick's box, the two strikes, the two stamps.</summary>
    public static Vector2 KickPoint => new(1.5f, -1f);

    /// <summary>The first strike's centre: where the fists come down.</summary>
    public static Vector2 AttackPoint => new(1.4f, -0.2f);

    /// <summary>The second strike's centre, wider and lower.</summary>
    public static Vector2 AttackPoint2 => new(1.6f, -0.6f);

    /// <summary>The first stamp's centre, just ahead of the front foot.</summary>
    public static Vector2 StandKickPoint1 => new(1f, -1.4f);

    /// <summary>The second stamp's centre.</summary>
    public static Vector2 StandKickPoint2 => new(1.2f, -1.4f);

    /// <summary>The Sculpture's rig; built once per process and shared.</summary>
    public static SkeletonData Build() => Cached.Value;

    /// <summary>Every animation name of the rig.</summary>
    public static IReadOnlyList<string> Names { get; } = [Still, Idle, Wake, Walk, Run, Kick, Point, Stamp, Smash, Shift, Crumble];

    private static SkeletonData Create()
    {
        var b = new SkeletonBuilder("Ecorche")
            .Bone(RootBone)
            .Bone(HipsBone, RootBone, y: HipsHeight)
            .Bone(ChestBone, HipsBone, y: 0.05f)
            .Bone(HeadBone, ChestBone, x: 0.08f, y: ShoulderHeight + 0.18f)
            .Bone(ArmBackBone, ChestBone, x: -0.12f, y: ShoulderHeight)
            .Bone(ForearmBackBone, ArmBackBone, y: -UpperArmLength)
            .Bone(ThighBackBone, HipsBone, x: -0.13f)
            .Bone(ShinBackBone, ThighBackBone, y: -ThighLength)
            .Bone(ThighFrontBone, HipsBone, x: 0.13f)
            .Bone(ShinFrontBone, ThighFrontBone, y: -ThighLength)
            .Bone(ArmFrontBone, ChestBone, x: 0.14f, y: ShoulderHeight)
            .Bone(ForearmFrontBone, ArmFrontBone, y: -UpperArmLength);
        DeclareFarLimbs(b);
        DeclareBody(b);
        DeclareNearLimbs(b);
        DeclareMoves(b);
        DeclareAttacks(b);
        return b.Build();
    }
}
