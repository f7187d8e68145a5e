namespace Impasto.Engine.Audio;

/// <summary>Keeps the summed mix inside full scale without hard clipping.</summary>
/// <remarks>
/// Below <see cref="Knee"/> samples pass untouched; above it they bend smoothly towards full
/// scale and never reach past it, so many loud one-shots at once thicken instead of crackling.
/// </remarks>
internal static class SoftLimiter
{
    /// <summary>Level up to which samples pass unchanged.</summary>
    public const float Knee = 0.8f;

    /// <summary>Limits every sample of <paramref name="mix"/> in place.</summary>
    public static void Apply(Span<float> mix)
    {
        for (var i = 0; i < mix.Length; i++)
        {
            var x = mix[i];
            if (x > Knee || x < -Knee) mix[i] = Bend(x);
        }
    }

    /// <summary>The bent value of one sample above the knee.</summary>
    public static float Bend(float x)
    {
        if (float.IsNaN(x)) return 0f;
        var over = Math.Min((MathF.Abs(x) - Knee) / (1f - Knee), float.MaxValue);
        // A rational curve with slope 1 at the knee that approaches full scale from below.
        var bent = Knee + (1f - Knee) * (over / (1f + over));
        return MathF.CopySign(bent, x);
    }
}
