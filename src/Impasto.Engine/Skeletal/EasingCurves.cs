namespace Impasto.Engine.Skeletal;

/// <summary>The shape of each <see cref="Easing"/> as a function of progress in [0, 1].</summary>
public static class EasingCurves
{
    /// <summary>Eased progress for raw progress <paramref name="t"/> in [0, 1].</summary>
    public static float Apply(Easing easing, float t) => easing switch
    {
        Easing.Stepped => 0f,
        Easing.EaseIn => t * t,
        Easing.EaseOut => 1f - (1f - t) * (1f - t),
        Easing.EaseInOut => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        Easing.Smooth => t * t * (3f - 2f * t),
        _ => t,
    };
}
