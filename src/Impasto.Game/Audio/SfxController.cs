using Impasto.Engine.Audio;
using Impasto.Engine.Core;

namespace Impasto.Game.Audio;

/// <summary>The stage's sound effect player: every sound of the painter and the boss is one named operation here.</summary>
/// <remarks>
/// <para>Each operation picks the clip, the source it plays on, the volume, and whether it layers
/// on top (one-shot), restarts, cuts off what plays, or waits for silence. Waiting for silence is
/// how steps keep their pace: walking asks for a step every frame, and one sounds only when the
/// last has finished. Clips are scene data of each stage; an absent source or clip is skipped.</para>
/// <para>Random picks come from this controller's own generator, seeded from the world's seed and
/// the scene, so the steps heard never change what the bosses decide.</para>
/// </remarks>
public sealed partial class SfxController : Behaviour
{
    /// <summary>The painter's footsteps.</summary>
    public AudioSource? FootStepAudioSource;

    /// <summary>The painter's sword and block.</summary>
    public AudioSource? AttackAudioSource;

    /// <summary>The painter's landing.</summary>
    public AudioSource? LandingAudioSource;

    /// <summary>The painter's death; it plays its own clip.</summary>
    public AudioSource? DieAudioSource;

    /// <summary>The boss's steps, wake and landing.</summary>
    public AudioSource? BossFootStepAudioSource;

    /// <summary>The boss's attacks and death.</summary>
    public AudioSource? BossAttackAudioSource;

    /// <summary>The boss's hurt; it plays its own clip.</summary>
    public AudioSource? BossHurtAudioSource;

    /// <summary>Normal footsteps, one picked at random.</summary>
    public List<AudioClip> AudioClip_FootStep = new();

    /// <summary>Volume of the normal footsteps.</summary>
    public float AudioClip_FootStep_Volume = 1f;

    /// <summary>Slow footsteps.</summary>
    public List<AudioClip> AudioClip_FootStepSlow = new();

    /// <summary>Volume of the slow footsteps.</summary>
    public float AudioClip_FootStepSlow_Volume = 1f;

    /// <summary>Extra-slow footsteps (played at volume 1).</summary>
    public List<AudioClip> AudioClip_FootStepExtraSlow = new();

    /// <summary>The painter's sword.</summary>
    public AudioClip? AudioClip_Attack;

    /// <summary>The painter's jump-attack sword.</summary>
    public AudioClip? AudioClip_Attack2;

    /// <summary>The painter's block.</summary>
    public AudioClip? AudioClip_Block;

    /// <summary>The painter's landing.</summary>
    public AudioClip? AudioClip_Landing;

    /// <summary>Volume of the landing.</summary>
    public float AudioClip_Landing_Volume = 0.8f;

    /// <summary>The boss's introduction.</summary>
    public AudioClip? AudioClip_BossIntro;

    /// <summary>The boss's second phase.</summary>
    public AudioClip? AudioClip_BossPhase2;

    /// <summary>The boss's steps.</summary>
    public List<AudioClip> AudioClip_BossFootStep = new();

    /// <summary>The boss's slow steps.</summary>
    public List<AudioClip> AudioClip_BossFootStepSlow = new();

    /// <summary>Boss attack sound 1.</summary>
    public AudioClip? AudioClip_BossAttack1;

    /// <summary>Boss attack sound 2.</summary>
    public AudioClip? AudioClip_BossAttack2;

    /// <summary>Boss attack sounds 3, one picked at random.</summary>
    public List<AudioClip> AudioClip_BossAttack3 = new();

    /// <summary>Boss attack sound 4.</summary>
    public AudioClip? AudioClip_BossAttack4;

    /// <summary>The boss's death.</summary>
    public AudioClip? AudioClip_BossDie;

    /// <summary>The boss waking.</summary>
    public AudioClip? AudioClip_BossWake;

    /// <summary>The boss landing.</summary>
    public AudioClip? AudioClip_BossLand;

    /// <summary>An explosion.</summary>
    public AudioClip? AudioClip_explode;

    private AudioSource? GlobalAudioSource;
    private GameRandom? random;

    /// <summary>The source on the controller's own object: boss intro, phase two, explosion.</summary>
    private AudioSource? Global => GlobalAudioSource ??= SceneObject.Get<AudioSource>();

    /// <inheritdoc/>
    protected override void OnStart() => GlobalAudioSource = SceneObject.Get<AudioSource>();

    /// <inheritdoc/>
    protected override void OnCopied(Behaviour original)
    {
        GlobalAudioSource = null;
        random = null;
    }

    /// <summary>A uniformly random clip of <paramref name="clips"/>, or null for an empty list.</summary>
    private AudioClip? Pick(List<AudioClip> clips)
    {
        if (clips.Count == 0) return null;
        random ??= new GameRandom(World.Random.Seed ^ (0xA0D10UL + (ulong)(uint)Scene.Index));
        return clips[random.RangeInclusive(0, clips.Count - 1)];
    }
}
