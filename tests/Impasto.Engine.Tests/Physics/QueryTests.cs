/*
 * Checks what the physics queries return: which layers and triggers they see, how closely they
 * follow a shape, and how soon they notice added, turned or disabled colliders. Most overlap tests
 * start from Fixture and go through OverlapAll or OverlapFirst, which map one position and reach
 * onto a circle, a turned box or an area, so that one theory covers the three. LayerMaskTests
 * checks the layer sets that these queries filter by.
 */
using System.Numerics;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

public sealed class QueryTests
{
    private const int GroundLayer = 8;
    private const int EnemyLayer = 9;

    /// <summary>Two overlapping boxes on different layers around the origin, and a far-off trigger on the enemy layer.</summary>
    private static PhysicsRig Fixture()
    {
        var rig = new PhysicsRig();
        rig.Box("Ground", new Vector2(0f, 0f), new Vector2(2f, 2f), layer: GroundLayer);
        rig.Box("Enemy", new Vector2(0.5f, 0f), new Vector2(1f, 1f), BodyType2D.Kinematic, layer: EnemyLayer);
        // Far enough from the two boxes, at x from 9 to 11, that a query near the origin never
        // meets it and a query near x = 10 meets nothing else.
        rig.Circle("Aura", new Vector2(10f, 0f), 1f, layer: EnemyLayer, trigger: true);
        return rig;
    }

    public enum Shape
    {
        Circle,
        Box,
        Area,
    }

    /// <summary>
    /// Reach is the circle's radius or half of a side, so the three shapes are about the same size.
    /// The box is turned by an angle to take it off the axes.
    /// </summary>
    private static int OverlapAll(PhysicsWorld2D physics, Shape shape, Vector2 at, float reach, LayerMask mask, List<Collider2D> results, bool includeTriggers = true) => shape switch
    {
        Shape.Circle => physics.OverlapCircleAll(at, reach, mask, results, includeTriggers),
        Shape.Box => physics.OverlapBoxAll(at, new Vector2(reach * 2f), 30f, mask, results, includeTriggers),
        _ => physics.OverlapAreaAll(at - new Vector2(reach), at + new Vector2(reach), mask, results, includeTriggers),
    };

    /// <summary>
    /// The area corners are given here in the opposite order to OverlapAll, so the tests also cover
    /// an area whose first corner is the upper right one.
    /// </summary>
    private static Collider2D? OverlapFirst(PhysicsWorld2D physics, Shape shape, Vector2 at, float reach, LayerMask mask) => shape switch
    {
        Shape.Circle => physics.OverlapCircle(at, reach, mask),
        Shape.Box => physics.OverlapBox(at, new Vector2(reach * 2f), 30f, mask),
        _ => physics.OverlapArea(at + new Vector2(reach), at - new Vector2(reach), mask),
    };

