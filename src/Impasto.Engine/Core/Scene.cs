using System.Numerics;

namespace Impasto.Engine.Core;

/// <summary>One loaded scene: the objects it owns, their behaviours and its systems.</summary>
public sealed partial class Scene
{
    private readonly List<SceneObject> objects = new();
    private readonly List<Behaviour> behaviours = new();
    // The behaviours whose type overrides each per-tick callback, in registration order, so a
    // pass walks only those that have something to do.
    private readonly List<Behaviour> physicsSteppers = new();
    private readonly List<Behaviour> updaters = new();
    private readonly List<Behaviour> lateUpdaters = new();
    // Transforms whose values changed since the last snapshot: the others already hold it.
    private readonly List<Transform> movedTransforms = new();
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<SceneSystem> systems = new();
    // A pool per template spawned here, or null for a template that cannot be pooled.
    private readonly Dictionary<SceneObject, SpawnPool?> pools = new(ReferenceEqualityComparer.Instance);
    // Objects, behaviours and drawables in all the copies pools were filled with.
    private int parkedObjects, parkedBehaviours, parkedDrawables;

    internal Scene(GameWorld world, int index, string name)
    {
        World = world;
        Index = index;
        Name = name;
    }

    /// <summary>The world this scene lives in.</summary>
    public GameWorld World { get; }

    /// <summary>The scene's index in the catalog.</summary>
    public int Index { get; }

    /// <summary>The scene's name in the catalog.</summary>
    public string Name { get; }

    /// <summary>True while the scene's builder fills it; behaviours wake only once it is done.</summary>
    /// <remarks>Scene data sets fields after adding a behaviour, so nothing may run before the whole scene is in place.</remarks>
    public bool IsBuilding { get; private set; }

    /// <summary>Every object of the scene, children included, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>The scene's systems, in the order they run.</summary>
    public IReadOnlyList<SceneSystem> Systems => systems;

    /// <summary>Makes an empty object at the root of the scene.</summary>
    public SceneObject Create(string name)
    {
        var o = new SceneObject(this, name);
        objects.Add(o);
        if (!IsBuilding) o.PropagateLiveness(true);
        return o;
    }

    /// <summary>The system of type <typeparamref name="T"/>, made on first use.</summary>
    public T GetSystem<T>() where T : SceneSystem, new()
    {
        foreach (var s in systems)
        {
            if (s is T found) return found;
        }
        return AddSystem(new T());
    }

