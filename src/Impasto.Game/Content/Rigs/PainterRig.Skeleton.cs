using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

// The bones and their measures: a chunky two-unit painter, head and hands a little large so they read small.
public static partial class PainterRig
{
    internal const string RootBone = "root";
    internal const string HipsBone = "hips";
    internal const string TorsoBone = "torso";
    internal const string HeadBone = "head";
    internal const string HatBone = "hat";
    internal const string UpperArmFrontBone = "upperArmFront";
    internal const string ForearmFrontBone = "forearmFront";
    internal const string HandFrontBone = "handFront";
    internal const string BrushBone = "brush";
    internal const string UpperArmBackBone = "upperArmBack";
    internal const string ForearmBackBone = "forearmBack";
    internal const string HandBackBone = "handBack";
    internal const string ThighFrontBone = "thighFront";
    internal const string ShinFrontBone = "shinFront";
    internal const string FootFrontBone = "footFront";
    internal const string ThighBackBone = "thighBack";
    internal const string ShinBackBone = "shinBack";
    internal const string FootBackBone = "footBack";

    /// <summary>Height of the hip joints above the origin in the setup pose.</summary>
    internal const float HipsHeight = -0.14f;

    /// <summary>How far forward (front leg) or back (back leg) of the hips' centre each leg hangs.</summary>
    internal const float HipJointX = 0.03f;

    internal const float ThighLength = 0.42f;
    internal const float ShinLength = 0.40f;

    /// <summary>Height of the ankle above the sole.</summary>
    internal const float AnkleHeight = 0.04f;

    internal const float ShoulderY = 0.5f;
    internal const float UpperArmLength = 0.27f;
    internal const float ForearmLength = 0.25f;
    internal const float NeckX = 0.03f;
    internal const float NeckY = 0.6f;
    internal const float HatSeatY = 0.36f;

    /// <summary>Height of the head bone above the origin in the setup pose.</summary>
    private const float HeadWorldY = HipsHeight + NeckY;

    /// <summary>From the grip to the tip of the bristles.</summary>
    internal const float BrushLength = 0.88f;

    private static void DeclareBones(SkeletonBuilder b) => b
        .Bone(RootBone)
        .Bone(HipsBone, RootBone, y: HipsHeight)
        .Bone(TorsoBone, HipsBone)
        .Bone(HeadBone, TorsoBone, x: NeckX, y: NeckY)
        .Bone(HatBone, HeadBone, y: HatSeatY)
        .Bone(UpperArmBackBone, TorsoBone, x: -0.03f, y: ShoulderY)
        .Bone(ForearmBackBone, UpperArmBackBone, y: -UpperArmLength)
        .Bone(HandBackBone, ForearmBackBone, y: -ForearmLength)
        .Bone(ThighBackBone, HipsBone, x: -HipJointX)
        .Bone(ShinBackBone, ThighBackBone, y: -ThighLength)
        .Bone(FootBackBone, ShinBackBone, y: -ShinLength)
        .Bone(ThighFrontBone, HipsBone, x: HipJointX)
        .Bone(ShinFrontBone, ThighFrontBone, y: -ThighLength)
        .Bone(FootFrontBone, ShinFrontBone, y: -ShinLength)
        .Bone(UpperArmFrontBone, TorsoBone, x: 0.04f, y: ShoulderY)
        .Bone(ForearmFrontBone, UpperArmFrontBone, y: -UpperArmLength)
        .Bone(HandFrontBone, ForearmFrontBone, y: -ForearmLength)
        .Bone(BrushBone, HandFrontBone, y: -HandDrop, length: BrushLength)
        .Bone(BrushTipBone, BrushBone, x: BrushLength);
}
