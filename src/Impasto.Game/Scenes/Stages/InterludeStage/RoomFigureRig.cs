/*
 * Builds the shadow figure's skeleton in code: bones first, then one flat polygon per bone, then
 * the two looping animations that PlayerInRoom starts by name. The bone names tie it together,
 * since the parts and the animation keys refer to them as strings. The finished data is created on
 * the first Build call and shared by later ones.
 */
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Scenes.Stages.InterludeStage;

/// <summary>The painter's shadow on the room's wall, thrown by the lamp: a flat dark figure with a hat that walks, then stands with its arms let down.</summary>
public static class RoomFigureRig
{
    /// <summary>
    /// Every caller gets this same instance, so a change made to it after Build would reach each
    /// figure using it.
    /// </summary>
    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>The rig, built once.</summary>
    public static SkeletonData Build() => Cached.Value;

    private static SkeletonData Create()
    {
        var shade = new Color(20, 18, 52, 150);
        // The body sits 0.1 above the root and the legs reach 1.1 below it, so the feet end 1
        // below the root.
        var b = new SkeletonBuilder("RoomFigure").Bone("root").Bone("body", "root", y: 0.1f).Bone("head", "body", y: 0.95f)
            .Bone("armF", "body", x: 0.1f, y: 0.75f).Bone("armB", "body", x: -0.1f, y: 0.75f)
            .Bone("legF", "body", x: 0.1f).Bone("legB", "body", x: -0.1f);
        Part(b, "legB", shade, (-0.1f, 0f), (0.1f, 0f), (0.08f, -1.1f), (-0.08f, -1.1f));
        Part(b, "armB", shade, (-0.07f, 0.05f), (0.07f, 0.05f), (0.05f, -0.8f), (-0.05f, -0.8f));
        Part(b, "body", shade, (-0.3f, 0f), (0.3f, 0f), (0.26f, 0.85f), (-0.26f, 0.85f));
        Part(b, "head", shade, (-0.18f, 0f), (0.18f, 0f), (0.2f, 0.3f), (0.42f, 0.34f), (0.4f, 0.4f), (-0.4f, 0.4f), (-0.42f, 0.34f), (-0.2f, 0.3f), (-0.14f, 0.55f), (0.14f, 0.55f), (0.2f, 0.3f));
        Part(b, "legF", shade, (-0.1f, 0f), (0.1f, 0f), (0.08f, -1.1f), (-0.08f, -1.1f));
        Part(b, "armF", shade, (-0.07f, 0.05f), (0.07f, 0.05f), (0.05f, -0.8f), (-0.05f, -0.8f));
        b.Animation(PlayerInRoom.WalkAnimation, 1f, a =>
        {
            // Legs swing in opposition, each arm against the leg of its own letter; first and last
            // keys match, so the loop closes without a jump.
            a.Rotate("legF", k => k.At(0f, 25f).At(0.5f, -25f).At(1f, 25f));
            a.Rotate("legB", k => k.At(0f, -25f).At(0.5f, 25f).At(1f, -25f));
            a.Rotate("armF", k => k.At(0f, -20f).At(0.5f, 20f).At(1f, -20f));
            a.Rotate("armB", k => k.At(0f, 20f).At(0.5f, -20f).At(1f, 20f));
            // Two rises per cycle, at 0.25 and 0.75, midway between the legs' widest spreads.
            a.Translate("body", k => k.At(0f, 0f, 0f).At(0.25f, 0f, 0.05f).At(0.5f, 0f, 0f).At(0.75f, 0f, 0.05f).At(1f, 0f, 0f));
        });
        b.Animation(PlayerInRoom.StopAnimation, 3f, a =>
        {
            a.Rotate("legF", k => k.At(0f, 3f).At(3f, 3f));
            a.Rotate("legB", k => k.At(0f, -3f).At(3f, -3f));
            a.Rotate("armF", k => k.At(0f, 2f).At(1.5f, 6f).At(3f, 2f));
            a.Rotate("armB", k => k.At(0f, -2f).At(1.5f, -5f).At(3f, -2f));
            a.Rotate("head", k => k.At(0f, -4f).At(1.5f, -8f).At(3f, -4f));
            a.Translate("body", k => k.At(0f, 0f, 0f).At(1.5f, 0f, -0.03f).At(3f, 0f, 0f));
        });
        return b.Build();
    }

    /// <summary>
    /// Bone, slot and attachment share one name, so a bone takes a single part.
    /// </summary>
    private static void Part(SkeletonBuilder b, string bone, Color color, params (float X, float Y)[] outline) =>
        b.Slot(bone, bone, attachment: bone).Polygon(bone, bone, color, outline);
}
