using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Scenes;

/// <summary>The game's own catalog and setup with scripted input and a fresh store, opened at one scene.</summary>
internal sealed class TitleWorld
{
    public TitleWorld(int scene = 0, int progress = 0, int language = 0)
    {
        GameState.ShouldSkipIntro = false;
        GameState.IsEasyMode = false;
        GameState.IsHardMode = false;
        World = new GameWorld(GameSetup.CreateCatalog(), seed: 5, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        World.AddService<IPersistentStore>(Store);
        Store.SetInt(SceneController.StageProgressKey, progress);
        Store.SetInt(SceneController.LanguageKey, language);
        InputSystem.Install(World);
        Input = (ScriptedInput)World.RequireService<IScriptableInput>();
        GameSetup.Configure(World);
        World.LoadSceneNow(scene);
        Host = new HeadlessHost(World);
        Host.RunTicks(2);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public MemoryStore Store { get; } = new();

    public ScriptedInput Input { get; }

    public Scene Scene => World.CurrentScene;

    /// <summary>Holds a control for a few ticks, then lets go, as a player's press lasts.</summary>
    public void Press(string path)
    {
        Input.Press(path);
        Host.RunTicks(3);
        Input.Release(path);
        Host.RunTicks(3);
    }

    /// <summary>Runs until the scene changes or 3 s pass; the index of the scene then.</summary>
    public int IndexAfterLoad()
    {
        var before = Scene;
        Host.RunUntil(() => Scene != before, 3);
        return Scene.Index;
    }
}
