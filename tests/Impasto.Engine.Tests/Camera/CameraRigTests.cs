/*
 * Checks how the rig moves the camera: damped following, confinement to the arena, finding the
 * camera and running without allocations. CameraScene supplies rig, target and camera, and its
 * callback configures the rig before the first tick. The tests then move the target, run ticks and
 * read where the camera ended up. One test calls CameraBounds.Confine directly, with the view's
 * half size.
 */
using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Rendering;
using Impasto.Engine.Tests.Core;

namespace Impasto.Engine.Tests.Camera;

/// <summary>
/// xUnit runs the tests of one collection one after another, not in parallel.
/// </summary>
[Collection(AllocationMeasured.Name)]
public class CameraRigTests
{
    [Fact]
    public void The_rig_follows_its_target_with_damping_and_never_overshoots()
    {
        var s = new CameraScene(r =>
        {
            r.Damping = new Vector2(0.5f, 0.5f);
            r.FollowOffset = new Vector2(0f, 1f);
        });
        s.Rig.Follow = s.Target;
        // Lets the rig take up the target before it moves, so the list begins with a fresh gap of
        // 4 units.
        s.World.Ticks(1);
        s.Target.Position = new Vector3(4f, 0f, 0f);
        var xs = new List<float>();
        for (var i = 0; i < 180; i++)
        {
            s.World.Ticks(1);
            xs.Add(s.CameraAt.X);
        }
        // The gap shrinks by e^(-t / 0.5). One tick closes about 3 percent of it, 0.13 units; 30
        // ticks close 63 percent, 2.53 units; 180 ticks leave about 0.01.
        Assert.InRange(xs[0], 0.01f, 0.5f); // one tick closes only a little of the gap
        Assert.InRange(xs[29], 4f * 0.5f, 4f * 0.75f); // after half a second, about 63 %
        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second >= p.First && p.Second <= 4f));
        Assert.InRange(xs[^1], 3.98f, 4f); // six time constants: within a quarter of a percent
        Assert.Equal(1f, s.CameraAt.Y, 2);
    }

    /// <summary>
    /// The view is 9.6 units wide to each side, so its centre can go no further than 20 - 9.6 =
    /// 10.4. The arena is just as high as the view, which leaves only zero for Y.
    /// </summary>
    [Theory]
    [InlineData(40f, 0f, 20f - 5.4f * 16f / 9f)] // the painter far right: the view stops at the arena's edge
    [InlineData(-40f, 0f, -20f + 5.4f * 16f / 9f)]
    [InlineData(3f, 0f, 3f)] // within the arena: centred on the painter
    public void The_view_stays_inside_the_arena(float targetX, float targetY, float cameraX)
    {
        var s = new CameraScene(r =>
        {
            r.Damping = Vector2.Zero;
            r.Bounds = new CameraBounds(new Vector2(-20f, -5.4f), new Vector2(20f, 5.4f));
        });
        s.Rig.Follow = s.Target;
        s.Target.Position = new Vector3(targetX, targetY, 0f);
        s.World.Ticks(2);
        Assert.Equal(cameraX, s.CameraAt.X, 3);
        Assert.Equal(0f, s.CameraAt.Y, 3);
    }

    [Fact]
    public void An_arena_narrower_than_the_view_centres_it()
    {
        // The arena is 4 by 1 and the view 19.2 by 10.8, so neither axis has room to move and the
        // wanted position no longer matters.
        var bounds = new CameraBounds(new Vector2(2f, 0f), new Vector2(6f, 1f));
        Assert.Equal(new Vector2(4f, 0.5f), bounds.Confine(new Vector2(30f, -9f), new Vector2(9.6f, 5.4f)));
    }

    [Fact]
    public void The_rig_finds_the_scenes_camera_and_refuses_to_sit_on_it()
    {
        var s = new CameraScene();
        s.World.Ticks(1);
        Assert.Same(s.Camera, s.Rig.Camera);

        var w = new TestWorld(scene =>
        {
            var o = scene.Create("both");
            o.Add<Camera2D>();
            o.Add<CameraRig>();
        });
        // Building the world with both on one object succeeds; the refusal comes with the first
        // tick.
        var error = Assert.Throws<InvalidOperationException>(() => w.Ticks(1));
        Assert.Contains("object of its own", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Following_confining_and_shaking_allocate_nothing_per_tick()
    {
        var s = new CameraScene(r => r.Bounds = new CameraBounds(new Vector2(-20f, -6f), new Vector2(20f, 6f)), services: w => w.AddService(new CameraShakeSettings { Percent = 80 }));
        s.Rig.Follow = s.Target;
        s.Noise.AmplitudeGain = 2f;
        // Spends one-time allocations, such as those of the first ticks, before the count begins.
        s.World.Ticks(60);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // The target runs from 0 to 29.7, past the arena's edge at 20, so the measured ticks
            // cover both free following and confinement.
            s.Target.Position = new Vector3(i * 0.3f, 0f, 0f);
            s.World.Ticks(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
