using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

public class TransformTests
{
    private static SceneObject Root(out TestWorld t)
    {
        SceneObject? o = null;
        t = new TestWorld(scene => o = scene.Create("root"));
        return o!;
    }

    [Fact]
    public void The_raw_half_turn_about_the_vertical_axis_reads_back_with_a_negative_y_and_mirrors_x()
    {
        var o = Root(out _);
        o.Transform.LocalRotation = new Quaternion(0, -180, 0, 1);
        var q = o.Transform.LocalRotation;
        Assert.True(q.Y < 0);
        Assert.Equal(1f, q.Length(), 5);
        var child = o.CreateChild("hand");
        child.Transform.LocalPosition = new Vector3(2, 1, 0);
        var world = child.Transform.Position;
        Assert.Equal(-2f, world.X, 1);
        Assert.Equal(1f, world.Y, 4);
    }

    [Fact]
    public void World_and_local_values_follow_the_parent_chain()
    {
        var o = Root(out _);
        o.Transform.LocalPosition = new Vector3(10, 0, 0);
        o.Transform.LocalScale = new Vector3(-2, 2, 1);
        var child = o.CreateChild("c");
        child.Transform.LocalPosition = new Vector3(1, 1, 0);
        Assert.Equal(new Vector3(8, 2, 0), child.Transform.Position);
        Assert.Equal(new Vector3(-2, 2, 1), child.Transform.LossyScale);

        child.Transform.Position = new Vector3(0, 0, 0);
        Assert.Equal(new Vector3(5, 0, 0), child.Transform.LocalPosition);

        child.Transform.SetParent(null);
        Assert.Equal(Vector3.Zero, child.Transform.Position);
        Assert.Throws<InvalidOperationException>(() => o.Transform.SetParent(o.CreateChild("d").Transform));
    }

    [Fact]
    public void Drawing_interpolates_between_the_last_two_ticks()
    {
        var o = Root(out var t);
        t.Ticks(1);
        o.Transform.LocalPosition = new Vector3(1, 0, 0);
        t.Ticks(1);
        o.Transform.LocalPosition = new Vector3(3, 0, 0);
        Assert.Equal(2f, o.Transform.InterpolatedWorldMatrix(0.5f).Translation.X, 5);
        o.Transform.SnapInterpolation();
        Assert.Equal(3f, o.Transform.InterpolatedWorldMatrix(0f).Translation.X, 5);
    }
}
