namespace Impasto.Game.Content.Audio.Music;

/// <summary>One instrument's line in a song, and the layers it plays in.</summary>
/// <param name="Instrument">Who plays it.</param>
/// <param name="Layers">The layers it sounds in.</param>
/// <param name="Pattern">Its notes, one token a step (see <see cref="PatternParser"/>); repeated to fill the song.</param>
/// <param name="Octave">Octaves above the song's root.</param>
/// <param name="Level">Loudness, 0 to 1.</param>
/// <param name="Pan">−1 left to +1 right.</param>
/// <param name="Tone">0 dark to 1 bright (and driven, for the lead).</param>
/// <param name="Send">How much goes to the room's reverb.</param>
public sealed record Part(
    Instrument Instrument, MusicLayer Layers, string Pattern,
    int Octave = 0, float Level = 0.4f, float Pan = 0f, float Tone = 0.5f, float Send = 0.25f);
