namespace Impasto.Engine.Physics;

/// <summary>This step's and last step's contact pairs, sorted by key, so that the two can be walked side by side.</summary>
internal sealed class ContactPairSet
{
    private List<ContactPair> current = new();
    private List<ContactPair> previous = new();

    /// <summary>Pairs found this step, sorted, one per pair of colliders.</summary>
    public List<ContactPair> Current => current;

    /// <summary>Pairs found in the step before.</summary>
    public List<ContactPair> Previous => previous;

    /// <summary>Starts a new step: this step's pairs become last step's.</summary>
    public void BeginPass()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }

    public void Add(in ContactPair pair) => current.Add(pair);

    /// <summary>Sorts this step's pairs and drops repeats (two shapes of one collider touching the same other).</summary>
    public void EndPass()
    {
        if (current.Count < 2) return;
        current.Sort(static (x, y) => x.Key.CompareTo(y.Key));
        var kept = 1;
        for (var i = 1; i < current.Count; i++)
        {
            if (current[i].Key != current[kept - 1].Key) current[kept++] = current[i];
        }
        current.RemoveRange(kept, current.Count - kept);
    }

    /// <summary>Makes room for <paramref name="pairs"/> pairs a step, so a crowded step later grows nothing.</summary>
    public void Reserve(int pairs)
    {
        current.EnsureCapacity(pairs);
        previous.EnsureCapacity(pairs);
    }

    /// <summary>Forgets every pair.</summary>
    public void Clear()
    {
        current.Clear();
        previous.Clear();
    }
}
