/*
 * Loads a single scene from the caller's action and steps it by hand through a headless host, with
 * Recorder as a behaviour that logs which callbacks ran and in what order.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Tests.Core;

/// <summary>A one-scene world run by a headless host, built from a scene-filling action.</summary>
internal sealed class TestWorld
{
    public TestWorld(Action<Scene> build, ulong seed = 1)
    {
        var catalog = new SceneCatalog();
        catalog.Add("test", build);
        World = new GameWorld(catalog, seed, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        // Loading here runs the build action before the constructor returns, so variables that a
        // test assigns inside it are ready without a tick.
        World.LoadSceneNow(0);
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public Scene Scene => World.CurrentScene;

    public void Ticks(int n) => Host.RunTicks(n);
}

/// <summary>Records its callbacks into a shared journal as "name:callback".</summary>
internal sealed class Recorder : Behaviour
{
    /// <summary>
    /// Each Recorder begins with a list of its own. Give several the same list to see their
    /// callbacks in one order, told apart by Label.
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";
    public Action<Recorder>? OnUpdateAction;

    private void Note(string what) => Journal.Add($"{Label}:{what}");

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnPhysicsStep() => Note("step");
    protected internal override void OnUpdate()
    {
        Note("update");
        // Runs after "update" is noted, so entries the action causes come behind it.
        OnUpdateAction?.Invoke(this);
    }
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDestroyed() => Note("destroyed");
}
