/*
 * Checks that switching a collider or a whole object off and on disturbs neither the motion nor,
 * for an unchanged shape, the fixture. Fall plays the same drop twice per case, once with the old
 * shield switched back on and once with a new one in its place, and the end states must be equal.
 * That comparison needs both runs to take the same number of steps at each stage.
 */
using System.Numerics;
using Impasto.Engine.Physics;
using nkast.Aether.Physics2D.Dynamics;

namespace Impasto.Engine.Tests.Physics;

/// <summary>A solid shape of a body switched off and on again, as a boss's body box between its attacks.</summary>
public sealed class ColliderReenableTests
{
    private static readonly Vector2 ShieldSize = new(0.5f, 2f);
    /// <summary>
    /// Puts the shield from x = 0.5 to 1, beside the unit box and reaching half a unit below it, so
    /// its shape affects how the body lands.
    /// </summary>
    private static readonly Vector2 ShieldOffset = new(0.75f, 0f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_solid_shape_switched_back_on_moves_its_body_to_the_bit_as_a_new_one_and_keeps_its_fixture_while_unchanged(bool resizedWhileOff)
    {
        var size = resizedWhileOff ? ShieldSize * 1.5f : ShieldSize;
        var (kept, before, after) = Fall(size, switchBackOn: true);
        var (_, _, built) = Fall(size, switchBackOn: false);

        Assert.Equal(built.State, after.State);
        // Changed size calls for a new fixture; an unchanged shape must get its old one back.
        if (resizedWhileOff) Assert.NotSame(before, after.Fixture);
        else Assert.Same(before, after.Fixture);
        Assert.True(kept.IsInWorld);
    }

    [Fact]
    public void An_object_switched_off_mid_fall_keeps_its_body_and_shape_and_falls_on_as_it_was_when_switched_on()
    {
        var rig = new PhysicsRig();
        rig.Floor();
        var boxer = rig.Box("Boxer", new Vector2(0f, 3f), Vector2.One, BodyType2D.Dynamic);
        var body = boxer.Require<Body2D>();
        var box = boxer.Require<BoxCollider2D>();
        rig.Run(5);
        // Taken in mid-fall, before the object goes off, as the state it must resume from.
        var (native, fixture, falling) = (body.Native, Assert.Single(box.Fixtures), body.Velocity);

        boxer.SetActive(false);
        rig.Run(3);
        // The transform still has its position while inactive, so a miss here means that the shape
        // has left the queries.
        Assert.Null(rig.Physics.OverlapPoint(new Vector2(boxer.Transform.Position.X, boxer.Transform.Position.Y), LayerMask.Everything));
        boxer.SetActive(true);

        // Checked before the next step, because gravity would change the velocity.
        Assert.Same(native, body.Native);
        Assert.Equal(falling, body.Velocity);
        rig.Run(90);
        Assert.Same(fixture, Assert.Single(box.Fixtures));
        Assert.Equal(0.5f, boxer.Transform.Position.Y, 0.02f);
    }

    // A box body falls onto the floor; its offset shield goes off mid-fall and comes back, either the
    // same collider switched on again or a new one with the shape it has then.
    private static (BoxCollider2D Shield, Fixture Before, (Fixture Fixture, (Vector3, Vector2, float) State) After) Fall(Vector2 size, bool switchBackOn)
    {
        var rig = new PhysicsRig();
        rig.Floor();
        var boxer = rig.Box("Boxer", new Vector2(0f, 3f), Vector2.One, BodyType2D.Dynamic);
        var shield = boxer.Add<BoxCollider2D>();
        shield.Size = ShieldSize;
        shield.Offset = ShieldOffset;
        rig.Run(5);
        var before = Assert.Single(shield.Fixtures);

        shield.Enabled = false;
        rig.Run(3);
        if (switchBackOn)
        {
            // Resized while still off, so the collider has to notice the change when it is
            // switched on.
            shield.Size = size;
            shield.Enabled = true;
        }
        else
        {
            // The first shield stays on the object, disabled, and only the new one takes part in
            // the landing.
            shield = boxer.Add<BoxCollider2D>();
            shield.Size = size;
            shield.Offset = ShieldOffset;
        }
        rig.Run(90);

        var body = boxer.Require<Body2D>();
        return (shield, before, (Assert.Single(shield.Fixtures), (boxer.Transform.Position, body.Velocity, body.AngularVelocity)));
    }
}
