/*
 * Pins down the order and timing of behaviour callbacks as objects are built, activated, disabled
 * and destroyed. Most tests build a scene with a Recorder that writes its label and each callback
 * to a journal, tick the world, and compare the journal with the exact expected sequence. Clearing
 * the journal between phases leaves only the entries of the step under test. Other tests read the
 * object state directly or search the scene.
 */
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Callbacks_run_in_order_created_enabled_started_then_steps_frames_and_destroyed()
    {
        var journal = new List<string>();
        Recorder? r = null;
        var t = new TestWorld(scene =>
        {
            // Attach takes a ready-made instance, so the shared journal is in place before any
            // callback can write to it.
            r = scene.Create("a").Attach(new Recorder { Journal = journal });
        });
        // No tick has run yet: creation and enabling come with the build, while start waits for
        // the first tick.
        Assert.Equal(new[] { "r:created", "r:enabled" }, journal);

        t.Ticks(2);
        Assert.Equal(
            new[] { "r:created", "r:enabled", "r:start", "r:step", "r:update", "r:late", "r:step", "r:update", "r:late" },
            journal);

        journal.Clear();
        r!.Destroy(r.SceneObject);
        // Destroy only marks the object here. It still gets a whole last frame, and the disabled
        // and destroyed callbacks follow at its end.
        Assert.Empty(journal);
        t.Ticks(1);
        Assert.Equal(new[] { "r:step", "r:update", "r:late", "r:disabled", "r:destroyed" }, journal);
        Assert.True(r.IsDestroyed);
        Assert.DoesNotContain(r.SceneObject, t.Scene.Objects);
    }

    [Fact]
    public void An_object_spawned_during_a_frame_starts_before_its_first_step_and_frame()
    {
        var journal = new List<string>();
        var t = new TestWorld(scene =>
        {
            var spawner = scene.Create("spawner").Attach(new Recorder { Label = "s", Journal = journal });
            spawner.OnUpdateAction = self =>
            {
                // Without this guard the second tick's update would spawn another object and add
                // its entries to the journal.
                if (self.Time.FrameCount != 1) return;
                self.Scene.Create("late").Attach(new Recorder { Label = "n", Journal = journal });
            };
        });
        t.Ticks(2);
        var newOnes = journal.Where(e => e.StartsWith("n:", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[] { "n:created", "n:enabled", "n:start", "n:step", "n:update", "n:late" }, newOnes);
        // Made during frame 1's update, it joins no pass of frame 1 after its creation.
        var firstLateOfSpawner = journal.IndexOf("s:late");
        // IndexOf finds the spawner's first late pass, that of frame 1, so the new object must
        // start after it.
        Assert.True(journal.IndexOf("n:start") > firstLateOfSpawner);
    }

    [Fact]
    public void An_inactive_object_is_created_only_when_first_activated_and_starts_once()
    {
        var journal = new List<string>();
        SceneObject? o = null;
        var t = new TestWorld(scene =>
        {
            o = scene.Create("hidden");
            // Deactivated before the Recorder is added, so the build gives it no created callback.
            o.SetActive(false);
            o.Add<Recorder>().Journal = journal;
        });
        t.Ticks(1);
        Assert.Empty(journal);

        o!.SetActive(true);
        // Toggling without a tick in between gives the enabled and disabled callbacks at each
        // change, but created only once; start waits for the tick and so also comes once.
        o.SetActive(false);
        o.SetActive(true);
        t.Ticks(1);
        Assert.Equal(
            new[] { "r:created", "r:enabled", "r:disabled", "r:enabled", "r:start", "r:step", "r:update", "r:late" },
            journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_a_disabled_behaviour_gets_no_frames()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        Recorder? child = null;
        var t = new TestWorld(scene =>
        {
            parent = scene.Create("parent");
            child = parent.CreateChild("child").Attach(new Recorder { Journal = journal });
        });
        t.Ticks(1);
        journal.Clear();

        parent!.SetActive(false);
        Assert.False(child!.SceneObject.ActiveInHierarchy);
        // The child's own flag stays true; only its state in the hierarchy follows the parent, so
        // it comes back when the parent does.
        Assert.True(child.SceneObject.ActiveSelf);
        t.Ticks(1);
        Assert.Equal(new[] { "r:disabled" }, journal);

        parent.SetActive(true);
        child.Enabled = false;
        t.Ticks(1);
        // Reactivating the parent enables the child, then switching the behaviour off disables it
        // before the tick, so no start, step or update appears.
        Assert.Equal(new[] { "r:disabled", "r:enabled", "r:disabled" }, journal);
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_at_the_end_of_the_frame()
    {
        SceneObject? parent = null;
        Recorder? child = null;
        var t = new TestWorld(scene =>
        {
            parent = scene.Create("parent");
            child = parent.CreateChild("child").Add<Recorder>();
        });
        t.Scene.Destroy(parent!);
        // The child outlives the Destroy call just as its parent does, until the tick ends.
        Assert.False(child!.IsDestroyed);
        t.Ticks(1);
        Assert.True(child.IsDestroyed);
        Assert.Empty(t.Scene.Objects);
    }

    [Fact]
    public void Behaviours_added_by_a_scene_builder_wake_only_once_the_whole_scene_is_built()
    {
        Recorder? r = null;
        var t = new TestWorld(scene =>
        {
            r = scene.Create("a").Add<Recorder>();
            r.Label = "set-after-add";
            // Written from inside the builder, this entry must come ahead of the created callback,
            // and the label set after Add must already show in it.
            r.Journal.Add("built");
            Assert.False(r.Created);
        });
        Assert.Equal(new[] { "built", "set-after-add:created", "set-after-add:enabled" }, r!.Journal);
        Assert.False(t.Scene.IsBuilding);
    }

    [Fact]
    public void Finding_by_type_and_tag_sees_only_live_objects()
    {
        SceneObject? hidden = null;
        var t = new TestWorld(scene =>
        {
            // Registered first, so a search that failed to skip inactive objects would return this
            // one instead of the shown one.
            hidden = scene.Create("hidden");
            hidden.Tag = "Player";
            hidden.Add<Recorder>().Label = "hidden";
            hidden.SetActive(false);
            var shown = scene.Create("shown");
            shown.Tag = "Player";
            shown.Add<Recorder>().Label = "shown";
        });
        Assert.Equal("shown", t.Scene.FindObjectOfType<Recorder>()!.Label);
        Assert.Equal("shown", t.Scene.FindWithTag("Player")!.Name);
        // With inactive objects included, the first one registered wins.
        Assert.Equal("hidden", t.Scene.FindObjectOfType<Recorder>(includeInactive: true)!.Label);
        Assert.Null(t.Scene.FindWithTag("BGM"));
    }
}
