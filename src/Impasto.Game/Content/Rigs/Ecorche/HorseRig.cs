/*
 * Builds the horse's skeleton, its drawn parts and its four clips, once, on the first call of
 * Build. Create declares the bones, then the slots from the far legs to the near ones, and last
 * the clips, which turn those bones by name. Leg and Part make the inked shapes, while Swing keys
 * a whole leg for Animations. The leg arrays are shared by all of these, so their order decides
 * position, shade, depth and movement alike.
 */
using System.Numerics;
using Impasto.Engine.Skeletal;
using C = Impasto.Game.Content.Rigs.Ecorche.EcorcheColors;

namespace Impasto.Game.Content.Rigs.Ecorche;

/// <summary>The plaster horse's rig: a flayed anatomy horse, like the studio casts the Sculpture came from, galloping head first to the left.</summary>
/// <remarks>Its origin stands 1 above its hooves, so on the House stage's ground it runs at y 0. One instance serves every horse.</remarks>
public static class HorseRig
{
    /// <summary>The gallop; loops.</summary>
    public const string Gallop = "gallop";

    /// <summary>The leap, legs tucked.</summary>
    public const string Leap = "leap";

    /// <summary>Coming down, forelegs reaching; loops.</summary>
    public const string Fall = "fall";

    /// <summary>The landing's squash.</summary>
    public const string Land = "land";

    /// <summary>The hooves' height below the origin.</summary>
    public const float HoofY = -1f;

    private const string Root = "root", Body = "body", Neck = "neck", Head = "head", Tail = "tail";
    /// <summary>
    /// Legs and Shins are read with one index. Even entries are forelegs and odd ones hind legs;
    /// the first two are the far pair, the last two the near pair. Reordering one array breaks the
    /// loops below.
    /// </summary>
    private static readonly string[] Legs = ["legFB", "legHB", "legFF", "legHF"];
    private static readonly string[] Shins = ["shinFB", "shinHB", "shinFF", "shinHF"];
    /// <summary>
    /// Measured from the root, these put the hooves at 0.25 - 0.62 - 0.63 = -1, which is HoofY.
    /// Change one and another must make up for it, or the hooves leave the collider's bottom.
    /// </summary>
    private const float LegTop = 0.25f, UpperLeg = 0.62f, LowerLeg = 0.63f;

    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>Width and height of its solid collider, centred on the origin so its bottom is at the hooves.</summary>
    public static Vector2 ColliderSize => new(2.6f, 2f);

    /// <summary>The solid collider's offset from the origin.</summary>
    public static Vector2 ColliderOffset => Vector2.Zero;

    /// <summary>The rig, built once.</summary>
    public static SkeletonData Build() => Cached.Value;

