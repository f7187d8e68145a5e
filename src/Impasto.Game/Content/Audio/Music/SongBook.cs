namespace Impasto.Game.Content.Audio.Music;

/// <summary>The game's music, written as note patterns: one song per piece, each with its three layers.</summary>
/// <remarks>
/// Each song is eight bars that loop. Its first phase is the piece as the fight opens; the second
/// phase is the same chords and length, so the cross-fade between them is seamless, but driven
/// harder: full drums, a busier bass, a lead on top. The extra layer sits over either phase (voices,
/// war drums, bells). Melodies are written against each bar's chord root (see <see cref="PatternParser"/>).
/// </remarks>
public static partial class SongBook
{
    private const MusicLayer P1 = MusicLayer.Phase1;
    private const MusicLayer P2 = MusicLayer.Phase2;
    private const MusicLayer X = MusicLayer.Extra;
    private const MusicLayer Both = MusicLayer.Phases;
    private const string WholeBar = "x - - - - - - - - - - - - - - -";
    private const int Bars = 8;

    /// <summary>The song of <paramref name="piece"/>.</summary>
    public static Song Of(MusicPiece piece) => piece switch
    {
        MusicPiece.Title => Title(),
        MusicPiece.Tutorial => Tutorial(),
        MusicPiece.Crow => Crow(),
        MusicPiece.Cafe => Cafe(),
        MusicPiece.Green => Green(),
        MusicPiece.House => House(),
        MusicPiece.Interlude => Interlude(),
        MusicPiece.House2 => House2(),
        MusicPiece.Green2 => Green2(),
        MusicPiece.Cafe2 => Cafe2(),
        MusicPiece.Crow2 => Crow2(),
        MusicPiece.Final => Final(),
        _ => throw new ArgumentOutOfRangeException(nameof(piece), piece, "There is no such piece."),
    };

    /// <summary>A dream half-remembered: slow minor chords, a music box, and in the second layer a harp and a song.</summary>
    private static Song Title() => new("Title", 76, 4, 4, 57, Scales.Minor(), "0 5 2 6 0 5 3 4", Bars, 0f, 0.8f,
    [
        new(Instrument.Pad, Both, WholeBar, 0, 0.4f, 0f, 0.3f, 0.5f),
        new(Instrument.Bass, Both, "0 - - - - - - - -3 - - - - - - -", -1, 0.45f, 0f, 0.3f, 0.1f),
        new(Instrument.Bell, P1, "0 . 2 . 4 . 7 . 4 . 2 . 4 . 2 .", 1, 0.3f, 0.2f, 0.2f, 0.5f),
        new(Instrument.Pluck, P2, "0 4 7 4 9 7 4 2 0 4 7 4 9 7 4 7", 0, 0.3f, -0.3f, 0.4f, 0.4f),
        new(Instrument.Lead, P2, "4 - - - 2 - 0 - 2 - - - - - . . | 4 - - - 5 - 4 - 2 - - - 0 - . .", 1, 0.32f, 0.1f, 0.3f, 0.5f),
        new(Instrument.Drums, P2, "k . . . r? . . . k . . k r? . . .", 0, 0.3f, 0f, 0.5f, 0.2f),
        new(Instrument.Choir, X, WholeBar, 0, 0.3f, 0f, 0.5f, 0.6f),
        new(Instrument.Bell, X, "7 . . . . . . . 9 . . . . . . .", 1, 0.2f, -0.4f, 0.2f, 0.6f),
    ]);

    /// <summary>A bright, patient major tune for learning the ropes.</summary>
    private static Song Tutorial() => new("Tutorial", 104, 4, 4, 50, Scales.Major(), "0 4 5 3", Bars, 0f, 0.5f,
    [
        new(Instrument.Pluck, Both, "0 . 4 . 7 . 4 . 2 . 4 . 7 . 4 .", 1, 0.35f, -0.2f, 0.6f, 0.3f),
        new(Instrument.Bass, Both, "0 - - . 0 - - . 0 - - . 4 - - .", -1, 0.45f, 0f, 0.4f, 0.05f),
        new(Instrument.Pad, P1, WholeBar, 0, 0.25f, 0f, 0.4f, 0.4f),
        new(Instrument.Drums, P1, "k . h . . . h . k . h . . . h .", 0, 0.3f, 0.1f, 0.5f, 0.1f),
        new(Instrument.Drums, P2, "k . h . s . h . k . h k s . h h", 0, 0.45f, 0.1f, 0.5f, 0.1f),
        new(Instrument.Lead, P2, "4 - 4 - 2 - 0 - 2 - 4 - 4 - - - | 5 - 4 - 2 - 0 - 1 - 2 - 0 - - -", 1, 0.33f, 0.15f, 0.5f, 0.3f),
        new(Instrument.Bell, X, "7 . . 4 . . 7 . . 9 . . 7 . . .", 1, 0.25f, 0.4f, 0.2f, 0.4f),
    ]);

    /// <summary>A sad waltz between the chapters: piano-like plucks, a slow voice.</summary>
    private static Song Interlude() => new("Interlude", 84, 3, 2, 50, Scales.Minor(), "0 3 6 2 0 5 3 4", Bars, 0f, 0.8f,
    [
        new(Instrument.Bass, Both, "0 - . . . .", -1, 0.45f, 0f, 0.3f, 0.1f),
        new(Instrument.Pluck, Both, ". . 2+4 . 2+4 .", 0, 0.28f, 0.2f, 0.3f, 0.4f),
        new(Instrument.Bell, P1, "4 - - 2 0 - | 2 - - - - . | 4 - - 5 4 - | 2 - - - - .", 1, 0.28f, -0.2f, 0.2f, 0.5f),
        new(Instrument.Pad, P2, "x - - - - -", 0, 0.3f, 0f, 0.3f, 0.5f),
        new(Instrument.Lead, P2, "4 - - 5 4 - | 2 - - 1 0 - | 2 - 4 - 7 - | 6 - - - - .", 1, 0.3f, -0.1f, 0.25f, 0.5f),
        new(Instrument.Drums, P2, "k . h? . h? .", 0, 0.25f, 0f, 0.5f, 0.2f),
        new(Instrument.Choir, X, "x - - - - -", 0, 0.3f, 0f, 0.4f, 0.6f),
    ]);
}
