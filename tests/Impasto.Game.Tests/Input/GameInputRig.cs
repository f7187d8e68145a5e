/*
 * Sets up a world for input tests on top of GameRun, which receives the rig's own ScriptedInput
 * and catalog and opens the first scene. Tests press controls through Script, advance with Tick
 * and read the result from the manager's actions or the scene.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Input;

namespace Impasto.Game.Tests.Input;

/// <summary>A headless world of two scenes, each with an input manager on an "InputController" object, and scripted input.</summary>
internal sealed class GameInputRig
{
    public GameInputRig(IPersistentStore? store = null, bool keyboardAndMouse = true, Action<Scene>? build = null, bool addManager = true)
    {
        var catalog = new SceneCatalog();
        catalog.Add("Stage", scene => Build(scene, build, addManager));
        catalog.Add("Next", scene => Build(scene, build, addManager));
        Script = new ScriptedInput(keyboardAndMouse);
        var run = new GameRun(0, catalog: catalog, input: Script, store: store);
        World = run.World;
        Input = World.RequireService<InputSystem>();
        Host = run.Host;
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public InputSystem Input { get; }

    public ScriptedInput Script { get; }

    public Scene Scene => World.CurrentScene;

    /// <summary>
    /// Looked up in the current scene on each read, so it follows a scene change; it is null when
    /// addManager is false and build adds none.
    /// </summary>
    public PlayerInputManager Manager => Scene.FindObjectOfType<PlayerInputManager>()!;

    public PlayerInputActions Actions => Manager.InputActions;

    public void Tick(int count = 1) => Host.RunTicks(count);

    public static SceneObject AddManager(Scene scene)
    {
        // The manager's object is marked by its tag, not its name.
        var o = scene.Create("InputManager");
        o.Tag = PlayerInputManager.InputControllerTag;
        o.Attach(new PlayerInputManager());
        return o;
    }

    private static void Build(Scene scene, Action<Scene>? build, bool addManager)
    {
        // The manager is made before the caller's objects, so build can already find it.
        if (addManager) AddManager(scene);
        build?.Invoke(scene);
    }
}
