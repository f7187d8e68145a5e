using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Reaper;

// How a shape is laid down: a wobbly fill over a thick ink rim, brush strokes on top. Within a group
// of parts every rim is drawn before any fill, so the rims outline the group's silhouette.
public static partial class ReaperRig
{
    /// <summary>Ink rim around the body's parts, each side; heavier than the painter's, as the figure is bigger and darker.</summary>
    private const float InkWidth = 0.04f;

    /// <summary>Rim around the scythe and the bony hands, which are narrow.</summary>
    private const float PropInkWidth = 0.026f;

    /// <summary>How far a hand-drawn edge strays from its clean line.</summary>
    private const float EdgeWobble = 0.02f;

    /// <summary>Ragged edges for the robe's hem and tatters.</summary>
    private const float TatterWobble = 0.045f;

    private const string InkSuffix = "Ink";

    /// <summary>Slot names whose colour the clips key: the eyes' glow, the blade's glint, the witch-fire's flicker.</summary>
    internal const string EyeNearSlot = "eyeNear", EyeFarSlot = "eyeFar", EdgeSlot = "edge", FlameSlot = "flame", FlameCoreSlot = "flameCore";

    private static (float X, float Y)[] Rough(int seed, params (float X, float Y)[] outline) => HandDrawn.Rough(outline, EdgeWobble, seed);

    private static (float X, float Y)[] Ragged(int seed, params (float X, float Y)[] outline) => HandDrawn.Rough(outline, TatterWobble, seed, pieces: 3);

    /// <summary>A slot showing the ink rim of <paramref name="outline"/> (its attachment named like the slot).</summary>
    private static SkeletonBuilder Rim(this SkeletonBuilder b, string part, string bone, (float X, float Y)[] outline, float width = InkWidth)
    {
        var name = part + InkSuffix;
        return b.Slot(name, bone, attachment: name).Polygon(name, name, ReaperColors.Ink, HandDrawn.Grow(outline, width));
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

    /// <summary>A slot showing the ink under a brush stroke: the same path, wider.</summary>
    private static SkeletonBuilder MarkRim(this SkeletonBuilder b, string part, string bone, float width, params (float X, float Y)[] path)
    {
        var name = part + InkSuffix;
        return b.Slot(name, bone, attachment: name).Stroke(name, name, ReaperColors.Ink, width + 2f * PropInkWidth, path);
    }

    /// <summary>A slot showing a round dab of paint.</summary>
    private static SkeletonBuilder Dab(this SkeletonBuilder b, string part, string bone, Color color, float radius, float x, float y) =>
        b.Slot(part, bone, attachment: part).Circle(part, part, color, radius, x, y);

    /// <summary>A glowing dab whose slot carries the colour (so a clip can key it past the setup colour) over a white attachment.</summary>
    private static SkeletonBuilder Glow(this SkeletonBuilder b, string part, string bone, Color color, float radius, float x, float y) =>
        b.Slot(part, bone, attachment: part, color: color).Circle(part, part, Color.White, radius, x, y);

    /// <summary>A sleeve hanging along its bone: narrow at the joint, flaring toward its end.</summary>
    private static (float X, float Y)[] Sleeve(int seed, float length, float root, float flare) =>
        Rough(seed, (-0.1f, root * 0.85f), (0.02f, root), (length * 0.6f, root + (flare - root) * 0.4f), (length + 0.04f, flare),
            (length + 0.08f, -flare * 0.9f), (length * 0.55f, -root - (flare - root) * 0.3f), (0.02f, -root), (-0.1f, -root * 0.8f));

    /// <summary>A bony foot peeking from under the hem, toes forward.</summary>
    private static (float X, float Y)[] Foot(int seed) =>
        Rough(seed, (-0.12f, 0.1f), (0.08f, 0.08f), (0.2f, 0.01f), (0.3f, -0.06f), (0.28f, -0.12f), (-0.14f, -0.12f));
}
