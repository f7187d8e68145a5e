namespace Impasto.Game.Content.Audio.Effects;

/// <summary>How loud a kind of effect is made, so that every clip of a kind sits at the same level in the mix.</summary>
public enum Loudness
{
    /// <summary>Footsteps: heard, never in the way.</summary>
    Soft,

    /// <summary>Swings, blocks, landings, boss steps and hurts.</summary>
    Medium,

    /// <summary>Roars, smashes, explosions and the musical stings.</summary>
    Loud,
}
