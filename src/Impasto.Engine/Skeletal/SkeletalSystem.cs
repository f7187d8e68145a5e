using Impasto.Engine.Core;

namespace Impasto.Engine.Skeletal;

/// <summary>Advances a scene's skeletal animations in the tick's animation phase.</summary>
/// <remarks>
/// Runs after systems of the default order, so state machines that pick animations have already
/// spoken this tick. Leaving only marks an entry and the list is compacted at the next advance,
/// so a handler may enable or disable skeletons while others are advancing; one enabled during
/// the pass joins from the next tick.
/// </remarks>
public sealed class SkeletalSystem : SceneSystem
{
    private readonly List<SkeletonAnimation> animations = new();
    private int removals;

    /// <inheritdoc/>
    public override int Order => 100;

    /// <summary>Number of skeletons advanced each tick.</summary>
    public int Count => animations.Count - removals;

    /// <inheritdoc/>
    public override void Animate(float dt)
    {
        Compact();
        var count = animations.Count;
        for (var i = 0; i < count; i++)
        {
            var a = animations[i];
            if (a.SkeletalListed && a.Started && a.IsActiveAndEnabled) a.Advance(dt * a.TimeScale);
        }
    }

    /// <inheritdoc/>
    public override void SceneBuilt()
    {
        // Skeletons built hidden (a flock that shows in a later phase) or parked in a pool join when they show: room for them all now.
        animations.EnsureCapacity(Scene.RoomFor<SkeletonAnimation>());
    }

    /// <inheritdoc/>
    public override void Dispose()
    {
        foreach (var a in animations)
        {
            if (a.SkeletalOwner == this) a.SkeletalOwner = null;
        }
        animations.Clear();
        removals = 0;
        base.Dispose();
    }

    internal void Register(SkeletonAnimation animation)
    {
        if (animation.SkeletalOwner == this)
        {
            if (animation.SkeletalListed) return;
            animation.SkeletalListed = true;
            removals--;
            return;
        }
        animation.SkeletalOwner?.Unregister(animation);
        animation.SkeletalOwner = this;
        animation.SkeletalListed = true;
        animations.Add(animation);
    }

    internal void Unregister(SkeletonAnimation animation)
    {
        if (animation.SkeletalOwner != this || !animation.SkeletalListed) return;
        animation.SkeletalListed = false;
        removals++;
    }

    private void Compact()
    {
        if (removals == 0) return;
        var kept = 0;
        for (var i = 0; i < animations.Count; i++)
        {
            var a = animations[i];
            if (a.SkeletalListed) animations[kept++] = a;
            else a.SkeletalOwner = null;
        }
        animations.RemoveRange(kept, animations.Count - kept);
        removals = 0;
    }
}
