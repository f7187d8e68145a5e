namespace Impasto.Engine.Skeletal;

/// <summary>Keyframes for one property of one bone or slot, sampled at an animation time.</summary>
/// <remarks>The easing of a key shapes the motion from that key to the next. Before the first key
/// the first value holds; after the last key the last value holds.</remarks>
public abstract class Timeline
{
    private readonly float[] times;
    private readonly Easing[] easings;

    private protected Timeline(float[] times, Easing[] easings)
    {
        this.times = times;
        this.easings = easings;
    }

    /// <summary>Number of keys.</summary>
    public int KeyCount => times.Length;

    /// <summary>Time of the last key.</summary>
    public float LastTime => times[^1];

    /// <summary>Time of key <paramref name="index"/>.</summary>
    public float TimeOf(int index) => times[index];

    /// <summary>Sets the timeline's property on <paramref name="skeleton"/> from its setup value and the keys at <paramref name="time"/>.</summary>
    internal abstract void Apply(Skeleton skeleton, float time);

    /// <summary>Finds the key segment holding <paramref name="time"/>: the index of its first key and the eased progress towards the next.</summary>
    private protected float Progress(float time, out int index)
    {
        var last = times.Length - 1;
        if (time >= times[last])
        {
            index = last;
            return 0f;
        }
        if (time <= times[0])
        {
            index = 0;
            return 0f;
        }
        // Binary search for the last key at or before time.
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (times[mid] <= time) lo = mid;
            else hi = mid;
        }
        index = lo;
        var span = times[lo + 1] - times[lo];
        var raw = span > 0f ? (time - times[lo]) / span : 1f;
        return EasingCurves.Apply(easings[lo], raw);
    }
}
