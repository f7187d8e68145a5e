namespace Impasto.Engine.Storage;

/// <summary>A store that lives only as long as the process: for tests and for runs that must not touch disk.</summary>
public sealed class MemoryStore : IPersistentStore
{
    private readonly StoreEntries entries = new();

    /// <summary>How many times <see cref="Save"/> found changes to persist, so tests can see when the game saves.</summary>
    public int SaveCount { get; private set; }

    /// <summary>Whether there are changes since the last <see cref="Save"/>.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <inheritdoc />
    public int GetInt(string key, int defaultValue = 0) => entries.GetInt(key, defaultValue);

    /// <inheritdoc />
    public void SetInt(string key, int value) => Track(entries.Set(key, StoreValue.FromInt(value)));

    /// <inheritdoc />
    public float GetFloat(string key, float defaultValue = 0f) => entries.GetFloat(key, defaultValue);

    /// <inheritdoc />
    public void SetFloat(string key, float value) => Track(entries.Set(key, StoreValue.FromFloat(value)));

    /// <inheritdoc />
    public string GetString(string key, string defaultValue = "") => entries.GetString(key, defaultValue);

    /// <inheritdoc />
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Track(entries.Set(key, StoreValue.FromString(value)));
    }

    /// <inheritdoc />
    public bool HasKey(string key) => entries.HasKey(key);

    /// <inheritdoc />
    public void DeleteKey(string key) => Track(entries.Delete(key));

    /// <inheritdoc />
    public void DeleteAll() => Track(entries.Clear());

    /// <inheritdoc />
    public bool Save()
    {
        if (HasUnsavedChanges)
        {
            SaveCount++;
            HasUnsavedChanges = false;
        }

        return true;
    }

    private void Track(bool changed) => HasUnsavedChanges |= changed;
}
