namespace Impasto.Engine.Skeletal;

/// <summary>Plays a rig's animations on tracks, with cross-fades, queues, completion and keyframe events.</summary>
/// <remarks>
/// <para>Track 0 is the base pose; higher tracks are layered over it in order and override only what they
/// key (an aiming arm over a run). Each frame <see cref="Update"/> advances time and collects what
/// happened, <see cref="Apply"/> poses a skeleton, and <see cref="FireEvents"/> then calls the handlers
/// in the order things happened, so a handler sees the pose of the frame and may set a new animation.</para>
/// <para>Only the current entry of a track fires events and completions; an entry fading out is silent.</para>
/// </remarks>
public sealed partial class AnimationState
{
    /// <summary>Most tracks a state may use.</summary>
    public const int MaxTracks = 16;

    /// <summary>Most entries fading into one another on one track; older fades are dropped beyond it.</summary>
    public const int MaxMixDepth = 4;

    // Entries made with the state: enough for a track playing, fading and queueing, so play makes none.
    private const int PrefilledEntries = MaxMixDepth + 2;

    private readonly List<TrackEntry?> tracks = new(4);
    private readonly Dictionary<(string From, string To), float> mixes = new();
    private readonly Stack<TrackEntry> pool = new(PrefilledEntries);
    private readonly List<TrackEntry> retired = new(PrefilledEntries);
    private float defaultMix;

    /// <summary>Makes a state for skeletons of rig <paramref name="data"/>.</summary>
    public AnimationState(SkeletonData data)
    {
        Data = data;
        baseline = new SkeletonPose(data);
        fading = new SkeletonPose(data);
        for (var i = 0; i < PrefilledEntries; i++) pool.Push(new TrackEntry());
    }

    /// <summary>The rig whose animations this state plays.</summary>
    public SkeletonData Data { get; }

    /// <summary>Mix given to every new entry that follows another, unless a pair has its own (0 when unset).</summary>
    public float DefaultMix
    {
        get => defaultMix;
        set => defaultMix = float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A mix must be finite and not negative.");
    }

    /// <summary>Tracks in use, including empty ones below the highest.</summary>
    public int TrackCount => tracks.Count;

    /// <summary>Fires when any track's current entry completes (see <see cref="TrackEntry.Complete"/>).</summary>
    public event Action<TrackEntry>? Complete;

    /// <summary>Fires for every keyframe event of any track's current entry.</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>True when tracks changed since the last <see cref="Apply"/>, so the pose is stale.</summary>
    internal bool PoseDirty { get; private set; }

    /// <summary>Sets the cross-fade from animation <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void SetMix(string from, string to, float seconds)
    {
        Data.GetAnimation(from);
        Data.GetAnimation(to);
        if (!float.IsFinite(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A mix must be finite and not negative.");
        mixes[(from, to)] = seconds;
    }

    /// <summary>The cross-fade for a pair of animations: the pair's own, else <see cref="DefaultMix"/>.</summary>
    public float GetMix(AnimationData from, AnimationData to) =>
        mixes.TryGetValue((from.Name, to.Name), out var seconds) ? seconds : defaultMix;

    /// <summary>The entry playing on <paramref name="track"/>, or null.</summary>
    public TrackEntry? GetCurrent(int track) => (uint)track < (uint)tracks.Count ? tracks[track] : null;

    /// <summary>Plays <paramref name="name"/> on <paramref name="track"/> now, fading from what played there; drops anything queued.</summary>
    /// <exception cref="KeyNotFoundException">The rig has no animation of that name.</exception>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var animation = Data.GetAnimation(name);
        EnsureTrack(track);
        var current = tracks[track];
        var entry = Rent(animation, track, loop);
        if (current is not null)
        {
            RetireQueue(current.Next);
            current.Next = null;
            if (current.Advanced)
            {
                entry.MixingFrom = current;
            }
            else
            {
                // Set and replaced before it was ever shown: fade from what was on screen instead.
                entry.MixingFrom = current.MixingFrom;
                current.MixingFrom = null;
                Retire(current);
            }
            if (entry.MixingFrom is { } from) entry.MixDuration = GetMix(from.Animation, animation);
            TrimFades(entry);
        }
        tracks[track] = entry;
        PoseDirty = true;
        return entry;
    }

    /// <summary>Queues <paramref name="name"/> after the last entry of <paramref name="track"/>.</summary>
    /// <param name="track">The track.</param>
    /// <param name="name">The animation.</param>
    /// <param name="loop">Whether it loops.</param>
    /// <param name="delay">Track time of the previous entry at which this one starts; at or below 0, the
    /// previous entry's duration plus <paramref name="delay"/> (its first loop's end for a looping one).</param>
    /// <remarks>On an empty track it plays at once.</remarks>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var animation = Data.GetAnimation(name);
        if (!float.IsFinite(delay)) throw new ArgumentOutOfRangeException(nameof(delay), delay, "A delay must be a finite number.");
        EnsureTrack(track);
        var last = tracks[track];
        if (last is null) return SetAnimation(track, name, loop);
        while (last.Next is not null) last = last.Next;
        var entry = Rent(animation, track, loop);
        entry.MixDuration = GetMix(last.Animation, animation);
        entry.Delay = delay > 0f ? delay : MathF.Max(0f, last.Animation.Duration + delay);
        last.Next = entry;
        return entry;
    }

