using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>Declares one animation: keys per bone and slot, and keyframe events.</summary>
/// <remarks>Bone and slot names are checked when the rig is built, so the order of declarations does not matter.</remarks>
/// <example><code>
/// a.Rotate("arm", k => k.At(0, 0).At(0.2f, -40, Easing.EaseIn).At(0.3f, 70, Easing.EaseOut).At(0.6f, 0))
///  .Translate("root", k => k.At(0, 0, 0).At(0.6f, 1.5f, 0))
///  .SlotColor("body", k => k.At(0.3f, Color.White).At(0.35f, Color.FromHex("#FF4040")).At(0.4f, Color.White))
///  .SlotAttachment("brush", k => k.At(0, "brush").At(0.3f, "brushWet"))
///  .Event(0.3f, "Hit", intValue: 2);
/// </code></example>
public sealed class AnimationBuilder
{
    private readonly List<PendingTimeline> timelines = new();
    private readonly List<SkeletonEvent> events = new();

    internal AnimationBuilder(string name, float? duration)
    {
        if (duration is { } d && (!float.IsFinite(d) || d < 0f)) throw new ArgumentOutOfRangeException(nameof(duration), d, $"Animation '{name}' needs a finite, non-negative duration.");
        Name = name;
        Duration = duration;
    }

    /// <summary>The animation's name.</summary>
    public string Name { get; }

    internal float? Duration { get; }

    /// <summary>Keys a bone's rotation (degrees added to the setup rotation).</summary>
    public AnimationBuilder Rotate(string bone, Action<RotateKeys> keys) => Add(bone, TimelineKind.Rotate, new RotateKeys(), keys, static k => k.Store);

    /// <summary>Holds a bone at a rotation (degrees added to the setup rotation) for the whole animation.</summary>
    public AnimationBuilder Rotate(string bone, float degrees) => Rotate(bone, k => k.At(0f, degrees));

    /// <summary>Keys a bone's position (offsets from the setup position, in the parent's space).</summary>
    public AnimationBuilder Translate(string bone, Action<VectorKeys> keys) => Add(bone, TimelineKind.Translate, new VectorKeys(), keys, static k => k.Store);

    /// <summary>Holds a bone at an offset from its setup position for the whole animation.</summary>
    public AnimationBuilder Translate(string bone, float x, float y) => Translate(bone, k => k.At(0f, x, y));

    /// <summary>Keys a bone's scale (factors of the setup scale).</summary>
    public AnimationBuilder Scale(string bone, Action<VectorKeys> keys) => Add(bone, TimelineKind.Scale, new VectorKeys(), keys, static k => k.Store);

    /// <summary>Holds a bone at scale factors for the whole animation.</summary>
    public AnimationBuilder Scale(string bone, float x, float y) => Scale(bone, k => k.At(0f, x, y));

    /// <summary>Keys a slot's colour.</summary>
    public AnimationBuilder SlotColor(string slot, Action<ColorKeys> keys) => Add(slot, TimelineKind.Color, new ColorKeys(), keys, static k => k.Store);

    /// <summary>Keys which attachment a slot shows (null hides it).</summary>
    public AnimationBuilder SlotAttachment(string slot, Action<AttachmentKeys> keys) => Add(slot, TimelineKind.Attachment, new AttachmentKeys(), keys, static k => k.Store);

    /// <summary>Adds a keyframe event at <paramref name="time"/> with optional values for its handler.</summary>
    public AnimationBuilder Event(float time, string name, int intValue = 0, float floatValue = 0f, string? stringValue = null)
    {
        if (!float.IsFinite(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, $"Event '{name}' in '{Name}' needs a finite, non-negative time.");
        ArgumentException.ThrowIfNullOrEmpty(name);
        events.Add(new SkeletonEvent(time, name, intValue, floatValue, stringValue));
        return this;
    }

    /// <summary>Resolves names against the rig and makes the immutable animation.</summary>
    internal AnimationData Build(RigNames rig)
    {
        var lastKey = 0f;
        foreach (var t in timelines) lastKey = MathF.Max(lastKey, t.LastTime);
        foreach (var e in events) lastKey = MathF.Max(lastKey, e.Time);
        var duration = Duration ?? lastKey;
        if (lastKey > duration) throw new ArgumentException($"Animation '{Name}' has a key or event at {lastKey} s, past its end at {duration} s.");

        var built = new Timeline[timelines.Count];
        var seen = new HashSet<(TimelineKind, string)>();
        for (var i = 0; i < timelines.Count; i++)
        {
            var t = timelines[i];
            if (!seen.Add((t.Kind, t.Target))) throw new ArgumentException($"Animation '{Name}' keys the {t.Kind} of '{t.Target}' twice; put all its keys in one list.");
            built[i] = t.Build(rig);
        }
        var sorted = events.OrderBy(e => e.Time).ToArray();
        return new AnimationData(Name, duration, built, sorted);
    }

    private AnimationBuilder Add<TKeys>(string target, TimelineKind kind, TKeys keys, Action<TKeys> fill, Func<TKeys, IKeyStore> store)
    {
        ArgumentException.ThrowIfNullOrEmpty(target);
        var pending = new PendingTimeline(Name, target, kind, store(keys));
        fill(keys);
        if (pending.Count == 0) throw new ArgumentException($"The {kind} keys of '{target}' in '{Name}' are empty.");
        timelines.Add(pending);
        return this;
    }
}
