/*
 * Checks the text notation for songs, from single tokens to the patterns in SongBook.
 * PatternParser.Parse returns the events and the length in steps, and its drums flag selects
 * between pitched and drum tokens. The tests flatten the events into short strings so that a case
 * fits on one line.
 */
using Impasto.Game.Content.Audio.Music;

namespace Impasto.Game.Tests.Audio;

public class PatternParserTests
{
    /// <summary>
    /// Expected notes read step:length:degrees:octave. In "0+4 - | . 7" the hold stretches the
    /// two-note chord to 2 steps, the bar line takes no step and the dot is a rest, so 7 lands on
    /// step 3 of 4. A lone "-" holds, while "-3" is a degree below the root.
    /// </summary>
    [Theory]
    [InlineData("0 . 2 -", 4, "0:1:0:0 2:2:2:0")]
    [InlineData("x - - -", 4, "0:4:0,2,4:0")]
    [InlineData("4' 0, -3", 3, "0:1:4:1 1:1:0:-1 2:1:-3:0")]
    [InlineData("0+4 - | . 7", 4, "0:2:0,4:0 3:1:7:0")]
    [InlineData(".*15 2", 16, "15:1:2:0")]
    [InlineData(". - 0", 3, "2:1:0:0")]
    public void Pitched_tokens_become_notes_with_their_lengths_degrees_and_octaves(string pattern, int steps, string expected)
    {
        var (events, length) = PatternParser.Parse(pattern, drums: false);
        Assert.Equal(steps, length);
        Assert.Equal(expected, string.Join(' ', events.Select(e => $"{e.Step}:{e.Length}:{string.Join(',', e.Degrees)}:{e.Octave}")));
    }

    /// <summary>
    /// An accent mark sets the velocity: "!" gives 1, "?" gives 0.45 and no mark gives 0.8. Rests
    /// produce no hit.
    /// </summary>
    [Theory]
    [InlineData("k! s? kh", "k:1 s:0.45 kh:0.8")]
    [InlineData("c .*3 b", "c:0.8 b:0.8")]
    public void Drum_tokens_become_hits_with_their_accents(string pattern, string expected)
    {
        var (events, _) = PatternParser.Parse(pattern, drums: true);
        Assert.Equal(expected, string.Join(' ', events.Select(e => $"{e.Drums}:{e.Velocity}")));
    }

    /// <summary>
    /// Covers an unknown token in each mode, a repeat count of zero, a blank pattern and an accent
    /// with no drum before it.
    /// </summary>
    [Theory]
    [InlineData("0 q", false)]
    [InlineData("k z", true)]
    [InlineData("0 .*0", false)]
    [InlineData("  ", false)]
    [InlineData("!", true)]
    public void A_bad_token_fails_with_where_it_is(string pattern, bool drums)
    {
        var e = Assert.Throws<FormatException>(() => PatternParser.Parse(pattern, drums));
        Assert.Contains(pattern.Trim(), e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_song_of_the_book_reads()
    {
        foreach (var piece in Enum.GetValues<MusicPiece>())
        {
            var song = SongBook.Of(piece);
            // Each bar needs exactly one chord root.
            Assert.Equal(song.Bars, song.ChordRoots().Length);
            foreach (var part in song.Parts)
            {
                var (events, steps) = PatternParser.Parse(part.Pattern, part.Instrument == Instrument.Drums);
                Assert.NotEmpty(events);
                // A pattern may be shorter than the song but not longer.
                Assert.True(steps <= song.TotalSteps, $"{piece}: a pattern longer than the song");
            }
        }
    }
}
