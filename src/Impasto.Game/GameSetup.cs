using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;
using Impasto.Game.Scenes;
using Impasto.Game.Scenes.Placeholder;
using Impasto.Game.Stage;

namespace Impasto.Game;

/// <summary>What the hosts need from the game: its scenes and its world-wide services.</summary>
public static class GameSetup
{
    /// <summary>The stages of scenes 1 to 11 by scene name and shown name; scenes 12 to 22 are their hard copies.</summary>
    private static readonly (string Name, string Title)[] Stages =
    [
        ("Tutorial", "TUTORIAL"),
        ("Crow", "CROW"),
        ("Cafe", "CAFE"),
        ("Green", "GREEN"),
        ("House", "HOUSE"),
        ("Interlude", "INTERLUDE"),
        ("House2", "HOUSE II"),
        ("Green2", "GREEN II"),
        ("Cafe2", "CAFE II"),
        ("Crow2", "CROW II"),
        ("Final", "FINAL"),
    ];

    /// <summary>The game's scenes by index: the title (0), the stages (1–11), their hard copies (12–22), then the development scenes by name.</summary>
    /// <remarks>A stage not built yet loads a stand-in that names it and returns to the title on a press.</remarks>
    public static SceneCatalog CreateCatalog()
    {
        var catalog = new SceneCatalog();
        catalog.Add("Title", Scenes.Title.TitleScene.Build);
        foreach (var (name, title) in Stages) catalog.Add(name, BuilderOf(name) ?? PlaceholderScene.For(title));
        foreach (var (name, title) in Stages) catalog.Add("Hard" + name, BuilderOf(name) ?? PlaceholderScene.For("HARD " + title));
        System.Diagnostics.Debug.Assert(catalog.Count == SceneController.GameSceneCount, "The game's scenes fill indices 0 to 22.");

        catalog.Add("Arena", Scenes.Arena.ArenaScene.Build);
        catalog.Add("Demo", Scenes.Demo.DemoScene.Build);
        catalog.Add("SoundTest", Scenes.SoundTest.SoundTestScene.Build);
        catalog.Add("RigPreview", Content.Rigs.RigPreviewScene.Build);
        catalog.Add("ReaperArena", Scenes.ReaperArena.ReaperArenaScene.Build);
        catalog.Add(Scenes.CrowTest.CrowTestScene.Name, Scenes.CrowTest.CrowTestScene.Build);
        return catalog;
    }

    /// <summary>The builder of a stage that exists; the rest are placeholders until they are built.</summary>
    private static Action<Scene>? BuilderOf(string stage) => stage switch
    {
        "Crow" => Scenes.CrowStage.CrowStageScene.Build,
        "Tutorial" => Scenes.Starry.StarryScene.Build,
        _ => null,
    };

    /// <summary>Registers the game's world-wide settings and services: the physics layers, audio (silent unless a host gave a device), the hit-area overlay.</summary>
    public static void Configure(GameWorld world)
    {
        if (world.GetService<PhysicsSettings>() is null) world.AddService(GameLayers.Settings());
        AudioSystem.Of(world);
        Bosses.HitAreaOverlay.Install(world);
    }
}
