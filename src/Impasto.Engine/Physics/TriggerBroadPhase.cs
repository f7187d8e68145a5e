using nkast.Aether.Physics2D.Collision;

namespace Impasto.Engine.Physics;

/// <summary>The live trigger areas of a world, bucketed by layer, and the pairs of them whose bounds meet.</summary>
/// <remarks>
/// <para>Trigger areas make no Aether contacts, so they are kept out of Aether's tree: there, every area moved in a
/// step was searched against its neighbours and the pairs found were sorted, only for Aether to drop them all, and a
/// swarm of moving hit areas made that search grow with the square of the swarm.</para>
/// <para>Here only buckets whose layers collide are swept against each other, each sorted along x first, so areas on
/// layers that never meet (a swarm's own hit areas) cost nothing but their bounds. The buckets are rebuilt every step
/// from the areas' current places; the lists are kept, so a steady scene allocates nothing.</para>
/// </remarks>
internal sealed class TriggerBroadPhase
{
    private const int LayerCount = LayerCollisionMatrix.LayerCount;

    private readonly TriggerEntry[][] buckets = new TriggerEntry[LayerCount][];
    private readonly float[][] keys = new float[LayerCount][];
    private readonly int[] counts = new int[LayerCount];
    private uint sorted;
    private int room;

    public TriggerBroadPhase()
    {
        for (var i = 0; i < LayerCount; i++)
        {
            buckets[i] = [];
            keys[i] = [];
        }
    }

    /// <summary>Shapes held, all layers together.</summary>
    public int Count { get; private set; }

    /// <summary>The shapes of one layer, sorted along x once <see cref="FindPairs"/> has run.</summary>
    public ReadOnlySpan<TriggerEntry> Layer(int layer) => buckets[layer].AsSpan(0, counts[layer]);

    /// <summary>Refills the buckets from every live trigger area among <paramref name="colliders"/>, at their bodies' current places.</summary>
    public void Build(List<Collider2D> colliders)
    {
        Array.Clear(counts);
        sorted = 0;
        Count = 0;
        room = colliders.Count;
        foreach (var c in colliders)
        {
            if (!c.IsTrigger || c.Satellite is not { SwitchedOn: true }) continue;
            var layer = c.SceneObject.Layer;
            foreach (var fixture in c.Fixtures)
            {
                fixture.Body.GetTransform(out var xf);
                fixture.Shape.ComputeAABB(out AABB box, ref xf, 0);
                Add(layer, new TriggerEntry
                {
                    MinX = box.LowerBound.X,
                    MinY = box.LowerBound.Y,
                    MaxX = box.UpperBound.X,
                    MaxY = box.UpperBound.Y,
                    Fixture = fixture,
                    Collider = c,
                });
            }
        }
    }

    /// <summary>Gives each layer room for the shapes of every trigger area on it among <paramref name="colliders"/>, switched off ones too.</summary>
    public void Reserve(List<Collider2D> colliders)
    {
        Span<int> need = stackalloc int[LayerCount];
        foreach (var c in colliders)
        {
            if (c.IsTrigger) need[c.SceneObject.Layer] += c.Fixtures.Count;
        }
        for (var layer = 0; layer < LayerCount; layer++)
        {
            if (need[layer] <= buckets[layer].Length) continue;
            Array.Resize(ref buckets[layer], need[layer]);
            Array.Resize(ref keys[layer], need[layer]);
        }
    }

    /// <summary>Adds to <paramref name="into"/> every pair of shapes on colliding layers whose bounds meet, each pair once.</summary>
    public void FindPairs(LayerCollisionMatrix matrix, List<(TriggerEntry A, TriggerEntry B)> into)
    {
        for (var a = 0; a < LayerCount; a++)
        {
            if (counts[a] == 0) continue;
            for (var b = a; b < LayerCount; b++)
            {
                if (counts[b] == 0 || !matrix.Get(a, b)) continue;
                Sort(a);
                Sort(b);
                if (a == b) SweepWithin(Layer(a), into);
                else SweepBetween(Layer(a), Layer(b), into);
            }
        }
    }

    private void Add(int layer, in TriggerEntry entry)
    {
        var n = counts[layer];
        if (n == buckets[layer].Length)
        {
            // Room for every collider the world holds (parked pool copies too), so a wave arriving mid-fight does not grow it.
            var size = Math.Max(n * 2, room);
            Array.Resize(ref buckets[layer], size);
            Array.Resize(ref keys[layer], size);
        }
        buckets[layer][n] = entry;
        keys[layer][n] = entry.MinX;
        counts[layer] = n + 1;
        Count++;
    }

    private void Sort(int layer)
    {
        if ((sorted & (1u << layer)) != 0) return;
        sorted |= 1u << layer;
        Array.Sort(keys[layer], buckets[layer], 0, counts[layer]);
    }

    private static void SweepWithin(ReadOnlySpan<TriggerEntry> e, List<(TriggerEntry, TriggerEntry)> into)
    {
        for (var i = 0; i < e.Length; i++)
        {
            for (var j = i + 1; j < e.Length && e[j].MinX <= e[i].MaxX; j++)
            {
                if (e[i].MeetsOnY(e[j])) into.Add((e[i], e[j]));
            }
        }
    }

    private static void SweepBetween(ReadOnlySpan<TriggerEntry> a, ReadOnlySpan<TriggerEntry> b, List<(TriggerEntry, TriggerEntry)> into)
    {
        // Whichever list's next shape starts first is met against the other's shapes that start before it ends.
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (a[i].MinX <= b[j].MinX)
            {
                for (var k = j; k < b.Length && b[k].MinX <= a[i].MaxX; k++)
                {
                    if (a[i].MeetsOnY(b[k])) into.Add((a[i], b[k]));
                }
                i++;
            }
            else
            {
                for (var k = i; k < a.Length && a[k].MinX <= b[j].MaxX; k++)
                {
                    if (b[j].MeetsOnY(a[k])) into.Add((a[k], b[j]));
                }
                j++;
            }
        }
    }
}
