/*
 * Checks the samples that reach the device, from frame counts to levels, fades and limiting. Each
 * test hands a recording device to the fixture, starts sounds on its source, runs the host for
 * some ticks and reads the interleaved stereo recording through Frame or MaxStep. Levels are
 * mostly read a tenth of a second in, because the first tick still ramps up to the source's gain.
 * Running time comes only from RunTicks, so tick counts translate directly into frames.
 */
using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Audio;

public class AudioMixingTests
{
    private const int Rate = AudioFormat.SampleRate;

    /// <summary>
    /// A tick need not hold a whole number of frames. At 32000 frames a second it is 533.33, and a
    /// fixed 533 would fall 20 frames short each second, so tick sizes have to vary for the sum to
    /// come out exact.
    /// </summary>
    [Fact]
    public void Every_sixty_ticks_make_exactly_one_second_of_output()
    {
        var device = new RecordingAudioDevice(seconds: 3);
        var f = new AudioFixture(device);

        f.Host.RunTicks(180);

        Assert.Equal(3 * Rate, device.SubmittedFrames);
    }

    [Fact]
    public void A_mono_clip_sounds_in_both_channels_at_the_source_volume()
    {
        var device = new RecordingAudioDevice(seconds: 1);
        var f = new AudioFixture(device);
        f.Source.Volume = 0.5f;
        f.Source.PlayOneShot(AudioFixture.Constant(1, 0.5f));

        f.Host.RunTicks(10);

        var frame = Frame(device, Rate / 10);
        Assert.Equal(0.25f, frame.Left, 4);
        Assert.Equal(0.25f, frame.Right, 4);
    }

    [Fact]
    public void A_stereo_clip_keeps_its_channels()
    {
        var device = new RecordingAudioDevice(seconds: 1);
        var f = new AudioFixture(device);
        var samples = new float[Rate * 2];
        // The channels differ in sign and size, so swapping them or mixing them down would change
        // the result.
        for (var i = 0; i < Rate; i++)
        {
            samples[i * 2] = 0.3f;
            samples[i * 2 + 1] = -0.2f;
        }
        f.Source.PlayOneShot(AudioClip.FromSamples("stereo", samples, channels: 2));

        f.Host.RunTicks(10);

        var frame = Frame(device, Rate / 10);
        Assert.Equal(0.3f, frame.Left, 4);
        Assert.Equal(-0.2f, frame.Right, 4);
    }

    [Fact]
    public void Layered_one_shots_add_up()
    {
        var device = new RecordingAudioDevice(seconds: 1);
        var f = new AudioFixture(device);
        f.Source.PlayOneShot(AudioFixture.Constant(1, 0.2f));
        f.Source.PlayOneShot(AudioFixture.Constant(1, 0.3f), volumeScale: 0.5f);

        f.Host.RunTicks(10);

        // 0.2 + 0.3 * 0.5 = 0.35.
        Assert.Equal(0.35f, Frame(device, Rate / 10).Left, 4);
    }

