using Impasto.Engine.Rendering;

namespace Impasto.Engine.Particles;

/// <summary>A small colour ramp over a particle's life (0 at birth, 1 at death), multiplied into its start colour.</summary>
/// <remarks>Immutable, so copies of an effect can share it.</remarks>
public sealed class ColorGradient
{
    private readonly float[] times;
    private readonly Color[] colors;

    /// <summary>A gradient through the given (time, colour) keys; times are sorted here.</summary>
    public ColorGradient(params ReadOnlySpan<(float Time, Color Color)> keys)
    {
        if (keys.IsEmpty) throw new ArgumentException("A gradient needs at least one key.", nameof(keys));
        var sorted = keys.ToArray();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        times = new float[sorted.Length];
        colors = new Color[sorted.Length];
        for (var i = 0; i < sorted.Length; i++)
        {
            if (!float.IsFinite(sorted[i].Time)) throw new ArgumentException("Gradient times must be finite numbers.", nameof(keys));
            times[i] = sorted[i].Time;
            colors[i] = sorted[i].Color;
        }
    }

    /// <summary>The gradient that is white everywhere (leaves the start colour as it is).</summary>
    public static ColorGradient White { get; } = new((0f, Color.White));

    /// <summary>White that fades from fully opaque to fully transparent.</summary>
    public static ColorGradient FadeOut { get; } = new((0f, Color.White), (1f, Color.White.WithAlpha(0f)));

    /// <summary>A straight ramp from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static ColorGradient Between(Color start, Color end) => new((0f, start), (1f, end));

    /// <summary>The colour at <paramref name="t"/>; held flat before the first key and after the last.</summary>
    public Color Evaluate(float t)
    {
        var last = times.Length - 1;
        if (t <= times[0]) return colors[0];
        if (t >= times[last]) return colors[last];
        var i = 1;
        while (times[i] < t) i++;
        var span = times[i] - times[i - 1];
        return Color.Lerp(colors[i - 1], colors[i], span > 0f ? (t - times[i - 1]) / span : 1f);
    }
}
