/*
 * Drives SfxController through a SoundFixture, whose clips have known lengths, and reads the
 * outcome from the audio sources: which clips sound, how many voices, and at what position. Most
 * tests call an operation, run the headless host for a fraction of a clip's length, and call again
 * to see whether the new sound waits, layers, restarts or cuts off the old one. Call and
 * Operations reach the controller's methods by reflection, so theories can name an operation and
 * one test can run through the whole set.
 */
using System.Reflection;
using Impasto.Engine.Audio;
using Impasto.Game.Audio;

namespace Impasto.Game.Tests.Audio;

public class SfxControllerTests
{
    [Fact]
    public void A_footstep_asked_for_every_frame_sounds_only_when_the_last_one_has_ended()
    {
        var f = new SoundFixture();
        var source = f.Sfx.FootStepAudioSource!;
        var starts = 0;
        var mostAtOnce = 0;
        f.Every.Action = () =>
        {
            // Counted before the call: a silent source at this point means the coming request will
            // start a new step.
            if (!source.IsPlaying) starts++;
            f.Sfx.PlayFootStep();
            mostAtOnce = Math.Max(mostAtOnce, source.SoundingVoices);
        };

        f.RunSeconds(3);

        // Steps of 0.25 s back to back for 3 s make 12 starts. A gap of even one frame between
        // steps would add up and could lower the count.
        Assert.Equal((int)(3 / SoundFixture.FootStep), starts);
        Assert.Equal(1, mostAtOnce);
    }

    [Theory]
    [InlineData(nameof(SfxController.PlayFootStep), true)]
    [InlineData(nameof(SfxController.PlayFootStepSlow), false)]
    [InlineData(nameof(SfxController.PlayFootStepExtraSlow), false)]
    public void While_paused_only_the_normal_footstep_sounds(string operation, bool sounds)
    {
        var f = new SoundFixture();
        f.RunSeconds(0.1);
        // A time scale of zero is how these tests pause the game. The normal footstep still has to
        // sound then, while the slow variants check for the pause and stay silent.
        f.World.Time.TimeScale = 0f;

        Call(f.Sfx, operation);

        Assert.Equal(sounds, f.Sfx.FootStepAudioSource!.IsPlaying);
    }

    [Fact]
    public void Slow_footsteps_sound_at_their_volume_when_the_game_runs()
    {
        var f = new SoundFixture();
        f.Sfx.AudioClip_FootStepSlow_Volume = 0.4f;
        f.Sfx.PlayFootStepSlow();
        Assert.True(f.Sfx.FootStepAudioSource!.IsPlaying);
        // The variant is picked at random, so any clip of the slow list will do.
        Assert.Contains(f.Player.FootStepsSlow, f.Sfx.FootStepAudioSource.IsPlayingClip);
    }

    [Fact]
    public void The_boss_death_cuts_off_an_attack_sound_still_playing()
    {
        var f = new SoundFixture();
        var source = f.Sfx.BossAttackAudioSource!;
        // Attack1 lasts 0.5 s, so it is still sounding when the death arrives 0.1 s later. The
        // single voice at the end shows that it was stopped and not merely joined.
        f.Sfx.PlayBossAttack1();
        f.RunSeconds(0.1);

        f.Sfx.PlayBossDie();

        Assert.False(source.IsPlayingClip(f.Boss.Attack1));
        Assert.True(source.IsPlayingClip(f.Boss.Die));
        Assert.Equal(1, source.SoundingVoices);
    }

