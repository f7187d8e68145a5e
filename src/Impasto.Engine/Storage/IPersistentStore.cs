namespace Impasto.Engine.Storage;

/// <summary>Typed key-value store for progress, settings and rebinds that outlives a session.</summary>
/// <remarks>
/// Each key holds one value of one type. Reads never throw: a missing key, or a key that holds
/// a value of another type, reads as the default the caller passes, so game code can always ask
/// for what it expects and carry on.
/// </remarks>
public interface IPersistentStore
{
    /// <summary>The 32-bit integer under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>Stores a 32-bit integer under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetInt(string key, int value);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    /// <summary>Stores a float under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetFloat(string key, float value);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>Stores a string under <paramref name="key"/>, replacing any value of any type.</summary>
    void SetString(string key, string value);

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    bool HasKey(string key);

    /// <summary>Removes <paramref name="key"/> and its value, if present.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>Persists unsaved changes now; returns false if the write failed (the changes stay pending).</summary>
    bool Save();
}
