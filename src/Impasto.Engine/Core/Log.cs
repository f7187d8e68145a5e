namespace Impasto.Engine.Core;

/// <summary>The world's diagnostic log: plain lines to the sinks the host gives.</summary>
/// <remarks>
/// The last lines are kept in memory so that tests and the debug overlay can read them. Writing
/// never throws: a sink that fails (a full disk, a closed terminal) is dropped, and the other sinks
/// are told once why — the game goes on with the log it still has.
/// </remarks>
public sealed class Log
{
    private const int KeptLines = 512;
    private readonly Queue<string> recent = new();
    private readonly List<Action<LogLevel, string>> sinks = new();

    /// <summary>The most recent lines, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => recent;

    /// <summary>Adds a destination for lines (stderr, a file).</summary>
    public void AddSink(Action<string> sink)
    {
        ArgumentNullException.ThrowIfNull(sink);
        sinks.Add((_, line) => sink(line));
    }

    /// <summary>Adds a destination that also gets each line's level (a file that marks them).</summary>
    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    /// <summary>Writes one line to every sink that still works; a line starting "FATAL" is fatal, any other plain news.</summary>
    public void Write(string line) => Write(line.StartsWith("FATAL", StringComparison.Ordinal) ? LogLevel.Fatal : LogLevel.Info, line);

    /// <summary>Writes one line of <paramref name="level"/> to every sink that still works.</summary>
    public void Write(LogLevel level, string line)
    {
        Keep(line);
        List<Exception>? failures = null;
        for (var i = sinks.Count - 1; i >= 0; i--)
        {
            if (Send(i, level, line) is { } failure) (failures ??= []).Add(failure);
        }
        if (failures is null) return;
        foreach (var failure in failures)
        {
            var notice = $"Log: a log destination failed and is dropped ({failure.GetType().Name}: {failure.Message.ReplaceLineEndings(" ")}).";
            Keep(notice);
            for (var i = sinks.Count - 1; i >= 0; i--) Send(i, LogLevel.Error, notice);
        }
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

    private void Keep(string line)
    {
        if (recent.Count == KeptLines) recent.Dequeue();
        recent.Enqueue(line);
    }

    // One attempt; a sink that throws is dropped at once, so it is never tried again.
    private Exception? Send(int index, LogLevel level, string line)
    {
        try
        {
            sinks[index](level, line);
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            sinks.RemoveAt(index);
            return e;
        }
    }
}
