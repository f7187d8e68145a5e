using Impasto.Engine.Core;

namespace Impasto.Engine.Particles;

/// <summary>A value drawn uniformly between two bounds for each new particle.</summary>
/// <param name="Min">The lower bound.</param>
/// <param name="Max">The upper bound (may equal <paramref name="Min"/> for a constant).</param>
public readonly record struct FloatRange(float Min, float Max)
{
    /// <summary>A range that always gives <paramref name="value"/>.</summary>
    public static FloatRange Constant(float value) => new(value, value);

    /// <summary>A value from the range; one draw from <paramref name="random"/> either way, so sequences stay aligned.</summary>
    public float Sample(GameRandom random) => random.Range(Min, Max);

    /// <summary>A single number as a constant range, so scenes can write <c>StartSpeed = 5</c>.</summary>
    public static implicit operator FloatRange(float value) => Constant(value);

    /// <summary>A constant range (the named form of the implicit conversion).</summary>
    public static FloatRange FromSingle(float value) => Constant(value);
}