    private static SkeletonData Create()
    {
        var b = new SkeletonBuilder("Horse").Bone(Root).Bone(Body, Root, y: 0.55f)
            .Bone(Neck, Body, x: -1f, y: 0.15f).Bone(Head, Neck, x: -0.35f, y: 0.7f).Bone(Tail, Body, x: 1.05f, y: 0.15f);
        float[] xs = [-0.75f, 0.75f, -0.6f, 0.9f];
        // LegTop is a height above the root, but the leg hangs from the body bone 0.55 up, so its
        // local y is 0.25 - 0.55 = -0.3. Moving the body means changing both 0.55s.
        for (var i = 0; i < 4; i++) b.Bone(Legs[i], Body, x: xs[i], y: LegTop - 0.55f).Bone(Shins[i], Legs[i], y: -UpperLeg);
        // The far legs are declared before the body and in the darker shade, the near legs after
        // the neck and head, so the body lies between the two pairs.
        for (var i = 0; i < 2; i++) Leg(b, i, C.PlasterShade);
        var body = HandDrawn.Rough([(-1.2f, 0.15f), (-0.8f, 0.45f), (0.3f, 0.42f), (1f, 0.4f), (1.2f, 0.1f), (1f, -0.3f), (0.2f, -0.38f), (-0.9f, -0.32f)], 0.03f, 51);
        var neck = HandDrawn.Rough([(-0.05f, -0.25f), (0.3f, 0.1f), (-0.1f, 0.85f), (-0.45f, 0.75f), (-0.35f, 0.2f)], 0.03f, 52);
        var head = HandDrawn.Rough([(0.05f, 0.1f), (-0.05f, 0.3f), (-0.35f, 0.28f), (-0.75f, 0f), (-0.8f, -0.18f), (-0.55f, -0.22f), (-0.1f, -0.12f)], 0.02f, 53);
        var tail = HandDrawn.Rough([(0f, 0.05f), (0.4f, 0f), (0.6f, -0.5f), (0.5f, -0.8f), (0.35f, -0.5f), (0.05f, -0.1f)], 0.03f, 54);
        Part(b, "tail", Tail, tail, C.PlasterShade);
        Part(b, "body", Body, body, C.Plaster);
        b.Slot("ribs", Body, attachment: "ribs").Stroke("ribs", "ribs", C.Muscle, 0.1f, HandDrawn.Wavy([(-0.6f, 0.3f), (-0.2f, -0.1f), (0.4f, 0.2f)], 0.03f, 55))
            .Slot("flank", Body, attachment: "flank").Stroke("flank", "flank", C.Muscle, 0.12f, HandDrawn.Wavy([(0.6f, 0.3f), (0.9f, -0.1f)], 0.03f, 56))
            .Slot("belly", Body, attachment: "belly").Stroke("belly", "belly", C.Shadow, 0.1f, (-0.7f, -0.25f), (0.8f, -0.25f));
        Part(b, "neck", Neck, neck, C.Plaster);
        b.Slot("mane", Neck, attachment: "mane").Stroke("mane", "mane", C.Muscle, 0.12f, HandDrawn.Wavy([(0.2f, 0.1f), (-0.05f, 0.6f), (-0.15f, 0.85f)], 0.03f, 57));
        Part(b, "head", Head, head, C.Plaster);
        b.Slot("eye", Head, attachment: "eye").Circle("eye", "eye", C.Sinew, 0.05f, -0.3f, 0.1f);
        for (var i = 2; i < 4; i++) Leg(b, i, C.Plaster);
        Animations(b);
        return b.Build();
    }

