/*
 * Checks that a collider left unchanged for many steps still reacts to its next change. The single
 * test puts a box on a child of a kinematic body, lets it stand, makes one change, runs one step
 * and then queries twice: the box must be found where it now belongs and no longer where, or on
 * the layer on which, it used to be. Each change runs for a solid shape and for a trigger.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

/// <summary>Colliders that stood still for a while and then change: the step that skips unchanged ones must still see each change.</summary>
public sealed class ColliderSyncTests
{
    /// <summary>
    /// A new value needs its own case in the switch and its own data rows; without a case, probe
    /// and mask keep their starting values and nothing new is tested.
    /// </summary>
    public enum Change
    {
        MoveObject,
        MoveParent,
        ScaleParent,
        Reparent,
        ChangeLayer,
        DisableParentBody,
    }

    [Theory]
    [InlineData(Change.MoveObject, false)]
    [InlineData(Change.MoveObject, true)]
    [InlineData(Change.MoveParent, false)]
    [InlineData(Change.MoveParent, true)]
    [InlineData(Change.ScaleParent, false)]
    [InlineData(Change.ScaleParent, true)]
    [InlineData(Change.Reparent, false)]
    [InlineData(Change.Reparent, true)]
    [InlineData(Change.ChangeLayer, false)]
    [InlineData(Change.ChangeLayer, true)]
    [InlineData(Change.DisableParentBody, false)]
    [InlineData(Change.DisableParentBody, true)]
    public void A_change_after_steps_standing_still_is_seen_by_the_next_query(Change change, bool trigger)
    {
        var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        var holder = rig.Scene.Create("Holder");
        holder.Add<Body2D>().Type = BodyType2D.Kinematic;
        var elsewhere = rig.Scene.Create("Elsewhere");
        elsewhere.Transform.Position = new Vector3(20f, 0f, 0f);
        var o = holder.CreateChild("Shape");
        o.Layer = 1;
        var box = o.Add<BoxCollider2D>();
        box.Size = Vector2.One;
        box.IsTrigger = trigger;
        rig.Run(30);
        var onLayer = LayerMask.Of(1);
        Assert.Same(box, rig.Physics.OverlapPoint(Vector2.Zero, onLayer));

        var probe = Vector2.Zero;
        var mask = onLayer;
        switch (change)
        {
            case Change.MoveObject:
                // Moves the child alone, so the shape shifts relative to a body that stays put.
                o.Transform.Position = new Vector3(5f, 0f, 0f);
                probe = new Vector2(5f, 0f);
                break;
            case Change.MoveParent:
                holder.Transform.Position = new Vector3(0f, 5f, 0f);
                probe = new Vector2(0f, 5f);
                break;
            case Change.ScaleParent:
                holder.Transform.LocalScale = new Vector3(4f, 4f, 1f);
                // Scaling by 4 takes the half size from 0.5 to 2, so 1.5 lies inside the grown box
                // only, while the 3 used below lies outside it.
                probe = new Vector2(1.5f, 1.5f);
                break;
            case Change.Reparent:
                // Keeping the local position of zero makes the shape jump to the new parent at x =
                // 20, away from the body it belonged to.
                o.Transform.SetParent(elsewhere.Transform, keepWorldPosition: false);
                probe = new Vector2(20f, 0f);
                break;
            case Change.ChangeLayer:
                o.Layer = 2;
                mask = LayerMask.Of(2);
                break;
            case Change.DisableParentBody:
                // With the body off, the collider has to follow its parent's transform without a
                // body to carry it.
                holder.Get<Body2D>()!.Enabled = false;
                holder.Transform.Position = new Vector3(0f, -5f, 0f);
                probe = new Vector2(0f, -5f);
                break;
        }
        rig.Run(1);

        Assert.Same(box, rig.Physics.OverlapPoint(probe, mask));
        // The old spot must now be empty on the old layer. The grown box still covers the origin,
        // so that case probes a point beyond its edge.
        if (probe != Vector2.Zero || mask != onLayer) Assert.Null(rig.Physics.OverlapPoint(change == Change.ScaleParent ? new Vector2(3f, 3f) : Vector2.Zero, onLayer));
    }
}
