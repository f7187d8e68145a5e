/*
 * Adds the slots and default-skin shapes for the limbs, coat, palette and brush to the builder
 * that Create passes from one Declare method to the next. Slots are drawn in the order they are
 * declared, so the order of calls, and of links within a chain, is the layering. Create declares
 * the head between DeclareCoat and DeclarePalette, which puts the far hand and its palette in
 * front of the coat and beard while the rest of the far arm stays behind them. Points are relative
 * to the named bone, with limbs hanging towards negative y.
 */
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

// Limbs and the work coat, back to front: the far arm and leg in darker shades, then the near leg,
// then the long blue coat over the hips with its brush marks and paint splashes.
public static partial class PainterRig
{
    private const float HandRadius = 0.065f;
    /// <summary>
    /// DeclareBones offsets the brush bone by this same amount, so the brush turns about the centre
    /// of the front hand's dab. Changing it moves both hands and the brush's pivot together.
    /// </summary>
    private const float HandDrop = 0.035f;

    private static void DeclareBackLimbs(SkeletonBuilder b)
    {
        var upper = UpperArm(11);
        var fore = Forearm(12);
        // Both rims come before either fill, so no ink line crosses the elbow. The upper sleeve
        // ends at -0.29 and the forearm starts at -0.27 + 0.03 = -0.24, an overlap of 0.05 that
        // the fills cover.
        b.Rim("upperArmBack", UpperArmBackBone, upper)
            .Rim("forearmBack", ForearmBackBone, fore)
            .Fill("upperArmBack", UpperArmBackBone, PainterColors.CoatFar, upper)
            .Fill("forearmBack", ForearmBackBone, PainterColors.CoatFar, fore);
        // The near leg is declared here too, because both legs must lie under the coat. The base
        // seeds stand apart since each leg uses three: 20 to 22 and 30 to 32.
        DeclareLeg(b, "Back", ThighBackBone, ShinBackBone, FootBackBone, PainterColors.TrousersFar, 20);
        DeclareLeg(b, "Front", ThighFrontBone, ShinFrontBone, FootFrontBone, PainterColors.Trousers, 30);
    }

    /// <summary>
    /// The side is appended to each part name, so it must differ between calls or the two legs
    /// would claim the same slots.
    /// </summary>
    private static void DeclareLeg(SkeletonBuilder b, string side, string thighBone, string shinBone, string footBone, Engine.Rendering.Color cloth, int seed)
    {
        var thigh = Thigh(seed);
        var shin = Shin(seed + 1);
        var boot = Boot(seed + 2);
        b.Rim("thigh" + side, thighBone, thigh)
            .Rim("shin" + side, shinBone, shin)
            .Rim("boot" + side, footBone, boot)
            .GrainedFill("thigh" + side, thighBone, cloth, thigh, 1, 48)
            .Fill("shin" + side, shinBone, cloth, shin)
            .Fill("boot" + side, footBone, PainterColors.Boot, boot)
            .Mark("crease" + side, thighBone, PainterColors.Ink.WithAlpha(0.35f), 0.02f, (0.04f, -0.08f), (0.03f, -0.22f), (0.045f, -0.34f))
            .Mark("bootLace" + side, footBone, PainterColors.Bristles, 0.022f, (-0.03f, 0.07f), (0.05f, 0.04f));
    }

    private static void DeclareCoat(SkeletonBuilder b)
    {
        // The hem reaches -0.48 on the torso bone, which starts at the hips, while the knees are
        // at -0.42. The coat therefore hides the hip joints and thighs in the setup pose.
        var coat = Rough(40,
            (-0.27f, -0.42f), (-0.245f, -0.1f), (-0.225f, 0.2f), (-0.21f, 0.45f), (-0.14f, 0.58f), (-0.04f, 0.63f),
            (0.08f, 0.63f), (0.17f, 0.57f), (0.225f, 0.42f), (0.255f, 0.2f), (0.275f, 0f), (0.285f, -0.2f),
            (0.31f, -0.43f), (0.17f, -0.47f), (0.03f, -0.44f), (-0.12f, -0.48f));
        var pocket = Rough(41, (0.05f, -0.1f), (0.23f, -0.1f), (0.235f, -0.27f), (0.055f, -0.285f));
        // The base of the rag, at -0.11, dips just below the pocket's top edge at -0.1, so it
        // seems to stick out of the pocket although it is drawn in front.
        var rag = Rough(42, (0.08f, -0.11f), (0.1f, -0.01f), (0.14f, -0.06f), (0.18f, 0.0f), (0.2f, -0.11f));
        // The marks follow the coat's fill and grain because anything declared earlier would be
        // painted over. The pocket and rag have no ink rim, which keeps them part of the coat's
        // silhouette.
        b.Rim("coat", TorsoBone, coat)
            .GrainedFill("coat", TorsoBone, PainterColors.Coat, coat, 3, 47)
            .Mark("coatShade", TorsoBone, PainterColors.CoatDark, 0.05f, HandDrawn.Wavy([(-0.19f, 0.42f), (-0.21f, 0.1f), (-0.22f, -0.2f), (-0.235f, -0.4f)], 0.015f, 43))
            .Mark("coatLight", TorsoBone, PainterColors.CoatLight, 0.035f, HandDrawn.Wavy([(0.02f, 0.55f), (0.13f, 0.45f), (0.17f, 0.25f), (0.2f, 0.08f)], 0.012f, 44))
            .Mark("coatLightLow", TorsoBone, PainterColors.CoatLight, 0.03f, HandDrawn.Wavy([(-0.14f, -0.06f), (-0.16f, -0.2f), (-0.13f, -0.32f), (-0.17f, -0.41f)], 0.012f, 46))
            .Mark("coatSeam", TorsoBone, PainterColors.CoatDark, 0.02f, HandDrawn.Wavy([(0.2f, 0.5f), (0.23f, 0.2f), (0.25f, -0.1f), (0.27f, -0.42f)], 0.008f, 45))
            .Mark("coatSash", TorsoBone, PainterColors.CoatDark, 0.04f, (-0.235f, 0.03f), (0.0f, 0.0f), (0.27f, 0.02f))
            .Fill("pocket", TorsoBone, PainterColors.CoatDark, pocket)
            .Fill("rag", TorsoBone, PainterColors.Vermilion, rag)
            .Dab("splashYellow", TorsoBone, PainterColors.PaintYellow, 0.026f, 0.12f, -0.38f)
            .Dab("splashRed", TorsoBone, PainterColors.Vermilion, 0.02f, -0.12f, -0.3f)
            .Dab("splashGreen", TorsoBone, PainterColors.PaintGreen, 0.018f, -0.05f, 0.3f);
    }

