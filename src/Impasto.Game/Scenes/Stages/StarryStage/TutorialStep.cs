namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>Where the player is in the tutorial.</summary>
public enum TutorialStep
{
    /// <summary>The intro and the walk-in: no control yet.</summary>
    Waiting,
    /// <summary>The first panel is up: move and jump.</summary>
    MoveAndJump,
    /// <summary>The second panel is up: attack the target and defend against it.</summary>
    FightAndDefend,
    /// <summary>The way out is open; the end trigger waits at the right.</summary>
    WayOut,
}
