namespace Impasto.Game.Bosses.Crows;

/// <summary>Whatever counts the swarm's dead crows: the Crow stage's controller (its <c>CrowDie</c>).</summary>
public interface ICrowCounter
{
    /// <summary>The notice a crow of the swarm sends once, when it dies.</summary>
    void CrowDie();
}
