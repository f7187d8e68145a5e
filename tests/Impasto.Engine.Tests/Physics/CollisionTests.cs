/*
 * Checks which bodies collide, what the two sides are told about it, and how a kinematic body
 * pushes a dynamic one. Contact reports are gathered by ContactLog components, while the layer
 * tests judge mainly by height: a crate that is held stays near 0.5 and one that is let through
 * drops below the floor. Some layer rules are set before the bodies meet and others while they
 * already rest, since both must take effect.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void Landing_on_the_floor_reports_one_entry_with_an_upward_normal_and_leaving_it_reports_one_exit()
    {
        var rig = new PhysicsRig();
        var floor = rig.Floor(top: 0f).Add<ContactLog>();
        var crate = rig.Box("Crate", new Vector2(0f, 1f), Vector2.One, BodyType2D.Dynamic);
        var log = crate.Add<ContactLog>();
        rig.RunSeconds(1);
        Assert.Equal(["hit:Floor"], log.Lines);
        Assert.Equal(["hit:Crate"], floor.Lines);
        var landing = log.Collisions[0];
        Assert.Same(crate.Get<BoxCollider2D>(), landing.Collider);
        Assert.Equal(0f, landing.Normal.X, 1e-4f);
        // The normal points towards the object being told: up for the crate that landed, down for
        // the floor beneath it.
        Assert.Equal(1f, landing.Normal.Y, 1e-4f);
        Assert.Equal(-1f, floor.Collisions[0].Normal.Y, 1e-4f);

        crate.Get<Body2D>()!.Velocity = new Vector2(0f, 5f);
        // At 5 units per second upwards the crate stays airborne for about a second, so ten ticks
        // record the parting without a second landing.
        rig.Run(10);
        Assert.Equal(["hit:Floor", "parted:Floor"], log.Lines);
    }

    [Fact]
    public void Layers_the_matrix_keeps_apart_pass_through_each_other()
    {
        var rig = new PhysicsRig();
        rig.Physics.SetLayerCollision(2, 6, false);
        rig.Floor(top: 0f, layer: 2);
        var ghost = rig.Box("Ghost", new Vector2(0f, 1f), Vector2.One, BodyType2D.Dynamic, layer: 6);
        var crate = rig.Box("Crate", new Vector2(3f, 1f), Vector2.One, BodyType2D.Dynamic, layer: 7);
        var log = ghost.Add<ContactLog>();
        rig.RunSeconds(1);
        // One second of free fall takes the ghost from 1 to about -3.9, well past the limit, while
        // the crate on layer 7 shows that the floor does hold others.
        Assert.True(ghost.Transform.Position.Y < -2f, $"the ghost fell through to {ghost.Transform.Position.Y}");
        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.51f);
        Assert.Empty(log.Lines);
        // The pair was set as (2, 6) and is read as (6, 2), so the order of the layers must not
        // matter.
        Assert.False(rig.Physics.GetLayerCollision(6, 2));

        // Moving a resting crate onto the ghost's layer drops it too.
        crate.Layer = 6;
        rig.RunSeconds(0.5);
        Assert.True(crate.Transform.Position.Y < 0f);
    }

    [Theory]
    [InlineData(31, 31, true)]
    [InlineData(31, 0, true)]
    [InlineData(0, 31, false)]
    public void The_top_layer_collides_like_any_other(int floorLayer, int crateLayer, bool collide)
    {
        var rig = new PhysicsRig();
        rig.Physics.SetLayerCollision(floorLayer, crateLayer, collide);
        rig.Floor(top: 0f, layer: floorLayer);
        var crate = rig.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, BodyType2D.Dynamic, layer: crateLayer);
        rig.RunSeconds(0.5);
        // Half a second of free fall is about 1.2 units, so 0.4 clearly separates a held crate
        // from a dropped one.
        Assert.Equal(collide, crate.Transform.Position.Y > 0.4f);
    }

    [Fact]
    public void Closing_the_matrix_while_bodies_rest_lets_them_fall()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f, layer: 2);
        var crate = rig.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, BodyType2D.Dynamic, layer: 3);
        rig.RunSeconds(0.5);
        Assert.InRange(crate.Transform.Position.Y, 0.49f, 0.51f);
        // The crate is already at rest in contact with the floor, so closing the pair must also
        // end that existing contact.
        rig.Physics.SetLayerCollision(3, 2, false);
        rig.RunSeconds(0.5);
        Assert.True(crate.Transform.Position.Y < 0f);
    }

    [Fact]
    public void The_host_settings_give_every_new_scene_its_layer_matrix_and_gravity()
    {
        var settings = new PhysicsSettings { Gravity = new Vector2(0f, -20f) };
        settings.SetLayerCollision(2, 6, false);
        var rig = new PhysicsRig(settings);
        Assert.False(rig.Physics.GetLayerCollision(2, 6));
        // A pair that was never set collides by default.
        Assert.True(rig.Physics.GetLayerCollision(2, 5));
        Assert.Equal(new Vector2(0f, -20f), rig.Physics.Gravity);
        // A scene's own change stays in the scene.
        rig.Physics.SetLayerCollision(1, 1, false);
        Assert.True(settings.GetLayerCollision(1, 1));
    }

    [Fact]
    public void A_kinematic_mover_pushes_a_dynamic_box_and_arrives_exactly()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        var crate = rig.Box("Crate", new Vector2(1f, 0.5f), Vector2.One, BodyType2D.Dynamic);
        var pusher = rig.Box("Pusher", new Vector2(-1f, 0.6f), new Vector2(1f, 1f), BodyType2D.Kinematic);
        var body = pusher.Get<Body2D>()!;
        // Each tick aims 0.05 ahead of the current position, so 40 ticks cover 2 units, from -1 to
        // 1.
        rig.BeforeEachTick(() => body.MovePosition(body.Position + new Vector2(0.05f, 0f)));
        rig.Run(40);
        Assert.Equal(1f, pusher.Transform.Position.X, 1e-4f);
        // The move must leave no speed behind, or the pusher would coast on once the calls stop.
        Assert.Equal(Vector2.Zero, body.Velocity);
        // The two half widths add up to 1, so a pusher at 1 puts the crate near 2; the limit
        // leaves room for slight overlap.
        Assert.True(crate.Transform.Position.X > 1.9f, $"crate at {crate.Transform.Position.X}");
    }
}
