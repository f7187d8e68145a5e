/*
 * Checks the volumes and playback positions of the music layers while BgmController fades between
 * them. SoundFixture builds the scene, and RunSeconds advances it so that each test can compare a
 * volume with the value its fade speed predicts. A fade in gains a tenth of the layer's full
 * volume per second and a fade out loses three tenths. Layers keep playing while silent, so that
 * one fading in is already in step with the others.
 */
using Impasto.Engine.Core;
using Impasto.Game.Audio;

namespace Impasto.Game.Tests.Audio;

public class BgmControllerTests
{
    private const double Tick = 1.0 / GameTime.TickRate;

    /// <summary>
    /// The speed scales with the layer's own volume: at 0.2 the fade gains 0.02 per second, reaches
    /// 0.1 after 5 seconds and 0.2 after 10.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    public void A_full_fade_in_takes_ten_seconds_of_game_time_whatever_the_layer_volume(float volume)
    {
        var f = new SoundFixture(phase2Volume: volume);
        f.Bgm.StartPhase2();

        f.RunSeconds(5);
        Assert.Equal(volume / 2, f.Phase2.Volume, 3);
        // Stopping two ticks short of ten seconds shows that the fade does not finish early; the
        // two remaining ticks bring it to full volume.
        f.RunSeconds(5 - 2 * Tick);
        Assert.True(f.Phase2.Volume < volume);
        f.RunSeconds(2 * Tick);
        Assert.Equal(volume, f.Phase2.Volume, 5);
    }

    /// <summary>
    /// At 0.3 of the volume per second the fade takes 1 / 0.3, about 3.33 seconds. After 3.3
    /// seconds one hundredth of the volume is left, and after 3.35 the result is exactly zero, so
    /// the fade clamps instead of going below.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(0.2f)]
    public void A_full_fade_out_takes_about_three_and_a_third_seconds_whatever_the_layer_volume(float volume)
    {
        var f = new SoundFixture(phase1Volume: volume);
        f.Bgm.FadeOut();

        f.RunSeconds(3.3);
        Assert.True(f.Phase1.Volume > 0f);
        f.RunSeconds(0.05);
        Assert.Equal(0f, f.Phase1.Volume);
    }

    [Fact]
    public void The_second_phase_right_after_the_start_cross_fades_at_the_two_speeds()
    {
        var f = new SoundFixture(phase1Volume: 0.8f, phase2Volume: 0.6f);
        f.Bgm.StartPhase2();

        f.RunSeconds(1);

        // After one second the second phase has risen to 0.06 and the first has fallen from 0.8 to
        // 0.56.
        Assert.Equal(0.6f * 0.1f, f.Phase2.Volume, 3);
        Assert.Equal(0.8f - 0.8f * 0.3f, f.Phase1.Volume, 3);
        Assert.True(f.Phase1.IsPlaying && f.Phase2.IsPlaying);
        Assert.Equal(f.Phase1.PlaybackPosition, f.Phase2.PlaybackPosition);
    }

    [Fact]
    public void Ending_the_second_phase_brings_the_first_back()
    {
        var f = new SoundFixture(phase1Volume: 0.8f, phase2Volume: 0.8f);
        f.Bgm.StartPhase2();
        // Twelve seconds is longer than either fade, so both layers have settled before the phase
        // ends.
        f.RunSeconds(12);
        Assert.Equal(0f, f.Phase1.Volume);

        f.Bgm.EndPhase2();
        f.RunSeconds(12);

        Assert.Equal(0.8f, f.Phase1.Volume, 5);
        Assert.Equal(0f, f.Phase2.Volume);
    }

    /// <summary>
    /// FadeOut is final for the phases: a later StartPhase2 does not raise the second one, even
    /// after 20 seconds, twice a full fade in.
    /// </summary>
    [Fact]
    public void After_fading_out_starting_the_second_phase_is_not_heard()
    {
        var f = new SoundFixture();
        f.Bgm.FadeOut();
        f.RunSeconds(1);

        f.Bgm.StartPhase2();
        f.RunSeconds(20);

        Assert.Equal(0f, f.Phase2.Volume);
        Assert.Equal(0f, f.Phase1.Volume);
    }

