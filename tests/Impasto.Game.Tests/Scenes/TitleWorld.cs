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
        Store.SetInt(SceneController.StageProgressKey, progress);
        Store.SetInt(SceneController.LanguageKey, language);
        var run = new GameRun(scene, seed: 5, hard: false, easy: false, skipIntro: false, store: Store);
        World = run.World;
        Input = run.Input!;
        Host = run.Host;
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
