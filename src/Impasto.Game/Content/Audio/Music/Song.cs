namespace Impasto.Game.Content.Audio.Music;

/// <summary>A piece of music as a recipe: tempo, key, chords and the parts of its three layers.</summary>
/// <param name="Name">Its name, also the seed of its random touches.</param>
/// <param name="Bpm">Beats per minute.</param>
/// <param name="BeatsPerBar">Beats in a bar.</param>
/// <param name="StepsPerBeat">Pattern steps in a beat (4 for sixteenths, 3 for triplets, 2 for eighths).</param>
/// <param name="Root">MIDI note of the key's root.</param>
/// <param name="Scale">The key's scale (see <see cref="Scales"/>).</param>
/// <param name="Chords">The chord root of each bar, as a scale degree; repeated to fill the song.</param>
/// <param name="Bars">Bars in the loop.</param>
/// <param name="Swing">How far off-beat steps are pushed late, in steps (0 straight).</param>
/// <param name="Room">0 dry to 1 a hall.</param>
/// <param name="Parts">The lines of all its layers.</param>
public sealed record Song(
    string Name, float Bpm, int BeatsPerBar, int StepsPerBeat, int Root, int[] Scale,
    string Chords, int Bars, float Swing, float Room, IReadOnlyList<Part> Parts)
{
    /// <summary>Steps in one bar.</summary>
    public int StepsPerBar => BeatsPerBar * StepsPerBeat;

    /// <summary>Steps in the whole loop.</summary>
    public int TotalSteps => StepsPerBar * Bars;

    /// <summary>Frames in one step at <paramref name="sampleRate"/>.</summary>
    public double StepFrames(int sampleRate) => sampleRate * 60.0 / (Bpm * StepsPerBeat);

    /// <summary>Frames in the loop at <paramref name="sampleRate"/>; every layer of the song has exactly this length.</summary>
    public long LoopFrames(int sampleRate) => (long)Math.Round(TotalSteps * StepFrames(sampleRate));

    /// <summary>The chord root of every bar, one per bar of the loop.</summary>
    public int[] ChordRoots()
    {
        var tokens = Chords.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        var roots = new int[Bars];
        for (var bar = 0; bar < Bars; bar++)
        {
            var token = tokens.Length == 0 ? "0" : tokens[bar % tokens.Length];
            if (!int.TryParse(token, out roots[bar])) throw new FormatException($"The chord '{token}' of {Name} is not a scale degree.");
        }
        return roots;
    }

    /// <summary>A hash of everything that shapes the sound, so a cached rendering is used only for this exact recipe.</summary>
    public ulong Fingerprint()
    {
        var h = new FingerprintHash();
        h.Add(Name);
        h.Add(Bpm);
        h.Add(BeatsPerBar);
        h.Add(StepsPerBeat);
        h.Add(Root);
        foreach (var s in Scale) h.Add(s);
        h.Add(Chords);
        h.Add(Bars);
        h.Add(Swing);
        h.Add(Room);
        foreach (var p in Parts)
        {
            h.Add((int)p.Instrument);
            h.Add((int)p.Layers);
            h.Add(p.Pattern);
            h.Add(p.Octave);
            h.Add(p.Level);
            h.Add(p.Pan);
            h.Add(p.Tone);
            h.Add(p.Send);
        }
        return h.Value;
    }
}
