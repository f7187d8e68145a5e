namespace Impasto.Game.Content.Audio.Music;

// The first chapter's stages: Crow, Cafe, Green and House.
public static partial class SongBook
{
    /// <summary>The Reaper: Phrygian dread, a pulsing pedal and toms; then war drums and a driven lead.</summary>
    private static Song Crow() => new("Crow", 128, 4, 4, 52, Scales.Phrygian(), "0 0 1 0 0 0 5 6", Bars, 0f, 0.6f,
    [
        new(Instrument.Pad, Both, WholeBar, 0, 0.3f, 0f, 0.25f, 0.5f),
        new(Instrument.Bass, P1, "0 . 0 . 0 . 0 . 0 . 0 . 0 . 0 .", -1, 0.5f, 0f, 0.4f, 0.05f),
        new(Instrument.Pluck, P1, "7 . 7 . 6 . 7 . 4 . 7 . 5 . 4 .", 0, 0.3f, 0.3f, 0.4f, 0.3f),
        new(Instrument.Drums, P1, "t . . . . . t . m . . . t . . .", 0, 0.45f, 0f, 0.5f, 0.2f),
        new(Instrument.Bass, P2, "0 0 0 0 0 0 0 0 0 0 0 0 1 1 0 0", -1, 0.45f, 0f, 0.6f, 0.05f),
        new(Instrument.Pluck, P2, "7 4 7 6 7 4 7 5 7 4 7 6 5 4 1 0", 0, 0.25f, 0.3f, 0.5f, 0.3f),
        new(Instrument.Drums, P2, "k . h . s . h k . k h . s . h h", 0, 0.55f, 0f, 0.5f, 0.1f),
        new(Instrument.Drums, P2, "c! .*63", 0, 0.3f, 0.2f, 0.5f, 0.3f),
        new(Instrument.Lead, P2, "0 - 1 - 0 - . . 3 - 2 - 1 - 0 - | 4 - - - 5 - 4 - 1 - - - 0 - - -", 1, 0.35f, -0.1f, 0.8f, 0.3f),
        new(Instrument.Choir, X, WholeBar, 0, 0.35f, 0f, 0.2f, 0.6f),
        new(Instrument.Drums, X, "b . . . . . . . b . . b . . . .", 0, 0.5f, 0f, 0.5f, 0.3f),
    ]);

    /// <summary>The Flying Fox: a swung Dorian caper, pizzicato and a walking bass; then a chase.</summary>
    private static Song Cafe() => new("Cafe", 140, 4, 4, 55, Scales.Dorian(), "0 3 0 3 4 3 0 6", Bars, 0.2f, 0.4f,
    [
        new(Instrument.Pluck, Both, ". . 2+4 . . . 2+4 . . . 2+4 . . . 2+4 .", 0, 0.3f, -0.3f, 0.35f, 0.2f),
        new(Instrument.Bass, P1, "0 . . . 2 . . . 4 . . . 5 . . .", -1, 0.5f, 0f, 0.3f, 0.05f),
        new(Instrument.Drums, P1, "h . h h h . h h h . h h h . h h", 0, 0.22f, 0.3f, 0.5f, 0.1f),
        new(Instrument.Drums, P1, "k . . . r . . . k . . . r . . .", 0, 0.3f, 0f, 0.5f, 0.1f),
        new(Instrument.Bell, P1, "4 . 5 . 7 . . 5 4 . 2 . 0 . . . | 2 . 4 . 5 . 4 . 2 . . . . . . .", 1, 0.3f, 0.2f, 0.2f, 0.3f),
        new(Instrument.Bass, P2, "0 . 0 4 . 4 7 . 0 . 0 4 . 4 5 .", -1, 0.45f, 0f, 0.5f, 0.05f),
        new(Instrument.Drums, P2, "k . h h s . h h k h k h s . h k", 0, 0.5f, 0.1f, 0.5f, 0.1f),
        new(Instrument.Lead, P2, "4 5 7 5 4 2 0 2 4 . 7 . 9 . 7 . | 5 4 2 0 2 4 5 7 9 . 7 . 4 . . .", 1, 0.33f, 0.1f, 0.6f, 0.25f),
        new(Instrument.Pluck, X, "9 . 7 . 4 . 7 . 9 . 11 . 9 . 7 .", 1, 0.2f, 0.4f, 0.5f, 0.3f),
    ]);

