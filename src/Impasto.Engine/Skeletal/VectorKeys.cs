using System.Numerics;

namespace Impasto.Engine.Skeletal;

/// <summary>Translation offsets or scale factors of one bone.</summary>
public sealed class VectorKeys
{
    internal KeyStore<Vector2> Store { get; } = new(Easing.Linear);

    /// <summary>Sets the easing of the keys that follow (linear until changed).</summary>
    public VectorKeys Ease(Easing easing)
    {
        Store.DefaultEasing = easing;
        return this;
    }

    /// <summary>Adds a key: (<paramref name="x"/>, <paramref name="y"/>) at <paramref name="time"/>, eased towards the next key.</summary>
    public VectorKeys At(float time, float x, float y, Easing? easing = null)
    {
        Store.Add(time, new Vector2(x, y), easing);
        return this;
    }
}
