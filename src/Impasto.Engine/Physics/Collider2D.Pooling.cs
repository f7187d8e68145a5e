using Impasto.Engine.Core;

namespace Impasto.Engine.Physics;

// A collider of a pooled copy, and any trigger area on a body of its own, stays registered when it
// goes off: its body is switched off instead, so taking the copy again (or switching a hit area
// back on) rebuilds no fixture.
public abstract partial class Collider2D
{
    /// <summary>True while registered but switched off, waiting for its copy to be spawned again or its area to come back on.</summary>
    internal bool IsParked { get; private set; }

    /// <summary>True when the next time the collider goes live starts a new life and takes a new registration number.</summary>
    internal bool NeedsNewId { get; set; }

    /// <inheritdoc/>
    internal override bool CanBeReused => true;

    /// <inheritdoc/>
    internal override void ResetForReuse(Behaviour template)
    {
        var t = (Collider2D)template;
        if (isTrigger != t.isTrigger) IsTrigger = t.isTrigger;
        offset = t.offset;
        Friction = t.friction;
        Bounciness = t.bounciness;
        ResetShapeFrom(t);
        // Like a fresh copy, the new life is numbered when it joins, so its overlaps are new ones.
        NeedsNewId = true;
        if (PhysicsWorld is { } world) world.MarkPending(this);
    }

    /// <summary>Puts back the shape's own settings from the template.</summary>
    private protected abstract void ResetShapeFrom(Collider2D template);

    /// <inheritdoc/>
    internal override void PrepareParked(int pass)
    {
        if (pass != 1 || PhysicsWorld is not null) return;
        var world = Scene.GetSystem<PhysicsWorld2D>();
        world.AddCollider(this);
        world.FlushPending();
        IsParked = true;
        world.ParkCollider(this);
        // Numbered when it first goes live, as if it had been built then.
        NeedsNewId = true;
    }

    /// <inheritdoc/>
    internal override void ReleasePrepared()
    {
        if (!IsParked) return;
        IsParked = false;
        PhysicsWorld?.RemoveCollider(this);
    }

    /// <inheritdoc/>
    protected internal sealed override void OnDestroyed()
    {
        // Switched off in its life and then destroyed for good (not parked with its copy): leave the world now.
        if (!IsParked || Scene.IsParking) return;
        IsParked = false;
        PhysicsWorld?.RemoveCollider(this);
    }

    private bool TryPark()
    {
        if (PhysicsWorld is not { IsDisposed: false } world || world.Scene != Scene) return false;
        // A whole pooled copy going back parks every collider. Otherwise only a trigger riding its own
        // body is switched off alone (a hit area between attacks, pooled or not), since a solid shape
        // is part of its body's compound.
        var alone = isTrigger && Satellite is not null && Proxy == Satellite;
        if (!alone && !(Scene.IsParking && SceneObject.IsPoolMember)) return false;
        IsParked = true;
        world.ParkCollider(this);
        return true;
    }

    private bool TryUnpark(PhysicsWorld2D target)
    {
        IsParked = false;
        if (PhysicsWorld != target || target.IsDisposed)
        {
            PhysicsWorld?.RemoveCollider(this);
            return false;
        }
        target.UnparkCollider(this);
        return true;
    }
}
