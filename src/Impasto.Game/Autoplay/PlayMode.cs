namespace Impasto.Game.Autoplay;

/// <summary>The title's three ways to play.</summary>
public enum PlayMode
{
    /// <summary>EASY.</summary>
    Easy,
    /// <summary>NORMAL.</summary>
    Normal,
    /// <summary>HARD (open once normal mode is finished).</summary>
    Hard,
}
