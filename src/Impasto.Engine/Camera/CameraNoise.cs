using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Camera;

/// <summary>The shake of a camera rig: smooth procedural noise scaled by an amplitude gain, sped up by a frequency gain.</summary>
/// <remarks>
/// <para>Two layers of 1D gradient noise per axis, from a table seeded once from the world's
/// random numbers when the component is made. The noise runs on its own phase, advanced by
/// scaled time × frequency, so changing the frequency never makes the view jump, and a paused
/// game holds the view still.</para>
/// <para>The offset is the noise times <see cref="PositionAmplitude"/> × <see cref="AmplitudeGain"/>
/// × the player's shake intensity; an amplitude gain of 0 leaves the view exactly where the rig put it.</para>
/// </remarks>
public sealed class CameraNoise : Behaviour
{
    private const int LatticeSize = 256;
    private const float SecondLayerWeight = 0.5f;
    // Keeps the two axes, and the two layers, from moving in step.
    private const double AxisApart = 101.37;
    private const double LayerApart = 37.71;

    private float[] lattice = [];
    private double phase;

    /// <summary>How strongly it shakes: 0 still, 1 the rig's authored shake, 5 a slam.</summary>
    public float AmplitudeGain { get; set; }

    /// <summary>How fast it shakes, as a multiple of <see cref="BaseFrequency"/>.</summary>
    public float FrequencyGain { get; set; } = 1f;

    /// <summary>World units the view moves at an amplitude gain of 1.</summary>
    public float PositionAmplitude { get; set; } = 0.15f;

    /// <summary>Noise cycles per second at a frequency gain of 1.</summary>
    public float BaseFrequency { get; set; } = 4f;

    /// <summary>The offset the rig adds to the camera this tick, in world units.</summary>
    public Vector2 Offset { get; private set; }

    /// <inheritdoc/>
    protected internal override void OnCreated() => Seed(World.Random.NextUInt());

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original) => lattice = (float[])((CameraNoise)original).lattice.Clone();

    /// <summary>Moves the noise on by <paramref name="dt"/> scaled seconds and returns the new offset.</summary>
    /// <param name="dt">Scaled seconds of this tick.</param>
    /// <param name="intensity">The player's shake intensity (1 for 100 %).</param>
    public Vector2 Advance(float dt, float intensity)
    {
        if (lattice.Length == 0) Seed(0);
        if (dt > 0f && float.IsFinite(FrequencyGain)) phase += dt * (double)BaseFrequency * FrequencyGain;
        var scale = PositionAmplitude * AmplitudeGain * intensity;
        Offset = scale == 0f ? Vector2.Zero : new Vector2(Layered(phase), Layered(phase + AxisApart)) * scale;
        return Offset;
    }

    private void Seed(uint seed)
    {
        lattice = new float[LatticeSize];
        for (var i = 0; i < LatticeSize; i++)
        {
            var h = Mix(seed ^ (uint)i * 0x9E3779B9u);
            lattice[i] = (h & 0xFFFFFF) / 8388607.5f - 1f;
        }
    }

    /// <summary>Two layers, the second twice as fast and half as strong, normalised to about [−1, 1].</summary>
    private float Layered(double x) =>
        (Gradient(x) + SecondLayerWeight * Gradient(2.0 * x + LayerApart)) / (1f + SecondLayerWeight);

    /// <summary>1D gradient noise: 0 at every lattice point, with the lattice's slope there, eased between.</summary>
    private float Gradient(double x)
    {
        var cell = Math.Floor(x);
        var f = (float)(x - cell);
        var i = (int)((long)cell & (LatticeSize - 1));
        var a = lattice[i] * f;
        var b = lattice[(i + 1) & (LatticeSize - 1)] * (f - 1f);
        var u = f * f * f * (f * (f * 6f - 15f) + 10f);
        // The raw range is ±0.5; doubled to ±1.
        return 2f * (a + (b - a) * u);
    }

    private static uint Mix(uint h)
    {
        h ^= h >> 16;
        h *= 0x7FEB352Du;
        h ^= h >> 15;
        h *= 0x846CA68Bu;
        h ^= h >> 16;
        return h;
    }
}
