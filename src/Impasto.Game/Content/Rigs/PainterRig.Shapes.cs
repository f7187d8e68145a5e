using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs;

// How a shape is laid down: a wobbly fill over an ink rim, brush strokes on top. Within a group of
// parts every rim is drawn before any fill, so rims outline the group's silhouette, not each joint.
public static partial class PainterRig
{
    /// <summary>Ink rim around body parts, each side.</summary>
    private const float InkWidth = 0.026f;

    /// <summary>Thinner rim around the props, which are narrow.</summary>
    private const float PropInkWidth = 0.018f;

    /// <summary>How far a hand-drawn edge strays from its clean line.</summary>
    private const float EdgeWobble = 0.012f;

    /// <summary>Bushier edges for hair and beard.</summary>
    private const float HairWobble = 0.024f;

    private const string InkSuffix = "Ink";

    /// <summary>An outline made hand-drawn: each edge split and nudged, the same every build for a given seed.</summary>
    private static (float X, float Y)[] Rough(int seed, params (float X, float Y)[] outline) => HandDrawn.Rough(outline, EdgeWobble, seed);

    /// <summary>A slot showing the ink rim of <paramref name="outline"/> (its attachment named like the slot).</summary>
    private static SkeletonBuilder Rim(this SkeletonBuilder b, string part, string bone, (float X, float Y)[] outline, float width = InkWidth)
    {
        var name = part + InkSuffix;
        return b.Slot(name, bone, attachment: name).Polygon(name, name, PainterColors.Ink, HandDrawn.Grow(outline, width));
    }

    /// <summary>A slot showing <paramref name="outline"/> filled with <paramref name="color"/>.</summary>
    private static SkeletonBuilder Fill(this SkeletonBuilder b, string part, string bone, Color color, (float X, float Y)[] outline) =>
        b.Slot(part, bone, attachment: part).Polygon(part, part, color, outline);

    /// <summary>A slot showing <paramref name="outline"/> filled with <paramref name="color"/>, then <paramref name="grain"/> short strokes of a lighter
    /// and a darker shade of it inside, so the fill reads as laid with a loaded brush.</summary>
    private static SkeletonBuilder GrainedFill(this SkeletonBuilder b, string part, string bone, Color color, (float X, float Y)[] outline, int grain, int seed)
    {
        b.Fill(part, bone, color, outline);
        var strokes = HandDrawn.Grain(outline, grain, seed);
        for (var i = 0; i < strokes.Length; i++)
        {
            var shade = i % 2 == 0 ? Color.Lerp(color, Color.White, 0.14f) : Color.Lerp(color, Color.Black, 0.16f);
            b.Mark(part + "Grain" + i, bone, shade.Fade(0.75f), strokes[i].Width, strokes[i].Path);
        }
        return b;
    }

    /// <summary>A slot showing a brush stroke through <paramref name="path"/>.</summary>
    private static SkeletonBuilder Mark(this SkeletonBuilder b, string part, string bone, Color color, float width, params (float X, float Y)[] path) =>
        b.Slot(part, bone, attachment: part).Stroke(part, part, color, width, path);

    /// <summary>A slot showing a round dab of paint.</summary>
    private static SkeletonBuilder Dab(this SkeletonBuilder b, string part, string bone, Color color, float radius, float x, float y) =>
        b.Slot(part, bone, attachment: part).Circle(part, part, color, radius, x, y);

    /// <summary>A slot showing the ink rim of a dab.</summary>
    private static SkeletonBuilder DabRim(this SkeletonBuilder b, string part, string bone, float radius, float x, float y, float width = InkWidth)
    {
        var name = part + InkSuffix;
        return b.Slot(name, bone, attachment: name).Circle(name, name, PainterColors.Ink, radius + width, x, y);
    }

    /// <summary>A sleeve or trouser leg hanging from its joint: wider at the top, seeded per part so no two match.</summary>
    private static (float X, float Y)[] UpperArm(int seed) =>
        Rough(seed, (-0.075f, 0.05f), (0f, 0.085f), (0.075f, 0.05f), (0.07f, -0.15f), (0.065f, -UpperArmLength - 0.02f), (-0.06f, -UpperArmLength - 0.02f), (-0.07f, -0.15f));

    private static (float X, float Y)[] Forearm(int seed) =>
        Rough(seed, (-0.062f, 0.03f), (0.062f, 0.03f), (0.058f, -0.12f), (0.072f, -ForearmLength + 0.03f), (-0.072f, -ForearmLength + 0.03f), (-0.058f, -0.12f));

    private static (float X, float Y)[] Thigh(int seed) =>
        Rough(seed, (-0.1f, 0.05f), (0f, 0.1f), (0.1f, 0.05f), (0.088f, -0.22f), (0.075f, -ThighLength - 0.02f), (-0.07f, -ThighLength - 0.02f), (-0.088f, -0.22f));

    private static (float X, float Y)[] Shin(int seed) =>
        Rough(seed, (-0.075f, 0.03f), (0.075f, 0.03f), (0.068f, -0.2f), (0.062f, -ShinLength + 0.02f), (-0.062f, -ShinLength + 0.02f), (-0.068f, -0.2f));

    /// <summary>A boot round the ankle, the toe forward; its ink rim's bottom is <see cref="AnkleHeight"/> below the ankle, on the floor.</summary>
    private static (float X, float Y)[] Boot(int seed)
    {
        const float sole = -AnkleHeight + InkWidth;
        return Rough(seed, (-0.08f, 0.09f), (0.06f, 0.09f), (0.085f, 0.03f), (0.16f, 0.02f), (0.205f, 0f), (0.195f, sole), (-0.09f, sole), (-0.1f, 0.01f));
    }
}
