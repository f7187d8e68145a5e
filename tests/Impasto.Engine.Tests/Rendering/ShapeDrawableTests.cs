/*
 * Draws shapes through a recording NullRenderer and inspects the single draw call each one makes.
 * NewShape builds a small world with one object and returns its ShapeDrawable; a test then sets
 * the geometry, calls Draw and reads renderer.Calls. Positions are checked after the object's
 * transform has been applied.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Rendering;

public class ShapeDrawableTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the recorded calls start empty.
    /// </summary>
    private readonly NullRenderer renderer = new() { Recording = true };

    [Fact]
    public void A_circle_under_uniform_scale_is_drawn_as_one_circle_at_its_scaled_radius()
    {
        var shape = NewShape(new Vector3(3, 1, 0), new Vector3(2, 2, 1));
        shape.SetCircle(0.5f, new Vector2(1, 0));

        shape.Draw(renderer, 1f);

        var call = Assert.Single(renderer.Calls);
        Assert.Equal(DrawCallKind.Circle, call.Kind);
        // The centre offset is scaled before the position is added: 3 + 2 × 1 = 5.
        Assert.Equal(new Vector2(5, 1), call.Position);
    }

    [Fact]
    public void A_circle_stretched_by_its_transform_becomes_an_ellipse()
    {
        var shape = NewShape(Vector3.Zero, new Vector3(3, 1, 1));
        shape.SetCircle(1f);

        shape.Draw(renderer, 1f);

        var call = Assert.Single(renderer.Calls);
        Assert.Equal(DrawCallKind.Triangles, call.Kind);
        // Each segment is one triangle of three vertices, and the call's position is the ellipse's
        // centre.
        Assert.Equal(ShapeDrawable.EllipseSegments * 3, call.Count);
        Assert.Equal(Vector2.Zero, call.Position);
    }

    [Fact]
    public void A_box_follows_position_rotation_and_a_mirroring_half_turn()
    {
        var shape = NewShape(new Vector3(10, 0, 0), Vector3.One);
        shape.SetBox(new Vector2(2, 2), new Vector2(1, 0));
        shape.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        shape.Draw(renderer, 1f);

        // The box's first corner (0, −1) in its own space; a half-turn about y mirrors x.
        var corner = renderer.Calls.Single().Position;
        // Offset 1 less half the width puts the corner at x = 0, which mirrors onto itself, so
        // only the position of 10 remains. Rounding in the sine of π calls for a tolerance.
        Assert.Equal(10f, corner.X, 4);
        Assert.Equal(-1f, corner.Y, 4);
    }

    [Fact]
    public void A_concave_polygon_is_cut_into_corner_count_minus_two_triangles()
    {
        var shape = NewShape(Vector3.Zero, Vector3.One);
        shape.SetPolygon([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)]);

        shape.Draw(renderer, 1f);

        // Six corners give 6 − 2 = 4 triangles.
        Assert.Equal(4 * 3, renderer.Calls.Single().Count);
        Assert.Equal(ShapeKind.Polygon, shape.Kind);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bad_radius_is_refused(float radius)
    {
        var shape = NewShape(Vector3.Zero, Vector3.One);

        Assert.Throws<ArgumentOutOfRangeException>(() => shape.SetCircle(radius));
    }

    private static ShapeDrawable NewShape(Vector3 position, Vector3 scale)
    {
        var catalog = new SceneCatalog();
        catalog.Add("t", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        // The scene has to be loaded before CurrentScene can create the object.
        world.LoadSceneNow(0);
        var o = world.CurrentScene.Create("Shape");
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        return o.Add<ShapeDrawable>();
    }
}
