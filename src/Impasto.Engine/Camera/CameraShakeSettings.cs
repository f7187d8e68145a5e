namespace Impasto.Engine.Camera;

/// <summary>The player's choice of how strongly the view shakes, for the whole game; a world service.</summary>
/// <remarks>Multiplies every camera noise's amplitude. At the default of 1 (100 %) it changes nothing; 0 turns shaking off.</remarks>
public sealed class CameraShakeSettings
{
    private float intensity = 1f;

    /// <summary>The share of the authored shake shown, from 0 (none) up; 1 is as designed.</summary>
    public float Intensity
    {
        get => intensity;
        set => intensity = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>The intensity in whole percent, as an options menu shows it.</summary>
    public int Percent
    {
        get => (int)MathF.Round(intensity * 100f);
        set => Intensity = value / 100f;
    }
}
