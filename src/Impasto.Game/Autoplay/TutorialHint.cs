namespace Impasto.Game.Autoplay;

/// <summary>The tutorial's panels.</summary>
public enum TutorialHint
{
    /// <summary>No panel yet: the intro and the walk-in.</summary>
    None,
    /// <summary>Move and jump.</summary>
    MoveAndJump,
    /// <summary>Strike the target and defend.</summary>
    FightAndDefend,
    /// <summary>The way out is open.</summary>
    WayOut,
}
