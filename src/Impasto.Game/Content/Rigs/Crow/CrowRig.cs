using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Crow;

/// <summary>The crow's rig, made in code: a black-violet body of rough brush shapes over ink rims, two wings and a
/// fanned tail, with strokes of blue sheen laid over the feathers.</summary>
/// <remarks>
/// <para>The rig faces right and its origin is the body's centre; the crow turns by its horizontal scale. About a unit
/// across with the wings spread, so a crow on the near plane reads beside the painter and one far off is a speck.</para>
/// <para>The data never changes, so one instance, built on first use, serves every crow of the process.</para>
/// </remarks>
public static partial class CrowRig
{
    /// <summary>The rig's name, as error messages give it.</summary>
    public const string RigName = "Crow";

    /// <summary>Steady flapping; loops. The crows play it six times faster than authored.</summary>
    public const string Fly = "fly";

    /// <summary>The dive: a flare of the wings, then wings swept back and the body pitched down, held.</summary>
    public const string Attack = "attack";

    /// <summary>Struck: a tumble with limp wings; does not loop.</summary>
    public const string Die = "die";

    /// <summary>The small crow's quick, shallow flap, for the crows far in front of or behind the fight; loops.</summary>
    public const string SmallFly = "animation";

    /// <summary>Every animation name of the rig.</summary>
    public static IReadOnlyList<string> Names { get; } = [Fly, Attack, Die, SmallFly];

    /// <summary>Width and height of the crow's body collider, centred on its origin: what the sword must reach.</summary>
    public static Vector2 ColliderSize => new(0.8f, 0.5f);

    /// <summary>Width and height of the dive's hit area: the beak, the breast and the claws thrown forward below it.</summary>
    public static Vector2 AttackAreaSize => new(0.7f, 0.8f);

    internal const string RootBone = "root";
    internal const string BodyBone = "body";
    internal const string HeadBone = "head";
    internal const string TailBone = "tail";
    internal const string WingNearBone = "wingNear";
    internal const string WingFarBone = "wingFar";

    /// <summary>The wings' resting angle: raised, leaning back, so the flap's keys are offsets from mid-stroke.</summary>
    internal const float WingSetup = 15f;

    private const float WingLength = 0.62f;
    private const float InkWidth = 0.028f;
    private const float EdgeWobble = 0.018f;
    private const string InkSuffix = "Ink";

    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>The crow's rig; built once per process and shared, as it never changes.</summary>
    public static SkeletonData Build() => Cached.Value;

    private static SkeletonData Create()
    {
        var b = new SkeletonBuilder(RigName)
            .Bone(RootBone)
            .Bone(BodyBone, RootBone)
            .Bone(HeadBone, BodyBone, x: 0.33f, y: 0.08f)
            .Bone(TailBone, BodyBone, x: -0.3f, y: 0.02f)
            .Bone(WingFarBone, BodyBone, x: 0.02f, y: 0.12f, rotation: WingSetup + 80f, length: WingLength)
            .Bone(WingNearBone, BodyBone, x: 0.05f, y: 0.08f, rotation: WingSetup + 80f, length: WingLength);
        DeclareShapes(b);
        DeclareAnimations(b);
        return b.Build();
    }

    private static void DeclareShapes(SkeletonBuilder b)
    {
        var wing = Rough(1, (0f, 0.08f), (0.28f, 0.13f), (0.52f, 0.1f), (0.7f, 0.03f), (0.6f, -0.04f), (0.52f, -0.1f), (0.42f, -0.05f), (0.33f, -0.13f), (0.24f, -0.06f), (0.14f, -0.12f), (0.04f, -0.07f));
        var farWing = Rough(2, (0f, 0.07f), (0.26f, 0.12f), (0.5f, 0.09f), (0.66f, 0.02f), (0.55f, -0.05f), (0.45f, -0.09f), (0.34f, -0.05f), (0.22f, -0.11f), (0.1f, -0.06f));
        var body = Rough(3, HandDrawn.Ellipse(0f, 0f, 0.34f, 0.15f, 14));
        var head = Rough(4, HandDrawn.Ellipse(0f, 0f, 0.13f, 0.12f, 10));
        var tail = Rough(5, (0.06f, 0.07f), (-0.26f, 0.11f), (-0.34f, 0.03f), (-0.3f, -0.06f), (-0.22f, -0.03f), (0.06f, -0.06f));
        var beak = Rough(6, (0.09f, 0.04f), (0.29f, -0.01f), (0.09f, -0.05f));

        b.Rim("wingFar", WingFarBone, farWing).Fill("wingFar", WingFarBone, CrowColors.FarWing, farWing);
        b.Rim("tail", TailBone, tail).Rim("body", BodyBone, body).Rim("head", HeadBone, head).Rim("beak", HeadBone, beak);
        b.Fill("tail", TailBone, CrowColors.Body, tail)
            .Fill("body", BodyBone, CrowColors.Body, body)
            .Fill("head", HeadBone, CrowColors.Body, head)
            .Fill("beak", HeadBone, CrowColors.Beak, beak);
        b.Slot("eye", HeadBone, attachment: "eye").Circle("eye", "eye", CrowColors.Eye, 0.026f, 0.05f, 0.035f);
        b.Mark("bodySheen", BodyBone, CrowColors.Sheen, 0.05f, (-0.22f, 0.06f), (-0.02f, 0.11f), (0.2f, 0.08f))
            .Mark("tailSheen", TailBone, CrowColors.Sheen, 0.03f, (0f, 0.02f), (-0.24f, 0.05f))
            .Mark("headSheen", HeadBone, CrowColors.SheenLight, 0.03f, (-0.06f, 0.08f), (0.05f, 0.1f));
        b.Rim("wingNear", WingNearBone, wing).Fill("wingNear", WingNearBone, CrowColors.Feather, wing);
        b.Mark("wingSheen", WingNearBone, CrowColors.Sheen, 0.045f, (0.06f, 0.04f), (0.3f, 0.07f), (0.55f, 0.04f))
            .Mark("wingGlint", WingNearBone, CrowColors.SheenLight, 0.022f, (0.2f, 0.07f), (0.42f, 0.07f));
    }

    private static (float X, float Y)[] Rough(int seed, params (float X, float Y)[] outline) => HandDrawn.Rough(outline, EdgeWobble, seed);

    private static SkeletonBuilder Rim(this SkeletonBuilder b, string part, string bone, (float X, float Y)[] outline)
    {
        var name = part + InkSuffix;
        return b.Slot(name, bone, attachment: name).Polygon(name, name, CrowColors.Ink, HandDrawn.Grow(outline, InkWidth));
    }

    private static SkeletonBuilder Fill(this SkeletonBuilder b, string part, string bone, Color color, (float X, float Y)[] outline) =>
        b.Slot(part, bone, attachment: part).Polygon(part, part, color, outline);

    private static SkeletonBuilder Mark(this SkeletonBuilder b, string part, string bone, Color color, float width, params (float X, float Y)[] path) =>
        b.Slot(part, bone, attachment: part).Stroke(part, part, color, width, path);
}
