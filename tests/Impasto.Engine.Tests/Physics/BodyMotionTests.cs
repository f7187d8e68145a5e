/*
 * Checks how dynamic bodies move under gravity, forces, impulses and constraints. Each test builds
 * its own PhysicsRig, sets a body up, steps the simulation where motion is needed and compares the
 * result with the value worked out by hand. The tests share no state, so their order does not
 * matter.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

public sealed class BodyMotionTests
{
    [Fact]
    public void A_dynamic_box_settles_on_a_static_floor_without_sinking_or_jitter()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        var box = rig.Box("Crate", new Vector2(0f, 2f), new Vector2(1f, 1f), BodyType2D.Dynamic);
        // The crate drops 1.5 units, which takes about 0.55 s, so two seconds leave time for it to
        // come to rest before sampling.
        rig.RunSeconds(2);
        var samples = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            rig.Run(1);
            samples.Add(box.Transform.Position.Y);
        }
        // Resting height is half the box above the floor top, give or take Aether's allowed overlap.
        Assert.All(samples, y => Assert.InRange(y, 0.5f - 0.01f, 0.5f + 0.005f));
        // The range above would still accept a small bounce inside its band; the spread catches
        // that.
        Assert.True(samples.Max() - samples.Min() < 1e-3f, $"jitter {samples.Max() - samples.Min()}");
        Assert.True(MathF.Abs(box.Get<Body2D>()!.Velocity.Y) < 0.01f);
    }
}

public sealed class BodyForceTests
{
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(2f, 1f)]
    public void A_constant_force_accelerates_a_body_by_force_over_mass(float mass, float expectedSpeed)
    {
        var rig = new PhysicsRig();
        var o = rig.Scene.Create("Kite");
        var body = o.Add<Body2D>();
        // Without gravity the force is the sole acceleration: 2 / 1 = 2 and 2 / 2 = 1, reached as
        // speed after one second.
        body.GravityScale = 0f;
        body.Mass = mass;
        o.Add<CircleCollider2D>().Radius = 0.25f;
        o.Add<ConstantForce2D>().Force = new Vector2(2f, 0f);
        rig.RunSeconds(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-3f);
        Assert.Equal(0f, body.Velocity.Y, 1e-6f);
        // Distance under constant acceleration, ½·a·t², within the integrator's one-step lead.
        Assert.InRange(o.Transform.Position.X, 0.5f * expectedSpeed, 0.5f * expectedSpeed * 1.02f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void Gravity_scale_multiplies_the_pull(float scale)
    {
        var rig = new PhysicsRig();
        var body = rig.Circle("Ball", Vector2.Zero, 0.25f, BodyType2D.Dynamic).Get<Body2D>()!;
        body.GravityScale = scale;
        rig.RunSeconds(1);
        // Starting from rest, speed after one second equals the acceleration: scale 0.5 gives
        // -4.905, and -1 makes the ball rise at 9.81.
        Assert.Equal(-9.81f * scale, body.Velocity.Y, 1e-3f);
    }

    [Fact]
    public void An_impulse_changes_velocity_at_once_by_impulse_over_mass()
    {
        var rig = new PhysicsRig();
        var body = rig.Circle("Ball", Vector2.Zero, 0.25f, BodyType2D.Dynamic).Get<Body2D>()!;
        body.Mass = 4f;
        body.AddForce(new Vector2(8f, 0f), ForceMode2D.Impulse);
        // Read with no step run, so the impulse must act immediately: 8 / 4 = 2.
        Assert.Equal(2f, body.Velocity.X, 1e-5f);
    }

    [Fact]
    public void Frozen_axes_and_rotation_hold_against_gravity_and_spin()
    {
        var rig = new PhysicsRig();
        var o = rig.Box("Slider", new Vector2(0f, 5f), Vector2.One, BodyType2D.Dynamic);
        var body = o.Get<Body2D>()!;
        body.Constraints = RigidbodyConstraints2D.FreezePositionY | RigidbodyConstraints2D.FreezeRotation;
        body.Velocity = new Vector2(1f, 3f);
        body.AngularVelocity = 90f;
        rig.RunSeconds(1);
        // Compared exactly, because a frozen axis may not drift at all; the free X axis gets a
        // tolerance.
        Assert.Equal(5f, o.Transform.Position.Y);
        Assert.Equal(1f, o.Transform.Position.X, 1e-3f);
        Assert.Equal(0f, body.Rotation);
        Assert.Equal(Quaternion.Identity, o.Transform.Rotation);
    }
}
