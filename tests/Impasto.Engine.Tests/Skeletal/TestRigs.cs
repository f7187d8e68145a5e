using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Tests.Skeletal;

/// <summary>A small rig with one animation per behaviour under test, and ways to run it.</summary>
internal static class TestRigs
{
    public const float Tick = GameTime.TickLength;

    public static readonly Color Red = new(255, 0, 0);

    /// <summary>root → arm (1 right) → hand (1 further); a square body on root and a fist circle on hand.</summary>
    public static SkeletonData Tester() => new SkeletonBuilder("Tester")
        .Bone("root")
        .Bone("arm", "root", x: 1f, length: 1f)
        .Bone("hand", "arm", x: 1f)
        .Slot("body", "root", attachment: "body")
        .Slot("hand", "hand", attachment: "fist")
        .Polygon("body", "body", Color.White, (0, 0), (1, 0), (1, 1), (0, 1))
        .Circle("hand", "fist", Color.White, 0.2f)
        .Circle("hand", "open", Color.White, 0.3f)
        .Skin("AfterCut", s => s.Circle("hand", "fist", Red, 0.1f))
        .Animation("A", 1f, a => a.Rotate("arm", 0f))
        .Animation("B", 1f, a => a.Rotate("arm", 90f))
        .Animation("Swing", 1f, a => a.Rotate("arm", k => k.At(0, 0).At(1, 90)))
        .Animation("Wave", 1f, a => a.Rotate("hand", 30f))
        .Animation("Walk", 1f, a => a.Translate("root", k => k.At(0, 0, 0).At(1, 1, 0)))
        .Animation("Beat", 1f, a => a.Event(0.25f, "Step", intValue: 1).Event(0.75f, "Step", intValue: 2))
        .Animation("Grab", 1f, a => a.SlotAttachment("hand", k => k.At(0.5f, "open")))
        .Build();

    /// <summary>Advances, poses and fires events tick by tick for <paramref name="seconds"/>, as a skeleton component does.</summary>
    public static void Run(AnimationState state, Skeleton skeleton, float seconds)
    {
        var ticks = (int)MathF.Round(seconds / Tick);
        for (var i = 0; i < ticks; i++)
        {
            state.Update(Tick);
            state.Apply(skeleton);
            skeleton.UpdateWorldTransform();
            state.FireEvents();
        }
    }

    public static float Rotation(Skeleton skeleton, string bone) => skeleton.FindBone(bone)!.Rotation;
}
