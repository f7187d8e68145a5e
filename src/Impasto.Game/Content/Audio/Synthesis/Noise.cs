using Impasto.Engine.Core;

namespace Impasto.Game.Content.Audio.Synthesis;

/// <summary>White and pink noise drawn from a recipe's own seeded generator.</summary>
public struct Noise
{
    private readonly GameRandom random;
    private float b0, b1, b2;

    /// <summary>Noise from <paramref name="random"/>.</summary>
    public Noise(GameRandom random)
    {
        this.random = random;
        b0 = b1 = b2 = 0f;
    }

    /// <summary>A white sample in [−1, 1).</summary>
    public readonly float White() => random.Value() * 2f - 1f;

    /// <summary>A pink sample (about −3 dB per octave), softer and warmer than white.</summary>
    public float Pink()
    {
        // Paul Kellet's economy filter: three poles spread over the audible range.
        var w = White();
        b0 = 0.99765f * b0 + w * 0.0990460f;
        b1 = 0.96300f * b1 + w * 0.2965164f;
        b2 = 0.57000f * b2 + w * 1.0526913f;
        return (b0 + b1 + b2 + w * 0.1848f) * 0.25f;
    }
}
