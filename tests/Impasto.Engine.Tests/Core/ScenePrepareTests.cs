/*
 * Checks that physics bodies and shapes can be built ahead of time for things that are inactive or
 * switched off, and stay out of queries until they go live. WaitingGroup supplies an inactive
 * group, PrepareInactive builds its shapes, and activation must then reuse those same shapes.
 * Point queries by layer show what the physics world can see, and fixture comparisons show that
 * nothing was rebuilt. The last test checks the same for colliders disabled by a scene builder,
 * without a call to PrepareInactive.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Physics;
using Impasto.Engine.Tests.Physics;

namespace Impasto.Engine.Tests.Core;

public class ScenePrepareTests
{
    // A group waiting inactive, like a flock that joins a fight later: a hit area on its own body, and a solid shape on a body.
    private static (PhysicsRig Rig, SceneObject Group, BoxCollider2D Area, BoxCollider2D Solid) WaitingGroup()
    {
        var rig = new PhysicsRig();
        var group = rig.Scene.Create("Group");
        var bird = group.CreateChild("Bird");
        // The bird and the rock have different layers, so a query masked to one layer can never
        // return the other's collider.
        bird.Layer = 3;
        var area = bird.Add<BoxCollider2D>();
        area.IsTrigger = true;
        area.Size = new Vector2(0.5f, 0.5f);
        var rock = group.CreateChild("Rock");
        rock.Layer = 4;
        rock.Transform.Position = new Vector3(3f, 0f, 0f);
        // With no gravity the rock stays where it was put, so the point queries can use exact
        // positions.
        rock.Add<Body2D>().GravityScale = 0f;
        var solid = rock.Add<BoxCollider2D>();
        solid.Size = Vector2.One;
        group.SetActive(false);
        return (rig, group, area, solid);
    }

    [Fact]
    public void A_prepared_group_builds_its_bodies_at_once_and_wakes_on_them_where_it_now_is_with_its_overlaps_reported()
    {
        var (rig, group, area, solid) = WaitingGroup();
        var target = rig.Box("Target", new Vector2(-4f, 0f), Vector2.One);
        var log = target.Add<ContactLog>();
        rig.Scene.PrepareInactive(group);
        // Counted after preparing; the same count after waking shows that activation adds no
        // bodies.
        var bodies = rig.Physics.Native.BodyList.Count;
        // Each collider must have exactly one fixture, and the pair is kept to compare identity
        // later.
        var fixtures = (Assert.Single(area.Fixtures), Assert.Single(solid.Fixtures));
        rig.Run(2);
        // Bodies exist by now, but queries at the bird's and the rock's places must still find
        // nothing.
        Assert.Null(rig.Physics.OverlapPoint(Vector2.Zero, LayerMask.Of(3)));
        Assert.Null(rig.Physics.OverlapPoint(new Vector2(3f, 0f), LayerMask.Of(4)));

        // Moving the group by -4 puts the bird on the target at -4 and the rock at 3 - 4 = -1, so
        // stale positions from the preparation would make the queries below fail.
        group.Transform.Position = new Vector3(-4f, 0f, 0f);
        group.SetActive(true);
        rig.Run(2);

        Assert.Equal(bodies, rig.Physics.Native.BodyList.Count);
        Assert.Equal(fixtures, (Assert.Single(area.Fixtures), Assert.Single(solid.Fixtures)));
        Assert.Same(area, rig.Physics.OverlapPoint(new Vector2(-4f, 0f), LayerMask.Of(3)));
        Assert.Same(solid, rig.Physics.OverlapPoint(new Vector2(-1f, 0f), LayerMask.Of(4)));
        // The overlap starts on waking and is reported once, though two ticks have run since.
        Assert.Equal(1, log.Count("entered:Bird"));
    }

    [Fact]
    public void A_prepared_collider_is_numbered_when_it_goes_live_so_the_order_of_contacts_is_as_if_it_were_built_then()
    {
        var (rig, group, area, _) = WaitingGroup();
        rig.Scene.PrepareInactive(group);
        // Built after the group was prepared but live before it; a number given at preparation
        // would be lower than this one's.
        var later = rig.Box("Later", new Vector2(8f, 0f), Vector2.One).Require<BoxCollider2D>();
        rig.Run(1);

        group.SetActive(true);
        rig.Run(1);

        Assert.True(area.Id > later.Id);
    }

    [Fact]
    public void A_prepared_group_destroyed_without_ever_waking_leaves_the_world_and_a_live_one_is_left_alone()
    {
        var (rig, group, area, solid) = WaitingGroup();
        rig.Scene.PrepareInactive(group);
        // Destroyed while still inactive, so the shapes must be removed without ever having been
        // live.
        rig.Scene.Destroy(group);
        rig.Run(2);

        Assert.Null(area.PhysicsWorld);
        Assert.Null(solid.PhysicsWorld);
        // The group was the world's only body (kept switched off while it waited inactive).
        Assert.Equal(0, rig.Physics.BodyCount);

        var live = rig.Box("Live", Vector2.Zero, Vector2.One, trigger: true).Require<BoxCollider2D>();
        // Preparing something already active must change nothing: it is not parked, and queries
        // still find it.
        rig.Scene.PrepareInactive(live.SceneObject);
        rig.Run(1);
        Assert.False(live.IsParked);
        Assert.Same(live, rig.Physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
    }

    [Fact]
    public void A_collider_built_switched_off_has_its_shapes_from_the_load_and_only_meets_anything_once_switched_on()
    {
        // A side wall that closes when the fight starts, and a hit area between attacks: both built off.
        BoxCollider2D wall = null!, area = null!;
        var catalog = new SceneCatalog();
        catalog.Add("arena", scene =>
        {
            var ground = scene.Create("Ground");
            ground.Transform.Position = new Vector3(0f, -5f, 0f);
            ground.Add<BoxCollider2D>().Size = Vector2.One;
            wall = scene.Create("Wall").Add<BoxCollider2D>();
            wall.Size = Vector2.One;
            // Switched off inside the builder, so the wall is already off when the scene finishes
            // loading.
            wall.Enabled = false;
            var hit = scene.Create("Hit");
            hit.Transform.Position = new Vector3(3f, 0f, 0f);
            area = hit.Add<BoxCollider2D>();
            area.Size = Vector2.One;
            area.IsTrigger = true;
            area.Enabled = false;
        });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        var physics = world.CurrentScene.GetSystem<PhysicsWorld2D>();
        // Read before the first tick, which shows that the load itself made the shapes.
        var shapes = (Assert.Single(wall.Fixtures), Assert.Single(area.Fixtures));
        host.RunTicks(1);
        // The wall stands at the origin and the hit area at x = 3; while off, neither may answer a
        // query.
        Assert.Null(physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
        Assert.Null(physics.OverlapPoint(new Vector2(3f, 0f), LayerMask.Everything));

        wall.Enabled = true;
        area.Enabled = true;
        host.RunTicks(1);

        Assert.Same(wall, physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
        Assert.Same(area, physics.OverlapPoint(new Vector2(3f, 0f), LayerMask.Everything));
        // The same fixtures as after the load: switching on must not rebuild them.
        Assert.Equal(shapes, (Assert.Single(wall.Fixtures), Assert.Single(area.Fixtures)));
    }
}
