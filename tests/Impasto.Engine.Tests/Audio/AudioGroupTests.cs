/*
 * Checks how the music and effects faders act on the output, mostly by reading recorded samples.
 * TwoSources builds a world with one source in each group and a recording device. A test sets its
 * volumes first and then calls Level, which starts the sounds, runs ten ticks and returns one
 * sample, so the gains have settled by the frame it reads. Expected levels are computed with the
 * mixer's own GainOf curve.
 */
using Impasto.Engine.Audio;

namespace Impasto.Engine.Tests.Audio;

public class AudioGroupTests
{
    private const int Rate = AudioFormat.SampleRate;

    // One music source and one effects source, each holding a constant, recorded after the gains settle.
    private sealed class TwoSources
    {
        public TwoSources()
        {
            // Device is filled by its property initializer, which runs before this body, so it can
            // be handed over here.
            Fixture = new AudioFixture(Device);
            Effects = Fixture.Source;
            Music = Fixture.World.CurrentScene.Create("music").Add<AudioSource>();
            Music.Group = AudioOutputGroup.Music;
        }

        public RecordingAudioDevice Device { get; } = new(seconds: 2);

        public AudioFixture Fixture { get; }

        public AudioSource Music { get; }

        public AudioSource Effects { get; }

        public AudioMixer Mixer => Fixture.System!.Mixer;

        /// <summary>The left sample a tenth of a second after the start, past the first block's ramp.</summary>
        public float Level(float music, float effects)
        {
            if (music > 0f) Music.PlayOneShot(AudioFixture.Constant(1, music));
            if (effects > 0f) Effects.PlayOneShot(AudioFixture.Constant(1, effects));
            Fixture.Host.RunTicks(10);
            // Ten ticks make a sixth of a second, so the frame at a tenth is already recorded.
            // Samples are interleaved, so twice the frame number is its left sample.
            return Device.Recorded[Rate / 10 * 2];
        }
    }

    [Fact]
    public void A_source_plays_into_the_effects_group_unless_told_otherwise()
    {
        var f = new AudioFixture();
        Assert.Equal(AudioOutputGroup.Effects, f.Source.Group);
    }

    [Fact]
    public void At_their_defaults_the_groups_leave_the_mix_as_the_master_alone_makes_it()
    {
        var mix = new TwoSources();
        Assert.Equal(AudioMixer.MaxDecibels, mix.Mixer.GetFloat("MusicVolume"));
        Assert.Equal(AudioMixer.MaxDecibels, mix.Mixer.GetFloat("EffectsVolume"));
        Assert.Equal(0.3f, mix.Level(0.1f, 0.2f), 4);
    }

    [Theory]
    [InlineData("MusicVolume", -10f, 0.1f, 0f)]
    [InlineData("MusicVolume", -40f, 0.1f, 0.2f)] // the music's bottom silences only the music
    [InlineData("EffectsVolume", -10f, 0f, 0.2f)]
    [InlineData("EffectsVolume", -40f, 0.1f, 0.2f)]
    public void A_group_fader_scales_only_its_own_sources_by_the_master_curve(string parameter, float value, float music, float effects)
    {
        var mix = new TwoSources();
        mix.Mixer.SetFloat(parameter, value);
        var gain = AudioMixer.GainOf(value);
        // At -10 the gain is about 0.237, so music of 0.1 alone gives 0.0237; at -40 it is zero
        // and only the effects' 0.2 remains.
        var expected = parameter == "MusicVolume" ? music * gain + effects : music + effects * gain;

        Assert.Equal(expected, mix.Level(music, effects), 4);
    }

    [Fact]
    public void The_group_gain_comes_on_top_of_the_source_volume_and_the_master()
    {
        var mix = new TwoSources();
        mix.Music.Volume = 0.5f;
        mix.Mixer.SetFloat("MusicVolume", -10f);
        mix.Mixer.SetFloat("MasterVolume", -10f);

        var level = mix.Level(0.4f, 0f);

        // The gains multiply: 0.4 * 0.5 * 0.237 * 0.237 is about 0.0112.
        Assert.Equal(0.4f * 0.5f * AudioMixer.GainOf(-10f) * AudioMixer.GainOf(-10f), level, 4);
    }

    [Fact]
    public void Group_parameters_clamp_like_the_master_and_ignore_not_a_number()
    {
        var mixer = new AudioMixer();
        mixer.SetFloat("EffectsVolume", 99f);
        mixer.SetFloat("MusicVolume", -99f);
        // The fader stands at its bottom here, away from its default, so a NaN that reset it to
        // the default would show.
        mixer.SetFloat("MusicVolume", float.NaN);
        Assert.Equal((AudioMixer.MaxDecibels, AudioMixer.MinDecibels, AudioMixer.MaxDecibels),
            (mixer.EffectsVolume, mixer.MusicVolume, mixer.MasterVolume));
        Assert.Equal(0f, mixer.GroupGain(AudioOutputGroup.Music));
    }
}
