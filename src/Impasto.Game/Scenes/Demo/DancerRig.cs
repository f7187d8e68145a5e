/*
 * Describes the dancer as one builder chain: bones first, then the slots that hang on them, then
 * the shapes that fill the slots, then the two animations. The names are the links, so a slot must
 * name a declared bone and a shape its slot and attachment. DancerMixer plays the animations by
 * the two constants. Each looped track ends on its first key's value, as in the sway's body at -6,
 * 6, -6, so the loop does not jump.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Scenes.Demo;

/// <summary>A small painted figure with two animations, to show skeletons and mixing.</summary>
public static class DancerRig
{
    /// <summary>A slow sway.</summary>
    public const string Sway = "sway";

    /// <summary>Both arms waving.</summary>
    public const string Wave = "wave";

    /// <summary>
    /// Shared by the coat and both arm strokes, so a change recolours the sleeves too.
    /// </summary>
    private static readonly Color Coat = new(40, 90, 200);
    private static readonly Color Skin = new(240, 200, 160);
    /// <summary>
    /// The hat has its own slot but hangs on the head bone, so it tilts with the head.
    /// </summary>
    private static readonly Color Hat = new(250, 210, 60);

    /// <summary>Builds the rig.</summary>
    public static SkeletonData Build() => new SkeletonBuilder("Dancer")
        .Bone("root")
        .Bone("body", "root", y: 0.9f, length: 1f)
        .Bone("head", "body", y: 1.2f)
        .Bone("armL", "body", x: -0.35f, y: 0.9f, rotation: 200f, length: 0.8f)
        .Bone("armR", "body", x: 0.35f, y: 0.9f, rotation: -20f, length: 0.8f)
        .Slot("armL", "armL", attachment: "arm")
        .Slot("body", "body", attachment: "coat")
        .Slot("armR", "armR", attachment: "arm")
        .Slot("head", "head", attachment: "face")
        .Slot("hat", "head", attachment: "hat")
        .Polygon("body", "coat", Coat, (-0.45f, -0.9f), (0.5f, -0.85f), (0.38f, 1f), (-0.36f, 1.02f))
        .Stroke("armL", "arm", Coat, 0.22f, (0f, 0f), (0.8f, 0f))
        .Stroke("armR", "arm", Coat, 0.22f, (0f, 0f), (0.8f, 0f))
        .Circle("head", "face", Skin, 0.32f)
        .Polygon("hat", "hat", Hat, (-0.55f, 0.18f), (0.55f, 0.2f), (0.2f, 0.52f), (-0.22f, 0.5f))
        .Animation(Sway, 2f, a => a
            .Rotate("body", k => k.Ease(Easing.Smooth).At(0f, -6f).At(1f, 6f).At(2f, -6f))
            .Rotate("head", k => k.Ease(Easing.Smooth).At(0f, 4f).At(1f, -4f).At(2f, 4f)))
        .Animation(Wave, 1f, a => a
            .Rotate("armL", k => k.Ease(Easing.Smooth).At(0f, -60f).At(0.5f, -110f).At(1f, -60f))
            .Rotate("armR", k => k.Ease(Easing.Smooth).At(0f, 60f).At(0.5f, 110f).At(1f, 60f))
            .Rotate("body", k => k.At(0f, 0f)))
        .Build();
}
