namespace Impasto.Game.Content.Audio.Music;

/// <summary>The seven-note scales the songs are written in, as semitones above the root.</summary>
public static class Scales
{
    /// <summary>Major (Ionian).</summary>
    public static int[] Major() => [0, 2, 4, 5, 7, 9, 11];

    /// <summary>Natural minor (Aeolian).</summary>
    public static int[] Minor() => [0, 2, 3, 5, 7, 8, 10];

    /// <summary>Dorian: minor with a bright sixth.</summary>
    public static int[] Dorian() => [0, 2, 3, 5, 7, 9, 10];

    /// <summary>Phrygian: minor with a dark second.</summary>
    public static int[] Phrygian() => [0, 1, 3, 5, 7, 8, 10];

    /// <summary>Mixolydian: major with a flat seventh, a folk sound.</summary>
    public static int[] Mixolydian() => [0, 2, 4, 5, 7, 9, 10];

    /// <summary>Harmonic minor: minor with a leading tone.</summary>
    public static int[] HarmonicMinor() => [0, 2, 3, 5, 7, 8, 11];

    /// <summary>Hungarian minor: two augmented seconds, unsettled.</summary>
    public static int[] HungarianMinor() => [0, 2, 3, 6, 7, 8, 11];

    /// <summary>Semitones above the root of scale degree <paramref name="degree"/> (any integer; 7 is the octave).</summary>
    public static int Semitones(int[] scale, int degree)
    {
        var octave = (int)Math.Floor(degree / (double)scale.Length);
        var index = degree - octave * scale.Length;
        return scale[index] + 12 * octave;
    }
}
