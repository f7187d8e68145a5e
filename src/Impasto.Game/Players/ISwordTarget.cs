namespace Impasto.Game.Players;

/// <summary>Something the painter's sword can strike, such as the arena's training dummy.</summary>
public interface ISwordTarget
{
    /// <summary>Takes a sword hit; returns whether it counted as a hit.</summary>
    /// <param name="damage">Points of the blow.</param>
    /// <param name="playerFacing">+1 when the painter faces right, −1 left.</param>
    bool TakeSwordHit(int damage, int playerFacing);
}
