using System.Collections;

namespace Impasto.Engine.Core;

/// <summary>An object's behaviours, read-only; a <c>foreach</c> over it allocates nothing.</summary>
/// <remarks>Walking an <see cref="IReadOnlyList{T}"/> boxes its enumerator on every loop, which hot
/// paths (a shot finding its sprite as it goes out) must not pay each time.</remarks>
public readonly struct BehaviourList : IReadOnlyList<Behaviour>
{
    private readonly List<Behaviour> items;

    internal BehaviourList(List<Behaviour> items) => this.items = items;

    /// <summary>Number of behaviours.</summary>
    public int Count => items.Count;

    /// <summary>The behaviour at <paramref name="index"/>, in the order they were added.</summary>
    public Behaviour this[int index] => items[index];

    /// <summary>An enumerator that lives on the stack.</summary>
    public List<Behaviour>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<Behaviour> IEnumerable<Behaviour>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
