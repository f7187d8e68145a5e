using Impasto.Engine.Rendering;

namespace Impasto.Engine.Skeletal;

/// <summary>Colour keys of one slot.</summary>
public sealed class ColorKeys
{
    internal KeyStore<Color> Store { get; } = new(Easing.Linear);

    /// <summary>Sets the easing of the keys that follow (linear until changed).</summary>
    public ColorKeys Ease(Easing easing)
    {
        Store.DefaultEasing = easing;
        return this;
    }

    /// <summary>Adds a key: <paramref name="color"/> at <paramref name="time"/>, eased towards the next key.</summary>
    public ColorKeys At(float time, Color color, Easing? easing = null)
    {
        Store.Add(time, color, easing);
        return this;
    }
}
