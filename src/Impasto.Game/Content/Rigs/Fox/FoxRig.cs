using System.Numerics;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Fox;

/// <summary>The Flying Fox's rig, made in code: a long fox body with a pointed head, a great bushy tail and two
/// flame-feathered wings as wide as it is long; the small foxes of the split are the same rig, smaller.</summary>
/// <remarks>
/// <para>The rig faces right; the boss turns half a turn about the vertical axis to face left. Its origin
/// is the body's centre, which is the centre of the box collider (<see cref="ColliderSize"/>).</para>
/// <para>No clip moves the root: the fight moves the body. The frames the state machines bind their
/// events to are named here beside the clips that show them.</para>
/// <para>The data is immutable, so one instance, built on first use, serves every fox of the process.</para>
/// </remarks>
public static partial class FoxRig
{
    /// <summary>The rig's name, as error messages give it.</summary>
    public const string RigName = "Fox";

    /// <summary>Hovering on slow wing beats; loops.</summary>
    public const string Hover = "hover";

    /// <summary>Gliding sideways, wings half spread; loops.</summary>
    public const string Glide = "glide";

    /// <summary>Climbing on hard wing beats; loops.</summary>
    public const string Rise = "rise";

    /// <summary>The fan of fire: the head thrown back, fire gathering in the jaws, then breathed down and forward (also the shadow's clip).</summary>
    public const string Wave = "wave";

    /// <summary>The combo: reared up with wings raised, the dive, the landing, wings lifted and slammed down, then winded on the ground.</summary>
    public const string Dive = "dive";

    /// <summary>The fox flaring and bursting apart into the small foxes.</summary>
    public const string Split = "split";

    /// <summary>Falling out of the sky, wings limp; does not loop.</summary>
    public const string Die = "die";

    /// <summary>A small fox's aimed shot: a short draw back and a snap of the head.</summary>
    public const string Shot = "shot";

    /// <summary>A small fox's dive: reared up, the drop, the landing and a winded pause.</summary>
    public const string Strike = "strike";

    /// <summary>The dive's start, after 0.55 s reared up with wings raised.</summary>
    public const float StrikeDownTime = 0.55f;

    /// <summary>The landing, once the dive from the hover height has reached the ground (5.8 units at 15 a second).</summary>
    public const float LandTime = 0.95f;

    /// <summary>The landing blows, after the wings have been lifted for 0.4 s since the landing.</summary>
    public const float LandingBlowTime = 1.35f;

    /// <summary>The ground waves, as the slammed wings meet the ground.</summary>
    public const float GroundWaveTime = 1.4f;

    /// <summary>The rise back, after a winded moment on the ground: the painter's chance to strike.</summary>
    public const float MoveBackTime = 3.0f;

    /// <summary>The fan's fires, after 0.6 s of the head thrown back with fire gathering in the jaws.</summary>
    public const float WaveTime = 0.6f;

    /// <summary>The burst into small foxes.</summary>
    public const float SplitTime = 0.7f;

    /// <summary>A small fox's shot, after half a second drawn back.</summary>
    public const float ShootTime = 0.5f;

    /// <summary>The end of a small fox's shot, when it makes itself ready again.</summary>
    public const float ShotEndTime = 0.85f;

    /// <summary>A small fox's drop, 0.6 s after its spot is marked.</summary>
    public const float SmallStrikeTime = 0.6f;

    /// <summary>A small fox's landing (6.3 units at 15 a second after the drop).</summary>
    public const float SmallLandTime = 1.05f;

    /// <summary>A small fox's rise back.</summary>
    public const float SmallMoveBackTime = 2.6f;

    internal const string RootBone = "root", BodyBone = "body", HeadBone = "head", JawBone = "jaw", TailBone = "tail", TailTipBone = "tailTip",
        WingNearBone = "wingN", WingNearTipBone = "wingNTip", WingFarBone = "wingF", WingFarTipBone = "wingFTip", LegFrontBone = "legF", LegBackBone = "legB";

    internal const float WingSetup = 115f, TailSetup = 168f, WingLength = 1.3f, TailLength = 0.95f;

    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>Width and height of the fox's box collider at scale 1, centred on its origin: the body and head, not the wings.</summary>
    public static Vector2 ColliderSize => new(2.6f, 1.5f);

    /// <summary>Centres of the two landing blows at scale 1: where the slammed wings meet the ground, ahead and behind.</summary>
    public static Vector2 AttackPoint1 => new(1.7f, -0.6f);

    /// <summary>The landing blow behind the fox.</summary>
    public static Vector2 AttackPoint2 => new(-1.7f, -0.6f);

    /// <summary>Radius of each landing blow at scale 1.</summary>
    public const float AttackRange = 1.4f;

    /// <summary>The fox's rig; built once per process and shared, as it never changes.</summary>
    public static SkeletonData Build() => Cached.Value;

    /// <summary>Every animation name of the rig.</summary>
    public static IReadOnlyList<string> Names { get; } = [Hover, Glide, Rise, Wave, Dive, Split, Die, Shot, Strike];

    private static SkeletonData Create()
    {
        var b = new SkeletonBuilder(RigName)
            .Bone(RootBone)
            .Bone(BodyBone, RootBone)
            .Bone(HeadBone, BodyBone, x: 1.05f, y: 0.3f)
            .Bone(JawBone, HeadBone, x: 0.3f, y: -0.18f)
            .Bone(TailBone, BodyBone, x: -1.0f, y: 0.12f, rotation: TailSetup, length: TailLength)
            .Bone(TailTipBone, TailBone, x: TailLength)
            .Bone(WingFarBone, BodyBone, x: 0.05f, y: 0.4f, rotation: WingSetup, length: WingLength)
            .Bone(WingFarTipBone, WingFarBone, x: WingLength)
            .Bone(WingNearBone, BodyBone, x: 0.2f, y: 0.42f, rotation: WingSetup + 8f, length: WingLength)
            .Bone(WingNearTipBone, WingNearBone, x: WingLength)
            .Bone(LegFrontBone, BodyBone, x: 0.65f, y: -0.38f, rotation: -80f)
            .Bone(LegBackBone, BodyBone, x: -0.6f, y: -0.34f, rotation: -100f);
        DeclareBack(b);
        DeclareBody(b);
        DeclareFront(b);
        DeclareFlights(b);
        DeclareAttacks(b);
        return b.Build();
    }
}