    [Fact]
    public void A_boss_hurt_twice_in_quick_succession_restarts_its_sound()
    {
        var f = new SoundFixture();
        var source = f.Sfx.BossHurtAudioSource!;
        f.Sfx.PlayBossHurt();
        f.RunSeconds(0.2);
        Assert.Equal(0.2, source.PlaybackPosition, 2);

        f.Sfx.PlayBossHurt();

        Assert.Equal(0, source.PlaybackPosition);
        Assert.Equal(1, source.SoundingVoices);
        // The hurt clip lasts 0.4 s. At this point 0.55 s have passed since the first hurt, so the
        // source can only be playing because the second call restarted it; 0.05 s later the
        // restarted clip ends too.
        f.RunSeconds(0.35);
        Assert.True(source.IsPlaying);
        f.RunSeconds(0.05);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Attack_sounds_layer_on_top_of_each_other()
    {
        var f = new SoundFixture();
        f.Sfx.PlayBossAttack1();
        f.RunSeconds(0.1);
        f.Sfx.PlayBossAttack2();
        f.Sfx.PlayBossAttack3();
        f.Sfx.PlayAttack();
        f.Sfx.PlayAttack();
        f.Sfx.PlayBlock();

        // Attack1 has 0.4 s left when the other two join, which makes three voices on the boss
        // source. The player's two attacks and the block also share one source and give three
        // there, so even the same kind of sound layers over itself.
        Assert.Equal(3, f.Sfx.BossAttackAudioSource!.SoundingVoices);
        Assert.True(f.Sfx.BossAttackAudioSource.IsPlayingClip(f.Boss.Attack1));
        Assert.Equal(3, f.Sfx.AttackAudioSource!.SoundingVoices);
    }

    [Fact]
    public void A_boss_step_waits_for_silence_unless_it_may_interrupt()
    {
        var f = new SoundFixture();
        var source = f.Sfx.BossFootStepAudioSource!;
        f.Sfx.PlayBossFootStep();
        f.Sfx.PlayBossFootStep();
        f.Sfx.PlayBossFootStepSlow();
        // Three requests without time passing leave one voice: the second step and the slow step
        // both find the source busy and are dropped, not queued.
        Assert.Equal(1, source.SoundingVoices);

        // This variant skips the check for silence, but it does not stop the running step: the new
        // one sounds beside it, hence two voices.
        f.Sfx.PlayBossFootStepWithInterupt();
        Assert.Equal(2, source.SoundingVoices);

        f.Sfx.StopBossFootStep();
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(nameof(SfxController.PlayBossWake))]
    [InlineData(nameof(SfxController.PlayBossLand))]
    public void Waking_and_landing_cut_off_the_boss_steps(string operation)
    {
        var f = new SoundFixture();
        f.Sfx.PlayBossFootStepWithInterupt();
        // Two overlapping steps are set up first, so that the single voice afterwards proves both
        // were stopped.
        f.Sfx.PlayBossFootStepWithInterupt();

        Call(f.Sfx, operation);

        var source = f.Sfx.BossFootStepAudioSource!;
        Assert.Equal(1, source.SoundingVoices);
        Assert.True(source.IsPlayingClip(operation == nameof(SfxController.PlayBossWake) ? f.Boss.Wake : f.Boss.Land));
    }

    [Fact]
    public void The_intro_and_phase_two_set_the_controller_source_volume_and_the_explosion_puts_it_back_to_full()
    {
        var f = new SoundFixture();
        // The intro, phase two and explosion share the source on the controller's own object, so
        // the volume set by one call also applies to clips already sounding there. Both clips last
        // 2 s and overlap here: after PlayBossPhase2(0.3f) the source stands at 0.3 with two
        // voices.
        var global = f.Sfx.SceneObject.Require<AudioSource>();
        f.RunSeconds(0.05);

        f.Sfx.PlayBossIntro(0.6f);
        Assert.Equal(0.6f, global.Volume);
        Assert.True(global.IsPlayingClip(f.Boss.Intro));
        f.Sfx.PlayBossPhase2(0.3f);
        Assert.Equal(0.3f, global.Volume);
        Assert.Equal(2, global.SoundingVoices);
        f.Sfx.PlayExplode();
        Assert.Equal(1f, global.Volume);
        Assert.True(global.IsPlayingClip(f.Boss.Explode));
    }

    [Fact]
    public void The_death_plays_its_source_own_clip_from_the_start()
    {
        var f = new SoundFixture();
        f.Sfx.PlayDie();
        f.RunSeconds(0.5);
        // The death clip lasts 1 s and is half way through, so position 0 with one voice means a
        // restart rather than a second layer.
        f.Sfx.PlayDie();

        Assert.True(f.Sfx.DieAudioSource!.IsPlayingClip(f.Player.Die));
        Assert.Equal(0, f.Sfx.DieAudioSource.PlaybackPosition);
        Assert.Equal(1, f.Sfx.DieAudioSource.SoundingVoices);
    }

    [Fact]
    public void Random_picks_reach_every_variant_and_leave_the_world_random_alone()
    {
        var f = new SoundFixture();
        var heard = new HashSet<AudioClip>();
        var before = f.World.Random.State;
        // With even, independent picks among three variants, the chance that sixty plays miss one
        // is below one in a billion.
        for (var i = 0; i < 60; i++)
        {
            f.Sfx.PlayBossAttack3();
            foreach (var clip in f.Boss.Attack3)
            {
                if (f.Sfx.BossAttackAudioSource!.IsPlayingClip(clip)) heard.Add(clip);
            }
            // No ticks run inside the loop, so a clip would not end by itself; stopping it leaves
            // just the next pick sounding in the next round.
            f.Sfx.StopBossAttack();
        }

        Assert.Equal(f.Boss.Attack3.Count, heard.Count);
        // The controller must draw its picks from elsewhere: using the world's generator would let
        // sounds shift the random sequence that gameplay depends on.
        Assert.Equal(before, f.World.Random.State);
    }

    [Fact]
    public void A_controller_with_nothing_set_skips_every_operation()
    {
        var f = new SoundFixture();
        // A second controller on a child object, with none of its sources or clips assigned. The
        // operations must pass over the nulls without throwing or starting a source.
        var bare = f.Sfx.SceneObject.CreateChild("bare").Add<SfxController>();
        f.RunSeconds(0.05);
        var playing = AudioSystem.Of(f.World).PlayingSources;

        // Operations with a parameter are given a volume of 1. One that takes more parameters, or
        // a type other than float, would make Invoke throw.
        foreach (var op in Operations()) op.Invoke(bare, op.GetParameters().Length == 0 ? null : [1f]);

        Assert.Equal(playing, AudioSystem.Of(f.World).PlayingSources);
    }

    [Fact]
    public void An_empty_clip_list_plays_nothing_even_where_silence_allows_it()
    {
        var f = new SoundFixture();
        f.Sfx.AudioClip_FootStep = [];
        f.Sfx.PlayFootStep();
        Assert.False(f.Sfx.FootStepAudioSource!.IsPlaying);
    }

    /// <summary>
    /// Finds operations by the Play and Stop name prefixes, so a new one is covered without editing
    /// the test. DeclaredOnly keeps inherited methods out.
    /// </summary>
    private static IEnumerable<MethodInfo> Operations() =>
        typeof(SfxController).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Where(m => m.Name.StartsWith("Play", StringComparison.Ordinal) || m.Name.StartsWith("Stop", StringComparison.Ordinal));

    /// <summary>
    /// Works only for operations without parameters and with a single overload. A misspelt name
    /// gives a null method and fails here.
    /// </summary>
    private static void Call(SfxController sfx, string operation) =>
        typeof(SfxController).GetMethod(operation)!.Invoke(sfx, null);
}
