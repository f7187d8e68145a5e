using Impasto.Engine.Ads;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Storage;
using Impasto.Engine.Ui;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests.Stage;

/// <summary>A world of the game's 23 scene slots and one development scene after them, each a bare scene with its
/// scene controller; the title slot also has the menu, the three panels and the dark mask the controller drives.</summary>
internal sealed class FlowWorld
{
    /// <summary>Index of the development scene after the game's scenes.</summary>
    public const int DevSceneIndex = SceneController.GameSceneCount;

    public FlowWorld(int startScene = 0, int progress = 0, int easyProgress = 0, IRewardedAdNetwork? ads = null, Action<GameWorld>? services = null)
    {
        var catalog = new SceneCatalog();
        for (var i = 0; i <= DevSceneIndex; i++) catalog.Add($"scene {i}", Build);
        Store.SetInt(SceneController.StageProgressKey, progress);
        Store.SetInt(SceneController.EasyStageProgressKey, easyProgress);
        var run = new GameRun(startScene, seed: 3, catalog, store: Store, services: w =>
        {
            if (ads is not null) w.AddService(ads);
            services?.Invoke(w);
        });
        World = run.World;
        Host = run.Host;
        Host.RunTicks(1);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public MemoryStore Store { get; } = new();

    public int SceneIndex => World.CurrentScene.Index;

    public SceneController Controller => World.CurrentScene.FindObjectOfType<SceneController>()!;

    public int RetryCount => Store.GetInt(SceneController.RetryCountKey);

    /// <summary>Runs until the next scene load or <paramref name="seconds"/>; true when a scene was loaded.</summary>
    /// <remarks>After a load one more tick runs, so the new scene's behaviours have started (its ad is loaded).</remarks>
    public bool RunUntilLoad(double seconds = 3)
    {
        var before = World.CurrentScene;
        if (!Host.RunUntil(() => World.CurrentScene != before, seconds)) return false;
        Host.RunTicks(1);
        return true;
    }

    /// <summary>The scene loaded after <paramref name="act"/>, or −1 when none comes within 3 s.</summary>
    public int LoadAfter(Action<SceneController> act)
    {
        act(Controller);
        return RunUntilLoad() ? SceneIndex : -1;
    }

    private static void Build(Scene scene)
    {
        var controller = SceneControllerRig.Create(scene);
        if (scene.Index != SceneController.TitleSceneIndex) return;
        controller.DarkMask = scene.Create("DarkMask").Add<UiImage>();
        controller.TitleAndMenu = scene.Create("TitleAndMenu");
        controller.StageSelection = Panel(scene, "StageSelection");
        controller.StageSelectionEasy = Panel(scene, "StageSelectionEasy");
        controller.StageSelectionHard = Panel(scene, "StageSelectionHard");
    }

    private static SceneObject Panel(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.SetActive(false);
        return o;
    }
}
