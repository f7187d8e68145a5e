using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Content.Rigs.Thresher;

// How a shape is laid down: a wobbly fill over a thick ink rim, brush strokes on top.
public static partial class ThresherRig
{
    /// <summary>Ink rim around the iron parts, each side: heavy, as the figure is big and hard-edged.</summary>
    private const float InkWidth = 0.05f;

    /// <summary>How far a hand-drawn edge strays from its clean line: little, this is riveted iron.</summary>
    private const float EdgeWobble = 0.018f;

    /// <summary>Straw is ragged.</summary>
    private const float StrawWobble = 0.06f;

    private const string InkSuffix = "Ink";

    /// <summary>Slot names whose colour the clips key: the furnace's glow, the lamp eyes, the blade's glint.</summary>
    internal const string FurnaceSlot = "furnace", EyeNearSlot = "eyeNear", EyeFarSlot = "eyeFar", EdgeSlot = "edge";

    private static (float X, float Y)[] Rough(int seed, params (float X, float Y)[] outline) => HandDrawn.Rough(outline, EdgeWobble, seed);

    private static (float X, float Y)[] Ragged(int seed, params (float X, float Y)[] outline) => HandDrawn.Rough(outline, StrawWobble, seed, pieces: 3);

    /// <summary>A slot showing the ink rim of <paramref name="outline"/>.</summary>
    private static SkeletonBuilder Rim(this SkeletonBuilder b, string part, string bone, (float X, float Y)[] outline, float width = InkWidth)
    {
        var name = part + InkSuffix;
        return b.Slot(name, bone, attachment: name).Polygon(name, name, ThresherColors.Ink, HandDrawn.Grow(outline, width));
    }

    /// <summary>A slot showing <paramref name="outline"/> filled with <paramref name="color"/>.</summary>
    private static SkeletonBuilder Fill(this SkeletonBuilder b, string part, string bone, Color color, (float X, float Y)[] outline) =>
        b.Slot(part, bone, attachment: part).Polygon(part, part, color, outline);

    /// <summary>A rimmed, filled part.</summary>
    private static SkeletonBuilder Part(this SkeletonBuilder b, string part, string bone, Color color, (float X, float Y)[] outline) =>
        b.Rim(part, bone, outline).Fill(part, bone, color, outline);

    /// <summary>A slot showing a brush stroke through <paramref name="path"/>.</summary>
    private static SkeletonBuilder Mark(this SkeletonBuilder b, string part, string bone, Color color, float width, params (float X, float Y)[] path) =>
        b.Slot(part, bone, attachment: part).Stroke(part, part, color, width, path);

    /// <summary>A slot showing a round dab of paint.</summary>
    private static SkeletonBuilder Dab(this SkeletonBuilder b, string part, string bone, Color color, float radius, float x, float y) =>
        b.Slot(part, bone, attachment: part).Circle(part, part, color, radius, x, y);

    /// <summary>A glowing dab whose slot carries the colour (so a clip can key it) over a white attachment.</summary>
    private static SkeletonBuilder Glow(this SkeletonBuilder b, string part, string bone, Color color, float radius, float x, float y) =>
        b.Slot(part, bone, attachment: part, color: color).Circle(part, part, Color.White, radius, x, y);

    /// <summary>An iron tube along a bone of <paramref name="length"/>, <paramref name="root"/> thick at the joint and <paramref name="end"/> at its end.</summary>
    private static (float X, float Y)[] Tube(int seed, float length, float root, float end) =>
        Rough(seed, (-0.12f, root * 0.9f), (0.05f, root), (length * 0.5f, (root + end) * 0.5f), (length + 0.05f, end),
            (length + 0.08f, -end), (length * 0.5f, -(root + end) * 0.5f), (0.05f, -root), (-0.12f, -root * 0.9f));

    /// <summary>Straw bound round a joint: a few stiff strokes sticking out either way.</summary>
    private static SkeletonBuilder Binding(this SkeletonBuilder b, string part, string bone, float x, int seed)
    {
        for (var i = 0; i < 4; i++)
        {
            var spread = (i - 1.5f) * 0.09f;
            b.Mark($"{part}{i}", bone, i % 2 == 0 ? ThresherColors.Straw : ThresherColors.StrawDark, 0.05f,
                HandDrawn.Wavy([(x + spread, 0.26f), (x + spread * 0.6f, 0f), (x + spread * 1.2f, -0.26f)], 0.03f, seed + i));
        }
        return b;
    }
}
