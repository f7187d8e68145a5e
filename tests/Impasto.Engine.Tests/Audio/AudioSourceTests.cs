/*
 * Checks the playback state of a source: what counts as playing, where the playhead stands and how
 * many voices sound. Apart from the recorded output, all of this follows from ticks, so the
 * fixture is built without a device and a silent system appears once something is played. The
 * tests start, pause or stop sounds, run the host for a counted number of ticks and look at the
 * source right before and after the expected end. At 60 ticks a second, half a second is 30 ticks.
 */
using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Engine.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>
    /// The end falls on an exact tick: a clip of 0.25 s still plays after 14 ticks and is over
    /// after 15.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.25)]
    [InlineData(1.0)]
    public void Is_playing_until_the_clip_has_played_for_its_length_then_turns_false(double seconds)
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Constant(seconds);
        f.Source.Play();

        f.Host.RunTicks(AudioFixture.Ticks(seconds) - 1);
        Assert.True(f.Source.IsPlaying);
        f.Host.RunTicks(1);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void Sources_play_with_no_audio_service_registered_and_one_silent_system_is_made_on_first_use()
    {
        var f = new AudioFixture();
        Assert.Null(f.World.GetService<AudioSystem>());

        f.Source.PlayOneShot(AudioFixture.Constant(0.1));
        f.Source.PlayOneShot(AudioFixture.Constant(0.1));

        var system = f.World.GetService<AudioSystem>();
        Assert.NotNull(system);
        Assert.IsType<NullAudioDevice>(system.Device);
        Assert.Same(system, AudioSystem.Of(f.World));
        // Sources are counted, not voices, so two one-shots on the same source make one.
        Assert.Equal(1, system.PlayingSources);
    }

    [Fact]
    public void Play_restarts_the_own_clip_from_its_start()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Constant(0.5);
        f.Source.Play();
        f.Host.RunTicks(20);

        f.Source.Play();

        Assert.Equal(0, f.Source.PlaybackPosition);
        Assert.Equal(1, f.Source.SoundingVoices);
        // 20 of the 30 ticks had passed before the second Play. Without a restart the clip would
        // end 10 ticks from here; with it, the full 30 are needed again.
        f.Host.RunTicks(29);
        Assert.True(f.Source.IsPlaying);
        f.Host.RunTicks(1);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void One_shots_layer_on_top_of_the_own_clip_and_of_each_other()
    {
        var f = new AudioFixture();
        var own = AudioFixture.Constant(2, name: "own");
        var first = AudioFixture.Constant(0.5, name: "first");
        var second = AudioFixture.Constant(1, name: "second");
        f.Source.Clip = own;
        f.Source.Play();
        f.Source.PlayOneShot(first);
        f.Host.RunTicks(10);
        f.Source.PlayOneShot(second);

        Assert.Equal(3, f.Source.SoundingVoices);
        Assert.True(f.Source.IsPlayingClip(own));
        Assert.True(f.Source.IsPlayingClip(first));
        // At tick 30 the first shot has used up its half second, while the second, started at tick
        // 10, has played 20 of its 60 ticks.
        f.Host.RunTicks(20);
        Assert.False(f.Source.IsPlayingClip(first));
        Assert.True(f.Source.IsPlayingClip(second));
    }

    [Fact]
    public void A_full_source_replaces_its_oldest_one_shot()
    {
        var f = new AudioFixture();
        // One clip more than fits, each with its own name and instance, so that it can be told
        // which one had to go.
        var clips = Enumerable.Range(0, AudioSource.MaxOneShots + 1).Select(i => AudioFixture.Constant(1, name: $"shot {i}")).ToList();
        foreach (var clip in clips) f.Source.PlayOneShot(clip);

        Assert.Equal(AudioSource.MaxOneShots, f.Source.SoundingVoices);
        Assert.False(f.Source.IsPlayingClip(clips[0]));
        Assert.True(f.Source.IsPlayingClip(clips[^1]));
    }

    [Fact]
    public void Stop_silences_the_own_clip_and_every_one_shot_at_once()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Constant(1);
        f.Source.Play();
        f.Source.PlayOneShot(AudioFixture.Constant(1));
        f.Host.RunTicks(5);

        f.Source.Stop();

        // No tick runs between Stop and these checks: the state changes within the call, even
        // where the audible output still fades out.
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0, f.Source.SoundingVoices);
    }

    [Fact]
    public void Pause_holds_the_playhead_and_unpause_goes_on_from_there()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Constant(0.5);
        f.Source.Play();
        f.Host.RunTicks(15);
        f.Source.Pause();
        var held = f.Source.PlaybackPosition;

        // The pause lasts four times the clip's length, so a playhead that crept on would have
        // reached the end. 15 ticks were played before it, which leaves 15 after it.
        f.Host.RunTicks(120);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(held, f.Source.PlaybackPosition);

        f.Source.UnPause();
        f.Host.RunTicks(14);
        Assert.True(f.Source.IsPlaying);
        f.Host.RunTicks(1);
        Assert.False(f.Source.IsPlaying);
    }

    /// <summary>
    /// NaN needs a rule of its own, as Math.Clamp would pass it through; it becomes silence, while
    /// infinity clamps to full volume.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Volume_is_kept_within_zero_and_one(float set, float expected)
    {
        var f = new AudioFixture();
        f.Source.Volume = set;
        Assert.Equal(expected, f.Source.Volume);
    }

    [Fact]
    public void A_looping_clip_plays_on_past_its_end_and_a_plain_one_stops()
    {
        var f = new AudioFixture();
        var other = f.Source.SceneObject.CreateChild("other").Add<AudioSource>();
        f.Source.Clip = AudioFixture.Constant(0.25);
        f.Source.Loop = true;
        other.Clip = AudioFixture.Constant(0.25);
        f.Source.Play();
        other.Play();

        // 1.1 s is 66 ticks. The loop lasts 15, so four rounds take 60 and the playhead stands 6
        // ticks, 0.1 s, into the fifth; the plain clip ended at tick 15.
        f.Host.RunTicks(AudioFixture.Ticks(1.1));

        Assert.True(f.Source.IsPlaying);
        Assert.False(other.IsPlaying);
        Assert.Equal(0.1, f.Source.PlaybackPosition, 3);
    }

    [Fact]
    public void Sound_runs_in_unscaled_time_so_pausing_the_game_does_not_hold_it()
    {
        var f = new AudioFixture();
        // With the scale at zero, scaled game time stands still, so only unscaled time can bring
        // the clip to its end.
        f.World.Time.TimeScale = 0f;
        f.Source.Clip = AudioFixture.Constant(0.5);
        f.Source.Play();

        f.Host.RunTicks(30);

        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void Deactivating_the_object_stops_the_source_and_play_on_enable_plays_at_start_and_on_return()
    {
        var f = new AudioFixture();
        var speaker = f.Source.SceneObject.CreateChild("music");
        var source = speaker.Add<AudioSource>();
        source.Clip = AudioFixture.Constant(1);
        source.PlayOnEnable = true;
        Assert.False(source.IsPlaying);

        // PlayOnEnable takes effect when the object starts, in its first tick, and not when the
        // property is set. On a later return it acts within SetActive itself, from position zero.
        f.Host.RunTicks(1);
        Assert.True(source.IsPlaying);
        speaker.SetActive(false);
        Assert.False(source.IsPlaying);
        speaker.SetActive(true);
        Assert.True(source.IsPlaying);
        Assert.Equal(0, source.PlaybackPosition);
    }

    [Fact]
    public void A_spawned_copy_starts_silent_with_voices_of_its_own()
    {
        var f = new AudioFixture();
        f.Source.Clip = AudioFixture.Constant(1);
        f.Source.Play();

        // The original is playing while it is copied, so a copy that shared or took over its
        // voices would already sound.
        var copy = f.World.CurrentScene.Spawn(f.Source.SceneObject, default, System.Numerics.Quaternion.Identity).Require<AudioSource>();
        Assert.False(copy.IsPlaying);
        copy.PlayOneShot(AudioFixture.Constant(0.1));
        f.Source.Stop();

        Assert.True(copy.IsPlaying);
        Assert.False(f.Source.IsPlaying);
    }

    [Fact]
    public void A_deferred_clip_that_nobody_listens_to_is_never_made_yet_plays_for_its_length()
    {
        var f = new AudioFixture();
        var made = 0;
        // The declared frame count, half a second here, is enough to time the clip. With a silent
        // device no samples are needed, so the producer is not called even though the clip plays
        // to its end.
        var clip = AudioClip.Deferred("later", AudioFormat.SampleRate / 2, 2, AudioFormat.SampleRate, () =>
        {
            Interlocked.Increment(ref made);
            return new float[AudioFormat.SampleRate];
        });
        f.Source.Clip = clip;
        f.Source.Play();

        f.Host.RunTicks(29);
        Assert.True(f.Source.IsPlaying);
        f.Host.RunTicks(1);
        Assert.False(f.Source.IsPlaying);
        Assert.Equal(0, made);
        Assert.False(clip.IsReady);
    }

    [Fact]
    public void Playing_nothing_does_nothing()
    {
        var f = new AudioFixture();
        f.Source.Play();
        f.Source.PlayOneShot(null);
        Assert.False(f.Source.IsPlaying);
        // A silent system is made on first use, but a call without a clip does not count as use.
        Assert.Null(f.World.GetService<AudioSystem>());
    }
}
