namespace Impasto.Engine.Physics;

/// <summary>Which of the 32 layers collide with which; symmetric, all pairs on by default.</summary>
public sealed class LayerCollisionMatrix
{
    /// <summary>How many layers there are.</summary>
    internal const int LayerCount = 32;
    private readonly int[] rows = new int[LayerCount];

    /// <summary>Creates a matrix in which every layer collides with every layer.</summary>
    public LayerCollisionMatrix() => Array.Fill(rows, -1);

    /// <summary>Bumped on every change, so users of the matrix can tell when to refilter.</summary>
    public int Version { get; private set; }

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> collide (both ways).</summary>
    public void Set(int a, int b, bool collide)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (Get(a, b) == collide) return;
        if (collide)
        {
            rows[a] |= 1 << b;
            rows[b] |= 1 << a;
        }
        else
        {
            rows[a] &= ~(1 << b);
            rows[b] &= ~(1 << a);
        }
        Version++;
    }

    /// <summary>True when layers <paramref name="a"/> and <paramref name="b"/> collide.</summary>
    public bool Get(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return (rows[a] & (1 << b)) != 0;
    }

    /// <summary>The layers that <paramref name="layer"/> collides with, as a mask.</summary>
    public LayerMask MaskOf(int layer)
    {
        Check(layer, nameof(layer));
        return new LayerMask(rows[layer]);
    }

    /// <summary>Makes this matrix equal to <paramref name="other"/>.</summary>
    public void CopyFrom(LayerCollisionMatrix other)
    {
        other.rows.CopyTo(rows, 0);
        Version++;
    }

    internal int Row(int layer) => rows[layer];

    private static void Check(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(name, layer, "Layers run from 0 to 31.");
    }
}
