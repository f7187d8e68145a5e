/*
 * Checks BoxCast and Raycast against fixed shapes, where a hit carries distance, contact point,
 * surface normal and collider, and a miss is null. Every query runs straight after the shapes are
 * made, with no step in between, so new colliders must be visible to casts at once.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

public sealed class CastTests
{
    /// <summary>
    /// Full width and height, not half extents, which is why the tests halve it to find an edge.
    /// </summary>
    private static readonly Vector2 Feet = new(0.8f, 0.1f);

    [Theory]
    [InlineData(0.02f, 0.03f, true)]
    [InlineData(0.1f, 0.03f, false)]
    [InlineData(0.0f, 0.03f, true)]
    [InlineData(-0.004f, 0.03f, true)]
    public void A_swept_box_finds_the_floor_just_below(float gap, float sweep, bool hits)
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f);
        // The cast starts from the box's centre, so half its height is added to put the bottom
        // edge at the gap: 0.02 + 0.05 = 0.07.
        var origin = new Vector2(0.3f, gap + Feet.Y / 2f);
        var hit = rig.Physics.BoxCast(origin, Feet, 0f, -Vector2.UnitY, sweep, LayerMask.Everything);
        Assert.Equal(hits, hit.HasValue);
        if (hit is not { } h) return;
        // A box that starts 0.004 inside the floor still hits, with its distance held at zero
        // instead of going negative.
        Assert.Equal(Math.Max(gap, 0f), h.Distance, 1e-4f);
        Assert.Equal(Vector2.UnitY, h.Normal);
        Assert.Equal(0f, h.Point.Y, 1e-4f);
        Assert.InRange(h.Point.X, origin.X - Feet.X / 2f, origin.X + Feet.X / 2f);
    }

    [Fact]
    public void A_swept_box_skips_colliders_off_the_mask_and_reports_the_nearest()
    {
        var rig = new PhysicsRig();
        rig.Floor(top: 0f, layer: 8);
        rig.Box("Step", new Vector2(2f, 0.25f), new Vector2(1f, 0.5f), layer: 9);
        var origin = new Vector2(2f, 2f);
        var nearest = rig.Physics.BoxCast(origin, Feet, 0f, -Vector2.UnitY, 5f, LayerMask.Everything);
        Assert.Equal("Step", nearest?.Collider.SceneObject.Name);
        // The step's top is at 0.25 + 0.25 = 0.5 and the box's underside at 1.95, so the sweep
        // covers 1.45. With the step masked out below, it covers the full 1.95 to the floor.
        Assert.Equal(2f - 0.05f - 0.5f, nearest!.Value.Distance, 1e-4f);
        var groundOnly = rig.Physics.BoxCast(origin, Feet, 0f, -Vector2.UnitY, 5f, LayerMask.Of(8));
        Assert.Equal("Floor", groundOnly?.Collider.SceneObject.Name);
        Assert.Equal(2f - 0.05f, groundOnly!.Value.Distance, 1e-4f);
    }

    [Fact]
    public void A_swept_box_meets_a_circle_at_its_rim()
    {
        var rig = new PhysicsRig();
        rig.Circle("Ball", new Vector2(0f, 0f), 1f);
        // Sliding right at the ball's height, the box's right face meets the rim at x = -1.
        var hit = rig.Physics.BoxCast(new Vector2(-3f, 0f), new Vector2(1f, 0.2f), 0f, Vector2.UnitX, 5f, LayerMask.Everything);
        Assert.NotNull(hit);
        // The right face starts at -3 + 0.5 = -2.5, and the rim is 1.5 further on.
        Assert.Equal(1.5f, hit.Value.Distance, 1e-3f);
        Assert.Equal(-Vector2.UnitX, hit.Value.Normal);
        // Passing just over the top, the corner clips the rim off-centre.
        var corner = rig.Physics.BoxCast(new Vector2(-3f, 1.05f), new Vector2(1f, 0.2f), 0f, Vector2.UnitX, 5f, LayerMask.Everything);
        Assert.NotNull(corner);
        Assert.True(corner.Value.Normal.X < 0f && corner.Value.Normal.Y > 0f);
    }

    [Theory]
    [InlineData(0f, -1f, 2.5f)]
    [InlineData(1f, 0f, 1.5f)]
    public void A_ray_reports_distance_point_and_normal(float dx, float dy, float expected)
    {
        var rig = new PhysicsRig();
        rig.Box("Block", new Vector2(2f, 0f), new Vector2(1f, 1f));
        // Starts the ray on the side it points away from: (2, 3) when going down, 2.5 above the
        // block's top, and (0, 0) when going right, 1.5 before its left face.
        var origin = new Vector2(2f - 2f * dx, 3f * -dy);
        var hit = rig.Physics.Raycast(origin, new Vector2(dx, dy), 10f, LayerMask.Everything);
        Assert.NotNull(hit);
        Assert.Equal(expected, hit.Value.Distance, 1e-3f);
        Assert.Equal(-new Vector2(dx, dy), hit.Value.Normal);
        Assert.Equal(origin + new Vector2(dx, dy) * expected, hit.Value.Point);
        // The same ray cut 0.01 short must miss, which shows that the length limit is kept.
        Assert.Null(rig.Physics.Raycast(origin, new Vector2(dx, dy), expected - 0.01f, LayerMask.Everything));
    }

    [Fact]
    public void A_ray_starting_inside_hits_at_distance_zero_and_one_pointing_away_misses()
    {
        var rig = new PhysicsRig();
        rig.Circle("Ball", Vector2.Zero, 1f);
        Assert.Equal(0f, rig.Physics.Raycast(new Vector2(0.2f, 0f), Vector2.UnitX, 5f, LayerMask.Everything)?.Distance);
        Assert.Null(rig.Physics.Raycast(new Vector2(2f, 0f), Vector2.UnitX, 5f, LayerMask.Everything));
        Assert.Equal(1f, rig.Physics.Raycast(new Vector2(2f, 0f), -Vector2.UnitX, 5f, LayerMask.Everything)!.Value.Distance, 1e-4f);
    }
}
