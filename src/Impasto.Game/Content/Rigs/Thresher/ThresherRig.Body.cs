/*
 * Paints the Thresher's figure by adding named slots to a SkeletonBuilder, each hung on a bone so
 * that it moves with the pose. Declaration order is paint order: back limbs first, then the body,
 * then the blade arm, and within a method a later slot covers an earlier one. The outlines are
 * static point lists in their bone's own frame, while the limb tubes are cut to the rig's bone
 * lengths as they are declared. Seeds differ from shape to shape, so a new shape should take an
 * unused one.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Thresher.ThresherColors;

namespace Impasto.Game.Content.Rigs.Thresher;

// The figure back to front: the fork arm, the stack and the far leg behind; the near leg; the boiler
// body with its furnace, the straw skirt and the thatched head; then the blade arm in front.
public static partial class ThresherRig
{
    private static readonly (float X, float Y)[] BootShape = Rough(71, (-0.3f, 0.22f), (0.2f, 0.22f), (0.55f, 0.02f), (0.62f, -0.12f), (-0.34f, -0.12f));

    /// <summary>
    /// The torso bone's origin lies at the boiler's foot (y runs from about −0.05 to 2.05), so a
    /// lean tips the body from its base. Seam, rivets, rust and grate are placed by hand in this
    /// frame and must move with the outline.
    /// </summary>
    private static readonly (float X, float Y)[] BoilerShape = Rough(72,
        (-0.72f, -0.05f), (0.74f, -0.05f), (0.86f, 0.5f), (0.9f, 1.2f), (0.8f, 1.75f), (0.45f, 2.02f), (-0.4f, 2.05f), (-0.78f, 1.8f), (-0.9f, 1.1f), (-0.84f, 0.45f));

    private static readonly (float X, float Y)[] GrateShape = Rough(73, (0.12f, 0.55f), (0.68f, 0.55f), (0.7f, 1.3f), (0.4f, 1.45f), (0.1f, 1.3f));

    private static readonly (float X, float Y)[] SkirtShape = Ragged(74,
        (-0.85f, 0.35f), (0.85f, 0.35f), (1f, -0.2f), (0.8f, -0.5f), (0.55f, -0.3f), (0.35f, -0.62f), (0.1f, -0.32f), (-0.15f, -0.65f),
        (-0.4f, -0.34f), (-0.65f, -0.6f), (-0.95f, -0.25f));

    private static readonly (float X, float Y)[] FaceShape = Rough(75, (-0.38f, -0.32f), (0.42f, -0.32f), (0.46f, 0.3f), (-0.4f, 0.3f));

    private static readonly (float X, float Y)[] ThatchShape = Ragged(76,
        (-0.75f, 0.18f), (-0.35f, 0.6f), (-0.05f, 1.15f), (0.15f, 1.2f), (0.35f, 0.7f), (0.82f, 0.22f), (0.9f, 0.05f), (0.3f, 0.2f), (-0.3f, 0.2f), (-0.85f, 0.02f));

    private static readonly (float X, float Y)[] StackShape = Rough(77, (-0.14f, 0f), (0.14f, 0f), (0.16f, 0.85f), (0.26f, 0.95f), (-0.26f, 0.95f), (-0.16f, 0.85f));

    /// <summary>
    /// The blade reaches along +x and hooks down to a tip near (2.55, −0.8). The edge stroke in
    /// DeclareFrontLimbs follows this lower curve with points of its own, so reshape both together.
    /// </summary>
    private static readonly (float X, float Y)[] BladeShape = Rough(78,
        (-0.1f, 0.12f), (0.55f, 0.1f), (1.2f, 0.18f), (1.8f, 0.05f), (2.3f, -0.3f), (2.55f, -0.8f), (2.2f, -0.45f), (1.7f, -0.22f), (1.1f, -0.12f), (0.55f, -0.1f), (-0.1f, -0.1f));

    private static readonly (float X, float Y)[] ForkShape = Rough(79, (-0.06f, 0.06f), (0.95f, 0.05f), (0.95f, -0.05f), (-0.06f, -0.06f));

    private static void DeclareBackLimbs(SkeletonBuilder b)
    {
        var upper = Tube(81, UpperArmLength, 0.2f, 0.16f);
        var lower = Tube(82, ForearmLength, 0.17f, 0.2f);
        b.Part("stack", StackBone, C.IronFar, StackShape)
            .Mark("stackRust", StackBone, C.Rust, 0.05f, (0.05f, 0.1f), (0.06f, 0.7f))
            .Part("armB", ArmBackBone, C.IronFar, upper).Part("foreB", ForearmBackBone, C.IronFar, lower)
            .Rim("fork", ForkBone, ForkShape, 0.03f).Fill("fork", ForkBone, C.Rust, ForkShape);
        for (var i = 0; i < 3; i++)
        {
            // Fans the tines about the middle one: y is −0.16, 0 and 0.16, and the tips end at
            // −0.152, 0.04 and 0.232. The ink goes first, wider and 0.02 longer than the iron, so
            // a dark rim shows.
            var y = (i - 1) * 0.16f;
            b.Mark($"tineInk{i}", ForkBone, C.Ink, 0.1f, (0.9f, 0f), (1.05f, y), (1.5f, y * 1.2f + 0.04f))
                .Mark($"tine{i}", ForkBone, C.IronLight, 0.045f, (0.9f, 0f), (1.05f, y), (1.48f, y * 1.2f + 0.04f));
        }
        b.Binding("elbowB", ForearmBackBone, 0f, 83);
        Leg(b, "B", ThighBackBone, ShinBackBone, FootBackBone, C.IronFar, 90);
    }

    private static void DeclareBody(SkeletonBuilder b)
    {
        Leg(b, "F", ThighFrontBone, ShinFrontBone, FootFrontBone, C.Iron, 100);
        b.Part("boiler", TorsoBone, C.Iron, BoilerShape)
            .Mark("boilerLight", TorsoBone, C.IronLight, 0.08f, HandDrawn.Wavy([(0.78f, 0.4f), (0.84f, 1.1f), (0.7f, 1.7f)], 0.03f, 111))
            .Mark("rust1", TorsoBone, C.Rust, 0.09f, HandDrawn.Wavy([(-0.5f, 1.8f), (-0.55f, 1.1f), (-0.45f, 0.3f)], 0.05f, 112))
            .Mark("rust2", TorsoBone, C.Rust.WithAlpha(0.7f), 0.06f, HandDrawn.Wavy([(-0.1f, 1.9f), (-0.15f, 1.55f)], 0.03f, 113))
            .Mark("seam", TorsoBone, C.Ink, 0.04f, (-0.86f, 1.55f), (0f, 1.6f), (0.86f, 1.5f));
        for (var i = 0; i < 5; i++) b.Dab($"rivet{i}", TorsoBone, C.IronLight, 0.045f, -0.6f + i * 0.3f, 1.68f);
        // The polygon is white and the colour sits on the slot, so an animation can recolour the
        // furnace by keying the slot alone.
        b.Rim("grate", TorsoBone, GrateShape, 0.06f)
            .Slot(FurnaceSlot, TorsoBone, attachment: FurnaceSlot, color: C.Furnace).Polygon(FurnaceSlot, FurnaceSlot, Color.White, GrateShape);
        // The bars stand at x 0.2 to 0.62, within the grate's 0.1 to 0.7, and follow the furnace
        // so that they cross in front of its glow.
        for (var i = 0; i < 4; i++) b.Mark($"bar{i}", TorsoBone, C.Ink, 0.05f, (0.2f + i * 0.14f, 0.58f), (0.2f + i * 0.14f, 1.32f));
        b.Part("skirt", TorsoBone, C.Straw, SkirtShape);
        for (var i = 0; i < 7; i++)
        {
            var x = -0.75f + i * 0.25f;
            b.Mark($"straw{i}", TorsoBone, i % 2 == 0 ? C.StrawDark : C.StrawLight, 0.045f, HandDrawn.Wavy([(x, 0.3f), (x + 0.05f, -0.1f), (x + 0.1f, -0.5f)], 0.03f, 120 + i));
        }
        b.Part("face", HeadBone, C.IronFar, FaceShape)
            .Glow(EyeFarSlot, HeadBone, C.Eye, 0.08f, 0.02f, 0.02f)
            .Glow(EyeNearSlot, HeadBone, C.Eye, 0.09f, 0.3f, 0.02f)
            .Mark("mouth", HeadBone, C.Ink, 0.05f, (0f, -0.18f), (0.15f, -0.2f), (0.36f, -0.17f))
            .Part("thatch", HeadBone, C.Straw, ThatchShape);
        for (var i = 0; i < 6; i++)
        {
            // Scaling x by 0.3, 0.7 and 1.1 down each stalk gathers the straws at the crown and
            // spreads them at the brim: the last, x = 0.65, runs through 0.195, 0.455 and 0.715.
            var x = -0.55f + i * 0.24f;
            b.Mark($"thatch{i}", HeadBone, i % 2 == 0 ? C.StrawLight : C.StrawDark, 0.045f, HandDrawn.Wavy([(x * 0.3f, 1f), (x * 0.7f, 0.6f), (x * 1.1f, 0.12f)], 0.03f, 130 + i));
        }
    }

    private static void DeclareFrontLimbs(SkeletonBuilder b)
    {
        var upper = Tube(141, UpperArmLength, 0.22f, 0.18f);
        var lower = Tube(142, ForearmLength, 0.19f, 0.24f);
        // The edge is a white stroke on a slot that starts in the blade's own colour, so it blends
        // in until the slot is recoloured. The wrist dab sits on the blade bone's origin, where
        // the blade turns, and comes last to cover the joint.
        b.Part("armF", ArmFrontBone, C.Iron, upper)
            .Mark("armFLight", ArmFrontBone, C.IronLight, 0.05f, (0.05f, 0.12f), (0.7f, 0.1f))
            .Part("foreF", ForearmFrontBone, C.Iron, lower)
            .Binding("shoulderF", ArmFrontBone, 0f, 143)
            .Binding("elbowF", ForearmFrontBone, 0f, 147)
            .Rim("blade", BladeBone, BladeShape, 0.035f).Fill("blade", BladeBone, C.Blade, BladeShape)
            .Mark("bladeBack", BladeBone, C.IronFar, 0.06f, (0f, 0.06f), (1.2f, 0.12f), (1.9f, 0f))
            .Slot(EdgeSlot, BladeBone, attachment: EdgeSlot, color: C.Blade).Stroke(EdgeSlot, EdgeSlot, Color.White, 0.05f, (0.6f, -0.08f), (1.2f, -0.1f), (1.75f, -0.2f), (2.25f, -0.45f), (2.5f, -0.76f))
            .Dab("wrist", BladeBone, C.Rust, 0.14f, 0f, 0f);
    }

    /// <summary>
    /// Takes seed, seed + 1 and seed + 2, so callers must leave three free, as 90 and 100 do. The
    /// side suffix keeps the two legs' slot names apart, and the knee binding comes last to hide
    /// the hinge at the shin's origin.
    /// </summary>
    private static void Leg(SkeletonBuilder b, string side, string thigh, string shin, string foot, Color iron, int seed)
    {
        var upper = Tube(seed, ThighLength, 0.26f, 0.2f);
        var lower = Tube(seed + 1, ShinLength, 0.2f, 0.24f);
        b.Part("thigh" + side, thigh, iron, upper).Part("shin" + side, shin, iron, lower)
            .Mark("shinLight" + side, shin, C.IronLight.WithAlpha(0.7f), 0.04f, (0.1f, 0.1f), (0.85f, 0.12f))
            .Part("boot" + side, foot, C.Rust, BootShape)
            .Binding("knee" + side, shin, 0f, seed + 2);
    }
}
