namespace Impasto.Engine.Audio;

/// <summary>The mix's faders: the master stage "MasterVolume" and the two groups "MusicVolume" and "EffectsVolume", in decibels.</summary>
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
/// <para>The group faders follow the same curve and start at full level, so a game that never
/// touches them sounds exactly as with the master alone; a source's gain is its group's gain
/// times the master's.</para>
/// </remarks>
public sealed class AudioMixer
{
    /// <summary>The name of the master volume parameter.</summary>
    public const string MasterVolumeName = "MasterVolume";

    /// <summary>The name of the music group's volume parameter.</summary>
    public const string MusicVolumeName = "MusicVolume";

    /// <summary>The name of the effects group's volume parameter.</summary>
    public const string EffectsVolumeName = "EffectsVolume";

    /// <summary>The slider's bottom, where the mix is silent.</summary>
    public const float MinDecibels = -40f;

    /// <summary>The slider's top and full level; scenes set it at their start.</summary>
    public const float MaxDecibels = 15f;

    /// <summary>The options slider's value before the player has moved it.</summary>
    public const float DefaultSliderDecibels = -10f;

    /// <summary>Decibels of gain per decibel of the parameter.</summary>
    public const float TaperSlope = 0.5f;

    private float masterVolume = MaxDecibels;
    private float musicVolume = MaxDecibels;
    private float effectsVolume = MaxDecibels;

    /// <summary>The "MasterVolume" parameter, in decibels.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Clamped(value, masterVolume);
    }

    /// <summary>The "MusicVolume" parameter, in decibels.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Clamped(value, musicVolume);
    }

    /// <summary>The "EffectsVolume" parameter, in decibels.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Clamped(value, effectsVolume);
    }

    /// <summary>The linear gain the master parameter gives the mix now.</summary>
    public float MasterGain => GainOf(masterVolume);

    /// <summary>The linear gain of a group's parameter now (the master's comes on top).</summary>
    public float GroupGain(AudioOutputGroup group) => GainOf(group == AudioOutputGroup.Music ? musicVolume : effectsVolume);

    /// <summary>Sets an exposed parameter; an unknown name throws, so a typo shows at once.</summary>
    public void SetFloat(string name, float value)
    {
        switch (name)
        {
            case MasterVolumeName:
                MasterVolume = value;
                break;
            case MusicVolumeName:
                MusicVolume = value;
                break;
            case EffectsVolumeName:
                EffectsVolume = value;
                break;
            default:
                throw Unknown(name);
        }
    }

    /// <summary>Reads an exposed parameter; an unknown name throws.</summary>
    public float GetFloat(string name) => name switch
    {
        MasterVolumeName => MasterVolume,
        MusicVolumeName => MusicVolume,
        EffectsVolumeName => EffectsVolume,
        _ => throw Unknown(name),
    };

    /// <summary>The linear gain of a parameter value, by the curve above.</summary>
    public static float GainOf(float decibels)
    {
        if (float.IsNaN(decibels) || decibels <= MinDecibels) return 0f;
        var gainDb = (Math.Min(decibels, MaxDecibels) - MaxDecibels) * TaperSlope;
        return MathF.Pow(10f, gainDb / 20f);
    }

    private static float Clamped(float value, float current) => float.IsNaN(value) ? current : Math.Clamp(value, MinDecibels, MaxDecibels);

    private static ArgumentException Unknown(string name) =>
        new($"The mixer has no parameter '{name}'; its exposed parameters are \"{MasterVolumeName}\", \"{MusicVolumeName}\" and \"{EffectsVolumeName}\".", nameof(name));
}
