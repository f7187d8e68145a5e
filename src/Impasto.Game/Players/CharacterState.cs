namespace Impasto.Game.Players;

/// <summary>What the painter is doing.</summary>
public enum CharacterState
{
    /// <summary>Free to act.</summary>
    Idle = 0,
    /// <summary>Swinging the sword.</summary>
    Attacking = 1,
    /// <summary>Blocking.</summary>
    Defending = 2,
    /// <summary>Recoiling from a blow.</summary>
    Hurt = 3,
}