    private static void DeclarePalette(SkeletonBuilder b)
    {
        // The last point cuts a notch into the near end of the board, beside the spot where the
        // hand is drawn.
        var board = Rough(60,
            (-0.05f, 0.02f), (-0.03f, 0.085f), (0.06f, 0.125f), (0.18f, 0.125f), (0.28f, 0.085f), (0.32f, 0f),
            (0.29f, -0.08f), (0.18f, -0.115f), (0.06f, -0.105f), (0f, -0.065f), (0.035f, -0.02f));
        // The hand comes last so that it overlaps the board and appears to grip it.
        b.Rim("palette", HandBackBone, board, PropInkWidth)
            .Fill("palette", HandBackBone, PainterColors.Board, board)
            .Dab("paintYellow", HandBackBone, PainterColors.PaintYellow, 0.032f, 0.09f, 0.07f)
            .Dab("paintRed", HandBackBone, PainterColors.Vermilion, 0.032f, 0.175f, 0.075f)
            .Dab("paintWhite", HandBackBone, PainterColors.PaintWhite, 0.029f, 0.25f, 0.035f)
            .Dab("paintGreen", HandBackBone, PainterColors.PaintGreen, 0.029f, 0.255f, -0.045f)
            .Dab("paintViolet", HandBackBone, PainterColors.PaintViolet, 0.028f, 0.17f, -0.065f)
            .Dab("paintBlue", HandBackBone, PainterColors.Coat, 0.026f, 0.095f, -0.05f)
            .DabRim("handBack", HandBackBone, HandRadius, 0f, -HandDrop)
            .Dab("handBack", HandBackBone, PainterColors.Skin, HandRadius, 0f, -HandDrop);
    }

    private static void DeclareFrontArm(SkeletonBuilder b)
    {
        var upper = UpperArm(70);
        var fore = Forearm(71);
        var bristles = Rough(72, (0.61f, 0.045f), (0.7f, 0.062f), (0.8f, 0.046f), (BrushLength, 0f), (0.8f, -0.046f), (0.7f, -0.062f), (0.61f, -0.045f));
        // The paint runs 0.005 past the bristles, to 0.885, so the tip is fully coloured. The
        // point at 0.755 bends its back edge inwards.
        var paint = Rough(73, (0.72f, 0.052f), (0.8f, 0.044f), (BrushLength + 0.005f, 0f), (0.8f, -0.044f), (0.72f, -0.052f), (0.755f, 0f));
        (float X, float Y)[] handle = [(-0.24f, 0f), (0.55f, 0f)];
        const float handleWidth = 0.05f;
        // The handle is a stroke, so its rim is a wider stroke: 0.05 + 2 × 0.018 = 0.086, leaving
        // 0.018 of ink on each side. The ferrule spans 0.53 to 0.62 and covers the join between
        // the handle's end at 0.55 and the bristles' start at 0.61. The hand is last, closing over
        // the handle.
        b.Rim("upperArmFront", UpperArmFrontBone, upper)
            .Rim("forearmFront", ForearmFrontBone, fore)
            .Fill("upperArmFront", UpperArmFrontBone, PainterColors.Coat, upper)
            .Fill("forearmFront", ForearmFrontBone, PainterColors.Coat, fore)
            .Mark("sleeveLight", UpperArmFrontBone, PainterColors.CoatLight, 0.028f, (0.035f, 0.02f), (0.03f, -0.2f))
            .Mark("handle" + InkSuffix, BrushBone, PainterColors.Ink, handleWidth + 2f * PropInkWidth, handle)
            .Rim("bristles", BrushBone, bristles, PropInkWidth)
            .Mark("handle", BrushBone, PainterColors.Wood, handleWidth, handle)
            .Mark("ferrule", BrushBone, PainterColors.Ferrule, 0.075f, (0.53f, 0f), (0.62f, 0f))
            .Fill("bristles", BrushBone, PainterColors.Bristles, bristles)
            .Fill("brushPaint", BrushBone, PainterColors.Vermilion, paint)
            .DabRim("handFront", HandFrontBone, HandRadius, 0f, -HandDrop)
            .Dab("handFront", HandFrontBone, PainterColors.Skin, HandRadius, 0f, -HandDrop);
    }
}
