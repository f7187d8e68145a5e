using Impasto.Engine.Core;

namespace Impasto.Engine.Physics;

// Bodies and colliders joining and leaving, and which body each collider's shapes ride on.
// Changes made mid-frame are queued and applied before the next query or step, so a body and its
// colliders can go live in any order and a collider is never built twice in one frame.
public sealed partial class PhysicsWorld2D
{
    internal BodyProxy AddBody(Body2D body)
    {
        var proxy = new BodyProxy(this, body.SceneObject, body, body.Type);
        proxy.ApplyAll();
        bodies.Add(proxy);
        // Colliders already live here or below now belong to this body.
        subtreeScratch.Clear();
        body.SceneObject.GetInChildren(subtreeScratch);
        foreach (var c in subtreeScratch)
        {
            if (c.PhysicsWorld == this) MarkPending(c);
        }
        subtreeScratch.Clear();
        return proxy;
    }

    internal void RemoveBody(BodyProxy proxy)
    {
        foreach (var c in colliders)
        {
            if (c.Proxy != proxy) continue;
            c.Detach();
            MarkPending(c);
        }
        bodies.Remove(proxy);
        proxy.Remove();
    }

    internal void AddCollider(Collider2D collider)
    {
        if (collider.PhysicsWorld == this) return;
        collider.PhysicsWorld = this;
        // Numbers are this world's own: a collider re-enabled here keeps its number (so an overlap
        // it never really left is not reported twice), one arriving from another scene gets a new one.
        if (collider.IdIssuer != this || collider.NeedsNewId)
        {
            collider.IdIssuer = this;
            collider.Id = ++nextColliderId;
            collider.NeedsNewId = false;
        }
        colliders.Add(collider);
        MarkPending(collider);
    }

    internal void RemoveCollider(Collider2D collider)
    {
        if (collider.PhysicsWorld != this) return;
        colliders.Remove(collider);
        if (collider.IsPending)
        {
            pending.Remove(collider);
            collider.IsPending = false;
        }
        collider.Detach();
        ReleaseSatellite(collider);
        collider.BodyAtSync = null;
        collider.PhysicsWorld = null;
    }

    /// <summary>Switches a collider's own body off, keeping it registered and its fixtures built.</summary>
    internal void ParkCollider(Collider2D collider)
    {
        if (collider.Satellite is { SwitchedOn: true } own)
        {
            own.WakeWithNeighbours();
            own.SwitchedOn = false;
        }
    }

    /// <summary>Brings a parked collider back: a new number for a new life, and a sync that switches its body on where its object now is.</summary>
    internal void UnparkCollider(Collider2D collider)
    {
        if (collider.NeedsNewId)
        {
            collider.Id = ++nextColliderId;
            collider.NeedsNewId = false;
        }
        MarkPending(collider);
    }

    internal void MarkPending(Collider2D collider)
    {
        if (collider.IsPending) return;
        collider.IsPending = true;
        pending.Add(collider);
    }

    internal void FlushPending()
    {
        // Index loop: a rebuild never queues more, but stay safe against it.
        for (var i = 0; i < pending.Count; i++)
        {
            var c = pending[i];
            c.IsPending = false;
            if (c.PhysicsWorld == this) SyncCollider(c);
        }
        pending.Clear();
    }

    /// <summary>Puts the collider's shapes on the right body, in the right place and with the right filter.</summary>
    private void SyncCollider(Collider2D c)
    {
        // A parked collider keeps its shapes as they are, switched off, until it comes back.
        if (c.IsParked) return;
        var body = FindBody(c.SceneObject);
        c.BodyAtSync = body;
        BodyProxy target;
        if (c.IsTrigger || body is null)
        {
            target = c.Satellite ??= new BodyProxy(this, c.SceneObject, null, BodyType2D.Static);
            target.CarriesOnlyTrigger = c.IsTrigger;
            target.PullTransform();
            // A trigger on a body taken out of the simulation leaves it too.
            var simulated = body?.Simulated ?? true;
            if (target.SwitchedOn != simulated) target.SwitchedOn = simulated;
        }
        else
        {
            target = body.Native!;
            if (c.Proxy is not null && c.Proxy == c.Satellite) c.Detach();
            ReleaseSatellite(c);
        }
        var own = c.Transform.WorldMatrix;
        var frame = target == c.Satellite ? own : target.Object.Transform.WorldMatrix;
        var toBody = Affine2D.Relative(own, frame);
        var length = c.KeyLengthForWorld;
        if (keyScratch.Length < length) keyScratch = new float[Math.Max(length, keyScratch.Length * 2)];
        c.Sync(target, toBody, keyScratch, shapeScratch);
        c.SyncFilter(Layers);
        c.NoteSynced(target == c.Satellite ? c.Transform : target.Object.Transform);
    }

    private void ReleaseSatellite(Collider2D c)
    {
        if (c.Satellite is null) return;
        if (c.Proxy == c.Satellite) c.Detach();
        c.Satellite.Remove();
        c.Satellite = null;
    }

    /// <summary>The nearest live body of this world on <paramref name="start"/> or an ancestor.</summary>
    private Body2D? FindBody(SceneObject start)
    {
        for (var o = start; o is not null; o = o.Parent)
        {
            var body = o.Get<Body2D>();
            if (body?.Native is { Alive: true } proxy && proxy.World == this) return body;
        }
        return null;
    }
}
