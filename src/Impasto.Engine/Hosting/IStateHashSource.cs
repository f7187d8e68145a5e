namespace Impasto.Engine.Hosting;

/// <summary>A behaviour whose private state belongs in the world's state hash.</summary>
public interface IStateHashSource
{
    /// <summary>Adds this behaviour's state to the hash.</summary>
    void AddToHash(ref StateHasher hasher);
}
