/*
 * Lets a crate fall asleep on a floor, disturbs it, and checks that it moves again. The theory
 * applies one Change per run to the floor, the layer rules or gravity and measures how far the
 * crate travels; the last test pushes the crate directly. Both first assert that the body sleeps,
 * since a crate still awake would move anyway and prove nothing.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

/// <summary>Bodies at rest sleep; anything that changes under them must wake them.</summary>
public sealed class SleepTests
{
    public enum Change
    {
        FloorDestroyed,
        FloorDisabled,
        FloorMovedByCode,
        FloorShrunk,
        LayersClosed,
        GravityTurned,
    }

    [Theory]
    [InlineData(Change.FloorDestroyed)]
    [InlineData(Change.FloorDisabled)]
    [InlineData(Change.FloorMovedByCode)]
    [InlineData(Change.FloorShrunk)]
    [InlineData(Change.LayersClosed)]
    [InlineData(Change.GravityTurned)]
    public void A_sleeping_crate_wakes_when_its_support_changes(Change change)
    {
        var rig = new PhysicsRig();
        // Floor and crate get layers of their own so that LayersClosed can switch off just this
        // pair.
        var floor = rig.Box("Floor", new Vector2(0f, -0.5f), new Vector2(4f, 1f), layer: 2);
        var crate = rig.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, BodyType2D.Dynamic, layer: 3);
        var body = crate.Get<Body2D>()!;
        rig.RunSeconds(2);
        Assert.False(body.IsAwake);
        var restingY = crate.Transform.Position.Y;
        switch (change)
        {
            case Change.FloorDestroyed: rig.Scene.Destroy(floor); break;
            case Change.FloorDisabled: floor.Get<BoxCollider2D>()!.Enabled = false; break;
            // The floor then spans x from 8 to 12, well clear of the crate at x = 0.
            case Change.FloorMovedByCode: floor.Transform.Position = new Vector3(10f, -0.5f, 0f); break;
            // The box shrinks about its centre at y = −0.5, so its top drops from 0 to −0.25. This
            // is the smallest move of the six and sets the limit of 0.2 below.
            case Change.FloorShrunk: floor.Get<BoxCollider2D>()!.Size = new Vector2(4f, 0.5f); break;
            case Change.LayersClosed: rig.Physics.SetLayerCollision(2, 3, false); break;
            default: rig.Physics.Gravity = new Vector2(0f, 9.81f); break;
        }
        rig.RunSeconds(0.5);
        // The absolute value is needed because turned gravity lifts the crate, while the other
        // changes let it drop.
        var moved = MathF.Abs(crate.Transform.Position.Y - restingY);
        Assert.True(moved > 0.2f, $"the crate moved only {moved} m");
    }

    [Fact]
    public void A_push_wakes_a_sleeping_body()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        var body = rig.Box("Crate", new Vector2(0f, 0.5f), Vector2.One, BodyType2D.Dynamic).Get<Body2D>()!;
        rig.RunSeconds(2);
        Assert.False(body.IsAwake);
        body.AddForce(new Vector2(0f, 30f), ForceMode2D.Impulse);
        // Checked before any tick runs: the push itself has to wake the body, not the next step.
        Assert.True(body.IsAwake);
        rig.Run(10);
        // The centre rested near y = 0.5, so passing 1 means the impulse really carried the crate
        // upwards.
        Assert.True(body.Position.Y > 1f);
    }
}
