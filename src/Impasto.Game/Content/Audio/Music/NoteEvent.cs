namespace Impasto.Game.Content.Audio.Music;

/// <summary>One note (or chord, or set of drum hits) of a pattern.</summary>
/// <param name="Step">Step within the pattern.</param>
/// <param name="Length">Steps it is held.</param>
/// <param name="Degrees">Scale degrees above the bar's chord root, for pitched parts.</param>
/// <param name="Drums">Drum letters, for drum parts.</param>
/// <param name="Octave">Octaves up (or down, negative) from the part's own.</param>
/// <param name="Velocity">Loudness, 0 to 1.</param>
public sealed record NoteEvent(int Step, int Length, int[] Degrees, string Drums, int Octave, float Velocity);
