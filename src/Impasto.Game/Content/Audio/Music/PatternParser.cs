namespace Impasto.Game.Content.Audio.Music;

/// <summary>Reads a part's pattern: one whitespace-separated token per step.</summary>
/// <remarks>
/// <list type="bullet">
/// <item><c>.</c> a rest; <c>-</c> holds the note before one step longer; <c>|</c> is a bar line, for the eye.</item>
/// <item>Pitched parts: a scale degree above the bar's chord root (<c>0</c> root, <c>2</c> third,
/// <c>4</c> fifth, <c>7</c> octave, <c>-3</c> the fifth below), several joined by <c>+</c>, or
/// <c>x</c> for the chord itself (0+2+4). A trailing <c>'</c> is an octave up, <c>,</c> an octave down.</item>
/// <item>Drum parts: drum letters, several at once: <c>k</c> kick, <c>s</c> snare, <c>h</c> closed hat,
/// <c>o</c> open hat, <c>c</c> crash, <c>t</c> low tom, <c>m</c> mid tom, <c>p</c> clap, <c>b</c> big drum,
/// <c>r</c> rim, <c>n</c> shaker.</item>
/// <item>Any token: <c>!</c> accents, <c>?</c> plays it softly, <c>*N</c> repeats it N times (<c>.*15</c>).</item>
/// </list>
/// Writing melodies against the chord root lets one motif follow the chords, the way a sequence does.
/// </remarks>
public static class PatternParser
{
    /// <summary>The drum letters.</summary>
    public const string DrumLetters = "kshoctmpbrn";

    private const float NormalVelocity = 0.8f;
    private const float AccentVelocity = 1f;
    private const float SoftVelocity = 0.45f;
    private static readonly int[] ChordDegrees = [0, 2, 4];

    /// <summary>The events of <paramref name="pattern"/> and its length in steps; a bad token throws with its place.</summary>
    public static (List<NoteEvent> Events, int Steps) Parse(string pattern, bool drums)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        var events = new List<NoteEvent>();
        var step = 0;
        foreach (var raw in pattern.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (raw == "|") continue;
            var (core, count) = SplitRepeat(raw, pattern);
            for (var r = 0; r < count; r++)
            {
                if (core == ".")
                {
                    // Nothing sounds; a hold after a rest holds nothing.
                }
                else if (core == "-")
                {
                    if (events.Count > 0 && events[^1].Step + events[^1].Length == step) events[^1] = events[^1] with { Length = events[^1].Length + 1 };
                }
                else
                {
                    events.Add(drums ? ParseDrums(core, step, pattern) : ParseNote(core, step, pattern));
                }
                step++;
            }
        }
        if (step == 0) throw new FormatException($"The pattern \"{pattern}\" has no steps.");
        return (events, step);
    }

    private static (string Core, int Count) SplitRepeat(string token, string pattern)
    {
        var star = token.IndexOf('*', StringComparison.Ordinal);
        if (star < 0) return (token, 1);
        if (!int.TryParse(token.AsSpan(star + 1), out var count) || count < 1)
        {
            throw new FormatException($"'{token}' in \"{pattern}\" repeats by a number of at least 1, as in .*15.");
        }
        return (token[..star], count);
    }

    private static NoteEvent ParseDrums(string token, int step, string pattern)
    {
        var (body, velocity, _) = Marks(token);
        foreach (var c in body)
        {
            if (!DrumLetters.Contains(c, StringComparison.Ordinal))
            {
                throw new FormatException($"'{token}' at step {step} of \"{pattern}\" is not made of drum letters ({DrumLetters}).");
            }
        }
        if (body.Length == 0) throw new FormatException($"'{token}' at step {step} of \"{pattern}\" names no drum.");
        return new NoteEvent(step, 1, [], body, 0, velocity);
    }

    private static NoteEvent ParseNote(string token, int step, string pattern)
    {
        var (body, velocity, octave) = Marks(token);
        var degrees = new List<int>();
        foreach (var item in body.Split('+'))
        {
            if (item == "x")
            {
                degrees.AddRange(ChordDegrees);
            }
            else if (int.TryParse(item, out var degree))
            {
                degrees.Add(degree);
            }
            else
            {
                throw new FormatException($"'{token}' at step {step} of \"{pattern}\" is not a scale degree, a chord (x) or a mark.");
            }
        }
        return new NoteEvent(step, 1, degrees.ToArray(), "", octave, velocity);
    }

    private static (string Body, float Velocity, int Octave) Marks(string token)
    {
        var velocity = NormalVelocity;
        var octave = 0;
        var end = token.Length;
        while (end > 0)
        {
            var c = token[end - 1];
            if (c == '!') velocity = AccentVelocity;
            else if (c == '?') velocity = SoftVelocity;
            else if (c == '\'') octave++;
            else if (c == ',') octave--;
            else break;
            end--;
        }
        return (token[..end], velocity, octave);
    }
}
