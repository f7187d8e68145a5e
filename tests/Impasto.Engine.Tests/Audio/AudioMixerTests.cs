/*
 * Pins down the mixer's curve from fader value to linear gain and its access to parameters by
 * name, without a world or a device.
 */
using Impasto.Engine.Audio;

namespace Impasto.Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// -10 lies 25 steps below 15, and 25 * 0.5 gives -12.5 dB, a gain of about 0.237. 40 is above
    /// the top and stays at 0 dB.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f)]
    [InlineData(-10f, -12.5f)]
    [InlineData(-30f, -22.5f)]
    [InlineData(40f, 0f)]
    public void The_curve_gives_full_level_at_fifteen_and_half_a_decibel_per_step_below(float parameter, float gainDb)
    {
        Assert.Equal(MathF.Pow(10f, gainDb / 20f), AudioMixer.GainOf(parameter), 5);
    }

    /// <summary>
    /// The slope alone would still give -27.5 dB at -40, so silence there is a case of its own.
    /// </summary>
    [Theory]
    [InlineData(-40f)]
    [InlineData(-80f)]
    [InlineData(float.NaN)]
    public void The_bottom_of_the_slider_and_below_is_silence(float parameter) => Assert.Equal(0f, AudioMixer.GainOf(parameter));

    [Fact]
    public void The_gain_rises_with_the_slider_and_never_boosts()
    {
        var last = 0f;
        for (var v = AudioMixer.MinDecibels; v <= AudioMixer.MaxDecibels + 5f; v += 0.5f)
        {
            var gain = AudioMixer.GainOf(v);
            Assert.True(gain >= last);
            Assert.True(gain <= 1f);
            last = gain;
        }
    }

    [Fact]
    public void The_master_volume_parameter_is_set_and_read_by_name_and_clamped_to_the_slider()
    {
        var mixer = new AudioMixer();
        Assert.Equal(AudioMixer.MaxDecibels, mixer.GetFloat("MasterVolume"));

        mixer.SetFloat("MasterVolume", -10f);
        Assert.Equal(-10f, mixer.GetFloat("MasterVolume"));
        mixer.SetFloat("MasterVolume", 99f);
        Assert.Equal(AudioMixer.MaxDecibels, mixer.MasterVolume);
        mixer.SetFloat("MasterVolume", float.NaN);
        Assert.Equal(AudioMixer.MaxDecibels, mixer.MasterVolume);
    }

    [Fact]
    public void An_unknown_parameter_name_fails_at_once()
    {
        var mixer = new AudioMixer();
        var e = Assert.Throws<ArgumentException>(() => mixer.SetFloat("MasterVolum", 0f));
        // The misspelt name does not contain the full one, so echoing it would not pass; the
        // message has to name the valid parameter.
        Assert.Contains("MasterVolume", e.Message, StringComparison.Ordinal);
        Assert.Throws<ArgumentException>(() => mixer.GetFloat("Music"));
    }
}
