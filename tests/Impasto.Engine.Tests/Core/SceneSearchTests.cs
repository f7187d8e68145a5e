using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

[Collection(AllocationMeasured.Name)]
public class SceneSearchTests
{
    private interface IMarked
    {
    }

    private sealed class Target : Behaviour, IMarked
    {
    }

    private sealed class Other : Behaviour
    {
    }

    private static string[] Names<T>(Scene scene, bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        scene.FindObjectsOfType(found, includeInactive);
        return found.Select(b => ((Behaviour)(object)b).SceneObject.Name).ToArray();
    }

    [Fact]
    public void Searches_repeated_over_a_changing_scene_see_every_change_in_registration_order()
    {
        SceneObject? a = null, b = null;
        var t = new TestWorld(scene =>
        {
            a = scene.Create("A");
            a.Add<Target>();
            scene.Create("M").Add<Other>();
            b = scene.Create("B");
            b.Add<Target>();
            b.SetActive(false);
        });
        var scene = t.Scene;
        Assert.Equal(["A"], Names<Target>(scene));
        Assert.Equal(["A", "B"], Names<Target>(scene, includeInactive: true));
        Assert.Equal(["A"], Names<IMarked>(scene));

        // A behaviour added after a search is found by the next one.
        scene.Create("C").Add<Target>();
        Assert.Equal(["A", "C"], Names<Target>(scene));

        // Destroyed, and the scene's lists compacted at the end of the tick.
        scene.Destroy(a!);
        t.Ticks(1);
        Assert.Equal(["C"], Names<Target>(scene));
        Assert.Equal(["C"], Names<IMarked>(scene));

        b!.SetActive(true);
        Assert.Equal(["B", "C"], Names<Target>(scene));
        Assert.Equal(["M"], Names<Other>(scene));
    }

    [Fact]
    public void Searching_below_an_object_mid_fight_allocates_nothing()
    {
        // A flock's root looking for its crows when the boss dies: the walk over the children must not take enumerators from the heap.
        SceneObject? root = null;
        var t = new TestWorld(scene =>
        {
            root = scene.Create("Flock");
            for (var i = 0; i < 6; i++)
            {
                var crow = root.CreateChild("Crow" + i);
                crow.CreateChild("Wing").Add<Target>();
            }
        });
        var found = new List<Target>(16);
        root!.GetInChildren(found);
        _ = root.GetInChildren<Other>();
        _ = root.FindChild("missing");
        found.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        root.GetInChildren(found);
        var none = root.GetInChildren<Other>();
        var missing = root.FindChild("missing");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(6, found.Count);
        Assert.Null(none);
        Assert.Null(missing);
        Assert.NotNull(t.Scene);
    }
}
