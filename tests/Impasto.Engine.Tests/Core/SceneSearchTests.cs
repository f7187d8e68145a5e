/*
 * Checks that searches by type give current results in a fixed order, and that they allocate
 * nothing in play. Target and Shot share the IMarked interface, so one search can cover both
 * classes, while Other shows that unrelated behaviours are left out. The tests change the scene
 * between searches by adding, destroying, activating and pooling objects. The allocation tests run
 * the calls once first, then compare this thread's byte count before and after.
 */
using System.Numerics;
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other.
/// </summary>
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

    private sealed class Shot : Behaviour, IMarked, IReusable
    {
        /// <summary>
        /// Shot holds no state, so there is nothing to reset when a pooled copy is used again.
        /// </summary>
        public void OnReused(Behaviour template)
        {
        }
    }

    private static List<IMarked> Marked(Scene scene)
    {
        var found = new List<IMarked>(8);
        scene.FindObjectsOfType(found);
        return found;
    }

    private static string[] Names<T>(Scene scene, bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        scene.FindObjectsOfType(found, includeInactive);
        // T may be an interface, so the cast goes through object; everything found must be a
        // Behaviour to have a name.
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
        // B comes first although it was activated last: it was registered before C, and activation
        // does not move it.
        Assert.Equal(["B", "C"], Names<Target>(scene));
        Assert.Equal(["M"], Names<Other>(scene));
    }

    [Fact]
    public void Pooled_copies_are_found_once_per_life_in_the_order_they_came_back_and_searching_among_them_allocates_nothing()
    {
        SceneObject? template = null;
        var t = new TestWorld(scene =>
        {
            scene.Create("A").Add<Target>();
            template = scene.Create("Shot");
            template.SetActive(false);
            template.Add<Shot>();
            // Three copies wait in the pool, and no more than three shots are in flight at once
            // below.
            scene.FillPool(template, 3);
        });
        var scene = t.Scene;
        // Only A is found, so neither the inactive template nor the waiting copies count as live.
        var a = Assert.Single(Marked(scene));

        SceneObject Fire()
        {
            var shot = scene.Spawn(template!, Vector3.Zero, Quaternion.Identity);
            // The template is inactive, so the spawned copy is switched on here before searches
            // are expected to see it.
            shot.SetActive(true);
            return shot;
        }
        var s1 = Fire();
        var s2 = Fire();
        Assert.Equal([a, s1.Require<Shot>(), s2.Require<Shot>()], Marked(scene));

        // Parked at the end of the tick, then taken again: it joins behind the copies still flying, and only once.
        scene.Destroy(s1);
        // The tick completes the destroy and returns the copy to the pool before the next shot is
        // taken.
        t.Ticks(1);
        Assert.Equal([a, s2.Require<Shot>()], Marked(scene));
        var s3 = Fire();
        var s4 = Fire();
        Assert.Equal([a, s2.Require<Shot>(), s3.Require<Shot>(), s4.Require<Shot>()], Marked(scene));

        // A volley's worth of spawns and parks between two searches, as a bot sees a fight.
        var found = new List<IMarked>(8);
        // Runs the search once before the count starts, into a list with room for 8, so the four
        // results never make it grow.
        scene.FindObjectsOfType(found);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var round = 0; round < 3; round++)
        {
            scene.Destroy(s3);
            t.Ticks(1);
            s3 = Fire();
            // Clear keeps the list's capacity, so filling it again needs no new array.
            found.Clear();
            scene.FindObjectsOfType(found);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Each round sends s3 to the back, so the order changes from s2, s3, s4 to s2, s4, s3.
        Assert.Equal([a, s2.Require<Shot>(), s4.Require<Shot>(), s3.Require<Shot>()], found);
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
                // The targets sit two levels below the root, so the search has to go deeper than
                // direct children.
                crow.CreateChild("Wing").Add<Target>();
            }
        });
        var found = new List<Target>(16);
        // All three lookups run once here, so first-use costs stay out of the measurement.
        root!.GetInChildren(found);
        _ = root.GetInChildren<Other>();
        _ = root.FindChild("missing");
        found.Clear();

        var before = GC.GetAllocatedBytesForCurrentThread();
        root.GetInChildren(found);
        // A type that is not there forces the walk through the whole tree, as does the missing
        // name below.
        var none = root.GetInChildren<Other>();
        var missing = root.FindChild("missing");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(6, found.Count);
        Assert.Null(none);
        Assert.Null(missing);
        Assert.NotNull(t.Scene);
    }
}
