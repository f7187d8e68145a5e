/*
 * Checks how a camera shake drives the noise on a camera rig: stilled at start, both gains set at
 * once by a shake, and only the amplitude cleared when its time is up. Each test builds its own
 * small world through the nested stage, runs a tick so the shake component has started, and then
 * reads the noise gains or the camera's distance from its rig. Times are counted in ticks, 60 to
 * the second.
 */
using System.Numerics;
using Impasto.Engine.Camera;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Engine.Rendering;
using Impasto.Game.Bosses;

namespace Impasto.Game.Tests.Bosses;

public class CameraShakeTests
{
    /// <summary>
    /// A headless world with a rig that has noise, a second rig without it and one shake that
    /// drives them.
    /// </summary>
    private sealed class Stage
    {
        public Stage()
        {
            var catalog = new SceneCatalog();
            catalog.Add("stage", scene =>
            {
                Camera = scene.Create("Main Camera").Add<Camera2D>();
                Rig = scene.Create("CM vcam").Add<CameraRig>();
                Noise = Rig.SceneObject.Add<CameraNoise>();
                Noise.AmplitudeGain = 1f; // as authored in the rig; the shake stills it when it starts
                // A rig without noise, and the null entry in the list below, make each test also
                // prove that the shake passes over such entries without throwing.
                var bare = scene.Create("CM vcam without noise").Add<CameraRig>();
                bare.Camera = scene.Create("Second Camera").Add<Camera2D>();
                Shake = scene.Create("CameraShake").Add<CameraShake>();
                Shake.VirtualCameras.AddRange([Rig, bare, null!]);
            });
            World = new GameWorld(catalog, seed: 1, startDate: new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
            World.LoadSceneNow(0);
            Host = new HeadlessHost(World);
        }

        public GameWorld World { get; }
        public HeadlessHost Host { get; }
        public Camera2D Camera { get; private set; } = null!;
        public CameraRig Rig { get; private set; } = null!;
        public CameraNoise Noise { get; private set; } = null!;
        public CameraShake Shake { get; private set; } = null!;

        /// <summary>
        /// The rig stays the reference point, so what remains after subtracting it is the camera's
        /// displacement by the noise; zero means a still picture.
        /// </summary>
        public Vector2 ViewOffset => new(Camera.Transform.Position.X - Rig.Transform.Position.X, Camera.Transform.Position.Y - Rig.Transform.Position.Y);
    }

    [Fact]
    public void When_it_starts_it_stills_the_rigs_noise()
    {
        var s = new Stage();
        s.Host.RunTicks(1);
        Assert.Equal(0f, s.Noise.AmplitudeGain);
        s.Host.RunTicks(10);
        Assert.Equal(Vector2.Zero, s.ViewOffset);
    }

    [Fact]
    public void A_shake_sets_both_gains_and_stops_after_its_duration_keeping_the_frequency()
    {
        var s = new Stage();
        // Lets the shake's start, which zeroes the amplitude, go by before new gains are set.
        s.Host.RunTicks(1);
        s.Shake.Shake(2f, 3f, 0.5f);
        Assert.Equal(2f, s.Noise.AmplitudeGain);
        Assert.Equal(3f, s.Noise.FrequencyGain);
        s.Host.RunTicks(10);
        Assert.NotEqual(Vector2.Zero, s.ViewOffset);

        s.Host.RunTicks(20); // 0.5 s in all
        Assert.Equal(0f, s.Noise.AmplitudeGain);
        Assert.Equal(3f, s.Noise.FrequencyGain);
        Assert.Equal(Vector2.Zero, s.ViewOffset);
    }

    /// <summary>
    /// Each shake schedules its own stop, and a later shake does not cancel the earlier one. The
    /// first is due at 0.4 s, the second at 0.1 + 0.5 = 0.6 s, and the amplitude goes to zero at
    /// 0.4 s.
    /// </summary>
    [Fact]
    public void An_earlier_shakes_stop_ends_a_later_longer_shake_early()
    {
        var s = new Stage();
        s.Host.RunTicks(1);
        s.Shake.Shake(1f, 1f, 0.4f);
        s.Host.RunSeconds(0.1);
        s.Shake.Shake(5f, 5f, 0.5f);
        Assert.Equal(5f, s.Noise.AmplitudeGain);
        Assert.Equal(5f, s.Noise.FrequencyGain);

        // 0.1 s is 6 ticks, so this makes 23 of the 24 ticks in 0.4 s.
        s.Host.RunTicks(17); // 0.1 s + 17 ticks: one tick short of 0.4 s
        Assert.Equal(5f, s.Noise.AmplitudeGain);
        s.Host.RunTicks(1); // 0.4 s after the first shake
        Assert.Equal(0f, s.Noise.AmplitudeGain);
        Assert.Equal(5f, s.Noise.FrequencyGain);

        s.Host.RunSeconds(0.3); // past the second shake's own stop: still still
        Assert.Equal(0f, s.Noise.AmplitudeGain);
    }
}
