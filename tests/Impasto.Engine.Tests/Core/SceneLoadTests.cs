/*
 * Checks how scenes replace each other and which objects live through the change. MakeWorld builds
 * a catalog of two scenes whose Recorders share one journal, plus a kept object with a Loader.
 * Setting the Loader's Target makes its next update ask for a load, and the swap happens once that
 * frame has ended.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;

namespace Impasto.Engine.Tests.Core;

public class SceneLoadTests
{
    private sealed class Loader : Behaviour
    {
        public int Target = -1;
        public int Updates;
        public List<string> Arrivals = new();

        /// <summary>
        /// The scene name is read at the time of the callback, so the entry shows that Scene
        /// already refers to the new scene.
        /// </summary>
        protected internal override void OnSceneChanged() => Arrivals.Add(Scene.Name);

        protected internal override void OnUpdate()
        {
            Updates++;
            if (Target >= 0) World.LoadScene(Target);
        }
    }

    private static GameWorld MakeWorld(List<string> journal)
    {
        var catalog = new SceneCatalog();
        catalog.Add("first", scene =>
        {
            scene.Create("stage").Attach(new Recorder { Label = "stage", Journal = journal });
            // On a return to this scene the kept Loader is already findable while the builder
            // runs; without the check a second keeper would be made.
            if (scene.FindObjectOfType<Loader>() is null)
            {
                var keeper = scene.Create("keeper");
                keeper.Add<Loader>();
                Scene.KeepOnLoad(keeper);
            }
        });
        catalog.Add("second", scene => scene.Create("arena").Attach(new Recorder { Label = "arena", Journal = journal }));
        return new GameWorld(catalog, 7, new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    }

    [Fact]
    public void A_load_replaces_the_scene_at_the_end_of_the_frame_and_kept_objects_survive()
    {
        var journal = new List<string>();
        var world = MakeWorld(journal);
        // Loads at once, since no frame is running yet to end with a load.
        world.LoadSceneNow(0);
        var host = new HeadlessHost(world);
        host.RunTicks(1);
        var loader = world.CurrentScene.FindObjectOfType<Loader>()!;

        loader.Target = 1;
        journal.Clear();
        host.RunTicks(1);
        Assert.Equal(1, world.CurrentScene.Index);
        Assert.Equal("second", world.CurrentScene.Name);
        // The old stage ran its whole last frame before it went.
        Assert.Equal(new[] { "stage:step", "stage:update", "stage:late", "stage:disabled", "stage:destroyed", "arena:created", "arena:enabled" }, journal);
        Assert.Same(loader, world.CurrentScene.FindObjectOfType<Loader>());
        // One entry only: the scene the keeper was first built in does not count as a change.
        Assert.Equal(new[] { "second" }, loader.Arrivals);
        Assert.Same(world.CurrentScene, loader.Scene);

        loader.Target = 0;
        // Goes back to the first scene, running its builder a second time, and must still find
        // just one keeper.
        host.RunTicks(1);
        Assert.Single(world.CurrentScene.Objects, o => o.Name == "keeper");
    }

    /// <summary>
    /// The catalog has indices 0 and 1, so these are the nearest values outside on either side.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_unknown_scene_index_is_refused_with_the_catalog_size(int index)
    {
        var world = MakeWorld(new List<string>());
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => world.LoadScene(index));
        Assert.Contains("2", error.Message, StringComparison.Ordinal);
        Assert.Equal(2, world.SceneCount);
    }

    [Fact]
    public void Only_root_objects_can_outlive_a_load()
    {
        var world = MakeWorld(new List<string>());
        world.LoadSceneNow(1);
        var child = world.CurrentScene.Create("p").CreateChild("c");
        // The object has a parent, so it is refused with an exception instead of being detached.
        Assert.Throws<InvalidOperationException>(() => Scene.KeepOnLoad(child));
    }
}
