namespace Impasto.Game.Localization;

/// <summary>One language's texts by key, in the order they were entered; read-only once built.</summary>
/// <remarks>Keys are case-sensitive and used exactly as the scenes name their labels.</remarks>
public sealed class TextTable
{
    private readonly Dictionary<string, string> values;
    private readonly string[] keys;

    /// <summary>Builds a table from key and value pairs; a repeated or empty key throws, naming it.</summary>
    public TextTable(string language, IReadOnlyList<(string Key, string Value)> entries)
    {
        ArgumentException.ThrowIfNullOrEmpty(language);
        ArgumentNullException.ThrowIfNull(entries);
        Language = language;
        values = new Dictionary<string, string>(entries.Count, StringComparer.Ordinal);
        keys = new string[entries.Count];
        for (var i = 0; i < entries.Count; i++)
        {
            var (key, value) = entries[i];
            ArgumentException.ThrowIfNullOrEmpty(key);
            if (!values.TryAdd(key, value ?? string.Empty)) throw new ArgumentException($"The {language} text table has the key \"{key}\" twice.", nameof(entries));
            keys[i] = key;
        }
    }

    /// <summary>The language's name, for messages.</summary>
    public string Language { get; }

    /// <summary>The keys in the order they were entered.</summary>
    public IReadOnlyList<string> Keys => keys;

    /// <summary>The texts in key order.</summary>
    public IEnumerable<string> Values
    {
        get
        {
            foreach (var key in keys) yield return values[key];
        }
    }

    /// <summary>Number of keys.</summary>
    public int Count => keys.Length;

    /// <summary>The text of <paramref name="key"/>, when the table has it.</summary>
    public bool TryGet(string key, out string value)
    {
        if (key is not null && values.TryGetValue(key, out var found))
        {
            value = found;
            return true;
        }
        value = string.Empty;
        return false;
    }

    /// <summary>True when the table has <paramref name="key"/>.</summary>
    public bool Contains(string key) => key is not null && values.ContainsKey(key);
}
