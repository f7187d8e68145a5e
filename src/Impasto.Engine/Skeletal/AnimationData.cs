namespace Impasto.Engine.Skeletal;

/// <summary>A named animation of a skeleton: its length, its timelines and its keyframe events.</summary>
/// <remarks>Shared by every skeleton of the same rig; never changes once built.</remarks>
public sealed class AnimationData
{
    private readonly Timeline[] timelines;
    private readonly SkeletonEvent[] events;

    internal AnimationData(string name, float duration, Timeline[] timelines, SkeletonEvent[] events)
    {
        Name = name;
        Duration = duration;
        this.timelines = timelines;
        this.events = events;
    }

    /// <summary>The animation's name.</summary>
    public string Name { get; }

    /// <summary>Length in seconds; a looping animation wraps here.</summary>
    public float Duration { get; }

    /// <summary>Every timeline of the animation.</summary>
    public IReadOnlyList<Timeline> Timelines => timelines;

    /// <summary>The keyframe events, in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => events;

    internal SkeletonEvent[] EventArray => events;

    /// <summary>The translation keys of a bone, or null when the animation does not move it.</summary>
    public TranslateTimeline? FindTranslate(int boneIndex)
    {
        foreach (var t in timelines)
        {
            if (t is TranslateTimeline translate && translate.BoneIndex == boneIndex) return translate;
        }
        return null;
    }

    /// <summary>Sets every keyed property of <paramref name="skeleton"/> for animation time <paramref name="time"/>.</summary>
    internal void Apply(Skeleton skeleton, float time)
    {
        for (var i = 0; i < timelines.Length; i++) timelines[i].Apply(skeleton, time);
    }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