    [Theory]
    [InlineData(Shape.Circle)]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Area)]
    public void Overlaps_find_only_colliders_on_the_masked_layers(Shape shape)
    {
        var physics = Fixture().Physics;
        var results = new List<Collider2D>();

        // The point lies inside both boxes: the ground spans x from −1 to 1 and the enemy 0 to 1.
        // The results are expected in the order the objects were created.
        Assert.Equal(2, OverlapAll(physics, shape, new Vector2(0.5f, 0f), 0.2f, LayerMask.Everything, results));
        Assert.Equal(["Ground", "Enemy"], results.Select(c => c.SceneObject.Name));

        Assert.Equal(1, OverlapAll(physics, shape, new Vector2(0.5f, 0f), 0.2f, LayerMask.Of(EnemyLayer), results));
        // Index 0 held the ground after the previous call, so this also shows that a query
        // replaces the list's old contents instead of adding to them.
        Assert.Equal("Enemy", results[0].SceneObject.Name);
        Assert.Equal("Enemy", OverlapFirst(physics, shape, new Vector2(0.5f, 0f), 0.2f, LayerMask.Of(EnemyLayer))?.SceneObject.Name);

        // No object in the fixture uses layer 3 or 4, so the position matches but the mask rejects
        // both boxes.
        Assert.Equal(0, OverlapAll(physics, shape, new Vector2(0.5f, 0f), 0.2f, LayerMask.Of(3, 4), results));
        Assert.Null(OverlapFirst(physics, shape, new Vector2(0.5f, 0f), 0.2f, LayerMask.Of(3, 4)));
        Assert.Equal("Ground", OverlapFirst(physics, shape, new Vector2(0.5f, 0f), 0.2f, LayerMask.Everything)?.SceneObject.Name);
    }

    [Theory]
    [InlineData(Shape.Circle)]
    [InlineData(Shape.Box)]
    [InlineData(Shape.Area)]
    public void Overlaps_include_triggers_unless_told_not_to(Shape shape)
    {
        var physics = Fixture().Physics;
        var results = new List<Collider2D>();
        // At x = 10.5 only the aura is in reach, so the count of 1 comes from a trigger and must
        // fall to 0 once triggers are left out.
        Assert.Equal(1, OverlapAll(physics, shape, new Vector2(10.5f, 0f), 0.2f, LayerMask.Everything, results));
        Assert.Equal(0, OverlapAll(physics, shape, new Vector2(10.5f, 0f), 0.2f, LayerMask.Everything, results, includeTriggers: false));
    }

    /// <summary>
    /// A circle at 1.05 reaches back to 0.85 and hits; at 1.25 it stops at 1.05 and misses. A
    /// square of half side 0.2 reaches at most 0.2·√2 ≈ 0.28 however it is turned, so the box needs
    /// 1.35 for a sure miss, ending no nearer than 1.07.
    /// </summary>
    [Theory]
    [InlineData(Shape.Circle, 1.05f, true)]
    [InlineData(Shape.Circle, 1.25f, false)]
    [InlineData(Shape.Box, 1.05f, true)]
    [InlineData(Shape.Box, 1.35f, false)]
    [InlineData(Shape.Area, 1.15f, true)]
    [InlineData(Shape.Area, 1.25f, false)]
    public void Overlaps_follow_the_exact_shape_not_its_bounding_box(Shape shape, float x, bool expected)
    {
        // The ground's right face is at x = 1; a query centred past it reaches back by 0.2.
        var physics = Fixture().Physics;
        var results = new List<Collider2D>();
        var found = OverlapAll(physics, shape, new Vector2(x, 0f), 0.2f, LayerMask.Of(GroundLayer), results) == 1;
        Assert.Equal(expected, found);
    }

    [Fact]
    public void A_turned_box_misses_what_its_bounding_box_would_catch()
    {
        var rig = new PhysicsRig();
        var diamond = rig.Box("Diamond", Vector2.Zero, new Vector2(2f, 2f));
        diamond.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        // The rotation was set after the collider was added and no tick runs here, so the physics
        // world is brought up to date by hand.
        rig.Physics.SyncTransforms();
        // The corner region of the diamond's bounding box (half-diagonal 1.41) is empty.
        Assert.Null(rig.Physics.OverlapCircle(new Vector2(1.1f, 1.1f), 0.2f, LayerMask.Everything));
        // The diamond's tip lies at x = √2 ≈ 1.41, so (1.3, 0) is inside it, whereas (1.1, 1.1) is
        // about 0.56 away from the nearest edge.
        Assert.NotNull(rig.Physics.OverlapCircle(new Vector2(1.3f, 0f), 0.2f, LayerMask.Everything));
    }

    [Fact]
    public void A_new_collider_is_found_by_queries_in_the_same_frame()
    {
        var rig = new PhysicsRig();
        // One tick passes before the circle exists, and none between its creation and the query,
        // so the query itself has to pick up the newcomer.
        rig.Run(1);
        rig.Circle("Late", new Vector2(3f, 3f), 0.5f);
        Assert.Equal("Late", rig.Physics.OverlapPoint(new Vector2(3.2f, 3f), LayerMask.Everything)?.SceneObject.Name);
    }

    [Fact]
    public void A_disabled_collider_or_body_is_not_found()
    {
        var rig = new PhysicsRig();
        var box = rig.Box("Box", Vector2.Zero, Vector2.One, BodyType2D.Kinematic);
        Assert.NotNull(rig.Physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
        box.Get<BoxCollider2D>()!.Enabled = false;
        Assert.Null(rig.Physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
        box.Get<BoxCollider2D>()!.Enabled = true;
        // The collider is enabled again first, so the miss that follows can only come from the
        // body being switched off.
        box.Get<Body2D>()!.Simulated = false;
        Assert.Null(rig.Physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
        box.Get<Body2D>()!.Simulated = true;
        Assert.NotNull(rig.Physics.OverlapPoint(Vector2.Zero, LayerMask.Everything));
    }
}

public sealed class LayerMaskTests
{
    [Fact]
    public void A_mask_holds_exactly_its_layers_and_refuses_layers_out_of_range()
    {
        var mask = LayerMask.Of(0, 8, 31);
        Assert.True(mask.Contains(0) && mask.Contains(8) && mask.Contains(31));
        // Layers 0 and 31 are in the mask on purpose. A C# shift of a 32-bit value uses only the
        // low five bits of its count, so an unchecked test would take 32 for layer 0 and −1 for
        // layer 31 and wrongly answer yes.
        Assert.False(mask.Contains(1) || mask.Contains(30) || mask.Contains(32) || mask.Contains(-1));
        // The order in which layers are listed must not affect equality.
        Assert.Equal(mask, LayerMask.Of(new[] { 31, 8, 0 }));
        Assert.True(LayerMask.Everything.Contains(31));
        Assert.False(mask.Without(8).Contains(8));
        Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.Of(32));
    }
}
