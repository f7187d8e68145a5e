/*
 * Renders the sounds the tests measure, so that the costly synthesis runs once per instance. The
 * constructor starts one job per boss, one per pair of music piece and layer, and one for the
 * player, then waits for all of them before publishing the results. Effects pairs the finished
 * clips with the loudness they are checked against, and Samples reads a clip's non-public sample
 * data by reflection.
 */
using System.Collections.Concurrent;
using Impasto.Engine.Audio;
using Impasto.Game.Content.Audio.Effects;
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Tests.Audio;

/// <summary>Every clip of the sound bank and every music layer, made once (in parallel) for the tests that inspect them.</summary>
public sealed class RenderedAudio
{
    public RenderedAudio()
    {
        // The jobs write from several threads at once, which a plain Dictionary does not allow.
        var bosses = new ConcurrentDictionary<BossSoundId, BossClips>();
        var layers = new ConcurrentDictionary<(MusicPiece, MusicLayer), float[]>();
        var jobs = Enum.GetValues<BossSoundId>().Select(b => (Action)(() => bosses[b] = BossSounds.Make(b)))
            .Concat(Enum.GetValues<MusicPiece>().SelectMany(p => Layers.Select(l => (Action)(() => layers[(p, l)] = SongRenderer.Render(SongBook.Of(p), l)))))
            .Append(() => Player = PlayerSounds.Make());
        // Blocks until the last job is done, so the properties are complete when the constructor
        // returns. A job that throws surfaces here as an AggregateException.
        Parallel.Invoke(jobs.ToArray());
        Bosses = bosses;
        Music = layers;
    }

    public static MusicLayer[] Layers { get; } = [MusicLayer.Phase1, MusicLayer.Phase2, MusicLayer.Extra];

    public PlayerClips Player { get; private set; } = null!;

    public IReadOnlyDictionary<BossSoundId, BossClips> Bosses { get; }

    public IReadOnlyDictionary<(MusicPiece Piece, MusicLayer Layer), float[]> Music { get; }

    /// <summary>Every effect clip with the kind of loudness it was made to.</summary>
    public IEnumerable<(AudioClip Clip, Loudness Loudness)> Effects()
    {
        // The loudness given here must match the one the clip was finished to, because tests
        // compare its measured level with that target. A clip left out of these lists goes
        // unchecked.
        var p = Player;
        foreach (var c in p.FootSteps.Concat(p.FootStepsSlow).Concat(p.FootStepsExtraSlow)) yield return (c, Loudness.Soft);
        foreach (var c in new[] { p.Attack, p.Attack2, p.Block, p.Landing }) yield return (c, Loudness.Medium);
        yield return (p.Die, Loudness.Loud);
        foreach (var b in Bosses.Values)
        {
            foreach (var c in b.FootSteps.Concat(b.FootStepsSlow).Append(b.Hurt)) yield return (c, Loudness.Medium);
            foreach (var c in b.Attack3.Concat([b.Attack1, b.Attack2, b.Attack4, b.Die, b.Wake, b.Land, b.Intro, b.Phase2, b.Explode])) yield return (c, Loudness.Loud);
        }
    }

    /// <summary>The samples of a ready clip.</summary>
    public static float[] Samples(AudioClip clip) =>
        (float[])typeof(AudioClip).GetProperty("Samples", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.GetValue(clip)!;
}
