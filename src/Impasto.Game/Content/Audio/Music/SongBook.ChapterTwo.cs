namespace Impasto.Game.Content.Audio.Music;

// The second chapter's stages: House2, Green2, Cafe2, Crow2 and the final stage.
public static partial class SongBook
{
    /// <summary>Discouragement: a weary B minor, a slow heartbeat; then it finds its anger.</summary>
    private static Song House2() => new("House2", 80, 4, 4, 47, Scales.Minor(), "0 5 3 0 0 5 6 4", Bars, 0f, 0.8f,
    [
        new(Instrument.Pad, Both, WholeBar, 0, 0.35f, 0f, 0.2f, 0.5f),
        new(Instrument.Bass, Both, "0 - - - - - - - 0 - - - - - - -", -1, 0.45f, 0f, 0.3f, 0.05f),
        new(Instrument.Pluck, P1, "0 . . 4 . . 7 . . 4 . . 2 . . .", 0, 0.3f, 0.25f, 0.3f, 0.4f),
        new(Instrument.Drums, P1, "k . . . . . . . s? . . . . . . .", 0, 0.3f, 0f, 0.5f, 0.2f),
        new(Instrument.Pluck, P2, "0 4 7 4 0 4 7 4 0 4 7 4 0 4 7 4", 0, 0.25f, 0.25f, 0.5f, 0.3f),
        new(Instrument.Drums, P2, "k . h . s . h . k k h . s . h h", 0, 0.5f, 0f, 0.5f, 0.1f),
        new(Instrument.Lead, P2, "4 - - - 2 - - - 0 - - - -1 - 0 - | 2 - - - 4 - - - 2 - 0 - - - - -", 1, 0.35f, -0.15f, 0.6f, 0.35f),
        new(Instrument.Choir, X, WholeBar, 0, 0.35f, 0f, 0.1f, 0.6f),
    ]);

    /// <summary>Poverty: F minor, a fragile music box over an empty field; then a bitter march.</summary>
    private static Song Green2() => new("Green2", 100, 4, 4, 53, Scales.Minor(), "0 3 6 2 5 3 4 4", Bars, 0f, 0.7f,
    [
        new(Instrument.Pad, Both, WholeBar, 0, 0.3f, 0f, 0.3f, 0.5f),
        new(Instrument.Bass, Both, "0 - - - - - - - -3 - - - - - - -", -1, 0.45f, 0f, 0.3f, 0.05f),
        new(Instrument.Bell, P1, "4 . 2 . 0 . 2 . 4 . . . 4 . . .", 1, 0.25f, 0.2f, 0.2f, 0.5f),
        new(Instrument.Pluck, P1, ". . 0 . . . 4 . . . 0 . . . 4 .", 0, 0.25f, -0.25f, 0.4f, 0.3f),
        new(Instrument.Drums, P2, "k . . h s . . h k . k h s . h .", 0, 0.45f, 0f, 0.5f, 0.1f),
        new(Instrument.Pluck, P2, "0 2 4 7 0 2 4 7 0 2 4 7 0 2 4 7", 1, 0.2f, 0.3f, 0.5f, 0.3f),
        new(Instrument.Lead, P2, "7 - - - 6 - 4 - 5 - - - 4 - 2 - | 4 - 2 - 0 - -1 - 0 - - - - - - -", 1, 0.35f, -0.1f, 0.5f, 0.35f),
        new(Instrument.Choir, X, WholeBar, 0, 0.3f, 0f, 0.8f, 0.6f),
    ]);

    /// <summary>Madness: Hungarian minor, patterns of seven and five that never line up; then a frenzy.</summary>
    private static Song Cafe2() => new("Cafe2", 150, 4, 4, 50, Scales.HungarianMinor(), "0 1 0 4 0 3 2 1", Bars, 0f, 0.5f,
    [
        new(Instrument.Pluck, Both, "0 4 7 . 6 4 1", 1, 0.28f, -0.3f, 0.6f, 0.3f),
        new(Instrument.Bass, Both, "0 . 0 -3 .", -1, 0.45f, 0f, 0.5f, 0.05f),
        new(Instrument.Bell, P1, "7 . . 8 . . 7 . 6 . . . 3 . . .", 1, 0.25f, 0.3f, 0.8f, 0.4f),
        new(Instrument.Drums, P1, "k . . r . . k . r . k . . r . .", 0, 0.35f, 0f, 0.5f, 0.15f),
        new(Instrument.Pad, P2, "x - - - - - - - x - - - - - - -", 0, 0.25f, 0f, 0.6f, 0.4f),
        new(Instrument.Drums, P2, "k h s h k k s h k h s h k s s h", 0, 0.5f, 0f, 0.5f, 0.1f),
        new(Instrument.Lead, P2, "7 6 4 3 4 6 7 8 7 6 4 3 1 0 1 3", 1, 0.3f, 0.15f, 0.9f, 0.25f),
        new(Instrument.Choir, X, WholeBar, 0, 0.3f, 0f, 0.9f, 0.6f),
        new(Instrument.Bell, X, "1 . . . . . 8 . . . . . . . . .", 2, 0.2f, -0.4f, 0.9f, 0.5f),
    ]);

