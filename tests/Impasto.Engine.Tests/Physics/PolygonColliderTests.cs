/*
 * Checks that a polygon collider follows its real outline in point queries, ray casts and
 * contacts, refuses unusable outlines, and scales with its object. The tests share the L-shaped
 * outline Ell, whose empty notch tells a true concave shape from its convex hull or bounding box.
 * Each test builds its own rig, so nothing but that outline is common to them.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

public sealed class PolygonColliderTests
{
    // An L: a 3 × 1 foot with a 1 × 2 post on its left; the notch above the foot's right part is empty.
    private static readonly Vector2[] Ell = [new(0f, 0f), new(3f, 0f), new(3f, 1f), new(1f, 1f), new(1f, 3f), new(0f, 3f)];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_concave_outline_collides_where_it_is_solid_and_not_in_its_notch(bool clockwise)
    {
        var rig = new PhysicsRig();
        var ell = rig.Scene.Create("Ell");
        // Ell runs counter-clockwise; the reversed copy gives the same region with the opposite
        // winding, and both must behave alike.
        ell.Add<PolygonCollider2D>().Points = clockwise ? Ell.Reverse().ToArray() : Ell;
        var physics = rig.Physics;
        Assert.NotNull(physics.OverlapPoint(new Vector2(2.5f, 0.5f), LayerMask.Everything));
        Assert.NotNull(physics.OverlapPoint(new Vector2(0.5f, 2.5f), LayerMask.Everything));
        Assert.Null(physics.OverlapPoint(new Vector2(2f, 2f), LayerMask.Everything));
        // From y = 5 the ray passes through the notch and meets the foot's top at y = 1, hence a
        // distance of 4.
        var hit = physics.Raycast(new Vector2(2f, 5f), -Vector2.UnitY, 10f, LayerMask.Everything);
        Assert.Equal(4f, hit!.Value.Distance, 1e-3f);
    }

    [Fact]
    public void A_ball_dropped_into_the_notch_rests_on_the_foot()
    {
        var rig = new PhysicsRig();
        rig.Scene.Create("Ell").Add<PolygonCollider2D>().Points = Ell;
        var ball = rig.Circle("Ball", new Vector2(2f, 2.5f), 0.25f, BodyType2D.Dynamic);
        rig.RunSeconds(2);
        // The foot's top at y = 1 plus the radius of 0.25. Resting on the convex hull instead
        // would leave the ball higher.
        Assert.Equal(1.25f, ball.Transform.Position.Y, 0.01f);
    }

    /// <summary>
    /// In order: two points only, three points on one line, and a bow tie whose diagonals cross at
    /// (0.5, 0.5).
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0f, 0f, 1f, 1f })]
    [InlineData(new float[] { 0f, 0f, 1f, 0f, 2f, 0f })]
    [InlineData(new float[] { 0f, 0f, 1f, 1f, 1f, 0f, 0f, 1f })]
    public void An_outline_with_too_few_points_no_area_or_crossing_edges_is_refused(float[] coordinates)
    {
        var rig = new PhysicsRig();
        var polygon = rig.Scene.Create("Bad").Add<PolygonCollider2D>();
        // Coordinates come as a flat x, y list because an attribute can't hold a Vector2; point 1
        // is made of elements 2 and 3.
        var points = Enumerable.Range(0, coordinates.Length / 2).Select(i => new Vector2(coordinates[2 * i], coordinates[2 * i + 1])).ToArray();
        Assert.Throws<ArgumentException>(() => polygon.Points = points);
    }

    [Fact]
    public void Scaling_the_object_scales_the_outline()
    {
        var rig = new PhysicsRig();
        var ell = rig.Scene.Create("Ell");
        ell.Add<PolygonCollider2D>().Points = Ell;
        // The negative x mirrors the outline as well as doubling it: x from 0 to 3 becomes −6 to
        // 0, and y from 0 to 3 becomes 0 to 6.
        ell.Transform.LocalScale = new Vector3(-2f, 2f, 1f);
        rig.Physics.SyncTransforms();
        var bounds = ell.Get<PolygonCollider2D>()!.Bounds;
        Assert.Equal(new Vector2(-6f, 0f), bounds.Min, new Vector2Comparer(1e-3f));
        Assert.Equal(new Vector2(0f, 6f), bounds.Max, new Vector2Comparer(1e-3f));
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code; a constant is
        /// the simple way to keep that rule.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
