/*
 * Times the game's sound work and prints each measure as one line through Report. Run first times
 * whole actions, making clips and rendering songs, by way of Repeat and Time, then calls CacheHit
 * for music asked for a second time and Mixing for the time and bytes of one tick. For every
 * mixing run Fight builds a fresh world with its music playing, and Tick drives that world's audio
 * system alone. The order inside Run matters, because the first bank must be timed before anything
 * else has run the clip code.
 */
using System.Diagnostics;
using System.Globalization;
using Impasto.Engine.Audio;
using Impasto.Engine.Core;
using Impasto.Game;
using Impasto.Game.Audio;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Bench.Audio;

/// <summary>What the game's sound costs: making the sound bank and a stage's music, reading music from the cache, mixing a tick.</summary>
public static class AudioBench
{
    /// <summary>Runs: audio [runs] [piece]; prints medians with their spread.</summary>
    public static void Run(string[] args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var runs = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 5;
        // The name must match the enum's spelling and case, so "Final" is read and "final" throws.
        var piece = args.Length > 1 ? Enum.Parse<MusicPiece>(args[1]) : MusicPiece.Final;
        Console.WriteLine($"audio: {runs} runs, {Environment.ProcessorCount} cores, music of {piece}");

        // Taken once and kept out of the medians, since only the first pass pays for compiling the
        // clip code.
        var cold = Time(() => Bank(parallel: false));
        Report("sound bank, all clips, first run (JIT included)", [cold]);
        Report("sound bank, all clips, one thread", Repeat(runs, () => Bank(parallel: false)));
        Report("sound bank, all clips, in parallel", Repeat(runs, () => Bank(parallel: true)));
        Report("one boss's clips (a stage start)", Repeat(runs, () => BossSounds.Make(BossSoundId.Stranger)));
        Report("the painter's clips", Repeat(runs, () => PlayerSounds.Make()));

        // Looked up outside the timed actions, so the figures hold rendering only.
        var song = SongBook.Of(piece);
        Report($"{piece} music, three layers in parallel (cache miss)", Repeat(runs, () => Parallel.ForEach(Layers, l => SongRenderer.Render(song, l))));
        foreach (var layer in Layers) Report($"{piece} {layer} alone", Repeat(runs, () => SongRenderer.Render(song, layer)));
        CacheHit(runs, piece);
        Mixing(runs, piece);
    }

    private static readonly MusicLayer[] Layers = [MusicLayer.Phase1, MusicLayer.Phase2, MusicLayer.Extra];

    private static void Bank(bool parallel)
    {
        if (parallel)
        {
            // The painter's clips are one work item and each boss id another, so this can't finish
            // sooner than the slowest single item.
            Parallel.Invoke([() => PlayerSounds.Make(), .. Enum.GetValues<BossSoundId>().Select(b => (Action)(() => BossSounds.Make(b)))]);
            return;
        }
        PlayerSounds.Make();
        foreach (var b in Enum.GetValues<BossSoundId>()) BossSounds.Make(b);
    }

