/*
 * Builds the Reaper's visible parts by adding named slots and painted shapes to a SkeletonBuilder,
 * with each outline fixed to one bone so that the pose clips carry it along. Slots paint in the
 * order they are declared, so the sequence of calls decides what covers what, both inside a method
 * and between the Declare methods. Each limb or body group lays down its ink first and its colour
 * after, which leaves ink showing only around the joined silhouette. The outlines are built once
 * and shared by the ink and colour passes, while claw fingers are rebuilt from a seed in both.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Reaper.ReaperColors;

namespace Impasto.Game.Content.Rigs.Reaper;

// The figure back to front: the trailing tatter and the fire arm behind, the feet, the robe, chest
// and hood, then the scythe and the arm that holds it. Outlines are in each bone's own space.
public static partial class ReaperRig
{
    private static readonly (float X, float Y)[] TailShape = Ragged(11,
        (0.1f, 0.2f), (-0.2f, 0.05f), (-0.45f, -0.3f), (-0.7f, -0.8f), (-0.58f, -0.72f), (-0.62f, -1f),
        (-0.46f, -0.8f), (-0.4f, -0.98f), (-0.26f, -0.62f), (0.05f, -0.35f));

    /// <summary>
    /// The hem zigzags between about -0.96 and -1.12 to look torn. RobeStretch scales these heights
    /// about the bone, so the jump's crouch at 0.88 lifts a -1.12 point to about -0.99.
    /// </summary>
    private static readonly (float X, float Y)[] RobeShape = Ragged(12,
        (-0.42f, 0.18f), (-0.5f, -0.3f), (-0.64f, -0.7f), (-0.8f, -1.02f), (-0.66f, -0.96f), (-0.55f, -1.1f),
        (-0.38f, -0.98f), (-0.22f, -1.12f), (-0.05f, -0.99f), (0.12f, -1.12f), (0.3f, -0.98f), (0.46f, -1.1f),
        (0.62f, -0.96f), (0.76f, -1.04f), (0.64f, -0.6f), (0.5f, -0.22f), (0.42f, 0.18f));

    private static readonly (float X, float Y)[] ChestShape = Rough(13,
        (-0.44f, 0f), (0.42f, 0f), (0.52f, 0.45f), (0.58f, 0.85f), (0.46f, 1.12f), (0.14f, 1.26f),
        (-0.26f, 1.24f), (-0.52f, 1.04f), (-0.58f, 0.6f));

    private static readonly (float X, float Y)[] HoodShape = Rough(14,
        (0.44f, -0.36f), (0.52f, 0.04f), (0.44f, 0.42f), (0.2f, 0.62f), (-0.15f, 0.72f), (-0.6f, 0.88f),
        (-0.46f, 0.56f), (-0.56f, 0.2f), (-0.5f, -0.26f), (-0.2f, -0.46f), (0.16f, -0.46f));

    /// <summary>
    /// Before roughening, these points all fall inside the hollow's ellipse (centre 0.2, -0.02,
    /// radii 0.27 and 0.33), so darkness surrounds the mask. Moving one means checking the other,
    /// along with the sockets, eyes and teeth.
    /// </summary>
    private static readonly (float X, float Y)[] MaskShape = Rough(15,
        (0.05f, 0.2f), (0.3f, 0.23f), (0.42f, 0.05f), (0.38f, -0.15f), (0.27f, -0.3f), (0.13f, -0.28f), (0.04f, -0.1f));

    /// <summary>
    /// The shaft runs along x, and the blade leaves its far end toward negative y. With the shaft
    /// aimed at 90 degrees, the tip (1.46, -1.56) turns to (1.56, 1.46), which is why the blade
    /// hooks forward when the scythe is upright. The edge and spine strokes in DeclareScythe trace
    /// these sides by hand and must move with them.
    /// </summary>
    private static readonly (float X, float Y)[] BladeShape = Rough(16,
        (1.72f, 0.02f), (1.92f, 0.1f), (2.08f, -0.3f), (2.04f, -0.76f), (1.84f, -1.16f), (1.46f, -1.56f),
        (1.62f, -1.12f), (1.74f, -0.72f), (1.76f, -0.32f));

    private static readonly (float X, float Y)[] FlameShape = HandDrawn.Rough(
        [(0.22f, 0.62f), (0.36f, 0.34f), (0.42f, 0.12f), (0.34f, -0.06f), (0.2f, -0.12f), (0.05f, -0.05f), (0f, 0.14f), (0.1f, 0.34f)], 0.03f, 17);

    /// <summary>
    /// Lies within FlameShape and hangs from the same hand bone, so the two stay nested as the hand
    /// turns. Both are painted white because their slot colours supply the hue, which lets the jump
    /// clip shift the outer flame from green to near white.
    /// </summary>
    private static readonly (float X, float Y)[] FlameCoreShape = HandDrawn.Rough(
        [(0.2f, 0.36f), (0.28f, 0.18f), (0.28f, 0.02f), (0.2f, -0.04f), (0.1f, 0.02f), (0.1f, 0.18f)], 0.02f, 18);

    /// <summary>
    /// The tatter gets its colour before any sleeve ink, so the arm keeps an outline where it
    /// crosses the tatter.
    /// </summary>
    private static void DeclareBackArm(SkeletonBuilder b)
    {
        var upper = Sleeve(21, UpperArmLength, 0.13f, 0.17f);
        var lower = Sleeve(22, ForearmLength, 0.14f, 0.26f);
        b.Rim("tail", TailBone, TailShape)
            .Fill("tail", TailBone, C.RobeFar, TailShape)
            .Mark("tailFold", TailBone, C.RobeDark, 0.05f, (-0.05f, -0.1f), (-0.3f, -0.4f), (-0.5f, -0.8f))
            .Rim("sleeveB", ArmBackBone, upper)
            .Rim("cuffB", ForearmBackBone, lower);
        // Claw ink goes down before the cuff's colour, which then hides whatever part of it
        // reaches inside the sleeve; the bone colour follows last so the hand sits over the cuff.
        Claw(b, "handB", HandBackBone, 31);
        b.Fill("sleeveB", ArmBackBone, C.RobeFar, upper)
            .Fill("cuffB", ForearmBackBone, C.RobeFar, lower)
            .Mark("cuffBFold", ForearmBackBone, C.RobeLight.Fade(0.6f), 0.045f, (0.05f, 0.05f), (0.3f, 0.1f), (0.48f, 0.18f));
        ClawFill(b, "handB", HandBackBone, 31);
    }

    /// <summary>The witch-fire in the off hand, drawn over everything so it shows even behind the hood; hidden until the jump's wind-up shows it.</summary>
    private static void DeclareFlame(SkeletonBuilder b) => b
        .Slot(FlameSlot, HandBackBone, color: C.Fire).Polygon(FlameSlot, FlameSlot, Color.White, FlameShape)
        .Slot(FlameCoreSlot, HandBackBone, color: C.FireCore).Polygon(FlameCoreSlot, FlameCoreSlot, Color.White, FlameCoreShape);

    /// <summary>
    /// The feet come first so that the robe hides their tops, and each is finished before the next
    /// so the front foot stays outlined against the back one. Robe, chest and hood instead share
    /// one ink pass before any of their fills, so no rim cuts across the waist or neck. The face
    /// then builds up from hollow to mask, sockets and eyes; the near eye, radius 0.04, leaves a
    /// dark ring in its 0.06 socket.
    /// </summary>
    private static void DeclareBody(SkeletonBuilder b)
    {
        var foot = Foot(41);
        b.Rim("footB", FootBackBone, foot).Fill("footB", FootBackBone, C.BoneShade, foot)
            .Rim("footF", FootFrontBone, foot).Fill("footF", FootFrontBone, C.Bone, foot)
            .Rim("robe", RobeBone, RobeShape)
            .Rim("chest", ChestBone, ChestShape)
            .Rim("hood", HeadBone, HoodShape)
            .GrainedFill("robe", RobeBone, C.Robe, RobeShape, 4, 48)
            .Mark("robeFold1", RobeBone, C.RobeLight, 0.07f, HandDrawn.Wavy([(0.12f, -0.05f), (0.22f, -0.5f), (0.4f, -0.95f)], 0.03f, 42))
            .Mark("robeFold2", RobeBone, C.RobeDark, 0.08f, HandDrawn.Wavy([(-0.02f, -0.15f), (0.02f, -0.6f), (0.08f, -1.02f)], 0.03f, 43))
            .Mark("robeFold3", RobeBone, C.RobeLight.Fade(0.7f), 0.05f, HandDrawn.Wavy([(-0.24f, -0.1f), (-0.34f, -0.55f), (-0.5f, -0.95f)], 0.03f, 44))
            .GrainedFill("chest", ChestBone, C.Robe, ChestShape, 3, 49)
            .Mark("chestLight", ChestBone, C.RobeLight, 0.07f, HandDrawn.Wavy([(0.34f, 0.1f), (0.44f, 0.5f), (0.46f, 0.9f)], 0.03f, 45))
            .Mark("chestDark", ChestBone, C.RobeDark, 0.09f, HandDrawn.Wavy([(-0.32f, 0.3f), (-0.25f, 0.75f), (-0.05f, 1.12f)], 0.03f, 46))
            .Mark("belt", ChestBone, C.RobeDark, 0.1f, (-0.42f, 0.04f), (0f, -0.02f), (0.42f, 0.04f))
            .GrainedFill("hood", HeadBone, C.Robe, HoodShape, 2, 50)
            .Mark("hoodLight", HeadBone, C.RobeLight, 0.07f, HandDrawn.Wavy([(-0.5f, 0.76f), (-0.12f, 0.62f), (0.22f, 0.5f)], 0.025f, 47))
            .Slot("hollow", HeadBone, attachment: "hollow").Polygon("hollow", "hollow", C.Hollow, HandDrawn.Ellipse(0.2f, -0.02f, 0.27f, 0.33f, 14))
            .Fill("mask", HeadBone, C.Bone, MaskShape)
            .Mark("maskShade", HeadBone, C.BoneShade, 0.06f, (0.07f, 0.12f), (0.06f, -0.08f), (0.14f, -0.24f))
            .Dab("socketFar", HeadBone, C.Hollow, 0.065f, 0.14f, 0.06f)
            .Dab("socketNear", HeadBone, C.Hollow, 0.06f, 0.31f, 0.06f)
            .Glow(EyeFarSlot, HeadBone, C.Eye, 0.035f, 0.15f, 0.06f)
            .Glow(EyeNearSlot, HeadBone, C.Eye, 0.04f, 0.31f, 0.06f)
            .Mark("teeth", HeadBone, C.Hollow, 0.03f, (0.14f, -0.17f), (0.22f, -0.19f), (0.33f, -0.16f))
            .Mark("hoodEdge", HeadBone, C.RobeLight, 0.05f, (0.45f, -0.3f), (0.5f, 0.05f), (0.42f, 0.38f), (0.18f, 0.56f));
    }

    /// <summary>
    /// The bone's origin is the grip, with 1.3 of shaft behind it and 1.9 ahead. The blade's fill
    /// covers the shaft's end, and the collar then covers the join. The honed edge is a white
    /// stroke in a coloured slot, so Glint can flash it to white by keying the slot colour alone.
    /// </summary>
    private static void DeclareScythe(SkeletonBuilder b)
    {
        (float, float)[] shaft = [(-1.3f, 0f), (-0.4f, 0.015f), (0.8f, -0.01f), (1.9f, 0f)];
        b.MarkRim("shaft", ScytheBone, 0.09f, shaft)
            .Rim("blade", ScytheBone, BladeShape, PropInkWidth)
            .Mark("shaft", ScytheBone, C.Shaft, 0.09f, shaft)
            .Mark("shaftLight", ScytheBone, C.ShaftLight, 0.03f, (-1.2f, 0.02f), (-0.2f, 0.025f), (1.6f, 0.02f))
            .Fill("blade", ScytheBone, C.Blade, BladeShape)
            .Mark("bladeSpine", ScytheBone, C.Blade.Multiply(new Color(160, 160, 160)), 0.05f, (1.95f, 0f), (2.02f, -0.45f), (1.9f, -0.9f), (1.62f, -1.3f))
            .Slot(EdgeSlot, ScytheBone, attachment: EdgeSlot, color: C.Edge).Stroke(EdgeSlot, EdgeSlot, Color.White, 0.045f, (1.76f, -0.22f), (1.76f, -0.72f), (1.63f, -1.14f), (1.5f, -1.48f))
            .Dab("collar", ScytheBone, C.BoneShade, 0.085f, 1.86f, 0f)
            .Dab("butt", ScytheBone, C.BoneShade, 0.06f, -1.3f, 0f);
    }

    /// <summary>
    /// Belongs after the scythe, so that the fingers close over the shaft. Ink and fill follow the
    /// same order as on the back arm, but in the nearer, lighter robe colour.
    /// </summary>
    private static void DeclareFrontArm(SkeletonBuilder b)
    {
        var upper = Sleeve(51, UpperArmLength, 0.14f, 0.18f);
        var lower = Sleeve(52, ForearmLength, 0.15f, 0.28f);
        b.Rim("sleeveF", ArmFrontBone, upper).Rim("cuffF", ForearmFrontBone, lower);
        Claw(b, "handF", HandFrontBone, 61);
        b.Fill("sleeveF", ArmFrontBone, C.Robe, upper)
            .Mark("sleeveFLight", ArmFrontBone, C.RobeLight, 0.05f, (0f, 0.08f), (0.3f, 0.1f), (0.55f, 0.12f))
            .Fill("cuffF", ForearmFrontBone, C.Robe, lower)
            .Mark("cuffFDark", ForearmFrontBone, C.RobeDark, 0.06f, (0.05f, -0.06f), (0.3f, -0.12f), (0.5f, -0.22f));
        ClawFill(b, "handF", HandFrontBone, 61);
    }

    /// <summary>The ink under a bony claw: knuckles and three long fingers curling round whatever the hand holds.</summary>
    private static void Claw(SkeletonBuilder b, string part, string bone, int seed)
    {
        // The ink disc shares the centre of ClawFill's palm and is PropInkWidth larger in radius,
        // which leaves an even rim.
        b.Slot(part + "Palm" + InkSuffix, bone, attachment: part + "Palm" + InkSuffix)
            .Circle(part + "Palm" + InkSuffix, part + "Palm" + InkSuffix, ReaperColors.Ink, 0.1f + PropInkWidth, 0.06f, 0f);
        var fingers = Fingers(seed);
        for (var i = 0; i < fingers.Length; i++) b.MarkRim($"{part}Finger{i}", bone, FingerWidth, fingers[i]);
    }

    /// <summary>
    /// Needs the same part, bone and seed as the matching Claw call; another seed would bend the
    /// fingers differently from their ink.
    /// </summary>
    private static void ClawFill(SkeletonBuilder b, string part, string bone, int seed)
    {
        b.Dab(part + "Palm", bone, C.Bone, 0.1f, 0.06f, 0f);
        var fingers = Fingers(seed);
        for (var i = 0; i < fingers.Length; i++) b.Mark($"{part}Finger{i}", bone, C.Bone, FingerWidth, fingers[i]);
    }

    /// <summary>
    /// Shared by the ink and bone passes so that the rim stays even along each finger.
    /// </summary>
    private const float FingerWidth = 0.04f;

    private static (float X, float Y)[][] Fingers(int seed) =>
    [
        HandDrawn.Wavy([(0.1f, 0.05f), (0.24f, 0.1f), (0.33f, 0.04f)], 0.01f, seed),
        HandDrawn.Wavy([(0.12f, 0f), (0.3f, -0.02f), (0.37f, -0.09f)], 0.01f, seed),
        HandDrawn.Wavy([(0.08f, -0.05f), (0.2f, -0.12f), (0.24f, -0.2f)], 0.01f, seed),
    ];
}
