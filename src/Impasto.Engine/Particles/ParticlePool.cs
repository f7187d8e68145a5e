namespace Impasto.Engine.Particles;

/// <summary>A fixed number of particle slots; the live ones are packed at the front.</summary>
/// <remarks>Removal moves the last live particle into the gap, so nothing is allocated after the pool is made.</remarks>
internal sealed class ParticlePool
{
    private Particle[] items;

    public ParticlePool(int capacity) => items = new Particle[capacity];

    public int Count { get; private set; }

    public int Capacity => items.Length;

    public bool IsFull => Count == items.Length;

    public ref Particle this[int index] => ref items[index];

    /// <summary>Claims the next free slot; the caller fills every field. Only call when not full.</summary>
    public ref Particle Add() => ref items[Count++];

    public void RemoveAt(int index)
    {
        var last = --Count;
        if (index != last) items[index] = items[last];
    }

    public void Clear() => Count = 0;

    /// <summary>Changes the number of slots, keeping as many live particles as fit.</summary>
    public void Resize(int capacity)
    {
        if (capacity == items.Length) return;
        Array.Resize(ref items, capacity);
        Count = Math.Min(Count, capacity);
    }
}
