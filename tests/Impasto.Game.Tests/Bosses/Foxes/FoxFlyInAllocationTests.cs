using Impasto.Game.Tests.Bosses.Reapers;

namespace Impasto.Game.Tests.Bosses.Foxes;

/// <summary>The fox grows as it flies in, and its collider grows with it on every step.</summary>
[Collection(AllocationMeasured.Name)]
public class FoxFlyInAllocationTests : ModeReset
{
    [Fact]
    public void The_fly_in_grows_the_fox_and_its_collider_without_allocating()
    {
        var rig = new CafeRig();
        var start = rig.Fox.Transform.LocalScale.X;
        // The painter walks in until the fox comes.
        rig.Input.Press("<Keyboard>/d");
        Assert.True(rig.Until(() => rig.Fox.Transform.LocalScale.X > start, 30), "the fox should start growing as it flies in");
        rig.Input.Release("<Keyboard>/d");
        // A few steps into the growth first, so the collider has met its first change of size.
        rig.Ticks(5);
        var collider = rig.Fox.SceneObject.Require<Impasto.Engine.Physics.BoxCollider2D>();
        var width = collider.Bounds.Size.X;
        var scale = rig.Fox.Transform.LocalScale.X;

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Ticks(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(rig.Fox.Transform.LocalScale.X > scale, "the fox should still be growing while measured");
        Assert.True(collider.Bounds.Size.X > width, "the collider should grow with the fox");
        Assert.Equal(0, allocated);
    }
}
