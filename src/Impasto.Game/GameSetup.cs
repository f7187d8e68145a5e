using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Input;
using Impasto.Engine.Physics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Storage;
using Impasto.Game.Scenes;
using Impasto.Game.Scenes.Placeholder;
using Impasto.Game.Scenes.Stages.CrowStage;
using Impasto.Game.Stage;

namespace Impasto.Game;

/// <summary>What the hosts need from the game: its scenes and its world-wide services.</summary>
public static class GameSetup
{
    /// <summary>The game's scenes by index: the title (0), the stages (1–11), their hard copies (12–22), then the development scenes by name.</summary>
    /// <remarks>A stage not built yet loads a stand-in that names it and returns to the title on a press.</remarks>
    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Title", Scenes.Title.TitleScene.Build);
        foreach (var stage in StageTable.All) catalog.Add(stage.Name, stage.Builder ?? PlaceholderScene.For(stage.Title));
        foreach (var stage in StageTable.All) catalog.Add("Hard" + stage.Name, stage.Builder ?? PlaceholderScene.For("HARD " + stage.Title));
        System.Diagnostics.Debug.Assert(catalog.Count == SceneController.GameSceneCount, "The game's scenes fill indices 0 to 22.");

        catalog.Add("Arena", Scenes.Arena.ArenaScene.Build);
        catalog.Add("Demo", Scenes.Demo.DemoScene.Build);
        catalog.Add("SoundTest", Scenes.SoundTest.SoundTestScene.Build);
        catalog.Add("RigPreview", Content.Rigs.RigPreviewScene.Build);
        catalog.Add("ReaperArena", Scenes.ReaperArena.ReaperArenaScene.Build);
        catalog.Add(Scenes.CrowTest.CrowTestScene.Name, Scenes.CrowTest.CrowTestScene.Build);
        return catalog;
    }

    /// <summary>Makes a world of the game as every host does, in one order: the world, the host's own services, the sound device,
    /// the store and what wraps it, the input, the renderer, the game's settings and services (<see cref="Configure"/>), then the
    /// ad network with its manager, when the host gives one.</summary>
    public static GameWorld CreateWorld(WorldSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        var world = new GameWorld(setup.Catalog ?? CreateCatalog(), setup.Seed, setup.StartDate, setup.Log);
        setup.HostServices?.Invoke(world);
        if (setup.Audio is not null) AudioSystem.Install(world, setup.Audio);
        world.AddService<IPersistentStore>(setup.Store ?? new MemoryStore());
        setup.AfterStore?.Invoke(world);
        if (!setup.InputInstalledByHost) InputSystem.Install(world, setup.Input);
        if (setup.Renderer is not null) world.AddService<IRenderer>(setup.Renderer);
        Configure(world);
        if (setup.AdNetwork is { } ads) Ads.VantraManager.Install(world, ads(world));
        return world;
    }

    /// <summary>Registers the game's world-wide settings and services: the physics layers, audio (silent unless a host gave a device), the hit-area overlay.</summary>
    public static void Configure(GameWorld world)
    {
        if (world.GetService<PhysicsSettings>() is null) world.AddService(GameLayers.Settings());
        AudioSystem.Of(world);
        Bosses.HitAreaOverlay.Install(world);
    }
}