    private T AddSystem<T>(T system) where T : SceneSystem
    {
        system.Attach(this);
        var at = systems.Count;
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i].Order > system.Order)
            {
                at = i;
                break;
            }
        }
        systems.Insert(at, system);
        return system;
    }

    /// <summary>The system of type <typeparamref name="T"/> if one exists.</summary>
    public T? FindSystem<T>() where T : SceneSystem
    {
        foreach (var s in systems)
        {
            if (s is T found) return found;
        }
        return null;
    }

    /// <summary>Keeps a root object alive through scene loads.</summary>
    public static void KeepOnLoad(SceneObject root)
    {
        if (root.Parent is not null) throw new InvalidOperationException($"Only root objects outlive scene loads; '{root.Name}' has a parent.");
        root.SurvivesSceneLoad = true;
    }

    /// <summary>Destroys an object and its children at the end of this frame.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed || destroyQueue.Contains(target)) return;
        destroyQueue.Add(target);
    }

    /// <summary>Destroys an object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(SceneObject target, float seconds)
    {
        if (seconds <= 0f)
        {
            Destroy(target);
            return;
        }
        World.Scheduler.ScheduleDestroy(target, seconds);
    }

    /// <summary>Spawns a copy of <paramref name="template"/> and everything under it.</summary>
    /// <remarks>
    /// References inside the template point into the copy; references outside stay. A copy spawned
    /// at the root comes from the template's pool when every behaviour under the template can be
    /// reused (engine behaviours, and those implementing <see cref="IReusable"/>): destroying it
    /// parks it for the next spawn, so steady play builds no objects and no physics shapes.
    /// </remarks>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var pool = parent is null ? PoolOf(template) : null;
        var copy = pool is not null ? pool.Take() : ObjectCopier.Copy(template, this, parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.Transform.SnapInterpolation();
        return copy;
    }

    /// <summary>Parks copies of <paramref name="template"/> until <paramref name="count"/> wait in its pool, so the first spawns build nothing either.</summary>
    /// <remarks>Meant for scene builders; a template that cannot be pooled is left alone.</remarks>
    public void FillPool(SceneObject template, int count)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (PoolOf(template) is not { } pool) return;
        var before = pool.FreeCount;
        pool.Fill(count);
        RemoveParked();
        var copies = pool.FreeCount - before;
        parkedObjects += copies * pool.ObjectsPerCopy;
        parkedBehaviours += copies * pool.BehavioursPerCopy;
        parkedDrawables += copies * pool.DrawablesPerCopy;
        ReserveForParked();
    }

    /// <summary>Every parked copy may be live at once: the per-frame lists get the room for that now, not when the copies wake.</summary>
    /// <remarks>Done as a pool is filled and again once the scene is built, since what the builder adds after filling needs its room too.</remarks>
    internal void ReserveForParked()
    {
        if (parkedObjects == 0) return;
        objects.EnsureCapacity(objects.Count + parkedObjects);
        movedTransforms.EnsureCapacity(objects.Count + parkedObjects);
        destroyQueue.EnsureCapacity(parkedObjects);
        foreach (var list in (ReadOnlySpan<List<Behaviour>>)[behaviours, physicsSteppers, updaters, lateUpdaters, pendingStarts])
        {
            list.EnsureCapacity(list.Count + parkedBehaviours);
        }
        ReserveTypeIndex();
        if (parkedDrawables > 0) GetSystem<Rendering.DrawSystem>().Reserve(parkedDrawables);
        // Each copy may wait on a timed end of its own.
        World.Scheduler.Reserve(parkedObjects);
    }

    /// <summary>True when copies of <paramref name="template"/> spawned at the root come from a pool.</summary>
    public bool IsPooled(SceneObject template) => PoolOf(template) is not null;

    /// <summary>Copies of <paramref name="template"/> parked in its pool.</summary>
    public int PooledCount(SceneObject template) => pools.TryGetValue(template, out var pool) && pool is not null ? pool.FreeCount : 0;

    /// <summary>True while a pool parks a copy: its physics stays registered, switched off.</summary>
    internal bool IsParking { get; set; }

    private SpawnPool? PoolOf(SceneObject template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            pool = SpawnPool.TryCreate(this, template);
            pools[template] = pool;
        }
        return pool;
    }

    internal void AddRevived(SceneObject o) => objects.Add(o);

    /// <summary>The first live behaviour of type <typeparamref name="T"/> in the scene, or null.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var b in behaviours)
        {
            if (b is T t && !b.IsDestroyed && (includeInactive || b.SceneObject.ActiveInHierarchy)) return t;
        }
        return null;
    }

    /// <summary>Adds every live behaviour of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var b in OfType<T>())
        {
            if (!b.IsDestroyed && (includeInactive || b.SceneObject.ActiveInHierarchy)) results.Add((T)(object)b);
        }
    }

    /// <summary>The first live object with the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy) return o;
        }
        return null;
    }

    /// <summary>Adds every live object with the tag to <paramref name="results"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        foreach (var o in objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy) results.Add(o);
        }
    }

    /// <summary>The first object with the name, live or not, or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in objects)
        {
            if (o.Name == name && !o.IsDestroyed) return o;
        }
        return null;
    }

    internal void Register(Behaviour behaviour)
    {
        behaviours.Add(behaviour);
        IndexRegistered(behaviour);
        var callbacks = behaviour.Callbacks;
        if ((callbacks & CallbackMask.PhysicsStep) != 0) physicsSteppers.Add(behaviour);
        if ((callbacks & CallbackMask.Update) != 0) updaters.Add(behaviour);
        if ((callbacks & CallbackMask.LateUpdate) != 0) lateUpdaters.Add(behaviour);
    }

    internal void NoteMoved(Transform transform) => movedTransforms.Add(transform);

    internal void BeginBuild() => IsBuilding = true;

    /// <summary>Wakes everything the builder made, root by root in creation order.</summary>
    internal void EndBuild()
    {
        IsBuilding = false;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent is null && o.ActiveInHierarchy) o.PropagateLiveness(true);
        }
    }

    /// <summary>Makes an object whose behaviours are not woken until the caller says so.</summary>
    internal SceneObject CreateDormant(string name)
    {
        var o = new SceneObject(this, name);
        objects.Add(o);
        return o;
    }

    internal void QueueStart(Behaviour behaviour)
    {
        if (!behaviour.Started && !pendingStarts.Contains(behaviour)) pendingStarts.Add(behaviour);
    }
}
