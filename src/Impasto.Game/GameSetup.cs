using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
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

    /// <summary>Registers the game's world-wide settings and services: the physics layers, audio (silent unless a host gave a device), the hit-area overlay.</summary>
    public static void Configure(GameWorld world)
    {
        if (world.GetService<PhysicsSettings>() is null) world.AddService(GameLayers.Settings());
        AudioSystem.Of(world);
        Bosses.HitAreaOverlay.Install(world);
    }
}