    /// <summary>Stops <paramref name="track"/> at once, dropping its queue; its bones return to the pose below it.</summary>
    public void ClearTrack(int track)
    {
        if ((uint)track >= (uint)tracks.Count || tracks[track] is not { } entry) return;
        tracks[track] = null;
        RetireAll(entry);
        PoseDirty = true;
    }

    /// <summary>Stops every track.</summary>
    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++) ClearTrack(i);
    }

    /// <summary>Takes another state's mixes and what its tracks play now (not fades, queues or handlers), for a spawned copy.</summary>
    internal void CopyFrom(AnimationState other)
    {
        defaultMix = other.defaultMix;
        foreach (var (pair, seconds) in other.mixes) mixes[pair] = seconds;
        for (var i = 0; i < other.tracks.Count; i++)
        {
            if (other.tracks[i] is not { } source) continue;
            var entry = SetAnimation(i, source.Animation.Name, source.Loop);
            entry.TimeScale = source.TimeScale;
            entry.TrackTime = source.TrackTime;
        }
    }

    /// <summary>Empties this state for a pooled copy's next life, then takes <paramref name="other"/>'s mixes and tracks as <see cref="CopyFrom"/> does.</summary>
    /// <remarks>Handlers go too: the behaviours of the copy subscribe again as they start.</remarks>
    internal void ResetFrom(AnimationState other)
    {
        Complete = null;
        Event = null;
        queue.Clear();
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { } entry) RetireAll(entry);
            tracks[i] = null;
        }
        RecycleRetired();
        mixes.Clear();
        CopyFrom(other);
    }

    /// <summary>Makes room for tracks 0 to <paramref name="count"/> - 1, so a skeleton that plays on a high track later grows nothing then.</summary>
    public void ReserveTracks(int count)
    {
        if ((uint)count > MaxTracks) throw new ArgumentOutOfRangeException(nameof(count), count, $"There are at most {MaxTracks} tracks.");
        tracks.EnsureCapacity(count);
        ReserveApplied(count);
    }

    private void EnsureTrack(int track)
    {
        if ((uint)track >= MaxTracks) throw new ArgumentOutOfRangeException(nameof(track), track, $"Tracks run from 0 to {MaxTracks - 1}.");
        while (tracks.Count <= track) tracks.Add(null);
    }

    private TrackEntry Rent(AnimationData animation, int track, bool loop)
    {
        var entry = pool.Count > 0 ? pool.Pop() : new TrackEntry();
        entry.Start(animation, track, loop, 0f);
        return entry;
    }

    private void Retire(TrackEntry entry)
    {
        if (!entry.IsActive) return;
        entry.Retire();
        retired.Add(entry);
    }

    /// <summary>Retires an entry with everything fading out under it and everything queued after it.</summary>
    private void RetireAll(TrackEntry entry)
    {
        RetireQueue(entry.Next);
        RetireFades(entry.MixingFrom);
        Retire(entry);
    }

    private void RetireQueue(TrackEntry? first)
    {
        for (var e = first; e is not null;)
        {
            var next = e.Next;
            Retire(e);
            e = next;
        }
    }

    private void RetireFades(TrackEntry? first)
    {
        for (var e = first; e is not null;)
        {
            var deeper = e.MixingFrom;
            Retire(e);
            e = deeper;
        }
    }

    /// <summary>Keeps at most <see cref="MaxMixDepth"/> entries fading on a track; a burst of changes drops the oldest.</summary>
    private void TrimFades(TrackEntry entry)
    {
        var e = entry;
        for (var depth = 1; e.MixingFrom is not null; depth++, e = e.MixingFrom)
        {
            if (depth < MaxMixDepth) continue;
            RetireFades(e.MixingFrom);
            e.MixingFrom = null;
            return;
        }
    }

    /// <summary>Returns retired entries to the pool once no queued notice can still refer to them.</summary>
    private void RecycleRetired()
    {
        if (queue.Count > 0 || retired.Count == 0) return;
        foreach (var e in retired) pool.Push(e);
        retired.Clear();
    }
}
