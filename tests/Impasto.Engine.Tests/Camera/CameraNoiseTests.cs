/*
 * Checks the shake that the noise adds to the camera on top of the rig's position. Each test sets
 * up a CameraScene, sets the gains and collects the camera's offsets over a number of ticks with
 * Offsets. The offsets are then compared with the reach, the noise's position amplitude times its
 * gain, or with those of another run. Comparing runs works only because the noise repeats exactly
 * under the same settings.
 */
using System.Numerics;
using Impasto.Engine.Camera;

namespace Impasto.Engine.Tests.Camera;

public class CameraNoiseTests
{
    [Fact]
    public void At_amplitude_zero_the_camera_sits_exactly_on_the_rig()
    {
        var s = new CameraScene(r => r.Transform.Position = new Vector3(1.25f, -0.5f, 0f));
        // A high frequency and a rig away from the origin make sure that the amplitude alone
        // brings the offset to zero.
        s.Noise.FrequencyGain = 5f;
        s.Noise.AmplitudeGain = 0f;
        foreach (var offset in s.Offsets(120)) Assert.Equal(Vector2.Zero, offset);
        Assert.Equal(new Vector2(1.25f, -0.5f), s.CameraAt);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 0.5f)]
    public void The_shake_is_smooth_noise_that_moves_a_little_each_tick_and_covers_its_amplitude(float amplitude, float frequency)
    {
        var s = new CameraScene();
        s.Noise.AmplitudeGain = amplitude;
        s.Noise.FrequencyGain = frequency;
        var offsets = s.Offsets(240);
        // The reach bounds each axis to either side, so the span could be up to twice this; the
        // test asks for at least half of it. The limit on a single step shrinks with the
        // frequency: at 0.5 it is an eighth of the reach.
        var reach = s.Noise.PositionAmplitude * amplitude;
        var largestStep = 0f;
        for (var i = 1; i < offsets.Count; i++) largestStep = MathF.Max(largestStep, Vector2.Distance(offsets[i], offsets[i - 1]));
        var spanX = offsets.Max(o => o.X) - offsets.Min(o => o.X);
        var spanY = offsets.Max(o => o.Y) - offsets.Min(o => o.Y);

        Assert.All(offsets, o => Assert.True(MathF.Abs(o.X) <= reach * 1.01f && MathF.Abs(o.Y) <= reach * 1.01f));
        Assert.True(spanX > reach * 0.5f && spanY > reach * 0.5f, $"the view hardly moved: {spanX}, {spanY} of {reach}");
        // Smooth: one tick moves the view a small share of its reach (white noise would jump most of it).
        Assert.True(largestStep < reach * 0.25f * frequency, $"a tick jumped {largestStep} of {reach}");
    }

    [Fact]
    public void A_paused_game_holds_the_shake_still()
    {
        var s = new CameraScene();
        s.Noise.AmplitudeGain = 2f;
        // Lets the shake get going, so that it is held in mid-movement.
        s.World.Ticks(10);
        s.World.World.Time.TimeScale = 0f;
        var held = s.Offsets(30);
        Assert.All(held, o => Assert.Equal(held[0], o));
    }

    [Fact]
    public void The_global_intensity_scales_the_shake_and_at_100_percent_changes_nothing()
    {
        List<Vector2> Run(float? intensity)
        {
            var s = new CameraScene(services: w =>
            {
                // Null registers no settings at all, which must give the same shake as an
                // intensity of 1.
                if (intensity is { } i) w.AddService(new CameraShakeSettings { Intensity = i });
            });
            s.Noise.AmplitudeGain = 3f;
            s.Noise.FrequencyGain = 2f;
            return s.Offsets(90);
        }

        var plain = Run(null);
        // Compares offset by offset without tolerance, so scaling by 1 may not change even a
        // rounding.
        Assert.Equal(plain, Run(1f));
        var half = Run(0.5f);
        for (var i = 0; i < plain.Count; i++)
        {
            Assert.Equal(plain[i].X * 0.5f, half[i].X, 5);
            Assert.Equal(plain[i].Y * 0.5f, half[i].Y, 5);
        }
        Assert.All(Run(0f), o => Assert.Equal(Vector2.Zero, o));
    }

    [Fact]
    public void Settings_read_as_whole_percent_for_the_options_menu()
    {
        var settings = new CameraShakeSettings { Percent = 40 };
        Assert.Equal(0.4f, settings.Intensity, 5);
        // Negative intensity is clamped to zero, which reads back as 0 percent.
        settings.Intensity = -3f;
        Assert.Equal(0, settings.Percent);
    }
}