    /// <summary>Despair: a vast, slow E-flat minor drone in a hall; then a relentless double kick.</summary>
    private static Song Crow2() => new("Crow2", 70, 4, 4, 51, Scales.Minor(), "0 0 5 5 3 3 4 4", Bars, 0f, 0.9f,
    [
        new(Instrument.Pad, Both, WholeBar, 0, 0.4f, 0f, 0.15f, 0.5f),
        new(Instrument.Bass, P1, "0 - - - - - - - - - - - - - - -", -2, 0.5f, 0f, 0.2f, 0.05f),
        new(Instrument.Choir, P1, WholeBar, 0, 0.25f, 0f, 0.1f, 0.6f),
        new(Instrument.Drums, P1, "b . . . . . . . . . . . . . . .", 0, 0.55f, 0f, 0.5f, 0.4f),
        new(Instrument.Pluck, P1, "7 . . . . . 4 . . . . . 2 . . .", 0, 0.2f, 0.3f, 0.2f, 0.5f),
        new(Instrument.Bass, P2, "0 0 0 0 0 0 0 0 0 0 0 0 0 0 0 0", -1, 0.35f, 0f, 0.5f, 0.05f),
        new(Instrument.Drums, P2, "k k . k s . k k k . k k s . k k", 0, 0.5f, 0f, 0.5f, 0.1f),
        new(Instrument.Drums, P2, "c! .*63", 0, 0.3f, -0.2f, 0.5f, 0.3f),
        new(Instrument.Lead, P2, "0 - - - 1 - - - 2 - - - 1 - 0 - | -1 - - - 0 - - - - - - - - - - -", 1, 0.35f, 0f, 0.8f, 0.35f),
        new(Instrument.Drums, X, "b . . b . . b . b . . b . . b .", 0, 0.45f, 0f, 0.5f, 0.3f),
    ]);

    /// <summary>The Stranger: D harmonic minor, a knight's ostinato and toms; then the whole army.</summary>
    private static Song Final() => new("Final", 136, 4, 4, 50, Scales.HarmonicMinor(), "0 5 3 4 0 5 1 4", Bars, 0f, 0.6f,
    [
        new(Instrument.Pluck, Both, "0 0 7 0 4 0 7 0 0 0 7 0 4 0 6 0", 0, 0.3f, -0.25f, 0.5f, 0.25f),
        new(Instrument.Pad, Both, WholeBar, 0, 0.3f, 0f, 0.35f, 0.45f),
        new(Instrument.Bass, P1, "0 . . . 0 . . . 0 . . . 0 . 0 .", -1, 0.45f, 0f, 0.4f, 0.05f),
        new(Instrument.Drums, P1, "t . . t . . m . t . . t . m m .", 0, 0.4f, 0f, 0.5f, 0.2f),
        new(Instrument.Bass, P2, "0 0 0 0 0 0 0 0 0 0 0 0 0 0 4 4", -1, 0.45f, 0f, 0.6f, 0.05f),
        new(Instrument.Drums, P2, "k . h k s . h . k k h . s . h h", 0, 0.5f, 0f, 0.5f, 0.1f),
        new(Instrument.Drums, P2, "c! .*63", 0, 0.3f, 0.2f, 0.5f, 0.3f),
        new(Instrument.Lead, P2, "0 - - - 4 - - - 7 - - - 6 - 4 - | 5 - - - 4 - 2 - 1 - 2 - 4 - - -", 1, 0.35f, 0.1f, 0.85f, 0.3f),
        new(Instrument.Choir, X, WholeBar, 0, 0.3f, 0f, 0.7f, 0.6f),
        new(Instrument.Bell, X, "7 . . . 9 . . . 11 . . . 9 . . .", 1, 0.2f, 0.35f, 0.7f, 0.5f),
    ]);
}
