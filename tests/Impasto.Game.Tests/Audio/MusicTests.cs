/*
 * Checks the rendered music itself: length, level, loop seams, loudness between layers,
 * repeatability and the make-up of the songs. RenderedAudio is an xUnit class fixture, so the
 * renderings are shared by the tests and must not be modified by them. Samples are interleaved
 * stereo, left and right in turn, which is why frame counts are doubled. SeamIsSmooth does the
 * loop check, and one test feeds it a broken loop to show that it can fail.
 */
using Impasto.Game.Content.Audio.Music;
using Impasto.Game.Content.Audio.Synthesis;

namespace Impasto.Game.Tests.Audio;

public class MusicTests(RenderedAudio rendered) : IClassFixture<RenderedAudio>
{
    private const int Rate = SongRenderer.Rate;

    public static TheoryData<MusicPiece> Pieces() => new(Enum.GetValues<MusicPiece>());

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_layer_of_a_piece_is_one_loop_long_and_below_full_scale(MusicPiece piece)
    {
        var frames = SongBook.Of(piece).LoopFrames(Rate);
        foreach (var layer in RenderedAudio.Layers)
        {
            var s = rendered.Music[(piece, layer)];
            // LoopFrames counts frames and the array holds two values for each.
            Assert.Equal(frames * 2, s.LongLength);
            // NaN is looked for separately, since comparisons with it are false and a peak search
            // could pass over it.
            Assert.DoesNotContain(s, float.IsNaN);
            Assert.True(Pcm.Peak(s) < 0.86f, $"{piece} {layer} peaks at {Pcm.Peak(s)}");
        }
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_layer_joins_its_own_start_without_a_jump(MusicPiece piece)
    {
        foreach (var layer in RenderedAudio.Layers)
        {
            var s = rendered.Music[(piece, layer)];
            Assert.True(SeamIsSmooth(s), $"{piece} {layer} jumps at its loop point");
        }
    }

    /// <summary>
    /// The tone runs 220.25 cycles in one second, so it ends near its peak of 0.5 while its first
    /// sample is 0. That jump of about 0.5 is far above the steps between neighbouring samples,
    /// which are at most about 692 / Rate.
    /// </summary>
    [Fact]
    public void The_seam_check_catches_a_loop_that_clicks()
    {
        // A tone that stops a quarter of the way into a cycle at the loop's end: the click a careless loop makes.
        var frames = Rate;
        var s = new float[frames * 2];
        for (var i = 0; i < frames; i++) s[i * 2] = s[i * 2 + 1] = 0.5f * MathF.Sin(2 * MathF.PI * 220.25f * i / Rate);
        Assert.False(SeamIsSmooth(s));
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void The_second_phase_is_louder_and_the_extra_layer_sits_below_both(MusicPiece piece)
    {
        var one = Pcm.GatedRms(rendered.Music[(piece, MusicLayer.Phase1)], Rate * 2);
        var two = Pcm.GatedRms(rendered.Music[(piece, MusicLayer.Phase2)], Rate * 2);
        var extra = Pcm.GatedRms(rendered.Music[(piece, MusicLayer.Extra)], Rate * 2);
        // The second phase must be more than 15 percent louder than the first. With the extra
        // layer below the first, it is below both.
        Assert.True(two > one * 1.15f);
        Assert.True(extra < one);
    }

    /// <summary>
    /// Exact equality is asked for, without tolerance, between the shared rendering and a fresh
    /// one. The comparison with Phase1 then guards against a renderer that ignores the layer.
    /// </summary>
    [Fact]
    public void Rendering_is_deterministic_and_each_layer_has_its_own_notes()
    {
        var again = SongRenderer.Render(SongBook.Of(MusicPiece.Cafe2), MusicLayer.Phase2);
        Assert.Equal(rendered.Music[(MusicPiece.Cafe2, MusicLayer.Phase2)], again);
        Assert.NotEqual(rendered.Music[(MusicPiece.Cafe2, MusicLayer.Phase1)], again);
    }

    [Fact]
    public void Every_stage_escalates_with_drums_in_its_second_phase_and_every_piece_fills_all_three_layers()
    {
        foreach (var piece in Enum.GetValues<MusicPiece>())
        {
            var song = SongBook.Of(piece);
            // Layers is a set of flags, so one part may play in several layers and count for each
            // of them.
            foreach (var layer in RenderedAudio.Layers) Assert.Contains(song.Parts, p => (p.Layers & layer) != 0);
            Assert.Contains(song.Parts, p => p.Instrument == Instrument.Drums && (p.Layers & MusicLayer.Phase2) != 0);
        }
        // Counts distinct combinations of tempo, root and chords over the whole enum. Adding a
        // piece with a combination of its own means raising this number.
        Assert.Equal(12, Enum.GetValues<MusicPiece>().Select(p => (SongBook.Of(p).Bpm, SongBook.Of(p).Root, SongBook.Of(p).Chords)).Distinct().Count());
    }

    /// <summary>True when the step from the loop's last frame to its first is no bigger than the steps around it.</summary>
    private static bool SeamIsSmooth(float[] stereo)
    {
        const int Around = 64;
        var frames = stereo.Length / 2;
        for (var ch = 0; ch < 2; ch++)
        {
            // The step across the loop point, from the last frame back to the first, taken for
            // each channel separately.
            var seam = MathF.Abs(stereo[ch] - stereo[(frames - 1) * 2 + ch]);
            var local = 0f;
            // Takes the largest of the 63 steps after the start and the 63 before the end as the
            // measure of normal movement. The loop must have at least 64 frames, or the indexes
            // leave the array.
            for (var i = 1; i < Around; i++)
            {
                local = Math.Max(local, MathF.Abs(stereo[i * 2 + ch] - stereo[(i - 1) * 2 + ch]));
                var j = frames - 1 - i;
                local = Math.Max(local, MathF.Abs(stereo[(j + 1) * 2 + ch] - stereo[j * 2 + ch]));
            }
            // Half as much again is allowed over the largest neighbouring step. The small constant
            // keeps near silence, where that step is about zero, from failing on rounding.
            if (seam > local * 1.5f + 1e-4f) return false;
        }
        return true;
    }
}
