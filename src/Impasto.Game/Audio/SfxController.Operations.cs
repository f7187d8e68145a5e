using Impasto.Engine.Audio;

namespace Impasto.Game.Audio;

// The named sound operations; scene data and animation events call them by name.
public sealed partial class SfxController
{
    /// <summary>A random normal footstep, only when the footstep source is silent; plays even while paused.</summary>
    public void PlayFootStep()
    {
        var source = FootStepAudioSource;
        if (source is null || source.IsPlaying) return;
        source.PlayOneShot(Pick(AudioClip_FootStep), AudioClip_FootStep_Volume);
    }

    /// <summary>A random slow footstep, only when the footstep source is silent and the game is not paused.</summary>
    public void PlayFootStepSlow()
    {
        var source = FootStepAudioSource;
        if (source is null || source.IsPlaying || Time.TimeScale == 0f) return;
        source.PlayOneShot(Pick(AudioClip_FootStepSlow), AudioClip_FootStepSlow_Volume);
    }

    /// <summary>A random extra-slow footstep, only when silent and not paused, at volume 1.</summary>
    public void PlayFootStepExtraSlow()
    {
        var source = FootStepAudioSource;
        if (source is null || source.IsPlaying || Time.TimeScale == 0f) return;
        source.PlayOneShot(Pick(AudioClip_FootStepExtraSlow));
    }

    /// <summary>The painter's sword, on top of what the attack source plays.</summary>
    public void PlayAttack() => AttackAudioSource?.PlayOneShot(AudioClip_Attack);

    /// <summary>The painter's jump-attack sword, on top.</summary>
    public void PlayAttack2() => AttackAudioSource?.PlayOneShot(AudioClip_Attack2);

    /// <summary>The painter's block, on top.</summary>
    public void PlayBlock() => AttackAudioSource?.PlayOneShot(AudioClip_Block);

    /// <summary>The painter's landing, on top, at the landing volume.</summary>
    public void PlayLanding() => LandingAudioSource?.PlayOneShot(AudioClip_Landing, AudioClip_Landing_Volume);

    /// <summary>The painter's death: the die source's own clip, restarted.</summary>
    public void PlayDie() => DieAudioSource?.Play();

    /// <summary>The boss's introduction on the controller's own source, set to <paramref name="volume"/>.</summary>
    public void PlayBossIntro(float volume) => PlayOnGlobal(AudioClip_BossIntro, volume);

    /// <summary>The boss's second phase on the controller's own source, set to <paramref name="volume"/>.</summary>
    public void PlayBossPhase2(float volume) => PlayOnGlobal(AudioClip_BossPhase2, volume);

    /// <summary>A random boss step, only when the boss footstep source is silent.</summary>
    public void PlayBossFootStep()
    {
        var source = BossFootStepAudioSource;
        if (source is null || source.IsPlaying) return;
        source.PlayOneShot(Pick(AudioClip_BossFootStep));
    }

    /// <summary>A random boss step, always, on top of what plays.</summary>
    public void PlayBossFootStepWithInterupt() => BossFootStepAudioSource?.PlayOneShot(Pick(AudioClip_BossFootStep));

    /// <summary>A random slow boss step, only when the boss footstep source is silent.</summary>
    public void PlayBossFootStepSlow()
    {
        var source = BossFootStepAudioSource;
        if (source is null || source.IsPlaying) return;
        source.PlayOneShot(Pick(AudioClip_BossFootStepSlow));
    }

    /// <summary>Stops the boss footstep source.</summary>
    public void StopBossFootStep() => BossFootStepAudioSource?.Stop();

    /// <summary>Boss attack sound 1, on top.</summary>
    public void PlayBossAttack1() => BossAttackAudioSource?.PlayOneShot(AudioClip_BossAttack1);

    /// <summary>Boss attack sound 2, on top.</summary>
    public void PlayBossAttack2() => BossAttackAudioSource?.PlayOneShot(AudioClip_BossAttack2);

    /// <summary>A random boss attack sound 3, on top.</summary>
    public void PlayBossAttack3() => BossAttackAudioSource?.PlayOneShot(Pick(AudioClip_BossAttack3));

    /// <summary>Boss attack sound 4, on top.</summary>
    public void PlayBossAttack4() => BossAttackAudioSource?.PlayOneShot(AudioClip_BossAttack4);

    /// <summary>Stops the boss attack source.</summary>
    public void StopBossAttack() => BossAttackAudioSource?.Stop();

    /// <summary>The boss's death: cuts off any attack sound first.</summary>
    public void PlayBossDie() => StopThenPlay(BossAttackAudioSource, AudioClip_BossDie);

    /// <summary>The boss waking: cuts off its steps first.</summary>
    public void PlayBossWake() => StopThenPlay(BossFootStepAudioSource, AudioClip_BossWake);

    /// <summary>The boss landing: cuts off its steps first.</summary>
    public void PlayBossLand() => StopThenPlay(BossFootStepAudioSource, AudioClip_BossLand);

    /// <summary>The boss's hurt: its source's own clip, stopped and restarted.</summary>
    public void PlayBossHurt()
    {
        var source = BossHurtAudioSource;
        if (source is null) return;
        source.Stop();
        source.Play();
    }

    /// <summary>An explosion on the controller's own source, at volume 1.</summary>
    public void PlayExplode() => PlayOnGlobal(AudioClip_explode, 1f);

    private void PlayOnGlobal(AudioClip? clip, float volume)
    {
        var source = Global;
        if (source is null) return;
        source.Volume = volume;
        source.PlayOneShot(clip);
    }

    private static void StopThenPlay(AudioSource? source, AudioClip? clip)
    {
        if (source is null) return;
        source.Stop();
        source.PlayOneShot(clip);
    }
}
