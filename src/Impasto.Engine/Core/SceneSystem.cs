namespace Impasto.Engine.Core;

/// <summary>A per-scene engine service (physics, animation, drawing) that joins the tick's passes.</summary>
public abstract class SceneSystem : IDisposable
{
    private Scene? scene;

    /// <summary>The scene this system serves.</summary>
    public Scene Scene => scene ?? throw new InvalidOperationException("The system is not attached to a scene.");

    /// <summary>Systems run in ascending order within each pass.</summary>
    public virtual int Order => 0;

    internal void Attach(Scene owner)
    {
        scene = owner;
        OnAttached();
    }

    /// <summary>Called once the scene is set.</summary>
    protected virtual void OnAttached() { }

    /// <summary>Called once after the scene's builder has filled it, before its first tick.</summary>
    /// <remarks>A place to check scene data (names of events and states) so that a mistake fails while loading.</remarks>
    public virtual void SceneBuilt() { }

    /// <summary>Advances the system by one physics step, after the behaviours' physics-step callbacks.</summary>
    public virtual void PhysicsStep(float dt) { }

    /// <summary>Delivers what the physics step produced (contact notifications).</summary>
    public virtual void AfterPhysicsStep() { }

    /// <summary>Advances animation by the tick's scaled delta, after delayed calls.</summary>
    public virtual void Animate(float dt) { }

    /// <summary>Told when an object of the scene is destroyed.</summary>
    public virtual void ObjectDestroyed(SceneObject destroyed) { }

    /// <summary>Releases what the system holds when its scene goes.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);
}