    [Fact]
    public void A_clip_at_another_rate_plays_for_its_own_length_in_seconds()
    {
        var f = new AudioFixture(new RecordingAudioDevice(seconds: 1));
        // Half a second at 16000 is 8000 frames. Read at 32000 without conversion they would run
        // out after 15 ticks instead of 30.
        f.Source.PlayOneShot(AudioFixture.Constant(0.5, sampleRate: 16000));

        f.Host.RunTicks(29);
        Assert.True(f.Source.IsPlaying);
        f.Host.RunTicks(1);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void A_volume_change_glides_across_one_tick_instead_of_stepping()
    {
        var device = new RecordingAudioDevice(seconds: 1);
        var f = new AudioFixture(device);
        f.Source.PlayOneShot(AudioFixture.Constant(1, 0.8f));
        f.Host.RunTicks(5);

        f.Source.Volume = 0f;
        f.Host.RunTicks(2);

        var samples = device.Recorded;
        var frames = AudioFormat.FramesInTick(6, GameTime.TickRate);
        // A drop from 0.8 to zero spread over one tick moves 0.8 / frames per frame, with one
        // percent of slack for rounding and uneven tick lengths. The whole recording is measured,
        // so the ramp of the first tick has to keep the same limit.
        Assert.True(MaxStep(samples) <= 0.8f / frames * 1.01f, "the fade to silence stepped");
        Assert.Equal(0f, samples[^2]);
    }

    [Fact]
    public void Stopping_fades_out_within_milliseconds_without_a_click()
    {
        var device = new RecordingAudioDevice(seconds: 1);
        var f = new AudioFixture(device);
        f.Source.Clip = AudioFixture.Constant(1, 0.8f);
        f.Source.Play();
        f.Host.RunTicks(5);

        f.Source.Stop();
        f.Host.RunTicks(1);

        // Two samples per frame, counted from the end, cut out just the tick that followed Stop.
        // The release must fall evenly over ReleaseFrames, and all that comes after it must be
        // exact silence.
        var lastTick = device.Recorded[^(AudioFormat.FramesInTick(6, GameTime.TickRate) * 2)..];
        Assert.True(MaxStep(lastTick) <= 0.8f / VoiceMixer.ReleaseFrames * 1.01f, "stopping clicked");
        Assert.Equal(0f, lastTick[(VoiceMixer.ReleaseFrames * 2)..].ToArray().Max(MathF.Abs));
    }

    [Fact]
    public void Many_loud_sounds_at_once_are_bent_below_full_scale_not_clipped()
    {
        var device = new RecordingAudioDevice(seconds: 1);
        var f = new AudioFixture(device);
        for (var i = 0; i < AudioSource.MaxOneShots; i++) f.Source.PlayOneShot(AudioFixture.Constant(1, 1f));

        f.Host.RunTicks(10);

        // The plain sum would be MaxOneShots times full scale. A peak above the knee shows that
        // the limiter was at work, and one below 1 that it bent the sum rather than cut it off.
        var peak = device.Recorded.ToArray().Max(MathF.Abs);
        Assert.True(peak < 1f);
        Assert.True(peak > SoftLimiter.Knee);
    }

    [Theory]
    [InlineData(15f, 1f)]
    [InlineData(-10f, 0.2371374f)]
    [InlineData(-40f, 0f)]
    public void The_master_volume_scales_the_whole_mix(float decibels, float gain)
    {
        var device = new RecordingAudioDevice(seconds: 1);
        var f = new AudioFixture(device);
        f.System!.Mixer.SetFloat(AudioMixer.MasterVolumeName, decibels);
        f.Source.PlayOneShot(AudioFixture.Constant(1, 0.5f));

        f.Host.RunTicks(10);

        Assert.Equal(0.5f * gain, Frame(device, Rate / 10).Left, 4);
    }

    [Fact]
    public void A_deferred_clip_is_made_when_first_heard_and_joins_in_step()
    {
        var device = new RecordingAudioDevice(seconds: 2);
        var f = new AudioFixture(device);
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.Deferred("late", Rate * 2, 1, Rate, () =>
        {
            // Holds the producer back until the test opens the gate. The ticks below run
            // meanwhile, which works only because the clip is made off the test's thread.
            gate.Wait();
            var s = new float[Rate * 2];
            Array.Fill(s, 0.5f);
            return s;
        });
        f.Source.Clip = clip;
        f.Source.Play();
        f.Host.RunTicks(30);
        Assert.Equal(0f, Frame(device, Rate / 4).Left);

        gate.Set();
        Assert.True(clip.WaitUntilReady(TimeSpan.FromSeconds(10)));
        // Waiting first makes the clip certain to be ready for these ticks. The playhead kept
        // moving through the 30 silent ticks, so it now stands at 33 ticks, 0.55 s, and not at 3.
        f.Host.RunTicks(3);

        Assert.Equal(33.0 / 60, f.Source.PlaybackPosition, 3);
        Assert.Equal(0.5f, Frame(device, (int)device.SubmittedFrames - 1).Left, 4);
    }

    [Fact]
    public void A_clip_that_cannot_be_made_stays_silent_and_is_logged_once()
    {
        var f = new AudioFixture(new RecordingAudioDevice(seconds: 1));
        // Three samples do not match the declared one second of frames, so the load fails without
        // the producer throwing.
        var clip = AudioClip.Deferred("broken", Rate, 1, Rate, () => new float[3]);
        f.Source.Clip = clip;
        f.Source.Loop = true;
        f.Source.Play();
        f.Host.RunTicks(2);
        // The first ticks ask for the samples; this lets the attempt finish, so the 30 ticks after
        // it meet a failed clip and could log it again.
        clip.WaitUntilReady(TimeSpan.FromSeconds(10));

        f.Host.RunTicks(30);

        Assert.NotNull(clip.LoadError);
        Assert.Single(f.World.Log.Recent, line => line.Contains("'broken'", StringComparison.Ordinal));
        Assert.True(f.Source.IsPlaying);
    }

    private static (float Left, float Right) Frame(RecordingAudioDevice device, int frame) =>
        (device.Recorded[frame * 2], device.Recorded[frame * 2 + 1]);

    private static float MaxStep(ReadOnlySpan<float> stereo)
    {
        // Compares each sample with the one two places back, the same channel of the previous
        // frame; direct neighbours would be left against right.
        var max = 0f;
        for (var i = 2; i < stereo.Length; i++) max = Math.Max(max, MathF.Abs(stereo[i] - stereo[i - 2]));
        return max;
    }
}
