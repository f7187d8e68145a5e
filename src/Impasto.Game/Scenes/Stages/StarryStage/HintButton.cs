namespace Impasto.Game.Scenes.Stages.StarryStage;

/// <summary>The keyboard controls a key cap of the tutorial's hints names.</summary>
public enum HintButton
{
    /// <summary>Moving left.</summary>
    Left,
    /// <summary>Moving right.</summary>
    Right,
    /// <summary>Jumping.</summary>
    Jump,
    /// <summary>Attacking.</summary>
    Attack,
    /// <summary>Defending.</summary>
    Defend,
}
