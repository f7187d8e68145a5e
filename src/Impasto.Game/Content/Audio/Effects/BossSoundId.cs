namespace Impasto.Game.Content.Audio.Effects;

/// <summary>The bosses whose sounds the bank makes, in the order they are met.</summary>
public enum BossSoundId
{
    /// <summary>The Reaper, with its crows (Crow).</summary>
    Reaper,

    /// <summary>The Flying Fox (Cafe).</summary>
    FlyingFox,

    /// <summary>The Thresher (Green).</summary>
    Thresher,

    /// <summary>The Sculpture (House).</summary>
    Sculpture,

    /// <summary>Discouragement (House2).</summary>
    Discouragement,

    /// <summary>Poverty (Green2).</summary>
    Poverty,

    /// <summary>Madness (Cafe2).</summary>
    Madness,

    /// <summary>Despair (Crow2).</summary>
    Despair,

    /// <summary>The Stranger, the final boss.</summary>
    Stranger,
}
