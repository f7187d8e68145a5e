using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Scenes;

namespace Impasto.Game;

/// <summary>What the hosts need from the game: its scenes and its world-wide services.</summary>
public static class GameSetup
{
    /// <summary>The game's scenes by index. The practice arena comes first until the title exists.</summary>
    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Arena", Scenes.Arena.ArenaScene.Build);
        catalog.Add("Demo", Scenes.Demo.DemoScene.Build);
        catalog.Add("SoundTest", Scenes.SoundTest.SoundTestScene.Build);
        catalog.Add("RigPreview", Content.Rigs.RigPreviewScene.Build);
        return catalog;
    }

    /// <summary>Registers the game's world-wide settings and services: the physics layers, audio (silent unless a host gave a device), the hit-area overlay.</summary>
    public static void Configure(GameWorld world)
    {
        if (world.GetService<PhysicsSettings>() is null) world.AddService(GameLayers.Settings());
        AudioSystem.Of(world);
        Bosses.HitAreaOverlay.Install(world);
    }
}
