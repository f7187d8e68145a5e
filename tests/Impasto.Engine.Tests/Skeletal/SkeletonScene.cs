/*
 * Builds a one-scene world around the test rig and exposes its parts, so a test can configure the
 * rig, run the host and inspect the result. Loading the scene fills Object and Animation, which
 * Skeleton and State read through.
 */
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Skeletal;

namespace Impasto.Engine.Tests.Skeletal;

/// <summary>A headless world whose one scene holds an object with a <see cref="SkeletonAnimation"/> of the test rig.</summary>
internal sealed class SkeletonScene
{
    private SkeletonScene(Action<SceneObject, SkeletonAnimation>? setup)
    {
        var catalog = new SceneCatalog();
        catalog.Add("skeletal", scene =>
        {
            Object = scene.Create("Tester");
            Animation = Object.Add<SkeletonAnimation>();
            Animation.SkeletonData = TestRigs.Tester();
            // Runs after SkeletonData is assigned, so setup can already start animations by name.
            setup?.Invoke(Object, Animation);
        });
        // A fixed seed and start date keep runs repeatable.
        World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        World.LoadSceneNow(0);
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public SceneObject Object { get; private set; } = null!;

    public SkeletonAnimation Animation { get; private set; } = null!;

    public Skeleton Skeleton => Animation.Skeleton;

    public AnimationState State => Animation.AnimationState;

    public static SkeletonScene Create(Action<SceneObject, SkeletonAnimation>? setup = null) => new(setup);
}
