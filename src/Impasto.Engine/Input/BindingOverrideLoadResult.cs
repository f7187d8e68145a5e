namespace Impasto.Engine.Input;

/// <summary>What loading stored binding overrides did: how many entries took, how many were skipped, and why.</summary>
public sealed class BindingOverrideLoadResult
{
    /// <summary>Most problems kept for the message; the rest are only counted.</summary>
    public const int MaxProblemsKept = 3;

    private readonly List<string> problems = new();

    internal BindingOverrideLoadResult()
    {
    }

    /// <summary>Entries laid on their bindings.</summary>
    public int Applied { get; internal set; }

    /// <summary>Entries that could not be applied; their bindings keep the default.</summary>
    public int Skipped { get; internal set; }

    /// <summary>Why the text as a whole was refused (not JSON, wrong shape, too long), or null.</summary>
    public string? Error { get; internal set; }

    /// <summary>Why entries were skipped, the first few, in order.</summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>True when everything in the text was applied.</summary>
    public bool IsClean => Error is null && Skipped == 0;

    /// <summary>One line saying what was kept and why, for the log; empty when clean.</summary>
    public string Describe()
    {
        if (Error is not null) return $"the stored key bindings were not used ({Error}); the default bindings stay";
        if (Skipped == 0) return string.Empty;
        var more = Skipped > problems.Count ? $"; and {Skipped - problems.Count} more" : string.Empty;
        return $"kept the default for {Skipped} of {Skipped + Applied} stored key bindings ({string.Join("; ", problems)}{more})";
    }

    internal void Skip(string problem)
    {
        Skipped++;
        if (problems.Count < MaxProblemsKept) problems.Add(problem);
    }
}
