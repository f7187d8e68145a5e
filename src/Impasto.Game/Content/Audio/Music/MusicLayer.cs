namespace Impasto.Game.Content.Audio.Music;

/// <summary>The looping layers each piece has; a part of a song can play in several.</summary>
[Flags]
public enum MusicLayer
{
    /// <summary>No layer.</summary>
    None = 0,

    /// <summary>The first phase of the fight (or the piece as it starts).</summary>
    Phase1 = 1,

    /// <summary>The second phase: the same piece, escalated.</summary>
    Phase2 = 2,

    /// <summary>An extra layer that plays on top of either phase.</summary>
    Extra = 4,

    /// <summary>Both phases.</summary>
    Phases = Phase1 | Phase2,
}
