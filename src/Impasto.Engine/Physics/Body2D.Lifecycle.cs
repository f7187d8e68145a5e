using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Physics;

// The body's life in its scene's physics world: made when the behaviour goes live, taken out
// when it stops, and carried into the next scene's world when its object outlives a load.
public sealed partial class Body2D : IStateHashSource
{
    private PhysicsWorld2D? world;
    private bool parked;

    internal Vector2 StoredVelocity => velocity;

    internal float StoredAngularVelocity => angularVelocity;

    /// <inheritdoc/>
    protected internal override void OnEnabled()
    {
        var target = Scene.GetSystem<PhysicsWorld2D>();
        if (parked)
        {
            parked = false;
            // A pooled copy taken again finds its body where it was parked, switched off.
            if (Native is { Alive: true } own && own.World == target && !target.IsDisposed)
            {
                own.ApplyAll();
                own.PullTransform();
                return;
            }
        }
        Join(target);
    }

    /// <inheritdoc/>
    protected internal override void OnDisabled()
    {
        // Parked in a pool, or its object switched off: the body stays in its world, switched off, so waking it
        // builds no body. Only the behaviour switched off on a live object lets the body go, for its shapes to ride another.
        if ((Scene.IsParking || !SceneObject.ActiveInHierarchy) && Native is { Alive: true } own && !own.World.IsDisposed && !IsDestroyed)
        {
            // Keep the motion, as leaving would, so the object switched on again carries on as it was.
            velocity = own.Velocity;
            angularVelocity = own.AngularVelocityDegrees;
            parked = true;
            own.Park();
            return;
        }
        Leave();
    }

    /// <inheritdoc/>
    internal override bool CanBeReused => true;

    /// <inheritdoc/>
    internal override void PrepareParked(int pass)
    {
        if (pass != 0 || Native is not null) return;
        Join(Scene.GetSystem<PhysicsWorld2D>());
        parked = true;
        Native!.Park();
    }

    /// <inheritdoc/>
    internal override void ReleasePrepared()
    {
        if (!parked) return;
        parked = false;
        Leave();
    }

    /// <inheritdoc/>
    internal override void ResetForReuse(Behaviour template)
    {
        var t = (Body2D)template;
        type = t.type;
        velocity = t.velocity;
        angularVelocity = t.angularVelocity;
        gravityScale = t.gravityScale;
        mass = t.mass;
        linearDrag = t.linearDrag;
        angularDrag = t.angularDrag;
        constraints = t.constraints;
        simulated = t.simulated;
    }

    /// <inheritdoc/>
    protected internal override void OnPhysicsStep()
    {
        // An object kept through a scene load still points at the old scene's world.
        if (world is not null && (world.IsDisposed || world.Scene != Scene)) Join(Scene.GetSystem<PhysicsWorld2D>());
    }

    /// <inheritdoc/>
    protected internal override void OnCopied(Behaviour original)
    {
        // A copy starts with no body of its own; it gets one when it goes live.
        world = null;
        Native = null;
        parked = false;
    }

    /// <summary>Adds the body's motion to the world's state hash (its position is in the transform).</summary>
    public void AddToHash(ref StateHasher hasher)
    {
        var v = Velocity;
        hasher.Add(v.X);
        hasher.Add(v.Y);
        hasher.Add(AngularVelocity);
    }

    private void Join(PhysicsWorld2D target)
    {
        if (Native is not null) Leave();
        world = target;
        Native = target.AddBody(this);
    }

    private void Leave()
    {
        if (Native is null) return;
        // Keep the motion, so a body switched off and on again carries on as it was.
        if (Native.Alive && !Native.World.IsDisposed)
        {
            velocity = Native.Velocity;
            angularVelocity = Native.AngularVelocityDegrees;
        }
        world?.RemoveBody(Native);
        Native = null;
    }
}
