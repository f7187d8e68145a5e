/*
 * Builds the head and hat on their two bones, and the alternative skin that replaces the ear with
 * a bandage. DeclareHead fixes the slots and their drawing order for both skins; DeclareAfterCut
 * only supplies other shapes for slots named there, so the slot constants must match in both
 * methods. Two strap slots are declared without a default shape to hold their place in that order.
 */
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

// The head in profile: round face, a big orange-red beard, a red nose, the ear that gets cut,
// and a wide straw hat whose crown is the top of the silhouette.
public static partial class PainterRig
{
    internal const string EarSlot = "ear";
    internal const string EarFoldSlot = "earFold";
    internal const string BandageSlot = "bandage";

    private static void DeclareHead(SkeletonBuilder b)
    {
        var ear = Rough(80, HandDrawn.Ellipse(-0.045f, 0.2f, 0.045f, 0.062f, 8, 90f));
        var face = Rough(81, HandDrawn.Ellipse(0f, 0.23f, 0.2f, 0.21f, 14));
        // Hair and beard call HandDrawn.Rough directly because the local Rough helper always
        // applies the smaller EdgeWobble.
        var hair = HandDrawn.Rough(
            [(0.02f, 0.42f), (-0.13f, 0.41f), (-0.21f, 0.32f), (-0.235f, 0.17f), (-0.2f, 0.05f), (-0.12f, 0.03f), (-0.09f, 0.14f), (-0.1f, 0.27f), (0f, 0.36f)],
            HairWobble, 82);
        var beard = HandDrawn.Rough(
            [(0.02f, 0.2f), (0.1f, 0.145f), (0.2f, 0.14f), (0.255f, 0.08f), (0.245f, 0f), (0.2f, -0.085f), (0.12f, -0.135f),
             (0.03f, -0.125f), (-0.06f, -0.055f), (-0.11f, 0.05f), (-0.09f, 0.15f)],
            HairWobble, 83);
        // The crown's top is worked out from the rig's measures so that it lands on HatTopY in the
        // setup pose: 1.07 - 0.46 - 0.36 = 0.25 above the hat bone, before wobble and ink.
        var hat = Rough(84,
            (-0.36f, 0f), (-0.3f, -0.04f), (0.1f, -0.05f), (0.4f, -0.015f), (0.385f, 0.028f), (0.17f, 0.04f), (0.175f, 0.13f),
            (0.12f, 0.22f), (0f, HatTopY - HeadWorldY - HatSeatY), (-0.12f, 0.22f), (-0.185f, 0.14f), (-0.19f, 0.04f), (-0.31f, 0.032f));
        var band = Rough(85, (-0.19f, 0.035f), (0.175f, 0.035f), (0.175f, 0.095f), (-0.188f, 0.1f));

        // Hair, face and beard share one silhouette, so their three rims precede their fills. The
        // ear and nose instead get their rims just before their own fills, which keeps a full
        // outline over the hair and face. The bandage slots sit after the beard and before the
        // ear, so the strap crosses the beard but passes under the pad, and the hat covers its
        // upper end.
        b.Rim("hair", HeadBone, hair)
            .Rim("face", HeadBone, face)
            .Rim("beard", HeadBone, beard)
            .Fill("face", HeadBone, PainterColors.Skin, face)
            .Fill("hair", HeadBone, PainterColors.Beard, hair)
            .Mark("hairStrand", HeadBone, PainterColors.BeardDark, 0.025f, (-0.2f, 0.3f), (-0.21f, 0.17f), (-0.16f, 0.07f))
            .Fill("beard", HeadBone, PainterColors.Beard, beard)
            .Mark("beardStrand", HeadBone, PainterColors.BeardDark, 0.026f, (0.0f, 0.1f), (0.06f, -0.02f), (0.13f, -0.09f))
            .Mark("beardLight", HeadBone, PainterColors.BeardLight, 0.024f, (0.11f, 0.09f), (0.19f, 0.03f), (0.2f, -0.04f))
            .Mark("moustache", HeadBone, PainterColors.BeardDark, 0.045f, (0.25f, 0.14f), (0.18f, 0.115f), (0.11f, 0.135f))
            .Slot(BandageSlot + InkSuffix, HeadBone, attachment: BandageSlot + InkSuffix)
            .Slot(BandageSlot, HeadBone, attachment: BandageSlot)
            .Rim(EarSlot, HeadBone, ear)
            .Fill(EarSlot, HeadBone, PainterColors.Skin, ear)
            .Mark(EarFoldSlot, HeadBone, PainterColors.Blush, 0.016f, (-0.06f, 0.24f), (-0.035f, 0.2f), (-0.05f, 0.16f))
            .DabRim("nose", HeadBone, 0.05f, 0.215f, 0.2f, PropInkWidth)
            .Dab("nose", HeadBone, PainterColors.Blush, 0.05f, 0.215f, 0.2f)
            .Dab("eye", HeadBone, PainterColors.Ink, 0.024f, 0.125f, 0.27f)
            .Rim("hat", HatBone, hat)
            .Fill("hat", HatBone, PainterColors.Straw, hat)
            .Fill("hatBand", HatBone, PainterColors.HatBand, band)
            .Mark("strawBrim", HatBone, PainterColors.StrawDark, 0.018f, HandDrawn.Wavy([(-0.3f, -0.005f), (-0.1f, -0.015f), (0.1f, -0.02f), (0.34f, 0.0f)], 0.01f, 86))
            .Mark("strawCrown", HatBone, PainterColors.StrawDark, 0.018f, (-0.12f, 0.12f), (-0.04f, 0.19f), (0.06f, 0.13f), (0.12f, 0.19f));
    }

    /// <summary>The skin after the ear is cut: the ear swaps for a bandage pad, stained red, held by a strap under the jaw.</summary>
    /// <remarks>The strap's slots have no shape in the default skin, so only this skin shows them.</remarks>
    private static void DeclareAfterCut(SkeletonBuilder b)
    {
        (float X, float Y)[] strap = [(0.02f, 0.44f), (-0.04f, 0.3f), (-0.07f, 0.12f), (-0.01f, -0.04f), (0.1f, -0.115f)];
        // The ink stroke below adds InkWidth on both sides: 0.06 + 2 × 0.026 = 0.112.
        const float strapWidth = 0.06f;
        // The pad is larger than the ear it replaces, 0.085 by 0.1 against 0.045 by 0.062, and is
        // centred close to the same spot.
        var pad = Rough(87, HandDrawn.Ellipse(-0.05f, 0.2f, 0.085f, 0.1f, 10, 90f));
        // Each shape is given under the attachment name its slot already shows, so changing the
        // skin is enough to swap them. The ear fold becomes the blood stain because its slot lies
        // directly above the ear's fill.
        b.Skin(AfterCutSkin, s => s
            .Polygon(EarSlot + InkSuffix, EarSlot + InkSuffix, PainterColors.Ink, HandDrawn.Grow(pad, InkWidth))
            .Polygon(EarSlot, EarSlot, PainterColors.Bandage, pad)
            .Stroke(BandageSlot + InkSuffix, BandageSlot + InkSuffix, PainterColors.Ink, strapWidth + 2f * InkWidth, strap)
            .Stroke(BandageSlot, BandageSlot, PainterColors.Bandage, strapWidth, strap)
            .Circle(EarFoldSlot, EarFoldSlot, PainterColors.Blood, 0.03f, -0.04f, 0.19f));
    }
}
