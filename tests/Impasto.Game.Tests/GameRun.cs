using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Input;
using Impasto.Engine.Storage;
using Impasto.Game.Stage;

namespace Impasto.Game.Tests;

/// <summary>A world of the game made as the hosts make it, with scripted input and a store in memory, opened at one scene and run
/// headless; the base every game test that plays a scene builds on.</summary>
/// <remarks>Sets the mode flags given to it (and leaves the others as they are), in the test's own set (<see cref="OwnGameStateAttribute"/>).</remarks>
internal sealed class GameRun
{
    public GameRun(int scene = 0, ulong seed = 1, SceneCatalog? catalog = null, bool? hard = null, bool? easy = null, bool? skipIntro = null,
        IInputBackend? input = null, IPersistentStore? store = null, Action<GameWorld>? services = null)
    {
        OwnGameStateAttribute.Ensure();
        if (hard is { } h) GameState.IsHardMode = h;
        if (easy is { } e) GameState.IsEasyMode = e;
        if (skipIntro is { } skip) GameState.ShouldSkipIntro = skip;
        Store = store ?? new MemoryStore();
        World = GameSetup.CreateWorld(new WorldSetup { Catalog = catalog, Seed = seed, Store = Store, Input = input, HostServices = services });
        Input = World.GetService<IScriptableInput>() as ScriptedInput;
        World.LoadSceneNow(scene);
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    /// <summary>The saved values: a fresh store in memory unless the run was given one.</summary>
    public IPersistentStore Store { get; }

    /// <summary>The scripted input, unless the run was given a backend of its own.</summary>
    public ScriptedInput? Input { get; }

    public Scene Scene => World.CurrentScene;

    /// <summary>The first object of type <typeparamref name="T"/> in the current scene; fails the test when there is none.</summary>
    public T Find<T>() where T : Behaviour => Scene.FindObjectOfType<T>() ?? throw new Xunit.Sdk.XunitException($"the scene has no {typeof(T).Name}");

    public void Seconds(double s) => Host.RunSeconds(s);

    public void Ticks(int n) => Host.RunTicks(n);

    public bool Until(Func<bool> done, double limit) => Host.RunUntil(done, limit);

    /// <summary>Runs until <paramref name="done"/> holds, failing the test with <paramref name="what"/> when <paramref name="limit"/> s pass first.</summary>
    public GameRun Expect(Func<bool> done, double limit, string what)
    {
        Assert.True(Host.RunUntil(done, limit), what);
        return this;
    }

    /// <summary>Holds a control for a few ticks, then lets go, as a player's press lasts.</summary>
    public GameRun Press(string path, int ticks = 3)
    {
        ScriptedInput.Press(path);
        Host.RunTicks(ticks);
        ScriptedInput.Release(path);
        Host.RunTicks(ticks);
        return this;
    }

    /// <summary>Holds a control down until <see cref="Release"/>.</summary>
    public GameRun Hold(string path)
    {
        ScriptedInput.Press(path);
        return this;
    }

    /// <summary>Lets go of a held control.</summary>
    public GameRun Release(string path)
    {
        ScriptedInput.Release(path);
        return this;
    }

    /// <summary>Runs until the scene changes or 3 s pass; the index of the scene then.</summary>
    public int IndexAfterLoad()
    {
        var before = Scene;
        Host.RunUntil(() => Scene != before, 3);
        return Scene.Index;
    }

    private ScriptedInput ScriptedInput => Input ?? throw new InvalidOperationException("This run was given its own input backend.");
}
