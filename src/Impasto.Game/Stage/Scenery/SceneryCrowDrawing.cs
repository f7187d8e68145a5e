using Impasto.Engine.Core;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Game.Stage.Scenery;

/// <summary>What the crows that fly past share: showing a drawing kept hidden until the flight, and its first flap.</summary>
internal static class SceneryCrowDrawing
{
    /// <summary>The highest track a big crow's "fly" may be put on.</summary>
    public const int MaxFlyTrack = 9;

    /// <summary>Shows every drawable of <paramref name="owner"/> and starts its flap: "animation" on track 0 for a small crow, else "fly" on a random track.</summary>
    public static void Show(SceneObject owner, GameRandom random, bool small)
    {
        SkeletonAnimation? skeleton = null;
        foreach (var b in owner.Behaviours)
        {
            if (b is Drawable d) d.Enabled = true;
            if (b is SkeletonAnimation s) skeleton = s;
        }
        if (skeleton is not { HasSkeleton: true }) return;
        if (small)
        {
            skeleton.AnimationState.SetAnimation(0, "animation", true);
            return;
        }
        var track = random.RangeInclusive(0, MaxFlyTrack);
        var entry = skeleton.AnimationState.SetAnimation(track, "fly", true);
        // Each bird starts at its own point of the beat, so a flock that appears together does not flap in step.
        entry.TrackTime = random.Range(0f, entry.Animation.Duration);
    }
}
