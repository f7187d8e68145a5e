using Impasto.Engine.Core;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Impasto.Engine.Physics;

// Contact notifications. Solid contacts come from Aether's touching contacts; trigger overlaps
// from our own pass, because Aether only makes contacts when one body is dynamic and a trigger
// must also notice a kinematic shot meeting the ground or a moving hit box meeting a statue.
// Each step's pairs are diffed against the last step's, so a collider removed while overlapping
// is reported as left, and a shape rebuilt in place is not reported at all.
public sealed partial class PhysicsWorld2D
{
    private readonly ContactPairSet triggerPairs = new();
    private readonly ContactPairSet collisionPairs = new();
    private readonly TriggerBroadPhase triggers = new();
    // Room from the start for a fight's worth of meetings, so a crowded moment mid-fight does not grow it.
    private readonly List<(TriggerEntry A, TriggerEntry B)> triggerCandidates = new(128);

    /// <summary>Gives the per-step lists room for every collider the scene now holds, parked ones too, so the first crowded step grows none of them.</summary>
    private void PrepareRoom()
    {
        var fixtures = 0;
        foreach (var c in colliders) fixtures += c.Fixtures.Count;
        fixtureScratch.EnsureCapacity(fixtures);
        hitScratch.EnsureCapacity(fixtures);
        pending.EnsureCapacity(colliders.Count);
        triggerPairs.Reserve(fixtures);
        collisionPairs.Reserve(fixtures);
        triggers.Reserve(colliders);
    }

    private void CollectCollisions()
    {
        collisionPairs.BeginPass();
        var head = Native.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || !contact.Enabled) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) continue;
            if (a.IsTrigger || b.IsTrigger) continue;
            contact.GetWorldManifold(out var normal, out var points);
            var point = contact.Manifold.PointCount > 1 ? (points[0] + points[1]) * 0.5f : points[0];
            collisionPairs.Add(ContactPair.Of(a, b, PhysicsMath.ToNumerics(normal), PhysicsMath.ToNumerics(point)));
        }
        collisionPairs.EndPass();
    }

    private void CollectTriggers()
    {
        triggerPairs.BeginPass();
        triggers.Build(colliders);
        // Area against area: only layers that collide are swept against each other.
        triggerCandidates.Clear();
        triggers.FindPairs(Layers, triggerCandidates);
        foreach (var (a, b) in triggerCandidates) TestTriggerPair(a.Collider, a.Fixture, b.Collider, b.Fixture);
        triggerCandidates.Clear();
        // Area against solid shape: the solids are what Aether's tree now holds.
        for (var layer = 0; layer < LayerCollisionMatrix.LayerCount; layer++)
        {
            foreach (var entry in triggers.Layer(layer))
            {
                var box = new AABB(new AetherVector2(entry.MinX, entry.MinY), new AetherVector2(entry.MaxX, entry.MaxY));
                QueryFixtures(box);
                foreach (var candidate in fixtureScratch)
                {
                    if (candidate.Tag is Collider2D { IsTrigger: false } other) TestTriggerPair(entry.Collider, entry.Fixture, other, candidate);
                }
            }
        }
        fixtureScratch.Clear();
        triggerPairs.EndPass();
    }

    private void TestTriggerPair(Collider2D trigger, Fixture fixture, Collider2D other, Fixture candidate)
    {
        if (other == trigger) return;
        if (other.BodyAtSync is not null && other.BodyAtSync == trigger.BodyAtSync) return;
        if (!Layers.Get(trigger.SceneObject.Layer, other.SceneObject.Layer)) return;
        // Our own exact test: Aether's allocates on every call.
        var count = LoadShape(fixture, triggerShapeScratch, out var radius);
        if (count == 0) return;
        var otherCount = LoadShape(candidate, out var otherRadius);
        if (otherCount == 0 || !Convex2D.Overlap(triggerShapeScratch.AsSpan(0, count), radius, fixtureShapeScratch.AsSpan(0, otherCount), otherRadius)) return;
        triggerPairs.Add(ContactPair.Of(trigger, other, Vector2.Zero, Vector2.Zero));
    }

    private void DeliverTriggers() => Deliver(triggerPairs, isTrigger: true);

    private void DeliverCollisions() => Deliver(collisionPairs, isTrigger: false);

    /// <summary>Walks this step's and last step's sorted pairs side by side and tells both sides what changed.</summary>
    private static void Deliver(ContactPairSet pairs, bool isTrigger)
    {
        var now = pairs.Current;
        var before = pairs.Previous;
        int i = 0, j = 0;
        while (i < now.Count || j < before.Count)
        {
            if (j >= before.Count || (i < now.Count && now[i].Key < before[j].Key))
            {
                Tell(now[i++], ContactPhase.Entered, isTrigger);
            }
            else if (i >= now.Count || before[j].Key < now[i].Key)
            {
                Tell(before[j++], ContactPhase.Left, isTrigger);
            }
            else
            {
                Tell(now[i++], ContactPhase.Stayed, isTrigger);
                j++;
            }
        }
    }

    private static void Tell(in ContactPair pair, ContactPhase phase, bool isTrigger)
    {
        // A pooled copy taken again has a new number: what its last life touched is not its news.
        if (pair.A.Id == (int)(pair.Key >> 32)) TellSide(pair.A, pair.B, -pair.Normal, pair.Point, phase, isTrigger);
        if (pair.B.Id == (int)(uint)pair.Key) TellSide(pair.B, pair.A, pair.Normal, pair.Point, phase, isTrigger);
    }

    /// <summary>Tells the collider's object, and its body's object when that is another one.</summary>
    private static void TellSide(Collider2D self, Collider2D other, Vector2 normal, Vector2 point, ContactPhase phase, bool isTrigger)
    {
        // A destroyed collider has no one left to tell; its partner still hears that it left.
        if (self.IsDestroyed) return;
        var own = self.SceneObject;
        TellObject(own, self, other, normal, point, phase, isTrigger);
        var bodyObject = self.AttachedBody?.SceneObject;
        if (bodyObject is not null && bodyObject != own) TellObject(bodyObject, self, other, normal, point, phase, isTrigger);
    }

    private static void TellObject(SceneObject target, Collider2D self, Collider2D other, Vector2 normal, Vector2 point, ContactPhase phase, bool isTrigger)
    {
        if (!target.ActiveInHierarchy) return;
        var behaviours = target.Behaviours;
        // Index loop: a handler may add behaviours to its object.
        for (var k = 0; k < behaviours.Count; k++)
        {
            var b = behaviours[k];
            if (!b.IsActiveAndEnabled) continue;
            if (isTrigger)
            {
                if (b is not ITriggerHandler2D handler) continue;
                switch (phase)
                {
                    case ContactPhase.Entered: handler.OnTriggerEntered(other); break;
                    case ContactPhase.Stayed: handler.OnTriggerStayed(other); break;
                    default: handler.OnTriggerLeft(other); break;
                }
            }
            else
            {
                if (b is not ICollisionHandler2D handler) continue;
                var collision = new Collision2D(self, other, normal, point);
                switch (phase)
                {
                    case ContactPhase.Entered: handler.OnCollisionEntered(collision); break;
                    case ContactPhase.Stayed: handler.OnCollisionStayed(collision); break;
                    default: handler.OnCollisionLeft(collision); break;
                }
            }
        }
    }
}
