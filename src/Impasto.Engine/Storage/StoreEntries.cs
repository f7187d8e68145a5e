namespace Impasto.Engine.Storage;

/// <summary>The typed key-value table shared by the in-memory and file-backed stores.</summary>
/// <remarks>Every mutator reports whether the table actually changed, so callers save only then.</remarks>
internal sealed class StoreEntries
{
    private readonly Dictionary<string, StoreValue> values;

    public StoreEntries() => values = new Dictionary<string, StoreValue>(StringComparer.Ordinal);

    public StoreEntries(Dictionary<string, StoreValue> loaded) => values = loaded;

    public IReadOnlyDictionary<string, StoreValue> Values => values;

    public int GetInt(string key, int defaultValue) =>
        TryGet(key, StoreValueKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue) =>
        TryGet(key, StoreValueKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue) =>
        TryGet(key, StoreValueKind.String, out var value) ? value.String! : defaultValue;

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.ContainsKey(key);
    }

    public bool Set(string key, StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);

        // Keys become JSON property names, which cannot hold a lone surrogate; a key like that
        // is a bug in the caller, better reported now than as a key that silently changes on save.
        if (!TextChecks.IsWellFormedUtf16(key))
        {
            throw new ArgumentException("The key is not well-formed UTF-16 text.", nameof(key));
        }

        if (values.TryGetValue(key, out var existing) && existing == value)
        {
            return false;
        }

        values[key] = value;
        return true;
    }

    public bool Delete(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.Remove(key);
    }

    public bool Clear()
    {
        if (values.Count == 0)
        {
            return false;
        }

        values.Clear();
        return true;
    }

    private bool TryGet(string key, StoreValueKind kind, out StoreValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetValue(key, out value) && value.Kind == kind;
    }
}
