namespace Impasto.Engine.Core;

/// <summary>Everything one running game owns: clocks, random, log, services and the current scene.</summary>
/// <remarks>Nothing here is static, so tests can run several worlds side by side.</remarks>
public sealed class GameWorld
{
    private readonly List<IWorldService> tickServices = new();
    private readonly Dictionary<Type, object> services = new();
    private int requestedScene = -1;

    /// <summary>Creates a world with its catalog, seed and wall-clock start date.</summary>
    public GameWorld(SceneCatalog catalog, ulong seed, DateTime startDate, Log? log = null)
    {
        Catalog = catalog;
        Time = new GameTime(startDate);
        Random = new GameRandom(seed);
        Log = log ?? new Log();
        Scheduler = new Scheduler(Time);
        CurrentScene = new Scene(this, -1, "(empty)");
    }

    /// <summary>The scenes by index.</summary>
    public SceneCatalog Catalog { get; }

    /// <summary>Number of scenes in the catalog.</summary>
    public int SceneCount => Catalog.Count;

    /// <summary>The clocks.</summary>
    public GameTime Time { get; }

    /// <summary>The run's random numbers.</summary>
    public GameRandom Random { get; }

    /// <summary>The diagnostic log.</summary>
    public Log Log { get; }

    /// <summary>Delayed calls and timed sequences.</summary>
    public Scheduler Scheduler { get; }

    /// <summary>The scene now loaded.</summary>
    public Scene CurrentScene { get; private set; }

    /// <summary>True when asked to quit; the host ends the loop.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>The index of the scene to load at the end of this frame, or −1.</summary>
    public int PendingSceneLoad => requestedScene;

    /// <summary>Registers a service by its type; services with tick hooks join every tick.</summary>
    public void AddService<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        if (service is IWorldService ticking && !tickServices.Contains(ticking)) tickServices.Add(ticking);
    }

    /// <summary>The service registered as <typeparamref name="T"/>, or null.</summary>
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service registered as <typeparamref name="T"/>; throws when absent.</summary>
    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    /// <summary>Asks for scene <paramref name="index"/> to replace the current one at the end of this frame.</summary>
    public void LoadScene(int index)
    {
        if ((uint)index >= (uint)Catalog.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"There is no scene {index}; the catalog has {Catalog.Count}.");
        }
        requestedScene = index;
    }

    /// <summary>Loads a scene at once; used by hosts to open the first scene.</summary>
    public void LoadSceneNow(int index)
    {
        LoadScene(index);
        ApplySceneLoad();
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit()
    {
        Log.Write("QUIT!");
        QuitRequested = true;
    }

    // Index loops: a service may register another while the tick runs.
    internal void BeginTickServices()
    {
        for (var i = 0; i < tickServices.Count; i++) tickServices[i].BeginTick(this);
    }

    internal void EndTickServices()
    {
        for (var i = 0; i < tickServices.Count; i++) tickServices[i].EndTick(this);
    }

    internal void ApplySceneLoad()
    {
        if (requestedScene < 0) return;
        var index = requestedScene;
        requestedScene = -1;
        var next = new Scene(this, index, Catalog.NameOf(index));
        CurrentScene.TearDownInto(next);
        CurrentScene = next;
        next.NotifyKeptObjects();
        next.BeginBuild();
        try
        {
            Catalog.BuilderOf(index)(next);
        }
        finally
        {
            next.EndBuild();
        }
        next.NotifyBuilt();
        for (var i = 0; i < tickServices.Count; i++) tickServices[i].SceneBuilt(this, next);
    }
}
