/*
 * Checks which drawables the draw system draws, in what order and through which camera, and that a
 * steady frame allocates nothing. Mark creates a Marker that draws one circle with its number in
 * the red channel; the recording renderer keeps the calls, and Marks reads the numbers back in
 * drawing order. DrawnMarks clears the renderer first, so each list describes one frame. Where a
 * test needs ticks, for a destroy or for movement, it runs them through a HeadlessHost before
 * drawing.
 */
using System.Numerics;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;

namespace Impasto.Engine.Tests.Rendering;

[Collection(AllocationMeasured.Name)]
public class DrawOrderTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so recorded calls don't leak from
    /// one test to another.
    /// </summary>
    private readonly NullRenderer renderer = new() { Recording = true };

    [Fact]
    public void Drawables_sort_by_layer_then_order_then_registration()
    {
        var (world, scene) = NewScene();
        Mark(scene, 1, layer: 1, order: 0);
        Mark(scene, 2, layer: 0, order: 5);
        Mark(scene, 3, layer: 0, order: -1);
        Mark(scene, 4, layer: 1, order: 0);
        Mark(scene, 5, layer: -2, order: 100);
        Mark(scene, 6, layer: 0, order: 5);

        // Layer −2 comes first despite its order of 100. Layer 0 follows with orders −1, 5, 5,
        // then layer 1; the ties 2 and 6, and 1 and 4, keep the order of their creation.
        Assert.Equal([5, 3, 2, 6, 1, 4], DrawnMarks(world));
    }

    [Fact]
    public void The_world_pass_comes_before_the_screen_pass_whatever_the_layers()
    {
        var (world, scene) = NewScene();
        Mark(scene, 1, layer: -5, order: 0, screen: true);
        Mark(scene, 2, layer: 9, order: 0);
        Mark(scene, 3, layer: 0, order: 0);

        Draw(world);

        // Mark 1 has the lowest layer but is in screen space, so it still comes last; layers sort
        // only within a pass.
        Assert.Equal([3, 2, 1], Marks());
        Assert.Equal([false, false, true], renderer.Calls.Where(c => c.Kind == DrawCallKind.Circle).Select(c => c.InScreenView));
    }

    [Fact]
    public void Disabled_deactivated_and_destroyed_drawables_leave_and_come_back_last_among_equals()
    {
        var (world, scene) = NewScene();
        var a = Mark(scene, 1, 0, 0);
        var b = Mark(scene, 2, 0, 0);
        var c = Mark(scene, 3, 0, 0);
        Mark(scene, 4, 0, 0);

        a.Enabled = false;
        b.SceneObject.SetActive(false);
        scene.Destroy(c.SceneObject);
        // A destroy takes effect during a tick, whereas disabling and deactivating need none, so
        // one tick brings all three to the same state.
        new HeadlessHost(world).RunTicks(1);
        Assert.Equal([4], DrawnMarks(world));

        a.Enabled = true;
        b.SceneObject.SetActive(true);
        // The two come back behind mark 4, which never left, and in the order they were switched
        // on.
        Assert.Equal([4, 1, 2], DrawnMarks(world));
        Assert.Equal(3, scene.GetSystem<DrawSystem>().Count);
    }

    [Fact]
    public void Off_and_on_again_within_one_frame_is_drawn_once()
    {
        var (world, scene) = NewScene();
        var a = Mark(scene, 1, 0, 0);
        Mark(scene, 2, 0, 0);

        a.Enabled = false;
        a.Enabled = true;
        a.Enabled = false;
        a.Enabled = true;

        // Switching on again registers the drawable anew, so mark 1 falls behind mark 2, yet the
        // repeated toggling must leave a single entry.
        Assert.Equal([2, 1], DrawnMarks(world));
    }

    [Fact]
    public void Changing_the_order_at_run_time_resorts_the_next_frame()
    {
        var (world, scene) = NewScene();
        var a = Mark(scene, 1, 0, 0);
        Mark(scene, 2, 0, 1);
        // This first draw makes sure that a sorted order already exists, so the change below has
        // to cause a new sort.
        Assert.Equal([1, 2], DrawnMarks(world));

        a.OrderInLayer = 2;

        Assert.Equal([2, 1], DrawnMarks(world));
    }

    [Fact]
    public void Spawned_copies_of_a_drawn_template_are_drawn_too()
    {
        var (world, scene) = NewScene();
        var template = Mark(scene, 7, 0, 0);

        scene.Spawn(template.SceneObject, new Vector3(1, 0, 0), Quaternion.Identity);
        scene.Spawn(template.SceneObject, new Vector3(2, 0, 0), Quaternion.Identity);

        // The copies show the template's number, so Spawn has carried the Mark field over to them.
        Assert.Equal([7, 7, 7], DrawnMarks(world));
        Assert.Equal(3, scene.GetSystem<DrawSystem>().Count);
    }

    [Fact]
    public void Drawables_kept_through_a_scene_load_are_drawn_in_the_next_scene()
    {
        var catalog = new SceneCatalog();
        catalog.Add("first", s =>
        {
            var kept = s.Create("Kept");
            kept.Add<Marker>().Mark = 1;
            Scene.KeepOnLoad(kept);
            s.Create("Camera").Add<Camera2D>();
        });
        catalog.Add("second", s => s.Create("Local").Add<Marker>().Mark = 2);
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        world.LoadSceneNow(0);
        // Drawing in the first scene proves that the marker was registered there before it is
        // carried over.
        Assert.Equal([1], DrawnMarks(world));

        world.LoadSceneNow(1);

        // Both have equal layer and order, so the kept drawable is expected ahead of the one that
        // the new scene creates.
        Assert.Equal([1, 2], DrawnMarks(world));
        // The camera was not marked to be kept, so the second scene has none, and its draw system
        // must not hold on to the old one.
        Assert.Null(world.CurrentScene.GetSystem<DrawSystem>().MainCamera);
    }

    [Fact]
    public void The_first_live_camera_draws_the_world()
    {
        var (world, scene) = NewScene();
        var first = AddCamera(scene, new Vector3(1, 2, 0), 3f, new Color(1, 2, 3));
        AddCamera(scene, new Vector3(-5, 0, 0), 7f, new Color(4, 5, 6));
        Draw(world);
        Assert.Equal(new CameraView(new Vector2(1, 2), 3f), renderer.LastCamera);
        // The first call of a frame is the clear, which carries the background colour of the
        // camera in use.
        Assert.Equal(new Color(1, 2, 3), renderer.Calls[0].Color);

        first.SceneObject.SetActive(false);
        // Without the reset, Calls[0] would still be the clear of the previous frame.
        renderer.Reset();
        Draw(world);

        Assert.Equal(new CameraView(new Vector2(-5, 0), 7f), renderer.LastCamera);
        Assert.Equal(new Color(4, 5, 6), renderer.Calls[0].Color);
    }

    [Fact]
    public void With_no_camera_the_world_is_drawn_through_the_default_view()
    {
        var (world, _) = NewScene();

        Draw(world);

        Assert.Equal(DrawSystem.DefaultView, renderer.LastCamera);
        // Even an empty scene without a camera gets its clear and one pass of each kind.
        Assert.Equal(DrawCallKind.Clear, renderer.Calls[0].Kind);
        Assert.Equal(1, renderer.WorldPasses);
        Assert.Equal(1, renderer.ScreenPasses);
    }

    [Fact]
    public void Drawing_interpolates_between_the_last_two_ticks()
    {
        var (world, scene) = NewScene();
        var marker = Mark(scene, 1, 0, 0);
        marker.SceneObject.Add<Mover>().Step = new Vector3(4, 0, 0);
        var camera = AddCamera(scene, Vector3.Zero, 5f, Color.Black);
        camera.SceneObject.Add<Mover>().Step = new Vector3(0, 2, 0);
        new HeadlessHost(world).RunTicks(2);

        scene.GetSystem<DrawSystem>().Draw(renderer, 0.25f);

        // After two ticks the marker went from x = 4 to x = 8, and a quarter of the way is 5. The
        // camera went from y = 2 to y = 4 and is seen at 2.5, so it is interpolated like the
        // drawables.
        Assert.Equal(new Vector2(5, 0), renderer.Calls.Single(c => c.Kind == DrawCallKind.Circle).Position);
        Assert.Equal(new Vector2(0, 2.5f), renderer.LastCamera.Center);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        var (world, scene) = NewScene();
        AddCamera(scene, Vector3.Zero, 5f, Color.Black);
        for (var i = 0; i < 200; i++)
        {
            var shape = scene.Create("Shape" + i).Add<ShapeDrawable>();
            // The shapes alternate between the default one, a circle and a concave polygon, and
            // their orders cycle through 0 to 6, so that sorting and each kind of drawing take
            // part.
            if (i % 3 == 1) shape.SetCircle(0.5f);
            if (i % 3 == 2) shape.SetPolygon([new(0, 0), new(2, 0), new(2, 2), new(1, 1), new(0, 2)]);
            shape.OrderInLayer = i % 7;
        }
        scene.Create("Label").Add<TextDrawable>().Text = "Hello";
        // A separate renderer that is not told to record, since storing the calls could itself
        // allocate.
        var quiet = new NullRenderer();
        var system = scene.GetSystem<DrawSystem>();
        for (var i = 0; i < 3; i++) system.Draw(quiet, 0.5f);
        // Clears the counts of the three warm-up frames, so the total below covers just the ten
        // measured ones.
        quiet.Reset();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) system.Draw(quiet, 0.5f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 200 shapes and one label make 201 calls per frame. This guards against a frame that
        // allocates nothing only because it draws nothing.
        Assert.Equal(10 * 201, quiet.TriangleCalls + quiet.Circles + quiet.TextDraws);
    }

    private static (GameWorld, Scene) NewScene()
    {
        var catalog = new SceneCatalog();
        catalog.Add("t", _ => { });
        var world = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1));
        world.LoadSceneNow(0);
        return (world, world.CurrentScene);
    }

    /// <summary>
    /// The drawable is registered on Add and gets its layer and order afterwards, so ties are
    /// settled by the order of the calls to Mark.
    /// </summary>
    private static Marker Mark(Scene scene, int mark, int layer, int order, bool screen = false)
    {
        var m = scene.Create("Mark" + mark).Add<Marker>();
        m.Mark = mark;
        m.SortingLayer = layer;
        m.OrderInLayer = order;
        m.ScreenSpace = screen;
        return m;
    }

    private static Camera2D AddCamera(Scene scene, Vector3 at, float size, Color background)
    {
        var o = scene.Create("Camera");
        o.Transform.Position = at;
        var camera = o.Add<Camera2D>();
        camera.OrthographicSize = size;
        camera.BackgroundColor = background;
        return camera;
    }

    private List<int> DrawnMarks(GameWorld world)
    {
        renderer.Reset();
        Draw(world);
        return Marks();
    }

    /// <summary>
    /// An alpha of 1 draws objects where the last tick left them, without interpolation.
    /// </summary>
    private void Draw(GameWorld world) => world.CurrentScene.GetSystem<DrawSystem>().Draw(renderer, 1f);

    private List<int> Marks() => renderer.Calls.Where(c => c.Kind == DrawCallKind.Circle).Select(c => (int)c.Color.R).ToList();

    /// <summary>Moves its object by a fixed step every tick.</summary>
    private sealed class Mover : Behaviour
    {
        public Vector3 Step;

        protected internal override void OnUpdate() => Transform.LocalPosition += Step;
    }

    /// <summary>Draws one circle whose red channel names it, at its object's position.</summary>
    private sealed class Marker : Drawable
    {
        /// <summary>
        /// Cast to a byte when drawn, so only numbers from 0 to 255 can be told apart.
        /// </summary>
        public int Mark;

        public override void Draw(IRenderer renderer, float alpha)
        {
            var p = Transform.InterpolatedWorldMatrix(alpha).Translation;
            renderer.DrawCircle(new Vector2(p.X, p.Y), 1f, new Color((byte)Mark, 0, 0));
        }
    }
}
