namespace Impasto.Game.Bosses.Ecorches;

// Sounds and dust the clips call along the way, and the crumbling after death.
public sealed partial class Ecorche
{
    /// <summary>Seconds from death to the torso's fall.</summary>
    public float TorsoDelay = 3.5f;

    /// <summary>Seconds from death to the statue.</summary>
    public float VenusDelay = 3.7f;

    /// <summary>A heavy footstep.</summary>
    public void PlayStepSfx() => SfxController?.PlayBossFootStepWithInterupt();

    /// <summary>The kick's swish.</summary>
    public void PlayKickSfx() => SfxController?.PlayBossAttack1();

    /// <summary>A smash into the ground.</summary>
    public void PlaySmashSfx() => SfxController?.PlayBossAttack2();

    /// <summary>The plaster stirring.</summary>
    public void PlayWakeSfx() => SfxController?.PlayBossPhase2(WakeVolume);

    /// <summary>The plaster cracking.</summary>
    public void PlayCrackingSfx() => SfxController?.PlayBossAttack4();

    /// <summary>The figure breaking apart.</summary>
    public void PlayBreakingSfx() => SfxController?.PlayBossIntro(BreakingVolume);

    /// <summary>Plays <see cref="Ecorche.dust1"/>.</summary>
    public void PlayDust1() => dust1?.Play();

    /// <summary>Plays <see cref="Ecorche.dustStand"/>.</summary>
    public void PlayDustStand() => dustStand?.Play();

    /// <summary>Plays <see cref="Ecorche.dust2"/>.</summary>
    public void PlayDust2() => dust2?.Play();

    /// <summary>Plays <see cref="Ecorche.dust3"/>.</summary>
    public void PlayDust3() => dust3?.Play();

    /// <summary>Plays <see cref="Ecorche.dustGround1"/>.</summary>
    public void PlayDustGround1() => dustGround1?.Play();

    /// <summary>Plays <see cref="Ecorche.dustGround2"/>.</summary>
    public void PlayDustGround2() => dustGround2?.Play();

    /// <summary>The left arm breaks off.</summary>
    public void PlayLeftarm() => leftarm?.Play();

    /// <summary>The right arm breaks off.</summary>
    public void PlayRightarm() => rightarm?.Play();

    /// <summary>The torso falls to pieces, with the boss's death sound.</summary>
    public void PlayTorso()
    {
        torso?.Play();
        SfxController?.PlayBossDie();
    }

    /// <summary>The crumbled figure goes and the statue stands in its place.</summary>
    public void ToVenus()
    {
        Disappare();
        if (Venus is null) return;
        Venus.Transform.Position = Transform.Position with { Y = Venus.Transform.Position.Y };
        Venus.Transform.SnapInterpolation();
        Venus.SetActive(true);
    }
}
