namespace Impasto.Engine.Audio;

/// <summary>The master stage of the mix, with its exposed parameter "MasterVolume" in decibels.</summary>
/// <remarks>
/// <para>"MasterVolume" reads like a mixing desk's fader: <see cref="MaxDecibels"/> (15, what
/// every scene sets when it starts) is the full level of the game's mix, which is made with
/// headroom, so it never clips; the options slider runs from <see cref="MinDecibels"/> to
/// <see cref="MaxDecibels"/> and opens at −10.</para>
/// <para>The curve: gain in dB = (v − 15) × <see cref="TaperSlope"/>. Half a decibel of gain per
/// fader step spreads the slider's 55 steps over 27.5 dB, so the whole slider is useful: −10
/// is −12.5 dB, a comfortable, clearly quieter level rather than a whisper. At the slider's
/// bottom the mix is silent. Values above the top stay at full level (never a boost), values
/// below the bottom stay silent, and a value that is not a number is ignored.</para>
/// </remarks>
public sealed class AudioMixer
{
    /// <summary>The name of the master volume parameter.</summary>
    public const string MasterVolumeName = "MasterVolume";

    /// <summary>The slider's bottom, where the mix is silent.</summary>
    public const float MinDecibels = -40f;

    /// <summary>The slider's top and full level; scenes set it at their start.</summary>
    public const float MaxDecibels = 15f;

    /// <summary>The options slider's value before the player has moved it.</summary>
    public const float DefaultSliderDecibels = -10f;

    /// <summary>Decibels of gain per decibel of the parameter.</summary>
    public const float TaperSlope = 0.5f;

    private float masterVolume = MaxDecibels;

    /// <summary>The "MasterVolume" parameter, in decibels.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            if (!float.IsNaN(value)) masterVolume = Math.Clamp(value, MinDecibels, MaxDecibels);
        }
    }

    /// <summary>The linear gain the parameter gives the mix now.</summary>
    public float MasterGain => GainOf(masterVolume);

    /// <summary>Sets an exposed parameter; an unknown name throws, so a typo shows at once.</summary>
    public void SetFloat(string name, float value)
    {
        Check(name);
        MasterVolume = value;
    }

    /// <summary>Reads an exposed parameter; an unknown name throws.</summary>
    public float GetFloat(string name)
    {
        Check(name);
        return MasterVolume;
    }

    /// <summary>The linear gain of a "MasterVolume" value, by the curve above.</summary>
    public static float GainOf(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= MinDecibels) return 0f;
        var gainDb = (Math.Min(decibels, MaxDecibels) - MaxDecibels) * TaperSlope;
        return MathF.Pow(10f, gainDb / 20f);
    }

    private static void Check(string name)
    {
        if (name != MasterVolumeName)
        {
            throw new ArgumentException($"The mixer has no parameter '{name}'; its one exposed parameter is \"{MasterVolumeName}\".", nameof(name));
        }
    }
}