    /// <summary>The Thresher: a Mixolydian harvest dance in triplets, strummed and stamped; then a stampede.</summary>
    private static Song Green() => new("Green", 120, 4, 3, 57, Scales.Mixolydian(), "0 6 3 0 0 6 4 0", Bars, 0f, 0.4f,
    [
        new(Instrument.Pluck, Both, "x . x x . x x . x x . x", 0, 0.3f, -0.2f, 0.6f, 0.2f),
        new(Instrument.Bass, P1, "0 . . 4 . . 0 . . 4 . .", -1, 0.5f, 0f, 0.4f, 0.05f),
        new(Instrument.Lead, P1, "7 - 6 4 - 2 0 - 2 4 - - | 5 - 4 2 - 0 2 - 4 0 - -", 1, 0.3f, 0.2f, 0.5f, 0.3f),
        new(Instrument.Drums, P1, "k . . p . . k . . p . .", 0, 0.35f, 0f, 0.5f, 0.15f),
        new(Instrument.Bass, P2, "0 0 4 0 0 4 0 0 4 0 4 7", -1, 0.45f, 0f, 0.6f, 0.05f),
        new(Instrument.Drums, P2, "k . h k h h s . h k h h", 0, 0.5f, 0f, 0.5f, 0.1f),
        new(Instrument.Lead, P2, "7 6 4 2 4 6 7 - 9 7 6 4 | 5 4 2 0 2 4 5 - 7 5 4 2", 1, 0.35f, 0.2f, 0.75f, 0.25f),
        new(Instrument.Drums, X, "b . . . . . b . . . . .", 0, 0.4f, 0f, 0.5f, 0.3f),
        new(Instrument.Pluck, X, "7 . . 9 . . 11 . . 9 . .", 1, 0.2f, 0.4f, 0.6f, 0.3f),
    ]);

    /// <summary>The Sculpture: harmonic minor, stone chimes and a single great drum; then toms and a snarling lead.</summary>
    private static Song House() => new("House", 92, 4, 4, 48, Scales.HarmonicMinor(), "0 5 3 4 0 5 1 4", Bars, 0f, 0.7f,
    [
        new(Instrument.Pad, Both, WholeBar, 0, 0.35f, 0f, 0.3f, 0.5f),
        new(Instrument.Bell, P1, "0 . . . 4 . . . 2 . . . 7 . . .", 1, 0.3f, 0.25f, 0.7f, 0.5f),
        new(Instrument.Bass, P1, "0 - - - - - - - 0 - - - - - - -", -1, 0.45f, 0f, 0.2f, 0.05f),
        new(Instrument.Drums, P1, "b . . . . . . . . . b . . . . .", 0, 0.5f, 0f, 0.5f, 0.35f),
        new(Instrument.Bass, P2, "0 . 0 0 . 0 0 . 0 . 0 0 . 0 4 .", -1, 0.45f, 0f, 0.6f, 0.05f),
        new(Instrument.Drums, P2, "k . . k s . . k k . k . s . h h", 0, 0.5f, 0f, 0.5f, 0.1f),
        new(Instrument.Drums, P2, "t . m . t . m . t t m m t . . .", 0, 0.4f, -0.2f, 0.5f, 0.2f),
        new(Instrument.Lead, P2, "0 - 2 - 4 - 6 - 7 - - - 6 - 4 - | 5 - 4 - 2 - 1 - 0 - - - - - - -", 1, 0.35f, 0.1f, 0.85f, 0.3f),
        new(Instrument.Choir, X, WholeBar, 0, 0.35f, 0f, 0.3f, 0.6f),
    ]);
}
