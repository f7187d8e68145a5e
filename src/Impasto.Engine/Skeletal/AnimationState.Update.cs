namespace Impasto.Engine.Skeletal;

// Advancing time: track times, fades and queued entries move on; events and completions passed on
// the way are collected in the order they happened and fired later by FireEvents.
public sealed partial class AnimationState
{
    // Completions a single advance may report for one looping entry; a huge step over a tiny loop stops here.
    private const int MaxLoopsPerUpdate = 64;

    // Slack for a fade's end, so that a whole number of ticks finishes it despite float sums.
    private const float MixEndTolerance = 1e-5f;

    private readonly List<QueuedNotice> queue = new(8);
    private bool firing;

    /// <summary>Advances every track by <paramref name="deltaTime"/> seconds (each entry also by its own time scale).</summary>
    public void Update(float deltaTime)
    {
        if (!float.IsFinite(deltaTime) || deltaTime < 0f) throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "Animation time only moves forward.");
        RecycleRetired();
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is not { } entry) continue;
            AdvanceFades(entry, deltaTime);
            AdvanceTrack(i, entry, deltaTime);
        }
    }

    /// <summary>Calls the handlers of everything collected by the last <see cref="Update"/>, in time order.</summary>
    /// <remarks>Handlers may set or clear animations; what they start plays from the next update.</remarks>
    public void FireEvents()
    {
        if (firing || queue.Count == 0) return;
        firing = true;
        try
        {
            // Index loop: a handler may cause more notices to be queued.
            for (var i = 0; i < queue.Count; i++)
            {
                var (entry, e, _) = queue[i];
                if (e is null)
                {
                    entry.RaiseComplete();
                    Complete?.Invoke(entry);
                }
                else
                {
                    entry.RaiseEvent(e);
                    Event?.Invoke(entry, e);
                }
            }
        }
        finally
        {
            queue.Clear();
            firing = false;
        }
    }

    private void AdvanceFades(TrackEntry entry, float deltaTime)
    {
        for (var e = entry; e.MixingFrom is { } from; e = from)
        {
            from.AdvanceTo(from.Time + (double)deltaTime * from.TimeScale);
            e.MixTime += deltaTime;
            if (e.MixTime + MixEndTolerance < e.MixDuration) continue;
            e.MixingFrom = null;
            RetireFades(from);
            return;
        }
    }

    private void AdvanceTrack(int track, TrackEntry entry, float deltaTime)
    {
        double remaining = deltaTime;
        while (true)
        {
            entry.Advanced = true;
            var from = entry.Time;
            var to = from + remaining * entry.TimeScale;
            var elapsed = deltaTime - remaining;
            if (entry.Next is not { } next || to + TrackEntry.TimeTolerance < Math.Max(next.Delay, from))
            {
                Collect(entry, to, elapsed);
                entry.AdvanceTo(to);
                return;
            }
            var switchAt = Math.Max(next.Delay, from);
            Collect(entry, switchAt, elapsed);
            entry.AdvanceTo(switchAt);
            remaining -= entry.TimeScale > 0f ? (switchAt - from) / entry.TimeScale : 0.0;
            remaining = Math.Max(0.0, remaining);
            SwitchToNext(track, entry, next);
            next.MixTime = (float)remaining;
            entry = next;
        }
    }

    private void SwitchToNext(int track, TrackEntry entry, TrackEntry next)
    {
        entry.Next = null;
        tracks[track] = next;
        if (next.MixDuration > 0f)
        {
            next.MixingFrom = entry;
            TrimFades(next);
        }
        else
        {
            RetireAll(entry);
        }
    }

    /// <summary>Queues the events and completions an entry passes from its last collected time up to <paramref name="time"/>.</summary>
    /// <remarks>The window ends a hair past <paramref name="time"/>, so an event on a tick boundary fires on that tick, not the next.</remarks>
    private void Collect(TrackEntry entry, double time, double elapsed)
    {
        var animation = entry.Animation;
        double duration = animation.Duration;
        var after = entry.EventTime;
        var to = time + TrackEntry.TimeTolerance;
        if (to <= after) return;
        entry.EventTime = to;
        var start = Math.Max(after, 0.0);
        var scale = entry.TimeScale;
        var events = animation.EventArray;

        if (duration <= 0.0)
        {
            if (after >= 0.0) return;
            foreach (var e in events) Enqueue(entry, e, elapsed);
            Enqueue(entry, null, elapsed);
            return;
        }
        if (!entry.Loop)
        {
            var end = Math.Min(to, duration);
            foreach (var e in events)
            {
                if (e.Time > after && e.Time <= end) Enqueue(entry, e, elapsed + Since(start, e.Time, scale));
            }
            if (after < duration && to >= duration) Enqueue(entry, null, elapsed + Since(start, duration, scale));
            return;
        }
        var firstLoop = (long)Math.Floor(start / duration);
        var lastLoop = Math.Min((long)Math.Floor(to / duration), firstLoop + MaxLoopsPerUpdate);
        for (var loop = firstLoop; loop <= lastLoop; loop++)
        {
            var loopStart = loop * duration;
            foreach (var e in events)
            {
                var at = loopStart + e.Time;
                if (at > after && at <= to) Enqueue(entry, e, elapsed + Since(start, at, scale));
            }
            var loopEnd = loopStart + duration;
            if (loopEnd > after && loopEnd <= to) Enqueue(entry, null, elapsed + Since(start, loopEnd, scale));
        }
    }

    private static double Since(double start, double at, float scale) => scale > 0f ? Math.Max(0.0, at - start) / scale : 0.0;

    /// <summary>Adds a notice after every notice that happened no later, so the queue stays in time order across tracks.</summary>
    private void Enqueue(TrackEntry entry, SkeletonEvent? e, double offset)
    {
        var at = queue.Count;
        while (at > 0 && queue[at - 1].Offset > offset) at--;
        queue.Insert(at, new QueuedNotice(entry, e, offset));
    }
}
