namespace Impasto.Engine.Skeletal;

/// <summary>One animation playing (or queued) on a track of an <see cref="AnimationState"/>.</summary>
/// <remarks>
/// <para>Entries are recycled once they leave their track (replaced and faded out, or cleared), so
/// hold one only while it plays; <see cref="IsActive"/> tells whether it still does.</para>
/// <para><see cref="Complete"/> fires once when a non-looping entry reaches its end (it then holds its
/// last pose and never fires again), and once per loop for a looping entry, each time it wraps, as
/// typical runtimes do. A zero-length animation completes once, on its first advance.</para>
/// </remarks>
public sealed class TrackEntry
{
    private float timeScale = 1f;
    private float mixDuration;
    private double trackTime;

    /// <summary>Slack when comparing times with key, event and end times, so that a whole number of ticks lands on them.</summary>
    internal const double TimeTolerance = 1e-6;

    internal TrackEntry()
    {
    }

    /// <summary>The animation played.</summary>
    public AnimationData Animation { get; private set; } = null!;

    /// <summary>The track this entry plays on.</summary>
    public int TrackIndex { get; private set; }

    /// <summary>Whether the animation wraps at its end instead of holding its last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Speed of this entry, multiplied with the component's and the game's time scale.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "An entry's time scale must be finite and not negative.");
    }

    /// <summary>Seconds of cross-fade from the previous entry's pose; 0 switches at once.</summary>
    /// <remarks>Starts at the state's mix for this pair of animations; the game may change it right after setting the entry.</remarks>
    public float MixDuration
    {
        get => mixDuration;
        set => mixDuration = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mix duration must be finite and not negative.");
    }

    /// <summary>Seconds of the cross-fade done so far.</summary>
    public float MixTime { get; internal set; }

    /// <summary>Seconds this entry has played, scaled by its time scale; grows past the end.</summary>
    /// <remarks>Setting it seeks: events between the old and the new time do not fire.</remarks>
    public float TrackTime
    {
        get => (float)trackTime;
        set
        {
            if (!float.IsFinite(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "A track time must be finite and not negative.");
            trackTime = value;
            EventTime = value > 0f ? value + TimeTolerance : -1.0;
        }
    }

    /// <summary>The track time at full precision; long loops keep exact timing with it.</summary>
    internal double Time => trackTime;

    /// <summary>The time within the animation: wrapped for a looping entry, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            double duration = Animation.Duration;
            if (duration <= 0.0) return 0f;
            return (float)(Loop ? trackTime % duration : Math.Min(trackTime, duration));
        }
    }

    /// <summary>What <see cref="AnimationTime"/> is made from, without the cost of wrapping: the same value means the same pose.</summary>
    /// <remarks>A looping entry's pose holds only while its track time does; one that does not loop holds from its end on.</remarks>
    internal double PoseTime => Loop ? trackTime : Math.Min(trackTime, Animation.Duration);

    /// <summary>True once the entry has played to its end at least once.</summary>
    public bool IsComplete => trackTime + TimeTolerance >= Animation.Duration;

    /// <summary>The entry this one is fading in from, or null.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued to play after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>For a queued entry: the previous entry's track time at which this one starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>False once the entry has left its track; a recycled entry must not be used.</summary>
    public bool IsActive { get; internal set; }

    /// <summary>Fires when the entry reaches its end (once), or wraps (each loop).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Fires for each keyframe event the entry passes.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>How far the cross-fade has gone, 0 to 1.</summary>
    internal float MixAlpha => mixDuration <= 0f ? 1f : MathF.Min(1f, MixTime / mixDuration);

    /// <summary>Track time up to which events and completions have been collected; below 0 before the first pass.</summary>
    internal double EventTime { get; set; }

    /// <summary>Changes on every reuse, so a holder of a recycled entry can tell it is a different play.</summary>
    internal int Serial { get; private set; }

    /// <summary>True once the entry has been advanced at least once, i.e. its pose has been seen.</summary>
    internal bool Advanced { get; set; }

    internal void Start(AnimationData animation, int track, bool loop, float mix)
    {
        Animation = animation;
        TrackIndex = track;
        Loop = loop;
        timeScale = 1f;
        mixDuration = mix;
        MixTime = 0f;
        trackTime = 0.0;
        EventTime = -1.0;
        MixingFrom = null;
        Next = null;
        Delay = 0f;
        Advanced = false;
        IsActive = true;
        Serial++;
    }

    /// <summary>Moves the play head without seeking, for the state's own advance.</summary>
    internal void AdvanceTo(double time) => trackTime = time;

    internal void Retire()
    {
        IsActive = false;
        MixingFrom = null;
        Next = null;
        Complete = null;
        Event = null;
    }

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    /// <inheritdoc/>
    public override string ToString() => $"{Animation?.Name} (track {TrackIndex})";
}
