namespace Impasto.Engine.Core;

/// <summary>Runs delayed calls and timed sequences when they are due.</summary>
/// <remarks>
/// Due calls run in order of due time, then of scheduling. Nothing cancels a call: it is
/// dropped only when its object is destroyed. A call or sequence scheduled while the
/// scheduler is running waits for the next tick, so a zero delay means "next tick".
/// </remarks>
public sealed class Scheduler
{
    private readonly GameTime time;
    private readonly List<DelayedCall> scaled = new();
    private readonly List<DelayedCall> real = new();
    private readonly List<Sequence> sequences = new();
    private long nextOrder;

    internal Scheduler(GameTime time) => this.time = time;

    /// <summary>Number of calls waiting, scaled and real.</summary>
    public int PendingCalls => scaled.Count + real.Count;

    /// <summary>Number of sequences running.</summary>
    public int RunningSequences => sequences.Count;

    internal void Schedule(Behaviour target, Action<Behaviour> method, float seconds, bool realTime)
    {
        var list = realTime ? real : scaled;
        var now = realTime ? time.RealTime : time.Time;
        Insert(list, new DelayedCall(target, null, method, now + Math.Max(0f, seconds), nextOrder++, target.Incarnation));
    }

    /// <summary>Makes room for <paramref name="calls"/> more pending game-time calls, so scheduling them later allocates nothing.</summary>
    internal void Reserve(int calls) => scaled.EnsureCapacity(scaled.Count + calls);

    /// <summary>Destroys <paramref name="target"/> after <paramref name="seconds"/> of scaled time, due in order with the delayed calls.</summary>
    /// <remarks>Kept here rather than in a helper behaviour on the object, so a timed removal adds nothing to the object.</remarks>
    internal void ScheduleDestroy(SceneObject target, float seconds) =>
        Insert(scaled, new DelayedCall(null, target, null, time.Time + Math.Max(0f, seconds), nextOrder++, target.Incarnation));

    internal Sequence Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var sequence = new Sequence(owner, steps);
        if (!owner.SceneObject.ActiveInHierarchy)
        {
            // Like a deactivated object, an inactive one runs no sequences.
            sequence.Finish();
            return sequence;
        }
        if (Advance(sequence)) sequences.Add(sequence);
        return sequence;
    }

    internal void EndSequencesOf(Behaviour owner)
    {
        foreach (var s in sequences)
        {
            if (s.Owner == owner) s.Finish();
        }
    }

    /// <summary>Runs what is due at the current tick; called once per tick by the game loop.</summary>
    internal void RunDue()
    {
        RunCalls(scaled, time.Time);
        RunCalls(real, time.RealTime);
        RunSequences();
    }

    private void RunCalls(List<DelayedCall> list, double now)
    {
        var limit = nextOrder;
        var i = 0;
        while (i < list.Count && list[i].Due <= now + GameTime.Epsilon)
        {
            var call = list[i];
            if (call.Order >= limit)
            {
                i++;
                continue;
            }
            list.RemoveAt(i);
            if (call.Target is { } target)
            {
                if (!target.IsDestroyed && target.Incarnation == call.Incarnation) call.Method!(target);
            }
            else if (call.Doomed is { IsDestroyed: false } doomed && doomed.Incarnation == call.Incarnation)
            {
                doomed.Scene.Destroy(doomed);
            }
        }
    }

    private void RunSequences()
    {
        var count = sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = sequences[i];
            if (s.IsFinished) continue;
            if (s.Owner.IsDestroyed || !s.Owner.SceneObject.ActiveInHierarchy)
            {
                s.Finish();
                continue;
            }
            if (IsReady(s)) Advance(s);
        }
        sequences.RemoveAll(static s => s.IsFinished);
    }

    private bool IsReady(Sequence s) => s.Current.Kind switch
    {
        WaitKind.Seconds => time.Time + GameTime.Epsilon >= s.ResumeAt,
        WaitKind.RealSeconds => time.RealTime + GameTime.Epsilon >= s.ResumeAt,
        WaitKind.NextFrame => time.FrameCount >= s.ResumeAt,
        WaitKind.Until => s.Current.Condition!(),
        _ => true,
    };

    private bool Advance(Sequence s)
    {
        if (!s.Steps.MoveNext())
        {
            s.Finish();
            return false;
        }
        if (s.IsFinished) return false;
        var wait = s.Current = s.Steps.Current;
        s.ResumeAt = wait.Kind switch
        {
            WaitKind.Seconds => time.Time + wait.Duration,
            WaitKind.RealSeconds => time.RealTime + wait.Duration,
            _ => time.FrameCount + 1,
        };
        return true;
    }

    private static void Insert(List<DelayedCall> list, DelayedCall call)
    {
        // Keep the list sorted by due time; equal times keep scheduling order.
        var lo = 0;
        var hi = list.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (list[mid].Due <= call.Due) lo = mid + 1;
            else hi = mid;
        }
        list.Insert(lo, call);
    }

    /// <summary>A method to call on <see cref="Target"/>, or an object to destroy (<see cref="Doomed"/>), in the life of a pooled copy it was meant for.</summary>
    private readonly record struct DelayedCall(Behaviour? Target, SceneObject? Doomed, Action<Behaviour>? Method, double Due, long Order, int Incarnation);
}
