using System.Globalization;
using Impasto.Engine.Storage;

namespace Impasto.Game.Replays;

/// <summary>A persistent store that notes what the game read from it before writing it itself, so a replay can start
/// from the same saved values (progress, bindings, options) without carrying the player's whole file.</summary>
/// <remarks>Reads and writes go to the store it wraps. A key is noted on its first read, unless the game wrote it first:
/// from then on its value comes from the run itself, which the replay repeats.</remarks>
public sealed class StoreReadLog : IPersistentStore
{
    private readonly IPersistentStore inner;
    private readonly HashSet<string> settled = new(StringComparer.Ordinal);
    private readonly List<StoredValue> reads = new();
    private bool deletedAll;

    /// <summary>Wraps <paramref name="inner"/>.</summary>
    public StoreReadLog(IPersistentStore inner) => this.inner = inner ?? throw new ArgumentNullException(nameof(inner));

    /// <summary>The values read, in the order first read.</summary>
    public IReadOnlyList<StoredValue> Reads => reads;

    /// <summary>A memory store holding the values of <paramref name="values"/>, as a replay starts from.</summary>
    public static MemoryStore Restore(IEnumerable<StoredValue> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var store = new MemoryStore();
        var c = CultureInfo.InvariantCulture;
        foreach (var v in values)
        {
            switch (v.Kind)
            {
                case "int": store.SetInt(v.Key, int.Parse(v.Text, NumberStyles.Integer, c)); break;
                case "float": store.SetFloat(v.Key, float.Parse(v.Text, NumberStyles.Float, c)); break;
                case "string": store.SetString(v.Key, v.Text); break;
            }
        }
        return store;
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        var value = inner.GetInt(key, defaultValue);
        Note(key, "int", value.ToString(CultureInfo.InvariantCulture));
        return value;
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value)
    {
        settled.Add(key);
        inner.SetInt(key, value);
    }

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        var value = inner.GetFloat(key, defaultValue);
        Note(key, "float", value.ToString("R", CultureInfo.InvariantCulture));
        return value;
    }

    /// <inheritdoc/>
    public void SetFloat(string key, float value)
    {
        settled.Add(key);
        inner.SetFloat(key, value);
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        var value = inner.GetString(key, defaultValue);
        Note(key, "string", value);
        return value;
    }

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        settled.Add(key);
        inner.SetString(key, value);
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        var has = inner.HasKey(key);
        // Only a missing key is noted here; a present one is noted with its value when it is read.
        if (!has) Note(key, "missing", string.Empty);
        return has;
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        settled.Add(key);
        inner.DeleteKey(key);
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        // Everything is the run's own from here.
        inner.DeleteAll();
        foreach (var r in reads) settled.Add(r.Key);
        deletedAll = true;
    }

    /// <inheritdoc/>
    public bool Save() => inner.Save();

    private void Note(string key, string kind, string text)
    {
        if (deletedAll || !settled.Add(key)) return;
        // A missing key read with a default is noted as missing, so the replay's default is the same.
        if (kind != "missing" && !inner.HasKey(key)) kind = "missing";
        reads.Add(new StoredValue(key, kind, kind == "missing" ? string.Empty : text));
    }
}