    private static void CacheHit(int runs, MusicPiece piece)
    {
        // A new name for each call starts the cache empty, so nothing left by an earlier bench can
        // answer the first request.
        var folder = Path.Combine(Path.GetTempPath(), "impasto-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cache = new MusicCache(folder);
            var first = new MusicLibrary(cache).Get(piece);
            // The filling pass has to finish before timing starts, or the first timed run would
            // overlap with it.
            foreach (var clip in first.Clips) clip.WaitUntilReady(TimeSpan.FromMinutes(2));
            Report($"{piece} music from the cache, three layers in parallel (cache hit)", Repeat(runs, () =>
            {
                // Each run asks a new library over the same cache, so a set held in an earlier
                // library's memory is not what gets timed.
                var set = new MusicLibrary(cache).Get(piece);
                Parallel.ForEach(set.Clips, c => c.WaitUntilReady(TimeSpan.FromMinutes(2)));
            }));
        }
        finally
        {
            // Runs after a failure too, so no temporary folder is left behind by a wait or a
            // render that throws.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A fight's worth of sound: three music layers, steps every frame, a boss step and a one-shot now and then.</summary>
    private static void Mixing(int runs, MusicPiece piece)
    {
        foreach (var mixing in new[] { true, false })
        {
            var perTick = new List<double>();
            var bytes = new List<double>();
            for (var run = 0; run < runs; run++)
            {
                var (world, system, rig) = Fight(piece, mixing);
                const int Ticks = 3600;
                // These unmeasured ticks reach every branch of Tick at least once, as t = 0 plays
                // all three one-shots, so first-use costs fall before the readings.
                for (var t = 0; t < 120; t++) Tick(world, system, rig, t);
                // The counter covers this thread only; what other threads allocate meanwhile is
                // not in the figure.
                var before = GC.GetAllocatedBytesForCurrentThread();
                var clock = Stopwatch.StartNew();
                for (var t = 0; t < Ticks; t++) Tick(world, system, rig, t);
                clock.Stop();
                bytes.Add((GC.GetAllocatedBytesForCurrentThread() - before) / (double)Ticks);
                // Milliseconds for the whole loop become microseconds per tick: 36 ms over 3600
                // ticks gives 10.
                perTick.Add(clock.Elapsed.TotalMilliseconds * 1000 / Ticks);
            }
            Report(mixing ? "mixing one tick, about 10 voices into the device (microseconds)" : "moving one tick on with the silent device (microseconds)", perTick, "µs");
            Report(mixing ? "bytes allocated per mixed tick" : "bytes allocated per silent tick", bytes, "B");
        }
    }

    private static (GameWorld, AudioSystem, StageAudioRig) Fight(MusicPiece piece, bool mixing)
    {
        StageAudioRig? rig = null;
        var catalog = new SceneCatalog();
        // The callback runs when the scene is loaded, not here; that load is what fills rig, so
        // rig may be read only after LoadSceneNow.
        catalog.Add("fight", scene => rig = StageAudio.Build(scene, piece, StageAudioTable.BossOf(piece)));
        var world = GameSetup.CreateWorld(new WorldSetup
        {
            Catalog = catalog,
            Audio = mixing ? new RecordingAudioDevice(seconds: 0) : new NullAudioDevice(),
            HostServices = w => w.AddService(new MusicLibrary(cache: null)),
        });
        var system = world.RequireService<AudioSystem>();
        world.LoadSceneNow(0);
        // Waits for the music before any source plays, so rendering doesn't run on into the
        // measured ticks.
        foreach (var clip in MusicLibrary.Of(world).Get(piece).Clips) clip.WaitUntilReady(TimeSpan.FromMinutes(2));
        foreach (var layer in rig!.Bgm.Phase1.Concat(rig.Bgm.Phase2)) layer.Source.Play();
        rig.Bgm.Phase2[0].Source.Volume = 0.4f;
        rig.Bgm.PlayAdditional();
        return (world, system, rig);
    }

    /// <summary>
    /// Calls the audio system's EndTick directly rather than ticking the world, which keeps the
    /// rest of the game out of the time. The number t only spaces the one-shots: over 3600 ticks
    /// they play 90, 40 and 24 times.
    /// </summary>
    private static void Tick(GameWorld world, AudioSystem system, StageAudioRig rig, int t)
    {
        rig.Sfx.PlayFootStep();
        rig.Sfx.PlayBossFootStep();
        if (t % 40 == 0) rig.Sfx.PlayAttack();
        if (t % 90 == 0) rig.Sfx.PlayBossAttack3();
        if (t % 150 == 0) rig.Sfx.PlayBossHurt();
        system.EndTick(world);
    }

    private static List<double> Repeat(int runs, Action action)
    {
        var times = new List<double>();
        for (var i = 0; i < runs; i++) times.Add(Time(action));
        return times;
    }

    /// <summary>
    /// Measures until the action returns, so an action that starts background work must wait for it
    /// itself, as the cache runs do with WaitUntilReady.
    /// </summary>
    private static double Time(Action action)
    {
        var clock = Stopwatch.StartNew();
        action();
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void Report(string what, List<double> values, string unit = "ms")
    {
        Console.WriteLine($"{what}: {Spread.Describe(values, "F1", " " + unit)}");
    }
}
