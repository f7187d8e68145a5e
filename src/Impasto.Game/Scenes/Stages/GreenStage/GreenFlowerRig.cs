using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Scenes.Stages.GreenStage;

/// <summary>A red poppy of the wheat field as a small rig: a three-part stem and a nodding head; it sways gently, or bends hard in the wind.</summary>
public static class GreenFlowerRig
{
    /// <summary>The calm clip: a slow nod.</summary>
    public const string Idle = "idle";

    /// <summary>The storm clip: bent over toward the wind's way, fluttering.</summary>
    public const string Wind = "wind";

    private static readonly Color Stem = new(70, 110, 40);
    private static readonly Color Leaf = new(96, 140, 52);
    private static readonly Color Petal = new(214, 40, 30);
    private static readonly Color PetalLight = new(250, 96, 60);
    private static readonly Color Heart = new(30, 18, 24);

    private static readonly Lazy<SkeletonData> Cached = new(Create);

    /// <summary>The poppy's rig, built once.</summary>
    public static SkeletonData Build() => Cached.Value;

    private static SkeletonData Create()
    {
        var b = new SkeletonBuilder("Poppy")
            .Bone("root")
            .Bone("stem0", "root", rotation: 90f, length: 0.32f)
            .Bone("stem1", "stem0", x: 0.32f, length: 0.3f)
            .Bone("stem2", "stem1", x: 0.3f, length: 0.28f)
            .Bone("head", "stem2", x: 0.28f);
        foreach (var (bone, length) in new[] { ("stem0", 0.32f), ("stem1", 0.3f), ("stem2", 0.28f) })
        {
            b.Slot(bone, bone, attachment: "a").Stroke(bone, "a", Stem, 0.05f, (0f, 0f), (length * 0.5f, 0.01f), (length + 0.01f, 0f));
        }
        b.Slot("leaf", "stem0", attachment: "a").Polygon("leaf", "a", Leaf, (0.1f, 0f), (0.22f, 0.16f), (0.3f, 0.1f), (0.2f, 0.02f));
        b.Slot("petalBack", "head", attachment: "a").Circle("petalBack", "a", Petal, 0.17f, 0.05f, 0.05f);
        b.Slot("petalFront", "head", attachment: "a").Circle("petalFront", "a", PetalLight, 0.13f, 0.08f, -0.06f);
        b.Slot("heart", "head", attachment: "a").Circle("heart", "a", Heart, 0.05f, 0.09f, 0f);
        b.Animation(Idle, 3f, a =>
        {
            a.Rotate("stem0", k => k.At(0f, -3f).At(1.5f, 3f).At(3f, -3f));
            a.Rotate("stem1", k => k.At(0f, -2f).At(1.5f, 3f).At(3f, -2f));
            a.Rotate("stem2", k => k.At(0f, -3f).At(1.5f, 4f).At(3f, -3f));
        });
        // The wind blows to the left, as the clouds go: a positive turn bends an upright stem left.
        b.Animation(Wind, 0.8f, a =>
        {
            a.Rotate("stem0", k => k.At(0f, 14f).At(0.4f, 20f).At(0.8f, 14f));
            a.Rotate("stem1", k => k.At(0f, 16f).At(0.2f, 24f).At(0.5f, 14f).At(0.8f, 16f));
            a.Rotate("stem2", k => k.At(0f, 18f).At(0.3f, 30f).At(0.6f, 16f).At(0.8f, 18f));
        });
        return b.Build();
    }
}
