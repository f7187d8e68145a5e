/*
 * Builds one scene with effects, music and a per-frame hook, using constant-valued clips in place
 * of synthesised ones so that tests can predict when a sound ends. The constructor makes the
 * clips, registers the scene's build function, loads the scene, which runs that function and fills
 * Sfx, Bgm and Every, and then creates the host. Tests call the controllers and move time forward
 * with RunSeconds.
 */
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Engine.Hosting;
using Impasto.Game.Audio;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Tests.Audio;

/// <summary>A stage's sound rig with plain clips of known lengths, run headless.</summary>
internal sealed class SoundFixture
{
    /// <summary>
    /// Tests derive their expected counts and times from these lengths, so changing one changes
    /// what they assert.
    /// </summary>
    public const double FootStep = 0.25;
    public const double MusicLoop = 8;

    public SoundFixture(float phase1Volume = StageAudio.Phase1Volume, float phase2Volume = StageAudio.Phase2Volume)
    {
        // The clip lengths differ by role, and tests rely on them: the boss hurt of 0.4 s, for
        // instance, decides when a restarted sound must have ended.
        Player = new PlayerClips(
            Many("step", 3, FootStep), Many("slow step", 3, 0.4), Many("extra slow step", 2, 0.6),
            Clip("attack", 0.3), Clip("attack2", 0.4), Clip("block", 0.3), Clip("landing", 0.2), Clip("die", 1));
        Boss = new BossClips(
            BossSoundId.Reaper, Many("boss step", 3, 0.3), Many("boss slow step", 3, 0.5),
            Clip("boss attack1", 0.5), Clip("boss attack2", 0.6), Many("boss attack3", 3, 0.5), Clip("boss attack4", 0.7),
            Clip("boss die", 2), Clip("boss wake", 1), Clip("boss land", 0.8), Clip("boss intro", 2), Clip("boss phase2", 2),
            Clip("boss hurt", 0.4), Clip("boss explode", 1.5));
        var music = new MusicSet(MusicPiece.Crow, Clip("phase1", MusicLoop, 2), Clip("phase2", MusicLoop, 2), Clip("extra", MusicLoop, 2));
        var catalog = new SceneCatalog();
        // This function runs during LoadSceneNow, not here, so Sfx, Bgm and Every stay null until
        // then.
        catalog.Add("stage", scene =>
        {
            Sfx = StageAudio.BuildEffects(scene, Player, Boss);
            Bgm = StageAudio.BuildMusic(scene, music);
            // The phase volumes are replaced after the build, so a test can choose its own levels
            // while keeping the sources BuildMusic made.
            Bgm.Phase1 = [Bgm.Phase1[0] with { Volume = phase1Volume }];
            // The source holds a volume of its own, already set by the build, so it has to be
            // brought in line with the new entry. The phase 2 source keeps the volume it was built
            // with.
            Bgm.Phase1[0].Source.Volume = phase1Volume;
            Bgm.Phase2 = [Bgm.Phase2[0] with { Volume = phase2Volume }];
            Every = scene.Create("every frame").Add<EveryFrame>();
        });
        World = new GameWorld(catalog, seed: 7, startDate: new DateTime(2026, 1, 1));
        World.LoadSceneNow(0);
        Host = new HeadlessHost(World);
    }

    public GameWorld World { get; }

    public HeadlessHost Host { get; }

    public PlayerClips Player { get; }

    public BossClips Boss { get; }

    public SfxController Sfx { get; private set; } = null!;

    public BgmController Bgm { get; private set; } = null!;

    /// <summary>Runs an action in every frame's update, as walking asks for a step.</summary>
    public EveryFrame Every { get; private set; } = null!;

    public AudioSource Phase1 => Bgm.Phase1[0].Source;

    public AudioSource Phase2 => Bgm.Phase2[0].Source;

    public AudioSource Extra => Bgm.Additional[0].Source;

    /// <summary>
    /// Time moves in whole ticks, so the span is rounded to the nearest one; a span under half a
    /// tick runs nothing.
    /// </summary>
    public void RunSeconds(double seconds) => Host.RunTicks((int)Math.Round(seconds * GameTime.TickRate));

    public static AudioClip Clip(string name, double seconds, int channels = 1)
    {
        // Channels are interleaved, so a stereo clip needs twice the samples for the same length:
        // the product is taken after rounding to keep frames whole.
        var samples = new float[(int)Math.Round(seconds * AudioFormat.SampleRate) * channels];
        Array.Fill(samples, 0.1f);
        return AudioClip.FromSamples(name, samples, channels);
    }

    /// <summary>
    /// Names count from 1, as in "step 1" to "step 3".
    /// </summary>
    private static List<AudioClip> Many(string name, int count, double seconds) =>
        Enumerable.Range(1, count).Select(i => Clip($"{name} {i}", seconds)).ToList();

    /// <summary>Calls <see cref="Action"/> in every update.</summary>
    public sealed class EveryFrame : Behaviour
    {
        public Action? Action { get; set; }

        protected override void OnUpdate() => Action?.Invoke();
    }
}
