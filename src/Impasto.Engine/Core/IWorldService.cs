namespace Impasto.Engine.Core;

/// <summary>A host-wide service (input, audio) that joins the start and end of every tick.</summary>
public interface IWorldService
{
    /// <summary>Called first in every tick, before anything reads it (input polls here).</summary>
    void BeginTick(GameWorld world) { }

    /// <summary>Called last in every tick (audio advances here).</summary>
    void EndTick(GameWorld world) { }

    /// <summary>Called once <paramref name="scene"/> is built, before its first tick: room for what it holds is made here, not mid-fight.</summary>
    void SceneBuilt(GameWorld world, Scene scene) { }
}
