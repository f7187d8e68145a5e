namespace Impasto.Game.Content.Audio.Music;

/// <summary>The synthesizer's instruments.</summary>
public enum Instrument
{
    /// <summary>A plucked string (harp, guitar, pizzicato by its tone).</summary>
    Pluck,

    /// <summary>A soft, wide chord of detuned saws.</summary>
    Pad,

    /// <summary>A round, filtered bass.</summary>
    Bass,

    /// <summary>A singing lead; bright tones drive it hard.</summary>
    Lead,

    /// <summary>A struck bell or music box (FM).</summary>
    Bell,

    /// <summary>Voices on a vowel: dark "oo" at low tone, open "ah" at high.</summary>
    Choir,

    /// <summary>The drum kit; its patterns are drum letters.</summary>
    Drums,
}
