/*
 * Gives the skeleton its visible shapes: outlines, brush strokes and glow spots, each in a slot on
 * a bone. Slots are declared from back to front, so the far limbs, the body and the near limbs
 * must be declared in that order, and the order of calls inside each method decides what covers
 * what. Limb and Foot compose a rim and a fill, while Rim, Fill and Mark each add one slot whose
 * attachment shares its name. Clips and the arm-hiding lists find slots by these names, so a
 * renamed part must be renamed there too.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Ecorche.EcorcheColors;

namespace Impasto.Game.Content.Rigs.Ecorche;

// The figure back to front: the far arm and leg in shaded plaster, the torso and head, then the near
// leg and the near arm. Every shape hangs from its joint in the bone's own space (down is the limb).
public static partial class EcorcheRig
{
    /// <summary>
    /// How far the ink polygon is grown beyond the fill; only this outer margin shows once the fill
    /// covers the rest.
    /// </summary>
    private const float InkWidth = 0.045f;
    private const float Wobble = 0.025f;

    /// <summary>Slots whose colour the clips key: the eyes, the chest's and legs' cracks, the fists and the calling finger.</summary>
    internal const string EyeSlot = "eye", ChestCrackSlot = "chestCrack", LegCrackSlot = "legCrack", FistFSlot = "fistGlowF", FistBSlot = "fistGlowB", CallSlot = "call";

    /// <summary>Slots the crumbling hides as the arms fall off.</summary>
    internal static readonly string[] BackArmSlots = ["upperB", "upperBInk", "foreB", "foreBInk", "fistGlowB"];

    /// <summary>Slots of the near arm, hidden as it falls.</summary>
    internal static readonly string[] FrontArmSlots = ["upperF", "upperFInk", "foreF", "foreFInk", "fistGlowF", "call", "foreFMuscle", "upperFMuscle"];

    /// <summary>
    /// In the chest bone's space, with the bone near the bottom edge (y runs from -0.05 to 1.2), so
    /// a lean swings the whole torso from the waist. The roughened points are kept because rim and
    /// fill must share one outline.
    /// </summary>
    private static readonly (float X, float Y)[] TorsoShape = Rough(3,
        (-0.3f, -0.05f), (0.28f, -0.05f), (0.36f, 0.35f), (0.42f, 0.8f), (0.4f, 1.08f), (0.2f, 1.2f),
        (-0.22f, 1.2f), (-0.42f, 1.05f), (-0.4f, 0.6f), (-0.34f, 0.2f));

    private static readonly (float X, float Y)[] PelvisShape = Rough(4,
        (-0.34f, 0.1f), (0.32f, 0.1f), (0.3f, -0.2f), (0.12f, -0.3f), (-0.12f, -0.3f), (-0.32f, -0.18f));

    private static readonly (float X, float Y)[] HeadShape = HandDrawn.Rough(HandDrawn.Ellipse(0.05f, 0.2f, 0.21f, 0.27f, 14), Wobble, 5);

    /// <summary>
    /// Hangs from the head bone, not the chest, so the neck turns with the head.
    /// </summary>
    private static readonly (float X, float Y)[] NeckShape = Rough(6, (-0.1f, -0.12f), (0.14f, -0.12f), (0.12f, 0.08f), (-0.08f, 0.08f));

    private static void DeclareFarLimbs(SkeletonBuilder b)
    {
        Limb(b, "upperB", ArmBackBone, UpperArmLength, 0.15f, 0.12f, 11, C.PlasterShade);
        // Drawn 0.12 longer than the bone and slightly wider at the end than at the elbow, unlike
        // the tapering limbs, which leaves a blunt fist past the wrist.
        Limb(b, "foreB", ForearmBackBone, ForearmLength + 0.12f, 0.12f, 0.13f, 12, C.PlasterShade);
        // Starts with zero alpha, so the fist glow stays unseen until a clip keys the slot's
        // colour. The circle itself is white to leave the colour to the slot.
        b.Slot(FistBSlot, ForearmBackBone, attachment: FistBSlot, color: C.Muscle.WithAlpha(0f)).Circle(FistBSlot, FistBSlot, Color.White, 0.2f, 0f, -ForearmLength - 0.05f);
        Limb(b, "thighB", ThighBackBone, ThighLength, 0.2f, 0.14f, 13, C.PlasterShade);
        Limb(b, "shinB", ShinBackBone, ShinLength, 0.14f, 0.1f, 14, C.PlasterShade);
        Foot(b, "footB", ShinBackBone, C.PlasterShade);
    }

    private static void DeclareBody(SkeletonBuilder b)
    {
        // All four rims come before any fill, so the fills cover the ink where torso, pelvis, neck
        // and head overlap and one outline runs around the whole body. Pairing each rim with its
        // fill would draw ink lines across the joins. The torso's strokes precede the neck and
        // head fills, which therefore lie over them.
        b.Rim("torso", ChestBone, TorsoShape).Rim("pelvis", HipsBone, PelvisShape).Rim("neck", HeadBone, NeckShape).Rim("head", HeadBone, HeadShape)
            .Fill("pelvis", HipsBone, C.Plaster, PelvisShape)
            .Fill("torso", ChestBone, C.Plaster, TorsoShape)
            .Mark("pec", ChestBone, C.Muscle, 0.11f, HandDrawn.Wavy([(0.34f, 0.95f), (0.12f, 0.8f), (-0.1f, 0.92f)], 0.02f, 21))
            .Mark("abs1", ChestBone, C.Muscle, 0.09f, HandDrawn.Wavy([(0.2f, 0.62f), (0.24f, 0.2f)], 0.02f, 22))
            .Mark("abs2", ChestBone, C.Sinew, 0.05f, (0.06f, 0.66f), (0.1f, 0.1f))
            .Mark("ribs", ChestBone, C.Muscle.Fade(0.8f), 0.06f, HandDrawn.Wavy([(-0.3f, 0.75f), (-0.05f, 0.55f), (0.26f, 0.5f)], 0.02f, 23))
            .Mark("back", ChestBone, C.Shadow, 0.1f, HandDrawn.Wavy([(-0.36f, 1f), (-0.32f, 0.5f), (-0.28f, 0.05f)], 0.02f, 24))
            .Slot(ChestCrackSlot, ChestBone, attachment: ChestCrackSlot, color: C.Crack)
            .Stroke(ChestCrackSlot, ChestCrackSlot, Color.White, 0.04f, (-0.1f, 1.15f), (0.02f, 0.9f), (-0.06f, 0.7f), (0.1f, 0.45f), (0.02f, 0.2f))
            .Fill("neck", HeadBone, C.Plaster, NeckShape)
            .Fill("head", HeadBone, C.Plaster, HeadShape)
            .Mark("skull", HeadBone, C.Muscle, 0.07f, HandDrawn.Wavy([(-0.12f, 0.36f), (0.05f, 0.43f), (0.2f, 0.3f)], 0.015f, 25))
            .Mark("jaw", HeadBone, C.Sinew, 0.05f, (0.04f, 0.02f), (0.2f, 0.06f), (0.25f, 0.14f))
            .Slot(EyeSlot, HeadBone, attachment: EyeSlot, color: C.Eye).Circle(EyeSlot, EyeSlot, Color.White, 0.055f, 0.17f, 0.24f);
    }

    /// <summary>
    /// The leg comes before the arm so that the arm passes in front of it. Muscle strokes follow
    /// their own limb's fill, or the plaster would hide them.
    /// </summary>
    private static void DeclareNearLimbs(SkeletonBuilder b)
    {
        Limb(b, "thighF", ThighFrontBone, ThighLength, 0.21f, 0.15f, 31, C.Plaster);
        b.Mark("thighFMuscle", ThighFrontBone, C.Muscle, 0.1f, HandDrawn.Wavy([(0.08f, -0.08f), (0.1f, -0.4f), (0.03f, -0.66f)], 0.02f, 32));
        Limb(b, "shinF", ShinFrontBone, ShinLength, 0.15f, 0.1f, 33, C.Plaster);
        // Unlike the fist glows, the crack has an opaque resting colour, so it shows as a dark
        // line even when no clip lights it.
        b.Mark("shinFMuscle", ShinFrontBone, C.Muscle, 0.08f, HandDrawn.Wavy([(-0.06f, -0.08f), (-0.08f, -0.4f)], 0.02f, 34))
            .Slot(LegCrackSlot, ShinFrontBone, attachment: LegCrackSlot, color: C.Crack)
            .Stroke(LegCrackSlot, LegCrackSlot, Color.White, 0.035f, (0.05f, 0f), (-0.02f, -0.25f), (0.04f, -0.45f), (-0.03f, -0.66f));
        Foot(b, "footF", ShinFrontBone, C.Plaster);
        Limb(b, "upperF", ArmFrontBone, UpperArmLength, 0.16f, 0.12f, 35, C.Plaster);
        b.Mark("upperFMuscle", ArmFrontBone, C.Muscle, 0.09f, HandDrawn.Wavy([(0.05f, -0.06f), (0.06f, -0.5f)], 0.02f, 36));
        Limb(b, "foreF", ForearmFrontBone, ForearmLength + 0.12f, 0.12f, 0.13f, 37, C.Plaster);
        // The calling glow is centred 0.28 past the forearm bone's end, 0.1 beyond the drawn fist
        // tip (0.12 of extra length plus the 0.06 that Limb adds), so it sits at the fingertip.
        b.Mark("foreFMuscle", ForearmFrontBone, C.Muscle, 0.07f, HandDrawn.Wavy([(0.04f, -0.05f), (0.02f, -0.45f)], 0.02f, 38))
            .Slot(FistFSlot, ForearmFrontBone, attachment: FistFSlot, color: C.Muscle.WithAlpha(0f)).Circle(FistFSlot, FistFSlot, Color.White, 0.2f, 0f, -ForearmLength - 0.05f)
            .Slot(CallSlot, ForearmFrontBone, attachment: CallSlot, color: C.CallGlow.WithAlpha(0f)).Circle(CallSlot, CallSlot, Color.White, 0.13f, 0f, -ForearmLength - 0.28f);
    }

    /// <summary>A limb hanging from its joint: <paramref name="top"/> wide at the joint, <paramref name="bottom"/> at its end, rimmed.</summary>
    private static void Limb(SkeletonBuilder b, string part, string bone, float length, float top, float bottom, int seed, Color color)
    {
        // Top and bottom are half-widths: a top of 0.2 gives a limb 0.4 across at the joint,
        // swelling to 0.21 in front about a third of the way down. The shape overshoots by 0.06 at
        // both ends, so neighbouring pieces still overlap when the joint bends.
        var shape = Rough(seed, (-top, 0.06f), (top, 0.06f), (top * 1.05f, -length * 0.35f), (bottom, -length), (0f, -length - 0.06f), (-bottom, -length), (-top * 0.95f, -length * 0.4f));
        b.Rim(part, bone, shape).Fill(part, bone, color, shape);
    }

    private static void Foot(SkeletonBuilder b, string part, string bone, Color color)
    {
        // The foot has no bone of its own: its points are offset by the shin's length and it turns
        // rigidly with the shin. Its top edge lies above the shin's end to cover the ankle, and
        // the toe reaches to 0.34 against 0.14 for the heel because the figure faces right. Both
        // feet use the same seed.
        var shape = Rough(41, (-0.12f, -ShinLength + 0.04f), (0.12f, -ShinLength + 0.02f), (0.34f, -ShinLength - 0.08f), (0.32f, -ShinLength - 0.16f), (-0.14f, -ShinLength - 0.16f));
        b.Rim(part, bone, shape).Fill(part, bone, color, shape);
    }

    private static (float X, float Y)[] Rough(int seed, params (float X, float Y)[] outline) => HandDrawn.Rough(outline, Wobble, seed);

    private static SkeletonBuilder Rim(this SkeletonBuilder b, string part, string bone, (float X, float Y)[] outline)
    {
        // The arm-hiding lists spell this suffix out, as in "upperBInk"; changing it here alone
        // would leave the ink of a fallen arm behind.
        var name = part + "Ink";
        return b.Slot(name, bone, attachment: name).Polygon(name, name, C.Ink, HandDrawn.Grow(outline, InkWidth));
    }

    private static SkeletonBuilder Fill(this SkeletonBuilder b, string part, string bone, Color color, (float X, float Y)[] outline) =>
        b.Slot(part, bone, attachment: part).Polygon(part, part, color, outline);

    /// <summary>
    /// An open stroke with no ink rim, for detail laid over a fill already declared.
    /// </summary>
    private static SkeletonBuilder Mark(this SkeletonBuilder b, string part, string bone, Color color, float width, params (float X, float Y)[] path) =>
        b.Slot(part, bone, attachment: part).Stroke(part, part, color, width, path);
}
