using System.Numerics;

namespace Impasto.Engine.Core;

/// <summary>Game logic attached to a scene object, called back by the engine.</summary>
/// <remarks>
/// Callback order for one behaviour: <see cref="OnCreated"/> once, when its object is first
/// live; <see cref="OnEnabled"/> each time it becomes active and enabled; <see cref="OnStart"/>
/// once, before its first physics step or frame; then <see cref="OnPhysicsStep"/>,
/// <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> each tick (see GameLoop for the
/// phases); <see cref="OnDisabled"/> when it stops being active and enabled; and
/// <see cref="OnDestroyed"/> once, at the end of the frame in which it was destroyed.
/// </remarks>
public abstract partial class Behaviour
{
    private SceneObject? sceneObject;
    private bool enabled = true;

    /// <summary>The object this behaviour is attached to.</summary>
    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    internal SceneObject? SceneObjectOrNull => sceneObject;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The scene that owns the object.</summary>
    public Scene Scene => SceneObject.Scene;

    /// <summary>The world: time, random, log, services and scene loading.</summary>
    public GameWorld World => SceneObject.Scene.World;

    /// <summary>This world's clock.</summary>
    public GameTime Time => World.Time;

    /// <summary>Whether the behaviour takes part in the frame (its object must be live too).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!Created || !Live || IsDestroyed) return;
            if (value)
            {
                OnEnabled();
                Scene.QueueStart(this);
            }
            else
            {
                OnDisabled();
            }
        }
    }

    /// <summary>True when enabled, its object live, and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && Live && !IsDestroyed;

    /// <summary>True once <see cref="OnCreated"/> has run.</summary>
    public bool Created { get; private set; }

    /// <summary>True once <see cref="OnStart"/> has run.</summary>
    public bool Started { get; private set; }

    /// <summary>True once the behaviour's object has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }

    internal bool Live { get; private set; }

    /// <summary>The per-tick callbacks this behaviour's type overrides.</summary>
    internal CallbackMask Callbacks { get; private set; }

    /// <summary>Called once when the object is first live, before anything else.</summary>
    protected internal virtual void OnCreated() { }

    /// <summary>Called each time the behaviour becomes active and enabled.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Called each time the behaviour stops being active and enabled.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Called once, before the first physics step or frame of the behaviour.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called every tick, after the physics steps.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Called for every fixed physics step, before the world steps.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Called every tick after animation, before drawing.</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Called once when the object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Called on behaviours of objects kept through a scene load, once they belong to the new scene.</summary>
    /// <remarks>Components that register with per-scene systems register again here.</remarks>
    protected internal virtual void OnSceneChanged() { }

    /// <summary>Called on a fresh copy after its references were remapped, to deep-copy private state.</summary>
    /// <param name="original">The behaviour this one was copied from.</param>
    protected internal virtual void OnCopied(Behaviour original) { }

    /// <summary>Destroys an object at the end of this frame.</summary>
    public void Destroy(SceneObject target) => target.Scene.Destroy(target);

    /// <summary>Destroys an object after <paramref name="seconds"/> of game time.</summary>
    public void Destroy(SceneObject target, float seconds) => target.Scene.Destroy(target, seconds);

    /// <summary>Spawns a copy of a template object.</summary>
    public SceneObject Spawn(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Scene.Spawn(template, position, rotation, parent);

    /// <summary>The scene's first live behaviour of type <typeparamref name="T"/>, or null.</summary>
    public T? FindObjectOfType<T>() where T : class => Scene.FindObjectOfType<T>();

    /// <summary>The scene's first live object with the tag, or null.</summary>
    public SceneObject? FindWithTag(string tag) => Scene.FindWithTag(tag);

    internal void Bind(SceneObject owner)
    {
        sceneObject = owner;
        Callbacks = CallbackMasks.Of(GetType());
        Created = false;
        Started = false;
        IsDestroyed = false;
        Live = false;
    }

    internal Behaviour CopyUnbound()
    {
        var copy = (Behaviour)MemberwiseClone();
        copy.sceneObject = null;
        return copy;
    }

    internal void WakeIfLive() => OnLivenessChanged(SceneObject.ActiveInHierarchy);

    internal void OnLivenessChanged(bool live)
    {
        if (IsDestroyed || live == Live) return;
        Live = live;
        if (live)
        {
            if (!Created)
            {
                Created = true;
                OnCreated();
            }
            if (enabled && Live && !IsDestroyed)
            {
                OnEnabled();
                Scene.QueueStart(this);
            }
        }
        else
        {
            World.Scheduler.EndSequencesOf(this);
            if (enabled && Created) OnDisabled();
        }
    }

    internal void RunStart()
    {
        Started = true;
        OnStart();
    }

    internal void RunDestroy()
    {
        if (IsDestroyed) return;
        var wasActive = IsActiveAndEnabled && Created;
        IsDestroyed = true;
        Live = false;
        if (wasActive) OnDisabled();
        if (Created) OnDestroyed();
        ReleasePrepared();
    }
}
