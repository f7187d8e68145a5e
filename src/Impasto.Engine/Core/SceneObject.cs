namespace Impasto.Engine.Core;

/// <summary>A thing placed in a scene: a name, a tag, a layer, a transform and behaviours.</summary>
/// <remarks>
/// Objects are made through <see cref="Scene.Create"/> so that the scene owns them from the
/// first moment. An object is live while it is active itself and all its ancestors are.
/// </remarks>
public sealed class SceneObject
{
    private readonly List<Behaviour> behaviours = new();
    private bool activeSelf = true;
    private int layer;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name; scene data and text tables find labels by it.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Player", "InputController", "BGM", …).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Collision layer, 0 to 31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            layer = value;
        }
    }

    /// <summary>The object's position, rotation and scale.</summary>
    public Transform Transform { get; }

    /// <summary>The scene that owns the object (kept objects move to each new scene).</summary>
    public Scene Scene { get; internal set; }

    /// <summary>The parent object, or null at the root.</summary>
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>The behaviours attached, in the order they were added.</summary>
    public BehaviourList Behaviours => new(behaviours);

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are active and it is not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
            {
                if (!o.activeSelf) return false;
            }
            return !IsDestroyed;
        }
    }

    /// <summary>True once the object has been destroyed (or is to be at the end of this frame).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Counts the lives of a pooled copy, so a timed destroy from one life never ends the next.</summary>
    internal int Incarnation { get; set; }

    /// <summary>On the root of a spawned copy that goes back to its pool when destroyed; null otherwise.</summary>
    internal PooledCopy? Pooled { get; set; }

    /// <summary>True when this object is, or is under, a copy that goes back to a pool.</summary>
    internal bool IsPoolMember
    {
        get
        {
            for (var o = this; o is not null; o = o.Parent)
            {
                if (o.Pooled is not null) return true;
            }
            return false;
        }
    }

    /// <summary>True when the object outlives scene loads.</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>Sets the active flag; behaviours below get their enabled / disabled callbacks.</summary>
    public void SetActive(bool active)
    {
        if (active == activeSelf) return;
        var wasLive = ActiveInHierarchy;
        activeSelf = active;
        var isLive = ActiveInHierarchy;
        if (wasLive != isLive) PropagateLiveness(isLive);
    }

    /// <summary>Adds a behaviour of type <typeparamref name="T"/> and returns it.</summary>
    public T Add<T>() where T : Behaviour, new() => Attach(new T());

    /// <summary>Adds a behaviour made elsewhere (used by copying and by builders).</summary>
    public T Attach<T>(T behaviour) where T : Behaviour
    {
        if (behaviour.SceneObjectOrNull is not null) throw new InvalidOperationException("A behaviour belongs to one object only.");
        behaviour.Bind(this);
        behaviours.Add(behaviour);
        Scene.Register(behaviour);
        if (ActiveInHierarchy && !Scene.IsBuilding) behaviour.WakeIfLive();
        return behaviour;
    }

    internal void AttachDormant(Behaviour behaviour)
    {
        behaviour.Bind(this);
        behaviours.Add(behaviour);
    }

    internal void SetActiveSilently(bool active) => activeSelf = active;

    /// <summary>The first behaviour of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var b in behaviours)
        {
            if (b is T t) return t;
        }
        return null;
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/>; throws when there is none.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>Adds every behaviour of type <typeparamref name="T"/> here and below to <paramref name="results"/>.</summary>
    public void GetInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var b in behaviours)
        {
            if (b is T t) results.Add(t);
        }
        foreach (var child in Transform.ChildList) child.SceneObject.GetInChildren(results, includeInactive);
    }

    /// <summary>The first behaviour of type <typeparamref name="T"/> here or below, or null.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = Get<T>();
        if (own is not null) return own;
        foreach (var child in Transform.ChildList)
        {
            var found = child.SceneObject.GetInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>A direct or deeper child by name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in Transform.ChildList)
        {
            if (child.SceneObject.Name == name) return child.SceneObject;
            var deeper = child.SceneObject.FindChild(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Makes a child object under this one.</summary>
    public SceneObject CreateChild(string name)
    {
        var child = Scene.Create(name);
        child.Transform.SetParent(Transform, keepWorldPosition: false);
        return child;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void RemoveBehaviour(Behaviour behaviour) => behaviours.Remove(behaviour);

    internal void OnParentChanged()
    {
        // Reparenting under an inactive parent (or out of one) changes liveness like SetActive does.
        var live = ActiveInHierarchy;
        if (live != WasLive) PropagateLiveness(live);
    }

    /// <summary>Liveness as last told to the behaviours, so reparenting can tell what changed.</summary>
    internal bool WasLive { get; private set; }

    internal void PropagateLiveness(bool live)
    {
        if (Scene.IsBuilding) return;
        if (!activeSelf && live) return;
        if (IsDestroyed && live) return;
        WasLive = live;
        // Index loops: callbacks may add behaviours or children while we walk.
        for (var i = 0; i < behaviours.Count; i++) behaviours[i].OnLivenessChanged(live);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].SceneObject.activeSelf) children[i].SceneObject.PropagateLiveness(live);
        }
    }
}