    private static void Animations(SkeletonBuilder b)
    {
        // Legs move in diagonal pairs: the far foreleg swings with the near hind leg (30 and 25 at
        // the start), the other two against them. The neck turns against the body that carries it,
        // so its angles net 3 - 6 = -3 at the start and -3 + 6 = 3 halfway. First and last keys
        // match, which closes the loop.
        b.Animation(Gallop, 0.5f, a =>
        {
            Swing(a, 0, [(0f, 30f, -10f), (0.25f, -35f, -60f), (0.5f, 30f, -10f)]);
            Swing(a, 1, [(0f, -30f, 50f), (0.25f, 30f, 10f), (0.5f, -30f, 50f)]);
            Swing(a, 2, [(0f, -25f, -50f), (0.25f, 35f, -10f), (0.5f, -25f, -50f)]);
            Swing(a, 3, [(0f, 25f, 10f), (0.25f, -30f, 40f), (0.5f, 25f, 10f)]);
            a.Rotate(Body, k => k.At(0f, 3f).At(0.25f, -3f).At(0.5f, 3f));
            a.Rotate(Neck, k => k.At(0f, -6f).At(0.25f, 6f).At(0.5f, -6f));
            a.Rotate(Tail, k => k.At(0f, 20f).At(0.25f, 35f).At(0.5f, 20f));
        });
        // The tuck is complete at 0.3, and the second half of the clip has no further keys.
        b.Animation(Leap, 0.6f, a =>
        {
            // Parity picks the pair: forelegs turn negative and hind legs positive, so they fold
            // in opposite directions.
            for (var i = 0; i < 4; i++) Swing(a, i, i % 2 == 0 ? [(0f, 0f, 0f), (0.3f, -55f, -90f)] : [(0f, 0f, 0f), (0.3f, 50f, 80f)]);
            a.Rotate(Body, k => k.At(0f, 0f).At(0.3f, -14f));
            a.Rotate(Neck, k => k.At(0f, 0f).At(0.3f, -15f));
            a.Rotate(Tail, k => k.At(0f, 20f).At(0.3f, 60f));
        });
        b.Animation(Fall, 0.6f, a =>
        {
            for (var i = 0; i < 4; i++) Swing(a, i, i % 2 == 0 ? [(0f, -40f, -20f), (0.6f, -45f, -15f)] : [(0f, 35f, 10f), (0.6f, 40f, 15f)]);
            a.Rotate(Body, k => k.At(0f, 10f).At(0.6f, 12f));
            a.Rotate(Neck, k => k.At(0f, 10f).At(0.6f, 8f));
            a.Rotate(Tail, k => k.At(0f, 50f).At(0.6f, 40f));
        });
        // Legs, neck and tail hang from the body, so starting it 0.2 low drops the whole horse.
        // The constant zero rotation keeps the body level, where Fall had tilted it by up to 12
        // degrees.
        b.Animation(Land, 0.3f, a =>
        {
            a.Translate(Body, k => k.At(0f, 0f, -0.2f).At(0.3f, 0f, 0f));
            for (var i = 0; i < 4; i++) Swing(a, i, [(0f, 0f, -20f), (0.3f, 0f, 0f)]);
            a.Rotate(Body, k => k.At(0f, 0f).At(0.3f, 0f));
            a.Rotate(Neck, k => k.At(0f, 12f).At(0.3f, 0f));
            a.Rotate(Tail, k => k.At(0f, 10f).At(0.3f, 20f));
        });
    }

    /// <summary>
    /// Keys thigh and shin at the same times from one list, which callers give in rising time.
    /// Lower is relative to the upper leg: keys of -35 and -60 leave the shin at -95 to the body.
    /// </summary>
    private static void Swing(AnimationBuilder a, int leg, (float T, float Upper, float Lower)[] keys)
    {
        a.Rotate(Legs[leg], k =>
        {
            foreach (var key in keys) k.At(key.T, key.Upper);
        });
        a.Rotate(Shins[leg], k =>
        {
            foreach (var key in keys) k.At(key.T, key.Lower);
        });
    }

    /// <summary>
    /// Both shapes hang down from their bone's joint. The lower one starts 0.04 above the knee and
    /// the upper one ends at it, so the two overlap and a bent knee shows no gap.
    /// </summary>
    private static void Leg(SkeletonBuilder b, int i, Engine.Rendering.Color color)
    {
        var upper = HandDrawn.Rough([(-0.18f, 0.1f), (0.18f, 0.1f), (0.12f, -UpperLeg), (-0.1f, -UpperLeg)], 0.02f, 60 + i);
        var lower = HandDrawn.Rough([(-0.09f, 0.04f), (0.09f, 0.04f), (0.07f, -LowerLeg + 0.1f), (0.12f, -LowerLeg), (-0.12f, -LowerLeg), (-0.07f, -LowerLeg + 0.1f)], 0.015f, 70 + i);
        Part(b, Legs[i], Legs[i], upper, color);
        Part(b, Shins[i], Shins[i], lower, color);
    }

    /// <summary>
    /// The ink slot comes first and holds the shape grown by 0.04, so only its rim shows around the
    /// coloured shape as an outline. Both slots ride the same bone and so move as one.
    /// </summary>
    private static void Part(SkeletonBuilder b, string name, string bone, (float X, float Y)[] shape, Engine.Rendering.Color color)
    {
        var ink = name + "Ink";
        b.Slot(ink, bone, attachment: ink).Polygon(ink, ink, C.Ink, HandDrawn.Grow(shape, 0.04f))
            .Slot(name, bone, attachment: name).Polygon(name, name, color, shape);
    }
}