    [Fact]
    public void Fades_hold_while_the_game_is_paused()
    {
        var f = new SoundFixture(phase1Volume: 0.8f, phase2Volume: 0.8f);
        f.Bgm.StartPhase2();
        f.RunSeconds(1);
        var (one, two) = (f.Phase1.Volume, f.Phase2.Volume);

        // Fades follow scaled game time, so at scale zero five more seconds of ticks change
        // neither volume.
        f.World.Time.TimeScale = 0f;
        f.RunSeconds(5);
        Assert.Equal((one, two), (f.Phase1.Volume, f.Phase2.Volume));

        f.World.Time.TimeScale = 1f;
        f.RunSeconds(1);
        // Only the two unpaused seconds count: 2 * 0.1 * 0.8 = 0.16.
        Assert.Equal(0.16f, f.Phase2.Volume, 3);
    }

    [Fact]
    public void Every_music_layer_is_tagged_for_the_pause_menu_and_pausing_them_holds_them_in_step()
    {
        var f = new SoundFixture();
        f.RunSeconds(0.5);
        f.Bgm.PlayAdditional();
        var tagged = new List<SceneObject>();
        // The pause menu's tag must be on the three music layers and not on the effects source,
        // which the loop below therefore leaves running.
        f.World.CurrentScene.FindAllWithTag("BGM", tagged);
        Assert.Equal(3, tagged.Count);
        f.Sfx.PlayBossAttack1();

        foreach (var o in tagged) o.Require<Engine.Audio.AudioSource>().Pause();
        f.RunSeconds(2);
        foreach (var o in tagged) o.Require<Engine.Audio.AudioSource>().UnPause();
        f.RunSeconds(0.5);

        // Half a second before the pause and half a second after it make 1; the two paused seconds
        // add nothing.
        Assert.Equal(1, f.Phase1.PlaybackPosition, 2);
        Assert.Equal(f.Phase1.PlaybackPosition, f.Extra.PlaybackPosition);
        // The effect was never paused, so it has played to its end in the meantime.
        Assert.False(f.Sfx.BossAttackAudioSource!.IsPlaying);
    }

    [Fact]
    public void The_extra_layer_waits_then_joins_in_step_with_the_phases_and_fades_when_stopped()
    {
        var f = new SoundFixture();
        f.RunSeconds(3);
        Assert.False(f.Extra.IsPlaying);

        f.Bgm.PlayAdditional();
        // The extra layer starts at the first phase's current position, not at its own beginning,
        // and at full volume without a fade in.
        Assert.Equal(f.Phase1.PlaybackPosition, f.Extra.PlaybackPosition);
        Assert.Equal(StageAudio.ExtraVolume, f.Extra.Volume);

        f.Bgm.StopAdditional();
        f.RunSeconds(3.4);
        Assert.Equal(0f, f.Extra.Volume);
        // Stopping only fades the layer; its source plays on at zero volume.
        Assert.True(f.Extra.IsPlaying);
    }

    [Fact]
    public void The_special_piece_ends_the_phases_and_fades_on_its_own()
    {
        var f = new SoundFixture();
        var special = f.Bgm.SceneObject.CreateChild("special").Add<Engine.Audio.AudioSource>();
        special.Clip = SoundFixture.Clip("special", 4);
        special.Volume = 0.5f;
        // The piece is attached by the test, with 0.5 as its full volume, from which its fade
        // speed follows.
        f.Bgm.SpecialBgm = new BGM(special, 0.5f);

        f.Bgm.PlaySpecial();
        f.RunSeconds(1);
        Assert.True(special.IsPlaying);
        Assert.Equal(0.5f, special.Volume);
        // PlaySpecial starts the piece at full volume and sets the phases fading out.
        Assert.True(f.Bgm.IsFadingOut);

        f.Bgm.StopSpecial();
        f.RunSeconds(1);
        // One second of fading removes 0.3 * 0.5, which leaves 0.35.
        Assert.Equal(0.5f - 0.3f * 0.5f, special.Volume, 3);
    }
}
