namespace Impasto.Engine.Audio;

/// <summary>The group of the mix a source plays into; each group has its own volume parameter on the mixer.</summary>
public enum AudioOutputGroup
{
    /// <summary>Sound effects, voices and everything that is not music ("EffectsVolume").</summary>
    Effects,
    /// <summary>The music layers ("MusicVolume").</summary>
    Music,
}
