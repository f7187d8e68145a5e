using Impasto.Engine.Core;

namespace Impasto.Game;

/// <summary>What the hosts need from the game: its scenes and its world-wide services.</summary>
public static class GameSetup
{
    /// <summary>The game's scenes by index.</summary>
    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Demo", Scenes.Demo.DemoScene.Build);
        return catalog;
    }

    /// <summary>Registers the game's world-wide settings and services.</summary>
    public static void Configure(GameWorld world) => _ = world;
}
