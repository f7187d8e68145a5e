/*
 * Checks what the skeleton builder accepts, rejects and works out from a rig declaration. Faulty
 * declarations must fail with a message naming the part concerned. Valid ones are built, and the
 * tests then read the finished data: triangle indices of a polygon, or the duration and keys of an
 * animation. The expected values can be worked out by hand from the declared numbers.
 */
using System.Numerics;
using Impasto.Engine.Rendering;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Tests.Skeletal;

public sealed class SkeletonBuilderTests
{
    /// <summary>
    /// A row holds a label for the failure message, the faulty step, and the text the error must
    /// contain. The step is added to a rig that already has the bone root, which is why a further
    /// bone without a parent is a second root.
    /// </summary>
    public static TheoryData<string, Func<SkeletonBuilder, SkeletonBuilder>, string> Mistakes => new()
    {
        { "parent declared later", b => b.Bone("hand", "arm"), "'arm'" },
        { "second root", b => b.Bone("other"), "'other'" },
        { "slot on unknown bone", b => b.Slot("s", "elbow"), "'elbow'" },
        { "setup attachment missing", b => b.Slot("s", "root", attachment: "brush"), "'brush'" },
        { "attachment on unknown slot", b => b.Circle("cape", "c", Color.White, 1f), "'cape'" },
        { "animation on unknown bone", b => b.Animation("Run", 1f, a => a.Rotate("leg", 10f)), "'leg'" },
        { "animation on unknown slot", b => b.Animation("Run", 1f, a => a.SlotColor("cape", k => k.At(0, Color.White))), "'cape'" },
        { "keyed attachment missing", b => b.Slot("s", "root").Animation("Run", 1f, a => a.SlotAttachment("s", k => k.At(0, "ghost"))), "'ghost'" },
        { "key past the end", b => b.Animation("Run", 1f, a => a.Rotate("root", k => k.At(0, 0).At(1.5f, 10))), "'Run'" },
        { "keys out of order", b => b.Animation("Run", a => a.Rotate("root", k => k.At(0.5f, 0).At(0.2f, 10))), "'root'" },
        { "same timeline twice", b => b.Animation("Run", 1f, a => a.Rotate("root", 1f).Rotate("root", 2f)), "twice" },
        { "flat polygon", b => b.Slot("s", "root").Polygon("s", "flat", Color.White, (0, 0), (1, 1), (2, 2)), "'flat'" },
        { "duplicate animation", b => b.Animation("Run", 1f, _ => { }).Animation("Run", 1f, _ => { }), "'Run'" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_in_a_rig_is_reported_with_the_name_it_concerns(string mistake, Func<SkeletonBuilder, SkeletonBuilder> declare, string named)
    {
        // Declaring and building both run inside the recorder, since a mistake may surface at the
        // faulty call or not until Build.
        var error = Record.Exception(() => declare(new SkeletonBuilder("Rig").Bone("root")).Build());

        Assert.True(error is ArgumentException or KeyNotFoundException or InvalidOperationException, $"{mistake}: {error}");
        Assert.Contains(named, error!.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_concave_polygon_in_either_winding_is_cut_into_counter_clockwise_triangles_covering_it(bool clockwise)
    {
        // An L: area 3.
        (float X, float Y)[] outline = [(0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2)];
        // The outline is listed counter-clockwise, so reversing it gives the clockwise case with
        // the same shape.
        if (clockwise) Array.Reverse(outline);
        var data = new SkeletonBuilder("Rig").Bone("root").Slot("s", "root", "L").Polygon("s", "L", Color.White, outline).Build();

        var polygon = (PolygonAttachment)data.DefaultSkin.GetAttachment(0, "L")!;

        var area = 0f;
        // Triangles holds indices into Points, three to a triangle.
        for (var i = 0; i < polygon.Triangles.Count; i += 3)
        {
            // The sign is kept so that a clockwise triangle fails instead of adding to the area.
            // The sum must come to 2 × 1 + 1 × 1 = 3; filling the notch of the L would make it
            // larger.
            var signed = Cross(polygon.Points[polygon.Triangles[i]], polygon.Points[polygon.Triangles[i + 1]], polygon.Points[polygon.Triangles[i + 2]]) / 2f;
            Assert.True(signed > 0f, "triangle is not counter-clockwise");
            area += signed;
        }
        Assert.Equal(3f, area, 4);
    }

    [Fact]
    public void Duration_defaults_to_the_last_key_or_event_and_easing_shapes_the_keys()
    {
        var data = new SkeletonBuilder("Rig").Bone("root")
            .Animation("Lunge", a => a
                .Rotate("root", k => k.Ease(Easing.EaseIn).At(0, 0).At(0.5f, 100).At(0.6f, 0, Easing.Stepped).At(0.8f, 50))
                .Event(0.9f, "Done"))
            .Build();
        var keys = (RotateTimeline)data.GetAnimation("Lunge").Timelines[0];

        // The event at 0.9 s lies after the last key at 0.8 s and therefore sets the duration.
        Assert.Equal(0.9f, data.GetAnimation("Lunge").Duration);
        Assert.Equal(25f, keys.Evaluate(0.25f), 3); // ease-in: (0.5)² of the way
        Assert.Equal(0f, keys.Evaluate(0.7f)); // stepped holds
        Assert.Equal(50f, keys.Evaluate(0.85f)); // held after the last key
    }

    /// <summary>
    /// Twice the signed area of the triangle, positive when the corners run counter-clockwise with
    /// y up.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
