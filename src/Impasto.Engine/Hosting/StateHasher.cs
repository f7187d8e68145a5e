using System.Numerics;

namespace Impasto.Engine.Hosting;

/// <summary>FNV-1a over the bits of a world's state, to tell whether two runs went alike.</summary>
public struct StateHasher
{
    private const ulong Prime = 1099511628211UL;

    /// <summary>Creates a hasher at the FNV offset basis.</summary>
    public StateHasher() => Value = 14695981039346656037UL;

    /// <summary>The hash so far.</summary>
    public ulong Value { get; private set; }

    /// <summary>Adds 64 bits.</summary>
    public void Add(ulong bits)
    {
        var v = Value;
        for (var i = 0; i < 8; i++)
        {
            v ^= (bits >> (i * 8)) & 0xFF;
            v *= Prime;
        }
        Value = v;
    }

    /// <summary>Adds a float by its exact bits.</summary>
    public void Add(float value) => Add(BitConverter.SingleToUInt32Bits(value));

    /// <summary>Adds a double by its exact bits.</summary>
    public void Add(double value) => Add(BitConverter.DoubleToUInt64Bits(value));

    /// <summary>Adds a vector.</summary>
    public void Add(Vector3 v)
    {
        Add(v.X);
        Add(v.Y);
        Add(v.Z);
    }

    /// <summary>Adds a rotation.</summary>
    public void Add(Quaternion q)
    {
        Add(q.X);
        Add(q.Y);
        Add(q.Z);
        Add(q.W);
    }

    /// <summary>Adds a text.</summary>
    public void Add(string text)
    {
        foreach (var c in text) Add((ulong)c);
        Add((ulong)text.Length);
    }
}
