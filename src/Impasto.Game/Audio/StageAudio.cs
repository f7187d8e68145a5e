using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Audio;

/// <summary>Builds a stage's sound: the effect player with its sources and clips, and the music with its layers.</summary>
/// <remarks>
/// Layout: an object "SfxController" (the controller and its own source) with one child per
/// source; an object "BgmController" with one child per music layer, each tagged "BGM" so the
/// pause menu can pause them. Both music phases play from the start, the second silent; the extra
/// layer waits for <see cref="BgmController.PlayAdditional"/>. On the desktop the next stage's
/// music and boss sounds are made ahead in the background.
/// </remarks>
public static class StageAudio
{
    /// <summary>The tag of music sources.</summary>
    public const string MusicTag = "BGM";

    /// <summary>Full volume of the first phase's layer.</summary>
    public const float Phase1Volume = 0.8f;

    /// <summary>Full volume of the second phase's layer.</summary>
    public const float Phase2Volume = 0.8f;

    /// <summary>Volume of the extra layer.</summary>
    public const float ExtraVolume = 0.7f;

    /// <summary>Builds the sound of scene <paramref name="scene"/> from its index (see <see cref="StageAudioTable"/>).</summary>
    public static StageAudioRig BuildForScene(Scene scene)
    {
        var (piece, boss) = StageAudioTable.ForScene(scene.Index);
        return Build(scene, piece, boss);
    }

    /// <summary>Builds both controllers with <paramref name="piece"/>'s music and <paramref name="boss"/>'s sounds (none: no boss clips).</summary>
    public static StageAudioRig Build(Scene scene, MusicPiece piece, BossSoundId? boss)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var world = scene.World;
        var bank = SoundBank.Of(world);
        var sfx = BuildEffects(scene, bank.Player, boss is { } b ? bank.Boss(b) : null);
        var library = MusicLibrary.Of(world);
        var bgm = BuildMusic(scene, library.Get(piece));
        if (world.GetService<AudioSystem>()?.Device.AcceptsSamples == true) PrepareAhead(bank, library, piece);
        return new StageAudioRig(sfx, bgm);
    }

    /// <summary>The effect player: its object, its sources, the painter's clips and <paramref name="boss"/>'s.</summary>
    public static SfxController BuildEffects(Scene scene, PlayerClips player, BossClips? boss)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(player);
        var root = scene.Create("SfxController");
        root.Add<AudioSource>();
        var sfx = root.Add<SfxController>();
        sfx.FootStepAudioSource = Source(root, "FootStep");
        sfx.AttackAudioSource = Source(root, "Attack");
        sfx.LandingAudioSource = Source(root, "Landing");
        sfx.DieAudioSource = Source(root, "Die");
        sfx.BossFootStepAudioSource = Source(root, "BossFootStep");
        sfx.BossAttackAudioSource = Source(root, "BossAttack");
        sfx.BossHurtAudioSource = Source(root, "BossHurt");
        sfx.AudioClip_FootStep = [.. player.FootSteps];
        sfx.AudioClip_FootStepSlow = [.. player.FootStepsSlow];
        sfx.AudioClip_FootStepExtraSlow = [.. player.FootStepsExtraSlow];
        sfx.AudioClip_Attack = player.Attack;
        sfx.AudioClip_Attack2 = player.Attack2;
        sfx.AudioClip_Block = player.Block;
        sfx.AudioClip_Landing = player.Landing;
        sfx.DieAudioSource.Clip = player.Die;
        ApplyBoss(sfx, boss);
        return sfx;
    }

    /// <summary>Sets (or clears, for null) the boss's clips of <paramref name="sfx"/>.</summary>
    public static void ApplyBoss(SfxController sfx, BossClips? boss)
    {
        ArgumentNullException.ThrowIfNull(sfx);
        sfx.AudioClip_BossIntro = boss?.Intro;
        sfx.AudioClip_BossPhase2 = boss?.Phase2;
        sfx.AudioClip_BossFootStep = boss is null ? [] : [.. boss.FootSteps];
        sfx.AudioClip_BossFootStepSlow = boss is null ? [] : [.. boss.FootStepsSlow];
        sfx.AudioClip_BossAttack1 = boss?.Attack1;
        sfx.AudioClip_BossAttack2 = boss?.Attack2;
        sfx.AudioClip_BossAttack3 = boss is null ? [] : [.. boss.Attack3];
        sfx.AudioClip_BossAttack4 = boss?.Attack4;
        sfx.AudioClip_BossDie = boss?.Die;
        sfx.AudioClip_BossWake = boss?.Wake;
        sfx.AudioClip_BossLand = boss?.Land;
        sfx.AudioClip_explode = boss?.Explode;
        if (sfx.BossHurtAudioSource is not null) sfx.BossHurtAudioSource.Clip = boss?.Hurt;
    }

    /// <summary>The music controller and its three looping layers.</summary>
    public static BgmController BuildMusic(Scene scene, MusicSet music)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(music);
        var root = scene.Create("BgmController");
        var bgm = root.Add<BgmController>();
        bgm.Phase1 = [new BGM(Layer(root, "BGM Phase1", music.Phase1, Phase1Volume, playing: true), Phase1Volume)];
        bgm.Phase2 = [new BGM(Layer(root, "BGM Phase2", music.Phase2, 0f, playing: true), Phase2Volume)];
        bgm.Additional = [new BGM(Layer(root, "BGM Extra", music.Extra, ExtraVolume, playing: false), ExtraVolume)];
        return bgm;
    }

    private static AudioSource Source(SceneObject root, string name) => root.CreateChild(name).Add<AudioSource>();

    private static AudioSource Layer(SceneObject root, string name, AudioClip clip, float volume, bool playing)
    {
        var layer = root.CreateChild(name);
        layer.Tag = MusicTag;
        var source = layer.Add<AudioSource>();
        source.Clip = clip;
        source.Loop = true;
        source.Volume = volume;
        source.PlayOnEnable = playing;
        return source;
    }

    private static void PrepareAhead(SoundBank bank, MusicLibrary library, MusicPiece piece)
    {
        foreach (var clip in library.Get(piece).Clips) clip.Load();
        if (piece == MusicPiece.Final) return;
        var next = piece + 1;
        library.Prefetch(next);
        if (StageAudioTable.BossOf(next) is { } boss) bank.Prefetch(boss);
    }
}
