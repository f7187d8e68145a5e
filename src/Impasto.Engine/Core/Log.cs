namespace Impasto.Engine.Core;

/// <summary>The world's diagnostic log: plain lines to the sinks the host gives.</summary>
/// <remarks>The last lines are kept in memory so that tests and the debug overlay can read them.</remarks>
public sealed class Log
{
    private const int KeptLines = 512;
    private readonly Queue<string> recent = new();
    private readonly List<Action<string>> sinks = new();

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Adds a destination for lines (stderr, a file).</summary>
    public void AddSink(Action<string> sink) => sinks.Add(sink);

    /// <summary>Writes one line.</summary>
    public void Write(string line)
    {
        if (recent.Count == KeptLines) recent.Dequeue();
        recent.Enqueue(line);
        foreach (var sink in sinks) sink(line);
    }

    /// <summary>True when a recent line contains <paramref name="text"/>.</summary>
    public bool Contains(string text)
    {
        foreach (var line in recent)
        {
            if (line.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }
}
