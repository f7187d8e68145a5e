/*
 * Draws the fox as flat shapes hung on the bones, using slots declared from back to front, so the
 * order of the calls is the order of the layers. Create runs DeclareBack, DeclareBody and
 * DeclareFront in that sequence before it declares the clips. Each outline is roughened once into
 * a static field, and an ink rim is grown from the same points as the fill it surrounds, so the
 * two edges match. The eye, rim and flame slots hold white attachments that take their colour from
 * the slot, which lets clips recolour them.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Fox.FoxColors;

namespace Impasto.Game.Content.Rigs.Fox;

// The figure back to front: the far wing and the tail, the far leg, the body and head, the near leg,
// the near wing over everything, and the fire in the jaws. Outlines are in each bone's own space;
// a wing's membrane trails on its bone's +y side, which points back from the raised wing.
public static partial class FoxRig
{
    /// <summary>
    /// How far a rim is grown beyond its fill, in rig units; the body's rim uses twice this.
    /// </summary>
    private const float InkWidth = 0.05f;
    /// <summary>
    /// The roughness passed for the outlines made through Rough; the two flame shapes pass their
    /// own amounts.
    /// </summary>
    private const float EdgeWobble = 0.03f;

    /// <summary>Slot names whose colour or attachment the clips key.</summary>
    internal const string EyeSlot = "eye", FlameSlot = "flame", FlameCoreSlot = "flameCore", AuraSlot = "bodyInk";

    /// <summary>
    /// The first argument is the seed. Each outline has a different one, so the shapes do not share
    /// a wobble.
    /// </summary>
    private static readonly (float X, float Y)[] BodyShape = Rough(3,
        (1.15f, 0.38f), (1.25f, 0f), (0.95f, -0.42f), (0.3f, -0.55f), (-0.5f, -0.48f), (-1.1f, -0.2f), (-1.12f, 0.22f), (-0.55f, 0.46f), (0.35f, 0.52f));

    private static readonly (float X, float Y)[] ChestShape = Rough(4,
        (1.1f, -0.05f), (0.9f, -0.38f), (0.3f, -0.5f), (-0.3f, -0.44f), (0.2f, -0.2f), (0.8f, -0.02f));

    /// <summary>
    /// The snout ends at (1.0, -0.08), where the nose is dabbed, and the two high points are the
    /// ears. Moving them means moving the nose, eye, brow and inner ear marks in DeclareBody as
    /// well.
    /// </summary>
    private static readonly (float X, float Y)[] HeadShape = Rough(5,
        (-0.28f, -0.28f), (0.3f, -0.28f), (1.0f, -0.08f), (0.5f, 0.2f), (0.38f, 0.66f), (0.16f, 0.3f), (-0.02f, 0.72f), (-0.2f, 0.26f), (-0.34f, 0f));

    private static readonly (float X, float Y)[] CheekShape = Rough(6, (-0.1f, -0.26f), (0.75f, -0.14f), (0.35f, -0.02f), (0f, -0.08f));

    /// <summary>
    /// Starts 0.1 behind the bone's origin, which is the hinge, so a negative turn swings the long
    /// front end down and opens the mouth.
    /// </summary>
    private static readonly (float X, float Y)[] JawShape = Rough(7, (-0.1f, 0.02f), (0.6f, 0.02f), (0.1f, -0.16f));

    /// <summary>
    /// Runs to x = 1.0 although the tip's bone sits at 0.95, and the tip starts 0.05 before its own
    /// origin. That overlap keeps the joint closed when the tail bends; changing TailLength means
    /// changing this outline too.
    /// </summary>
    private static readonly (float X, float Y)[] TailShape = Rough(8,
        (0f, 0.22f), (0.45f, 0.42f), (0.95f, 0.45f), (1.0f, -0.4f), (0.45f, -0.38f), (0f, -0.2f));

    private static readonly (float X, float Y)[] TailTipShape = Rough(9,
        (-0.05f, 0.45f), (0.6f, 0.5f), (1.15f, 0.05f), (0.6f, -0.42f), (-0.05f, -0.4f));

    private static readonly (float X, float Y)[] TailWhiteShape = Rough(10, (0.55f, 0.36f), (1.12f, 0.04f), (0.6f, -0.3f), (0.75f, 0.04f));

    /// <summary>
    /// Overlaps the tip as the tail does: this piece reaches 1.35 on a bone 1.3 long, and the tip
    /// begins at -0.05. The uneven far side gives the membrane its feathered edge.
    /// </summary>
    private static readonly (float X, float Y)[] WingShape = Rough(11,
        (-0.1f, -0.14f), (1.35f, -0.1f), (1.3f, 0.3f), (1.05f, 0.7f), (0.8f, 0.55f), (0.55f, 0.8f), (0.3f, 0.62f), (0.05f, 0.75f), (-0.1f, 0.35f));

    private static readonly (float X, float Y)[] WingTipShape = Rough(12,
        (-0.05f, -0.12f), (1.55f, 0.12f), (1.25f, 0.4f), (1.0f, 0.38f), (0.85f, 0.72f), (0.55f, 0.6f), (0.35f, 0.9f), (0.1f, 0.7f), (-0.05f, 0.55f));

    /// <summary>
    /// Drawn along +x; the leg bones' setup turns of -80 and -100 degrees make it hang down.
    /// </summary>
    private static readonly (float X, float Y)[] LegShape = Rough(13, (-0.09f, 0.05f), (0.55f, 0.07f), (0.62f, -0.05f), (0.55f, -0.09f), (-0.09f, -0.07f));

    /// <summary>
    /// In the head's space, starting at x = 0.5 between snout and jaw, so the fire follows the head
    /// and not the opening jaw.
    /// </summary>
    private static readonly (float X, float Y)[] FlameShape = HandDrawn.Rough(
        [(0.5f, -0.05f), (0.9f, 0.12f), (1.2f, 0.02f), (1.65f, 0.1f), (1.4f, -0.14f), (1.7f, -0.32f), (1.1f, -0.34f), (0.8f, -0.42f), (0.55f, -0.3f)], 0.04f, 14);

    private static readonly (float X, float Y)[] FlameCoreShape = HandDrawn.Rough([(0.62f, -0.1f), (1.0f, -0.02f), (1.35f, -0.12f), (1.0f, -0.26f), (0.68f, -0.24f)], 0.03f, 15);

    private static void DeclareBack(SkeletonBuilder b)
    {
        Wing(b, "wingF", WingFarBone, WingFarTipBone, C.WingFar, C.FurDark);
        // Both rims go down before either fill, so the tip's ink cannot cut a dark line across the
        // tail at the joint.
        b.Rim("tail", TailBone, TailShape).Rim("tailTip", TailTipBone, TailTipShape)
            .Fill("tail", TailBone, C.Fur, TailShape).Fill("tailTip", TailTipBone, C.Fur, TailTipShape)
            .Fill("tailWhite", TailTipBone, C.Cream, TailWhiteShape)
            .Mark("tailStroke1", TailBone, C.FurLight, 0.07f, HandDrawn.Wavy([(0.05f, 0.1f), (0.5f, 0.22f), (0.95f, 0.2f)], 0.03f, 16))
            .Mark("tailStroke2", TailTipBone, C.FurDark, 0.08f, HandDrawn.Wavy([(0f, -0.2f), (0.5f, -0.25f), (0.9f, -0.1f)], 0.03f, 17))
            .Rim("legB", LegBackBone, LegShape).Fill("legB", LegBackBone, C.FurDark, LegShape);
    }

    /// <summary>
    /// The head's rim lies under the body's fill, which hides it at the neck, and the jaw comes
    /// before the head's fill, which covers its hinge.
    /// </summary>
    private static void DeclareBody(SkeletonBuilder b) => b
        // The body's rim carries the aura colour a dive's wind-up flares; its attachment is white ink tinted by the slot.
        .Slot(AuraSlot, BodyBone, attachment: AuraSlot, color: C.Ink).Polygon(AuraSlot, AuraSlot, Color.White, HandDrawn.Grow(BodyShape, InkWidth * 2f))
        .Rim("head", HeadBone, HeadShape)
        .Fill("body", BodyBone, C.Fur, BodyShape)
        .Fill("chest", BodyBone, C.Cream, ChestShape)
        .Mark("backStroke", BodyBone, C.FurLight, 0.09f, HandDrawn.Wavy([(-0.9f, 0.2f), (-0.2f, 0.38f), (0.6f, 0.36f), (1.0f, 0.22f)], 0.03f, 18))
        .Mark("flankStroke", BodyBone, C.FurDark, 0.1f, HandDrawn.Wavy([(-0.95f, -0.1f), (-0.4f, -0.25f), (0.1f, -0.3f)], 0.03f, 19))
        .Mark("swirl", BodyBone, C.FurLight.Fade(0.8f), 0.06f, HandDrawn.Wavy([(-0.6f, 0f), (-0.3f, 0.12f), (0f, 0.02f), (-0.2f, -0.12f)], 0.02f, 20))
        .Rim("jaw", JawBone, JawShape).Fill("jaw", JawBone, C.Cream, JawShape)
        .Fill("head", HeadBone, C.Fur, HeadShape)
        .Fill("cheek", HeadBone, C.Cream, CheekShape)
        .Mark("earInner", HeadBone, C.FurDark, 0.07f, (0.2f, 0.32f), (0.34f, 0.55f))
        .Mark("brow", HeadBone, C.FurLight, 0.06f, (0.05f, 0.15f), (0.4f, 0.14f), (0.62f, 0.06f))
        .Dab("nose", HeadBone, C.Dark, 0.07f, 0.98f, -0.08f)
        .Slot(EyeSlot, HeadBone, attachment: EyeSlot, color: C.Eye).Circle(EyeSlot, EyeSlot, Color.White, 0.075f, 0.36f, 0.06f);

    private static void DeclareFront(SkeletonBuilder b)
    {
        b.Rim("legF", LegFrontBone, LegShape).Fill("legF", LegFrontBone, C.Fur, LegShape).Dab("pawF", LegFrontBone, C.Dark, 0.07f, 0.58f, 0f);
        Wing(b, "wingN", WingNearBone, WingNearTipBone, C.Wing, C.Fur);
        // These slots name no setup attachment, unlike the painted parts, so it is the clips'
        // attachment keys that bring the fire up. The core is declared second to lie over the
        // flame.
        b.Slot(FlameSlot, HeadBone, color: C.Fire).Polygon(FlameSlot, FlameSlot, Color.White, FlameShape)
            .Slot(FlameCoreSlot, HeadBone, color: C.FireCore).Polygon(FlameCoreSlot, FlameCoreSlot, Color.White, FlameCoreShape);
    }

    /// <summary>A wing of two pieces: the inner membrane and the tip, flame feathers painted along both.</summary>
    private static void Wing(SkeletonBuilder b, string name, string bone, string tip, Color membrane, Color edge)
    {
        // Takes the two rims first, like the tail, to keep the joint free of ink. Both wings use
        // the same outlines and seeds and differ in membrane and edge colour; the name prefix
        // keeps their slots apart, as in wingNTip and wingFTip.
        b.Rim(name, bone, WingShape).Rim(name + "Tip", tip, WingTipShape)
            .Fill(name, bone, membrane, WingShape).Fill(name + "Tip", tip, membrane, WingTipShape)
            .Mark(name + "Edge", bone, edge, 0.1f, (-0.05f, -0.06f), (0.7f, -0.06f), (1.35f, -0.04f))
            .Mark(name + "Feather1", bone, C.Feather, 0.07f, HandDrawn.Wavy([(0.2f, 0.05f), (0.3f, 0.4f), (0.3f, 0.62f)], 0.02f, 21))
            .Mark(name + "Feather2", bone, C.Feather.Fade(0.8f), 0.07f, HandDrawn.Wavy([(0.75f, 0.05f), (0.85f, 0.35f), (1.0f, 0.6f)], 0.02f, 22))
            .Mark(name + "TipFeather1", tip, C.Feather, 0.07f, HandDrawn.Wavy([(0.2f, 0.05f), (0.35f, 0.45f), (0.35f, 0.8f)], 0.02f, 23))
            .Mark(name + "TipFeather2", tip, C.FurLight, 0.06f, HandDrawn.Wavy([(0.7f, 0.08f), (0.85f, 0.4f), (0.9f, 0.65f)], 0.02f, 24))
            .Mark(name + "TipEdge", tip, edge, 0.09f, (0f, -0.05f), (0.8f, 0.02f), (1.5f, 0.12f));
    }

    private static (float X, float Y)[] Rough(int seed, params (float X, float Y)[] outline) => HandDrawn.Rough(outline, EdgeWobble, seed);

    private static SkeletonBuilder Rim(this SkeletonBuilder b, string part, string bone, (float X, float Y)[] outline)
    {
        // The suffix gives the rim a slot of its own beside the fill, as tail and tailInk. The
        // body has no Rim call because "bodyInk" is already AuraSlot, and a second slot of that
        // name would clash with it.
        var name = part + "Ink";
        return b.Slot(name, bone, attachment: name).Polygon(name, name, C.Ink, HandDrawn.Grow(outline, InkWidth));
    }

    /// <summary>
    /// Bakes the colour into the attachment and leaves the slot's colour unset, in contrast to the
    /// slots that clips tint.
    /// </summary>
    private static SkeletonBuilder Fill(this SkeletonBuilder b, string part, string bone, Color color, (float X, float Y)[] outline) =>
        b.Slot(part, bone, attachment: part).Polygon(part, part, color, outline);

    private static SkeletonBuilder Mark(this SkeletonBuilder b, string part, string bone, Color color, float width, params (float X, float Y)[] path) =>
        b.Slot(part, bone, attachment: part).Stroke(part, part, color, width, path);

    private static SkeletonBuilder Dab(this SkeletonBuilder b, string part, string bone, Color color, float radius, float x, float y) =>
        b.Slot(part, bone, attachment: part).Circle(part, part, color, radius, x, y);
}
