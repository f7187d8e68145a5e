using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Physics;

namespace Impasto.Engine.Tests.Physics;

/// <summary>A headless world with one empty scene, and shorthands for putting shapes into it.</summary>
internal sealed class PhysicsRig
{
    public PhysicsRig(PhysicsSettings? settings = null)
    {
        var catalog = new SceneCatalog();
        catalog.Add("physics", _ => { });
        World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        if (settings is not null) World.AddService(settings);
        World.LoadSceneNow(0);
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public Scene Scene => World.CurrentScene;

    public PhysicsWorld2D Physics => Scene.GetSystem<PhysicsWorld2D>();

    public void Run(int ticks) => Host.RunTicks(ticks);

    /// <summary>Runs <paramref name="step"/> before every tick, as scripted input would.</summary>
    public void BeforeEachTick(Action step) => Host.BeforeTick(_ => step());

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>A static floor whose top is at <paramref name="top"/>, 40 m wide.</summary>
    public SceneObject Floor(float top = 0f, int layer = 0, float thickness = 1f)
    {
        var floor = Scene.Create("Floor");
        floor.Layer = layer;
        floor.Transform.Position = new Vector3(0f, top - thickness / 2f, 0f);
        floor.Add<BoxCollider2D>().Size = new Vector2(40f, thickness);
        return floor;
    }

    /// <summary>A box with an optional body at <paramref name="position"/>.</summary>
    public SceneObject Box(string name, Vector2 position, Vector2 size, BodyType2D? body = null, int layer = 0, bool trigger = false)
    {
        var o = Scene.Create(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(position, 0f);
        if (body is { } type) o.Add<Body2D>().Type = type;
        var box = o.Add<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = trigger;
        return o;
    }

    /// <summary>A circle with an optional body at <paramref name="position"/>.</summary>
    public SceneObject Circle(string name, Vector2 position, float radius, BodyType2D? body = null, int layer = 0, bool trigger = false)
    {
        var o = Scene.Create(name);
        o.Layer = layer;
        o.Transform.Position = new Vector3(position, 0f);
        if (body is { } type) o.Add<Body2D>().Type = type;
        var circle = o.Add<CircleCollider2D>();
        circle.Radius = radius;
        circle.IsTrigger = trigger;
        return o;
    }
}
