namespace Impasto.Game.Content.Audio.Effects;

/// <summary>Which output of a swept filter a noise layer takes.</summary>
public enum FilterShape
{
    /// <summary>Lows: thumps and rumbles.</summary>
    LowPass,

    /// <summary>A band around the cutoff: swishes and knocks.</summary>
    BandPass,

    /// <summary>Highs: hiss, grit and sparks.</summary>
    HighPass,
}
