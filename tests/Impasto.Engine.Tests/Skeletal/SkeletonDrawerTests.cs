/*
 * Checks what a skeleton drawer sends to a renderer for a given pose, world matrix and tint. Most
 * tests draw into a CapturingRenderer and compare the recorded shapes with positions worked out
 * from the rig. NullRenderer takes its place where allocations are measured or where the kind and
 * size of the draw calls matter. The renderer field is new for each test case, but within one test
 * its lists keep growing from draw to draw.
 */
using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Tests.Skeletal;

[Collection(AllocationMeasured.Name)]
public sealed class SkeletonDrawerTests
{
    private readonly SkeletonData data = TestRigs.Tester();
    private readonly CapturingRenderer renderer = new();

    /// <summary>
    /// Both left-facing matrices turn x into -x on the screen. That reverses the corner order of a
    /// triangle, so the drawer has to swap corners to keep it counter-clockwise.
    /// </summary>
    public static TheoryData<string, Matrix4x4, float> Facings => new()
    {
        { "right", Matrix4x4.Identity, 1f },
        { "left by negative x scale", Matrix4x4.CreateScale(-1f, 1f, 1f), -1f },
        { "left by a half-turn about y", Matrix4x4.CreateRotationY(MathF.PI), -1f },
    };

    [Theory]
    [MemberData(nameof(Facings))]
    public void Facing_mirrors_the_shapes_and_triangles_stay_counter_clockwise(string facing, Matrix4x4 world, float side)
    {
        var skeleton = new Skeleton(data);

        new SkeletonDrawer(data).Draw(renderer, skeleton, world, Color.White);

        var body = Assert.Single(renderer.TriangleCalls).Vertices;
        // The body square is cut into two triangles of three corners.
        Assert.Equal(6, body.Length);
        for (var i = 0; i < body.Length; i += 3) Assert.True(SignedArea(body[i], body[i + 1], body[i + 2]) > 0f, facing);
        // The square spans x 0..1 on the facing side; the fist sits 2 units out on it.
        Assert.Equal(side > 0 ? 0f : -1f, body.Min(v => v.X), 4);
        Assert.Equal(side > 0 ? 1f : 0f, body.Max(v => v.X), 4);
        Assert.Equal(2f * side, Assert.Single(renderer.Circles).Center.X, 4);
    }

    [Fact]
    public void Object_scale_and_position_place_circles_and_strokes_and_colours_multiply()
    {
        var rig = new SkeletonBuilder("Brush").Bone("root").Bone("tip", "root", x: 1f)
            .Slot("blob", "tip", "blob", color: new Color(255, 0, 0))
            .Slot("line", "root", "line")
            .Circle("blob", "blob", new Color(255, 255, 255, 128), 0.5f)
            .Stroke("line", "line", Color.White, 0.1f, (0, 0), (1, 0), (1, 1))
            .Build();
        // System.Numerics applies the left matrix first, so the tip at x = 1 is scaled to 2 and
        // then moved to 12. The other order would scale the offset as well.
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(10f, 5f, 3f);

        new SkeletonDrawer(rig).Draw(renderer, new Skeleton(rig), world, new Color(255, 255, 255, 255));

        var (center, radius, color) = Assert.Single(renderer.Circles);
        Assert.Equal(new Vector2(12f, 5f), center);
        // Lengths follow the object's scale: radius 0.5 × 2 = 1, and stroke width 0.1 × 2 = 0.2.
        Assert.Equal(1f, radius, 5);
        // Slot red times shape white at alpha 128 gives red at alpha 128; the white tint changes
        // nothing.
        Assert.Equal(new Color(255, 0, 0, 128), color);
        // Three stroke points make two lines, with none closing the shape. Widths are rounded
        // because the tuples are compared exactly.
        Assert.Equal([(new Vector2(10f, 5f), new Vector2(12f, 5f), 0.2f), (new Vector2(12f, 5f), new Vector2(12f, 7f), 0.2f)],
            renderer.Lines.Select(l => (l.From, l.To, MathF.Round(l.Width, 5))));
    }

    [Fact]
    public void A_hidden_slot_and_a_fully_transparent_tint_draw_nothing()
    {
        var skeleton = new Skeleton(data);
        skeleton.SetAttachment("hand", null);
        var drawer = new SkeletonDrawer(data);

        drawer.Draw(renderer, skeleton, Matrix4x4.Identity, Color.White);
        Assert.Empty(renderer.Circles);
        Assert.Single(renderer.TriangleCalls);

        drawer.Draw(renderer, skeleton, Matrix4x4.Identity, Color.Transparent);
        // The list still holds the call from the first draw, so a count of one means that the
        // transparent draw added none.
        Assert.Single(renderer.TriangleCalls);
    }

    [Fact]
    public void Drawing_allocates_nothing()
    {
        var skeleton = new Skeleton(data);
        var drawer = new SkeletonDrawer(data);
        // CapturingRenderer copies vertices into new arrays, which would show up in the
        // measurement.
        var quiet = new NullRenderer();
        var world = Matrix4x4.CreateScale(-1f, 1f, 1f);
        // A first draw outside the measurement takes the one-time costs.
        drawer.Draw(quiet, skeleton, world, Color.White);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) drawer.Draw(quiet, skeleton, world, Color.White);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // One warm-up draw and 100 measured ones make 101 circles, which proves that the loop
        // really drew.
        Assert.Equal(101, quiet.Circles);
    }

    [Fact]
    public void Polygons_in_a_row_share_one_indexed_call_and_a_circle_between_them_keeps_its_place()
    {
        var blue = new Color(0, 0, 255);
        var rig = new SkeletonBuilder("Stack").Bone("root")
            .Slot("back", "root", "back").Slot("belly", "root", "belly").Slot("dot", "root", "dot").Slot("front", "root", "front")
            .Polygon("back", "back", TestRigs.Red, (0, 0), (1, 0), (1, 1), (0, 1))
            .Polygon("belly", "belly", blue, (2, 0), (3, 0), (2.5f, 1))
            .Circle("dot", "dot", Color.White, 0.1f)
            .Polygon("front", "front", Color.White, (0, 2), (1, 2), (1, 3))
            .Build();
        var recorder = new NullRenderer { Recording = true };

        new SkeletonDrawer(rig).Draw(recorder, new Skeleton(rig), Matrix4x4.Identity, Color.White);

        // Back's four corners give two triangles, so 6 indices, and belly adds 3 for a call of 9.
        // The circle ends that batch: joining front to it would draw front beneath the dot.
        Assert.Equal([(DrawCallKind.Triangles, 9), (DrawCallKind.Circle, 1), (DrawCallKind.Triangles, 3)],
            recorder.Calls.Select(c => (c.Kind, c.Count)));
        // Through a renderer that knows only plain triangles, each polygon arrives in its own colour.
        new SkeletonDrawer(rig).Draw(renderer, new Skeleton(rig), Matrix4x4.Identity, Color.White);
        Assert.Equal([(TestRigs.Red, 6), (blue, 3), (Color.White, 3)], renderer.TriangleCalls.Select(c => (c.Color, c.Vertices.Length)));
    }

    /// <summary>
    /// Positive when the corners run counter-clockwise with y up, and zero for a flat triangle.
    /// </summary>
    private static float SignedArea(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X)) / 2f;
}
