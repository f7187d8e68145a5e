namespace Impasto.Engine.Core;

/// <summary>A host-wide service (input, audio) that joins the start and end of every tick.</summary>
public interface IWorldService
{
    /// <summary>Called first in every tick, before anything reads it (input polls here).</summary>
    void BeginTick(GameWorld world) { }

    /// <summary>Called last in every tick (audio advances here).</summary>
    void EndTick(GameWorld world) { }
}
