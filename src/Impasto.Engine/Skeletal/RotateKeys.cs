namespace Impasto.Engine.Skeletal;

/// <summary>Rotation keys of one bone, in degrees added to the setup rotation.</summary>
public sealed class RotateKeys
{
    internal KeyStore<float> Store { get; } = new(Easing.Linear);

    /// <summary>Sets the easing of the keys that follow (linear until changed).</summary>
    public RotateKeys Ease(Easing easing)
    {
        Store.DefaultEasing = easing;
        return this;
    }

    /// <summary>Adds a key: <paramref name="degrees"/> at <paramref name="time"/>, eased towards the next key.</summary>
    public RotateKeys At(float time, float degrees, Easing? easing = null)
    {
        Store.Add(time, degrees, easing);
        return this;
    }
}
