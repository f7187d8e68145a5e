namespace Impasto.Engine.Physics;

/// <summary>A set of the 32 collision layers, one bit each, for filtering queries.</summary>
public readonly record struct LayerMask(int Value)
{
    /// <summary>Every layer.</summary>
    public static LayerMask Everything => new(-1);

    /// <summary>No layer at all.</summary>
    public static LayerMask Nothing => new(0);

    /// <summary>The mask holding exactly the given layers (each 0 to 31).</summary>
    public static LayerMask Of(params int[] layers) => Of((ReadOnlySpan<int>)layers);

    /// <summary>The mask holding exactly the given layers; a call with listed layers allocates nothing.</summary>
    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var value = 0;
        foreach (var layer in layers) value |= Bit(layer);
        return new LayerMask(value);
    }

    /// <summary>True when <paramref name="layer"/> is in the mask.</summary>
    public bool Contains(int layer) => (uint)layer <= 31 && (Value & (1 << layer)) != 0;

    /// <summary>This mask with <paramref name="layer"/> added.</summary>
    public LayerMask With(int layer) => new(Value | Bit(layer));

    /// <summary>This mask with <paramref name="layer"/> removed.</summary>
    public LayerMask Without(int layer) => new(Value & ~Bit(layer));

    private static int Bit(int layer) =>
        (uint)layer <= 31 ? 1 << layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
}
