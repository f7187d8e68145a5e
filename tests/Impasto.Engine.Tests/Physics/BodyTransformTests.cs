/*
 * Checks that a body and its object's transform stay in agreement, whichever side changes.
 * Simulated motion must come back to the transform without harming depth, parent offset or a turn
 * the 2D simulation cannot express, while moves and scales made by code must reach the body and
 * its fixtures. The later tests follow a body through attaching, switching off, copying and a
 * scene load. Several compare fixture or native body references, since reuse or separation is part
 * of what is promised. The scene load test drives a GameWorld through a HeadlessHost; the others
 * use a fresh PhysicsRig.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

public sealed class BodyTransformTests
{
    /// <summary>
    /// This turn sends +x to -x and +z to -z, so it faces an object the other way, which a turn
    /// about z alone cannot do.
    /// </summary>
    private static readonly Quaternion HalfTurnAboutUp = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    [Fact]
    public void A_spinning_body_turns_about_z_and_keeps_a_half_turn_about_the_vertical_axis_and_its_depth()
    {
        var rig = new PhysicsRig();
        rig.Physics.Gravity = Vector2.Zero;
        var boss = rig.Box("Boss", Vector2.Zero, new Vector2(2f, 1f), BodyType2D.Dynamic);
        boss.Transform.Position = new Vector3(0f, 0f, 3f);
        boss.Transform.Rotation = HalfTurnAboutUp;
        var body = boss.Get<Body2D>()!;
        body.AngularVelocity = 90f;
        rig.RunSeconds(1);
        Assert.Equal(90f, body.Rotation, 0.5f);
        // Exact, because the simulation has no z axis: writing the position back must leave the
        // depth as it was set.
        Assert.Equal(3f, boss.Transform.Position.Z);
        // Still mirrored: local +x points to world −x turned by 90°, i.e. straight down.
        var right = Vector3.Transform(Vector3.UnitX, boss.Transform.Rotation);
        Assert.Equal(0f, right.X, 1e-2f);
        Assert.Equal(-1f, right.Y, 1e-2f);
        // A spin about z cannot move the z axis, so a forward of -1 shows that the half turn
        // survived the write-back.
        var forward = Vector3.Transform(Vector3.UnitZ, boss.Transform.Rotation);
        Assert.Equal(-1f, forward.Z, 1e-3f);
    }

    [Fact]
    public void A_frozen_body_turned_by_code_keeps_the_turn_it_was_given()
    {
        var rig = new PhysicsRig();
        var boss = rig.Box("Boss", Vector2.Zero, Vector2.One, BodyType2D.Kinematic);
        boss.Get<Body2D>()!.Constraints = RigidbodyConstraints2D.FreezeRotation;
        // These steps let the body settle on its first rotation, so the turn below arrives as a
        // later change; the two steps after it would expose a write-back that overwrites it.
        rig.Run(2);
        boss.Transform.Rotation = HalfTurnAboutUp;
        rig.Run(2);
        Assert.Equal(HalfTurnAboutUp, boss.Transform.Rotation);
    }

    [Theory]
    [InlineData(false, null)]
    [InlineData(false, BodyType2D.Kinematic)]
    [InlineData(true, null)]
    [InlineData(true, BodyType2D.Kinematic)]
    public void A_platform_growing_by_scale_keeps_its_fixture_and_lifts_what_rests_on_it(bool circle, BodyType2D? body)
    {
        var rig = new PhysicsRig();
        // Low and wide, so the crate rests on its top whether it is a box or a (scaled) circle.
        var platform = circle ? rig.Circle("Platform", new Vector2(0f, -2f), 2f, body) : rig.Box("Platform", new Vector2(0f, -1f), new Vector2(4f, 2f), body);
        var crate = rig.Box("Crate", new Vector2(0f, 0.6f), Vector2.One, BodyType2D.Dynamic);
        rig.RunSeconds(1);
        var collider = platform.Get<Collider2D>()!;
        var fixture = collider.Fixtures.Single();
        var top = collider.Bounds.Max.Y;

        for (var i = 1; i <= 30; i++)
        {
            // Growth is gradual, up to 1.3 times the size, so the crate is lifted a little per
            // tick. The box top ends at -1 + 1.3 = 0.3 and the circle top at -2 + 2.6 = 0.6, both
            // beyond the 0.25 demanded below.
            var s = 1f + i * 0.01f;
            platform.Transform.LocalScale = new Vector3(s, s, 1f);
            rig.Run(1);
        }
        rig.RunSeconds(1);

        Assert.Same(fixture, collider.Fixtures.Single());
        var grownTop = collider.Bounds.Max.Y;
        Assert.True(grownTop > top + 0.25f, $"the top should rise with the scale ({top} -> {grownTop})");
        // Resting on the grown top, not sunk into it: the broad phase saw the new size.
        Assert.Equal(grownTop + 0.5f, crate.Transform.Position.Y, 0.03f);
    }

    [Fact]
    public void A_negative_x_scale_mirrors_the_collider_without_breaking_or_rebuilding_it()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        var player = rig.Box("Player", new Vector2(0f, 0.9f), new Vector2(0.6f, 1.8f), BodyType2D.Dynamic);
        var box = player.Get<BoxCollider2D>()!;
        // Without an offset, mirroring a box about its own centre would change nothing that the
        // bounds could show.
        box.Offset = new Vector2(0.2f, 0f);
        rig.RunSeconds(1);
        var restingY = player.Transform.Position.Y;
        var fixture = box.Fixtures.Single();

        player.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        rig.RunSeconds(1);
        Assert.InRange(player.Transform.Position.Y, restingY - 0.005f, restingY + 0.005f);
        // The off-centre box moves to the other side, its points moved in place on the same fixture.
        Assert.Same(fixture, box.Fixtures.Single());
        var bounds = box.Bounds;
        Assert.Equal(player.Transform.Position.X - 0.2f, bounds.Center.X, 1e-3f);
        // The size must stay positive under a negative scale: |-1| * 0.6 = 0.6.
        Assert.Equal(0.6f, bounds.Size.X, 1e-3f);

        // With the box centred, a flip changes nothing Aether needs to know.
        box.Offset = Vector2.Zero;
        rig.Run(1);
        // Fetched again after the offset change, so the comparison below judges the flip alone.
        fixture = box.Fixtures.Single();
        player.Transform.LocalScale = Vector3.One;
        rig.Run(1);
        Assert.Same(fixture, box.Fixtures.Single());
    }

    [Fact]
    public void Moving_the_transform_by_code_teleports_the_body()
    {
        var rig = new PhysicsRig();
        var o = rig.Box("Crate", Vector2.Zero, Vector2.One, BodyType2D.Dynamic);
        var body = o.Get<Body2D>()!;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(1f, 0f);
        rig.Run(1);
        o.Transform.Position = new Vector3(10f, 4f, 2f);
        rig.Run(1);
        // The step first takes over the new position, then moves on by 1 / 60 at the kept speed of
        // 1, giving about 10.0167.
        Assert.Equal(10f + 1f / 60f, body.Position.X, 1e-4f);
        Assert.Equal(4f, body.Position.Y, 1e-4f);
        Assert.Equal(2f, o.Transform.Position.Z);
        Assert.Equal(1f, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void SetPosition_moves_body_and_transform_at_once_and_MovePosition_waits_for_the_step()
    {
        var rig = new PhysicsRig();
        var o = rig.Box("Crate", Vector2.Zero, Vector2.One, BodyType2D.Kinematic);
        var body = o.Get<Body2D>()!;
        body.SetPosition(new Vector2(3f, 1f));
        Assert.Equal(new Vector3(3f, 1f, 0f), o.Transform.Position);
        Assert.Equal(new Vector2(3f, 1f), body.Position);
        // No step has run yet, so SetPosition must also have moved the shape that queries see.
        Assert.Equal("Crate", rig.Physics.OverlapPoint(new Vector2(3f, 1f), LayerMask.Everything)?.SceneObject.Name);

        body.MovePosition(new Vector2(4f, 1f));
        // MovePosition leaves the position alone until the step, which then has to land exactly on
        // the target.
        Assert.Equal(new Vector2(3f, 1f), body.Position);
        rig.Run(1);
        Assert.Equal(new Vector2(4f, 1f), body.Position);
        Assert.Equal(new Vector3(4f, 1f, 0f), o.Transform.Position);
    }

    [Fact]
    public void A_child_body_writes_back_through_its_parent()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        var stage = rig.Scene.Create("Stage");
        stage.Transform.Position = new Vector3(5f, 2f, 0f);
        var crate = stage.CreateChild("Crate");
        crate.Add<Body2D>();
        crate.Add<BoxCollider2D>();
        rig.RunSeconds(2);
        Assert.Equal(5f, crate.Transform.Position.X, 1e-3f);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 0.01f);
        // The simulation works in world space, so the write-back has to take off the parent's
        // height: 0.5 - 2 = -1.5.
        Assert.Equal(-1.5f, crate.Transform.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void A_collider_added_before_its_body_joins_the_body()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        var o = rig.Scene.Create("Crate");
        o.Transform.Position = new Vector3(0f, 3f, 0f);
        var box = o.Add<BoxCollider2D>();
        rig.Run(1);
        Assert.Null(box.AttachedBody);
        var body = o.Add<Body2D>();
        // Adding the body takes over the existing collider at once, before any step; otherwise the
        // body would fall without a shape.
        Assert.Same(body, box.AttachedBody);
        rig.RunSeconds(2);
        Assert.Equal(0.5f, o.Transform.Position.Y, 0.01f);
        // Switching the body off releases the collider immediately. The crate is at rest at y =
        // 0.5 by now, which is where the query below looks.
        body.Enabled = false;
        Assert.Null(box.AttachedBody);
        rig.Run(1);
        // Back to a static collider of its own: still there for queries, no longer falling.
        Assert.Same(box, rig.Physics.OverlapPoint(new Vector2(0f, 0.5f), LayerMask.Everything));
    }

    [Fact]
    public void A_body_switched_off_and_on_carries_on_with_its_velocity()
    {
        var rig = new PhysicsRig();
        var body = rig.Circle("Ball", Vector2.Zero, 0.25f, BodyType2D.Dynamic).Get<Body2D>()!;
        body.GravityScale = 0f;
        body.Velocity = new Vector2(2f, 0f);
        rig.Run(10);
        body.Enabled = false;
        // The velocity must stay readable while the body is off, since it is what the body resumes
        // with.
        Assert.Equal(new Vector2(2f, 0f), body.Velocity);
        body.Enabled = true;
        rig.Run(1);
        Assert.Equal(2f, body.Velocity.X, 1e-5f);
    }

    [Fact]
    public void A_spawned_copy_gets_a_body_and_shape_of_its_own()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        var template = rig.Box("Crate", new Vector2(0f, 1f), Vector2.One, BodyType2D.Dynamic);
        rig.Run(1);
        var copy = rig.Scene.Spawn(template, new Vector3(5f, 3f, 0f), Quaternion.Identity);
        // The template has already been through a step and owns a native body; if the copy shared
        // it, two objects would be driven by one simulated body.
        Assert.NotSame(template.Get<Body2D>()!.Native, copy.Get<Body2D>()!.Native);
        rig.RunSeconds(2);
        Assert.Equal(0.5f, template.Transform.Position.Y, 0.01f);
        Assert.Equal(0.5f, copy.Transform.Position.Y, 0.01f);
        Assert.Equal(5f, copy.Transform.Position.X, 1e-3f);
        var found = new List<Collider2D>();
        // The area reaches below the floor's top and across both crates, so the three hits are the
        // floor, the template and the copy, with no stray extra shape.
        Assert.Equal(3, rig.Physics.OverlapAreaAll(new Vector2(-1f, -0.5f), new Vector2(6f, 1f), LayerMask.Everything, found));
    }

    [Fact]
    public void A_body_kept_through_a_scene_load_joins_the_next_scene_physics()
    {
        var catalog = new SceneCatalog();
        SceneObject? ball = null;
        catalog.Add("first", scene =>
        {
            ball = scene.Create("Ball");
            ball.Add<Body2D>();
            ball.Add<CircleCollider2D>();
            // Marks the ball to outlive its scene. That scene has no floor, so the ball is already
            // falling when the next one is loaded.
            Scene.KeepOnLoad(ball);
        });
        catalog.Add("second", scene =>
        {
            var floor = scene.Create("Floor");
            // The floor's top is at -5.5 + 0.5 = -5, so the ball comes to rest with its centre at
            // -4.5.
            floor.Transform.Position = new Vector3(0f, -5.5f, 0f);
            floor.Add<BoxCollider2D>().Size = new Vector2(40f, 1f);
        });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        world.LoadSceneNow(0);
        var host = new Impasto.Engine.Hosting.HeadlessHost(world);
        host.RunTicks(5);
        world.LoadScene(1);
        // A fall of 4.5 units takes just under a second, so 180 ticks leave time to land and
        // settle.
        host.RunTicks(180);
        Assert.Equal(1, world.CurrentScene.Index);
        Assert.Equal(-4.5f, ball!.Transform.Position.Y, 0.01f);
        // Asks the new scene's own physics world, which finds the ball only if its collider has
        // been registered there.
        Assert.NotNull(world.CurrentScene.GetSystem<PhysicsWorld2D>().OverlapPoint(new Vector2(0f, -4.5f), LayerMask.Everything));
    }
}
